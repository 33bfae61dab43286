using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The world map's offerwall button: during a campaign window the coins collected of the window's maximum, and under it
/// the window's time left, whose end refreshes the button (the next window, or none); a tap on an
/// offerwall that is not ready covers the map while it loads, with its error after the time-out. The map refreshes it and asks
/// for the offerwall's balance on every arrival; it shows or hides again when the internet probe's
/// answer changes while the map shows (at the boot the map shows before the first probe has answered).
/// </summary>
public sealed class OfferWallButtonView : Component, IUpdatable
{
    public GameObject? m_Button;
    public Text? m_Progress;
    public KitProgressBar? m_Bar;
    /// <summary>The window's time left, from its start to its end.</summary>
    public TimeLimitProgressBar? m_HoursLeftText;
    public GameObject? m_TimeLeft;
    public GameObject? m_Cover;
    public GameObject? m_Loading;
    public GameObject? m_Error;

    private readonly OfferWallDisplay m_Display = new();
    private readonly Action<bool> m_OnUpdateHeader;
    private bool m_Registered;
    private bool m_ShownOnline;

    public OfferWallButtonView()
    {
        m_OnUpdateHeader = _ => ShowProgress();
    }

    public OfferWallDisplay display => m_Display;

    public bool isShown => m_Button?.activeSelf ?? false;

