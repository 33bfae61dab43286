using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The match screen's dress: on the screen's first run one of its skins, drawn at random, gives the header its
/// background picture and the footer its colouring.
/// </summary>
public sealed class RandomMatchSimulationSkin : Component
{
    /// <summary>One dress: the header's picture (an art name) and the footer's colouring.</summary>
    public sealed class _Skin
    {
        public string headerBackground = "";
        public Material? footerMaterial;
    }

    public Image? m_HeaderBackground;
    public Image? m_FooterBackground;
    public List<_Skin> m_Skins = new();
    /// <summary>The skin the tools apply to look at one.</summary>
    public int m_SkinIndex;

    /// <summary>The skin applied last; -1 before any.</summary>
    public int appliedSkin { get; private set; } = -1;

    protected override void Start()
    {
        if (m_Skins.Count > 0)
            ApplySkin(UnseededRandom.Range(0, m_Skins.Count));
    }

    public void EditorApplySkin() => ApplySkin(m_SkinIndex);

    /// <summary>Skin <paramref name="index"/> on the header and footer present; an index out of the list does nothing.</summary>
    public void ApplySkin(int index)
    {
        if (index < 0 || index >= m_Skins.Count)
        {
            PlatformLog.Warning("RandomMatchSimulationSkin> no skin " + index + " among " + m_Skins.Count);
            return;
        }
        _Skin skin = m_Skins[index];
        if (m_HeaderBackground && m_HeaderBackground!.GetComponent<ArtImage>() is { } header)
            header.art = skin.headerBackground;
        if (m_FooterBackground)
            m_FooterBackground!.material = skin.footerMaterial;
        appliedSkin = index;
    }
}
