using System.Diagnostics;
using Platform;
using Platform.UI;
using Xunit.Abstractions;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A finger let loose on a career: from home it taps every control it can reach on every screen it reaches, screen by
/// screen breadth-first, and checks what the back key does on each. Every screen of the review list is either reached so
/// or named below with what brings it.
/// </summary>
public sealed class CrawlRoadTests(ITestOutputHelper output)
{
    /// <summary>Taps the crawl makes at most, its real bound, and a wall time it never needs on a machine as loaded as CI's.</summary>
    private const int MaxTaps = 600;
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(400);

    /// <summary>Frames a tap gets to show its effect: a transition and a popup's opening.</summary>
    private const int ReactFrames = 40;

    /// <summary>Frames the back key waits after a click before it acts again: a second and a little.</summary>
    private const int BackKeyWaitFrames = 65;

    /// <summary>Screens no tap of the crawl can reach from a plain career at week 10, with what brings each.</summary>
    private static readonly Dictionary<string, string> NotByCrawl = new()
    {
        ["/tournament/show/ID_TOURNAMENT_CH_CLEVELAND_W03"] = "week 3 of a season, that tournament's week",
        ["/tournament/show/ID_TOURNAMENT_TURIN"] = "the week of the Turin tournament",
        ["/tournament/show/inProgress"] = "this week's tournament entered, its marker tapped again (deeper than the crawl's budget)",
        ["/home#backupsave"] = "a save restored from its backup at the boot",
        ["/home/AntiCheatInMatchPopup"] = "a match left unfinished when the game closed",
        ["/match/play"] = "a tournament entered and its match started (deeper than the crawl's budget)",
        ["/match/gameover"] = "a match played to its end",
        ["/match/play#card"] = "a card dragged in a match",
        ["/tournament/bracket#tired"] = "the player out of energy in a tournament",
        ["/match/play#energy"] = "the player out of energy in a match",
        ["/tournament/match/play"] = "a tournament's match started from its bracket",
        ["/endofweek"] = "the last round of the week's tournament played",
        ["/endofseason"] = "the last week of a season played",
        ["/npcretirement"] = "a new season with retiring players",
        ["/home/HCDiscount"] = "a gem discount running",
        ["/home/settings/downloadsave"] = "a save sent to support with its code",
        ["/home/specialOffer"] = "a special offer running",
        ["/inGameEventsPopup"] = "a live event running (live events read from their server)",
        ["/home/sponsors"] = "a sponsor offered at the end of a tournament",
        ["/home/halloffame"] = "a finished career",
        ["/home/facebookLikePopup"] = "weeks played since the last social prompt",
        ["/home/FUOIPopup"] = "the social follow prompt due",
        ["/home/notificationAuthorization"] = "notifications not yet allowed on the device",
        ["/home/communityGift"] = "a community gift sent by the server",
        ["/home/newcareerftue/pre"] = "a new career started after a finished one",
        ["/home/newcareerftue/post"] = "a new career started after a finished one",
        ["/home/shareImage"] = "an interview due after a tournament",
        ["/home/unlockChest"] = "a chest won and its unlock finished",
        ["/home/playerprofile#achievements"] = "an achievement reached",
        ["/home/tennisclub#samplefriends"] = "friends in the tennis club (a social network account)",
        ["/home/tennisclub#signin"] = "the social network's sign-in asked",
        ["/home/halloffame#gamessignin"] = "a games-service account",
        ["/home/halloffame#leaderboards"] = "a games-service account",
        ["/home#feedad"] = "a rewarded video watched (the advert service)",
        ["/home#feedwelcome"] = "a new career's first week",
        ["/home/grindingdetails"] = "a practice session chosen (deeper than the crawl's budget)",
        ["/home/training/details/ID_TRAINING_SERVE"] = "opened from its tab's row, whose route carries the tab (\"/home/training/Technical/details/...\")",
        ["/home/training/popup/noenergy"] = "a training started with no energy left",
        ["/home/tactics/details/ID_TACTIC_BIG_SERVE"] = "a card of the deck opened (deeper than the crawl's budget)",
        ["/home/tactics/sell/ID_TACTIC_BIG_SERVE"] = "a card's sale asked (deeper than the crawl's budget)",
        ["/home/tactics/craft/ID_TACTIC_BIG_SERVE"] = "a card's craft asked (deeper than the crawl's budget)",
        ["/home/tactics/slot/4"] = "a deck slot bought (deeper than the crawl's budget)",
        ["/home#rating"] = "enough tournaments played for the rating prompt",
        ["/home#adbuttons"] = "the advert service's offers",
        ["/home#chests"] = "chests waiting in the inventory",
        ["/home#activegifts"] = "gifts running",
        ["/home/ranking#follow"] = "a followed player (a debug tool)",
    };

