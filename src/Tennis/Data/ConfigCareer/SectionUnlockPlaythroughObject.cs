using DataModel;

namespace Tennis;

/// <summary>The career points from which sections of the game open ("default.SectionUnlockPlaythrough.asset").</summary>
public sealed class SectionUnlockPlaythroughObject
{
    public SectionUnlockPlaythroughDefinition[] m_Definitions { get; set; } = [];

    public SectionUnlockPlaythroughDefinition? GetById(string sectionId) =>
        Array.Find(m_Definitions, d => d.sectionUnlockId == sectionId);

    /// <summary>Whether the section is open at the current game's career, season and week; closed without a game.</summary>
    public bool IsUnlocked(string sectionId)
    {
        if (Tennis.Game.currentGameState is not { } state)
            return false;
        return IsUnlocked(sectionId, state.currentCareer, state.currentSeason, state.currentWeek);
    }

    /// <summary>
    /// True once the game has reached the section's career point: season × 100 + week against the record's for a
    /// negative careerUnlock (every career), career × 10000 + season × 100 + week otherwise. An unknown id is locked.
    /// </summary>
    public bool IsUnlocked(string sectionId, int career, int season, int week)
    {
        var record = GetById(sectionId);
        if (record == null)
            return false;
        if (record.careerUnlock < 0)
            return season * 100 + week >= record.yearUnlock * 100 + record.weekUnlock;
        return career * 10000 + season * 100 + week >= record.careerUnlock * 10000 + record.yearUnlock * 100 + record.weekUnlock;
    }
}
