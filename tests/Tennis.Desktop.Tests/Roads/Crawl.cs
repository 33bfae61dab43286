using Platform;
using Platform.UI;
using QuenaroEngine;
using Xunit.Abstractions;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A screen as the crawl tells them apart: its route, the popups shown over it, and the tutorial steps done.</summary>
internal readonly record struct CrawlScreen(string route, string popups, int tutorial)
{
    public override string ToString() => (popups.Length == 0 ? route : route + " + " + popups) + (tutorial == CrawlScreen.TutorialDone ? "" : $" (tutorial {tutorial})");

    /// <summary>
    /// What a screen is explored as once: the popups a tap opened, wherever they open (the bank over any section),
    /// else the screen by its route less its ids (one tournament's popup stands for all).
    /// </summary>
    public string KindOpenedFrom(CrawlScreen cameFrom)
    {
        string[] opened = [.. popups.Split(',', StringSplitOptions.RemoveEmptyEntries).Except(cameFrom.popups.Split(','))];
        return (opened.Length > 0 ? string.Join(",", opened) : string.Join("/", route.Split('/').Select(s => s.StartsWith("ID_", StringComparison.Ordinal) ? "*" : s)) + "+" + popups)
            + "@" + tutorial;
    }

    public const int TutorialDone = -1;
}

/// <summary>A back key that did not do what it should: on which screen, opened from which, and what it gave.</summary>
internal readonly record struct CrawlBack(CrawlScreen from, CrawlScreen cameFrom, CrawlScreen now)
{
    public override string ToString() => $"back on {from} (came from {cameFrom}) gave {now}";
}

/// <summary>
/// The crawl itself: breadth-first over the screens of one start. Each kind of screen is explored once: reached by
/// the same taps from a fresh copy of the start's data folder, its controls tapped one by one in the order of their
/// paths, its tabs last: the controls a tab brings are tapped under it, the tab then part of their path; a tap that
/// leaves the screen has its back key checked, and the screen is then reached again by the back key when that
/// restores it exactly, else by a fresh boot and the same taps, so what one branch left (a purchase, a training
/// started) never changes the next.
/// </summary>
internal sealed class Crawl : IDisposable
{
    /// <summary>
    /// Frames a tap or a back key gets at most to show its effect (a transition and a popup's opening), at least
    /// before the screen is looked at, and how long the screen must then stand still for the effect to be whole.
    /// </summary>
    private const int ReactFrames = 40, MinReactFrames = 4, StillFrames = 15;

    /// <summary>Frames between two looks at a screen standing still.</summary>
    private const int StillCheckFrames = 3;

    /// <summary>Rows of a long list tapped, the rows whose controls' paths differ only by their numbers (a calendar's weeks).</summary>
    private const int MaxAlike = 6;

    private static readonly System.Text.RegularExpressions.Regex s_Digits = new("[0-9]+", System.Text.RegularExpressions.RegexOptions.Compiled);

    /// <summary>Frames the first start of a start's career is given to settle and save what it decides.</summary>
    private const int FirstStartFrames = 240;

    /// <summary>Frames the hub's opening takes at most after the boot.</summary>
    private const int BootSettleFrames = 60;

    /// <summary>Frames the back key waits after a click before it acts again: a second and a little.</summary>
    private const int BackKeyWaitFrames = 65;

    private readonly CrawlStart m_Start;
    private readonly ITestOutputHelper m_Output;
    private readonly string m_Pristine = Path.Combine(Path.GetTempPath(), "tennis-crawl-" + Guid.NewGuid().ToString("N"));
    private readonly Queue<CrawlScreen> m_ToExplore = new();
    private readonly HashSet<string> m_Kinds = [];
    private readonly HashSet<(string, CrawlScreen)> m_BacksChecked = [];
    private Road? m_Road;
    private int m_LinksOpened;

