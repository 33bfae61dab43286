using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// A popup made by <see cref="Kit.PopupFrame"/>. <see cref="Show"/> plays the "Show" clips (the frame grows
/// from 90 % with a slight overshoot and fades in, the backdrop fades in); <see cref="Dismiss"/> plays
/// "Dismiss" (fade and shrink to 95 %), then deactivates the popup. While hidden it takes no input.
/// </summary>
public sealed class KitPopup : UIBehaviour, IUpdatable
{
    // the popups shown and in view: what asks the player now
    private static readonly HashSet<KitPopup> s_Showing = new();

    private Routine? m_Hiding;
    // a trigger asked for before the animators play (the popup was built this frame) waits for them
    private string? m_Pending;

    /// <summary>Where the popup's own parts go: the frame below the title band, inside the margins.</summary>
    public RectTransform content { get; private set; } = null!;

    public Text title { get; private set; } = null!;

    public bool isShown { get; private set; }

    /// <summary>Whether a popup shows now (shown, in view, not dismissing): the layers that wait for popups read it.</summary>
    public static bool anyShown
    {
        get
        {
            // a popup dropped with its engine (a reset) never saw its disable
            s_Showing.RemoveWhere(p => p.destroyed);
            return s_Showing.Count > 0;
        }
    }

    private static bool anyShownBut(KitPopup popup)
    {
        s_Showing.RemoveWhere(p => p.destroyed);
        foreach (KitPopup shown in s_Showing)
        {
            if (shown != popup)
                return true;
        }
        return false;
    }

    /// <summary>The button the back key clicks while the popup shows; none: the key does nothing while the popup shows.</summary>
    public Button? backKeyButton
    {
        get => GetComponent<BackButtonAndroidInvokeButton>()?.m_ButtonToInvoke;
        set => GetComponent<BackButtonAndroidInvokeButton>()!.m_ButtonToInvoke = value;
    }

    /// <summary>The frame's height around a content of <paramref name="contentHeight"/>: the title band above it, the margin below.</summary>
    public static float FrameHeightFor(float contentHeight) => Theme.RowMedium + Theme.Gutter + contentHeight + Theme.Margin;

    /// <summary>Sizes the frame to hold <paramref name="contentHeight"/> of parts, so a popup with little to show has no empty band.</summary>
    public void FitContent(float contentHeight) => SetHeight(FrameHeightFor(contentHeight));

    /// <summary>
    /// Lays the shown ones of <paramref name="parts"/> (each at its height) down the content from its top, a gutter
    /// between two, and sizes the frame to end <paramref name="foot"/> under the last: the room the parts anchored at the
    /// content's foot take (a button row and the gutter over it). A hidden part takes no room. Each part keeps its
    /// horizontal placement. Returns the content's height.
    /// </summary>
    public float FitStack(float foot, params ReadOnlySpan<(RectTransform? part, float height)> parts)
    {
        float y = 0f;
        bool any = false;
        foreach ((RectTransform? part, float height) in parts)
        {
            if (part is null || !part.gameObject.activeSelf)
                continue;
            if (any)
                y += Theme.Gutter;
            part.anchorMin = new Vector2(part.anchorMin.X, 1f);
            part.anchorMax = new Vector2(part.anchorMax.X, 1f);
            part.pivot = new Vector2(part.pivot.X, 1f);
            part.sizeDelta = new Vector2(part.sizeDelta.X, height);
            part.anchoredPosition = new Vector2(part.anchoredPosition.X, -y);
            y += height;
            any = true;
        }
        FitContent(y + foot);
        return y + foot;
    }

    /// <summary>How high a text's lines stand in its box, on the grid, from <paramref name="least"/> up to <paramref name="most"/>.</summary>
    public static float LinesHeight(Text text, float least = 0f, float most = float.MaxValue)
        => Math.Clamp(MathF.Ceiling(text.preferredHeight / Theme.Grid) * Theme.Grid, least, Math.Max(least, most));

