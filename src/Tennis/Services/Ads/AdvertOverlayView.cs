using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The desktop's advert on screen: the display transition fading in before an ad-unit video, a full-screen cover
/// with the placement and its countdown, and a close button that
/// skips a rewarded video before its end; also the ad-consent popup, closable when the player asked it again. Each frame it runs the advert network and the
/// ads gateway's grace time.
/// </summary>
public sealed class AdvertOverlayView : Component, IUpdatable
{
    private LocalAdsMediationSdk m_Sdk = null!;
    private CanvasGroup m_Transition = null!;
    private GameObject m_Cover = null!;
    private Text m_Placement = null!;
    private Text m_Countdown = null!;
    private KitPopup m_Consent = null!;
    private GameObject m_ConsentClose = null!;

    /// <summary>Environment variable that makes the desktop's adverts "skip" (close early), "fail" or be "unavailable".</summary>
    public const string ModeVariable = "TENNIS_ADS_MODE";

    /// <summary>Starts the run's ads gateway over the desktop's advert network and shows it on <paramref name="canvas"/>.</summary>
    public static AdvertOverlayView BuildWithNetwork(GameObject canvas)
    {
        var sdk = new LocalAdsMediationSdk { mode = ModeFrom(Environment.GetEnvironmentVariable(ModeVariable)) };
        AdvertOverlayView view = Build(canvas, sdk);
        AdsMediationManager.Create(sdk);
        return view;
    }

    private static LocalAdsMediationSdk.Mode ModeFrom(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return LocalAdsMediationSdk.Mode.Watch;
        if (Enum.TryParse(value, ignoreCase: true, out LocalAdsMediationSdk.Mode mode) && Enum.IsDefined(mode))
            return mode;
        PlatformLog.Warning("AdvertOverlayView> " + ModeVariable + " \"" + value + "\" is not watch, skip, fail or unavailable: adverts play in full");
        return LocalAdsMediationSdk.Mode.Watch;
    }

