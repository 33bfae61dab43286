using _GameConfiguration;
using DataModel;
using Platform;

namespace Tennis;

// which live event an achievement belongs to, read from the configuration alone (no running event needed)
public sealed partial class InGameEventsManager
{
    /// <summary>The look of the first event whose achievement list holds the id; none, logged, when no event has it.</summary>
    public static InGameEventLayoutConfiguration? GetInGameEventConfigurationFromAchievementFromConfig(string? idAchievement)
    {
        if ((GameConfiguration.isAvailable ? GameConfiguration.inGameEventConfigurationObject : null) is not { } events)
            return null;
        InGameEventConfiguration?[] definitions = events.definitions ?? [];
        InGameEventLayoutConfiguration?[] layouts = GameConfiguration.inGameEventLayoutConfigurationObject?.definitions ?? [];
        foreach (InGameEventConfiguration? definition in definitions)
        {
            if (definition is null || !definition.achievementsIDS.Contains(idAchievement ?? ""))
                continue;
            if (Array.Find(layouts, l => l is not null && l.eventLayoutConfigID == definition.eventLayoutConfigID) is { } layout)
                return layout;
            PlatformLog.Error("Cant find " + definition.eventLayoutConfigID);
        }
        PlatformLog.Error("Cant find " + idAchievement + " " + definitions.Length);
        return null;
    }

    /// <summary>The reputation table of the event that owns the achievement; none when the achievement is unknown.</summary>
    public static InGameEventReputationConfiguration? GetInGameEventReputationConfigurationFromAchievementFromConfig(string? idAchievement)
    {
        VelmoraAchievement? achievement = (GameConfiguration.isAvailable ? GameConfiguration.velmoraAchievementObject : null)?.GetAchievementDefinition(idAchievement);
        return achievement is null ? null : GetInGameEventReputationConfigurationFromAchievementFromConfig(achievement);
    }

    /// <summary>
    /// The reputation table of the first event that lists the achievement among its own, or that the achievement
    /// names by its recurring event id (its first argument); none when nothing matches.
    /// </summary>
    public static InGameEventReputationConfiguration? GetInGameEventReputationConfigurationFromAchievementFromConfig(VelmoraAchievement? achievement)
    {
        if (!GameConfiguration.isAvailable || GameConfiguration.inGameEventConfigurationObject is not { } events
            || GameConfiguration.inGameEventReputationConfigurationObject is not { } reputations
            || GameConfiguration.velmoraAchievementObject is null || achievement is null)
            return null;
        string? named = achievement.validationArgsString.Count > 0 ? achievement.validationArgsString[0] : null;
        foreach (InGameEventConfiguration? definition in events.definitions ?? [])
        {
            if (definition is null)
                continue;
            if (definition.achievementsIDS.Contains(achievement.achievementId ?? ""))
            {
                if (Reputation(reputations, definition, "Events to Achievements") is { } found)
                    return found;
            }
            if (named is not null && named == definition.eventCampaignConfigID)
            {
                if (Reputation(reputations, definition, "Achievements to Events") is { } found)
                    return found;
            }
        }
        return null;
    }

    private static InGameEventReputationConfiguration? Reputation(InGameEventReputationConfigurationObject reputations, InGameEventConfiguration definition, string method)
    {
        InGameEventReputationConfiguration? found = Array.Find(reputations.definitions ?? [], r => r is not null && r.eventReputationConfigID == definition.eventReputationConfigID);
        if (found is null)
            PlatformLog.Error("Cant find reputation config for " + definition.eventReputationConfigID + " using the method " + method);
        return found;
    }
}
