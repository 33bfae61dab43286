using QuenaroEngine;
using System.Numerics;
using _Router;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// What the settings screen shows: a popup with three tabs, each a stack of rows (an icon, a label and its control).
/// <see cref="SettingsAppFlowView"/> fills and reads it; every part may be missing.
/// </summary>
public sealed partial class SettingsPanel : Component, IUpdatable
{
    public KitPopup? m_Frame;
    public KitTabs? m_Tabs;
    public GameObject?[] m_TabContents = [];
    public KitBadge?[] m_TabBadges = [];

    public UI.AnimatorBoolView? m_SoundButton, m_MusicButton, m_NotificationButton;
    // the two units side by side, the chosen one filled: km/h, then mph
    public KitTabs? m_SpeedUnitChoice;
    public LanguageDisplayView? m_CurrentLanguage;
    public GameObject? m_SpeedChoice;
    public CanvasGroup? m_SpeedChoiceGroup;
    public KitTabs? m_SpeedTabs;
    public GooglePlayLoginView? m_GoogleLoginLeaderBoard;
    public Text? m_DetailedSpeedText;
    public GameObject? m_MailingListBlock;
    public Text? m_MailingListTitle;
    public Text? m_MailingListSubtitle;
    public KitButton? m_MailingListButton;
    public Image? m_MailingListIcon;
    // the entry's own picture over the kit's icon, shown once it is on the device
    public Image? m_MailingListPicture;

    public GameObject? m_CloudSettings;
    public GameObject? m_FacebookConnected, m_FacebookDisconnected;
    public FacebookRewardDisplayer? m_FacebookReward;
    public FacebookSetRewardInPopup? m_FacebookRewardAmount;
    public KitSwitch? m_FacebookAutoSave;
    public Text? m_FacebookAutoSaveText;
    public KitBadge? m_FacebookCloudBadge;
    public GameObject? m_AssetsUpToDate, m_AssetsDownload, m_AssetsUnavailable;

    public GameObject? m_CodeArea;
    public InputField? m_InputField;
    public Text? m_CodeContentText;
    public KitButton? m_AnimatorButtonUseCode;
    public KitButton? m_ButtonSendSave;
    public KitBadge? m_PastilleRetreiveSave;
    public GameObject? m_DataPrivacyBlock;
    public KitButton? m_WithdrawFacebookAgreement;

    private string m_SaveRoute = SupportScreens.SendSaveRoute;
    private bool? m_SaveSupportDesk;

    /// <summary>The save button's text and where it leads; a posted "supportdesk" value when one is given.</summary>
    public void SetSaveButton(string label, string route, bool? supportDesk)
    {
        m_ButtonSendSave?.label?.text = label;
        (m_SaveRoute, m_SaveSupportDesk) = (route, supportDesk);
    }

    private void OnSaveButton()
    {
        var request = new Request(m_SaveRoute);
        if (m_SaveSupportDesk is { } desk)
            request.SetPost(SendSaveAppFlow.SupportDeskKey, desk);
        Router.DispatchTo(request, true);
    }

    /// <summary>The typed code in the valid or the invalid colour; the use button follows.</summary>
    public void ShowCodeValidity(bool valid)
    {
        m_CodeContentText?.color = valid ? Theme.Success : Theme.Danger;
        if (m_InputField?.textComponent is { } text)
            text.color = valid ? Theme.Text : Theme.TextSecondary;
        m_AnimatorButtonUseCode?.interactable = valid;
        m_CodeContentText?.text = valid ? ShellText.Get("ID_SETTINGS_CODE_VALID") : m_InputField?.text is { Length: > 0 } ? ShellText.Get("ID_SETTINGS_CODE_INVALID") : "";
    }

    private const float RowGap = Theme.Grid * 2f;
    private const float RowHeight = Theme.RowMedium;
    /// <summary>Rows the game options show: a longer page scrolls.</summary>
    private const int PageRows = 8;
    /// <summary>The game options' rows: eight, the social rows and the newsletter.</summary>
    private const int GameOptionRows = 8 + SocialRows + 1;
    private static readonly float FrameHeight = KitPopup.FrameHeightFor(Theme.RowSmall + Theme.Gutter + PageRows * RowHeight + (PageRows - 1) * RowGap);

