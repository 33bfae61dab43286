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
        // where across the view each city has been brought to and did not take the tap there
        var tried = new Dictionary<string, List<float>>();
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
            if (!tried.TryGetValue(aim, out List<float>? spots))
                tried[aim] = spots = new List<float>();
            switch (TurnTowards(road, aim, spots))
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
    private const int TurnsTowardsACity = 12;

    private enum Turn { Made, AtTheEnd, NotNow }

    private static GameObject? Map() => GameObject.FindByPath("Sections/WorldMap/Map") is { activeInHierarchy: true } map ? map : null;

    // the city's marker on this week's map
    private static SimpleTournamentDefinitionViewModel? Marker(string city) => GameObject.FindObjectsByType<SimpleTournamentDefinitionViewModel>()
        .FirstOrDefault(m => m.gameObject.activeInHierarchy && m.m_TournamentDefinitionNameText?.text == city);

    /// <summary>
    /// The map turned a step towards the city, as a player would: by the arrow on its side when the city lies off the
    /// map's view, else dragged so the city comes to the first spot across the view, not <paramref name="tried"/> yet,
    /// where its point would show clear of the controls over the map (the cards laid there may still crowd its own
    /// out, or leave it under a control). Not now while the map or the city's marker does not show, or something lies
    /// over the map, or a drag did not move it; at the end when the arrow did not move it (its end reached that way)
    /// or no spot is left to try.
    /// </summary>
    private static Turn TurnTowards(Road road, string city, List<float> tried)
    {
        if (Map() is not { } map || map.GetComponent<ScrollRect>() is not { } scroll || Marker(city) is not { m_City: { } point } marker)
            return Turn.NotNow;
        Rect view = map.GetComponent<RectTransform>()!.GetWorldRect();
        float x = point.GetWorldRect().center.X, before = scroll.horizontalNormalizedPosition;
        string side = x < view.center.X ? "LeftArrow" : "RightArrow";
        bool dragged = false;
        if ((x < view.xMin || x > view.xMax) && GameObject.FindByPath("Sections/WorldMap/Map/" + side) is { activeInHierarchy: true } arrow
            && Road.ControlOf(arrow) is { } control && road.Blocker(control, Road.ClickTarget) is null)
            road.Tap(control, "the map's " + side);
        else if (road.Blocker(map, Road.DragTarget) is null)
        {
            tried.Add(x);
            if (ClearSpots(map, marker, view).Where(spot => tried.All(t => Math.Abs(t - spot) > TriedSlack)).Select(spot => (float?)spot).FirstOrDefault() is not { } aim)
                return Turn.AtTheEnd;
            // held still before the finger lifts, so the city comes to rest at the spot (a stretch between two controls
            // may be narrower than a finger); the spot is tried, whether the map's end lets it come there or not
            tried.Add(aim);
            dragged = true;
            road.DragAndHold(map, new Vector2(Math.Clamp(aim - x, -view.width * 0.4f, view.width * 0.4f), 0f));
        }
        else
            return Turn.NotNow;
        WaitForTheMapToRest(road);
        // a drag the map's end held back leaves the next spot to try
        return scroll.horizontalNormalizedPosition != before ? Turn.Made : dragged ? Turn.NotNow : Turn.AtTheEnd;
    }

    // how near a spot tried another lies for the two to be one, in screen pixels
    private const float TriedSlack = 4f;

    /// <summary>
    /// The spots across the view the city is best dragged to, best first: the view's middle when its point would
    /// show clear of the controls over the map there, then across each stretch at the city's height where it would,
    /// the stretches nearest the view's middle first (the challenges' strip may reach past the view's middle), each
    /// from its middle outwards; the view's middle alone when the layout cannot say.
    /// </summary>
    private static IEnumerable<float> ClearSpots(GameObject map, SimpleTournamentDefinitionViewModel marker, Rect view)
    {
        if (map.GetComponentInChildren<GeoMapPreventOverlapLayout>() is not { } layout || marker.m_City is not { } point)
            return [view.center.X];
        float x = point.GetWorldRect().center.X, step = view.width / SpotSteps, middle = view.center.X;
        var stretches = new List<(float from, float to)>();
        float? start = null;
        for (int i = 0; i <= SpotSteps; i++)
        {
            float at = view.xMin + i * step;
            if (i < SpotSteps && layout.IsCityInView(marker.gameObject, at - x))
                start ??= at;
            else if (start is { } from)
            {
                stretches.Add((from, at - step));
                start = null;
            }
        }
        float Off((float from, float to) s) => middle < s.from ? s.from - middle : middle > s.to ? middle - s.to : 0f;
        IEnumerable<float> Across((float from, float to) s)
        {
            float centre = Off(s) == 0f ? middle : (s.from + s.to) * 0.5f, apart = view.width / 12f;
            yield return centre;
            for (float by = apart; centre - by >= s.from || centre + by <= s.to; by += apart)
            {
                if (centre + by <= s.to)
                    yield return centre + by;
                if (centre - by >= s.from)
                    yield return centre - by;
            }
        }
        return stretches.OrderBy(Off).SelectMany(Across);
    }

    // the spots across the view tried for a city: a few pixels apart, as a stretch between two controls may be narrow
    private const int SpotSteps = 240;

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