    /// <summary>The fragments the review list adds to a route to set up what it shows: the route itself is the screen.</summary>
    private static readonly string[] ReviewFragments =
    [
        "#review", "#category(", "#product(", "#chest(", "#buychest(", "#energy(", "#offer(", "#week(", "#played(",
        "#video", "#finalset", "#fast", "#sponsor", "#start", "#stats", "#facts", "#card", "#tired", "#energy",
        "#chestrecommendation", "#chestindication", "#gemdiscount", "#gamesave", "#support", "#enter", "#bracket",
        "#prematch", "#postmatch", "#endofweek", "#cover", "#share", "#ultimate",
    ];

    /// <summary>
    /// Back keys the crawl finds wrong in the game as it stands, each reported in the output rather than failing the
    /// road, so that a new wrong back fails it: (what goes wrong, whether a back from that screen is that fault).
    /// </summary>
    private static readonly (string Fault, Func<Screen, Screen, bool> Is)[] KnownWrongBacks =
    [
        ("the bank opened over a screen other than the world map: the back key closes the bank and leaves the screen for the world map",
            (from, _) => from.Popups.Contains("Bank", StringComparison.Ordinal) && from.Route != "/home"),
        ("a popup opened over a hub section (settings, a tournament's start, the tactics' unlock): the back key closes the section too",
            (from, cameFrom) => from.Popups.Length > 0 && cameFrom.Popups.Length == 0 && cameFrom.Route.StartsWith("/home", StringComparison.Ordinal) && cameFrom.Route != "/home"),
        ("a popup opened from the settings (support's contact and send-save): the back key closes the settings too",
            (from, cameFrom) => cameFrom.Popups == "Settings" && from.Popups.Length > 0),
    ];

    /// <summary>A screen: its route and the popups shown over it.</summary>
    private readonly record struct Screen(string Route, string Popups)
    {
        public override string ToString() => Popups.Length == 0 ? Route : Route + " + " + Popups;
    }

    [Fact]
    public void EveryControlOfEveryScreenReachedDoesSomethingAndTheBackKeyUndoesIt()
    {
        var clock = Stopwatch.StartNew();
        var crawl = new Crawl(output);
        crawl.Run(() => clock.Elapsed < Budget);

        output.WriteLine($"crawl: {crawl.taps} taps, {crawl.reached.Count} screens, {clock.Elapsed.TotalSeconds:F0} s");
        foreach ((Screen screen, List<string> path) in crawl.reached)
            output.WriteLine($"reached {screen} by {(path.Count == 0 ? "the boot" : string.Join(" > ", path))}");
        foreach (string idle in crawl.idle)
            output.WriteLine("changes nothing: " + idle);

        // the bank is a page over the screen, with no route of its own; a section opens by its hash or its path
        var routes = crawl.reached.Keys.Select(s => s.Popups.Contains("Bank", StringComparison.Ordinal) ? "/home/bank" : s.Route)
            .Select(r => r.Replace('#', '/')).ToHashSet();
        var missing = ReviewRoutes().Distinct()
            .Where(r => Condition(r) is null && !Reached(r, routes))
            .ToList();
        foreach (string route in missing)
            output.WriteLine("not reached: " + route);
        var unknown = new List<string>();
        foreach ((Screen from, Screen cameFrom, Screen now) in crawl.wrongBacks)
        {
            string wrong = $"back on {from} (came from {cameFrom}) gave {now}";
            string? known = KnownWrongBacks.FirstOrDefault(k => k.Is(from, cameFrom)).Fault;
            output.WriteLine(known is null ? "wrong back: " + wrong : $"known wrong back: {wrong}: {known}");
            if (known is null)
                unknown.Add(wrong);
        }
        foreach ((string route, string condition) in NotByCrawl)
            output.WriteLine($"listed: {route} wants {condition}");
        Assert.Empty(unknown);
        Assert.Empty(missing);
    }

