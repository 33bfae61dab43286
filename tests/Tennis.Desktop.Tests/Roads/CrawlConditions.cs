namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// What the crawl expects: the screens of the review list (screenshots/screens.txt) each start must reach, the screens
/// that want a state the crawl's starts do not set up yet, the taps that rightly change nothing, and the back keys
/// known to be wrong.
/// </summary>
internal static class CrawlConditions
{
    /// <summary>Screens the plain career does not bring, with what brings each and the start that sets it up.</summary>
    public static readonly Dictionary<string, (string condition, string start)> Conditions = new()
    {
        ["/tournament/show/ID_TOURNAMENT_CH_CLEVELAND_W03"] = ("week 3 of a season, that tournament's week", "week 3 of season 1"),
        ["/tournament/show/ID_TOURNAMENT_TURIN"] = ("the week of the Turin tournament", "the Turin week"),
        ["/tournament/show/inProgress"] = ("this week's tournament entered, its marker tapped again", "this week's tournament entered"),
        ["/tournament/bracket"] = ("a tournament entered", "this week's tournament entered"),
        ["/tournament/match/play"] = ("a tournament's match started from its bracket", "this week's tournament entered"),
        ["/match/play"] = ("a tournament entered and its match started", "this week's tournament entered"),
        ["/tournament/show/inProgress#tired"] = ("this week's tournament entered, the player out of energy", "this week's tournament entered, no energy left"),
        ["/tournament/bracket#tired"] = ("the player out of energy in a tournament", "this week's tournament entered, no energy left"),
        ["/endofweek"] = ("the last round of the week's tournament played", "the week's tournament played to its end"),
        ["/home#ftue(start)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home#staff#ftue(start)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/staff/hire/TENNIS_COACH#ftue(start)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/staff#ftue(negotiating)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/staff#ftue(hired)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/training/details/ID_TRAINING_FOREHAND#ftue(hired)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/training/Technical#ftue(inprogress)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/training/Technical#ftue(trained)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home#ftue(choose)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/match/play#ftue(match)"] = ("a career in its tutorial", "a career in its tutorial"),
    };