    public readonly Dictionary<CrawlScreen, IReadOnlyList<string>> reached = [];
    public readonly List<(CrawlScreen screen, string control, string? why)> idle = [];
    public readonly List<CrawlBack> wrongBacks = [];
    public readonly List<string> lost = [];
    public int taps, boots, explored;
    private CrawlScreen m_Home;
    private string m_HomeSignature = "";
    private int m_LastBackFrame = -BackKeyWaitFrames;
    public TimeSpan bootTime;

    /// <summary>Where the crawl's time went: wall time and frames stepped by phase (each counted once, the innermost phase).</summary>
    public readonly Dictionary<string, (TimeSpan time, int frames, int count)> spent = [];
    private string m_Phase = "other";
    private readonly System.Diagnostics.Stopwatch m_PhaseClock = System.Diagnostics.Stopwatch.StartNew();
    private int m_PhaseFrame;

    private PhaseScope Phase(string name)
    {
        string outer = m_Phase;
        Switch(name);
        spent[name] = spent.GetValueOrDefault(name) with { count = spent.GetValueOrDefault(name).count + 1 };
        return new PhaseScope(this, outer);
    }

    private void Switch(string to)
    {
        int frame = Time.frameCount;
        var was = spent.GetValueOrDefault(m_Phase);
        spent[m_Phase] = (was.time + m_PhaseClock.Elapsed, was.frames + (frame >= m_PhaseFrame ? frame - m_PhaseFrame : frame), was.count);
        m_PhaseClock.Restart();
        m_PhaseFrame = frame;
        m_Phase = to;
    }

    private readonly struct PhaseScope(Crawl crawl, string outer) : IDisposable
    {
        public void Dispose() => crawl.Switch(outer);
    }

    private Crawl(CrawlStart start, ITestOutputHelper output) => (m_Start, m_Output) = (start, output);

    private Road road => m_Road ?? throw new InvalidOperationException("Crawl> no game running");

    public static Crawl Run(CrawlStart start, ITestOutputHelper output)
    {
        var crawl = new Crawl(start, output);
        using (crawl)
            crawl.Run();
        return crawl;
    }

    private void Run()
    {
        SystemLinks.SetOpener(_ => m_LinksOpened++);
        LiveEventsServer.folderOverride = m_Start.liveEventsFolder;
        Boot();
        m_Home = Current();
        m_HomeSignature = Signature();
        reached[m_Home] = [];
        m_Kinds.Add(m_Home.KindOpenedFrom(m_Home));
        if (m_Start.checksQuitOffer)
            CheckQuitOffer();
        m_ToExplore.Enqueue(m_Home);
        while (m_ToExplore.Count > 0)
        {
            if (explored >= m_Start.maxScreens)
                throw new InvalidOperationException($"Crawl> more than {m_Start.maxScreens} kinds of screen from {m_Start.name}: raise the start's bound if the game has grown so far");
            CrawlScreen screen = m_ToExplore.Dequeue();
            explored++;
            Explore(screen);
            ActOn(screen);
        }
        Switch(m_Phase);
    }

    public void Dispose()
    {
        SystemLinks.SetOpener(null);
        LiveEventsServer.folderOverride = null;
        m_Road?.Dispose();
        m_Road = null;
        try { Directory.Delete(m_Pristine, true); }
        catch (IOException) { }
    }

    // ---- the game ----

    // the start's data folder is written once, and played once to its first settled home (what the game decides on
    // its first start of a day, today's challenges and this week's interview, is then saved); every boot starts on
    // a copy of it, so each branch starts from the same save
    private void Boot()
    {
        using PhaseScope phase = Phase("boot");
        m_Road?.Dispose();
        m_Road = null;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        if (!Directory.Exists(m_Pristine))
        {
            using Road first = CareerRoads.Home(m_Start.Prepare);
            first.Step(FirstStartFrames);
            m_Start.Settled(first);
            Preferences.Reload();
            Road.CopyFolder(DataFolder.path, m_Pristine);
        }
        boots++;
        m_Road = CareerRoads.Home(() =>
        {
            Road.CopyFolder(m_Pristine, DataFolder.path);
            m_Start.SetClock();
        });
        if (m_Start.signedIn)
            SocialLoginRoadTests.SignedInAlready(m_Road);
        // the hub's opening transition takes no tap
        StandStill(StillFrames, BootSettleFrames);
        m_LastBackFrame = -BackKeyWaitFrames;
        bootTime += clock.Elapsed;
    }

