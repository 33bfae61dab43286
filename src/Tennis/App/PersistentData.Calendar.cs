using DataModel;

namespace Tennis;

/// <summary>What the calendar pages, their details page, the narration and the profile hand each other; never saved.</summary>
public sealed partial class PersistentData
{
    /// <summary>Season of the calendar row last tapped, -1 when none.</summary>
    public int lastSeasonSeen = -1;

    /// <summary>Week of the calendar row last tapped, -1 when none.</summary>
    public int lastWeekSeen = -1;

    /// <summary>The tournaments a tapped row hands to the details page; cleared when that page closes.</summary>
    public List<TournamentDefinition>? m_TournamentsListToDetails;

    /// <summary>A row shows the tournament that has just ended (end of week, narration) until a calendar page is drawn.</summary>
    public bool forceActualTournamentEnded;

    /// <summary>The week's tournament as the end-of-week screen last saw it, kept after it is closed.</summary>
    public Tournament? lastActiveTournament;

    private bool m_ForceRetirement, m_InstantTraining;

    /// <summary>Debug switch: the narration computes the NPC retirements whatever the week.</summary>
    public bool ForceRetirement { get => Debug(m_ForceRetirement); set => m_ForceRetirement = Debug(value); }

    /// <summary>Debug switch: opening a training's details starts and completes it at once.</summary>
    public bool InstantTraining { get => Debug(m_InstantTraining); set => m_InstantTraining = Debug(value); }

    /// <summary>A past career chosen in the hall of fame, shown by the profile until its back button clears it.</summary>
    public PlayerProfileInfos? playerInfosToDisplay;
}
