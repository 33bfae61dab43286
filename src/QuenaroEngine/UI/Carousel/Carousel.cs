using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;

namespace UI;

/// <summary>
/// Shows one child of a container at a time, each child exactly as wide as the carousel. A swipe
/// longer than <see cref="slideThreshold"/> pixels moves to the neighbouring child (the previous one
/// when swiping right), and the container glides with damping until that child fills the view.
/// Listeners learn the number of items once and the current index after each swipe.
/// </summary>
public class Carousel : Component, IDragHandler, IEndDragHandler
{
    public sealed class IntEvent : EngineEvent<int> { }

    private GameObject? m_Container;
    private float m_Damping = 10f;
    private float m_Threshold = 1e-6f;
    private float m_SlideThreshold = 30f;
    public bool Disabled;
    public IntEvent onCurrentIndex = new();
    public IntEvent onNumberOfItems = new();
    [NonSerialized] private GameObject[] m_Items = [];
    [NonSerialized] private RectTransform? m_ContainerRectTransform;
    [NonSerialized] private RectTransform? m_RectTransform;
    [NonSerialized] private int m_CurrentItemIndex;
    [NonSerialized] private bool m_UserDrag;
    [NonSerialized] private int m_DragStartIndex;
    [NonSerialized] private Routine? m_Glide;

    /// <summary>The parent of the items; setting it lays the items out side by side and tells their number.</summary>
    public GameObject? container
    {
        get => m_Container;
        set
        {
            m_Container = value;
            SetUp();
        }
    }

    /// <summary>Share of the remaining distance covered per second.</summary>
    public float damping { get => m_Damping; set => m_Damping = value; }
    /// <summary>Squared distance under which a glide counts as arrived.</summary>
    public float threshold { get => m_Threshold; set => m_Threshold = value; }
    /// <summary>Screen pixels a swipe must travel to change the item.</summary>
    public float slideThreshold { get => m_SlideThreshold; set => m_SlideThreshold = value; }
    public int currentIndex => m_CurrentItemIndex;
    public IReadOnlyList<GameObject> items => m_Items;

    protected override void Awake() => SetUp();

    /// <summary>Glides to item <paramref name="i"/>; a glide in progress gives way to it. Nothing outside the items or while disabled.</summary>
    public void ShowIndexOf(int i)
    {
        if (Disabled || i < 0 || i > m_Items.Length - 1 || m_ContainerRectTransform is null)
            return;
        if (m_Glide is not null)
            StopRoutine(m_Glide);
        m_Glide = StartRoutine(LerpToAnchoredPosition(new Vector2(-i, 1 - i)));
    }

    /// <summary>Glides the container's horizontal anchors to <paramref name="targetAnchor"/> (left, right) and the carousel's own position home.</summary>
    public IEnumerator LerpToAnchoredPosition(Vector2 targetAnchor)
    {
        RectTransform box = m_ContainerRectTransform!;
        RectTransform own = m_RectTransform!;
        while (true)
        {
            Vector2 targetMin = new(targetAnchor.X, box.anchorMin.Y), targetMax = new(targetAnchor.Y, box.anchorMax.Y);
            float distance = Square(box.anchorMin.X - targetMin.X) + Square(box.anchorMax.X - targetMax.X);
            if ((distance <= m_Threshold || m_UserDrag) && own.anchoredPosition.LengthSquared() <= m_Threshold)
            {
                own.anchoredPosition = Vector2.Zero;
                box.anchorMin = targetMin;
                box.anchorMax = targetMax;
                m_Glide = null;
                yield break;
            }
            float f = Math.Clamp(Time.deltaTime * m_Damping, 0f, 1f);
            own.anchoredPosition += (Vector2.Zero - own.anchoredPosition) * f;
            targetMin = new(targetAnchor.X, box.anchorMin.Y);
            targetMax = new(targetAnchor.Y, box.anchorMax.Y);
            box.anchorMax += (targetMax - box.anchorMax) * f;
            box.anchorMin += (targetMin - box.anchorMin) * f;
            yield return WaitEndOfFrame.Instance;
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!m_UserDrag)
            m_DragStartIndex = m_CurrentItemIndex;
        m_UserDrag = true;
        float travelled = eventData.position.X - eventData.pressPosition.X;
        int step = travelled > m_SlideThreshold ? -1 : travelled < -m_SlideThreshold ? 1 : 0;
        m_CurrentItemIndex = Math.Clamp(m_DragStartIndex + step, 0, Math.Max(0, m_Items.Length - 1));
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        m_UserDrag = false;
        ShowIndexOf(m_CurrentItemIndex);
        onCurrentIndex.Invoke(m_CurrentItemIndex);
    }

    private void SetUp()
    {
        m_RectTransform = GetComponent<RectTransform>();
        m_ContainerRectTransform = m_Container?.GetComponent<RectTransform>();
        if (m_Container is null || m_Container.childCount == 0)
            return;
        m_Items = m_Container.children.ToArray();
        for (int i = 0; i < m_Items.Length; i++)
        {
            if (m_Items[i].GetComponent<RectTransform>() is not { } rt)
                continue;
            rt.anchorMin = rt.anchorMin with { X = i };
            rt.anchorMax = rt.anchorMax with { X = i + 1 };
        }
        onNumberOfItems.Invoke(m_Items.Length);
    }

    private static float Square(float v) => v * v;
}