    // the back key; a popup's back key waits a second after its last click, so a press comes a second after the last
    private void Back()
    {
        using (Phase("back key wait"))
            road.Step(Math.Max(0, m_LastBackFrame + BackKeyWaitFrames - Time.frameCount));
        // an advert or the feed come by chance meanwhile would take the key (rightly): closed by its button first, as a
        // player leaves it, so that the key goes to the screen it is pressed for
        for (int closed = 0; closed < MaxChancesClosed && CloseAChancePopup(); closed++)
        {
        }
        road.Back();
        m_LastBackFrame = Time.frameCount;
        // as after a tap: a screen that then offers nothing to tap (the narration after the season's end) goes on by itself
        StepWhileNothingToTap();
    }


    private CrawlScreen Current() =>
        new(Route(road.route), string.Join(",", GameObject.FindObjectsByType<KitPopup>(FindObjectsInactive.Exclude)
                .Where(p => p.isShown && p.gameObject.activeInHierarchy).Select(p => p.gameObject.parent?.name ?? p.gameObject.name)
                .Concat(BankManager.Instance.BankMainPageIsActive() ? ["Bank"] : []).Order()),
            Game.currentGameState is { } state && !PlayerHelpers.WasFtuePerformed(DataModel.AppStatistics.FTUE.FTUEType.FTUECompleted, true)
                ? state.appStatistics?.ftue?.intPerformedFTUEs ?? 0 : CrawlScreen.TutorialDone);

    // the query is the screen's argument, not another screen; a route may be dispatched without its leading slash,
    // or with a trailing one ("/home/staff/", which the contract-ended alert leads to so as not to take it again)
    private static string Route(string url) => "/" + url.Split('?')[0].Trim('/');

    // ---- exploring ----

    private void Explore(CrawlScreen screen)
    {
        IReadOnlyList<string> path = reached[screen];
        if (!Arrive(screen, path))
            return;
        var done = new HashSet<string>();
        var alike = new Dictionary<string, int>();
        // the tabs chosen on the screen, one a strip: the controls a tab brings are reached by it, so it is part of their path
        var tabs = new List<string>();
        IReadOnlyList<string> here = path;
        HashSet<string> offered;
        using (Phase("controls"))
            offered = [.. Controls().Select(Road.PathOf)];
        bool again = false;
        int chancesClosed = 0;
        while (true)
        {
            GameObject? control;
            using (Phase("controls"))
                control = Controls().Where(c => !done.Contains(Road.PathOf(c))).OrderBy(c => TabsOf(c) is not null).FirstOrDefault();
            if (control is null)
            {
                // a tab or a switch left the screen showing other controls: the screen as it came, for the rest
                if (again || !offered.Except(done).Any() || !Arrive(screen, path))
                    return;
                tabs.Clear();
                here = path;
                again = true;
                continue;
            }
            again = false;
            string name = Road.PathOf(control);
            done.Add(name);
            string rows = s_Digits.Replace(name, "#");
            if ((alike[rows] = alike.GetValueOrDefault(rows) + 1) > MaxAlike)
                continue;
            string before, signatureBefore;
            using (Phase("snapshot"))
                (before, signatureBefore) = (Snapshot(), Signature());
            string? chosen = AlreadyChosen(control);
            using (Phase("tap"))
            {
                try
                {
                    road.Tap(control, name);
                }
                catch (InvalidOperationException)
                {
                    // a chance popup come over the control meanwhile is closed as a player would, and the control tapped again
                    if (chancesClosed < MaxChancesClosed && CloseAChancePopup())
                    {
                        chancesClosed++;
                        done.Remove(name);
                        alike[rows]--;
                    }
                    continue;
                }
                taps++;
                StepWhileNothingToTap();
            }
            if (Engine.quitRequested)
            {
                Record(new CrawlScreen("(the game quit)", "", screen.tutorial), screen, [.. here, name], explore: false);
                if (!Arrive(screen, here))
                    return;
                continue;
            }
            if (Current() == screen && StillAsBefore(screen, before))
            {
                idle.Add((screen, name, chosen));
                continue;
            }
            // what the tap changed stays on the same screen (a tab, a switch), or shows another
            CrawlScreen after = Current();
            if (after == screen)
            {
                // a tab brings its own controls: the taps under it are reached by it, the strip's other tab forgotten
                if (TabsOf(control) is not null)
                {
                    string strip = Strip(name);
                    tabs.RemoveAll(t => Strip(t) == strip);
                    tabs.Add(name);
                    here = [.. path, .. tabs];
                }
                continue;
            }
            Record(after, screen, [.. here, name], explore: m_Start.Explores(after) && (!m_Start.tutorialStepsOnly || TutorialStepShown()));
            // the back key undoes what opened something, once for each kind opened over each screen; a tap that
            // closed a popup has nothing to undo
            bool closedOnly = Opened(after, screen).Length == 0 && Opened(screen, after).Length > 0;
            if (!closedOnly && m_BacksChecked.Add((after.KindOpenedFrom(screen), screen)))
                using (Phase("back check"))
                    CheckBack(after, screen);
            bool moved;
            using (Phase("snapshot"))
                moved = Current() != screen || Signature() != signatureBefore;
            if (moved && !Arrive(screen, here))
                return;
        }
    }

