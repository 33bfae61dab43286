/*
 * Keeps a row of item copies equal in number to a value, in two stages. Setting the value or
 * calling Refresh queues the meter with the scheduler, whose pump runs PerformUpdate to match the
 * copies to the value and mark the layout for rebuild. The layout pass then places them:
 * SetLayoutHorizontal computes m_ItemSize, which SetLayoutVertical reads, so the horizontal step
 * must come first.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>
/// Shows a whole number as that many copies of an item in a row, sized to the meter's height (or width) by the
/// item's ratio. Copies are reused across refreshes; only the difference is created or destroyed.
/// </summary>
public sealed class Meter : UIBehaviour, _Scheduler.IUpdatable, ILayoutGroup, IValueView<int>
{
    public RectTransform? m_ItemTemplate;
    /// <summary>Item width divided by item height.</summary>
    public float m_ItemRatio = 1f;
    public RectOffset? m_Padding;
    public float m_ItemSpacing;
    public TextAlignment m_Alignment;
    public int m_Value;
    public bool m_RefreshOnEnable;
    public List<RectTransform> m_ItemInstances = new();
    private RectTransform? m_RectTransform;
    private DrivenRectTransformTracker m_Tracker;
    public Vector2 m_ItemSize;

    private RectTransform rect => m_RectTransform ??= rectTransform;

    private RectOffset padding => m_Padding ??= new RectOffset();

    /// <summary>Never below 0.</summary>
    public int value
    {
        get => m_Value;
        set
        {
            m_Value = Math.Max(0, value);
            Scheduler.Schedule(this);
        }
    }

    public void Refresh() => Scheduler.Schedule(this);

    public override bool IsActive() => base.IsActive() && m_ItemTemplate;

    public void PerformUpdate()
    {
        // The scheduler has already taken this request off its set, so one that finds the meter
        // inactive is lost until something schedules it again, such as OnEnable with
        // m_RefreshOnEnable set.
        if (!IsActive())
            return;
        // Clamped again because m_Value is public and can be written without the setter.
        m_Value = Math.Max(0, m_Value);
        // Destroyed items test as false; dropping them keeps the count to live copies.
        m_ItemInstances.RemoveAll(item => !item);
        // copies saved under the meter are taken in first
        foreach (GameObject child in gameObject.children)
            if (child.GetComponent<RectTransform>() is { } childRect && childRect != m_ItemTemplate && !m_ItemInstances.Contains(childRect))
                m_ItemInstances.Add(childRect);
        while (m_ItemInstances.Count < m_Value)
        {
            RectTransform copy = GameObject.Instantiate(m_ItemTemplate!, gameObject, false);
            if (!copy.gameObject.activeSelf)
                copy.gameObject.SetActive(true);
            m_ItemInstances.Add(copy);
        }
        while (m_ItemInstances.Count > m_Value)
        {
            // Surplus copies go from the front of the list, and the loop below renumbers the rest
            // from 0.
            Destroy(m_ItemInstances[0].gameObject);
            m_ItemInstances.RemoveAt(0);
        }
        for (int i = 0; i < m_ItemInstances.Count; i++)
            m_ItemInstances[i].name = "Item: " + i;
        m_Tracker.Clear();
        LayoutRebuilder.MarkLayoutForRebuild(rect);
    }

    public void SetLayoutHorizontal()
    {
        float width = rect.rect.width - padding.left - padding.right;
        float height = rect.rect.height - padding.top - padding.bottom;
        // The shorter side sets the size: with ratio 0.5, an area of 200 by 40 gives items of 20
        // by 40, and one of 30 by 80 gives 30 by 60.
        m_ItemSize = width > height ? new Vector2(m_ItemRatio * height, height) : new Vector2(width, width / m_ItemRatio);
        m_ItemInstances.RemoveAll(item => !item);
        // Centred, four items 20 wide with spacing 5 in a width of 200 start at (200 - 25 * 4) *
        // 0.5 = 50 plus the left padding, cut to a whole number.
        float first = m_Alignment switch
        {
            TextAlignment.Center => (int)((width - (m_ItemSize.X + m_ItemSpacing) * m_ItemInstances.Count) * 0.5f + padding.left),
            TextAlignment.Right => padding.right,
            _ => padding.left,
        };
        RectTransform.Edge edge = m_Alignment == TextAlignment.Right ? RectTransform.Edge.Right : RectTransform.Edge.Left;
        for (int i = 0; i < m_ItemInstances.Count; i++)
        {
            RectTransform item = m_ItemInstances[i];
            item.anchorMin = item.anchorMax = new Vector2(0f, 1f);
            // The inset is measured from the chosen edge, so with right alignment item 0 is the
            // rightmost.
            item.SetInsetAndSizeFromParentEdge(edge, (m_ItemSize.X + m_ItemSpacing) * i + first, m_ItemSize.X);
            m_Tracker.Add(this, item, DrivenTransformProperties.AnchoredPositionX | DrivenTransformProperties.Anchors);
        }
    }

    public void SetLayoutVertical()
    {
        foreach (RectTransform item in m_ItemInstances)
        {
            item.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, padding.top, m_ItemSize.Y);
            m_Tracker.Add(this, item, DrivenTransformProperties.AnchoredPositionY);
        }
    }

    protected override void Awake()
    {
        // The inactive template does not show as an extra item; PerformUpdate switches its copies
        // on.
        if (m_ItemTemplate && m_ItemTemplate!.gameObject.activeSelf)
            m_ItemTemplate.gameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (m_RefreshOnEnable)
            Scheduler.Schedule(this);
    }
}
