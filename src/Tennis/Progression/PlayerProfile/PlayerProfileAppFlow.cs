using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>The player's profile: the running career, or the past one the hall of fame chose.</summary>
public sealed class PlayerProfileAppFlow : SimplePrefabAppFlow<bool, PlayerProfileAppFlowView>
{
    public const string Route = "/home/playerprofile";
    public const string PostKeyDisplayAchievements = "displayAchievements";
    /// <summary>Opens on the achievements as the posted value does (a link for review pictures).</summary>
    public const string AchievementsHash = "#achievements";
    /// <summary>Opens on the record whatever waits to be collected (a link for review pictures).</summary>
    public const string RecordHash = "#record";

    public PlayerProfileAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        base.Dispatch(request);
        if (m_Instance is not { } view)
            return;
        if (Game.gameState is { } state)
            state.screenName = AppAnalytics.ScreenName.PlayerProfile.ToString();
        view.owner = this;
        PlayerProfileInfos? past = PersistentData.Instance.playerInfosToDisplay;
        PlayerProfileInfos snapshot = past ?? PlayerProfileInfos.OfRunningCareer();
        view.Initialize(snapshot, past is not null);
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_NEED_HIDE_HEADER_FOOTER, true);
        // opening on a tab asked for is a visit of that tab, as a tap on it would be: the achievements' badge goes
        PlayerPortraitState asked = request.HasPostValue<object>(PostKeyDisplayAchievements) || request.hash == AchievementsHash ? PlayerPortraitState.Achievement
            : request.hash == RecordHash ? PlayerPortraitState.Record : PlayerPortraitState.None;
        if (asked != PlayerPortraitState.None && view.m_TabManager is not null)
            view.OnTabButton(asked);
        else
            view.m_TabManager?.TriggerDefaultCategory(past is null);
    }

    public override void Dismiss()
    {
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_NEED_SHOW_HEADER_FOOTER, true);
        base.Dismiss();
    }
}
