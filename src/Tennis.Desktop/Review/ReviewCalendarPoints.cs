using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// "/home/calendarDetailsPage#week(n)#points" (review only): the details of week n of the current season, then its
/// points tab, opened as a tap on the tab opens it.
/// </summary>
public static class ReviewCalendarPoints
{
    public const string PointsHash = "#points";

    public static Request? RequestFor(Request request)
    {
        if (!request.url.StartsWith(CalendarMainPageAppFlowView.DetailsRoute + CalendarDetailsPageAppFlow.HashWeek, StringComparison.Ordinal)
            || !request.url.EndsWith(PointsHash, StringComparison.Ordinal))
            return null;
        var go = new GameObject(nameof(PointsOpener));
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<PointsOpener>();
        return new Request(request.url[..^PointsHash.Length]);
    }

    private sealed class PointsOpener : Component, IUpdatable
    {
        public void Update()
        {
            if (GameObject.FindAnyObjectByType<CalendarDetailsPageAppFlowView>() is not { gameObject.activeInHierarchy: true } view
                || view.GetComponent<Animator>() is not { isActiveAndEnabled: true })
                return;
            // the points tab's segment, pressed
            if (view.m_TabsBar?.gameObject.GetComponentsInChildren<Platform.UI.Button>() is { Length: > 1 } tabs)
                tabs[(int)CalendarDetailsPageAppFlowView.Tabs.RankingVariation].onClick.Invoke();
            Destroy(gameObject);
        }
    }
}