    // a tab's segment lies in its strip's segments
    private static KitTabs? TabsOf(GameObject control) => control.parent?.parent?.GetComponent<KitTabs>();

    private static string Strip(string tab) => tab[..Math.Max(0, tab.LastIndexOf('/'))];

    /// <summary>Frames a tap that seems to change nothing gets to show a late effect (a consent waits up to a second for its save).</summary>
    private const int LateEffectFrames = 90;

    // a tap that changed nothing within its reaction is given a while longer: what comes late is no idle tap
    private bool StillAsBefore(CrawlScreen screen, string before)
    {
        using PhaseScope phase = Phase("idle wait");
        for (int frames = 0; Current() == screen && Snapshot() == before; frames += 10)
        {
            if (frames >= LateEffectFrames)
                return true;
            road.Step(10);
        }
        return false;
    }

    /// <summary>Chance popups closed on one screen at most, so one that keeps coming cannot hold the crawl.</summary>
    private const int MaxChancesClosed = 5;

    // what comes by chance over a screen (the social feed, an advert between two screens) is closed as a player
    // would, when it stands over a control the crawl is to tap; false when none shows
    private bool CloseAChancePopup() => TournamentWalk.CloseTheFeed(road) || TournamentWalk.CloseTheAdvert(road);

    // the drags and waits a player makes on the screen besides taps (see CrawlAction): what each brings is recorded
    // and explored as a tap's is; a state of the same screen is recorded with the action's mark on its route
    private void ActOn(CrawlScreen screen)
    {
        foreach (CrawlAction action in CrawlAction.All.Where(a => a.On(screen) && a.For(m_Start)))
        {
            IReadOnlyList<string> path = reached[screen];
            if (Current() != screen && !Arrive(screen, path))
                return;
            if (!action.act(road))
                continue;
            taps++;
            Settle();
            CrawlScreen after = Current(), brought = action.Brought(screen, after);
            Record(brought, screen, [.. path, action.name],
                explore: brought == after && after != screen && m_Start.Explores(after) && (!m_Start.tutorialStepsOnly || TutorialStepShown()));
        }
    }

    private void Record(CrawlScreen screen, CrawlScreen cameFrom, IReadOnlyList<string> path, bool explore)
    {
        if (reached.ContainsKey(screen))
            return;
        reached[screen] = path;
        m_Output.WriteLine($"{string.Join(" > ", path.TakeLast(1))} > {screen}");
        if (explore && m_Kinds.Add(screen.KindOpenedFrom(cameFrom)))
            m_ToExplore.Enqueue(screen);
    }

