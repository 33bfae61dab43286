using Platform;

namespace Tennis;

/// <summary>Puts the player's profile together and hands it to the hub.</summary>
public static class ProfileScreens
{
    public static void Build(MainMenuAppFlow hub, GameObject shell, GameObject sections)
        => hub.m_PlayerProfileAppFlow = CalendarScreens.Flow<PlayerProfileAppFlow, PlayerProfileAppFlowView>(shell, sections, PlayerProfileAppFlowView.Build(sections, "PlayerProfile"));
}
