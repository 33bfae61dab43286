/*
 * Fills the profile's header from one career's player profile and tennis level, in a single pass
 * through SetPlayerCommonInformations. Text fields go through Write, which lets a header do
 * without any of them.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis;

namespace UI;

/// <summary>The profile's header: portrait, name, flag, tennis level, rank, age and hands.</summary>
public sealed class PlayerProfileCommonInformations : Component
{
    public PortraitCreation? m_PlayerPortrait;
    public Text? m_PlayerName;
    public Text? m_PlayerTennisLevel;
    public Text? m_PlayerRank;
    public ArtImage? m_PlayerFlag;
    public Text? m_PlayerAge;
    public Text? m_PlayerRightLeftHand;
    public Text? m_PlayerOneTwoHand;

    public void SetPlayerCommonInformations(DataModel.PlayerProfile? profile, float tennisLevel)
    {
        // The portrait is required, unlike the texts: without it, or without personal data, the
        // whole header keeps what it showed before.
        if (m_PlayerPortrait is null || profile?.personal is not { } personal)
            return;
        m_PlayerPortrait.LoadSavedSprites(personal.bodyPartsIds, false, false);
        Write(m_PlayerName, PlayerHelpers.GetFullName(personal, profile.id.type == ProfileType.NONPLAYABLE));
        // One decimal, with ties going to the even digit: 4.25 reads 4.2 and 4.75 reads 4.8.
        Write(m_PlayerTennisLevel, MathF.Round(tennisLevel, 1, MidpointRounding.ToEven).ToString());
        // worded as the header words it: a player not yet ranked reads "Unranked"
        Write(m_PlayerRank, Numbers.Place(profile.gameplay.rank));
        FlagArt.Show(m_PlayerFlag, personal.countryCode);
        Write(m_PlayerAge, string.Format(ShellText.Get("ID_MAINMENU_AGEFORMAT"), personal.age.ToString()));
        // The text's key is built from the enum value's name, so renaming a value breaks the
        // lookup; the invariant upper case keeps the key the same in every culture.
        Write(m_PlayerRightLeftHand, ShellText.Get("ID_PLAYER_MAINHAND_" + personal.mainHand.ToString().ToUpperInvariant()));
        Write(m_PlayerOneTwoHand, ShellText.Get("ID_PLAYER_BACKHAND_" + personal.backHand.ToString().ToUpperInvariant()));
    }

    private static void Write(Text? text, string value)
    {
        if (text is not null)
            text.text = value;
    }
}
