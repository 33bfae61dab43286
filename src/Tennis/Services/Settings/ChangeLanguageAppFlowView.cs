using DataModel;
using System.Collections;
using System.Numerics;
using _GameConfiguration;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The language popup: the device's language first, then every offered language in its order; the row picked is
/// applied by Save, behind a short cover, and announced once with "GEVENT_LANGUAGE_CHANGED".
/// </summary>
public sealed class ChangeLanguageAppFlowView : BaseAnimatorAppFlowView
{
    public const string CurrentTitleId = "ID_CHOSE_LANGUAGE_CURRENT";
    public const string DeviceNameId = "ID_SYSTEM_LANGUAGE_NAME";
    /// <summary>Real seconds the cover stays up while the new language loads.</summary>
    public const float CoverSeconds = 0.35f;

    public LanguageDisplayView? m_DisplayCurrentLanguageTitle;
    public string m_DisplayCurrentLanguageTitleI18N = CurrentTitleId;
    public RectTransform? m_ListContent;
    public ScrollRect? m_Scroll;
    public GameObject? m_Cover;
    public KitPopup? m_Popup;
    /// <summary>The popup the language popup opens from: put aside while it shows, so that one popup stands over one dim.</summary>
    public KitPopup? m_OpenedFrom;
    private bool m_PutAside;

    private ITranslateSystemObject? m_ActuallySelectedLanguage;
    private ITranslateSystemObject? m_DeviceLanguage;
    private string m_LastIDFilterAppeared = "";
    private readonly Dictionary<string, SelectableLanguage> m_DictionnaryIDToSelectableLanguage = new();
    private readonly List<SelectableLanguage> m_Rows = new();
    private SelectableLanguage? m_currentSelectedInstance;
    private bool m_Terminated;

    public ITranslateSystemObject? selectedLanguage => m_ActuallySelectedLanguage;
    public SelectableLanguage? selectedRow => m_currentSelectedInstance;
    public IReadOnlyDictionary<string, SelectableLanguage> rows => m_DictionnaryIDToSelectableLanguage;

    /// <summary>Builds the list again at every opening; the current language (or the device row) starts selected.</summary>
    public void Initialize()
    {
        m_Terminated = false;
        if (m_OpenedFrom is { } under && under.gameObject.activeSelf)
        {
            under.gameObject.SetActive(false);
            m_PutAside = true;
        }
        m_Cover?.SetActive(false);
        foreach (SelectableLanguage row in m_Rows)
            row.gameObject.SetActive(false);
        m_DictionnaryIDToSelectableLanguage.Clear();
        m_currentSelectedInstance = null;
        m_ActuallySelectedLanguage = null;
        if (GameConfiguration.settingsConfigObject?.definitionsTranslate is not { Length: > 0 })
        {
            PlatformLog.Error("Error config settingsConfigObject");
            return;
        }
        m_ActuallySelectedLanguage = I18N.GetCurrentLanguageObject();
        if (m_ActuallySelectedLanguage is { } current)
            m_DisplayCurrentLanguageTitle?.SetFlagAndTraducedName(I18N.Format(m_DisplayCurrentLanguageTitleI18N, LanguageDisplayView.NameOf(current)) ?? "", current.IDFlag);

        string deviceId = I18N.GetIDDeviceLanguage() ?? I18NDeviceId;
        bool followsDevice = I18N.GetCurrentLanguageQuenaroSystemID() == deviceId;
        m_DeviceLanguage = I18N.instance?.GetActualSystemLanguage();
        int index = 0;
        SelectableLanguage device = RowAt(index);
        device.SetThisLanguage(index, ShellText.Get(DeviceNameId), m_DeviceLanguage?.IDFlag, deviceId, OnClickOnLanguage, m_DeviceLanguage);
        if (!m_DictionnaryIDToSelectableLanguage.TryAdd(deviceId, device))
            PlatformLog.Warning("Problem dico " + m_DeviceLanguage?.QuenaroIDSystem);
        SelectableLanguage? selected = followsDevice ? device : null;
        foreach (ITranslateSystemObject? language in I18N.instance?.GetAvailableLanguages() ?? [])
        {
            // a gap in the configured positions leaves no row
            if (language is null)
                continue;
            if (m_DictionnaryIDToSelectableLanguage.ContainsKey(language.QuenaroIDSystem))
            {
                PlatformLog.Warning("Problem dico " + language.QuenaroIDSystem);
                continue;
            }
            index++;
            SelectableLanguage row = RowAt(index);
            row.SetThisLanguage(index, LanguageDisplayView.NameOf(language), language.IDFlag, language.QuenaroIDSystem, OnClickOnLanguage, language);
            m_DictionnaryIDToSelectableLanguage[language.QuenaroIDSystem] = row;
            if (!followsDevice && language.QuenaroIDSystem == m_ActuallySelectedLanguage?.QuenaroIDSystem)
                selected = row;
        }
        if (selected is not null)
        {
            m_currentSelectedInstance = selected;
            selected.MarkSelected();
        }
        FitToRows(index + 1);
        ScrollToSelected(selected is null ? -1 : m_Rows.IndexOf(selected), index + 1);
    }