    /// <summary>Screens no start of the crawl sets up yet, with what brings each.</summary>
    public static readonly Dictionary<string, string> NotYetReached = new()
    {
        ["/inGameEventsPopup"] = "a live event running: read from the repository's live-event folder, its world-map button shows on some runs of the crawl only (the event's files are read in the background), so it is not yet reached reliably",
        ["/inGameEventsPopup#enter"] = "a live event running: read from the repository's live-event folder, its world-map button shows on some runs of the crawl only (the event's files are read in the background), so it is not yet reached reliably",
        ["/inGameEventsPopup#bracket"] = "a live event running: read from the repository's live-event folder, its world-map button shows on some runs of the crawl only (the event's files are read in the background), so it is not yet reached reliably",
        ["/home/staff/hire/TENNIS_COACH/4"] = "the coach's hiring popup stepped to level 4 (the crawl explores the hiring popup once, from the first category)",
        ["/home/training/popup/noenergy"] = "a training started with no energy left (the start \"no energy left\" crawls the trainings with none, and no tap opens it)",
        ["/home/training/Physical#ftue(hired)"] = "a career in its tutorial: its training step opens the Technical tab (the forehand), never the Physical one this picture shows",
        ["/match/play#ftue(energy)"] = "the tutorial match played on with the handed card dragged onto the court (the crawl only taps)",
        ["/match/gameover#ftue(match)"] = "the tutorial match played on with the handed card dragged onto the court (the crawl only taps)",
        ["/home#ftue(played)"] = "the tutorial match played on with the handed card dragged onto the court (the crawl only taps)",
        ["/home#backupsave"] = "a save restored from its backup at the boot",
        ["/home/AntiCheatInMatchPopup"] = "a match left unfinished when the game closed",
        ["/match/gameover"] = "a match played to its end",
        ["/match/gameover#facts"] = "a match played to its end",
        ["/match/play#card"] = "a card dragged in a match",
        ["/match/play#energy"] = "the player out of energy in a match",
        ["/tournament/match/play#chestrecommendation"] = "a tournament's match started from its bracket",
        ["/endofseason"] = "the last week of a season played",
        ["/npcretirement"] = "a new season with retiring players",
        ["/home/HCDiscount"] = "a gem discount running",
        ["/home#gemdiscount"] = "a gem discount running",
        ["/home/training#gemdiscountfooter"] = "a gem discount running",
        ["/home/settings/downloadsave"] = "a save sent to support with its code",
        ["/home/specialOffer"] = "a special offer running",
        ["/home/specialOffer#offer(ID_OFFER_CLAY_SEASON)"] = "the clay-season offer running",
        ["/inGameEventsPopup#played(2)"] = "a live event running",
        ["/inGameEventsPopup#prematch"] = "a live event running",
        ["/inGameEventsPopup#postmatch"] = "a live event running",
        ["/inGameEventsPopup#endofweek"] = "a live event running",
        ["/home/sponsors"] = "a sponsor offered at the end of a tournament",
        ["/home/halloffame"] = "a finished career",
        ["/home/facebookLikePopup"] = "weeks played since the last social prompt",
        ["/home/FUOIPopup"] = "the social follow prompt due",
        ["/home/notificationAuthorization"] = "notifications not yet allowed on the device",
        ["/home/communityGift"] = "a community gift sent by the server",
        ["/home/newcareerftue/pre"] = "a new career started after a finished one",
        ["/home/newcareerftue/post"] = "a new career started after a finished one",
        ["/home/shareImage"] = "an interview due after a tournament",
        ["/home/shareImage#cover"] = "an interview due after a tournament",
        ["/home/shareImage#share"] = "an interview due after a tournament",
        ["/home/shareImage#ultimate"] = "an interview due after a tournament",
        ["/home/unlockChest"] = "a chest won and its unlock finished",
        ["/home/playerprofile#achievements"] = "an achievement reached",
        ["/home/tennisclub#samplefriends"] = "friends in the tennis club (a social network account)",
        ["/home/tennisclub#signin"] = "the social network's sign-in asked",
        ["/home/halloffame#gamessignin"] = "a games-service account",
        ["/home/halloffame#leaderboards"] = "a games-service account",
        ["/home#feedad"] = "a rewarded video watched (the advert service)",
        ["/home#feedwelcome"] = "a new career's first week",
        ["/home/grindingdetails"] = "a practice session chosen",
        ["/home/grindingdetails#start"] = "a practice session chosen",
        ["/home/tactics/details/ID_TACTIC_BIG_SERVE"] = "a card of the deck opened",
        ["/home/tactics/sell/ID_TACTIC_BIG_SERVE"] = "a card's sale asked",
        ["/home/tactics/craft/ID_TACTIC_BIG_SERVE"] = "a card's craft asked",
        ["/home/tactics/slot/4"] = "a deck slot bought",
        ["/home#rating"] = "enough tournaments played for the rating prompt",
        ["/home#adbuttons"] = "the advert service's offers",
        ["/home#chests"] = "chests waiting in the inventory",
        ["/home#activegifts"] = "gifts running",
        ["/home/staff/details#review"] = "a coach hired",
        ["/home/staff/popup/extend#review"] = "a coach hired",
        ["/home/staff/popup/terminate#review"] = "a coach hired",
        ["/home/staff/ended#review"] = "a coach's contract ended",
        ["/home/staff/details#review(video)"] = "a coach in negotiation",
        ["/home/tactics#chestrecommendation"] = "a chest recommended",
        ["/home/tactics#chestindication"] = "a chest recommended",
        ["/match/play#fast"] = "a match running",
        ["/match/play#stats"] = "a match running",
        ["/match/play#finalset"] = "a match in its final set",
        ["/match/play#sponsor"] = "a match running with a sponsor",
        ["/home/bank#videos"] = "the advert service's videos",
        ["/home/bank#buychest(ID_BANK_CHEST_SILVER)"] = "a bank chest bought",
        ["/home/bank#product(ID_HC_PACK_3)"] = "a real-money pack (the crawl taps no real-money purchase)",
    };

