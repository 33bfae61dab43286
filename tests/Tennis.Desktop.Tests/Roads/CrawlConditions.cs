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
        ["/tournament/show/ID_TOURNAMENT_MELBOURNE"] = ("week 3 of a season, that tournament's week", "week 3 of season 1"),
        ["/tournament/show/ID_TOURNAMENT_TURIN"] = ("the week of the Turin tournament", "the Turin week"),
        ["/tournament/show/inProgress"] = ("this week's tournament entered, its marker tapped again", "this week's tournament entered"),
        ["/tournament/bracket"] = ("a tournament entered", "this week's tournament entered"),
        ["/tournament/match/play"] = ("a tournament's match started from its bracket", "this week's tournament entered"),
        ["/match/play"] = ("a tournament entered and its match started", "this week's tournament entered"),
        ["/tournament/show/inProgress#tired"] = ("this week's tournament entered, the player out of energy", "this week's tournament entered, no energy left"),
        ["/tournament/bracket#tired"] = ("the player out of energy in a tournament", "this week's tournament entered, no energy left"),
        ["/tournament/bracket#tired(fitness)"] = ("the player out of energy in a tournament, a fitness trainer hired", "this week's tournament entered, no energy left"),
        ["/endofweek"] = ("the last round of the week's tournament played", "the week's tournament played to its end"),
        ["/home#ftue(start)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home#staff#ftue(start)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/staff/hire/TENNIS_COACH#ftue(start)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/staff#ftue(negotiating)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/staff#ftue(hired)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/training/details/ID_TRAINING_FOREHAND#ftue(hired)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/training/Technical#ftue(hired)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/training/Technical#ftue(inprogress)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/training/Technical#ftue(trained)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home#ftue(choose)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/match/play#ftue(match)"] = ("a career in its tutorial", "a career in its tutorial"),
        ["/home/staff/details#review"] = ("a coach hired", "staff hired, ended and negotiating"),
        ["/home/staff/popup/extend#review"] = ("a coach hired", "staff hired, ended and negotiating"),
        ["/home/staff/popup/terminate#review"] = ("a coach hired", "staff hired, ended and negotiating"),
        ["/home/staff/ended#review"] = ("a coach's contract ended", "staff hired, ended and negotiating"),
        ["/home/staff/details#review(video)"] = ("a coach in negotiation", "staff hired, ended and negotiating"),
        ["/home/staff/details#review(shop)"] = ("a coach bought in the shop", "staff hired, ended and negotiating"),
        ["/home/halloffame"] = ("a finished career", "a second career, chests waiting"),
        ["/home#chests"] = ("chests waiting in the inventory", "a second career, chests waiting"),
        ["/home/sponsors"] = ("the sponsors' gift of the day due, a day after the last", "the sponsors' gift of the day due"),
        ["/home/specialOffer"] = ("a special offer running", "an offer running, not announced yet"),
        ["/home#backupsave"] = ("a save restored from its backup at the boot", "the save unreadable, its backup kept"),
        ["/home/newcareerftue/pre"] = ("a new career started after a finished one", "a new career begun"),
        ["/home/newcareerftue/post"] = ("a new career started after a finished one", "a new career's player just created"),
        ["/endofseason"] = ("the last week of a season played", "a season's last week played to its end"),
        ["/npcretirement"] = ("a new season with retiring players", "a season's last week played to its end"),
        ["/home/tactics#chestrecommendation"] = ("a chest recommended", "the chest recommendation due"),
        ["/home/tactics#chestindication"] = ("a chest recommended", "the chest recommendation's popup used up"),
        ["/home/AntiCheatInMatchPopup"] = ("a match left unfinished when the game closed", "the game closed mid-match"),
        ["/home/HCDiscount"] = ("a gem discount running", "the weekend's gem discount running"),
        ["/home#gemdiscount"] = ("a gem discount running, its popup seen", "the weekend's gem discount running, announced"),
        ["/home/training#gemdiscountfooter"] = ("a gem discount running, its popup seen", "the weekend's gem discount running, announced"),
        ["/home/specialOffer#offer(ID_OFFER_CLAY_SEASON)"] = ("the clay-season offer running", "the clay season's offer running"),
        ["/home/communityGift"] = ("a community gift's days running", "the summer's community gift running"),
        ["/home#activegifts"] = ("a community gift running, taken", "the summer's community gift running"),
        ["/home/shareImage"] = ("this week's interview offered by the world map", "this week's interview offered"),
        ["/home/shareImage#cover"] = ("this week's interview offered by the world map, an answer chosen", "this week's interview offered"),
        ["/home/shareImage#share"] = ("this week's interview offered by the world map, an answer chosen and its cover shared", CrawlAction.InterviewStart),
        ["/home/shareImage#ultimate"] = ("a career retired: retiring opens in season 12, confirmed on the end of career's last page", CrawlAction.LastSeasonsStart),
        ["/home/tactics/details/ID_TACTIC_BIG_SERVE"] = ("a card of the collection tapped (the unlocked cards looked at)", "the tactics' cards"),
        ["/home/tactics/sell/ID_TACTIC_BIG_SERVE"] = ("a card with copies to sell opened", "the tactics' cards"),
        ["/home/tactics/craft/ID_TACTIC_BIG_SERVE"] = ("a card with a stronger card to craft opened", "the tactics' cards"),
        ["/home/tactics/slot/4"] = ("a hand slot still locked tapped", "the tactics' cards"),
        ["/home/grindingdetails"] = ("practice partners offered this week", "practice partners offered"),
        ["/home/grindingdetails#start"] = ("a practice partner chosen and started", "practice partners offered"),
        ["/home/halloffame#gamessignin"] = ("the leaderboards asked for, signed out of the games service", "the settings, signed out of the games service"),
        ["/home/halloffame#gamesaccount"] = ("the leaderboards asked for, signed out of the games service, the invitation's sign-in pressed", "the settings, signed out of the games service"),
        ["/home/halloffame#leaderboards"] = ("the leaderboards asked for, signed in to the games service", "the settings, signed in to the games service"),
        ["/home/tennisclub#signin"] = ("the club's connect button, the social network's data-privacy consent given before", "the tennis club, signed out of the social network"),
        ["/inGameEventsPopup"] = ("a live event running (read from the repository's live-event folder)", "a live event running"),
        ["/inGameEventsPopup#enter"] = ("a live event running, its tournament entered from its popup", "a live event running"),
        ["/inGameEventsPopup#bracket"] = ("a live event running, its tournament's draw", "a live event running"),
        ["/inGameEventsPopup#prematch"] = ("a live event running, its match's preparation from the event's draw", "a live event running"),
        ["/match/play#card"] = ("a card dragged onto the court in a match", "this week's tournament's match played on, no drink left"),
        ["/match/gameover"] = ("a match played to its end", "this week's tournament's match played on, no drink left"),
        ["/match/gameover#facts"] = ("a match played to its end, its facts opened", "this week's tournament's match played on, no drink left"),
        ["/match/play#energy"] = ("the drink button in a match with no drink left", "this week's tournament's match played on, no drink left"),
        ["/match/play#ftue(energy)"] = ("the tutorial match played on with the handed card dragged onto the court", "a career in its tutorial"),
        ["/match/gameover#ftue(match)"] = ("the tutorial match played to its end", "a career in its tutorial"),
        ["/home#ftue(played)"] = ("the tutorial match played, its post-match left", "a career in its tutorial"),
        ["/home/staff/hire/TENNIS_COACH/4"] = ("the coach's hiring popup stepped up to level 4", "the coach's hiring popup"),
        ["/home/training/popup/noenergy"] = ("a training started with no energy left", "the trainings with no energy left"),
        ["/match/play#fast"] = ("a match at the fastest speed, a game's banner shown", "this week's tournament's match played on, no drink left"),
        ["/match/play#stats"] = ("a match running, a statistic of it shown", "this week's tournament's match played on, no drink left"),
        ["/match/play#inplay"] = ("a match running, both sides' cards played", "this week's tournament's match played on, no drink left"),
        ["/inGameEventsPopup#played(2)"] = ("a live event ended after two of its tournaments were played", "a live event ended, two of its tournaments played"),
        ["/inGameEventsPopup#postmatch"] = ("a live event's tournament entered, its match played to its end", CrawlAction.EventsLastRoundStart),
        ["/inGameEventsPopup#endofweek"] = ("a live event's tournament played to its last round", CrawlAction.EventsLastRoundStart),
        ["/match/gameover#tokens"] = ("a match played to its end while a live event runs, the event's tokens it pays", CrawlAction.EventsLastRoundStart),
        ["/tournament/match/play#chestrecommendation"] = ("a card collection thin for the player's rank after many matches, a tournament's match about to start", "a thin card collection after many matches, this week's tournament entered"),
        ["/home/facebookLikePopup"] = ("the page-like prompt's weeks waited, its draw at the world map's arrival passing", "the page-like prompt due, its chance certain"),
        // the same prompt, the review's signed-in look of it: its screen is the prompt's
        ["/home/facebookLikePopup#connected"] = ("the page-like prompt's weeks waited, the player signed in to the network", "the page-like prompt due, its chance certain"),
        ["/home/FUOIPopup"] = ("the follow-us prompt's weeks and matches waited, its draw at the world map's arrival passing", "the follow-us prompt due, its chance certain"),
        ["/home#rating"] = ("the hours and matches the rating prompt asks for, its draw at the world map's arrival passing", "the rating prompt due, its chance certain"),
        ["/home/training/details/ID_TRAINING_POWER#needsstaff"] = ("the power training's next level asking for staff not hired", "the power training up to its level asking for staff not hired"),
        ["/home/training/popup/cannotstart#review"] = ("a training's start confirmed with no coins to pay for it", "the trainings with no coins left"),
        ["/match/play#preview"] = ("a card of the hand pressed and held in a match", "this week's tournament's match played on, no drink left"),
        ["/tournament/match/play#staffbonus"] = ("staff hired giving a bonus on the match's surface, the pre-match's staff line tapped", "staff giving a bonus on every surface, this week's tournament entered"),
        ["/home#feedad"] = ("the world map's sponsor video watched to its end, the sponsor's post shown", CrawlAction.SponsorVideoStart),
        ["/home#feedwelcome"] = ("a new career's pages after the player's creation stepped through to their end", "a new career's player just created"),
        ["/match/play#sponsor"] = ("a won match whose post-match sponsor offer passes its draw", CrawlAction.SponsorOfferStart),
        ["/match/gameover#levelup"] = ("a match played to its end that brings the next level", CrawlAction.MatchLevelUpStart),
        ["/home/levelup#review"] = ("a training started at once that brings the next level (the tutorial's training step)", "a training started at once bringing the next level: a career in its tutorial, a point short of it"),
        ["/match/play#finalset"] = ("a match going to a final set: resumed a set down, its second set the player's", CrawlAction.FinalSetStart),
        ["/home/tennisclub#samplefriends"] = ("a club created, the player signed in to the social network, the game's server answering the friends' data (its stand-in on this machine's loopback)",
            CrawlAction.ClubFriendsStart),
        ["/home/bank#videos"] = ("the game online (its internet probe answered), a video ready", CrawlAction.OnlineBankStart),
        ["/home/settings/downloadsave"] = ("a save prepared by support: the player in the support segment, the support server answering with the prepared save's address", CrawlAction.SupportSaveStart),
        ["/home#adbuttons"] = ("the game online (its internet probe answered), an offer on sale and the offerwall's campaign running", CrawlAction.OnlineBankStart),
    };

    /// <summary>Screens no start of the crawl sets up yet, with what brings each.</summary>
    public static readonly Dictionary<string, string> NotYetReached = new()
    {
        ["/home/facebookLikeSuccessPopup"] = "the thanks for the game's page liked: the like is paid once the network says the page is liked, which needs the network signed in and the page visited (SocialPopupsTests pays it and shows the thanks; the review opens them signed out, thanking without a name)",
        ["/home/bank#purchasefailed"] = "the bank's notice of a failed purchase: the store's answer that a purchase failed (this machine's store fails one asked while another waits, which its window's backdrop never lets a player ask; PopupWaysOutRoadTests shows the notice by the store's answer)",
        ["/home#chestoffer"] = "the chest offer above the home footer: a premium chest campaign of the live operations running and not yet seen, which no start of the crawl runs (ChestOfferRoadTests runs one, finds the offer above the footer and taps it to the bank's chests)",
        ["/tournament/match/play#emptyhand"] = "the pre-match of a hand emptied of its cards: every card dragged out of the hand in the picker, or played away match after match, which the crawl's taps never do (PreMatchTacticPickerRoadTests empties the hand, reads the word and fills the hand again)",
        ["/home/bank#product(ID_PACK_HC_3)"] = "the store's own purchase window of a gem pack: the pack's price in dollars opens it at once, with no confirmation of the game's own before it, and the crawl taps no real-money purchase (BankConfirmationRoadTests opens it by the pack's price and cancels it)",
    };

    /// <summary>
    /// Back keys still wrong in the game, as the crawl found them, each reported in the output rather than failing the
    /// road, so that a new wrong back fails it; the back key's mends empty this list: (what goes wrong, whether a back
    /// is that fault).
    /// </summary>
    public static readonly (string fault, Func<CrawlBack, bool> @is)[] WrongBacksBeingMended = [];

    public static string? KnownWrongBack(CrawlBack back) => WrongBacksBeingMended.FirstOrDefault(k => k.@is(back)).fault;

    /// <summary>Backs the crawl's general rule takes for wrong that are right there: (why, whether a back is that case).</summary>
    private static readonly (string why, Func<CrawlBack, bool> @is)[] RightlyBacks =
    [
        ("the match screen has no back action: pause and speed are its controls, and the popups over it close on the key",
            b => b.from.route.StartsWith("/match/play", StringComparison.Ordinal) && b.from.popups.Length == 0 && b.now == b.from),
        ("the end of the week has no back action: its one way on, Next, moves the career to the next week (season and age with it), which "
            + "the key must not do for the player, and the tournament behind it is over, its earnings taken",
            b => b.from.route.StartsWith("/endofweek", StringComparison.Ordinal) && b.from.popups.Length == 0 && b.now == b.from),
        ("the live event's draw left by its home button, or its end of the week by its Next, for the event's popup, which lies over the world map: "
            + "the key closes the popup onto the map",
            b => b.from.route == InGameEventsWorldMapButton.PopupRoute && b.cameFrom.route is "/tournament/bracket" or CalendarDetailsPageAppFlowView.EndOfWeekRoute
                && b.now is { route: "/home", popups: "" }),
        ("a finished tournament's draw, the post-match's way on after the player's last match of it (lost, or the final): the draw has no back action, its one way on, Continue, "
            + "takes it to its end of the week, which the key must not skip",
            b => b.from is { route: "/tournament/resolved", popups: "" } && b.now == b.from && b.cameFrom.route.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal)),
        ("a popup that took the place of the one it came from (the social network's sign-in answered by its failure or its first login, "
            + "a staff member's details after his contract's extension or end, the contract-ended alert after a hire): the key closes it, "
            + "not the one it replaced, and the screen under it may bring what it brings on arrival (the alert of an ended contract); "
            + "so too a staff member's details or the hiring opened over the staff section shown by its hash (\"/home#staff\", which the alert "
            + "does not take): the key closes them onto \"/home/staff\", which shows the alert of a contract ended and not yet told",
            b => Popups(b.cameFrom) is [.., var opener] && Popups(b.from) is [.. var under, var top] && !Popups(b.from).Contains(opener)
                    && !Popups(b.now).Contains(top) && under.All(Popups(b.now).Contains)
                || b.cameFrom is { route: "/home#staff", popups: "" } && b.from.popups is "StaffDetails" or "Hire"
                    && b.now is { route: StaffDetailScreens.EndedRoute, popups: "ContractEnded" }),
        ("the new career's pages, the career before retired: the key sends home, and home, finding the new career begun and its player "
            + "not made yet, brings the pages back (the new player is made there or nowhere)",
            b => b.from.route.StartsWith("/home/newcareerftue/", StringComparison.Ordinal) && b.from.popups.Length == 0 && b.now == b.from),
        ("a training's start confirmed shows its details in place of the confirmation, which is gone: the key closes them onto the training list",
            b => b.cameFrom.popups == "StartTraining" && b.from.popups == "TrainingDetails" && b.now.popups.Length == 0
                && b.now.route.StartsWith("/home/training/", StringComparison.Ordinal)),
        ("the games service's own sign-in window cancelled by the key: the invitation it was opened from has its answer and closes with it, "
            + "as the window's close button closes both",
            b => Popups(b.from).Contains("GamesServiceSignIn") && Popups(b.cameFrom).Contains("GameCenterSignIn") && !Popups(b.cameFrom).Contains("GamesServiceSignIn")
                && b.now.route == b.cameFrom.route && Popups(b.now).SequenceEqual(Popups(b.cameFrom).Where(p => p != "GameCenterSignIn"))),
        ("a tournament's draw shown after its match lost (or its final won): the tournament is over, its home button hidden, and its one way on, "
            + "Continue, takes it to its result, which the key must not skip; the crawl's match is not seeded, so the draw after it may be so",
            b => b.from.route == "/tournament/bracket" && b.from.popups.Length == 0 && b.now == b.from && b.cameFrom.route.StartsWith("/match/gameover", StringComparison.Ordinal)),
        ("a training's details opened from the training section close onto its list, whose route then names the tab shown "
            + "(\"/home/training/Physical\" for \"/home#training\")",
            b => b.from.popups == "TrainingDetails" && b.cameFrom is { route: "/home#training", popups: "" } && b.now.popups.Length == 0
                && b.now.route.StartsWith("/home/training/", StringComparison.Ordinal) && !b.now.route.Contains("/details/", StringComparison.Ordinal)),
        ("the tutorial's hiring and training steps, not yet done, hold their popup (the coach's hiring, the forehand's details): the step hides the "
            + "popup's ways out, the key's close button with them, and its dim lets through only the Hire or Train it waits for",
            b => b.from.tutorial != CrawlScreen.TutorialDone && b.now == b.from
                && (Popups(b.from).Contains("Hire") && b.from.route.StartsWith("/home/staff/hire/", StringComparison.Ordinal)
                    || Popups(b.from).Contains("TrainingDetails") && b.from.route.StartsWith("/home/training/", StringComparison.Ordinal)
                        && b.from.route.Contains("/details/", StringComparison.Ordinal))),
        ("the social network's sign-in window cancelled by the key: the network answers the sign-in as cancelled, which the game takes for a "
            + "failed login and tells by its failure notice, in the window's place over the same screen (the notice then closes alone)",
            b => Popups(b.from).Contains("SocialSignIn") && b.now.route == b.from.route
                && b.now.popups == string.Join(",", Popups(b.from).Select(p => p == "SocialSignIn" ? "FacebookLoginFailure" : p).Order())),
        ("the follow-us prompt's notice of no connection, closed by its OK or the key, returns to the screen before the follow-us popups, the prompt with it",
            b => Popups(b.from).Contains("FUOINoConnectionPopup") && Popups(b.cameFrom) is ["FUOIPopup"]
                && !b.now.route.StartsWith(FUOIAppFlow.Route, StringComparison.Ordinal) && !Popups(b.now).Contains("FUOIPopup")),
        ("the save prepared by support, opened by the world map's button, is a screen of the settings as every support screen is: the key "
            + "closes it onto the settings, as its Later does and as it does when a link opens it over the map",
            b => b.from.route == SupportScreens.DownloadSaveRoute && b.cameFrom.route == "/home" && b.now is { route: SupportScreens.SettingsRoute }),
        ("a tap that opened the shop with a popup of its own over it (the energy popup's Buy in a match: the shop and its purchase's "
            + "confirmation or its coins-lacking notice): one press closes the topmost popup alone, so the key closes that one and the shop stays, "
            + "over what the tap came from",
            b => !Popups(b.cameFrom).Contains("Bank") && Popups(b.from).Contains("Bank") && b.now.route == b.from.route
                && Popups(b.now).Contains("Bank") && Popups(b.now).Length == Popups(b.from).Length - 1 && Popups(b.now).All(Popups(b.from).Contains)
                && Popups(b.now).Where(p => p != "Bank").SequenceEqual(Popups(b.cameFrom))),
    ];

    /// <summary>Why a back the crawl's rule finds wrong is right there, or null.</summary>
    private static string[] Popups(CrawlScreen screen) => screen.popups.Split(',', StringSplitOptions.RemoveEmptyEntries);

    public static string? RightlyBack(CrawlBack back) => RightlyBacks.FirstOrDefault(r => r.@is(back)).why;

    /// <summary>Taps that rightly change nothing, by the control's path: (the path's end, why).</summary>
    private static readonly (string control, string why)[] RightlyIdle =
    [
        ("Popups/ChangeLanguage/Popup/Frame/Content/ListBox/List/Viewport/Content/Language0", "the language in use chosen again"),
        // another slot tapped glides the row on, past the first: the crawl taps it again on a fresh opening, where it is the one edited
        ("Sections/PlayerPortrait/Slots/Content/Slot_FACE/SecondaryButton", "the slot edited chosen again, already at the row's start"),
        ("Popups/Settings/Popup/Frame/Content/Page0/Scroll/Viewport/Content/Rows/Row7/Right/Button", "\"Achievements\" signed in: the games service of this machine has no achievements screen of its own"),
        ("Popups/Settings/Popup/Frame/Content/Page0/Scroll/Viewport/Content/Rows/GamesService/Control/GamesLogin",
            "\"Log in\" without a games-service account on this machine: the sign-in fails at once and only the refusal is remembered (a phone shows the service's own sign-in)"),
        .. Enumerable.Range(1, 5).Select(n => ($"Popups/Rating/PreRating/Popup/Frame/Content/Stars/Star{n}/Button",
            "a star lights the stars up to it, a colour the crawl's look at the screen leaves out (the first star chosen brings the OK button)")),
    ];

    /// <summary>
    /// Taps that change nothing where they should, left to the screens' owners: each reported in the output rather
    /// than failing the road, so that a new one fails it; a mend empties its entry.
    /// </summary>
    public static readonly (string control, string fault)[] IdleFaultsLeftToTheirScreens = [];

    /// <summary>Why a tap changes nothing there, rightly or as a known fault (prefixed "fault: "), or null when it should change something.</summary>
    public static string? IdleWhy(CrawlScreen screen, string control) =>
        (screen.tutorial != CrawlScreen.TutorialDone && control.StartsWith("Frame/MainMenu/Navigation/Items/", StringComparison.Ordinal) ? "a section the tutorial has not opened yet" : null)
        ?? RightlyIdle.FirstOrDefault(r => control.EndsWith(r.control, StringComparison.Ordinal)).why
        ?? (IdleFaultsLeftToTheirScreens.FirstOrDefault(r => control.EndsWith(r.control, StringComparison.Ordinal)).fault is { } fault ? "fault: " + fault : null);

    /// <summary>The routes a start must reach: the plain career's parts everything not listed elsewhere, each what its exploring brings.</summary>
    public static IEnumerable<string> ExpectedFrom(CrawlStart start) =>
        CrawlStart.PlainParts.Contains(start)
            ? ReviewRoutes().Where(r => !Conditions.ContainsKey(r) && !NotYetReached.ContainsKey(r) && CrawlStart.PlainPartOf(r) == start)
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
        || route.Contains("tournamentsimulationtool", StringComparison.Ordinal) || route.StartsWith("/home/ranking#follow", StringComparison.Ordinal)
        // the game's own consent question is asked from the debug tools only (their road: ToolScreensRoadTests)
        || route.EndsWith(ReviewAds.CustomConsentHash, StringComparison.Ordinal);

    /// <summary>The fragments the review list adds to a route to set up what it shows: the route itself is the screen.</summary>
    private static readonly string[] ReviewFragments =
    [
        "#review", "#category(", "#product(", "#chest(", "#buychest(", "#energy(", "#offer(", "#week(", "#played(", "#ftue(",
        "#video", "#finalset", "#fast", "#sponsor", "#start", "#stats", "#facts", "#card", "#tired", "#energy",
        "#chestrecommendation", "#chestindication", "#gemdiscount", "#gamesave", "#game", "#support", "#enter", "#bracket",
        "#prematch", "#postmatch", "#endofweek", "#cover", "#share", "#chests", "#activegifts", "#achievements",
        "#needsstaff", "#eventending", "#tokens", "#inplay", "#weary", "#banner", "#cardsseen", "#record", "#connected",
    ];

    private static string WithoutReviewFragment(string route) =>
        ReviewFragments.Aggregate(route, (r, f) => r.IndexOf(f, StringComparison.Ordinal) is > 0 and int at ? r[..at] : r);

    /// <summary>
    /// Screens the review opens over one route that a player meets as a popup over whichever screen asked for it (the
    /// sign-in windows, the games service's boards, a hand slot's purchase opened over the tactics): reached when that popup shows.
    /// </summary>
    private static readonly Dictionary<string, string> s_ShownAsPopup = new()
    {
        ["/home/tennisclub#signin"] = "SocialSignIn",
        ["/home/halloffame#gamessignin"] = "GameCenterSignIn",
        ["/home/halloffame#gamesaccount"] = "GamesServiceSignIn",
        ["/home/tennisclub#create"] = "FacebookConnect",
        ["/home/halloffame#leaderboards"] = "GamesServiceLeaderboards",
        ["/home/tactics/slot/4"] = "TacticSlot",
        ["/home#rating"] = "PreRating",
        ["/tournament/match/play#staffbonus"] = "StaffBonus",
        // the review presses a chest's buy button; the crawl reaches the chest's confirmation that holds it, under the
        // bank's chests tab (the purchase and its reveal: BankConfirmationRoadTests)
        ["/home/bank#buychest(ID_BANK_CHEST_SILVER)"] = "ConfirmChest",
    };

    /// <summary>
    /// Screens the review opens by a hash of the live event's popup that a player meets on a screen of their own route, in the
    /// event's tournament (its post-match, its end of the week): reached when that route is, by the start that sets them up,
    /// whose crawl plays no tournament but the event's.
    /// </summary>
    private static readonly Dictionary<string, string> s_InTheEventsTournament = new()
    {
        ["/inGameEventsPopup#postmatch"] = MatchScreens.GameOverRoute,
        ["/match/gameover#tokens"] = MatchScreens.GameOverRoute,
        ["/inGameEventsPopup#endofweek"] = CalendarDetailsPageAppFlowView.EndOfWeekRoute,
    };

    // a card's popup opened by a tap carries its card in the request, not in the route: the review's card stands for any
    private static readonly System.Text.RegularExpressions.Regex s_TacticsArgument = new("(?<=^/home/tactics/(details|sell|craft))/[A-Z_0-9]+$");

    // a training's details open from its tab's row, and their route carries the tab
    private static readonly System.Text.RegularExpressions.Regex s_TrainingTab = new("^/home/training/[A-Za-z]+/details/");

    /// <summary>A training's details by their route less the tab they were opened from: the same popup whichever tab.</summary>
    public static string WithoutTrainingTab(string route) => s_TrainingTab.Replace(route, "/home/training/details/");

    /// <summary>
    /// Whether a screen of the review list was reached: the bank is a page over the screen, with no route of its own (the screen under it, or the bank's own popup such as an offer, is reached too);
    /// a section opens by its hash or its path; the calendar and the ranking open by their own pages from the hub's
    /// hashes; a tutorial step's screen is reached while the tutorial runs; a training's details whatever tab they open from;
    /// a card's popups whatever card they show; a popup the review opens over one route wherever it opens; a state an action of the crawl brings (a card played, the hiring popup at level 4) only when it brought it.
    /// </summary>
    public static bool Reached(string route, IEnumerable<CrawlScreen> screens)
    {
        if (s_ShownAsPopup.TryGetValue(route, out string? popup))
            return screens.Any(s => s.popups.Split(',').Contains(popup));
        if (s_InTheEventsTournament.TryGetValue(route, out string? shown))
            return screens.Any(s => s.route == shown);
        if (CrawlAction.Records(route))
            return screens.Any(s => s.route == route);
        bool tutorial = route.Contains("#ftue(", StringComparison.Ordinal);
        var routes = screens.Where(s => !tutorial || s.tutorial != CrawlScreen.TutorialDone)
            .SelectMany(s => s.popups.Contains("Bank", StringComparison.Ordinal) ? ["/home/bank", s.route] : new[] { s.route })
            .Select(r => WithoutTrainingTab(r.Replace('#', '/'))).ToHashSet();
        string path = s_TacticsArgument.Replace(WithoutReviewFragment(route), "").Replace('#', '/');
        return routes.Contains(path) || routes.Contains(path + "MainPage") || routes.Any(r => r.StartsWith(path + "/", StringComparison.Ordinal));
    }
}
