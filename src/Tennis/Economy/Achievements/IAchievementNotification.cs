namespace Tennis;

/// <summary>The completion banner as the manager sees it: a queue of achievement ids and a flag that lets it show.</summary>
public interface IAchievementNotification
{
    bool AllowNotifications { get; set; }

    void RequestDisplayAchievement(string achievementId);
}