    /// <summary>The game routes of the review list, less the debug tools and what only the review shows.</summary>
    private static IEnumerable<string> ReviewRoutes()
    {
        string list = Path.Combine(AppContext.BaseDirectory, "screens.txt");
        foreach (string line in File.ReadLines(list))
        {
            string route = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
            if (!route.StartsWith('/') || route.Contains("#review", StringComparison.Ordinal) || IsDebug(route))
                continue;
            yield return route;
        }
    }

    // what brings a screen the crawl cannot reach: the tutorial's screens want a career still in it
    private static string? Condition(string route) =>
        NotByCrawl.TryGetValue(route, out string? condition) || NotByCrawl.TryGetValue(WithoutReviewFragment(route), out condition) ? condition
        : route.Contains("#ftue(", StringComparison.Ordinal) ? "a career still in its tutorial" : null;

    private static string WithoutReviewFragment(string route) =>
        ReviewFragments.Aggregate(route, (r, f) => r.IndexOf(f, StringComparison.Ordinal) is > 0 and int at ? r[..at] : r);

    // the calendar and the ranking open by their own pages from the hub's hashes
    private static bool Reached(string route, HashSet<string> routes)
    {
        string path = WithoutReviewFragment(route).Replace('#', '/');
        return routes.Contains(path) || routes.Contains(path + "MainPage") || routes.Any(r => r.StartsWith(path + "/", StringComparison.Ordinal));
    }

    private static bool IsDebug(string route) =>
        route.StartsWith("/debug", StringComparison.Ordinal) || route.StartsWith("/testscenes", StringComparison.Ordinal)
        || route.StartsWith("/matchtest", StringComparison.Ordinal) || route.Contains("npcdebug", StringComparison.Ordinal)
        || route.Contains("tournamentsimulationtool", StringComparison.Ordinal);

    private sealed class Crawl(ITestOutputHelper output)
    {
        public readonly Dictionary<Screen, List<string>> reached = [];
        public readonly List<string> idle = [];
        public readonly List<(Screen From, Screen CameFrom, Screen Now)> wrongBacks = [];
        public int taps;

        private readonly Queue<Screen> m_ToVisit = new();
        private Road? m_Road;

        private Road road => m_Road ??= CareerRoads.Home(new SeasonTime(2, 10));

        public void Run(Func<bool> inBudget)
        {
            try
            {
                Screen home = Current();
                reached[home] = [];
                CheckQuitOffer();
                m_ToVisit.Enqueue(home);
                while (m_ToVisit.Count > 0 && taps < MaxTaps && inBudget())
                {
                    Screen screen = m_ToVisit.Dequeue();
                    if (GoTo(screen))
                        TapEverything(screen, inBudget);
                }
            }
            finally
            {
                m_Road?.Dispose();
            }
        }

        private Screen Current() =>
            new(Route(road.route), string.Join(",", GameObject.FindObjectsByType<KitPopup>()
                .Where(p => p.isShown && p.gameObject.activeInHierarchy).Select(p => p.gameObject.parent?.name ?? p.gameObject.name)
                .Concat(BankManager.Instance.BankMainPageIsActive() ? ["Bank"] : []).Order()));

        // the query is the screen's argument, not another screen; a route may be dispatched without its leading slash
        private static string Route(string url) => "/" + url.Split('?')[0].TrimStart('/');

        // home: the back key offers to quit, the back key again takes the offer away
        private void CheckQuitOffer()
        {
            road.Back();
            road.WaitUntil(() => road.Shows("Leave the game?"), "the quit offer on home");
            road.Step(30);
            road.Back();
            road.WaitUntil(() => !road.Shows("Leave the game?"), "the quit offer closed");
            road.Step(30);
        }

        private void TapEverything(Screen screen, Func<bool> inBudget)
        {
            var done = new HashSet<string>();
            while (taps < MaxTaps && inBudget())
            {
                GameObject? control = Controls().FirstOrDefault(c => !done.Contains(Road.PathOf(c)));
                if (control is null)
                    return;
                string path = Road.PathOf(control);
                done.Add(path);
                string[] before = Texts();
                try
                {
                    road.Tap(control, path);
                }
                catch (InvalidOperationException)
                {
                    continue;
                }
                taps++;
                road.Step(ReactFrames);
                if (Engine.quitRequested)
                {
                    Reboot();
                    if (!GoTo(screen))
                        return;
                    continue;
                }
                Screen after = Current();
                if (after == screen)
                {
                    if (Texts().SequenceEqual(before))
                        idle.Add($"{screen}: {path}");
                    continue;
                }
                if (!reached.ContainsKey(after))
                {
                    reached[after] = [.. reached[screen], path];
                    m_ToVisit.Enqueue(after);
                    output.WriteLine($"{screen} > {path} > {after}");
                }
                // the back key undoes what opened something; a tap that closed a popup has nothing to undo
                if (after.Popups.Length >= screen.Popups.Length)
                    CheckBack(after, screen);
                if (Current() != screen && !GoTo(screen))
                    return;
            }
        }

