using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

public sealed partial class PopupEnergyAppFlowView
{
    public const string ViewName = "EnergyPopup";

    private const float BarHeight = Theme.RowSmall / 2f;
    private const float StaffIconSize = BarHeight * 1.25f;
    private const float HighlightHeight = Theme.RowSmall * 0.7f;
    private const float OfferHeight = Theme.RowLarge * 0.8f;
    private const float PurchaseRows = 3f;
    private const float PurchasesHeight = PurchaseRows * Theme.RowLarge + (PurchaseRows - 1f) * Theme.Gutter;
    private const float ContentHeight = BarHeight + Theme.RowMedium + HighlightHeight + PurchasesHeight + OfferHeight + Theme.MinTouch + 5f * Theme.Gutter;

    /// <summary>The texts of each step of the energy, from exhausted to fresh.</summary>
    private static readonly string[] s_Titles = ["ID_ENERGY_POPUP_TITLE_EXHAUSTED", "ID_ENERGY_POPUP_TITLE_TIRED", "ID_ENERGY_POPUP_TITLE_FRESH"];
    private static readonly string[] s_MainTexts = ["ID_ENERGY_POPUP_TEXT_EXHAUSTED", "ID_ENERGY_POPUP_TEXT_TIRED", "ID_ENERGY_POPUP_TEXT_FRESH"];
    private static readonly string[] s_Highlights = ["ID_ENERGY_POPUP_HIGHLIGHT_EXHAUSTED", "ID_ENERGY_POPUP_HIGHLIGHT_TIRED", "ID_ENERGY_POPUP_HIGHLIGHT_FRESH"];
    /// <summary>Over a match the drinks are what help: the same titles, texts of their own.</summary>
    private static readonly string[] s_MatchTexts = ["ID_ENERGY_POPUP_MATCH_TEXT_EXHAUSTED", "ID_ENERGY_POPUP_MATCH_TEXT_TIRED", "ID_ENERGY_POPUP_MATCH_TEXT_FRESH"];
    private static readonly string[] s_MatchHighlights = ["ID_ENERGY_POPUP_MATCH_HIGHLIGHT", "ID_ENERGY_POPUP_MATCH_HIGHLIGHT", "ID_ENERGY_POPUP_MATCH_HIGHLIGHT"];

    /// <summary>
    /// Builds the popup, hidden, under <paramref name="parent"/>: its way out goes to <paramref name="closeRoute"/>
    /// and its play button to <paramref name="playRoute"/>, except during a match, where both only close it.
    /// </summary>
    public static PopupEnergyAppFlowView Build(GameObject parent, string closeRoute, string playRoute, string name = ViewName)
    {
        PopupEnergyAppFlowView view = Build(parent, name, out GameObject root);
        RouteButtonEnergyPopup close = view.RouteButton(root, closeRoute);
        RouteButtonEnergyPopup play = view.RouteButton(root, playRoute);
        view.BuildContent(close.GoTo, play.GoTo);
        return view;
    }

    /// <summary>
    /// The popup over a running match, opened by the drink button once no drink is left: it all but stops the
    /// match's time while open, and its one button takes the player back to the match.
    /// </summary>
    public static PopupEnergyAppFlowView BuildForMatch(GameObject parent, string name = ViewName)
    {
        PopupEnergyAppFlowView view = Build(parent, name, out GameObject root);
        view.m_ScreenName = AppAnalytics.ScreenName.MatchGetMoreEnergyPopup;
        TimeScale timeScale = root.AddComponent<TimeScale>();
        // over every other time scale while open; closing puts the match's time back
        timeScale.m_Priority = int.MaxValue;
        timeScale.m_ResetTimeScale = true;
        view.m_TimeScale = timeScale;
        view.m_UseUnscalledTime = true;
        view.BuildContent(view.DismissView, null);
        // the popup itself moves in real time while the match's time stands still
        foreach (Animator animator in root.GetComponentsInChildren<Animator>(true))
            animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        return view;
    }

    private static PopupEnergyAppFlowView Build(GameObject parent, string name, out GameObject root)
    {
        root = UIBuilder.Rect(parent, name).Stretch().gameObject;
        PopupEnergyAppFlowView view = root.AddComponent<PopupEnergyAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        view.m_ScreenName = AppAnalytics.ScreenName.GetMoreEnergyPopup;
        view.m_Manager = root.AddComponent<ScreenNameManager>();
        root.SetActive(false);
        return view;
    }

