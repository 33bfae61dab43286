using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The follow-us popup: the game's account, the benefits, the follow button (with the first-follow reward while
/// unpaid) and, from a few offers on, the never-again button. Opening the account leaves the game; coming back is
/// taken as a follow, which pays the first-follow reward once and stops the offers.
/// </summary>
public sealed class FUOIPopupAppFlowView : BaseAnimatorAppFlowView
{
    public const string HomeRoute = "/home";
    /// <summary>Deployment settings: the account used when the layout names none, and the web address of profile pages.</summary>
    public static string DefaultAccountName { get; set; } = "tennis.career.game";
    public static string WebProfileAddress { get; set; } = "https://www.instagram.com/";

    public Image? m_InstagramPortrait, m_VelmoraInstagramAccount, m_VerifiedAccount, m_InstagramBenefits;
    public Text? m_CurrencyRewardFollow;
    /// <summary>The parts the popup fits around: the account's name, the benefits, the reward's line and the never-again button.</summary>
    public RectTransform? m_AccountName;
    public Text? m_Benefits;
    public GameObject? m_Reward, m_Never;
    public const float AccountSize = 160f;
    public readonly TriggerLooks m_Looks = new();
    /// <summary>The account was opened and the return is awaited (shared by every caller of <see cref="OpenInstagram"/>).</summary>
    public static bool m_rewardEarned;

    private bool m_Listening;

    public void Initialize()
    {
        ShowLooks();
        Fit();
    }

    private void ShowLooks()
    {
        if (!m_Listening)
        {
            m_Listening = true;
            OutsideApps.focusChanged += OnApplicationFocus;
        }
        if (Game.isAvailable && Game.currentGameState is null)
            return;
        GameState.InstagramPopupStatus? status = Status();
        FUOILayout? layout = GameConfiguration.fuoiLayoutObject?.definitions is { Length: > 0 } rows ? rows[0] : null;
        if (layout is null)
        {
            PlatformLog.Error("fuoiLayoutObject has not been instantiated");
            return;
        }
        if (GameConfiguration.baseFUOIPopupProbabilitiesObject?.definitions is not { Length: > 0 } rules)
        {
            PlatformLog.Error("baseFUOIPopupProbabilitiesObject has not been instantiated");
            return;
        }
        SetSprite(m_InstagramPortrait, layout.instagramTopLeftPortraitImagePath);
        SetSprite(m_VelmoraInstagramAccount, layout.instagramVMAccountImagePath);
        SetSprite(m_VerifiedAccount, layout.instagramVerifiedAccountImagePath);
        SetSprite(m_InstagramBenefits, layout.instagramBenefitsImagePath);
        foreach (string look in new[] { "2ButtonsDisplay", "3ButtonsDisplay", "FollowUsButtonWithCurrency", "VerifiedIconShow" })
            m_Looks.ResetTrigger(look);
        m_Looks.SetTrigger((status?.numberOfTimeDisplayed ?? 0) < rules[0].minimumNbOfDisplayBeforeNeverAskAgainButtonIsAvailable ? "2ButtonsDisplay" : "3ButtonsDisplay");
        if (status is not { instagramFollowed: true })
        {
            m_CurrencyRewardFollow?.text = I18N.Format("ID_INSTAGRAM_SETTING_FIRST_FOLLOW_BUTTON", GameConfiguration.fuoiLayoutObject!.GetFirstFollowHCAmount()) ?? "";
            m_Looks.SetTrigger("FollowUsButtonWithCurrency");
        }
        if (layout.instagramVerifiedAccountImageDisplay)
            m_Looks.SetTrigger("VerifiedIconShow");
        AppAnalytics.instagramPopupDisplayed(Source());
        FacebookManager.PlaySound("ID_AUDIO_INSTAGRAM_POPUP_APPEARS");
    }

    /// <summary>The account, its name, the benefits and the reward when unpaid, over the follow button and the never-again one when shown.</summary>
    private void Fit()
    {
        if (m_Frame is null || m_Benefits is null)
            return;
        int buttons = m_Never?.activeSelf == true ? 2 : 1;
        if (m_Reward is { } reward && m_CurrencyRewardFollow is { } amount)
            SocialScreens.CentreReward(reward, amount);
        m_Frame.FitStack(buttons * (Theme.Gutter + Theme.MinTouch),
            (m_VelmoraInstagramAccount?.gameObject.parent?.GetComponent<RectTransform>(), AccountSize),
            (m_AccountName, Theme.RowSmall),
            (m_Benefits.rectTransform, KitPopup.LinesHeight(m_Benefits)),
            (m_Reward?.GetComponent<RectTransform>(), Theme.RowSmall));
    }

