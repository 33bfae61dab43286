using System.Numerics;
using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The overlay of the tutorial match: the scripted step's messages (opponent's side at the top, the player's at
/// the bottom, two in the middle), the tennis-level notes, the tap-to-continue lines, the card it is about, the
/// screen dimmed while the match pauses, the match-screen objects it talks about lifted above the dim, and for a
/// card handed to the player a hand showing the drag onto the court.
/// </summary>
public sealed class FTUEFirstMatchFlowView : BaseAnimatorAppFlowView, Platform.IUpdatable
{
    public enum GUIElementOverride
    {
        PlayerTennisLevelJauge = 0,
        NPCTennisLevelJauge = 1,
        PlayerCommentFX = 2,
        NPCCommentFX = 3,
        PlayerUsedTactics = 4,
        NPCUsedTactics = 5,
        TacticIconPopup = 6,
        PlayerScores = 7,
        PlayerInfos = 8,
        PlayerGameScore = 9,
    }

    public string m_AnimatorBoolProperty_PreviewDrag = "PreviewDrag";
    public string m_AnimatorBoolProperty_PreviewMessage = "PreviewMessage";
    public RectTransform? m_Card;
    public MatchCardFace? m_HandAnimationTacticClassView;
    public GameObject? m_MessageTop, m_MessageMiddleTop, m_MessageMiddleBottom, m_MessageBottom;
    public GameObject? m_TLIndicatorTop, m_TLIndicatorBottom;
    public GameObject? m_TapToResumeTop, m_TapToResumeMiddleTop, m_TapToResumeMiddleBottom, m_TapToResumeBottom;
    public GameObject? m_BackgroundOverlay;
    public GameObject? m_TacticClassView;
    public MatchCardFace? m_TacticClassFace;
    public GameObject? m_ClickableOverlay;
    public string m_SortingLayerDefault = "Default";
    public string m_SortingLayerPreview = "PreviewObjects";
    public int m_SortingLayerPreviewId = -1;
    public int m_SortingOrder = 10;
    public int m_OverlaySortOrder = 200;
    public readonly HashSet<GameObject> m_OverlayedCanvases = new();
    public MatchSimulationFlowView? m_MatchSimulationFlowView;
    private bool m_Dragging;
    private float m_DragTime;
    private Vector2 m_DragFrom;