    // home as the boot left it (by the back key, else by a fresh boot), then the taps that led there; when the way
    // back left something the taps cannot pass (an offer taken, a reminder seen), a fresh boot and the taps again
    private bool Arrive(CrawlScreen screen, IReadOnlyList<string> path)
    {
        using PhaseScope phase = Phase("arrive");
        for (int i = 0; i < 4 && Current() != m_Home && !Engine.quitRequested; i++)
            Back();
        bool fresh = Engine.quitRequested || Current() != m_Home || Signature() != m_HomeSignature;
        if (fresh)
            Boot();
        if (Replay(path) && Current() == screen)
            return true;
        if (!fresh)
        {
            Boot();
            if (Replay(path) && Current() == screen)
                return true;
        }
        lost.Add($"{screen} by {string.Join(" > ", path)} gave {Current()}");
        return false;
    }

    private bool Replay(IReadOnlyList<string> path)
    {
        using PhaseScope phase = Phase("replay");
        foreach (string step in path)
        {
            if (CrawlAction.Named(step) is { } action)
            {
                if (!action.act(road))
                    return false;
                continue;
            }
            GameObject? control = null;
            for (int frame = 0; frame < Road.SettleFrames && control is null; frame++)
            {
                control = GameObject.FindObjectsByType<Selectable>(FindObjectsInactive.Exclude).Select(s => s.gameObject).Concat(TappedCells())
                    .FirstOrDefault(go => Road.PathOf(go) == step && road.Blocker(go, Road.ClickTarget) is null);
                if (control is null && !CloseAChancePopup())
                    road.Step();
            }
            if (control is null)
                return false;
            try
            {
                road.Tap(control, step);
            }
            catch (InvalidOperationException)
            {
                return false;
            }
            taps++;
            StepWhileNothingToTap();
        }
        Settle();
        return true;
    }

    /// <summary>Frames a screen with nothing to tap (a narration, a transition) is given to go on by itself.</summary>
    private const int GoesOnByItselfFrames = 1800;

    // a tap's effect; a screen that then offers nothing to tap goes on by itself (the calendar's narration of the
    // week ends on the next screen): the finger waits for it
    private void StepWhileNothingToTap()
    {
        React();
        for (int frame = 0; frame < GoesOnByItselfFrames && !Engine.quitRequested && !Controls().Any(); frame += 10)
            road.Step(10);
    }

    // a screen may offer its controls a moment after it shows (a tutorial step's dim, a popup queued): its controls
    // are taken once they have stood the same for a while
    private void Settle()
    {
        using PhaseScope phase = Phase("settle");
        StandStill(2 * StillFrames, SettleFrames);
    }

    /// <summary>Frames a screen reached again gets at most to stand still before its controls are taken.</summary>
    private const int SettleFrames = 240;

    // what a tap or a back key does shows within a transition: the screen is taken once it stands still, or at the
    // transition's end
    private void React() => StandStill(StillFrames, ReactFrames);

    private void StandStill(int stillFrames, int maxFrames)
    {
        road.Step(MinReactFrames);
        int last = Fingerprint();
        for (int frames = MinReactFrames, still = 0; frames < maxFrames && still < stillFrames; frames += StillCheckFrames)
        {
            road.Step(StillCheckFrames);
            int now = Fingerprint();
            still = now == last ? still + StillCheckFrames : 0;
            last = now;
        }
    }