    /// <summary>The popup holds its rows without an empty band below them, up to its largest size, past which the list scrolls.</summary>
    private void FitToRows(int count)
    {
        float around = Theme.RowSmall + Theme.Gutter + Theme.Gutter + Theme.MinTouch;
        float most = FrameHeight - KitPopup.FrameHeightFor(around);
        m_Frame?.FitContent(around + Math.Min(count * (RowHeight + RowSpacing), most));
    }

    private const string I18NDeviceId = "ID_DeviceLanguage";

    // the selected row comes to the middle of the list
    private void ScrollToSelected(int selected, int count)
    {
        if (m_ListContent is null || m_Scroll?.viewport is not { } viewport)
            return;
        float h = RowHeight + RowSpacing;
        float capacity = MathF.Floor(viewport.rect.height / h);
        float y = h * selected + h * (1f - capacity) * 0.5f;
        float most = Math.Max(0f, count * h - viewport.rect.height);
        m_ListContent.anchoredPosition = new Vector2(m_ListContent.anchoredPosition.X, Math.Clamp(y, 0f, most));
    }

    /// <summary>Picking a row only selects it; Save applies it.</summary>
    public void OnClickOnLanguage(string id)
    {
        if (m_currentSelectedInstance is null)
        {
            PlatformLog.Warning("Problem current selected instance " + id);
            return;
        }
        if (m_currentSelectedInstance.m_ThisLanguageQuenaroID == id || !m_DictionnaryIDToSelectableLanguage.TryGetValue(id, out SelectableLanguage? row))
            return;
        m_currentSelectedInstance.Deselect();
        m_currentSelectedInstance = row;
        m_ActuallySelectedLanguage = row.thisLanguageTranslate;
        PersistentData.worldMapNeedToBeReloaded = true;
    }

    /// <summary>Applies another language than the current one behind the cover; otherwise just goes back.</summary>
    public void OnClickSaveChange()
    {
        if (m_ActuallySelectedLanguage is not { } language || m_currentSelectedInstance is not { } row
            || row.m_ThisLanguageQuenaroID == I18N.GetCurrentLanguageQuenaroSystemID())
        {
            Terminate();
            return;
        }
        string previous = I18N.GetCurrentLanguage() ?? "";
        LiveOpsBundle? bundle = PersistentData.localizationBundle;
        bundle?.LoadBundleFromSave();
        I18N.SetLanguage(language, bundle?.AssetBundle, PersistentData.canLoadBundleConfiguration, row.m_ThisLanguageQuenaroID == I18NDeviceId);
        bundle?.UnloadBundle();
        TextFontOverride.RefreshCurrentFont();
        AppAnalytics.GameLanguageUpdated(previous, I18N.GetCurrentLanguage() ?? "");
        m_Cover?.SetActive(true);
        StartRoutine(CoverThenAnnounce());
    }

    private IEnumerator CoverThenAnnounce()
    {
        yield return new WaitRealSeconds(CoverSeconds);
        OnFilterAppeared();
    }

