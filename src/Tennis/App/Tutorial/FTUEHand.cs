using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The tutorial's pointing hand. A step view makes it a child of the control to use; the hand stands below the
/// control pointing up (a bottom corner) or above it pointing down (a top corner), its fingertip on the middle of
/// the control's edge, so the control's label stays readable, and taps from there. It keeps to the screen: with no
/// room on its side it goes to the other, and it slides along the edge rather than leave the screen. Show, hide and
/// corner changes are applied on the next frame, and retried frame after frame while the hand's animator cannot
/// take them yet.
/// </summary>
public sealed class FTUEHand : Component, _Scheduler.IUpdatable, Platform.IUpdatable
{
    public enum Position
    {
        TopRight = 0,
        BottomRight = 1,
        BottomLeft = 2,
        TopLeft = 3,
    }

    [Flags]
    public enum PendingOperations
    {
        None = 0,
        Show = 1,
        Hide = 2,
        Position = 4,
    }

    /// <summary>Size of the hand on the reference canvas, and how far its tap takes it from the control and back.</summary>
    public const float Size = 150f, Reach = 40f;

    /// <summary>Where the fingertip lies across the art, from its left edge (the art is drawn pointing up).</summary>
    public const float FingertipX = 0.48f;

    /// <summary>Where the hand stands: below the control (pointing up) or above it, its fingertip and its rectangle, in screen pixels.</summary>
    public readonly record struct Placement(bool below, Vector2 fingertip, Rect hand);

    private static readonly Dictionary<Position, (bool isLeft, bool isBottom)> s_Sides = new()
    {
        [Position.TopLeft] = (true, false),
        [Position.BottomLeft] = (true, true),
        [Position.TopRight] = (false, false),
        [Position.BottomRight] = (false, true),
    };

    public bool m_ShowOnStart;
    public string m_IsLeftAnimatorBoolName = "IsLeft";
    public string m_IsBottomAnimatorBoolName = "IsBottom";
    public string m_ShowAnimatorTriggerName = "Show";
    public string m_DismissAnimatorTriggerName = "Dismiss";
    public int m_SortOrder = 200;
    public string m_SortLayerId = "Default";
    public Position m_Position = Position.TopLeft;
    public PendingOperations m_PendingOperations;
    private Animator? m_Animator;
    private RectTransform? m_Picture;
    private float m_Tap;
    // the side asked for (a top corner: above, pointing down) and the side the hand stands on this frame
    private bool m_Down, m_PlacedBelow = true;
    private Vector2 m_Offset;

    public Animator? animator => m_Animator ? m_Animator : m_Animator = GetComponent<Animator>();

    public PendingOperations pendingOperations => m_PendingOperations;

    /// <summary>A shift of the hand from its place, in the control's units.</summary>
    public Vector2 offset
    {
        get => m_Offset;
        set => m_Offset = value;
    }

    /// <summary>Whether the hand stands below its control, pointing up.</summary>
    public bool below => m_PlacedBelow;

    public Position position
    {
        get => m_Position;
        set
        {
            m_Position = value;
            ScheduleOperation(PendingOperations.Position);
        }
    }

    /// <summary>A hand (hidden until shown) with its pointer art, ready to be put under an anchor.</summary>
    public static FTUEHand Build(GameObject parent, string name = "FTUEHand")
    {
        RectTransform root = UIBuilder.Rect(parent, name);
        root.sizeDelta = new Vector2(Size, Size);
        root.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        root.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        var controller = new AnimatorController("FTUEHand")
            .AddParameter("IsLeft", AnimatorControllerParameterType.Bool)
            .AddParameter("IsBottom", AnimatorControllerParameterType.Bool)
            .AddParameter("Show", AnimatorControllerParameterType.Trigger)
            .AddParameter("Dismiss", AnimatorControllerParameterType.Trigger);
        controller.AddLayer().AddState("Idle", new AnimationClip("Idle"));
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        FTUEHand hand = root.gameObject.AddComponent<FTUEHand>();
        Image art = Kit.Icon(root.gameObject, "hand-point", Color32.white, "Picture");
        art.raycastTarget = false;
        hand.m_Picture = art.rectTransform;
        hand.m_Picture.Stretch();
        return hand;
    }

    public void Show() => ScheduleOperation(PendingOperations.Show);

    public void Hide() => ScheduleOperation(PendingOperations.Hide);

    public void ScheduleOperation(PendingOperations operations)
    {
        m_PendingOperations |= operations;
        Scheduler.Schedule(this);
    }

    protected override void OnEnable() => ScheduleOperation(PendingOperations.Position);

    protected override void Start()
    {
        if (m_ShowOnStart)
            ScheduleOperation(PendingOperations.Show);
    }

