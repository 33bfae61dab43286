using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A tournament's marker reached on the world map as a player reaches it: the map left to come to rest, then, while
/// the city's marker does not show or does not take a tap (off screen, or its city under a control over the map),
/// turned towards it by its arrow or dragged, until the marker takes the tap.
/// </summary>
internal static class WorldMapWalk
{
    /// <summary>The city's marker tapped once the map, turned towards it as need be, shows it tappable at rest.</summary>
    public static void TapTheCity(Road road, string city) => road.Tap(Reach(road, [city]));

    /// <summary>
    /// The first of <paramref name="cities"/> whose marker takes a tap on the map at rest: the map turned towards each
    /// in turn while none does. What may come over the map meanwhile (an advert, the social feed) is passed as a
    /// player would, and so is whatever <paramref name="passCover"/> passes (true when it did).
    /// </summary>
    public static string Reach(Road road, IReadOnlyList<string> cities, Func<bool>? passCover = null)
    {
        var turns = new Dictionary<string, int>();
        // a step is a pass of a cover, a turn of the map, or ten frames while the map does not show or lies under something
        for (int step = 0; step < 400; step++)
        {
            if (TournamentWalk.CloseTheAdvert(road) || TournamentWalk.CloseTheFeed(road) || passCover?.Invoke() == true)
                continue;
            WaitForTheMapToRest(road);
            if (cities.FirstOrDefault(road.CanTap) is { } city)
                return city;
            // a city the map cannot be turned to show (its point at the map's very end, under an arrow) is left for the next
            if (cities.FirstOrDefault(c => turns.GetValueOrDefault(c) < TurnsTowardsACity) is not { } aim)
                break;
            switch (TurnTowards(road, aim))
            {
                case Turn.Made:
                    turns[aim] = turns.GetValueOrDefault(aim) + 1;
                    break;
                case Turn.AtTheEnd:
                    turns[aim] = TurnsTowardsACity;
                    break;
                default:
                    road.Step(10);
                    break;
            }
        }
        string why(string city) => city + ": " + (road.Shows(city) ? road.Blocker(road.Control(city), Road.ClickTarget) : "no marker shows");
        throw new TimeoutException($"Road> no marker of {string.Join(", ", cities)} to tap on the map at {road.route} ({string.Join("; ", cities.Select(why))}; last routes {string.Join(", ", road.routes.TakeLast(6))}); texts shown: "
            + string.Join(" | ", road.VisibleTexts().Select(t => t.text.Trim()).Distinct().Take(40)));
    }

    // turns of the map towards one city before the next is tried
    private const int TurnsTowardsACity = 6;

    private enum Turn { Made, AtTheEnd, NotNow }

    private static GameObject? Map() => GameObject.FindByPath("Sections/WorldMap/Map") is { activeInHierarchy: true } map ? map : null;

    // the city's marker on this week's map
    private static SimpleTournamentDefinitionViewModel? Marker(string city) => GameObject.FindObjectsByType<SimpleTournamentDefinitionViewModel>()
        .FirstOrDefault(m => m.gameObject.activeInHierarchy && m.m_TournamentDefinitionNameText?.text == city);

    /// <summary>
    /// The map turned a step towards the city, as a player would: by the arrow on its side when the city lies off the
    /// map's view, else dragged so the city comes towards the view's middle (out from under a control over the map).
    /// Not now while the map or the city's marker does not show, or something lies over the map; at the end when the
    /// map did not move (its end reached that way).
    /// </summary>
    private static Turn TurnTowards(Road road, string city)
    {
        if (Map() is not { } map || map.GetComponent<ScrollRect>() is not { } scroll || Marker(city)?.m_City is not { } point)
            return Turn.NotNow;
        Rect view = map.GetComponent<RectTransform>()!.GetWorldRect();
        float x = point.GetWorldRect().center.X, before = scroll.horizontalNormalizedPosition;
        string side = x < view.center.X ? "LeftArrow" : "RightArrow";
        if ((x < view.xMin || x > view.xMax) && GameObject.FindByPath("Sections/WorldMap/Map/" + side) is { activeInHierarchy: true } arrow
            && Road.ControlOf(arrow) is { } control && road.Blocker(control, Road.ClickTarget) is null)
            road.Tap(control, "the map's " + side);
        else if (road.Blocker(map, Road.DragTarget) is null)
        {
            // a slow drag glides on about half as far again once the finger lifts; never less than a sixth of the view
            float by = (ClearSpot(map, Marker(city)!, view) - x) / 1.5f;
            by = (by < 0f ? -1f : 1f) * Math.Clamp(Math.Abs(by), view.width / 6f, view.width * 0.4f);
            road.Drag(map, new Vector2(by, 0f), 60);
        }
        else
            return Turn.NotNow;
        WaitForTheMapToRest(road);
        return scroll.horizontalNormalizedPosition != before ? Turn.Made : Turn.AtTheEnd;
    }

    /// <summary>
    /// Where across the view the city is best dragged to: the view's middle when its marker would show clear of the
    /// controls over the map there, else the middle of the stretch at the city's height, nearest the view's middle,
    /// where it would (the challenges' strip may reach past the view's middle); the view's middle when the layout
    /// cannot say.
    /// </summary>
    private static float ClearSpot(GameObject map, SimpleTournamentDefinitionViewModel marker, Rect view)
    {
        if (map.GetComponentInChildren<GeoMapPreventOverlapLayout>() is not { } layout || marker.m_City is not { } point)
            return view.center.X;
        float x = point.GetWorldRect().center.X, step = view.width / SpotSteps, middle = view.center.X;
        (float spot, float off) best = (middle, float.MaxValue);
        float? start = null;
        for (int i = 0; i <= SpotSteps; i++)
        {
            float at = view.xMin + i * step;
            if (i < SpotSteps && layout.IsCityInView(marker.gameObject, at - x))
            {
                start ??= at;
                continue;
            }
            if (start is not { } from)
                continue;
            // the stretch from its first clear spot to its last
            float to = at - step, off = middle < from ? from - middle : middle > to ? middle - to : 0f;
            if (off == 0f)
                return middle;
            if (off < best.off)
                best = ((from + to) * 0.5f, off);
            start = null;
        }
        return best.spot;
    }

    // the spots across the view tried for a city
    private const int SpotSteps = 40;

    /// <summary>
    /// The map at rest: not gliding on after a turn, every logo at its place and every marker grown in or gone, for
    /// longer than the markers' layout pass takes to come round, so that a card it moves has come to rest too.
    /// </summary>
    public static void WaitForTheMapToRest(Road road)
    {
        if (Map()?.GetComponent<ScrollRect>() is not { } scroll)
            return;
        bool AtRest() => scroll.velocity == Vector2.Zero && GameObject.FindObjectsByType<SimpleTournamentDefinitionViewModel>()
            .Where(m => m.gameObject.activeInHierarchy).All(m => m.lerpEnded && m.GetComponent<CanvasGroup>()?.alpha is null or 0f or 1f);
        for (int resting = 0, frame = 0; resting < RestFrames && frame < 20 * RestFrames; frame++)
        {
            resting = AtRest() ? resting + 1 : 0;
            road.Step();
        }
    }

    // more than the half second between two passes of the markers' layout
    private const int RestFrames = 45;
}