    /// <summary>Builds the hidden screen under <paramref name="parent"/> with its view.</summary>
    public static SettingsAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        SettingsPanel panel = root.gameObject.AddComponent<SettingsPanel>();
        SettingsAppFlowView view = root.gameObject.AddComponent<SettingsAppFlowView>();
        view.m_Panel = panel;
        view.m_ScreenName = AppAnalytics.ScreenName.Settings;
        KitPopup frame = Kit.PopupFrame(root.gameObject, ShellText.Get("ID_SETTINGS_TITLE"), FrameHeight, view.DismissAndResetTab, "Popup");
        panel.m_Frame = frame;
        view.m_Frame = frame;
        view.m_HideDelay = Theme.PopupDismissSeconds;
        GameObject content = frame.content.gameObject;

        RectTransform tabsBox = UIBuilder.Rect(content, "Tabs").TopBar(Theme.RowSmall);
        string[] labels = [ShellText.Get("ID_SETTINGS_TAB_GAME"), ShellText.Get("ID_SETTINGS_TAB_SAVE"), ShellText.Get("ID_SETTINGS_TAB_SUPPORT")];
        panel.m_Tabs = Kit.Tabs(tabsBox.gameObject, labels, 0, index =>
        {
            if (index == 0) view.DisplayGameOptions();
            else if (index == 1) view.DisplayGameSave();
            else view.DisplayCustomerSupport();
        });
        panel.m_TabBadges = new KitBadge?[labels.Length];
        panel.m_TabContents = new GameObject?[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            float width = 1f / labels.Length;
            RectTransform badgeBox = UIBuilder.Rect(tabsBox.gameObject, "Badge" + i).Place(new Vector2(width * (i + 1), 1f), new Vector2(56f, 56f), new Vector2(-Theme.Grid, Theme.Grid), new Vector2(1f, 0.5f));
            panel.m_TabBadges[i] = Kit.Badge(badgeBox.gameObject, 0);
            SettingsInGameNotificationDisplayZone zone = badgeBox.gameObject.AddComponent<SettingsInGameNotificationDisplayZone>();
            (zone.m_Tab, zone.m_SettingsFlowView, zone.m_Badge) = ((SettingsTab)(i + 1), view, panel.m_TabBadges[i]);
            zone.m_Type = SettingsAppFlowView.ZoneOf(zone.m_Tab);
            RectTransform page = UIBuilder.Rect(content, "Page" + i).Stretch(0f, 0f, Theme.RowSmall + Theme.Gutter, 0f);
            panel.m_TabContents[i] = page.gameObject;
            page.gameObject.SetActive(false);
        }
        BuildGameOptions(panel, view, panel.m_TabContents[0]!);
        BuildGameSave(panel, view, panel.m_TabContents[1]!);
        BuildCustomerSupport(panel, view, panel.m_TabContents[2]!);
        root.gameObject.SetActive(false);
        return view;
    }

    private static void BuildGameOptions(SettingsPanel panel, SettingsAppFlowView view, GameObject tab)
    {
        GameObject page = ScrollRows(tab, GameOptionRows);
        int row = 0;
        panel.m_SoundButton = SwitchRow(page, row++, "sound", "ID_SETTINGS_SOUND", view.ToggleSounds);
        panel.m_MusicButton = SwitchRow(page, row++, "music", "ID_SETTINGS_MUSIC", view.ToggleMusic);
        panel.m_NotificationButton = SwitchRow(page, row++, "bell", "ID_SETTINGS_NOTIFICATIONS", view.ToggleNotif);
        panel.m_SpeedUnitChoice = Kit.Tabs(Control(Row(page, row++, "speedometer", "ID_SETTINGS_SPEED_UNIT"), 2.2f * RowHeight),
            [ShellText.Get("ID_CHOSE_CHOSEN_KPH"), ShellText.Get("ID_CHOSE_CHOSEN_MPH")], -1, unit => view.ToggleMPH(unit == 1), "SpeedUnit");

        GameObject language = Control(Row(page, row, "globe", "ID_SETTINGS_LANGUAGE"), 3.4f * RowHeight);
        panel.m_CurrentLanguage = LanguageDisplayView.Build(UIBuilder.Rect(language, "Current").Stretch(0f, 1.3f * RowHeight + Theme.Gutter).gameObject, "CurrentLanguage", TextRole.Body);
        Kit.SecondaryButton(UIBuilder.Rect(language, "Change").Place(new Vector2(1f, 0.5f), new Vector2(1.3f * RowHeight, RowHeight - 2f * Theme.Grid), pivot: new Vector2(1f, 0.5f)).gameObject,
            ShellText.Get("ID_SETTINGS_CHANGE"), view.OnClickChangeLanguage, "ChangeLanguage");
        row++;

        GameObject speed = Row(page, row++, "fast-forward", "ID_SETTINGS_MATCH_SPEED");
        panel.m_SpeedChoice = speed;
        panel.m_SpeedChoiceGroup = speed.AddComponent<CanvasGroup>();
        speed.Find("Title")?.GetComponent<Text>()?.alignment = TextAnchor.UpperLeft;
        panel.m_SpeedTabs = Kit.Tabs(Control(speed, 3f * RowHeight), MatchSpeeds.Labels(), 0, view.ChooseMatchSpeed, "SpeedChoice");
        panel.m_DetailedSpeedText = Kit.Label(speed, "", TextRole.Caption, TextAnchor.LowerLeft, "Speed");
        panel.m_DetailedSpeedText.rectTransform.Stretch(64f + 2f * Theme.Gutter, 3f * RowHeight + Theme.Gutter, Theme.Grid, Theme.Grid);

        panel.m_GoogleLoginLeaderBoard = GamesServiceRow(page, row++);
        // the boards and the achievements are two equal ways into the games service, under its log-in
        ButtonPair(page, row++, ("ID_SETTINGS_LEADERBOARDS", view.OnClickLeaderBoard), ("ID_SETTINGS_ACHIEVEMENTS", view.OnClickAchievements),
            ButtonStyle.Secondary, ButtonStyle.Secondary);
        BuildSocialRows(panel, page, row);
        row += SocialRows;

        GameObject mailing = SocialRow(page, row, "mail", "ID_SETTINGS_MAILING_LIST_TITLE", "MailingList", out GameObject mailingCaption);
        panel.m_MailingListBlock = mailing;
        panel.m_MailingListTitle = mailing.Find("Title")?.GetComponent<Text>();
        panel.m_MailingListSubtitle = Kit.Label(mailingCaption, "", TextRole.Caption, TextAnchor.UpperLeft, "Subtitle");
        panel.m_MailingListSubtitle.rectTransform.Stretch();
        panel.m_MailingListIcon = mailing.Find("Icon/Icon")?.GetComponent<Image>();
        if (mailing.Find("Icon") is { } icon)
        {
            panel.m_MailingListPicture = UIBuilder.Panel(icon, "Picture", Color32.white);
            panel.m_MailingListPicture.preserveAspect = true;
            panel.m_MailingListPicture.raycastTarget = false;
            panel.m_MailingListPicture.enabled = false;
        }
        panel.m_MailingListButton = Kit.SecondaryButton(Control(mailing, 1.6f * RowHeight), ShellText.Get("ID_SETTINGS_MAILING_LIST_BUTTON"), view.OnClickMailingList, "Join");
        mailing.SetActive(false);
    }

    /// <summary>Saving is the page's main action; a load replaces the career on the device, so it reads as a loss.</summary>
    private const ButtonStyle CloudSaveStyle = ButtonStyle.Primary, CloudLoadStyle = ButtonStyle.Destructive;

    private static void BuildGameSave(SettingsPanel panel, SettingsAppFlowView view, GameObject page)
    {
        // the rows stack down the page: the Facebook block is as high as its login state shows
        GameObject cloud = UIBuilder.Rect(page, "Cloud").gameObject;
        panel.m_CloudSettings = cloud;
        int row = 0;
        Header(cloud, row++, "ID_SETTINGS_CLOUD_HEADER");
        // the cloud reminder's mark sits on the save button and goes when it is pressed
        ReminderICloudNotification? reminder = null;
        GameObject save = ButtonPair(cloud, row++, ("ID_SETTINGS_CLOUD_SAVE", () =>
        {
            reminder?.OnClickViewNotif();
            view.SaveToCloud();
        }), ("ID_SETTINGS_CLOUD_LOAD", view.LoadFromCloud), CloudSaveStyle, CloudLoadStyle).left.gameObject;
        KitBadge mark = Kit.CornerBadge(save, 1, 44f, new Vector2(-Theme.Grid, -Theme.Grid), "CloudReminder");
        mark.gameObject.SetActive(false);
        reminder = save.AddComponent<ReminderICloudNotification>();
        reminder.m_NotificationReminder = mark.gameObject;
        Header(cloud, row++, "ID_SETTINGS_FACEBOOK_HEADER");

        GameObject connected = UIBuilder.Rect(cloud, "FacebookConnected").gameObject;
        panel.m_FacebookConnected = connected;
        GameObject autoSave = Row(connected, row, "cloud", "ID_FACEBOOK_AUTOSAVE_SETTINGS_TITLE");
        panel.m_FacebookAutoSaveText = autoSave.Find("Title")?.GetComponent<Text>();
        panel.m_FacebookAutoSave = Kit.Switch(Control(autoSave, 1.6f * RowHeight, 0.8f * RowHeight), false, view.OnAutoSaveFacebookCloudButtonPressed, "AutoSave");
        RectTransform badgeBox = UIBuilder.Rect(autoSave, "Badge").Place(new Vector2(0f, 1f), new Vector2(56f, 56f), new Vector2(Theme.Grid, -Theme.Grid), new Vector2(0.5f, 0.5f));
        panel.m_FacebookCloudBadge = Kit.Badge(badgeBox.gameObject, 0);
        // the cloud save above is the page's main action: the Facebook copy's save is an outline one
        ButtonPair(connected, row + 1, ("ID_SETTINGS_CLOUD_SAVE", view.OnManualSaveFacebookButtonPressed), ("ID_SETTINGS_CLOUD_LOAD", view.OnManualLoadFacebookButtonPressed),
            ButtonStyle.Secondary, CloudLoadStyle);

        // the social login block: connect while disconnected, log out once connected
        SocialFacebookLogin login = cloud.AddComponent<SocialFacebookLogin>();
        Kit.SecondaryButton(Control(autoSave, 1.6f * RowHeight, -1f, 1.6f * RowHeight + Theme.Gutter), ShellText.Get("ID_SOCIAL_LOGOUT_CONFIRM"), login.OnFacebookLogOutRequested, "Logout");

        GameObject disconnected = UIBuilder.Rect(cloud, "FacebookDisconnected").gameObject;
        panel.m_FacebookDisconnected = disconnected;
        GameObject hintRow = RowRect(disconnected, row, 1f).gameObject;
        Text hint = Kit.Label(hintRow, ShellText.Get("ID_SETTINGS_FACEBOOK_LOGIN_HINT"), TextRole.Secondary, TextAnchor.MiddleLeft, "Hint");
        hint.rectTransform.Stretch(Theme.Gutter, 1.6f * RowHeight + 2f * Theme.Gutter);
        GameObject connect = Control(hintRow, 1.6f * RowHeight);
        Kit.SecondaryButton(connect, ShellText.Get("ID_SOCIAL_CONNECT_BUTTON"), login.OnFacebookLoginRequestedFromSettingsGameSave, "Connect");
        // the first login's gems on the connect button's corner, while they are still to collect
        RectTransform reward = UIBuilder.Rect(connect, "Reward").Place(Vector2.One, new Vector2(RowHeight, 0.45f * RowHeight), Vector2.Zero, new Vector2(0.7f, 0.5f));
        Kit.Sliced(reward.gameObject, "Fill", KitArt.Pill, KitArt.PillBorder, Theme.HardCurrency, round: true).raycastTarget = false;
        Kit.Icon(UIBuilder.Rect(reward.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(0.3f * RowHeight, 0.3f * RowHeight), new Vector2(Theme.Grid + 0.15f * RowHeight, 0f), new Vector2(0.5f, 0.5f)).gameObject, "gem", Theme.Text).raycastTarget = false;
        Text amount = Kit.Label(reward.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Amount");
        amount.rectTransform.Stretch(0.3f * RowHeight + Theme.Grid, Theme.Grid);
        amount.color = Theme.Text;
        amount.fontStyle = FontStyle.Bold;
        amount.raycastTarget = false;
        panel.m_FacebookReward = hintRow.AddComponent<FacebookRewardDisplayer>();
        panel.m_FacebookReward.m_Reward = reward.gameObject;
        panel.m_FacebookRewardAmount = amount.gameObject.AddComponent<FacebookSetRewardInPopup>();
        panel.m_FacebookRewardAmount.m_TextHardCurrency = amount;
        StackRows(connected);
        StackRows(disconnected);
        StackRows(cloud);

        GameObject art = UIBuilder.Rect(page, "EventArt").gameObject;
        Header(art, 0, "ID_SETTINGS_EVENT_ART_HEADER");
        panel.m_AssetsUpToDate = StatusRow(art, 1, "check", "ID_SETTINGS_EVENT_ART_UP_TO_DATE", Theme.Success);
        panel.m_AssetsUnavailable = StatusRow(art, 1, "warning", "ID_SETTINGS_EVENT_ART_UNAVAILABLE", Theme.Warning);
        GameObject download = Row(art, 1, "cloud-download", "ID_SETTINGS_EVENT_ART_DOWNLOAD");
        KitButton downloadButton = Kit.PrimaryButton(Control(download, 2f * RowHeight), ShellText.Get("ID_SETTINGS_DOWNLOAD"), view.OnClickDownloadPersistentAssets, "Download");
        // the badge says the event art waits: a press of the button clears it
        downloadButton.onClick.AddListener(InGameNotificationDisplayZone.Corner(downloadButton.gameObject, DataModel.InGameNotificationZoneType.SettingsDownloadPersistentAssets, 40f).OnClick);
        panel.m_AssetsDownload = download;
        StackRows(art);
        StackRows(page);
    }

    /// <summary>
    /// Stacks the rows of <paramref name="block"/> from its top, a row's gap between two, each as high as it was built
    /// (a block of rows as high as its own shown rows): a hidden row leaves no hole.
    /// </summary>
    private static void StackRows(GameObject block)
    {
        VerticalLayoutGroup layout = block.AddComponent<VerticalLayoutGroup>();
        layout.spacing = RowGap;
        layout.childForceExpandHeight = false;
        layout.childControlHeight = true;
        foreach (GameObject row in block.children)
        {
            if (row.GetComponent<LayoutElement>() is null && row.GetComponent<VerticalLayoutGroup>() is null)
                row.GetComponent<RectTransform>()!.Preferred(height: row.GetComponent<RectTransform>()!.sizeDelta.Y);
        }
    }

    private static void BuildCustomerSupport(SettingsPanel panel, SettingsAppFlowView view, GameObject page)
    {
        GameObject code = UIBuilder.Rect(page, "Code").gameObject;
        panel.m_CodeArea = code;
        Header(code, 0, "ID_SETTINGS_CODE_HEADER");
        RectTransform fieldRow = RowRect(code, 1, 1f);
        Kit.Panel(fieldRow.gameObject, "Back");
        InputField field = Kit.TextField(UIBuilder.Rect(fieldRow.gameObject, "Input").Stretch(Theme.Gutter, 1.6f * RowHeight + 2f * Theme.Gutter, Theme.Grid * 2f, Theme.Grid * 2f).gameObject,
            "Field", ShellText.Get("ID_SETTINGS_CODE_PLACEHOLDER"), Theme.PanelRaised);
        field.onValueChanged.AddListener(view.OnValueCodeChange);
        panel.m_InputField = field;
        panel.m_AnimatorButtonUseCode = Kit.PrimaryButton(Control(fieldRow.gameObject, 1.6f * RowHeight), ShellText.Get("ID_SETTINGS_CODE_USE"), view.OnClickUseCode, "UseCode");
        // beside the header, over the field
        RectTransform validity = UIBuilder.Rect(code, "Validity").Place(new Vector2(1f, 1f), new Vector2(480f, HeaderRows * RowHeight), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 1f));
        validity.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        panel.m_CodeContentText = Kit.Label(validity.gameObject, "", TextRole.Caption, TextAnchor.MiddleRight, "Validity");
        StackRows(code);

        // the rows below the code move up when the code field is hidden, and close up when a row is
        GameObject rest = UIBuilder.Rect(page, "Support").gameObject;
        int row = 0;
        Header(rest, row++, "ID_SETTINGS_SUPPORT_HEADER");
        RectTransform save = RowRect(rest, row++, 1f);
        panel.m_ButtonSendSave = Kit.SecondaryButton(save.gameObject, "", panel.OnSaveButton, "SendSave");
        RectTransform retrieve = UIBuilder.Rect(save.gameObject, "Badge").Place(new Vector2(1f, 1f), new Vector2(56f, 56f), new Vector2(-Theme.Grid, -Theme.Grid), new Vector2(0.5f, 0.5f));
        panel.m_PastilleRetreiveSave = Kit.Badge(retrieve.gameObject, 0);
        Kit.SecondaryButton(RowRect(rest, row++, 1f).gameObject, ShellText.Get("ID_SETTINGS_CONTACT_SUPPORT"), view.OnClickContactSupport, "ContactSupport");
        (_, KitButton inbox) = ButtonPair(rest, row++, ("ID_SETTINGS_SUPPORT_FAQ", view.OnClickSupportFAQ), ("ID_SETTINGS_SUPPORT_INBOX", view.OnClickSupportInbox),
            ButtonStyle.Secondary, ButtonStyle.Secondary);
        SupportDeskInboxMessage.Attach(inbox.gameObject);
        RectTransform privacy = RowRect(rest, row, 1f);
        panel.m_DataPrivacyBlock = privacy.gameObject;
        Kit.SecondaryButton(privacy.gameObject, ShellText.Get("ID_SETTINGS_DATA_PRIVACY"), view.OnClickDataPrivacy, "DataPrivacy");
        // what the consent texts promise: the advert question asked again, the Facebook data agreement withdrawn
        panel.m_WithdrawFacebookAgreement = ButtonPair(rest, row + 1, ("ID_SETTINGS_AD_CHOICES", view.OnClickAdChoices),
            ("ID_SETTINGS_WITHDRAW_FACEBOOK_AGREEMENT", view.OnClickWithdrawFacebookAgreement), ButtonStyle.Secondary, ButtonStyle.Secondary).right;
        StackRows(rest);
        StackRows(page);
    }

    private float m_FittedPage;

    /// <summary>
    /// The frame holds the tab shown: the tabs over its page (the game options scroll past the frame's rows). Its top
    /// stays where the tallest tab's would be, so the tabs stand under the finger as it goes from one to the next; a
    /// shorter tab ends higher.
    /// </summary>
    public void Update()
    {
        if (m_Frame is null || Array.FindIndex(m_TabContents, p => p is { activeSelf: true }) is not (>= 0 and var shown))
            return;
        float page = PageHeight(shown);
        if (page == m_FittedPage)
            return;
        m_FittedPage = page;
        float tallest = page;
        for (int i = 0; i < m_TabContents.Length; i++)
            tallest = MathF.Max(tallest, PageHeight(i));
        m_Frame.FitContent(Theme.RowSmall + Theme.Gutter + page);
        if (m_Frame.content.gameObject.parent?.GetComponent<RectTransform>() is { } frame)
        {
            m_FrameY ??= frame.anchoredPosition.Y;
            float drop = KitPopup.FrameHeightFor(Theme.RowSmall + Theme.Gutter + tallest) - KitPopup.FrameHeightFor(Theme.RowSmall + Theme.Gutter + page);
            frame.anchoredPosition = new Vector2(frame.anchoredPosition.X, m_FrameY.Value + (1f - frame.pivot.Y) * drop);
        }
    }

    // the frame's place for the tallest tab
    private float? m_FrameY;

    private float PageHeight(int tab) => tab == 0 ? RowsHeight(PageRows) : m_TabContents[tab] is { } page ? StackHeight(page) : 0f;

    // a stacked page's height: its shown sections and the gaps between them
    private static float StackHeight(GameObject page)
    {
        if (page.GetComponent<VerticalLayoutGroup>() is null)
            return page.GetComponent<LayoutElement>()?.preferredHeight ?? 0f;
        float height = 0f;
        int shown = 0;
        // by index: the read-only list's enumerator would be a new object on every frame
        IReadOnlyList<GameObject> sections = page.children;
        for (int i = 0; i < sections.Count; i++)
        {
            GameObject section = sections[i];
            if (!section.activeSelf || section.GetComponent<LayoutElement>() is { ignoreLayout: true })
                continue;
            height += StackHeight(section);
            shown++;
        }
        return height + Math.Max(0, shown - 1) * RowGap;
    }

    // ---- rows ----

    // a page taller than the frame: its rows scroll
    private static GameObject ScrollRows(GameObject page, int rows)
    {
        ScrollRect scroll = Kit.ScrollList(page, "Scroll");
        RectTransform content = UIBuilder.Rect(scroll.content!.gameObject, "Rows");
        content.Preferred(height: RowsHeight(rows));
        return content.gameObject;
    }

    private static float RowsHeight(int rows) => rows * RowHeight + (rows - 1) * RowGap;

    /// <summary>The newsletter row's texts and picture from its entry; the kit's icon stays while the entry's picture is not on the device.</summary>
    public void ShowMailingListEntry(SettingsBlocksMailingList entry)
    {
        m_MailingListTitle?.text = ShellText.Get(entry.TitleId);
        m_MailingListSubtitle?.text = ShellText.Get(entry.SubitleId);
        if (m_MailingListButton?.label is { } label)
            label.text = ShellText.Get(entry.ButtonTextId);
        bool own = !string.IsNullOrEmpty(entry.iconId) && Sprites.isAvailable && Sprites.HasSprite(entry.iconId);
        if (m_MailingListPicture is { } picture)
        {
            picture.sprite = own ? Tennis.SpriteLookup.Optional(entry.iconId) : null;
            picture.enabled = own;
        }
        m_MailingListIcon?.enabled = !own;
    }

    /// <summary>Shows or hides the newsletter row, the game options' last: hidden, the page scrolls no further than the row above.</summary>
    public void ShowMailingList(bool visible)
    {
        if (m_MailingListBlock is not { } block)
            return;
        block.SetActive(visible);
        block.parent?.GetComponent<RectTransform>()?.Preferred(height: RowsHeight(visible ? GameOptionRows : GameOptionRows - 1));
    }

    private static RectTransform RowRect(GameObject page, int index, float heightRows)
        => UIBuilder.Rect(page, "Row" + index).TopBar(RowHeight * heightRows, index * (RowHeight + RowGap));

    /// <summary>A row: its panel, icon and title; the control goes to its right.</summary>
    private static GameObject Row(GameObject page, int index, string icon, string titleId)
    {
        RectTransform row = RowRect(page, index, 1f);
        Kit.Panel(row.gameObject, "Back");
        Kit.Icon(UIBuilder.Rect(row.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(Theme.Gutter + 32f, 0f), new Vector2(0.5f, 0.5f)).gameObject,
            icon, Theme.Accent, "Icon");
        Text title = Kit.Label(row.gameObject, ShellText.Get(titleId), TextRole.Body, TextAnchor.MiddleLeft, "Title");
        title.rectTransform.Stretch(64f + 2f * Theme.Gutter, 3f * RowHeight, Theme.Grid, Theme.Grid);
        return row.gameObject;
    }

    /// <summary>The control box at the right of a row, <paramref name="width"/> wide (and <paramref name="height"/> high when given), ending <paramref name="right"/> from the edge.</summary>
    private static GameObject Control(GameObject row, float width, float height = -1f, float right = 0f)
        => UIBuilder.Rect(row, "Control").Place(new Vector2(1f, 0.5f), new Vector2(width, height > 0f ? height : RowHeight - 2f * Theme.Grid), new Vector2(-Theme.Gutter - right, 0f), new Vector2(1f, 0.5f)).gameObject;

    private static GameObject Control(GameObject page, int row, float width, float right)
        => Control(page.Find("Row" + row)!, width, -1f, right);

    private static UI.AnimatorBoolView SwitchRow(GameObject page, int index, string icon, string titleId, Action<bool> onChange)
        => Kit.AnimatedSwitch(Control(Row(page, index, icon, titleId), 1.6f * RowHeight, 0.8f * RowHeight), onChange, "Switch");

    /// <summary>A section header's row: its line and a little air above it.</summary>
    private const float HeaderRows = 0.625f;

    private static void Header(GameObject page, int index, string titleId)
    {
        Text text = Kit.Label(RowRect(page, index, HeaderRows).gameObject, ShellText.Get(titleId), TextRole.Header, TextAnchor.LowerLeft, "Header");
        text.rectTransform.Stretch(Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid);
    }

    private static GameObject StatusRow(GameObject page, int index, string icon, string titleId, Color32 color)
    {
        GameObject row = Row(page, index, icon, titleId);
        if (row.Find("Icon")?.GetComponent<Image>() is { } image)
            image.color = color;
        row.SetActive(false);
        return row;
    }

    /// <summary>Two buttons side by side on a row, in their styles.</summary>
    private static (KitButton left, KitButton right) ButtonPair(GameObject page, int index, (string textId, Action action) left, (string textId, Action action) right,
        ButtonStyle leftStyle, ButtonStyle rightStyle)
    {
        RectTransform row = RowRect(page, index, 1f);
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        return (Kit.Button(UIBuilder.Rect(row.gameObject, "Left").gameObject, "Button", ShellText.Get(left.textId), leftStyle, left.action),
            Kit.Button(UIBuilder.Rect(row.gameObject, "Right").gameObject, "Button", ShellText.Get(right.textId), rightStyle, right.action));
    }
}