    // what moves on a screen while it settles: the route, what shows and where, how opaque, which controls take taps
    private int Fingerprint()
    {
        using PhaseScope phase = Phase("fingerprint");
        var hash = new HashCode();
        hash.Add(road.route);
        foreach (Graphic graphic in GameObject.FindObjectsByType<Graphic>(FindObjectsInactive.Exclude))
        {
            if (!graphic.isActiveAndEnabled || Cycles(graphic.gameObject))
                continue;
            hash.Add(graphic);
            hash.Add(graphic.color.a);
            Rect at = graphic.rectTransform.GetWorldRect();
            hash.Add((int)at.x);
            hash.Add((int)at.y);
            hash.Add((int)at.width);
            hash.Add((int)at.height);
            hash.Add<object?>(graphic is Text text ? text.text : graphic is Image image ? image.sprite : null);
        }
        foreach (Selectable selectable in GameObject.FindObjectsByType<Selectable>(FindObjectsInactive.Exclude))
            if (selectable.isActiveAndEnabled)
                hash.Add((selectable, selectable.IsInteractable()));
        foreach (CanvasGroup group in GameObject.FindObjectsByType<CanvasGroup>(FindObjectsInactive.Exclude))
            if (group.isActiveAndEnabled)
                hash.Add((group, group.alpha));
        return hash.ToHashCode();
    }

    // ---- the back key ----

    // home: the back key offers to quit, the back key again takes the offer away
    private void CheckQuitOffer()
    {
        Back();
        road.WaitUntil(() => road.Shows("Leave the game?"), "the quit offer on home");
        Back();
        road.WaitUntil(() => !road.Shows("Leave the game?"), "the quit offer closed");
    }

    // the back key: before the tutorial is done a screen ignores it; on home it offers to quit, a popup closes alone (what was under it stays: the screen the tap
    // opened it from, or the one it now lies over), a section goes back
    private void CheckBack(CrawlScreen from, CrawlScreen cameFrom)
    {
        (CrawlScreen now, bool paged) = StepsOnByItsWayOut(from, cameFrom);
        // before the tutorial is done only popups answer the key; a popup paged through by its own way out, come
        // with the section it stands over (the cards unlocked over the tactics), closes onto that section
        bool right = from.tutorial != CrawlScreen.TutorialDone && from.popups.Length == 0 ? now == from
            : from == m_Home ? road.Shows("Leave the game?")
            : Opened(from, cameFrom).Length > 0 ? SameScreen(now, cameFrom) || paged && !SameRoute(from, cameFrom) && ClosedOne(from, now) || ClosedOverItsOwnHash(from, cameFrom, now)
            : from.popups.Length > 0 ? ClosedOne(from, now)
            : now.route != from.route && now.popups.Length == 0 || AsksBeforeLeaving(from, now);
        if (!right)
            wrongBacks.Add(new CrawlBack(from, cameFrom, now));
    }

    /// <summary>Pages a popup steps through by its own way out at most ("Next" through the cards just unlocked).</summary>
    private const int MaxPagesStepped = 12;

    // the back key; on a popup whose way out is a button of its own rather than a close button ("Next" through
    // the cards just unlocked), the key answers as that button: it may show the popup's next page, and the key
    // pressed on must then close the popup at its last page, as the button does
    private (CrawlScreen now, bool paged) StepsOnByItsWayOut(CrawlScreen from, CrawlScreen cameFrom)
    {
        bool paged = WayOutIsItsOwnButton(from, cameFrom);
        string before = paged ? Snapshot() : "";
        Back();
        CrawlScreen now = Current();
        for (int page = 0; paged && now == from && page < MaxPagesStepped; page++)
        {
            string shown = Snapshot();
            if (shown == before)
                break;
            before = shown;
            Back();
            now = Current();
        }
        return (now, paged);
    }

    // the popups a tap opened: shown now, not before (a popup may stand in for the one it was opened from, as the
    // send-save for the settings)
    private static string[] Opened(CrawlScreen from, CrawlScreen cameFrom) =>
        [.. from.popups.Split(',', StringSplitOptions.RemoveEmptyEntries).Except(cameFrom.popups.Split(','))];