    /// <summary>
    /// Builds the button, a cell of the map's promotions: the coin, under it the coins collected of the window's
    /// maximum in text and on a bar, then the window's time left; and the cover over the whole map.
    /// </summary>
    public static OfferWallButtonView Build(GameObject mapScreen)
    {
        RectTransform slot = PromotionRail.Cell(mapScreen, "Offerwall");
        OfferWallButtonView view = slot.gameObject.AddComponent<OfferWallButtonView>();
        RectTransform content = UIBuilder.Rect(slot.gameObject, "Press").Stretch();
        PromotionRail.FaceButton(content.gameObject, "coin", view.m_Display.OnClickShowOfferwall, "Buy", Theme.SoftCurrency);
        view.m_Button = content.gameObject;
        view.m_Progress = PromotionRail.Caption(content.gameObject, "Progress", 0);
        // the coins collected along the caption's foot
        RectTransform bar = UIBuilder.Rect(content.gameObject, "Collected").BottomBar(Theme.Grid * 0.5f, PromotionRail.CaptionLine);
        bar.offsetMin = new Vector2(Theme.Gutter, bar.offsetMin.Y);
        bar.offsetMax = new Vector2(-Theme.Gutter, bar.offsetMax.Y);
        view.m_Bar = Kit.ProgressBar(bar.gameObject, "Bar", Theme.SoftCurrency);
        view.m_HoursLeftText = TimeLeftBar(slot.gameObject, view);
        view.m_TimeLeft = view.m_HoursLeftText.gameObject;

        RectTransform cover = UIBuilder.Rect(mapScreen, "OfferwallCover").Stretch();
        Kit.Panel(cover.gameObject, "Backdrop").color = Theme.Backdrop;
        cover.gameObject.AddComponent<InvisibleGraphic>();
        view.m_Loading = Kit.Label(UIBuilder.Rect(cover.gameObject, "Loading").Stretch().gameObject, ShellText.Get("ID_ADS_UNIT_LOADING"), TextRole.Header,
            TextAnchor.MiddleCenter).gameObject;
        RectTransform error = UIBuilder.Rect(cover.gameObject, "Error").Stretch();
        Kit.Label(UIBuilder.Rect(error.gameObject, "Text").Stretch(Theme.Margin, Theme.Margin, 0f, 2f * Theme.MinTouch).gameObject,
            ShellText.Get("ID_OFFERWALL_ERROR"), TextRole.Header, TextAnchor.MiddleCenter);
        RectTransform ok = UIBuilder.Rect(error.gameObject, "Ok")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(3f * Theme.RowLarge, Theme.MinTouch), new Vector2(0f, -Theme.MinTouch), new Vector2(0.5f, 0.5f));
        Kit.PrimaryButton(ok.gameObject, ShellText.Get("ID_PROGRESSION_OK"), view.m_Display.ClosePopupError);
        view.m_Error = error.gameObject;
        view.m_Cover = cover.gameObject;
        cover.gameObject.SetActive(false);
        slot.gameObject.SetActive(true);
        view.m_Button.SetActive(false);
        return view;
    }

    // the window's time left on the cell's last line, on the campaign's own clock (the device's); its end refreshes the button
    private static TimeLimitProgressBar TimeLeftBar(GameObject slot, OfferWallButtonView view)
    {
        RectTransform chrono = UIBuilder.Rect(slot, "TimeLeft").BottomBar(PromotionRail.CaptionLine - Theme.Grid * 0.5f);
        chrono.offsetMin = new Vector2(Theme.Grid, chrono.offsetMin.Y);
        chrono.offsetMax = new Vector2(-Theme.Grid, chrono.offsetMax.Y);
        Kit.Sliced(chrono.gameObject, "Track", KitArt.Pill, KitArt.PillBorder, Theme.Track, round: true).raycastTarget = false;
        RectTransform elapsed = UIBuilder.Rect(chrono.gameObject, "Elapsed").Stretch();
        Kit.Sliced(elapsed.gameObject, "Fill", KitArt.Pill, KitArt.PillBorder, Theme.Track, round: true).raycastTarget = false;
        Text left = KitType.Tabular(Kit.Label(chrono.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Value"));
        left.fontStyle = FontStyle.Bold;
        left.color = Theme.Text;
        TimeLimitProgressBar bar = chrono.gameObject.AddComponent<TimeLimitProgressBar>();
        bar.m_UseLocalTime = true;
        bar.m_ProgressRect = elapsed;
        TextTimeSpanView countdown = left.gameObject.AddComponent<TextTimeSpanView>();
        countdown.m_Context = DataModel.UIConfiguration.TimeDisplayConfiguration.Context.TimeLeft;
        countdown.m_DisplayOnlyPositiveDelays = true;
        bar.m_TimeLeftTimeSpanView = left.rectTransform;
        bar.m_OnTimeLimitCompleteEvent.AddPersistentListener(view.ShowProgress);
        chrono.gameObject.SetActive(false);
        return bar;
    }

    protected override void Start()
    {
        base.Start();
        if (m_Registered)
            return;
        m_Registered = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_UPDATE_HEADER, m_OnUpdateHeader);
    }

    protected override void OnDestroy()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_UPDATE_HEADER, m_OnUpdateHeader);
        base.OnDestroy();
    }

    /// <summary>The button as the running campaign stands, then the balance request that credits what the offerwall paid.</summary>
    public void Refresh()
    {
        ShowProgress();
        OfferWallManager.Instance.GetBalanceThenSpendCurrency();
    }

    /// <summary>
    /// The button as the running campaign stands: the coins collected of the window's maximum, in text and on its bar,
    /// and the window's time left.
    /// </summary>
    public void ShowProgress()
    {
        m_ShownOnline = PersistentData.Instance.InternetAvailability;
        m_Display.UpdateDisplay();
        bool shown = m_Display.state != OfferWallDisplay.State.Hidden;
        m_Button?.SetActive(shown);
        m_TimeLeft?.SetActive(shown);
        if (m_Display.progress is not { } progress)
            return;
        if (m_Progress is not null)
            m_Progress.text = ShellText.Get("ID_WORLDMAP_BUTTON_OFFERWALL_VALUE", progress.currentCollected, progress.maxCollected);
        m_Bar?.SetFraction(m_Display.fill, "");
        if (m_HoursLeftText is not null)
            m_HoursLeftText.value = m_Display.timeLeft;
    }

    public void Update()
    {
        if (m_ShownOnline != PersistentData.Instance.InternetAvailability)
            ShowProgress();
        m_Display.Update(Time.unscaledDeltaTime);
        if (m_Cover is null)
            return;
        if (m_Cover.activeSelf != m_Display.coverShown)
            m_Cover.SetActive(m_Display.coverShown);
        m_Loading?.SetActive(!m_Display.errorShown);
        m_Error?.SetActive(m_Display.errorShown);
    }
}
