using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// On screens: the back key sends a route back (an alternate chosen by the previous screen, the previous
/// screen's URL, or a configured URL), only while the current URL is one it is enabled on and the tutorial is done.
/// </summary>
public sealed class BackButtonAndroid : Component, Platform.IUpdatable
{
    public List<string> m_EnableOnURLS = new();
    public string m_URL = "";
    public List<string> m_AlternateUrls = [""];
    public List<string> m_AlternateUrlsHistoryConditions = [""];
    public bool m_RecordInHistory = true;
    public bool m_CanGoPreviousUrl;
    public bool m_CanContainOnlyPartOfURL;
    public bool m_CheckBankMainPage;
    public bool m_CheckConfirmBuyPopup;
    public bool m_CheckNotEnoughSCPopup;
    public bool m_CheckZazeded;
    public bool m_CheckFacebook;
    /// <summary>Runs before the default route is sent; set by code.</summary>
    public Action? m_ToDoWhernBack;

    public List<string> EnableOnURL => m_EnableOnURLS;

    public string URL
    {
        get => m_URL;
        set => m_URL = value ?? "";
    }

    public bool recordInHistory
    {
        get => m_RecordInHistory;
        set => m_RecordInHistory = value;
    }

    public void Update()
    {
        // an open popup takes the key first: back in a popup closes the popup, not the screen under it
        if (PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true) && !ParticularCase() && Input.backKeyReleased
            && !BackButtonAndroidInvokeButton.keyTaken)
        {
            PersistentData.Instance.PushBackButton();
            GoTo();
        }
    }

    /// <summary>
    /// Whether the key is to be ignored now, as the checks set ask: the shop shows (its page or one of its popups),
    /// its purchase confirmation, its missing-currency popup, the feed or a Facebook popup (each answers the key
    /// itself); and always while a cloud save loads.
    /// </summary>
    public bool ParticularCase()
    {
        BankManager bank = BankManager.Instance;
        return (m_CheckBankMainPage && bank.BankMainPageIsActive())
            || (m_CheckConfirmBuyPopup && bank.BankConfirmBuyPopupIsActive())
            || (m_CheckNotEnoughSCPopup && bank.BankNotEnoughSCPopupIsActive())
            || (m_CheckZazeded && BackButtonAndroidZazededInvokeButton.ZazededBackButtonEnable)
            || (m_CheckFacebook && BackButtonAndroidInvokeButton.FacebookPopupShown("BackButtonAndroid.ParticularCase"))
            || PersistentData.Instance.IsCloudSaveCurrentlyLoaded;
    }

    public bool OnEnableURL()
    {
        if (!Router.isAvailable || Router.history is not { Count: >= 2 } history)
            return false;
        string current = history[^1].url;
        return m_EnableOnURLS.Exists(url => current == url || (m_CanContainOnlyPartOfURL && current.Contains(url, StringComparison.Ordinal)));
    }

    public void GoTo()
    {
        if (!Router.isAvailable || !OnEnableURL())
            return;
        List<Request> history = Router.history!;
        if (m_AlternateUrls.Count != m_AlternateUrlsHistoryConditions.Count)
        {
            PlatformLog.Warning("BackButtonAndroid: the List AlternateUrls and AlternateUrlsHistoryConditions are not the same size, please make sure they have the same number of elements");
        }
        else if (history.Count > 1)
        {
            string previous = history[^2].url;
            int index = m_AlternateUrlsHistoryConditions.IndexOf(previous);
            if (index >= 0)
            {
                Router.DispatchTo(new Request(m_AlternateUrls[index]), m_RecordInHistory);
                return;
            }
        }
        m_ToDoWhernBack?.Invoke();
        string url = m_CanGoPreviousUrl && history.Count > 1 ? history[^2].url : m_URL;
        Router.DispatchTo(new Request(url), m_RecordInHistory);
    }
}
