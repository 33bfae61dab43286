using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;
using UI;

namespace DataModelView;

/// <summary>
/// A tactic card's picture: icon, title, description, frame in its rarity and level pips; the grey icon and frame
/// go on the card's unavailable face. Takes the card's view-model or its configuration record.
/// </summary>
public sealed class TacticClassView : ValueViewBase<TacticClass?>, IValueView<DataModel.MatchTacticCardClass?>
{
    public enum SoundWhenSetted
    {
        NONE = 0,
        DISPLAY = 1,
        UNLOCKED = 2,
        LOOTED = 3,
    }

    /// <summary>The art of a card whose icon is not downloaded.</summary>
    public const string UnknownIcon = "ID_TACTIC_UNKNOWN";

    public GameObject? m_DataExistBoolView;
    public Image? m_Icon;
    public Image? m_IconUnavailable;
    public Text? m_Title;
    public Text? m_Description;
    public Image? m_FrameIcon;
    public Image? m_FrameIconUnavailable;
    /// <summary>One image per level, shown up to the card's level; the shown ones are centred.</summary>
    public Image[] m_LevelPips = [];
    public SoundWhenSetted m_IsSoundLaunched = SoundWhenSetted.NONE;

    DataModel.MatchTacticCardClass? IValueView<DataModel.MatchTacticCardClass?>.value
    {
        get => value?._source;
        set => this.value = value is null ? null : TacticClass.GetById(value.matchTacticCardClassId);
    }

    public override object? data
    {
        get => m_Value;
        set
        {
            if (value is DataModel.MatchTacticCardClass record)
                ((IValueView<DataModel.MatchTacticCardClass?>)this).value = record;
            else
                base.data = value;
        }
    }

    /// <summary>The art of a card's icon, and whether it is the card's own (false: the unknown-card art).</summary>
    public static (string art, bool known) IconArt(TacticClass card)
        => card.isTacticSpriteAvailable && SpriteArt.ArtName(card._source?.iconId) is { } art ? (art, true) : (UnknownIconArt, false);

    /// <summary>The unknown card's icon, for a card whose own icon is not loaded.</summary>
    public const string UnknownIconArt = "cards/icons/" + UnknownIcon;

    /// <summary>The description shown: the card's own, with the missing-art explanation when its icon is not downloaded.</summary>
    public static string DescriptionOf(TacticClass card)
    {
        string description = card.description ?? "";
        if (IconArt(card).known)
            return description;
        return description + "\n\n" + ShellText.Get("ID_EVENTS_PERSISTENT_ASSET_TACTIC_UNKNOWN_DESCRIPTION") + "\n" + ShellText.Get("ID_EVENTS_PERSISTENT_ASSET_SETTINGS_PATH");
    }

    protected override void DoPerformUpdate()
    {
        TacticClass? card = m_Value;
        m_DataExistBoolView?.SetActive(card is not null);
        string? icon = card is null ? null : IconArt(card).art;
        string? frame = card is null ? null : KitArt.CardFrame(Theme.RarityOfSkin(card.skinId));
        SetArt(m_Icon, icon, false);
        SetArt(m_IconUnavailable, icon, true);
        SetArt(m_FrameIcon, frame, false);
        SetArt(m_FrameIconUnavailable, frame, true);
        if (m_Title)
            m_Title!.text = card?.title ?? "";
        if (m_Description)
            m_Description!.text = card is null ? "" : DescriptionOf(card);
        ShowLevelPips(m_LevelPips, card?.level ?? 0);
        if (card is not null && card.tacticClassId.Length > 0)
            PlaySound(card.tacticClassId);
    }

    /// <summary>Shows as many of the pips as the level (at most all of them), the shown ones centred in their row.</summary>
    public static void ShowLevelPips(Image[] levelPips, int level)
    {
        int pips = Math.Clamp(level, 0, levelPips.Length);
        for (int i = 0; i < levelPips.Length; i++)
        {
            levelPips[i].enabled = i < pips;
            RectTransform rect = levelPips[i].rectTransform.parentRect!;
            float width = rect.anchorMax.X - rect.anchorMin.X, start = 0.5f - pips * width / 2f + i * width;
            rect.anchorMin = new System.Numerics.Vector2(start, rect.anchorMin.Y);
            rect.anchorMax = new System.Numerics.Vector2(start + width, rect.anchorMax.Y);
        }
    }

    private void PlaySound(string classId)
    {
        if (m_IsSoundLaunched is not (SoundWhenSetted.LOOTED or SoundWhenSetted.UNLOCKED) || !GameConfiguration.isAvailable)
            return;
        DataModel.TacticCardClassAudio? audio = Array.Find(GameConfiguration.tacticsAudio ?? [], a => a.matchTacticCardClassId == classId);
        string? id = m_IsSoundLaunched == SoundWhenSetted.LOOTED ? audio?.lootAudioID : audio?.unlockedDetailsAudioID;
        if (!string.IsNullOrEmpty(id))
            Audio.Play(id);
    }

    /// <summary>Hides the image without art, otherwise shows it with that art, greyed for an unavailable face.</summary>
    private static void SetArt(Image? image, string? art, bool grey)
    {
        if (!image)
            return;
        image!.enabled = art is not null;
        if (art is null)
            return;
        if (image.GetComponent<ArtImage>() is { } shape)
            shape.art = art;
        if (grey)
            image.material = Kit.greyscale;
    }
}