    /// <summary>
    /// Back keys still wrong in the game (the first three are being mended with the back key's rules; the crawl found
    /// the others), each reported in the output rather than failing the road, so that a new
    /// wrong back fails it; the back key's mends empty this list: (what goes wrong, whether a back is that fault).
    /// </summary>
    public static readonly (string fault, Func<CrawlBack, bool> @is)[] WrongBacksBeingMended =
    [
        ("the bank opened over a screen other than the world map: the back key closes the bank and leaves the screen for the world map",
            b => b.from.popups.Contains("Bank", StringComparison.Ordinal) && b.from.route != "/home"),
        ("a popup opened over a hub section (settings, a tournament's start, the tactics' unlock): the back key closes the section too",
            b => b.from.popups.Length > 0 && b.cameFrom.popups.Length == 0 && b.cameFrom.route.StartsWith("/home", StringComparison.Ordinal) && b.cameFrom.route != "/home"),
        ("a popup over a hub section: the back key closes the section with it, back to the world map",
            b => b.from.popups.Length > 0 && b.now.popups.Length == 0 && b.now.route == "/home" && b.from.route.StartsWith("/home", StringComparison.Ordinal) && b.from.route != "/home"),
        ("a popup opened from the settings (support's contact and send-save): the back key closes the settings too",
            b => b.cameFrom.popups == "Settings" && b.from.popups.Length > 0),
    ];

    public static string? KnownWrongBack(CrawlBack back) => WrongBacksBeingMended.FirstOrDefault(k => k.@is(back)).fault;

    /// <summary>Backs the crawl's general rule takes for wrong that are right there: (why, whether a back is that case).</summary>
    private static readonly (string why, Func<CrawlBack, bool> @is)[] RightlyBacks =
    [
        ("the match screen has no back action: pause and speed are its controls, and the popups over it close on the key",
            b => b.from.route.StartsWith("/match/play", StringComparison.Ordinal) && b.from.popups.Length == 0 && b.now == b.from),
        ("the end of the week has no back action: its one way on, Next, moves the career to the next week (season and age with it), which "
            + "the key must not do for the player, and the tournament behind it is over, its earnings taken",
            b => b.from.route.StartsWith("/endofweek", StringComparison.Ordinal) && b.from.popups.Length == 0 && b.now == b.from),
        ("a training's start confirmed shows its details in place of the confirmation, which is gone: the key closes them onto the training list",
            b => b.cameFrom.popups == "StartTraining" && b.from.popups == "TrainingDetails" && b.now.popups.Length == 0
                && b.now.route.StartsWith("/home/training/", StringComparison.Ordinal)),
    ];

    /// <summary>Why a back the crawl's rule finds wrong is right there, or null.</summary>
    public static string? RightlyBack(CrawlBack back) => RightlyBacks.FirstOrDefault(r => r.@is(back)).why;

    /// <summary>Taps that rightly change nothing, by the control's path: (the path's end, why).</summary>
    private static readonly (string control, string why)[] RightlyIdle =
    [
        ("Popups/ChangeLanguage/Popup/Frame/Content/ListBox/List/Viewport/Content/Language0", "the language in use chosen again"),
    ];

    /// <summary>
    /// Taps that change nothing where they should, left to the screens' owners: each reported in the output rather
    /// than failing the road, so that a new one fails it; a mend empties its entry.
    /// </summary>
    public static readonly (string control, string fault)[] IdleFaultsLeftToTheirScreens =
    [
    ];

    /// <summary>Why a tap changes nothing there, rightly or as a known fault (prefixed "fault: "), or null when it should change something.</summary>
    public static string? IdleWhy(CrawlScreen screen, string control) =>
        (screen.tutorial != CrawlScreen.TutorialDone && control.StartsWith("Frame/MainMenu/Navigation/Items/", StringComparison.Ordinal) ? "a section the tutorial has not opened yet" : null)
        ?? RightlyIdle.FirstOrDefault(r => control.EndsWith(r.control, StringComparison.Ordinal)).why
        ?? (IdleFaultsLeftToTheirScreens.FirstOrDefault(r => control.EndsWith(r.control, StringComparison.Ordinal)).fault is { } fault ? "fault: " + fault : null);

