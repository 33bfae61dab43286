/*
 * Checks which sprites a PlayerBodyCreation puts on its images for a given look. BodyOfPlayer
 * writes the look into the fixture's player, builds a fresh body under the shared holder and lets
 * SetPlayerBodySprites read the look back by player id; ArtOf then turns an image into the name of
 * its art for comparison. The portrait catalogue has to be in the configuration first, which the
 * constructor sees to. Arms and jersey follow the player, while racket and wristbands belong to
 * the body and survive a change of player.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Progression;

/// <summary>A player's body drawn from his look with the built-in catalogue and art: arms, full jersey, racket and wristbands.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class PlayerBodyTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly GameObject m_Holder = new("Line");

    public PlayerBodyTests()
        => m_Fixture.configuration.m_PlayerPortraitObject = BuiltInConfiguration.Load<PlayerPortraitObject>("default.PlayerPortrait.asset");

    public void Dispose()
    {
        EngineObject.DestroyImmediate(m_Holder);
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Reads the art name from the ArtImage beside the Image on the same object; a missing image or
    /// component throws and so fails the test.
    /// </summary>
    private static string ArtOf(Image? image) => image!.GetComponent<ArtImage>()!.art;

    /// <summary>
    /// Clears the old look before adding the new one, so calls within one test do not pile up
    /// parts. No arguments means an empty look.
    /// </summary>
    private PlayerBodyCreation BodyOfPlayer(params string[] look)
    {
        m_Fixture.player.personal.bodyPartsIds.Clear();
        m_Fixture.player.personal.bodyPartsIds.AddRange(look);
        PlayerBodyCreation body = PlayerBodyCreation.Build(m_Holder);
        body.SetPlayerBodySprites(m_Fixture.player.id);
        return body;
    }

    /// <summary>
    /// The cases also fix which part wins when a slot is filled twice: the first skin decides the
    /// arms (REDSKIN before BROWNSKIN gives RED), but the last jersey is worn (01 then 04 gives
    /// 04).
    /// </summary>
    public static TheoryData<string[], string, string> Looks => new()
    {
        // no look yet: the default skin and jersey
        { [], "ID_PLAYER_ARMS_WHITE", "SPR_PORTRAIT_JERSEY_00_PREMATCH" },
        { ["ID_PORTRAIT_FACE_02_BLACKSKIN", "ID_PORTRAIT_JERSEY_03"], "ID_PLAYER_ARMS_BLACK", "SPR_PORTRAIT_JERSEY_03_PREMATCH" },
        { ["ID_PORTRAIT_FACE_00_YELLOWSKIN"], "ID_PLAYER_ARMS_YELLOW", "SPR_PORTRAIT_JERSEY_00_PREMATCH" },
        { ["ID_PORTRAIT_FACE_01_REDSKIN", "ID_PORTRAIT_FACE_01_BROWNSKIN"], "ID_PLAYER_ARMS_RED", "SPR_PORTRAIT_JERSEY_00_PREMATCH" },
        // of two jerseys the later one is worn
        { ["ID_PORTRAIT_JERSEY_01", "ID_PORTRAIT_JERSEY_04"], "ID_PLAYER_ARMS_WHITE", "SPR_PORTRAIT_JERSEY_04_PREMATCH" },
        // a look of unknown parts: no skin to follow, the default jersey
        { ["ID_NOT_A_PART", "ID_NOT_A_SKIN"], "ID_PLAYER_ARMS_WHITE", "SPR_PORTRAIT_JERSEY_00_PREMATCH" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_arms_follow_the_skin_and_the_jersey_is_the_full_one_of_the_look(string[] look, string arms, string jersey)
    {
        PlayerBodyCreation body = BodyOfPlayer(look);
        Assert.Equal(("portraits/" + arms, "portraits/" + jersey), (ArtOf(body.m_ArmsImage), ArtOf(body.m_JerseyImage)));
    }

    [Fact]
    public void A_computer_player_wears_his_own_look()
    {
        // The look goes on the NPC's own profile and the fixture's player is left alone, so brown
        // arms and jersey 02 can come from the NPC's id and nowhere else.
        DataModel.PlayerProfile npc = m_Fixture.AddNpc("npc");
        npc.personal.bodyPartsIds.AddRange(["ID_PORTRAIT_FACE_00_BROWNSKIN", "ID_PORTRAIT_JERSEY_02"]);
        PlayerBodyCreation body = PlayerBodyCreation.Build(m_Holder);
        body.SetPlayerBodySprites(npc.id);
        Assert.Equal(("portraits/ID_PLAYER_ARMS_BROWN", "portraits/SPR_PORTRAIT_JERSEY_02_PREMATCH"), (ArtOf(body.m_ArmsImage), ArtOf(body.m_JerseyImage)));
    }

    [Fact]
    public void An_official_Zevirizod_match_puts_on_its_jersey_and_a_jersey_without_art_gives_the_plain_one()
    {
        // The flag sits on a shared instance and overrides the look, here jersey 03. It is put
        // back before the second half, which would otherwise get the match jersey again.
        PersistentData.Instance.ZevirizodOfficialMatchStarted = true;
        Assert.Equal("portraits/" + PlayerBodyCreation.ZevirizodJerseyId, ArtOf(BodyOfPlayer("ID_PORTRAIT_JERSEY_03").m_JerseyImage));
        PersistentData.Instance.ZevirizodOfficialMatchStarted = false;

        PlayerBodyPart[] catalogue = GameConfiguration.playerPortraitObject!.definitions;
        // The built-in catalogue is kept and one jersey added whose sprite has no art. The part
        // itself is known, so this reaches the fallback for missing art and not the one for an
        // unknown part.
        m_Fixture.configuration.m_PlayerPortraitObject = new PlayerPortraitObject
        {
            m_Definitions = [.. catalogue, new PlayerBodyPart { playerPortraitId = "ID_NEW_JERSEY", playerPortraitSlot = SlotPortrait.JERSEY, playerPortraitSpriteName = "SPR_PORTRAIT_JERSEY_99" }],
        };
        Assert.Equal("portraits/" + PlayerBodyCreation.DefaultJerseyId, ArtOf(BodyOfPlayer("ID_NEW_JERSEY").m_JerseyImage));
    }

    [Fact]
    public void Each_body_keeps_the_racket_and_wristbands_it_drew_and_bodies_draw_every_racket_and_sometimes_no_wristbands()
    {
        // A fixed seed makes the 60 random draws repeat from run to run, so the check that they
        // cover the whole choice cannot pass or fail by chance.
        GlobalRandom.InitState(3);
        var rackets = new HashSet<string>();
        var wristbands = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            PlayerBodyCreation body = BodyOfPlayer();
            string racket = ArtOf(body.m_RacketImage);
            (Color32 left, Color32 right) = (body.m_WristBandLeftImage!.color, body.m_WristBandRightImage!.color);
            // No wristbands shows as both colours having alpha 0; the art name is then ignored and
            // the draw is recorded as "none".
            string worn = left.a == 0 && right.a == 0 ? "none" : ArtOf(body.m_WristBandLeftImage) + "+" + ArtOf(body.m_WristBandRightImage);
            // drawn again, for another player: the same racket and wristbands
            body.SetPlayerBodySprites(m_Fixture.AddNpc("npc" + i).id);
            Assert.Equal(racket, ArtOf(body.m_RacketImage));
            Assert.Equal((left, right), (body.m_WristBandLeftImage.color, body.m_WristBandRightImage.color));
            rackets.Add(racket);
            wristbands.Add(worn);
        }
        // Comparing the sorted sets works both ways: a racket that was not drawn in 60 bodies
        // fails, and so does one outside RacketSpritesId.
        Assert.Equal(PlayerBodyCreation.RacketSpritesId.Select(id => "portraits/" + id).Order(), rackets.Order());
        string[] pairs = [.. PlayerBodyCreation.WristBandSpritesId.Select(pair => "portraits/" + pair.First + "+portraits/" + pair.Second), "none"];
        Assert.Equal(pairs.Order(), wristbands.Order());
    }

    [Fact]
    public void Every_sprite_a_body_can_wear_has_art()
    {
        // The catalogue holds the short jersey's sprite name; the body wears the full one, found
        // by adding the suffix, so that is the name to look up.
        IEnumerable<string> jerseys = GameConfiguration.playerPortraitObject!.definitions
            .Where(part => part.playerPortraitSlot == SlotPortrait.JERSEY)
            .Select(part => part.playerPortraitSpriteName + PlayerBodyCreation.FullJerseySuffix);
        string[] sprites =
        [
            .. jerseys, PlayerBodyCreation.DefaultJerseyId, PlayerBodyCreation.ZevirizodJerseyId,
            .. PlayerBodyCreation.ArmsSpritesId.Values, .. PlayerBodyCreation.RacketSpritesId,
            .. PlayerBodyCreation.WristBandSpritesId.SelectMany(pair => new[] { pair.First, pair.Second }),
        ];
        Assert.All(sprites, sprite => Assert.True(SpriteArt.HasSprite(sprite), sprite + " has no art"));
    }
}