        // the back key: on home it offers to quit, a popup closes alone (what was under it stays: the screen the tap
        // opened it from, or the one it now lies over), a section goes back
        private void CheckBack(Screen from, Screen cameFrom)
        {
            // a popup's back key waits a second after its last click
            road.Step(BackKeyWaitFrames);
            road.Back();
            road.Step(ReactFrames);
            Screen now = Current();
            bool right = from == reached.First().Key ? road.Shows("Leave the game?")
                : from.Popups.Length > cameFrom.Popups.Length ? SameScreen(now, cameFrom)
                : from.Popups.Length > 0 ? now.Popups.Length < from.Popups.Length && SameRoute(now, from)
                : now.Route != from.Route && now.Popups.Length == 0 || AsksBeforeLeaving(from, now);
            if (!right)
                wrongBacks.Add((from, cameFrom, now));
        }

        // a section holding changes it would drop (the portrait editor's unsaved look) asks first, over itself
        private static bool AsksBeforeLeaving(Screen from, Screen now) => from.Popups.Length == 0 && now.Popups.Length > 0 && SameRoute(now, from);

        // a section opens by its hash or by its path: "/home#staff" and "/home/staff" show the same
        private static bool SameScreen(Screen a, Screen b) => a.Popups == b.Popups && SameRoute(a, b);

        private static bool SameRoute(Screen a, Screen b) => a.Route.Replace('#', '/') == b.Route.Replace('#', '/');

        // the enabled controls the finger can tap now, less the debug tools and the real-money purchases
        private IEnumerable<GameObject> Controls() =>
            GameObject.FindObjectsByType<Selectable>()
                .Select(s => s.gameObject)
                .Where(go => go.activeInHierarchy && !IsDebugTool(go) && !CostsMoney(go) && road.Blocker(go, Road.ClickTarget) is null)
                .OrderByDescending(go => Road.CenterOf(go).Y).ThenBy(go => Road.CenterOf(go).X)
                .ToList();

        private static bool IsDebugTool(GameObject go) =>
            Road.PathOf(go).Contains("Debug", StringComparison.OrdinalIgnoreCase);

        private static bool CostsMoney(GameObject go) =>
            go.GetComponentsInChildren<Text>().Any(t => t.text.TrimEnd().EndsWith('$'));

        // what the player sees change: the texts shown and where (a list scrolled, a map turned), and the switches
        private static string[] Texts() =>
            [.. GameObject.FindObjectsByType<Text>().Where(t => t.isActiveAndEnabled && t.text.Length > 0)
                .Select(t => $"{t.text}@{Road.CenterOf(t.gameObject):F0}")
                .Concat(GameObject.FindObjectsByType<Toggle>().Where(t => t.isActiveAndEnabled).Select(t => $"{Road.PathOf(t.gameObject)}={t.isOn}"))
                .Order()];

        // to a screen reached before: back home by the back key, or a fresh boot, then its taps again
        private bool GoTo(Screen screen)
        {
            if (Current() == screen)
                return true;
            for (int i = 0; i < 4 && Current() != reached.First().Key; i++)
            {
                road.Back();
                road.Step(ReactFrames);
            }
            if (Current() != reached.First().Key || road.Shows("Leave the game?"))
                Reboot();
            foreach (string path in reached[screen])
            {
                GameObject? control = GameObject.FindObjectsByType<Selectable>().Select(s => s.gameObject)
                    .FirstOrDefault(go => Road.PathOf(go) == path && road.Blocker(go, Road.ClickTarget) is null);
                if (control is null)
                    return false;
                road.Tap(control, path);
                taps++;
                road.Step(ReactFrames);
            }
            return Current() == screen;
        }

        private void Reboot()
        {
            m_Road?.Dispose();
            m_Road = null;
            _ = road;
        }
    }
}