    // a popup the tap opened whose back key clicks a button of its content, not the close button of its title band
    private static bool WayOutIsItsOwnButton(CrawlScreen from, CrawlScreen cameFrom)
    {
        string[] opened = Opened(from, cameFrom);
        return GameObject.FindObjectsByType<KitPopup>(FindObjectsInactive.Exclude).Any(p => p.isShown && p.gameObject.activeInHierarchy
            && opened.Contains(p.gameObject.parent?.name ?? p.gameObject.name)
            && p.backKeyButton is { } way && !Road.PathOf(way.gameObject).Contains("/TitleBand/", StringComparison.Ordinal));
    }

    // the popup on top closed alone: what lay under it stays, on its route (the bank has none of its own) or on the
    // screen the popup's own route was opened over ("/home/settings" closes to "/home")
    private static bool ClosedOne(CrawlScreen from, CrawlScreen now)
    {
        string[] before = from.popups.Split(','), after = now.popups.Split(',', StringSplitOptions.RemoveEmptyEntries);
        string[] closed = [.. before.Except(after)];
        return closed.Length == 1 && after.All(before.Contains)
            && (SameRoute(now, from) || closed[0] != "Bank" && from.route.StartsWith(now.route + "/", StringComparison.Ordinal));
    }

    // a popup a screen opens by a hash of its own route (the post-match's facts): closed, it leaves the screen as it
    // was under it, its route still carrying the hash
    private static bool ClosedOverItsOwnHash(CrawlScreen from, CrawlScreen cameFrom, CrawlScreen now) =>
        now.popups == cameFrom.popups && now.route == from.route && from.route.StartsWith(cameFrom.route + "#", StringComparison.Ordinal);

    // a section holding changes it would drop (the portrait editor's unsaved look) asks first, over itself
    private static bool AsksBeforeLeaving(CrawlScreen from, CrawlScreen now) => from.popups.Length == 0 && now.popups.Length > 0 && SameRoute(now, from);

    // a section opens by its hash or by its path: "/home#staff" and "/home/staff" show the same, and a training's
    // details whichever tab they were opened from
    private static bool SameScreen(CrawlScreen a, CrawlScreen b) => a.popups == b.popups && SameRoute(a, b);

    private static bool SameRoute(CrawlScreen a, CrawlScreen b) =>
        CrawlConditions.WithoutTrainingTab(a.route.Replace('#', '/')) == CrawlConditions.WithoutTrainingTab(b.route.Replace('#', '/'));

    // ---- what the finger can tap, and what it changes ----

    // the enabled controls the finger can tap now, less the debug tools and the real-money purchases, by path
    private IEnumerable<GameObject> Controls() =>
        GameObject.FindObjectsByType<Selectable>(FindObjectsInactive.Exclude)
            .Select(s => s.gameObject)
            .Concat(TappedCells())
            .Where(go => go.activeInHierarchy && !IsDebugTool(go) && !CostsMoney(go) && road.Blocker(go, Road.ClickTarget) is null)
            .OrderBy(Road.PathOf, StringComparer.Ordinal)
            .ToList();

    // the tactics screen's cells take taps by a handler of their own, not as a control: a card opens its details, a
    // locked slot its purchase (the pre-match's picker, made of the same cells, is left as it was)
    private static IEnumerable<GameObject> TappedCells() =>
        GameObject.FindObjectsByType<TacticCellTap>().Select(t => t.gameObject).Where(go => Road.PathOf(go).StartsWith("Sections/Tactics/", StringComparison.Ordinal));

    // a tutorial step waits for the player: its dim shows, or the tutorial match's own notes lead him
    private static bool TutorialStepShown() =>
        GameObject.FindObjectsByType<FTUEStepView>(FindObjectsInactive.Exclude).Any(v => v.gameObject.activeInHierarchy)
        || GameObject.FindByPath(MatchTutorialScreens.CanvasName + "/FTUEFirstMatch") is { activeInHierarchy: true };

