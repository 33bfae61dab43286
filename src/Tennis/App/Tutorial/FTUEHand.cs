using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The tutorial's pointing hand. A step view makes it a child of the control to use; the hand stands below the
/// control pointing up (a bottom corner) or above it pointing down (a top corner), its fingertip on the middle of
/// the control's edge, so the control's label stays readable, and taps from there. It keeps to the screen: with no
/// room on its side it goes to the other, and it slides along the edge rather than leave the screen. It keeps clear
/// of the words, icons and other controls around its own too: where it would cover one it slides along the edge, or
/// goes to the other side, to a place that covers none when there is one, and where no place at its full size is
/// clear (a list's rows close together) it stands smaller between them. Show, hide and corner changes are applied on
/// the next frame, and retried frame after frame while the hand's animator cannot take them yet.
/// </summary>
public sealed class FTUEHand : Component, _Scheduler.IUpdatable, Platform.IUpdatable, Platform.ILateUpdatable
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
    /// <summary>Whether the hand keeps clear of the words and icons around its control (a demonstration moving with its card does not).</summary>
    public bool m_KeepClearOfOthers = true;
    /// <summary>Whether the hand stays on the side asked for, smaller where words leave it little room, rather than go to the other side.</summary>
    public bool m_KeepToItsSide;
    public string m_SortLayerId = "Default";
    public Position m_Position = Position.TopLeft;
    public PendingOperations m_PendingOperations;
    private Animator? m_Animator;
    private RectTransform? m_Picture;
    private float m_Tap;
    // the side asked for (a top corner: above, pointing down) and the side the hand stands on this frame
    private bool m_Down, m_PlacedBelow = true;
    private Vector2 m_Offset;
    // the hand's size on this frame, as a share of its full size
    private float m_Scale = 1f;
    // the words and icons on screen to keep clear of, looked for again when the control moves and now and then
    private readonly List<Rect> m_KeepClear = new();
    private Rect m_KeepClearFor;
    private float m_KeepClearAge = float.MaxValue;

    /// <summary>How often (seconds) the words and icons to keep clear of are looked for while the control stays still.</summary>
    public const float KeepClearRefresh = 0.25f;

    /// <summary>How far (pixels) the control's middle goes from where the words and icons were last looked for, for a move.</summary>
    public const float MovedPixels = 0.5f;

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

    /// <summary>The sizes a hand with no clear place at its full size tries, as shares of it, largest first.</summary>
    public static readonly float[] SmallerScales = [0.9f, 0.8f, 0.7f, 0.6f, 0.5f];

    /// <summary>
    /// The place of a hand of <paramref name="size"/> pixels pointing at <paramref name="target"/> on
    /// <paramref name="screen"/>: on its preferred side (<paramref name="below"/>) when there is room for it and its
    /// tap, else on the other side when there is room there, else kept inside the screen on its side; slid along the
    /// edge to stay inside the screen, the fingertip within the target's ends wherever the screen leaves room for it.
    /// With <paramref name="keepClear"/>, the first place that covers none of those rectangles, hand and tap: along
    /// the preferred side's edge from its middle outwards, then along the other side's when it has room; then the same
    /// at each of the <see cref="SmallerScales"/>; the place it would have without them when every place covers one.
    /// With <paramref name="keepSide"/> the other side is tried only when the preferred one has no room for the hand.
    /// </summary>
    public static Placement PlaceBeside(Rect target, Rect screen, bool below, Vector2 size, float reach, IReadOnlyList<Rect>? keepClear = null, bool keepSide = false)
    {
        (bool side, _) = Sides(target, screen, below, size.Y + reach);
        Placement first = PlaceOn(target, screen, side, size, size.Y + reach, 0f);
        if (keepClear is not { Count: > 0 })
            return first;
        if (ClearPlace(target, screen, below, size, reach, keepClear, keepSide) is { } full)
            return full;
        foreach (float scale in SmallerScales)
        {
            if (ClearPlace(target, screen, below, size * scale, reach * scale, keepClear, keepSide) is { } smaller)
                return smaller;
        }
        return first;
    }

    // the side the hand takes (the preferred one unless only the other has room for it and its tap), and whether the other has room too
    private static (bool side, bool otherHasRoom) Sides(Rect target, Rect screen, bool below, float need)
    {
        bool roomBelow = target.yMin - screen.yMin >= need, roomAbove = screen.yMax - target.yMax >= need;
        if (below ? !roomBelow && roomAbove : !roomAbove && roomBelow)
            below = !below;
        return (below, below ? roomAbove : roomBelow);
    }

    // the first place of a hand of that size covering none of the rectangles, or none
    private static Placement? ClearPlace(Rect target, Rect screen, bool below, Vector2 size, float reach, IReadOnlyList<Rect> keepClear, bool keepSide)
    {
        float need = size.Y + reach;
        (bool preferred, bool otherHasRoom) = Sides(target, screen, below, need);
        foreach (bool side in otherHasRoom && !keepSide ? new[] { preferred, !preferred } : [preferred])
        {
            // the fingertip along the edge, an eighth of the hand at a time, nearest the middle first: between the
            // words of the rows around a list's button there may be little room
            float halfSpan = target.width * 0.5f, stride = size.X * 0.125f;
            for (int step = 0; step * stride <= halfSpan + stride; step++)
            {
                foreach (float shift in step == 0 ? [0f] : new[] { step * stride, -step * stride })
                {
                    Placement place = PlaceOn(target, screen, side, size, need, MathF.Max(-halfSpan, MathF.Min(halfSpan, shift)));
                    if (!Covers(place, reach, keepClear))
                        return place;
                }
            }
        }
        return null;
    }

    // the fingertip on the side's edge, <paramref name="shift"/> from the control's middle, kept within its ends and the hand on the screen
    private static Placement PlaceOn(Rect target, Rect screen, bool below, Vector2 size, float need, float shift)
    {
        float tipY = below ? MathF.Max(target.yMin, screen.yMin + need) : MathF.Min(target.yMax, screen.yMax - need);
        float maxLeft = MathF.Max(screen.xMin, screen.xMax - size.X);
        float left = Math.Clamp(target.center.X + shift - size.X * FingertipX, screen.xMin, maxLeft);
        // as near the place asked as the screen lets it; a sliver at the screen's edge is pointed at from within the screen
        left = Math.Clamp(Math.Clamp(left + size.X * FingertipX, target.xMin, target.xMax) - size.X * FingertipX, screen.xMin, maxLeft);
        float tipX = left + size.X * FingertipX;
        Rect hand = new(left, below ? tipY - size.Y : tipY, size.X, size.Y);
        return new Placement(below, new Vector2(tipX, tipY), hand);
    }

    // the hand and the way its tap takes it, away from the control, over any of the rectangles
    private static bool Covers(Placement place, float reach, IReadOnlyList<Rect> keepClear)
    {
        Rect hand = place.hand;
        Rect swept = place.below ? Rect.MinMax(hand.xMin, hand.yMin - reach * 0.5f, hand.xMax, hand.yMax)
            : Rect.MinMax(hand.xMin, hand.yMin, hand.xMax, hand.yMax + reach * 0.5f);
        foreach (Rect clear in keepClear)
        {
            if (swept.Overlaps(clear))
                return true;
        }
        return false;
    }

    // the art (pointing up below the control, down above it), its fingertip at the place found for this frame
    private void Place()
    {
        if (GetComponent<RectTransform>() is not { } rect || rect.parentRect is not { } anchor || Screen() is not { } screen)
            return;
        Vector3 scale = anchor.lossyScale;
        Vector2 size = new(Size * MathF.Abs(scale.X), Size * MathF.Abs(scale.Y));
        Rect target = anchor.GetWorldRect();
        Placement place = PlaceBeside(target, screen, !m_Down, size, Reach * MathF.Abs(scale.Y), m_KeepClearOfOthers ? KeepClear(target) : null, m_KeepToItsSide);
        m_Scale = size.X > 0f ? place.hand.width / size.X : 1f;
        rect.sizeDelta = new Vector2(Size * m_Scale, Size * m_Scale);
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

    // where the hand shows, in pixels: the screen, cut by the lists and masks its control lies in
    private Rect? Screen() => GetComponentInParent<Canvas>()?.rootCanvas.GetComponent<RectTransform>()?.GetWorldRect() is { } screen
        ? VisibleArea(gameObject, screen) : null;

    /// <summary>
    /// The part of <paramref name="screen"/> where <paramref name="drawn"/> can show: what the masks above it (a
    /// list's viewport, a rounded card) leave of it. The screen itself when they leave nothing.
    /// </summary>
    public static Rect VisibleArea(GameObject drawn, Rect screen)
    {
        Rect area = screen;
        for (GameObject? up = drawn.parent; up is not null; up = up.parent)
        {
            bool clips = up.GetComponent<RectMask2D>() is { enabled: true } || up.GetComponent<Mask>() is { enabled: true, graphic.enabled: true };
            if (clips && up.GetComponent<RectTransform>() is { } rect)
                area = area.Intersect(rect.GetWorldRect());
        }
        return area.width > 0f && area.height > 0f ? area : screen;
    }

    // the words, icons and controls drawn now, but the hand's own and its control, in pixels: found again on every
    // frame the control has moved (a list sliding carries the rows around it along: on the frame it comes to rest the
    // hand is placed among them where they stand), not for a pulse (a change of size about the same middle), and a
    // few times a second
    private List<Rect> KeepClear(Rect target)
    {
        if (m_KeepClearAge < KeepClearRefresh && Vector2.Distance(target.center, m_KeepClearFor.center) < MovedPixels
            && Vector2.Distance(target.size, m_KeepClearFor.size) < 2f * Theme.Grid)
            return m_KeepClear;
        m_KeepClearFor = target;
        m_KeepClearAge = 0f;
        m_KeepClear.Clear();
        // what the step lifts around the control (a card, a popup) hides what lies behind it
        Canvas? lifted = GetComponent<RectTransform>()?.parentRect?.GetComponentInParent<Canvas>() is { isRootCanvas: false } canvas ? canvas : null;
        foreach (Text text in GameObject.FindObjectsByType<Text>())
        {
            if (text.isActiveAndEnabled && text.text.Length > 0 && Drawn(text.gameObject, text.color.a, Ink(text), lifted))
                m_KeepClear.Add(Ink(text));
        }
        foreach (ArtImage icon in GameObject.FindObjectsByType<ArtImage>())
        {
            if (icon.art.StartsWith("icons/", StringComparison.Ordinal) && icon.GetComponent<Graphic>() is { isActiveAndEnabled: true } graphic
                && icon.GetComponent<RectTransform>()?.GetWorldRect() is { } at && Drawn(icon.gameObject, graphic.color.a, at, lifted))
                m_KeepClear.Add(at);
        }
        GameObject? own = GetComponent<RectTransform>()?.parentRect?.gameObject;
        foreach (Selectable control in GameObject.FindObjectsByType<Selectable>())
        {
            if (control.isActiveAndEnabled && own is not null && !IsOwnControl(control.gameObject, own)
                && control.GetComponent<RectTransform>()?.GetWorldRect() is { } at && Drawn(control.gameObject, 1f, at, lifted))
                m_KeepClear.Add(at);
        }
        return m_KeepClear;
    }

    /// <summary>Whether <paramref name="control"/> is the one <paramref name="anchor"/> stands for: the anchor, inside it, or around it.</summary>
    public static bool IsOwnControl(GameObject control, GameObject anchor) => Within(control, anchor) || Within(anchor, control);

    private static bool Within(GameObject child, GameObject root)
    {
        for (GameObject? at = child; at is not null; at = at.parent)
        {
            if (at == root)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether <paramref name="drawn"/>, at <paramref name="at"/>, shows: active, not faded out, not a part of the
    /// hand, and not behind what the step has <paramref name="lifted"/>.
    /// </summary>
    private bool Drawn(GameObject drawn, float alpha, Rect at, Canvas? lifted)
    {
        if (!drawn.activeInHierarchy || alpha <= 0f)
            return false;
        bool inLifted = false;
        for (GameObject? up = drawn; up is not null; up = up.parent)
        {
            if (up == gameObject || up.GetComponent<CanvasGroup>() is { alpha: <= 0f })
                return false;
            inLifted |= lifted is not null && up == lifted.gameObject;
        }
        return lifted is null || inLifted || !at.Overlaps(lifted.GetComponent<RectTransform>()!.GetWorldRect());
    }

    /// <summary>
    /// Where a text draws across its box: as wide as its words at the size it is drawn (a fitted text's, shrunk to its
    /// box), at most the box, placed by its alignment.
    /// </summary>
    public static Rect Ink(Text text)
    {
        Rect box = text.rectTransform.GetWorldRect();
        float fitted = text.resizeTextForBestFit && text.fontSize > 0 ? MathF.Min(1f, text.fontSizeUsedForBestFit / (float)text.fontSize) : 1f;
        float width = MathF.Min(box.width, text.preferredWidth * fitted * MathF.Abs(text.rectTransform.lossyScale.X));
        float left = text.alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => box.xMin,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box.xMax - width,
            _ => box.center.X - width * 0.5f,
        };
        return new Rect(left, box.yMin, width, box.height);
    }

    // after the frame's animations: a control that pulses or grows in has its size of this frame
    public void LateUpdate()
    {
        if (m_Picture is not null)
            Place();
    }

    /// <summary>The tap: the hand nudges towards the control and back, about once a second.</summary>
    public void Update()
    {
        if (m_Picture is null)
            return;
        m_KeepClearAge += Time.unscaledDeltaTime;
        m_Tap = (m_Tap + Time.unscaledDeltaTime * 1.6f) % 1f;
        float push = MathF.Sin(m_Tap * MathF.PI) * Reach * 0.5f * m_Scale;
        m_Picture.anchoredPosition = new Vector2(0f, m_PlacedBelow ? -push : push);
    }
}
