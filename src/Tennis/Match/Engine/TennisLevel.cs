using DataModel;

namespace Tennis;

/// <summary>Tennis levels of players that exist only as a rank.</summary>
public static class TennisLevel
{
    /// <summary>
    /// The tennis level of a computer player of <paramref name="rank"/>: a profile holding only the skills the table
    /// gives that rank (no offset, no balancing), through the tennis-level formula, as a percentage when asked; 0
    /// without a table or a formula.
    /// </summary>
    public static float CalculateFromRankSkillsInterpolation(SkillInterpolationObject? skillInterpolation, int rank, bool returnPercentage, bool isSpecialNPC)
    {
        if (skillInterpolation is null || GameConfiguration.playerProfileConfiguration is not { } formula)
            return 0f;
        var profile = new PlayerProfile { skills = skillInterpolation.CreateSkillFor(rank, false, false, isSpecialNPC) };
        return formula.CalculateTennisLevel(profile, null, returnPercentage, null, null, false);
    }
}
