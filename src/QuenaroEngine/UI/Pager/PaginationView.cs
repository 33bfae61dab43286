using System.Numerics;
using Platform;
using Platform.UI;

namespace UI;

/// <summary>A row of page bullets, one selected: made from a bullet template, or the bullets already below it.</summary>
public class PaginationView : Component
{
    private int m_NumberOfPages;
    private BulletView? m_BulletPrefab;
    private bool m_UseChildrenAsBullets;
    [NonSerialized] private BulletView[] m_Bullets = [];
    [NonSerialized] private int m_CurrentPage;

    public BulletView? bulletPrefab { get => m_BulletPrefab; set => m_BulletPrefab = value; }
    public int numberOfPages => m_NumberOfPages;
    public IReadOnlyList<BulletView> bullets => m_Bullets;

    /// <summary>With true, the bullets found on the object and its active children are the pages, and the count is theirs.</summary>
    public bool useChildrenAsBullets
    {
        get => m_UseChildrenAsBullets;
        set
        {
            m_UseChildrenAsBullets = value;
            if (value)
                TakeChildrenAsBullets();
        }
    }

    protected override void Awake()
    {
        if (m_UseChildrenAsBullets)
            TakeChildrenAsBullets();
    }

    public virtual void SetNumberOfPages(int nb)
    {
        if (!m_UseChildrenAsBullets)
            m_NumberOfPages = nb;
    }

    /// <summary>Rebuilds the bullets for <paramref name="nb"/> pages, unless they already match.</summary>
    public virtual void SetAndTrigger(int nb)
    {
        if (m_UseChildrenAsBullets || (nb == m_NumberOfPages && nb == m_Bullets.Length))
            return;
        SetNumberOfPages(nb);
        Trigger();
    }

    public virtual void Trigger()
    {
        if (m_UseChildrenAsBullets)
            return;
        foreach (BulletView bullet in m_Bullets)
            if (bullet)
                Destroy(bullet.gameObject);
        int count = m_BulletPrefab is null || !m_BulletPrefab ? 0 : Math.Max(0, m_NumberOfPages);
        m_Bullets = new BulletView[count];
        for (int i = 0; i < count; i++)
        {
            BulletView bullet = GameObject.Instantiate(m_BulletPrefab!, gameObject);
            if (bullet.GetComponent<RectTransform>() is { } rt)
                rt.localScale = Vector3.One;
            m_Bullets[i] = bullet;
        }
        m_CurrentPage = 0;
        ShowPage(m_CurrentPage);
    }

    /// <summary>Selects the page's bullet and deselects the previous one; pages without a bullet are ignored.</summary>
    public virtual void ShowPage(int page)
    {
        if (page < 0 || page > m_NumberOfPages - 1 || page >= m_Bullets.Length)
            return;
        if (m_CurrentPage >= 0 && m_CurrentPage < m_Bullets.Length)
            m_Bullets[m_CurrentPage].Deselect();
        m_CurrentPage = page;
        m_Bullets[page].Select();
    }

    public int GetCurrentPage() => m_CurrentPage;

    private void TakeChildrenAsBullets()
    {
        m_Bullets = gameObject.GetComponentsInChildren<BulletView>();
        m_NumberOfPages = m_Bullets.Length;
        ShowPage(0);
    }
}
