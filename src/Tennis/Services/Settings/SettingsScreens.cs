using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Puts the settings screen and the language popup together and gives them to the hub; the world map's season
/// line gets the settings button, with the cloud-save reminder's mark on it.
/// </summary>
public static class SettingsScreens
{
    public const string OpenRoute = "/home" + MainMenuAppFlow.HASH_SETTINGS;

    public static void Build(MainMenuAppFlow hub, GameObject shell, GameObject sections, GameObject popups)
    {
        SettingsAppFlow settings = new GameObject("Settings", shell).AddComponent<SettingsAppFlow>();
        settings.m_UseInjection = true;
        settings.m_PathToView = popups.name + "/Settings";
        SettingsAppFlowView settingsView = SettingsPanel.Build(popups, "Settings");
        hub.m_SettingsAppFlow = settings;

        ChangeLanguageAppFlow language = new GameObject("ChangeLanguage", shell).AddComponent<ChangeLanguageAppFlow>();
        language.m_UseInjection = true;
        language.m_PathToView = popups.name + "/ChangeLanguage";
        ChangeLanguageAppFlowView.Build(popups, "ChangeLanguage").m_OpenedFrom = settingsView.m_Frame;
        hub.m_ChangeLanguageAppFlow = language;

        if (sections.Find("WorldMap/SeasonLine") is { } seasonLine)
            SettingsButton(seasonLine);
    }

    private static void SettingsButton(GameObject parent)
    {
        float size = Theme.RowSmall - 2f * Theme.Grid;
        RectTransform box = UIBuilder.Rect(parent, "Settings").Place(new Vector2(1f, 0.5f), new Vector2(size, size), new Vector2(-Theme.Grid, 0f), new Vector2(1f, 0.5f));
        ReminderSettings mark = box.gameObject.AddComponent<ReminderSettings>();
        // the support service's counts reach the settings badges from here
        box.gameObject.AddComponent<SupportDeskNotification>();
        Kit.IconButton(box.gameObject, "settings", () =>
        {
            mark.OnClickViewNotif();
            Router.DispatchTo(new Request(OpenRoute), true);
        }, "Button");
        RectTransform badgeBox = UIBuilder.Rect(box.gameObject, "Reminder").Place(new Vector2(1f, 1f), new Vector2(44f, 44f), new Vector2(Theme.Grid, Theme.Grid), new Vector2(1f, 1f));
        KitBadge badge = Kit.Badge(badgeBox.gameObject, 1);
        mark.m_NotificationReminder = badge.gameObject;
        badge.gameObject.SetActive(false);
        // the world map's arrival runs the reminder checks: the mark follows them
        GlobalEvents.AddListener<WorldMapFlowView>(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, _ => mark.ActualizeNotification());
    }
}
