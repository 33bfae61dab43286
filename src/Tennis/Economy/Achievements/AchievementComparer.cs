using DataModel;

namespace Tennis;

/// <summary>Orders achievement ids by a display level of their definitions; ids without a definition come first.</summary>
public sealed class AchievementComparer : IComparer<string>
{
    public enum ComparingRule
    {
        DisplayPlayerProfile = 0,
        DisplayAllScreen = 1,
    }

    public readonly ComparingRule m_ComparingRule;
    /// <summary>Ids (of a running live event) that sort by their profile override level when they have one.</summary>
    public readonly IReadOnlyCollection<string>? m_ListIDsThatShouldUseOverrideSorting;

    public AchievementComparer(ComparingRule rule, IReadOnlyCollection<string>? overrideIds = null)
    {
        m_ComparingRule = rule;
        m_ListIDsThatShouldUseOverrideSorting = overrideIds;
    }

    public int Compare(string? x, string? y)
    {
        VelmoraAchievement? a = AchievementsManager.Definition(x), b = AchievementsManager.Definition(y);
        if (a is null || b is null)
            return (a is null ? 0 : 1) - (b is null ? 0 : 1);
        return Level(a).CompareTo(Level(b));
    }

    private int Level(VelmoraAchievement definition)
    {
        if (m_ComparingRule == ComparingRule.DisplayAllScreen)
            return definition.displayLevelAllScreen;
        bool useOverride = definition.displayLevelPlayerProfileOverride != -1 && m_ListIDsThatShouldUseOverrideSorting?.Contains(definition.achievementId) == true;
        return useOverride ? definition.displayLevelPlayerProfileOverride : definition.displayLevelPlayerProfile;
    }
}