    /// <summary>The routes a start must reach: the plain one everything not listed elsewhere.</summary>
    public static IEnumerable<string> ExpectedFrom(CrawlStart start) =>
        start == CrawlStart.Plain
            ? ReviewRoutes().Where(r => !Conditions.ContainsKey(r) && !NotYetReached.ContainsKey(r))
            : Conditions.Where(c => c.Value.start == start.name).Select(c => c.Key);

    public static string What(string route) =>
        Conditions.TryGetValue(route, out var c) ? $"wants {c.condition}, set up by the start \"{c.start}\"" : "a screen the plain career brings by taps";

    /// <summary>The game routes of the review list, less the debug tools, each once.</summary>
    public static List<string> ReviewRoutes()
    {
        string list = Path.Combine(AppContext.BaseDirectory, "screens.txt");
        var routes = new List<string>();
        foreach (string line in File.ReadLines(list))
        {
            string route = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
            if (route.StartsWith('/') && !IsDebug(route) && !routes.Contains(route))
                routes.Add(route);
        }
        return routes;
    }

    private static bool IsDebug(string route) =>
        route.StartsWith("/debug", StringComparison.Ordinal) || route.StartsWith("/testscenes", StringComparison.Ordinal)
        || route.StartsWith("/matchtest", StringComparison.Ordinal) || route.Contains("npcdebug", StringComparison.Ordinal)
        || route.Contains("tournamentsimulationtool", StringComparison.Ordinal) || route.StartsWith("/home/ranking#follow", StringComparison.Ordinal);

    /// <summary>The fragments the review list adds to a route to set up what it shows: the route itself is the screen.</summary>
    private static readonly string[] ReviewFragments =
    [
        "#review", "#category(", "#product(", "#chest(", "#buychest(", "#energy(", "#offer(", "#week(", "#played(", "#ftue(",
        "#video", "#finalset", "#fast", "#sponsor", "#start", "#stats", "#facts", "#card", "#tired", "#energy",
        "#chestrecommendation", "#chestindication", "#gemdiscount", "#gamesave", "#game", "#support", "#enter", "#bracket",
        "#prematch", "#postmatch", "#endofweek", "#cover", "#share", "#ultimate",
    ];

    private static string WithoutReviewFragment(string route) =>
        ReviewFragments.Aggregate(route, (r, f) => r.IndexOf(f, StringComparison.Ordinal) is > 0 and int at ? r[..at] : r);

    // a training's details open from its tab's row, and their route carries the tab
    private static readonly System.Text.RegularExpressions.Regex s_TrainingTab = new("^/home/training/[A-Za-z]+/details/");

    /// <summary>
    /// Whether a screen of the review list was reached: the bank is a page over the screen, with no route of its own;
    /// a section opens by its hash or its path; the calendar and the ranking open by their own pages from the hub's
    /// hashes; a tutorial step's screen is reached while the tutorial runs; a training's details whatever tab they open from.
    /// </summary>
    public static bool Reached(string route, IEnumerable<CrawlScreen> screens)
    {
        bool tutorial = route.Contains("#ftue(", StringComparison.Ordinal);
        var routes = screens.Where(s => !tutorial || s.tutorial != CrawlScreen.TutorialDone)
            .Select(s => s.popups.Contains("Bank", StringComparison.Ordinal) ? "/home/bank" : s.route)
            .Select(r => s_TrainingTab.Replace(r.Replace('#', '/'), "/home/training/details/")).ToHashSet();
        string path = WithoutReviewFragment(route).Replace('#', '/');
        return routes.Contains(path) || routes.Contains(path + "MainPage") || routes.Any(r => r.StartsWith(path + "/", StringComparison.Ordinal));
    }
}
