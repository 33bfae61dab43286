using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine;

/// <summary>A page index shown as a row of images, the current page's with the selected sprite.</summary>
public class SimpleImagePager : ValueViewBase<int>
{
    private Sprite? m_NormalSprite;
    private Sprite? m_SelectedSprite;
    private List<Image?> m_Instances = new();

    public Sprite? normalSprite { get => m_NormalSprite; set => m_NormalSprite = value; }
    public Sprite? selectedSprite { get => m_SelectedSprite; set => m_SelectedSprite = value; }
    public List<Image?> instances { get => m_Instances; set => m_Instances = value; }

    protected override void DoPerformUpdate()
    {
        PrepareInstances();
        for (int i = 0; i < m_Instances.Count; i++)
            m_Instances[i]!.sprite = i == value ? m_SelectedSprite : m_NormalSprite;
    }

    /// <summary>Drops the images that are missing or destroyed; the later ones move down a place.</summary>
    private void PrepareInstances()
    {
        for (int i = m_Instances.Count - 1; i >= 0; i--)
            if (m_Instances[i] is not { } image || !image)
                m_Instances.RemoveAt(i);
    }
}
