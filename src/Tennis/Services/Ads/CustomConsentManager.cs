/*
 * Runs the consent question as a chain of button callbacks on one reused popup. A step usually
 * sets both buttons through Bind and then swaps the texts through ShowConsentPopup, so what a
 * click does depends on the last Bind. AdvertOverlayView builds the popup and assigns its widgets
 * before the sequence can show anything. Three status properties carry the state and raise an
 * event on change, which Awake links to analytics. Where the chain reaches GoToGRPD,
 * AdsMediationManager takes over.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The game's own consent sequence before the advertising consent: its question, asked again after a refusal until
/// accepted, then the tracking authorisation (or, when it was denied, the way to the device's settings), and last
/// the advertising consent. The tracking statuses it keeps are reported as analytics user properties. Limited ad
/// tracking is read from the advertising id: none (the desktop gives none) is undefined, an id of zeros and dashes
/// is a player who limited it.
/// </summary>
public sealed class CustomConsentManager : Component
{
    public enum CustomConsentStatusType
    {
        Displayed = 0,
        Refused = 1,
        Accepted = 2,
        Unknown = 3,
    }

    /// <summary>
    /// OnRequestTrackingAuthorizationComplete casts the request's raw number to this type, so
    /// renumbering a member changes how a result is read.
    /// </summary>
    public enum ATTStatusType
    {
        NotDefined = -1,
        NotDetermined = 0,
        Restricted = 1,
        Denied = 2,
        Authorized = 3,
    }

    public enum LATStatusType
    {
        LAT = 0,
        NonLAT = 1,
        Undefined = 2,
    }

    public const string m_PlayerPrefsKey_CustomConsentStatus = "CUSTOM_CONSENT_STATUS";
    public const string m_PlayerPrefsKey_ATConsentStatus = "AT_CONSENT_STATUS";
    public const string LogTag = "CustomConsent";

    private static CustomConsentManager? s_Instance;

    /// <summary>The consent popup: its title, its text and its two buttons, bound as the sequence goes.</summary>
    public KitPopup? m_Popup;
    public Text? m_Title;
    public Text? m_Content;
    public Button? m_AcceptButton;
    public Button? m_RefuseButton;

    private CustomConsentStatusType m_CustomConsentStatus = CustomConsentStatusType.Unknown;
    /// <summary>
    /// Starting at NotDetermined is what makes the first acceptance ask for the tracking
    /// authorisation in OnConsentAccepted.
    /// </summary>
    private ATTStatusType m_ATTStatus = ATTStatusType.NotDetermined;
    private LATStatusType m_LATStatus = LATStatusType.Undefined;

    public event Action<LATStatusType>? OnLATStatusChange;
    public event Action<ATTStatusType>? OnATTStatusChange;
    public event Action<CustomConsentStatusType>? OnCustomStatusChange;

    /// <summary>
    /// Gives the cached manager, else one found in the scene, else a new one. The last has no
    /// widgets assigned, so its ShowConsentPopup only logs and returns.
    /// </summary>
    public static CustomConsentManager Instance
    {
        get
        {
            if (s_Instance)
                return s_Instance!;
            s_Instance = GameObject.FindAnyObjectByType<CustomConsentManager>();
            if (s_Instance)
                return s_Instance!;
            PlatformLog.Error("CustomConsentManager>Error CustomConsentManager creating an instance (called too soon)");
            s_Instance = new GameObject("CustomConsentManager").AddComponent<CustomConsentManager>();
            return s_Instance;
        }
    }

    public CustomConsentStatusType CustomConsentStatus
    {
        get => m_CustomConsentStatus;
        set => Change(ref m_CustomConsentStatus, value, OnCustomStatusChange);
    }

    public ATTStatusType ATTStatus
    {
        get => m_ATTStatus;
        set => Change(ref m_ATTStatus, value, OnATTStatusChange);
    }

    public LATStatusType LATStatus
    {
        get => m_LATStatus;
        set => Change(ref m_LATStatus, value, OnLATStatusChange);
    }

    protected override void Awake()
    {
        s_Instance = this;
        OnLATStatusChange += status => AppAnalytics.UpdateUserProperty(AppAnalytics.ParamName.LATStatus, status.ToString());
        OnATTStatusChange += status => AppAnalytics.UpdateUserProperty(AppAnalytics.ParamName.ATTStatus, status.ToString());
        OnCustomStatusChange += status => AppAnalytics.UpdateUserProperty(AppAnalytics.ParamName.CustomConsentStatus, status.ToString());
        // Writes the field, not the property, so this first reading raises no event.
        // TriggerCustomConsentFlow reads the id again through the property and reports only a
        // status that differs from this one.
        m_LATStatus = GetLATStatus(PersistentData.m_AdvertisingId);
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the reference, so destroying an older manager leaves
        // its successor registered.
        if (ReferenceEquals(s_Instance, this))
            s_Instance = null;
    }

    public static LATStatusType GetLATStatus(string? advertisingId)
    {
        if (string.IsNullOrEmpty(advertisingId))
            return LATStatusType.Undefined;
        // One other character is enough for NonLAT: "00-00" gives LAT, "00-01" gives NonLAT. The
        // empty case must be ruled out first, because All is true for an empty string.
        return advertisingId.All(c => c is '0' or '-') ? LATStatusType.LAT : LATStatusType.NonLAT;
    }

    /// <summary>The sequence's start (from the debug tools): a player who limited ad tracking is not asked.</summary>
    public void TriggerCustomConsentFlow()
    {
        LATStatus = GetLATStatus(PersistentData.m_AdvertisingId);
        if (LATStatus != LATStatusType.LAT)
            ShowConsentPopupIfNeeded();
    }

    /// <summary>Asks the question unless an answer is stored.</summary>
    public void ShowConsentPopupIfNeeded()
    {
        if (Preferences.HasKey(m_PlayerPrefsKey_CustomConsentStatus))
            return;
        Bind(OnConsentAccepted, OnConsentDeclined);
        ShowConsentPopup("ID_NATIVE_CONSENT_POPUP_CONTENT", "ID_NATIVE_CONSENT_POPUP_TTITLE");
        Log("Native Consent Popup has been triggered.");
    }

    /// <summary>
    /// Sets the texts and the Displayed status but leaves the buttons alone, so the caller binds
    /// them beforehand or relies on the earlier binding. A popup already on screen just changes its
    /// texts.
    /// </summary>
    public void ShowConsentPopup(string contentKey, string titleKey)
    {
        if (m_Popup is null)
        {
            Log("Ad Consent Popup object is invalid");
            return;
        }
        Log("Show popup: " + titleKey + " , " + contentKey);
        CustomConsentStatus = CustomConsentStatusType.Displayed;
        if (m_Title is not null)
            m_Title.text = ShellText.Get(titleKey);
        if (m_Content is not null)
            m_Content.text = ShellText.Get(contentKey);
        if (!m_Popup.isShown)
            m_Popup.Show();
    }

    /// <summary>
    /// Also the popup's own close action. It changes neither the status nor the button bindings.
    /// </summary>
    public void HideConsentPopup()
    {
        if (m_Popup is { isShown: true })
            m_Popup.Dismiss();
        Log("Hide consent popup");
    }

    public void OnConsentAccepted()
    {
        HideConsentPopup();
        Log("On Custom Consent Accept");
        // Clears both buttons before the request below, whose answer comes through a callback that
        // binds them anew.
        Bind(null, null);
        CustomConsentStatus = CustomConsentStatusType.Accepted;
        // Reads the authorisation known before this acceptance. With Denied, the settings text
        // follows and refusing it leads to the advertising consent.
        switch (ATTStatus)
        {
            case ATTStatusType.Denied:
                Bind(null, GoToGRPD);
                ShowConsentPopup("ID_NATIVE_GO_TO_SETTINGS_POPUP_CONTENT", "ID_NATIVE_GO_TO_SETTINGS_POPUP_TITLE");
                break;
            case ATTStatusType.NotDetermined:
                PersistentData.RequestTrackingAuthorisation(OnRequestTrackingAuthorizationComplete);
                break;
        }
    }

    // asked again until accepted
    public void OnConsentDeclined()
    {
        // No Bind here: the buttons keep their listeners, so the repeated question again accepts
        // or declines as before. Analytics is told Refused, then Displayed, as two changes.
        HideConsentPopup();
        CustomConsentStatus = CustomConsentStatusType.Refused;
        ShowConsentPopup("ID_NATIVE_REPETITIVE_CONSENT_POPUP_CONTENT", "ID_NATIVE_REPETITIVE_CONSENT_POPUP_TITLE");
        Log("Consent refused");
    }

    public void OnRequestTrackingAuthorizationComplete(int status)
    {
        // A number outside the enum, such as 7, becomes NotDefined, while 2 becomes Denied.
        ATTStatus = Enum.IsDefined((ATTStatusType)status) ? (ATTStatusType)status : ATTStatusType.NotDefined;
        Preferences.Save();
        Log("ATT Status change: " + ATTStatus);
        if (ATTStatus == ATTStatusType.Authorized)
        {
            GoToGRPD();
            return;
        }
        // Here refusing moves on to the advertising consent instead of asking again. Accepting
        // returns to OnConsentAccepted with the new status: after Denied it shows the settings
        // text, after NotDetermined it requests again.
        Bind(OnConsentAccepted, GoToGRPD);
        ShowConsentPopup("ID_NATIVE_REPETITIVE_CONSENT_POPUP_CONTENT", "ID_NATIVE_REPETITIVE_CONSENT_POPUP_TITLE");
    }

    /// <summary>Hands over to the advertising consent.</summary>
    public void GoToGRPD()
    {
        HideConsentPopup();
        Bind(null, null);
        AdsMediationManager.Instance.ShowConsentPopupIfNeeded();
        Log("Go to GRPD");
    }

    /// <summary>
    /// Replaces the listeners rather than adding to them; otherwise one click would also run the
    /// actions of earlier steps. A null action leaves its button without a listener, and an
    /// unassigned button is skipped.
    /// </summary>
    private void Bind(Action? accept, Action? refuse)
    {
        foreach ((Button? button, Action? action) in new[] { (m_AcceptButton, accept), (m_RefuseButton, refuse) })
        {
            button?.onClick.RemoveAllListeners();
            if (action is not null)
                button?.onClick.AddListener(action);
        }
    }

    // a new value is kept first, then told when it differs from the last
    private static void Change<T>(ref T field, T value, Action<T>? changed) where T : struct, Enum
    {
        // Storing before the event lets a listener that reads the property see the new value.
        // Setting Displayed twice in a row reports it once.
        T previous = field;
        field = value;
        if (!EqualityComparer<T>.Default.Equals(previous, value))
            changed?.Invoke(value);
    }

    private static void Log(string line)
    {
        PlatformLog.Info("CustomConsent> " + line);
        LogManager.DebugLog(line, LogTag);
    }
}