    /// <summary>The popup's parts; without <paramref name="play"/> it has only its way out, whatever the energy.</summary>
    private void BuildContent(Action close, Action? play)
    {
        GameObject root = gameObject;
        // no cross: the buttons along the foot are the ways out, the back key pressing the one shown
        KitPopup popup = Kit.PopupFrame(root, "", ContentHeight + Theme.RowMedium + Theme.Gutter + Theme.Margin, null);
        m_Popup = popup;
        GameObject content = popup.content.gameObject;

        float top = 0f;
        RectTransform bar = UIBuilder.Rect(content, "Energy").TopBar(BarHeight, top);
        RectTransform icon = UIBuilder.Rect(bar.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(BarHeight, BarHeight), Vector2.Zero, new Vector2(0f, 0.5f));
        Kit.Icon(icon.gameObject, "energy", Theme.EnergyFull);
        m_EnergyBar = Kit.EnergyBar(UIBuilder.Rect(bar.gameObject, "Bar").Stretch(BarHeight + Theme.Grid).gameObject, 0, (int)FullEnergy);
        // the staff member who looks after the energy rides the bar at the energy, standing on its top edge
        m_StaffIcon = UIBuilder.Rect(m_EnergyBar.gameObject, "StaffIcon").Place(new Vector2(0f, 1f), new Vector2(StaffIconSize, StaffIconSize),
            new Vector2(0f, StaffIconSize - Theme.Grid), new Vector2(0f, 1f));
        m_StaffPortrait = StaffPortrait.Build(m_StaffIcon.gameObject, StaffIconSize);
        m_StaffIcon.gameObject.SetActive(false);
        top += BarHeight + Theme.Gutter;

        var texts = root.AddComponent<EnergyPopupView>();
        texts.m_TitleText = popup.title;
        texts.m_MainText = Kit.Label(UIBuilder.Rect(content, "Main").TopBar(Theme.RowMedium, top).gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        top += Theme.RowMedium;
        texts.m_HighlightedText = Kit.Label(UIBuilder.Rect(content, "Highlight").TopBar(HighlightHeight, top).gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        texts.m_HighlightedText.color = Theme.Accent;
        top += HighlightHeight + Theme.Gutter;
        texts.m_TitleTextFormats = s_Titles;
        texts.m_MainTextFormats = play is null ? s_MatchTexts : s_MainTexts;
        texts.m_HighlightedTextFormats = play is null ? s_MatchHighlights : s_Highlights;
        m_Texts = texts;

        RectTransform list = UIBuilder.Rect(content, "Purchases").TopBar(PurchasesHeight, top);
        VerticalLayoutGroup layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = true;
        EnergyPopupLayoutFiller purchases = list.gameObject.AddComponent<EnergyPopupLayoutFiller>();
        purchases.m_List = list;
        m_Purchases = purchases;
        top += PurchasesHeight + Theme.Gutter;

        BuildOffer(UIBuilder.Rect(content, "Video").TopBar(OfferHeight, top));

        RectTransform buttons = UIBuilder.Rect(content, "Buttons").BottomBar(Theme.MinTouch);
        texts.m_ButtonsAnimator = buttons.gameObject.AddComponent<Animator>();
        texts.m_ButtonsAnimator.runtimeAnimatorController = ButtonsController(texts.m_ButtonsAnimatorPropertyName);
        RectTransform single = UIBuilder.Rect(buttons.gameObject, "Close").Stretch();
        KitButton leave = Kit.SecondaryButton(single.gameObject, ShellText.Get(play is null ? "ID_ENERGY_POPUP_BACK_TO_MATCH" : "ID_ENERGY_POPUP_CLOSE"), close);
        popup.backKeyButton = leave;
        if (play is null)
            return;
        RectTransform yesOrNo = UIBuilder.Rect(buttons.gameObject, "YesOrNo").Stretch();
        KitButton later = Kit.SecondaryButton(HalfWidth(yesOrNo, "No", 0f).gameObject, ShellText.Get("ID_ENERGY_POPUP_LATER"), close);
        Kit.PrimaryButton(HalfWidth(yesOrNo, "Yes", 0.5f).gameObject, ShellText.Get("ID_ENERGY_POPUP_PLAY"), play);
        texts.m_YesOrNoButtons = yesOrNo.gameObject;
        texts.m_SingleButton = single.gameObject;
        texts.m_BackKey = popup;
        texts.m_SingleWayOut = leave;
        texts.m_YesOrNoWayOut = later;
        yesOrNo.gameObject.SetActive(false);
    }

    /// <summary>The popup's route buttons: its way out first, then its play button.</summary>
    public RouteButtonEnergyPopup[] routeButtons => gameObject.GetComponents<RouteButtonEnergyPopup>();

    private RouteButtonEnergyPopup RouteButton(GameObject root, string route)
    {
        RouteButtonEnergyPopup button = root.AddComponent<RouteButtonEnergyPopup>();
        button.m_URL = route;
        button.m_AppFlowViewToDismiss = this;
        return button;
    }

    /// <summary>The buttons' animator: one state, the bool that tells which buttons show, and the popup's own triggers.</summary>
    private static AnimatorController ButtonsController(string parameter)
    {
        var controller = new AnimatorController("EnergyPopupButtons").AddParameter(parameter, AnimatorControllerParameterType.Bool)
            .AddParameter(ScreenControllers.Show, AnimatorControllerParameterType.Trigger)
            .AddParameter(ScreenControllers.Dismiss, AnimatorControllerParameterType.Trigger);
        controller.AddLayer().AddState("Buttons");
        return controller;
    }

    private static RectTransform HalfWidth(RectTransform parent, string name, float from)
    {
        RectTransform rect = UIBuilder.Rect(parent.gameObject, name);
        rect.anchorMin = new Vector2(from, 0f);
        rect.anchorMax = new Vector2(from + 0.5f, 1f);
        rect.offsetMin = new Vector2(from > 0f ? Theme.Gutter / 2f : 0f, 0f);
        rect.offsetMax = new Vector2(from > 0f ? 0f : -Theme.Gutter / 2f, 0f);
        return rect;
    }

    /// <summary>The video offer: an icon, the two lines of its button, and its watch button or its cooldown bar.</summary>
    private void BuildOffer(RectTransform row)
    {
        // the drinks' prices are the popup's main actions: the video's button is an outline beside them
        AdsUnitLauncher launcher = AdsUnitOfferRow.Build<AdsUnitButtonEnergy>(row, OfferHeight, ShellText.Get("ID_ENERGY_POPUP_WATCH"), OnClickGiveEnergyWithAdUnit,
            ButtonStyle.Secondary);
        m_AdsUnitLauncher = launcher;
        m_AdUnitOffer = row.gameObject;
        row.gameObject.SetActive(false);
    }
}
