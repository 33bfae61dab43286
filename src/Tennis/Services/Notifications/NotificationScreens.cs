using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Puts the notification pieces in place: the permission popup, held by the world map as its tutorial subflow;
/// the "new" markers on the navigation bar's training, staff and tactics buttons; the queue of just-unlocked popups.
/// </summary>
public static class NotificationScreens
{
    public static NotificationAuthorizationPopupAppFlow Build(MainMenuAppFlow hub, GameObject shell, GameObject popups)
    {
        NotificationAuthorizationPopupAppFlow flow = new GameObject("NotificationAuthorization", shell).AddComponent<NotificationAuthorizationPopupAppFlow>();
        flow.m_UseInjection = true;
        flow.m_PathToView = popups.name + "/NotificationAuthorization";
        NotificationAuthorizationPopupAppFlowView.Build(popups, "NotificationAuthorization");
        if (hub.m_WorldMapFlow is WorldMapFlow worldMap)
            worldMap.m_FTUENotificationAuthorizationPopupAppFlow = flow;
        if (hub.m_TrainingAppFlow is TrainingAppFlow training)
            training.m_FTUENotificationAuthorizationPopupAppFlow = flow;
        GameObject banners = NotificationPopupView.Build(popups).gameObject;
        banners.AddComponent<NavigationMarkers>();
        // under every popup of the canvas: a popup's backdrop dims the banner and keeps its taps
        banners.SetAsFirstSibling();
        return flow;
    }

    /// <summary>Puts the markers on the navigation bar once the scene holding it has loaded.</summary>
    private sealed class NavigationMarkers : Component
    {
        protected override void Start()
        {
            if (GameObject.FindAnyObjectByType<MainMenuFrameView>()?.gameObject is not { } frame)
            {
                PlatformLog.Warning("NotificationScreens> no navigation bar to mark");
                return;
            }
            Mark<NotificationNewTrainingView>(frame, MainMenuAppFlowView.NAVBUTTON_TRAINING);
            Mark<NotificationNewStaffView>(frame, MainMenuAppFlowView.NAVBUTTON_STAFF);
            // the tactics' second badge, on the other side of the icon, counts the crafts not seen
            if (Mark<NotificationNewTacticView>(frame, MainMenuAppFlowView.NAVBUTTON_TACTICS) is { } tactics)
            {
                RectTransform craft = UIBuilder.Rect(tactics.gameObject.parent!.parent!, "NewCraftBadge")
                    .Place(new Vector2(0.5f, 1f), new Vector2(56f, 56f), new Vector2(-40f, -Theme.Grid), new Vector2(0.5f, 1f));
                tactics.m_PastilleTactiqueCraft = Kit.Badge(craft.gameObject, 0);
                tactics.DoPerformUpdate();
            }
            if (frame.GetComponentsInChildren<SquareToHeight>(true).FirstOrDefault()?.gameObject is { } portrait)
            {
                RectTransform box = UIBuilder.Rect(portrait, "Badge").Place(new Vector2(1f, 1f), new Vector2(48f, 48f), new Vector2(Theme.Grid, Theme.Grid), new Vector2(1f, 1f));
                box.gameObject.AddComponent<PortraitNotificationBadge>().m_Badge = Kit.Badge(box.gameObject, 0);
            }
        }
    }

    // a badge over the icon's top-right corner of a navigation button
    private static T? Mark<T>(GameObject frame, string button) where T : PlayerMarker, new()
    {
        if (Array.Find(frame.GetComponentsInChildren<KitButton>(true), b => b.gameObject.name == button) is not { } item)
        {
            PlatformLog.Warning("NotificationScreens> no navigation button " + button);
            return null;
        }
        RectTransform box = UIBuilder.Rect(item.gameObject, "NewBadge").Place(new Vector2(0.5f, 1f), new Vector2(56f, 56f), new Vector2(40f, -Theme.Grid), new Vector2(0.5f, 1f));
        return PlayerMarker.Attach<T>(Kit.Badge(box.gameObject, 0));
    }
}