    /// <summary>Sizes the frame, title band included, to <paramref name="frameHeight"/>; it stays centred.</summary>
    public void SetHeight(float frameHeight)
    {
        if (content.gameObject.parent?.GetComponent<RectTransform>() is { } frame)
            frame.sizeDelta = new Vector2(frame.sizeDelta.X, frameHeight);
    }

    private Image? m_Backdrop;
    // the popup's own motions (the backdrop's and the frame's): the animators of its content keep their own triggers
    private Animator[] m_Motions = [];
    // hides the frame while a popup shown later stands over this one; the frame's own group is its animators'
    private CanvasGroup? m_Cover;
    // when it was last shown: of the popups showing, the latest shows its frame
    private int m_ShownAt;
    private static int s_Shows;

    internal void Bind(RectTransform body, Text titleText, Image backdrop, params Animator[] motions)
    {
        content = body;
        title = titleText;
        m_Backdrop = backdrop;
        m_Motions = motions;
    }

    /// <summary>
    /// Shows the frame of the latest popup showing and hides the frames under it, so a popup over another stands alone
    /// on the one dim; a popup no longer showing gets its frame back for its next show.
    /// </summary>
    private static void Restack(KitPopup changed)
    {
        s_Showing.RemoveWhere(p => p.destroyed);
        KitPopup? top = null;
        foreach (KitPopup shown in s_Showing)
        {
            if (top is null || shown.m_ShownAt > top.m_ShownAt)
                top = shown;
        }
        foreach (KitPopup shown in s_Showing)
            shown.Cover(shown != top);
        if (!s_Showing.Contains(changed))
            changed.Cover(false);
    }

    private void Cover(bool covered)
    {
        if (m_Cover is null)
        {
            if (!covered || content.gameObject.parent is not { } frame)
                return;
            m_Cover = frame.AddComponent<CanvasGroup>();
        }
        m_Cover.alpha = covered ? 0f : 1f;
        m_Cover.blocksRaycasts = !covered;
    }

    public void Show()
    {
        gameObject.SetActive(true);
        StopRoutine(m_Hiding);
        m_Hiding = null;
        // over a popup already shown the screen is dimmed once: this one's backdrop stays clear, still taking the touches
        // outside its frame
        if (m_Backdrop is not null)
            m_Backdrop.color = anyShownBut(this) ? Theme.WithAlpha(Theme.Backdrop, 0f) : Theme.Backdrop;
        isShown = true;
        m_ShownAt = ++s_Shows;
        if (gameObject.activeInHierarchy)
            s_Showing.Add(this);
        Restack(this);
        Trigger(ScreenControllers.Show);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isShown && s_Showing.Add(this))
            Restack(this);
    }

    protected override void OnDisable()
    {
        if (s_Showing.Remove(this))
            Restack(this);
        base.OnDisable();
    }

    /// <summary>Plays the dismiss clips, then deactivates the popup and calls <paramref name="dismissed"/>.</summary>
    public void Dismiss(Action? dismissed = null)
    {
        if (!isShown || !gameObject.activeInHierarchy)
            return;
        isShown = false;
        s_Showing.Remove(this);
        // the popup beneath shows again as this one leaves; this one keeps its frame for its dismiss
        Restack(this);
        Trigger(ScreenControllers.Dismiss);
        m_Hiding = StartRoutine(HideAfterDismiss(dismissed));
    }

    private IEnumerator HideAfterDismiss(Action? dismissed)
    {
        yield return new WaitRealSeconds(Theme.PopupDismissSeconds);
        m_Hiding = null;
        gameObject.SetActive(false);
        dismissed?.Invoke();
    }

    public void Update()
    {
        if (m_Pending is { } trigger)
            Trigger(trigger);
    }

    private void Trigger(string trigger)
    {
        foreach (Animator motion in m_Motions)
        {
            if (!motion.isInitialized)
            {
                m_Pending = trigger;
                return;
            }
        }
        m_Pending = null;
        foreach (Animator motion in m_Motions)
            motion.SetTrigger(trigger);
    }
}