    /// <summary>The cover is up: the change is announced (once per language in a row) and the settings come back.</summary>
    public void OnFilterAppeared()
    {
        string id = m_ActuallySelectedLanguage?.QuenaroIDSystem ?? "";
        if (id != m_LastIDFilterAppeared)
        {
            m_LastIDFilterAppeared = id;
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_LANGUAGE_CHANGED, "useless");
        }
        Terminate();
    }

    public void OnClickQuit() => Terminate();

    /// <summary>Back to the settings (once per opening).</summary>
    public void Terminate()
    {
        if (m_Terminated)
            return;
        m_Terminated = true;
        if (m_PutAside)
            m_OpenedFrom?.gameObject.SetActive(true);
        m_PutAside = false;
        Router.DispatchTo(new Request(SupportScreens.SettingsRoute), true);
    }

    private SelectableLanguage RowAt(int index)
    {
        while (m_Rows.Count <= index)
            m_Rows.Add(BuildRow(m_ListContent?.gameObject ?? gameObject, m_Rows.Count));
        SelectableLanguage row = m_Rows[index];
        row.gameObject.SetActive(true);
        return row;
    }

    private const float RowHeight = Theme.RowMedium;
    private const float RowSpacing = Theme.Grid;
    private const float FrameHeight = 1280f;

    private static SelectableLanguage BuildRow(GameObject content, int index)
    {
        RectTransform rect = UIBuilder.Rect(content, "Language" + index).Preferred(height: RowHeight);
        SelectableLanguage row = rect.gameObject.AddComponent<SelectableLanguage>();
        row.m_Background = Kit.Panel(rect.gameObject, "Back");
        row.m_Display = LanguageDisplayView.Build(UIBuilder.Rect(rect.gameObject, "Display").Stretch(Theme.Gutter, RowHeight + Theme.Gutter, Theme.Gutter, Theme.Gutter).gameObject,
            "Display", TextRole.Body);
        row.m_Check = Kit.Icon(UIBuilder.Rect(rect.gameObject, "Check").Place(new Vector2(1f, 0.5f), new Vector2(64f, 64f), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f)).gameObject,
            "check", Theme.Accent, "Check");
        Button button = Kit.Tappable<Button>(rect.gameObject);
        button.transition = Selectable.Transition.None;
        button.targetGraphic = row.m_Background;
        button.onClick.AddListener(row.OnClick);
        return row;
    }

    /// <summary>Builds the hidden popup under <paramref name="parent"/>.</summary>
    public static ChangeLanguageAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        ChangeLanguageAppFlowView view = root.gameObject.AddComponent<ChangeLanguageAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.ChangeLanguage;
        KitPopup popup = Kit.PopupFrame(root.gameObject, ShellText.Get("ID_SETTINGS_LANGUAGE"), FrameHeight, view.OnClickQuit, "Popup");
        view.m_Popup = popup;
        view.m_Frame = popup;
        view.m_HideDelay = Theme.PopupDismissSeconds;
        GameObject content = popup.content.gameObject;
        view.m_DisplayCurrentLanguageTitle = LanguageDisplayView.Build(UIBuilder.Rect(content, "Current").TopBar(Theme.RowSmall).gameObject, "Title", TextRole.Secondary);
        RectTransform listBox = UIBuilder.Rect(content, "ListBox").Stretch(0f, 0f, Theme.RowSmall + Theme.Gutter, Theme.MinTouch + Theme.Gutter);
        ScrollRect scroll = Kit.ScrollList(listBox.gameObject);
        view.m_Scroll = scroll;
        view.m_ListContent = scroll.content;
        if (scroll.content?.GetComponent<VerticalLayoutGroup>() is { } layout)
            layout.spacing = RowSpacing;
        RectTransform save = UIBuilder.Rect(content, "Save").BottomBar(Theme.MinTouch);
        Kit.PrimaryButton(save.gameObject, ShellText.Get("ID_SETTINGS_SAVE"), view.OnClickSaveChange, "SaveButton");

        RectTransform cover = UIBuilder.Rect(root.gameObject, "Cover").Stretch();
        UIBuilder.Panel(cover.gameObject, "Filter", Theme.WithAlpha(Color32.black, 0.85f));
        Kit.Label(cover.gameObject, ShellText.Get("ID_SETTINGS_LANGUAGE_UPDATING"), TextRole.Header, TextAnchor.MiddleCenter, "Text");
        view.m_Cover = cover.gameObject;
        cover.gameObject.SetActive(false);
        root.gameObject.SetActive(false);
        return view;
    }
}
