using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// "/testscenes/geomap": the world map's geo-map list fed with sample markers (a city, a title, a subtitle and an
/// icon each), placed on their cities by the map and kept apart by its overlap layout. The status line counts the
/// markers shown, those whose city lies in the map's view, as the map is dragged.
/// </summary>
public sealed class GeoMapListDataMockup : TestScene, Platform.IUpdatable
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
    private int m_ShownCount = -1;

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
        list.m_ItemTemplate = GeoMapMockupMarker.Template(hidden.gameObject);
        // the labels keep inside the scrolling map's view, and a marker whose city has left it hides
        GeoMapPreventOverlapLayout layout = markers.gameObject.AddComponent<GeoMapPreventOverlapLayout>();
        layout.m_PathToItemRect = GeoMapMockupMarker.LabelName;
        layout.m_VisibleArea = view;
        list.m_GeoMapPreventOverlapLayout = layout;
        scene.m_GeoMapList = list;
        scene.m_Scroll = scroll;
        return scene;
    }

    public override void Open(Request request)
    {
        if (m_GeoMapList is null || !m_GeoMapList.IsActive())
        {
            m_ShownCount = -1;
            Report("No geo-map list to fill");
            return;
        }
        m_GeoMapList.ClearData();
        foreach (MarkerData item in m_Items)
            m_GeoMapList.AddData(item.location, item);
        // Europe and Africa in view, before the labels are laid where they will show
        m_Scroll.horizontalNormalizedPosition = 0.45f;
        m_GeoMapList.CalculateLayout();
        m_ShownCount = ShownCount();
        Report(ShownLine());
    }

    /// <summary>The markers shown: those the map's last pass left showing, their city in its view.</summary>
    public int ShownCount()
    {
        int shown = 0;
        if (m_GeoMapList is not null)
        {
            foreach (GameObject marker in m_GeoMapList.instances)
            {
                if (marker.GetComponent<Animator>()?.GetBool(ScreenControllers.Show) == true)
                    shown++;
            }
        }
        return shown;
    }

    private string ShownLine() => m_ShownCount + " of " + m_Items.Count + " markers shown";

    public void Update()
    {
        // the map's periodic pass shows and hides the markers as their cities come into the view or leave it
        if (m_ShownCount < 0)
            return;
        int shown = ShownCount();
        if (shown != m_ShownCount)
        {
            m_ShownCount = shown;
            status.text = ShownLine();
        }
    }
}

/// <summary>
/// A sample marker: a pin on its city and, at a corner of the pin, a card with the icon, the title and the
/// subtitle. The map's overlap layout chooses the card's corner and shifts through the marker's animator, and shows
/// or hides the marker as its city comes into the map's view or leaves it; a line joins a shifted card to its pin.
/// </summary>
public sealed class GeoMapMockupMarker : Component, IListItem, ILateUpdatable
{
    public const string LabelName = "ItemRect";
    private const float LabelWidth = 300f;
    private const float LabelHeight = 104f;
    private const float IconSize = 56f;

    private Text m_Title = null!, m_Subtitle = null!;
    private Image m_Icon = null!;
    private RectTransform m_Label = null!, m_Line = null!, m_Pin = null!;
    private Animator m_Animator = null!;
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
        root.gameObject.AddComponent<CanvasGroup>();
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Bool()
            .AddParameter("Quadrant", AnimatorControllerParameterType.Int)
            .AddParameter("LabelShift", AnimatorControllerParameterType.Float)
            .AddParameter("LabelSideShift", AnimatorControllerParameterType.Float);
        GeoMapMockupMarker marker = root.gameObject.AddComponent<GeoMapMockupMarker>();
        marker.m_Animator = root.gameObject.GetComponent<Animator>()!;

        RectTransform line = UIBuilder.Panel(root.gameObject, "Line", Theme.WithAlpha(Theme.Accent, 0.7f)).rectTransform;
        line.sizeDelta = new Vector2(Theme.BorderWidth * 2f, 0f);
        marker.m_Line = line;

        // the card's lower left corner on the city: the layout moves it from there by its own size into a quadrant
        RectTransform label = UIBuilder.Rect(root.gameObject, LabelName).Place(new Vector2(0.5f, 0.5f), new Vector2(LabelWidth, LabelHeight), Vector2.Zero, Vector2.Zero);
        Kit.Panel(label.gameObject, "Back", raised: true);
        marker.m_Label = label;
        RectTransform iconBox = UIBuilder.Rect(label.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(IconSize, IconSize), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        Kit.Sliced(iconBox.gameObject, "Back", KitArt.Pill, KitArt.PillBorder, Theme.Accent, round: true).rectTransform.Stretch();
        marker.m_Icon = Kit.Icon(UIBuilder.Rect(iconBox.gameObject, "Glyph").Stretch(Theme.Grid * 1.5f, Theme.Grid * 1.5f, Theme.Grid * 1.5f, Theme.Grid * 1.5f).gameObject, "trophy", Theme.TextOnAccent);
        float textLeft = Theme.Gutter + IconSize + Theme.Grid * 2f;
        marker.m_Title = Kit.Label(label.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Title");
        marker.m_Title.rectTransform.Stretch(textLeft, Theme.Grid * 2f, Theme.Grid, LabelHeight / 2f - Theme.Grid);
        marker.m_Subtitle = Kit.Label(label.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Subtitle");
        marker.m_Subtitle.rectTransform.Stretch(textLeft, Theme.Grid * 2f, LabelHeight / 2f, Theme.Grid);

        // the pin over the card's corner, the size of the city point the layout keeps other cards off
        RectTransform pin = UIBuilder.Rect(root.gameObject, "Pin").Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.Gutter, Theme.Gutter));
        Kit.Sliced(pin.gameObject, "Back", KitArt.Pill, KitArt.PillBorder, Theme.Accent, round: true).rectTransform.Stretch();
        marker.m_Pin = pin;
        return root.gameObject;
    }

    public void LateUpdate()
    {
        m_Label.anchoredPosition = TournamentMarkerLook.QuadrantOffset(m_Animator.GetInteger("Quadrant"), m_Label.rect.size)
            + new Vector2(m_Animator.GetFloat("LabelSideShift"), m_Animator.GetFloat("LabelShift"));
        SimpleTournamentDefinitionViewModel.StrechLine(m_Line, m_Label, m_Label, m_Pin);
    }
}
