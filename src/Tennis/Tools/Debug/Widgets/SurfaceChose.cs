using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// A surface chooser: one item of its list per surface skin, showing the skin's background; a click picks that
/// surface. It starts on the last surface used; the screen that owns it reads <see cref="m_Surface"/>.
/// </summary>
public sealed class SurfaceChose : Component
{
    public static readonly string[] StandardSurfaces = ["id_SURFACE_HARD", "id_SURFACE_CLAY", "id_SURFACE_INDOOR", "id_SURFACE_GRASS"];

    public UILimitedListNoData? m_ListSurfaces;
    public List<TournamentSurfaceSkin> m_Surfaces = new();
    public string m_Surface = "";

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(PersistentData.Instance.LastSurface))
            m_Surface = PersistentData.Instance.LastSurface;
        if (m_Surfaces.Count == 0)
        {
            foreach (string id in StandardSurfaces)
            {
                if (GameConfiguration.GetSurfaceSkin(id) is { } skin)
                    m_Surfaces.Add(skin);
            }
        }
        for (int i = 0; i < m_Surfaces.Count; i++)
        {
            if (m_ListSurfaces?.GetInstanceAtDataIndex(i) is not { } item)
                continue;
            TournamentSurfaceSkin skin = m_Surfaces[i];
            UIHelpers.SetViewValue(item.gameObject.GetComponent<Image>(), Tennis.SpriteLookup.Optional(skin.m_SurfaceBackgroundSprite));
            item.gameObject.GetComponent<Button>()?.onClick.AddListener(() => Clicked(skin.m_SurfaceId));
        }
    }

    public void Clicked(string surface) => m_Surface = surface;

    public void SetSurface(string surface) => m_Surface = surface;
}
