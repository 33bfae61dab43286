using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A player's body under his portrait in a player line: the full jersey of his look, arms in his skin's colour, a
/// racket and a pair of wristbands (or none), the last two drawn once for the body's life.
/// </summary>
public sealed class PlayerBodyCreation : Component
{
    /// <summary>Two values of one kind: a left and a right sprite id.</summary>
    public readonly record struct Pair<T>(T First, T Second);

    public const string FullJerseySuffix = "_PREMATCH";
    public const string DefaultJerseyId = "ID_PLAYER_JERSEY_6_SHAPE_1_PREMATCH";
    public const string ZevirizodJerseyId = "ID_PLAYER_SPRITE_ZEVIRIZOD_JERSEY_PREMATCH";

    public static readonly IReadOnlyDictionary<ColorPortrait, string> ArmsSpritesId = new Dictionary<ColorPortrait, string>
    {
        [ColorPortrait.NOCOLOR] = "ID_PLAYER_ARMS_WHITE",
        [ColorPortrait.YELLOWSKIN] = "ID_PLAYER_ARMS_YELLOW",
        [ColorPortrait.WHITESKIN] = "ID_PLAYER_ARMS_WHITE",
        [ColorPortrait.REDSKIN] = "ID_PLAYER_ARMS_RED",
        [ColorPortrait.BROWNSKIN] = "ID_PLAYER_ARMS_BROWN",
        [ColorPortrait.BLACKSKIN] = "ID_PLAYER_ARMS_BLACK",
    };

    public static readonly IReadOnlyList<string> RacketSpritesId = ["ID_PLAYER_RACKET_1_SHAPE_1", "ID_PLAYER_RACKET_2_SHAPE_1", "ID_PLAYER_RACKET_3_SHAPE_1"];

    public static readonly IReadOnlyList<Pair<string>> WristBandSpritesId =
    [
        new("ID_PLAYER_WRISTBAND_LEFT_1_SHAPE_1", "ID_PLAYER_WRISTBAND_RIGHT_1_SHAPE_1"),
        new("ID_PLAYER_WRISTBAND_LEFT_2_SHAPE_1", "ID_PLAYER_WRISTBAND_RIGHT_2_SHAPE_1"),
        new("ID_PLAYER_WRISTBAND_LEFT_3_SHAPE_1", "ID_PLAYER_WRISTBAND_RIGHT_3_SHAPE_1"),
    ];

    /// <summary>The body's art is as wide as the portrait and this many times as tall: the portrait is its top.</summary>
    public const float HeightToWidth = 1.8f;

    public Image? m_JerseyImage;
    public Image? m_RacketImage;
    public Image? m_ArmsImage;
    public Image? m_WristBandLeftImage;
    public Image? m_WristBandRightImage;
    public int m_RandomNumberRacket;
    /// <summary>The pair of wristbands worn; the number of pairs means none.</summary>
    public int m_RandomNumberWristbandsChoosen;
    private bool m_Rolled;

    /// <summary>Builds a body filling <paramref name="parent"/>, its images stacked arms, jersey, wristbands, racket.</summary>
    public static PlayerBodyCreation Build(GameObject parent, string name = "Body")
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        PlayerBodyCreation body = root.gameObject.AddComponent<PlayerBodyCreation>();
        body.m_ArmsImage = Kit.Art(root.gameObject, "", "Arms");
        body.m_JerseyImage = Kit.Art(root.gameObject, "", "Jersey");
        body.m_WristBandLeftImage = Kit.Art(root.gameObject, "", "WristBandLeft");
        body.m_WristBandRightImage = Kit.Art(root.gameObject, "", "WristBandRight");
        body.m_RacketImage = Kit.Art(root.gameObject, "", "Racket");
        return body;
    }

    protected override void Start() => RollRacketAndWristbands();

    // the racket and the wristbands are drawn once, when the body starts or at its first drawing if that comes sooner
    private void RollRacketAndWristbands()
    {
        if (m_Rolled)
            return;
        m_Rolled = true;
        m_RandomNumberRacket = GlobalRandom.Range(0, RacketSpritesId.Count);
        m_RandomNumberWristbandsChoosen = GlobalRandom.Range(0, WristBandSpritesId.Count + 1);
    }

    /// <summary>Draws the body of the player with that id from his look: arms, jersey, racket and wristbands.</summary>
    public void SetPlayerBodySprites(PlayerProfileId playerId)
    {
        RollRacketAndWristbands();
        List<string>? ids = PlayerHelpers.GetBodyPartsOfPlayer(playerId);
        SetArmsSprite(ids);
        SetJerseySprite(ids);
        SetRacketSprite();
        SetWristbandSprites();
    }

    public void SetArmsSprite(List<string>? ids)
        => Show(m_ArmsImage, ArmsSpritesId.GetValueOrDefault(PlayerHelpers.GetSkinColorOfPlayer(ids), ArmsSpritesId[ColorPortrait.NOCOLOR]));

    public void SetJerseySprite(List<string>? ids) => Show(m_JerseyImage, JerseyOf(ids));

    /// <summary>The full jersey of a look: the Zevirizod one during its official matches; the plain one when that art is missing.</summary>
    public static string JerseyOf(List<string>? ids)
    {
        string jersey = PersistentData.Instance.ZevirizodOfficialMatchStarted
            ? ZevirizodJerseyId
            : PlayerCustomizationManager.GetBodyPartsFromIDSortedBySlot(ids)[(int)SlotPortrait.JERSEY - 1]?.playerPortraitSpriteName + FullJerseySuffix;
        return SpriteArt.HasSprite(jersey) ? jersey : DefaultJerseyId;
    }

    public void SetRacketSprite() => Show(m_RacketImage, RacketSpritesId[Math.Clamp(m_RandomNumberRacket, 0, RacketSpritesId.Count - 1)]);

    public void SetWristbandSprites()
    {
        if (m_RandomNumberWristbandsChoosen < 0 || m_RandomNumberWristbandsChoosen >= WristBandSpritesId.Count)
        {
            foreach (Image? image in (Image?[])[m_WristBandLeftImage, m_WristBandRightImage])
                if (image)
                    image!.color = Color32.clear;
            return;
        }
        Pair<string> pair = WristBandSpritesId[m_RandomNumberWristbandsChoosen];
        Show(m_WristBandLeftImage, pair.First);
        Show(m_WristBandRightImage, pair.Second);
    }

    private static void Show(Image? image, string spriteId)
    {
        if (image?.GetComponent<ArtImage>() is { } art)
            art.art = SpriteArt.ArtName(spriteId) ?? "";
    }
}