    // a choice already made: the tab shown, the section of the navigation bar shown, the bank's own page, the ranking
    private static string? AlreadyChosen(GameObject control)
    {
        if (BankManager.Instance.BankMainPageIsActive() && Road.PathOf(control).StartsWith("Frame/MainMenu/Header/Right/Pills/", StringComparison.Ordinal))
            return "the bank is open";
        if (TabsOf(control) is { } tabs && control.name == "Tab" + tabs.selected)
            return "the tab shown";
        if (control.parent is { name: "Items", parent.name: "Navigation" } && control.Find("Label")?.GetComponent<Text>() is { fontStyle: FontStyle.Bold })
            return "the section shown";
        // the header's rank opens the world ranking, which is already there
        if (Road.PathOf(control) == "Frame/MainMenu/Header/Left/Rank" && GameObject.FindAnyObjectByType<RankingAppFlowView>() is { gameObject.activeInHierarchy: true })
            return "the ranking shown";
        return null;
    }

    private static bool IsDebugTool(GameObject go) => Road.PathOf(go).Contains("Debug", StringComparison.OrdinalIgnoreCase);

    // a price in dollars, its sign where the language writes it ("$0.99", "0,99 $")
    private static bool CostsMoney(GameObject go) => go.GetComponentsInChildren<Text>().Any(t => t.text.Contains('$', StringComparison.Ordinal));

    /// <summary>Parts of a screen that change by themselves as time goes (today's challenges take turns).</summary>
    private static readonly string[] s_Cycling = ["Sections/WorldMap/DailyChallenges/"];

    private static bool Cycles(GameObject go) => s_Cycling.Any(c => Road.PathOf(go).StartsWith(c, StringComparison.Ordinal));

    /// <summary>
    /// The state a screen is in, less where its texts stand (a map drifts, a list settles) and the counts of new
    /// things not looked at yet (a section visited has seen them): the way back must restore it.
    /// </summary>
    private string Signature() => string.Join("\n", Snapshot().Split('\n').Where(l => !l.Contains("Badge/", StringComparison.Ordinal)).Select(l => l.Split('@')[0]));

    /// <summary>
    /// What a tap may change: the texts shown and where (a list scrolled, a map turned), the pictures shown (a portrait
    /// part), which controls take taps, the switches and the focused field; the player's settings and portrait in the
    /// save; and the links opened outside the game.
    /// </summary>
    private string Snapshot()
    {
        IEnumerable<string> shown = GameObject.FindObjectsByType<Text>(FindObjectsInactive.Exclude).Where(t => t.isActiveAndEnabled && t.text.Length > 0)
            .Where(t => !Cycles(t.gameObject))
            .Select(t => $"{Road.PathOf(t.gameObject)}={t.text}@{Road.CenterOf(t.gameObject):F0}")
            .Concat(GameObject.FindObjectsByType<Image>(FindObjectsInactive.Exclude).Where(i => i.isActiveAndEnabled && i.sprite is not null).Select(i => $"{Road.PathOf(i.gameObject)}:{i.sprite!.name}"))
            .Concat(GameObject.FindObjectsByType<Selectable>(FindObjectsInactive.Exclude).Where(s => s.isActiveAndEnabled).Select(s => $"{Road.PathOf(s.gameObject)}:{s.IsInteractable()}"
                + s switch { Toggle t => "=" + t.isOn, InputField f => "=" + f.isFocused, _ => "" }));
        shown = shown.Concat(GameObject.FindObjectsByType<KitTabs>(FindObjectsInactive.Exclude).Where(t => t.isActiveAndEnabled).Select(t => $"{Road.PathOf(t.gameObject)}:tab {t.selected}"));
        DataModel.GameState? state = Game.currentGameState;
        DataModel.PlayerProfile? player = state?.playerProfileDB?.player;
        string saved = state?.settings is { } settings
            ? $"sound {settings.playerWantSound} music {settings.playerWantMusic} notifications {settings.playerWantNotification} mph {settings.playerWantMPH} speed {settings.simulationSpeedMultiplier}"
            : "";
        string portrait = player?.personal?.bodyPartsIds is { } parts ? string.Join(",", parts) : "";
        return string.Join("\n", shown.Order(StringComparer.Ordinal)) + $"\n{saved}\n{portrait}\nlinks {m_LinksOpened}";
    }
}
