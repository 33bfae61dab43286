using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// "/testscenes/geomap": the world map's geo-map list fed with sample markers (a city, a title, a subtitle and an
/// icon each), placed on their cities by the map and kept apart by its overlap layout.
/// </summary>
public sealed class GeoMapListDataMockup : TestScene
{
    public const string Route = TestScenesScreens.Route + "/geomap";
    private const float MapWidth = 1080f * 2.6f;
    private const float MapHeight = MapWidth * (WorldMapCities.NorthLatitude - WorldMapCities.SouthLatitude) / 360f;

    /// <summary>One sample marker.</summary>
    public sealed record MarkerData(string location, string title, string subtitle, string icon);

    public GeoMapList? m_GeoMapList;

    // cities apart from each other: the sample's labels stay clear of one another
    public List<MarkerData> m_Items =
    [
        new("OSLO", "Oslo", "Indoor · 250", "nav-calendar"),
        new("ROME", "Rome", "Clay · 1000", "trophy"),
        new("MARRAKECH", "Marrakech", "Clay · 250", "nav-calendar"),
        new("CAIRO", "Cairo", "Clay · Futures", "nav-calendar"),
        new("DOHA", "Doha", "Hard · 250", "nav-calendar"),
        new("MIAMI", "Miami", "Hard · 1000", "trophy"),
        new("BUENOS_AIRES", "Buenos Aires", "Clay · 250", "nav-calendar"),
        new("SEOUL", "Seoul", "Hard · 250", "nav-calendar"),
        new("MELBOURNE", "Melbourne", "Hard · 2000", "trophy"),
    ];

    private ScrollRect m_Scroll = null!;

    public static GeoMapListDataMockup Build(GameObject canvas)
    {
        GeoMapListDataMockup scene = Frame<GeoMapListDataMockup>(canvas, "GeoMapMockup", Route, "Geo-map markers");
        RectTransform area = scene.body;
        Kit.Panel(area.gameObject, "Frame");
        RectTransform view = UIBuilder.Rect(area.gameObject, "Map").Stretch(Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid);
        ScrollRect scroll = view.gameObject.AddComponent<ScrollRect>();
        view.gameObject.AddComponent<RectMask2D>();
        view.gameObject.AddComponent<InvisibleGraphic>();
        // the map's own proportions, so the cities' places on it are those of the picture drawn
        RectTransform content = UIBuilder.Rect(view.gameObject, "Content").Place(new Vector2(0.5f, 0.5f), new Vector2(MapWidth, MapHeight));
        scroll.content = content;
        scroll.viewport = view;
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        Kit.Art(content.gameObject, WorldMapScreens.MapArt, "World").rectTransform.Stretch();
        GeoMap map = UIBuilder.Rect(content.gameObject, "Anchors").Stretch().gameObject.AddComponent<GeoMap>();
        foreach ((string city, (float lon, float lat)) in WorldMapCities.Locations)
        {
            RectTransform anchor = UIBuilder.Rect(map.gameObject, city);
            anchor.anchorMin = anchor.anchorMax = WorldMapCities.ToMap(lon, lat);
            anchor.sizeDelta = Vector2.Zero;
        }
        RectTransform markers = UIBuilder.Rect(content.gameObject, "Markers").Stretch();
        RectTransform hidden = UIBuilder.Rect(area.gameObject, "Templates");
        hidden.gameObject.SetActive(false);
        GeoMapList list = markers.gameObject.AddComponent<GeoMapList>();
        list.m_GeoMap = map;
        list.m_Scroll = scroll;
        list.m_ItemTemplate = GeoMapMockupMarker.Template(hidden.gameObject);
        list.m_GeoMapPreventOverlapLayout = markers.gameObject.AddComponent<GeoMapPreventOverlapLayout>();
        list.m_GeoMapPreventOverlapLayout.m_PathToItemRect = "ItemRect";
        scene.m_GeoMapList = list;
        scene.m_Scroll = scroll;
        return scene;
    }

    public override void Open(Request request)
    {
        if (m_GeoMapList is null || !m_GeoMapList.IsActive())
        {
            Report("No geo-map list to fill");
            return;
        }
        m_GeoMapList.ClearData();
        foreach (MarkerData item in m_Items)
            m_GeoMapList.AddData(item.location, item);
        m_GeoMapList.CalculateLayout();
        // Europe and Africa in view
        m_Scroll.horizontalNormalizedPosition = 0.45f;
        Report(m_GeoMapList.instances.Count + " of " + m_Items.Count + " markers placed");
    }
}

/// <summary>A sample marker: a pin with its icon, and a label with the title over the subtitle.</summary>
public sealed class GeoMapMockupMarker : Component, IListItem
{
    private Text m_Title = null!, m_Subtitle = null!;
    private Image m_Icon = null!;
    private object? m_Data;

    public object? data
    {
        get => m_Data;
        set
        {
            m_Data = value;
            var item = value as GeoMapListDataMockup.MarkerData;
            gameObject.name = item?.location ?? "Marker";
            m_Title.text = item?.title ?? "";
            m_Subtitle.text = item?.subtitle ?? "";
            if (item is not null && m_Icon.GetComponent<ArtImage>() is { } art)
                art.art = KitArt.Icon(item.icon);
        }
    }

    public bool isEven { get; set; }

    public static GameObject Template(GameObject parent)
    {
        RectTransform root = UIBuilder.Rect(parent, "Marker");
        root.sizeDelta = Vector2.Zero;
        GeoMapMockupMarker marker = root.gameObject.AddComponent<GeoMapMockupMarker>();
        RectTransform pin = UIBuilder.Rect(root.gameObject, "Pin").Place(new Vector2(0.5f, 0.5f), new Vector2(64f, 64f));
        Kit.Sliced(pin.gameObject, "Back", KitArt.Pill, KitArt.PillBorder, Theme.Accent, round: true).rectTransform.Stretch();
        RectTransform iconBox = UIBuilder.Rect(pin.gameObject, "Icon").Stretch(12f, 12f, 12f, 12f);
        marker.m_Icon = Kit.Icon(iconBox.gameObject, "trophy", Theme.TextOnAccent);
        RectTransform label = UIBuilder.Rect(root.gameObject, "ItemRect").Place(new Vector2(0.5f, 0.5f), new Vector2(280f, 104f), new Vector2(0f, 96f));
        Kit.Panel(label.gameObject, "Back", raised: true);
        marker.m_Title = Kit.Label(label.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Title");
        marker.m_Title.rectTransform.Stretch(Theme.Grid, Theme.Grid, Theme.Grid, 48f);
        marker.m_Subtitle = Kit.Label(label.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Subtitle");
        marker.m_Subtitle.rectTransform.Stretch(Theme.Grid, Theme.Grid, 52f, Theme.Grid);
        return root.gameObject;
    }
}
