using Platform;

namespace Tennis;

/// <summary>Puts the notification permission popup in place, held by the world map as its tutorial subflow.</summary>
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
        return flow;
    }
}