    protected override void OnDestroy()
    {
        if (m_Listening)
            OutsideApps.focusChanged -= OnApplicationFocus;
        base.OnDestroy();
    }

    private static void SetSprite(Image? image, string? id)
    {
        if (image is not null && !string.IsNullOrEmpty(id) && Tennis.SpriteLookup.Optional(id) is { } sprite)
            image.sprite = sprite;
    }

    /// <summary>The follow-us record, created when missing; null without a game state.</summary>
    public static GameState.InstagramPopupStatus? Status()
    {
        if (Game.currentGameState is not { } state)
            return null;
        state.socialInfo ??= new GameState.SocialInfo();
        return state.socialInfo.instagramPopupStatus ??= new GameState.InstagramPopupStatus();
    }

    public static string Source() => GetPreviousScreenURL() == "/home/settings" ? nameof(AppAnalytics.InstaPopupSource.Settings) : nameof(AppAnalytics.InstaPopupSource.WorldMap);

    /// <summary>The newest history entry that is not the popup itself, when it is a hub address; "/home" otherwise.</summary>
    public static string GetPreviousScreenURL() => PreviousScreen(Router.history, [FUOIAppFlow.Route]);

    /// <summary>The newest entry of <paramref name="history"/> not in <paramref name="ignored"/>, when it is a hub address; "/home" otherwise.</summary>
    public static string PreviousScreen(IReadOnlyList<Request>? history, IReadOnlyCollection<string> ignored)
    {
        if (history is not { Count: > 0 })
            return HomeRoute;
        string url = history[0].url;
        for (int i = history.Count - 1; i >= 0; i--)
        {
            url = history[i].url;
            if (!ignored.Contains(url))
                break;
        }
        return !ignored.Contains(url) && url.StartsWith(HomeRoute, StringComparison.Ordinal) ? url : HomeRoute;
    }

    public override void DismissView()
    {
        base.DismissView();
        if (FacebookLikePopupAppFlowView.OnRoute(FUOIAppFlow.Route))
            Router.DispatchTo(new Request(GetPreviousScreenURL()), true);
        FacebookManager.PlaySound("ID_AUDIO_INSTAGRAM_POPUP_CLOSES");
    }

    public void OnNeverAgainRequest()
    {
        if (Status() is { } status)
            status.neverAskAgain = true;
        Game.SaveGameState();
        DismissView();
    }

    public void OnFollowButtonPressed() => OpenInstagram(null);

    /// <summary>Opens the account in its application, or its web profile when the application is missing; offline, the no-connection popup.</summary>
    public static void OpenInstagram(string? accountID)
    {
        m_rewardEarned = false;
        if (!PersistentData.Instance.InternetAvailability)
        {
            AppAnalytics.instagramFollowButtonClicked(Source(), nameof(AppAnalytics.InstaFollowPopupResult.Fail));
            Router.DispatchTo(new Request(FUOINoConnectionAppFlow.Route), true);
            return;
        }
        FUOILayoutObject? layout = GameConfiguration.fuoiLayoutObject;
        string account = !string.IsNullOrEmpty(accountID) ? accountID : layout is null ? DefaultAccountName : layout.GetInstagramAccountID();
        string encoded = OutsideApps.Encode(account);
        string package = layout?.GetInstagramPackageName() ?? "";
        if (package.Length > 0 && OutsideApps.IsInstalled(package))
        {
            OutsideApps.Open("instagram://user?username=" + encoded);
        }
        else
        {
            PlatformLog.Warning("Failed to open app: " + package + " is not installed");
            OutsideApps.Open(WebProfileAddress + encoded);
        }
        m_rewardEarned = true;
    }

    public void OnButtonClickPlayAudio() => FacebookManager.PlaySound("ID_AUDIO_INSTAGRAM_FOLLOW_BUTTON");

    /// <summary>Back from the account: a follow; the first pays its hard currency once and ends the offers.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || !m_rewardEarned || !gameObject.activeInHierarchy)
            return;
        AppAnalytics.instagramFollowButtonClicked(Source(), nameof(AppAnalytics.InstaFollowPopupResult.Success));
        if (Status() is { instagramFollowed: false } status)
        {
            int amount = GameConfiguration.fuoiLayoutObject?.GetFirstFollowHCAmount() ?? 0;
            if (PlayerHelpers.GetManagedPlayerProfile()?.inventory.CreditHC(amount) == true)
            {
                status.instagramFollowed = true;
                status.neverAskAgain = true;
                m_rewardEarned = false;
                Game.SaveGameState();
            }
        }
        m_rewardEarned = false;
        DismissView();
    }
}