    public void PerformUpdate()
    {
        if (m_PendingOperations.HasFlag(PendingOperations.Show) && ShowAction())
            m_PendingOperations &= ~PendingOperations.Show;
        if (m_PendingOperations.HasFlag(PendingOperations.Hide) && HideAction())
            m_PendingOperations &= ~PendingOperations.Hide;
        if (m_PendingOperations.HasFlag(PendingOperations.Position) && PositionAction())
            m_PendingOperations &= ~PendingOperations.Position;
        if (m_PendingOperations != PendingOperations.None && this)
            Scheduler.Schedule(this);
    }

    private bool AnimatorReady => animator is { isActiveAndEnabled: true };

    private bool ShowAction()
    {
        UIHelpers.SetCanvasSortOrder(gameObject, m_SortOrder, SortingLayer.NameToID(m_SortLayerId), false);
        if (!AnimatorReady)
            return false;
        animator!.ResetTrigger(m_DismissAnimatorTriggerName);
        animator.SetTrigger(m_ShowAnimatorTriggerName);
        SetShown(true);
        return true;
    }

    private bool HideAction()
    {
        if (!AnimatorReady)
            return false;
        animator!.ResetTrigger(m_ShowAnimatorTriggerName);
        animator.SetTrigger(m_DismissAnimatorTriggerName);
        SetShown(false);
        return true;
    }

    private bool PositionAction()
    {
        if (!AnimatorReady)
            return false;
        (bool isLeft, bool isBottom) = s_Sides[m_Position];
        animator!.SetBool(m_IsBottomAnimatorBoolName, isBottom);
        animator.SetBool(m_IsLeftAnimatorBoolName, isLeft);
        m_Down = !isBottom;
        Place();
        return true;
    }

    private void SetShown(bool shown)
    {
        if (GetComponent<CanvasGroup>() is { } group)
            group.alpha = shown ? 1f : 0f;
    }

    /// <summary>
    /// The place of a hand of <paramref name="size"/> pixels pointing at <paramref name="target"/> on
    /// <paramref name="screen"/>: on its preferred side (<paramref name="below"/>) when there is room for it and its
    /// tap, else on the other side when there is room there, else kept inside the screen on its side; slid along the
    /// edge to stay inside the screen, the fingertip within the target's ends wherever the screen leaves room for it.
    /// </summary>
    public static Placement PlaceBeside(Rect target, Rect screen, bool below, Vector2 size, float reach)
    {
        float need = size.Y + reach;
        bool roomBelow = target.yMin - screen.yMin >= need, roomAbove = screen.yMax - target.yMax >= need;
        if (below ? !roomBelow && roomAbove : !roomAbove && roomBelow)
            below = !below;
        float tipY = below ? MathF.Max(target.yMin, screen.yMin + need) : MathF.Min(target.yMax, screen.yMax - need);
        float maxLeft = MathF.Max(screen.xMin, screen.xMax - size.X);
        float left = Math.Clamp(target.center.X - size.X * FingertipX, screen.xMin, maxLeft);
        // as near the control's middle as the screen lets it; a sliver at the screen's edge is pointed at from within the screen
        left = Math.Clamp(Math.Clamp(left + size.X * FingertipX, target.xMin, target.xMax) - size.X * FingertipX, screen.xMin, maxLeft);
        float tipX = left + size.X * FingertipX;
        Rect hand = new(left, below ? tipY - size.Y : tipY, size.X, size.Y);
        return new Placement(below, new Vector2(tipX, tipY), hand);
    }

    // the art (pointing up below the control, down above it), its fingertip at the place found for this frame
    private void Place()
    {
        if (GetComponent<RectTransform>() is not { } rect || rect.parentRect is not { } anchor || Screen() is not { } screen)
            return;
        Vector3 scale = anchor.lossyScale;
        Vector2 size = new(Size * MathF.Abs(scale.X), Size * MathF.Abs(scale.Y));
        Placement place = PlaceBeside(anchor.GetWorldRect(), screen, !m_Down, size, Reach * MathF.Abs(scale.Y));
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.pivot = new Vector2(FingertipX, place.below ? 1f : 0f);
        Vector3 tip = anchor.InverseTransformPoint(new Vector3(place.fingertip, 0f));
        rect.anchoredPosition = new Vector2(tip.X, tip.Y) - anchor.rect.center + m_Offset;
        if (place.below != m_PlacedBelow)
            SetArt(place.below);
        m_PlacedBelow = place.below;
    }

    private void SetArt(bool pointingUp)
    {
        if (m_Picture?.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Icon(pointingUp ? "hand-point" : "hand-point-down");
    }

    // the screen the hand is drawn on, in pixels
    private Rect? Screen() => GetComponentInParent<Canvas>()?.rootCanvas.GetComponent<RectTransform>()?.GetWorldRect();

    /// <summary>The tap: the hand nudges towards the control and back, about once a second.</summary>
    public void Update()
    {
        if (m_Picture is null)
            return;
        Place();
        m_Tap = (m_Tap + Time.unscaledDeltaTime * 1.6f) % 1f;
        float push = MathF.Sin(m_Tap * MathF.PI) * Reach * 0.5f;
        m_Picture.anchoredPosition = new Vector2(0f, m_PlacedBelow ? -push : push);
    }
}
