/*
 * Fills an opponent's card from the profile in m_Value when DoPerformUpdate runs. A profile that
 * is null or has an empty id hides the children and ends the update there; otherwise they are
 * shown and the texts and flag are rewritten. ShowPortrait runs last, so if the portrait is one of
 * those children, its own choice of visibility replaces the one made for all of them. Labels left
 * unassigned are skipped by SetText.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>A practice opponent's card: name, flag, rank, age, tennis level, hands and play style; hidden without a profile.</summary>
public sealed class PlayerGrindingDetailsView : ValueViewBase<PlayerProfile?>
{
    public Text? m_DisplayName;
    public Image? m_FlagImage;
    public Text? m_RankText;
    public Text? m_AgeText;
    public string m_AgeFormatId = "";
    public Text? m_TennisLevelText;
    public string m_TennisLevelFormat = "{0}";
    public Text? m_MainHandText;
    public Text? m_BackHandText;
    public Text? m_PlayStyleText;
    /// <summary>The holder of the opponent's portrait: a computer player's drawn from his id, the player's from his saved parts.</summary>
    public GameObject? playerPortrait;

    protected override void DoPerformUpdate()
    {
        PlayerProfile? profile = m_Value;
        bool shown = profile is not null && !string.IsNullOrEmpty(profile.id?.id);
        foreach (GameObject child in gameObject.children)
            child.SetActive(shown);
        if (!shown)
            return;
        PlayerProfile.PersonalInformation personal = profile!.personal;
        bool npc = profile.id?.type == ProfileType.NONPLAYABLE;
        // A level of 7.25 becomes 7.2, because MathF.Round sends a tie to the even digit; 7.26
        // becomes 7.3.
        SetText(m_TennisLevelText, string.Format(System.Globalization.CultureInfo.InvariantCulture, m_TennisLevelFormat,
            Numbers.Fixed(MathF.Round(PlayerHelpers.GetPlayersTennisLevel(profile), 1), 1)));
        SetText(m_DisplayName, PlayerHelpers.GetFullShortName(personal, npc));
        if (m_FlagImage?.GetComponent<ArtImage>() is { } flag)
            flag.art = KitArt.Flag(personal.countryCode ?? "");
        SetText(m_RankText, Numbers.Count(profile.gameplay.rank));
        // Without a format id the age label keeps whatever text it had.
        if (m_AgeFormatId.Length > 0)
            SetText(m_AgeText, ShellText.Get(m_AgeFormatId, personal.age));
        SetText(m_MainHandText, ShellText.Get("ID_PLAYER_MAINHAND_" + personal.mainHand.ToString().ToUpperInvariant()));
        SetText(m_BackHandText, ShellText.Get("ID_PLAYER_BACKHAND_" + personal.backHand.ToString().ToUpperInvariant()));
        SetText(m_PlayStyleText, ShellText.Get(profile.playStyle ?? "").ToUpperInvariant());
        ShowPortrait(profile);
    }

    private void ShowPortrait(PlayerProfile profile)
    {
        if (playerPortrait is null)
            return;
        // A null id reads as NONE, which hides the portrait and also guarantees that the id exists
        // in the NONPLAYABLE branch below.
        ProfileType type = profile.id?.type ?? ProfileType.NONE;
        playerPortrait.SetActive(type != ProfileType.NONE);
        if (playerPortrait.GetComponentInChildren<PortraitCreation>(true) is not { } portrait)
            return;
        // Any other type keeps the sprites already there.
        if (type == ProfileType.NONPLAYABLE)
            portrait.SetNewSpritesNPC(profile.id!.id);
        else if (type == ProfileType.PLAYABLE)
            portrait.LoadSavedSprites(profile.personal.bodyPartsIds);
    }

    private static void SetText(Text? target, string text)
    {
        if (target is not null)
            target.text = text;
    }
}
