using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The tutorial's pointing hand. A step view makes it a child of the control to use; the hand points at the
/// control's centre from one of its corners and taps in place. Show, hide and corner changes are applied on the
/// next frame, and retried frame after frame while the hand's animator cannot take them yet.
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

    /// <summary>Size of the hand on the reference canvas, and how far its finger sits from the anchor's centre.</summary>
    public const float Size = 150f, Reach = 40f;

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
    private bool m_Down;

    public Animator? animator => m_Animator ? m_Animator : m_Animator = GetComponent<Animator>();

    public PendingOperations pendingOperations => m_PendingOperations;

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
        Place(isLeft, isBottom);
        return true;
    }

    private void SetShown(bool shown)
    {
        if (GetComponent<CanvasGroup>() is { } group)
            group.alpha = shown ? 1f : 0f;
    }

    // the fingertip (the art's top centre, or bottom centre for the downward art) on the anchor's centre,
    // the hand a little to the side of its corner
    private void Place(bool isLeft, bool isBottom)
    {
        if (GetComponent<RectTransform>() is not { } rect)
            return;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.pivot = new Vector2(isLeft ? 0.7f : 0.3f, isBottom ? 1f : 0f);
        rect.anchoredPosition = Vector2.Zero;
        m_Down = !isBottom;
        if (m_Picture?.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Icon(isBottom ? "hand-point" : "hand-point-down");
    }

    /// <summary>The tap: the hand nudges towards the control and back, about once a second.</summary>
    public void Update()
    {
        if (m_Picture is null)
            return;
        m_Tap = (m_Tap + Time.unscaledDeltaTime * 1.6f) % 1f;
        float push = MathF.Sin(m_Tap * MathF.PI) * Reach * 0.5f;
        m_Picture.anchoredPosition = new Vector2(0f, m_Down ? push : -push);
    }
}