    public static AdvertOverlayView Build(GameObject canvas, LocalAdsMediationSdk sdk)
    {
        RectTransform root = UIBuilder.Rect(canvas, "Advert").Stretch();
        AdvertOverlayView view = root.gameObject.AddComponent<AdvertOverlayView>();
        view.m_Sdk = sdk;

        // the display transition: the advert's background fading in over the screen before the video, out after it
        Image transition = UIBuilder.Panel(root.gameObject, "Transition", Theme.BackgroundTop);
        Kit.Background(transition.gameObject);
        view.m_Transition = transition.gameObject.AddComponent<CanvasGroup>();
        view.m_Transition.alpha = 0f;
        transition.gameObject.SetActive(false);

        Image cover = UIBuilder.Panel(root.gameObject, "Cover", Theme.BackgroundTop);
        view.m_Cover = cover.gameObject;
        Kit.Background(view.m_Cover);
        RectTransform title = UIBuilder.Rect(view.m_Cover, "Title").Place(new Vector2(0.5f, 0.62f), new Vector2(900f, Theme.RowLarge));
        Kit.Label(title.gameObject, ShellText.Get("ID_ADS_OVERLAY_TITLE"), TextRole.Score, TextAnchor.MiddleCenter);
        RectTransform placement = UIBuilder.Rect(view.m_Cover, "Placement").Place(new Vector2(0.5f, 0.55f), new Vector2(900f, Theme.RowMedium));
        view.m_Placement = Kit.Label(placement.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        RectTransform countdown = UIBuilder.Rect(view.m_Cover, "Countdown").Place(new Vector2(0.5f, 0.45f), new Vector2(900f, Theme.RowLarge));
        view.m_Countdown = Kit.Label(countdown.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter);
        RectTransform close = UIBuilder.Rect(view.m_Cover, "Close").Place(new Vector2(0.5f, 0.3f), new Vector2(480f, Theme.MinTouch));
        Kit.SecondaryButton(close.gameObject, ShellText.Get("ID_ADS_OVERLAY_CLOSE"), sdk.CloseNow);
        view.m_Cover.SetActive(false);

        // the body's few lines over the two stacked answers, a gutter between each
        float buttons = Theme.MinTouch * 2 + Theme.Gutter * 3;
        view.m_Consent = Kit.PopupFrame(root.gameObject, ShellText.Get("ID_ADS_CONSENT_TITLE"), KitPopup.FrameHeightFor(Theme.Gutter + ConsentBodyHeight + buttons),
            () => AdsMediationManager.Instance.HideConsentPopup(), "AdConsent");
        // the question asked by the rules waits for its answer: its close button shows only when the player asked it again
        view.m_ConsentClose = view.m_Consent.gameObject.Find("Frame/TitleBand/Close")!;
        GameObject content = view.m_Consent.content.gameObject;
        RectTransform body = UIBuilder.Rect(content, "Body").Stretch(0f, 0f, Theme.Gutter, buttons);
        Kit.Label(body.gameObject, ShellText.Get("ID_ADS_CONSENT_BODY"), TextRole.Body, TextAnchor.MiddleCenter);
        RectTransform accept = UIBuilder.Rect(content, "Accept").Place(new Vector2(0.5f, 0f), new Vector2(480f, Theme.MinTouch),
            new Vector2(0f, Theme.MinTouch + Theme.Gutter * 2), new Vector2(0.5f, 0f));
        Kit.PrimaryButton(accept.gameObject, ShellText.Get("ID_ADS_CONSENT_ACCEPT"), () => AdsMediationManager.Instance.OnSubmitConsentPopup(true));
        RectTransform decline = UIBuilder.Rect(content, "Decline").Place(new Vector2(0.5f, 0f), new Vector2(480f, Theme.MinTouch),
            new Vector2(0f, Theme.Gutter), new Vector2(0.5f, 0f));
        Kit.SecondaryButton(decline.gameObject, ShellText.Get("ID_ADS_CONSENT_DECLINE"), () => AdsMediationManager.Instance.OnSubmitConsentPopup(false));
        BuildCustomConsent(root.gameObject);
        return view;
    }

    // the game's own consent question, whose texts and buttons its manager sets as its sequence goes
    private static void BuildCustomConsent(GameObject root)
    {
        float buttons = Theme.MinTouch * 2 + Theme.Gutter * 3;
        CustomConsentManager manager = root.AddComponent<CustomConsentManager>();
        KitPopup popup = Kit.PopupFrame(root, "", KitPopup.FrameHeightFor(Theme.Gutter + ConsentBodyHeight + buttons), manager.HideConsentPopup, "CustomConsent");
        manager.m_Popup = popup;
        manager.m_Title = popup.title;
        GameObject content = popup.content.gameObject;
        manager.m_Content = Kit.Label(UIBuilder.Rect(content, "Body").Stretch(0f, 0f, Theme.Gutter, buttons).gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        RectTransform accept = UIBuilder.Rect(content, "Accept").Place(new Vector2(0.5f, 0f), new Vector2(480f, Theme.MinTouch),
            new Vector2(0f, Theme.MinTouch + Theme.Gutter * 2), new Vector2(0.5f, 0f));
        manager.m_AcceptButton = Kit.PrimaryButton(accept.gameObject, ShellText.Get("ID_ADS_CONSENT_ACCEPT"), null);
        RectTransform refuse = UIBuilder.Rect(content, "Refuse").Place(new Vector2(0.5f, 0f), new Vector2(480f, Theme.MinTouch),
            new Vector2(0f, Theme.Gutter), new Vector2(0.5f, 0f));
        manager.m_RefuseButton = Kit.SecondaryButton(refuse.gameObject, ShellText.Get("ID_ADS_CONSENT_DECLINE"), null);
    }

    /// <summary>Room for the consent text: four lines of body text.</summary>
    private const float ConsentBodyHeight = 2f * Theme.RowSmall;

    public void Update()
    {
        m_Sdk.Tick(Time.unscaledDeltaTime);
        AdsMediationManager ads = AdsMediationManager.Instance;
        ads.Update(Time.unscaledDeltaTime);

        float covered = ads.TransitionCover;
        if (m_Transition.gameObject.activeSelf != covered > 0f)
            m_Transition.gameObject.SetActive(covered > 0f);
        m_Transition.alpha = covered;

        bool showing = m_Sdk.showing != null;
        if (m_Cover.activeSelf != showing)
            m_Cover.SetActive(showing);
        if (showing)
        {
            m_Placement.text = m_Sdk.showing!.Value.placement;
            // an interstitial rewards nothing: its countdown says only when it ends
            m_Countdown.text = ShellText.Get(m_Sdk.showing.Value.interstitial ? "ID_ADS_OVERLAY_ENDS_IN" : "ID_ADS_OVERLAY_COUNTDOWN",
                (int)MathF.Ceiling(Math.Max(0f, m_Sdk.secondsLeft)));
        }
        if (m_ConsentClose.activeSelf != ads.ConsentPopupClosable)
            m_ConsentClose.SetActive(ads.ConsentPopupClosable);
        if (ads.ConsentPopupShown && !m_Consent.isShown)
            m_Consent.Show();
        else if (!ads.ConsentPopupShown && m_Consent.isShown)
            m_Consent.Dismiss();
    }
}