    public static FTUEFirstMatchFlowView Build(GameObject canvas, string name = "FTUEFirstMatch")
    {
        RectTransform root = UIBuilder.Rect(canvas, name).Stretch();
        var controller = new AnimatorController("FTUEFirstMatch")
            .AddParameter("PreviewDrag", AnimatorControllerParameterType.Bool)
            .AddParameter("PreviewMessage", AnimatorControllerParameterType.Bool)
            .AddParameter(ScreenControllers.Show, AnimatorControllerParameterType.Trigger)
            .AddParameter(ScreenControllers.Dismiss, AnimatorControllerParameterType.Trigger);
        controller.AddLayer().AddState("Idle", new AnimationClip("Idle"));
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        FTUEFirstMatchFlowView view = root.gameObject.AddComponent<FTUEFirstMatchFlowView>();
        Image dim = UIBuilder.Panel(root.gameObject, "Background", Theme.WithAlpha(Color32.black, 0.6f));
        dim.rectTransform.Stretch();
        view.m_BackgroundOverlay = dim.gameObject;
        Image tap = UIBuilder.Panel(root.gameObject, "TapArea", Theme.WithAlpha(Color32.black, 0f));
        tap.rectTransform.Stretch();
        Kit.Tappable<Button>(tap.gameObject).onClick.AddListener(view.OnNextStepButtonClicked);
        view.m_ClickableOverlay = tap.gameObject;

        // every word stays off the court's lines, which go on playing under some of them, and off the hand of cards and
        // the energy bars, which some steps lift: the opponent's over the scoreboard, the others over the whole of the
        // event line's place, which the steps keep free, the tennis-level notes under the levels they name; their tap
        // pills hang from their lower edges, clear of the court's far end
        const float bannerTop = MatchSimulationFlowView.BannerTop, noteHeight = MatchSimulationFlowView.BannerHeight;
        view.m_MessageTop = Box(root.gameObject, "MessageTop", MatchSimulationFlowView.ScoreboardTop, MatchSimulationFlowView.ScoreboardHeight, Theme.Info);
        view.m_MessageMiddleTop = Box(root.gameObject, "MessageMiddleTop", bannerTop, noteHeight, Theme.Info);
        view.m_MessageMiddleBottom = Box(root.gameObject, "MessageMiddleBottom", bannerTop, noteHeight, Theme.Accent);
        view.m_TLIndicatorTop = Box(root.gameObject, "TLIndicatorTop", bannerTop, noteHeight, Theme.Info, 0.55f, 0.96f);
        view.m_TLIndicatorBottom = Box(root.gameObject, "TLIndicatorBottom", bannerTop, noteHeight, Theme.Accent, 0.04f, 0.45f);
        view.m_MessageBottom = Box(root.gameObject, "MessageBottom", bannerTop, noteHeight, Theme.Accent);
        view.m_TapToResumeTop = Tap(root.gameObject, "TapToResumeTop", MatchSimulationFlowView.ScoreboardTop + MatchSimulationFlowView.ScoreboardHeight);
        view.m_TapToResumeMiddleTop = Tap(root.gameObject, "TapToResumeMiddleTop", bannerTop + noteHeight);
        view.m_TapToResumeMiddleBottom = Tap(root.gameObject, "TapToResumeMiddleBottom", bannerTop + noteHeight);
        view.m_TapToResumeBottom = Tap(root.gameObject, "TapToResumeBottom", bannerTop + noteHeight);

        RectTransform popup = UIBuilder.Rect(root.gameObject, "TacticPopup").Place(new Vector2(0.5f, 0.52f), new Vector2(Theme.RowLarge * 1.6f, Theme.RowLarge * 2.2f));
        view.m_TacticClassFace = MatchCardFace.Build(popup.gameObject, true);
        view.m_TacticClassView = popup.gameObject;
        popup.gameObject.SetActive(false);

        RectTransform card = UIBuilder.Rect(root.gameObject, "DragDemo").Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowLarge, Theme.RowLarge * 1.4f));
        card.gameObject.AddComponent<CanvasGroup>().alpha = 0.85f;
        view.m_HandAnimationTacticClassView = MatchCardFace.Build(card.gameObject, false);
        FTUEHand hand = FTUEHand.Build(card.gameObject);
        hand.m_ShowOnStart = true;
        hand.m_KeepClearOfOthers = false;
        hand.m_Position = FTUEHand.Position.BottomRight;
        view.m_Card = card;
        card.gameObject.SetActive(false);
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// A rect across the screen, <paramref name="height"/> high, its upper edge <paramref name="top"/> down from the
    /// screen's top, from <paramref name="left"/> to <paramref name="right"/> of its width; at the screen's edges, in
    /// its margins like the match screen's bands.
    /// </summary>
    private static RectTransform Strip(GameObject root, string name, float top, float height, float left, float right)
    {
        RectTransform strip = UIBuilder.Rect(root, name).TopBar(height, top);
        strip.anchorMin = new Vector2(left, 1f);
        strip.anchorMax = new Vector2(right, 1f);
        strip.offsetMin = new Vector2(left == 0f ? Theme.Margin : 0f, strip.offsetMin.Y);
        strip.offsetMax = new Vector2(right == 1f ? -Theme.Margin : 0f, strip.offsetMax.Y);
        return strip;
    }

    private static GameObject Box(GameObject root, string name, float top, float height, Color32 accent, float left = 0f, float right = 1f)
    {
        RectTransform box = Strip(root, name, top, height, left, right);
        Kit.Panel(box.gameObject, "Panel", raised: true).raycastTarget = false;
        RectTransform stripe = UIBuilder.Panel(box.gameObject, "Accent", accent).rectTransform;
        stripe.anchorMin = Vector2.Zero;
        stripe.anchorMax = new Vector2(0f, 1f);
        // inside the panel, clear of its round corners
        stripe.sizeDelta = new Vector2(Theme.Grid, -2f * Theme.Gutter);
        stripe.anchoredPosition = new Vector2(Theme.Gutter, 0f);
        Text text = Kit.Label(box.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Text");
        text.rectTransform.Stretch(Theme.Gutter * 1.5f, Theme.Gutter, Theme.Grid, Theme.Grid);
        text.raycastTarget = false;
        box.gameObject.SetActive(false);
        return box.gameObject;
    }

    private const float TapHeight = Theme.RowSmall * 0.6f;

    /// <summary>A "tap to continue" pill, read at body size, its middle on the edge <paramref name="top"/> down from the screen's top.</summary>
    private static GameObject Tap(GameObject root, string name, float top)
    {
        RectTransform line = Strip(root, name, top - TapHeight * 0.5f, TapHeight, 0.28f, 0.72f);
        Kit.Sliced(line.gameObject, "Pill", KitArt.Pill, KitArt.PillBorder, Theme.PanelRaised, round: true).raycastTarget = false;
        Text text = Kit.Label(line.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Text");
        text.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, 0f, 0f);
        text.raycastTarget = false;
        line.gameObject.SetActive(false);
        return line.gameObject;
    }

    private MatchSimulationFlowView? matchView => m_MatchSimulationFlowView ? m_MatchSimulationFlowView : m_MatchSimulationFlowView = GameObject.FindAnyObjectByType<MatchSimulationFlowView>();

    public override void DismissView()
    {
        base.DismissView();
        ResetOverlayedCanvases();
    }

    /// <summary>Once the overlay is out of sight (a moment after it is dismissed), the match's banners and comments come back.</summary>
    protected override void OnDisable() => matchView?.eventSlot.Hold(this, false);

    public void DisplayFTUEScriptedStep(RectTransform? card, int simulatedStep)
    {
        Audio.PauseImmediatlyAllSFXAmbiance();
        // the step's words stand alone: the match's banners and comments wait
        matchView?.eventSlot.Hold(this, true);
        m_ClickableOverlay?.SetActive(card is null);
        if (GameConfiguration.FTUEMatchScriptObject?.GetStep(simulatedStep) is { } step)
        {
            SetUIElement(step.playerMessage, m_MessageBottom);
            SetUIElement(step.npcMessage, m_MessageTop);
            SetUIElement(step.playerMessageMiddle, m_MessageMiddleBottom);
            SetUIElement(step.npcMessageMiddle, m_MessageMiddleTop);
            SetUIElement(step.playerTLIndicator, m_TLIndicatorBottom);
            SetUIElement(step.npcTLIndicator, m_TLIndicatorTop);
            SetUIElement(step.npcTapToResumeMessage, m_TapToResumeTop);
            SetUIElement(step.playerTapToResumeMessage, m_TapToResumeBottom);
            SetUIElement(step.npcTapToResumeMessageMiddle, m_TapToResumeMiddleTop);
            SetUIElement(step.playerTapToResumeMessageMiddle, m_TapToResumeMiddleBottom);
            MatchTacticCardClass? icon = string.IsNullOrEmpty(step.tacticIcon) ? null : MatchTacticCard.GetTacticCardClass(step.tacticIcon);
            m_TacticClassView?.SetActive(icon is not null);
            if (icon is not null)
                m_TacticClassFace?.Show(icon);
            if (card is not null && !string.IsNullOrEmpty(step.playerTacticToPlay) && MatchTacticCard.GetTacticCardClass(step.playerTacticToPlay) is { } handed)
                m_HandAnimationTacticClassView?.Show(handed);
            m_SortingLayerPreviewId = SortingLayer.NameToID(m_SortingLayerPreview);
            BindGUI(GUIElementOverride.NPCTennisLevelJauge, 0, step.npcTLHighlighted);
            BindGUI(GUIElementOverride.PlayerTennisLevelJauge, 0, step.playerTLHighlighted);
            BindGUI(GUIElementOverride.PlayerScores, 0, step.playerScoresHighlighted);
            BindGUI(GUIElementOverride.PlayerGameScore, 0, step.playerScoresHighlighted);
            BindGUI(GUIElementOverride.PlayerInfos, 0, step.playerScoresHighlighted);
            BindGUI(GUIElementOverride.PlayerUsedTactics, 1, step.playerTacticsHighlighted);
            BindGUI(GUIElementOverride.NPCUsedTactics, 1, step.npcTacticsHighlighted);
            BindGUI(GUIElementOverride.PlayerCommentFX, 2, true);
            m_BackgroundOverlay?.SetActive(step.mustPause);
        }
        // after the lifts of the step, which may put the hand back under the dim: the handed card must take the finger
        if (card is not null)
            PlayTacticCardAnimation(true, card);
        animator?.SetBool(m_AnimatorBoolProperty_PreviewMessage, true);
    }

    public void DismissFTUEStep(RectTransform? card)
    {
        Audio.ResumeImmediatlyAllSFXAmbiance();
        if (card is not null)
            PlayTacticCardAnimation(false, card);
        animator?.SetBool(m_AnimatorBoolProperty_PreviewMessage, false);
        m_ClickableOverlay?.SetActive(false);
        foreach (GameObject? box in new[] { m_MessageTop, m_MessageMiddleTop, m_MessageMiddleBottom, m_MessageBottom, m_TLIndicatorTop, m_TLIndicatorBottom,
                     m_TapToResumeTop, m_TapToResumeMiddleTop, m_TapToResumeMiddleBottom, m_TapToResumeBottom })
            box?.SetActive(false);
        m_TacticClassView?.SetActive(false);
        m_BackgroundOverlay?.SetActive(false);
        ResetOverlayedCanvases();
        matchView?.eventSlot.Hold(this, false);
    }

    /// <summary>The box shows the key's text when the key is set and the box has a text; otherwise it is hidden.</summary>
    public static void SetUIElement(string? key, GameObject? box)
    {
        if (box is null)
            return;
        Text? text = box.GetComponentInChildren<Text>(true);
        bool shown = !string.IsNullOrEmpty(key) && text is not null;
        box.SetActive(shown);
        if (shown)
            text!.text = I18N.GetFormat(key!) ?? key!;
    }

    /// <summary>Lifts the element above the dim (without taking taps), or puts it back.</summary>
    public void BindGUI(GUIElementOverride element, int orderOffset, bool highlighted)
    {
        if (FindGUIElementToOverride(element) is not { } target)
            return;
        if (highlighted)
        {
            m_OverlayedCanvases.Add(target);
            UIHelpers.SetCanvasSortOrder(target, m_OverlaySortOrder + orderOffset, m_SortingLayerPreviewId, false);
        }
        else if (target.GetComponent<Canvas>() is { } canvas)
        {
            canvas.overrideSorting = false;
        }
    }

    public void ResetOverlayedCanvases()
    {
        foreach (GameObject lifted in m_OverlayedCanvases)
        {
            if (lifted && lifted.GetComponent<Canvas>() is { } canvas)
                canvas.overrideSorting = false;
        }
        m_OverlayedCanvases.Clear();
    }

    public GameObject? FindGUIElementToOverride(GUIElementOverride element)
    {
        if (matchView is not { } view)
        {
            PlatformLog.Error("No m_MatchSimulationFlowView");
            return null;
        }
        switch (element)
        {
            case GUIElementOverride.NPCCommentFX:
                PlatformLog.Error("No m_MatchSimulationFlowView");
                return null;
            case GUIElementOverride.TacticIconPopup:
                return m_TacticClassView;
            default:
                return view.GetTutorialElement(element);
        }
    }

    /// <summary>
    /// The demonstration of the drag: the player's cards above the dim (still draggable) and a ghost of the card
    /// with the hand, going from the card to the court and again; stopped, the cards go back.
    /// </summary>
    public void PlayTacticCardAnimation(bool play, RectTransform? card)
    {
        GameObject? hand = matchView?.playerHand?.gameObject;
        if (play)
            UIHelpers.SetCanvasSortOrder(hand, m_OverlaySortOrder + 1, 0, true);
        else
            UIHelpers.RemoveCanvas(hand, false);
        animator?.SetBool(m_AnimatorBoolProperty_PreviewDrag, play);
        m_Dragging = play;
        m_DragTime = 0f;
        m_Card?.gameObject.SetActive(play);
        if (card is null || m_Card is null || !play)
            return;
        if (m_Card.gameObject.parent?.GetComponent<RectTransform>() is { } parent)
        {
            Vector3 local = parent.InverseTransformPoint(card.position);
            m_DragFrom = new Vector2(local.X, local.Y);
        }
        m_Card.anchoredPosition = m_DragFrom;
    }

    /// <summary>For the overlay's tap area: the step is read; the match flow closes it.</summary>
    public void OnNextStepButtonClicked() => Router.DispatchTo(new Request("$" + FTUEFirstMatchFlow.HASH_DEBUG_STEP_DISMISS), false);

    public void Update()
    {
        if (!m_Dragging || m_Card is null)
            return;
        // from the card up to the middle of the court in a second and a half, a pause, and again
        m_DragTime = (m_DragTime + Time.unscaledDeltaTime) % 2f;
        float t = Math.Min(1f, m_DragTime / 1.5f);
        float eased = t * t * (3f - 2f * t);
        m_Card.anchoredPosition = Vector2.Lerp(m_DragFrom, new Vector2(0f, 0f), eased);
    }
}
