using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// What the crawl does on a screen besides tapping, as a player does there: a drag, a wait, a few taps on the same
/// control. Each runs on the screen of <see cref="route"/> with <see cref="popups"/> shown (in the tutorial or after
/// it), and is a step of a crawl's path under its <see cref="name"/>, replayed as the taps are. When the screen
/// stays, the state it brought is recorded as the screen's route with <see cref="state"/> added
/// ("/match/play#card"); a <see cref="state"/> that is a route of its own ("/home#feedwelcome") is recorded as it
/// stands, wherever the action ends: such a route of the review list is reached only when an action recorded it. An action of
/// one <see cref="start"/> runs only in that start's crawl (one that spends a once-a-week reward, say).
/// </summary>
internal sealed record CrawlAction(string name, string route, string popups, bool inTutorial, string state, Func<Road, bool> act, string? start = null)
{
    /// <summary>The start whose crawl looks at the bank's video offers, online.</summary>
    public const string OnlineBankStart = "the bank's video offers, online";

    /// <summary>The start whose player has a save prepared by support, its server a stand-in answering with the save's address.</summary>
    public const string SupportSaveStart = "a save prepared by support";
    /// <summary>The start whose crawl opens the club created, signed in, the game's server answering for the friends.</summary>
    public const string ClubFriendsStart = "the tennis club created, signed in to the social network, the game's server answering";

    /// <summary>The start whose crawl answers this week's interview and shares its cover.</summary>
    public const string InterviewStart = "this week's interview offered";

    /// <summary>The start whose crawl retires the player, retiring open in its season.</summary>
    public const string LastSeasonsStart = "a career in its last seasons";

    /// <summary>The start whose crawl watches the world map's sponsor video to its end.</summary>
    public const string SponsorVideoStart = "the world map's sponsor video watched to its end";

    /// <summary>Frames the sponsor's video and the world map's arrival after it are given: the advert's seconds and a few more.</summary>
    private const int SponsorVideoFrames = (int)(LocalAdsMediationSdk.AdvertSeconds * 60) + 1_200;

    /// <summary>The start whose won match's post-match offers the sponsor's video.</summary>
    public const string SponsorOfferStart = "a won match, its sponsor's offer certain: this week's tournament entered in the career's first matches";

    /// <summary>The start whose match brings the player's next level.</summary>
    public const string MatchLevelUpStart = "a won match bringing the next level: this week's tournament entered in the career's first matches, a point short of it";

    /// <summary>The start whose match, resumed, goes to a final set.</summary>
    public const string FinalSetStart = "the game closed a set down, five games up in the second: the career's first matches, a fourth card slot";

    /// <summary>Frames a match is given to move on by itself at the fastest speed.</summary>
    private const int MatchFrames = 40_000;

    /// <summary>Frames a card is given to become playable: the hand's cooldown at the match's start.</summary>
    private const int CardFrames = 3_000;

    private const string HireLevelArrow = "Popups/Hire/Popup/Frame/Content/Level/Forward/forward";

    public static readonly CrawlAction[] All =
    [
        new("(drag the first playable card of the hand onto the court)", MatchScreens.PlayRoute, "", false, "#card", DragACard),
        new("(wait until the match moves on by itself)", MatchScreens.PlayRoute, "", false, "#waited", WaitForTheMatch),
        new("(at the fastest speed, wait for a game's banner)", MatchScreens.PlayRoute, "", false, "#fast", r => WaitAtTheFastestSpeedFor(r, d => d.band is { showing: true })),
        new("(at the fastest speed, wait for a statistic of the match)", MatchScreens.PlayRoute, "", false, "#stats", r => WaitAtTheFastestSpeedFor(r, d => d.statistics is { isDisplaying: true })),
        new("(play the tutorial match as it leads, up to its energy lesson)", MatchScreens.PlayRoute, "", true, "#ftue(energy)", r => PlayTheTutorialMatch(r, toItsEnd: false)),
        new("(play the tutorial match as it leads, to its end)", MatchScreens.PlayRoute, "", true, "#ftue(ended)", r => PlayTheTutorialMatch(r, toItsEnd: true)),
        new("(play the tutorial match as it leads, then leave its post-match by Continue)", MatchScreens.PlayRoute, "", true, "#ftue(left)",
            r => PlayTheTutorialMatch(r, toItsEnd: true) && Continue(r)),
        new("(play the match at the fastest speed to its post-match, its sponsor's offer shown)", MatchScreens.TournamentPlayRoute, "", false, MatchScreens.PlayRoute + ReviewDressing.SponsorHash,
            r => PlayTheMatchUntil(r, () => OnThePostMatch(r) && r.Shows(ShellText.Get("ID_POSTMATCH_SPONSOR_WATCH"))), SponsorOfferStart),
        new("(play the match at the fastest speed to its post-match, the level-up popup over it)", MatchScreens.TournamentPlayRoute, "", false, MatchScreens.GameOverRoute + ReviewLevelUp.LevelUpHash,
            r => PlayTheMatchUntil(r, () => OnThePostMatch(r) && r.Shows(ShellText.Get("ID_LEVELUP_TITLE"))), MatchLevelUpStart),
        new("(resume the match and let it play at the fastest speed to its final set's pick)", AntiCheatMatchManager.PopupRoute, "Popup", false,
            MatchScreens.PlayRoute + ReviewDressing.FinalSetHash, ResumeToTheFinalSetsPick, FinalSetStart),
        new("(look at the pre-match screen for the chest recommendation)", "/tournament/match/play", "", false, "#chestrecommendation", ShowsTheChestRecommendation),
        new("(step the coach's hiring popup up to level 4)", "/home/staff/hire/TENNIS_COACH", "Hire", false, "/home/staff/hire/TENNIS_COACH/4", r => StepTheHiringLevel(r, 4)),
        new("(press and hold the first playable card of the hand)", MatchScreens.PlayRoute, "", false, "#preview", HoldACard),
        new("(watch the sponsor's video to its end, then close the sponsor's post)", "/home", "", false, FeedReview.AdFragment, WatchTheSponsorsVideo, SponsorVideoStart),
        new("(open the bank from the header's coins, look for its video offers, close it)", "/home", "", false, "/home/bank" + ReviewAds.BankVideosHash, LooksAtTheBanksVideos, OnlineBankStart),
        new("(leave the world map for the training and come back, look at its offer and offerwall buttons)", "/home", "", false, "/home" + ReviewAds.MapButtonsHash,
            ShowsTheOfferButtons, OnlineBankStart),
        new("(open the settings on their customer support tab, tap its offer of the save support prepared)", "/home", "", false, SupportScreens.DownloadSaveRoute,
            TakesTheSupportSave, SupportSaveStart),
        new("(step through the new career's pages to their end, then close the former player's welcome)", "/home/newcareerftue/post", "", false,
            "/home" + FeedReview.WelcomeFragment, StepThroughTheNewCareersPages),
        new("(play the live event's match, left to itself at the fastest speed, to its end)", PreMatchFlow.PreparationRoute, "", false, "#played",
            PlayTheEventsMatch, EventsLastRoundStart),
        new("(wait for the club's friends on their cards)", SocialTennisClubAppFlow.Route, "", false, SocialTennisClubAppFlow.SampleFriendsFragment, ShowsTheFriendsCards, ClubFriendsStart),
        new("(choose the interview's first answer, then share its cover)", ShareImageAppFlow.Route, "", false, ShareImageAppFlow.ShareReviewFragment, ShareTheCover, InterviewStart),
        new("(tap Next week, which opens the week's chest left closed, collect what it shows, then tap Next week again)", CalendarDetailsPageAppFlowView.EndOfWeekRoute, "", false,
            "#nextweek", NextWeekPastTheClosedChest),
        new("(turn the end of career's pages forward to its last, then confirm)", "/home/endOfCareer", "", false, "#lastpage", TurnTheEndOfCareersPages,
            LastSeasonsStart),
    ];

    /// <summary>The start whose crawl plays the live event's tournament's last match, then goes on to its end of the week.</summary>
    public const string EventsLastRoundStart = "a live event's tournament at its last round";

    public bool On(CrawlScreen screen) => screen.route == route && screen.popups == popups && (screen.tutorial != CrawlScreen.TutorialDone) == inTutorial;

    public bool For(CrawlStart crawled) => start is null || start == crawled.name;

    public static CrawlAction? Named(string step) => All.FirstOrDefault(a => a.name == step);

    /// <summary>Whether an action records the route as the state it brings.</summary>
    public static bool Records(string route) => All.Any(a => route == a.route + a.state || route == a.state);

    /// <summary>What the action brought from <paramref name="on"/>, ending on <paramref name="after"/>, is recorded as.</summary>
    public CrawlScreen Brought(CrawlScreen on, CrawlScreen after) =>
        state.StartsWith('/') ? after with { route = state }
        : after == on ? on with { route = on.route + state }
        : after;

    private static MatchSimulationFlowView? Match() =>
        GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner: not null, playerHand: not null } view && view.gameObject.activeInHierarchy ? view : null;

    // a card of the hand dragged onto the court until one is taken (the hand holds one fewer, or the tutorial's
    // handed card is played): the cards wait for their cooldown at the match's start
    private static bool DragACard(Road road)
    {
        if (Match() is not { } view || view.GetComponentInChildren<DropZone>() is not { } court)
            return false;
        for (int frame = 0; frame < CardFrames && Match() is not null; frame += 30, road.Step(30))
        {
            if (CardOfTheHand(view, road, Road.DragTarget) is not { } card)
                continue;
            int before = view.GetPlayerHandCardLeft();
            string? handed = view.owner?.ftuePlayerCard;
            road.Drag(card, court.gameObject);
            road.Step(3);
            if (view.GetPlayerHandCardLeft() < before || handed is not null && view.owner?.ftuePlayerCard != handed)
                return true;
        }
        return false;
    }

    // a card of the hand the finger can reach that way, if any
    private static GameObject? CardOfTheHand(MatchSimulationFlowView view, Road road, Func<GameObject?, GameObject?> target) =>
        view.playerHand!.gameObject.children.FirstOrDefault(c =>
            c.activeInHierarchy && c.name.StartsWith("Card", StringComparison.Ordinal) && road.Blocker(c, target) is null);

    // a card of the hand pressed and held without moving until it shows what it would do, then let go where it was
    // (no card played): false when no card's preview showed
    private static bool HoldACard(Road road)
    {
        if (Match() is not { } view)
            return false;
        for (int frame = 0; frame < CardFrames && Match() is not null; frame += 30, road.Step(30))
        {
            if (CardOfTheHand(view, road, Road.ClickTarget) is not { } card)
                continue;
            road.Press(card, 3);
            bool previewed = view.cardPreview is not null;
            road.Release();
            if (previewed)
                return true;
        }
        return false;
    }

    // the world map's sponsor button, its popup's Watch, the video left to play to its end: back on the world map the
    // sponsor's post shows in the feed, closed by its button; false when the video was not watched or no post came
    private static bool WatchTheSponsorsVideo(Road road)
    {
        if (GameObject.FindAnyObjectByType<AdWorldMapSponsorButton>() is not { m_Button: { activeInHierarchy: true } sponsor } || Game.currentGameState is not { } state)
            return false;
        road.Tap(sponsor, "the sponsor's button");
        road.WaitForControl(ShellText.Get("ID_SPONSOR_AD_WATCH"));
        road.Tap(ShellText.Get("ID_SPONSOR_AD_WATCH"));
        bool watched() => state.lastYearWorldMapAdCompleted == state.currentSeason && state.lastWeekWorldMapAdCompleted == state.currentWeek;
        for (int frame = 0; frame < SponsorVideoFrames; frame += 10, road.Step(10))
        {
            if (road.route != "/home" || !watched() || !TournamentWalk.CloseTheFeed(road))
                continue;
            // the feed closes with its motion
            for (int wait = 0; wait < 30 && TournamentWalk.CloseTheFeed(road); wait++)
            {
            }
            return true;
        }
        return false;
    }

    // the bank opened over the world map by the header's coins: its video offers show (online, a video ready), and
    // the back key closes it onto the map
    private static bool LooksAtTheBanksVideos(Road road)
    {
        if (GameObject.FindByPath(CoinsPlus) is not { activeInHierarchy: true } coins)
            return false;
        road.Tap(Road.ControlOf(coins)!, "the header's coins");
        string watch = ShellText.Get("ID_BANK_VIDEO_WATCH");
        bool shown = false;
        for (int frame = 0; frame < Road.SettleFrames && !shown; frame += 10, road.Step(10))
            shown = BankManager.Instance.BankMainPageIsActive() && road.Shows(watch);
        road.Back();
        road.Step(Road.SettleFrames);
        return shown;
    }

    // online, with an offer on sale and the offerwall's campaign running, both buttons stand on the world map, free to
    // tap, after the map was left and shown again
    private static bool ShowsTheOfferButtons(Road road)
    {
        foreach (string section in new[] { "Button Training", "Button World Tour" })
        {
            if (GameObject.FindByPath(NavigationItems + section) is not { activeInHierarchy: true } button)
                return false;
            road.Tap(Road.ControlOf(button)!, section);
            road.Step(Road.SettleFrames);
        }
        return road.route == "/home" && PersistentData.Instance.InternetAvailability
            && GameObject.FindAnyObjectByType<SpecialOfferNotificationButton>() is { isShown: true, m_Content: { activeInHierarchy: true } offer }
            && GameObject.FindAnyObjectByType<OfferWallButtonView>() is { isShown: true, m_Button: { activeInHierarchy: true } offerwall }
            && new[] { offer, offerwall }.All(b => Road.ControlOf(b) is { } control && road.Blocker(control, Road.ClickTarget) is null);
    }

    private const string NavigationItems = "Frame/MainMenu/Navigation/Items/";

    // the settings by the world map's gear, their customer support tab, then its save button, which offers the prepared
    // save once the support server has told its address: the settings open on the tab of the last visit of the run, so
    // the crawl's own taps, undoing the tab before their next, would reach the button only after a visit of that tab
    private static bool TakesTheSupportSave(Road road)
    {
        foreach (string control in new[] { SettingsGear, SettingsContent + "Tabs/Tabs/Segments/Tab2", SettingsContent + "Page2/Support/Row1/SendSave" })
        {
            if (GameObject.FindByPath(control) is not { activeInHierarchy: true } button)
                return false;
            road.Tap(Road.ControlOf(button)!, control);
            road.Step(Road.SettleFrames / 2);
        }
        return road.route == SupportScreens.DownloadSaveRoute;
    }

    private const string SettingsGear = "Sections/WorldMap/SeasonLine/Settings/Button";

    private const string SettingsContent = "Popups/Settings/Popup/Frame/Content/";

    private const string CoinsPlus = "Frame/MainMenu/Header/Right/Pills/Coins/SoftPill/Plus/Button";

    // the new career's pages stepped through by their Next (Later on the cloud save's page) up to the world map, where
    // the former player's welcome shows in the feed, closed by its button; false when it did not come
    private static bool StepThroughTheNewCareersPages(Road road)
    {
        string[] ways = [ShellText.Get("ID_NEWCAREERFTUE_NEXT"), ShellText.Get("ID_NEWCAREERFTUE_CLOUD_LATER")];
        for (int frame = 0; frame < MaxPageFrames && road.route.StartsWith("/home/newcareerftue", StringComparison.Ordinal); frame += 10, road.Step(10))
        {
            if (ways.FirstOrDefault(road.Shows) is not { } way)
                continue;
            try
            {
                road.Tap(way);
            }
            catch (InvalidOperationException)
            {
                // the page still moving under the finger: tapped again at the next look
            }
        }
        for (int frame = 0; frame < MaxPageFrames && road.route == "/home"; frame += 10, road.Step(10))
        {
            if (PersistentData.Instance.TweetOldPlayerWelcomeToDisplay || !TournamentWalk.CloseTheFeed(road))
                continue;
            for (int wait = 0; wait < 30 && TournamentWalk.CloseTheFeed(road); wait++)
            {
            }
            return true;
        }
        return false;
    }

    // the club's friends listed, each card filled with his data from the game's server
    private static bool ShowsTheFriendsCards(Road road)
    {
        if (GameObject.FindAnyObjectByType<SocialTennisClubAppFlowView>() is not { } club)
            return false;
        for (int frame = 0; frame < Road.SettleFrames; frame += 10, road.Step(10))
        {
            if (club.m_CurrentTennisClubState == SocialTennisClubAppFlowView.TennisClubState.TennisClubOpenDisplaying
                && club.gameObject.GetComponentsInChildren<TennisClubGameDataPlayerView>().Any(card => card.isActiveAndEnabled && card.value is not null))
                return true;
        }
        return false;
    }

    // the cover made from the first answer (unless the screen shows it already), then shared by its share button: the
    // share's result and its reward show on the same screen; false when the cover or its share did not come
    private static bool ShareTheCover(Road road)
    {
        if (GameObject.FindAnyObjectByType<ShareImageInterviewPlayerManager>() is not { m_PlayerSentenceChoice: [{ } first, ..] } manager
            || manager.m_ShareMenu?.Find("Share/Button") is not { } share || manager.m_ShareResultText is not { } result)
            return false;
        if (manager.m_InterviewPanel is { activeInHierarchy: true } && !TapOnceFree(road, first.gameObject.parent!, "the first answer"))
            return false;
        if (!TapOnceFree(road, share, "the cover's share"))
            return false;
        string done = ShellText.Get("ID_SHARE_IMAGE_SHARE_DONE");
        for (int frame = 0; frame < ShareFrames; frame += 10, road.Step(10))
        {
            if (result.text == done && result.isActiveAndEnabled)
                return true;
        }
        return false;
    }

    /// <summary>Frames a share is given at most: the screen's capture (its own time-out two seconds), its cut and its share.</summary>
    private const int ShareFrames = 600;

    /// <summary>Pages the end of career has at most.</summary>
    private const int MaxEndOfCareerPages = 6;

    // the end of career's Next tapped until its last page, whose confirm button opens the confirmation; false when
    // no last page came
    private static bool TurnTheEndOfCareersPages(Road road)
    {
        if (GameObject.FindAnyObjectByType<EndOfCareerAppFlowView>() is not { m_NextButton: { } next, m_ConfirmButton: { } confirm })
            return false;
        for (int page = 0; page < MaxEndOfCareerPages && next.gameObject.activeInHierarchy; page++)
        {
            if (!TapOnceFree(road, next.gameObject, "the page's Next"))
                return false;
        }
        return confirm.gameObject.activeInHierarchy && TapOnceFree(road, confirm.gameObject, "the last page's confirm");
    }

    // the control tapped once it takes taps (a page or a panel still moving in), a few frames after the tap before it
    // at least (a click waits for its frame); false when it never did
    private static bool TapOnceFree(Road road, GameObject control, string what)
    {
        for (int frame = 0; frame < Road.SettleFrames; frame += 5)
        {
            road.Step(5);
            if (road.Blocker(control, Road.ClickTarget) is not null)
                continue;
            road.Tap(control, what);
            return true;
        }
        return false;
    }

    /// <summary>Frames the new career's pages and the world map's arrival after them are given at most.</summary>
    private const int MaxPageFrames = 1_200;

    // the fastest speed, as its button cycles to it
    private static void ChooseTheFastestSpeed(Road road)
    {
        List<string> speeds = MatchSpeeds.Labels();
        for (int i = 0; i < speeds.Count && !road.Shows(speeds[^1]) && speeds.FirstOrDefault(road.Shows) is { } speed; i++)
            road.Tap(speed);
    }

    // the match plays on at the fastest speed until the match's dressing shows what is looked for
    private static bool WaitAtTheFastestSpeedFor(Road road, Func<MatchDressingView, bool> shows)
    {
        if (Match() is not { } view || view.GetComponent<MatchDressingView>() is not { } dressing)
            return false;
        ChooseTheFastestSpeed(road);
        for (int frame = 0; frame < MatchFrames && Match() is not null && road.route == MatchScreens.PlayRoute; frame++)
        {
            if (shows(dressing))
                return true;
            road.Step();
        }
        return false;
    }

    // at the fastest speed the match plays on, untouched, until something asks the player (a popup, a tutorial step,
    // the final set's pick) or it ends: false when it only went on playing
    private static bool WaitForTheMatch(Road road)
    {
        if (Match() is not { } view)
            return false;
        ChooseTheFastestSpeed(road);
        string at = road.route;
        int popups = ShownPopups(), tutorial = Tutorial();
        for (int frame = 0; frame < MatchFrames; frame++)
        {
            road.Step();
            if (road.route != at || ShownPopups() != popups || Tutorial() != tutorial || Match() is null)
                return true;
        }
        return view.runner!.matchLog is { hasAWinner: true };
    }

    // the tutorial match as its steps lead: each card handed is dragged onto the court, each paused note tapped away,
    // the drink taken in the energy lesson; up to the lesson, or to the screen after the match
    private static bool PlayTheTutorialMatch(Road road, bool toItsEnd)
    {
        bool drunk = false;
        for (int frame = 0; frame < MatchFrames; frame++)
        {
            if (Match() is not { owner: { } flow } view || road.route != MatchScreens.PlayRoute)
                return toItsEnd;
            if (view.runner!.matchLog is { hasAWinner: true } && !toItsEnd)
                return false;
            bool lesson = GameObject.FindByPath(MatchTutorialScreens.CanvasName + "/FTUEEnergy") is { activeInHierarchy: true };
            if (lesson && !toItsEnd)
                return true;
            if (flow.ftuePlayerCard is not null)
            {
                if (!DragACard(road))
                    return false;
            }
            else if (GameObject.FindByPath(MatchTutorialScreens.CanvasName + "/FTUEFirstMatch/TapArea") is { activeInHierarchy: true } tap)
                road.Tap(tap);
            else if (lesson && !drunk && view.drinkButton is { } drink && Road.ControlOf(drink) is { } control && road.Blocker(control, Road.ClickTarget) is null)
            {
                road.Tap(control, "the drink");
                drunk = true;
            }
            road.Step();
        }
        return false;
    }

    // the event's pre-match left by "Play the match", the match left to play itself at the fastest speed: false unless the
    // post-match of the live event's tournament shows
    private static bool PlayTheEventsMatch(Road road) =>
        Tournaments.IsEventTournament() && road.Shows(ShellText.Get("ID_PREMATCH_PLAY"))
        && PlayTheMatchUntil(road, () => OnThePostMatch(road)) && Tournaments.IsEventTournament();

    /// <summary>Frames the post-match screen is given to show what it brings after a match (its panels and popups come in turn).</summary>
    private const int PostMatchFrames = 600;

    // the match's preparation left by its Play, the match played untouched at the fastest speed until what is looked
    // for shows, on the match or on its post-match: false when the post-match settled without it, or the match led elsewhere
    private static bool PlayTheMatchUntil(Road road, Func<bool> shows)
    {
        road.WaitForControl(ShellText.Get("ID_PREMATCH_PLAY"));
        road.Tap(ShellText.Get("ID_PREMATCH_PLAY"));
        road.WaitFor(MatchScreens.PlayRoute);
        ChooseTheFastestSpeed(road);
        int onThePostMatch = 0;
        for (int frame = 0; frame < MatchFrames && onThePostMatch < PostMatchFrames; frame++)
        {
            if (shows())
                return true;
            if (OnThePostMatch(road))
                onThePostMatch++;
            else if (road.route != MatchScreens.PlayRoute)
                return false;
            road.Step();
        }
        return false;
    }

    // the match left unfinished resumed by its popup, then played untouched at the fastest speed until the final set's
    // pick shows: false when the match ended or led elsewhere first
    private static bool ResumeToTheFinalSetsPick(Road road)
    {
        road.Tap(ShellText.Get("ID_ANTICHEAT_RESUME"));
        road.WaitFor(MatchScreens.PlayRoute);
        ChooseTheFastestSpeed(road);
        for (int frame = 0; frame < MatchFrames && road.route == MatchScreens.PlayRoute; frame++)
        {
            if (road.Shows(ShellText.Get("ID_FINAL_SET_YOUR_PICKS")))
                return true;
            road.Step();
        }
        return false;
    }

    private static bool OnThePostMatch(Road road) => road.route.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal);

    // the recommendation's bank button beside the player's hand, once the screen settled
    private static bool ShowsTheChestRecommendation(Road road) =>
        GameObject.FindObjectsByType<RegChestRecommendationPrematch>().Any(r => r.m_BankButtonObject is { activeInHierarchy: true });

    // the post-match's way on, once it offers it
    private static bool Continue(Road road)
    {
        road.WaitUntil(() => road.route.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal), "the post-match screen");
        road.WaitForControl("Continue");
        road.Tap("Continue");
        return true;
    }

    // the level's forward arrow tapped until the popup offers that level; the arrow sends no route of its own
    private static bool StepTheHiringLevel(Road road, int level)
    {
        string caption = ShellText.Get("ID_STAFF_RIBBON_LEVEL", level);
        for (int tap = 1; tap < level && !road.Shows(caption); tap++)
        {
            if (GameObject.FindByPath(HireLevelArrow) is not { activeInHierarchy: true } arrow)
                return false;
            road.Tap(Road.ControlOf(arrow)!, "the level's forward arrow");
            road.Step(Road.SettleFrames / 4);
        }
        return road.Shows(caption);
    }

    // "Next week" on the week's end whose chest is still closed opens its reveal; collected, the second "Next week"
    // moves the career on (a reveal already open is collected first; a live event's week end names its button after
    // the event): false off the week's end
    private static bool NextWeekPastTheClosedChest(Road road)
    {
        if (GameObject.FindAnyObjectByType<EndOfWeekAppFlowView>() is not { m_Reveal: { } reveal, m_TextButtonNextWeek: { } label } screen
            || Road.ControlOf(label.gameObject) is not { } next)
            return false;
        if (screen.m_ChestOpener is { value: not null, earnings: not null } opener && opener.gameObject.activeInHierarchy && !TapOnceFree(road, next, "Next week"))
            return false;
        if (reveal.isShown)
            EndOfWeekChestRoadTests.CollectTheReveal(road, screen);
        if (!TapOnceFree(road, next, "Next week"))
            return false;
        road.WaitUntil(() => !road.route.StartsWith(CalendarDetailsPageAppFlowView.EndOfWeekRoute, StringComparison.Ordinal), "the week moved on");
        return true;
    }

    private static int ShownPopups() => GameObject.FindObjectsByType<KitPopup>().Count(p => p.isShown && p.gameObject.activeInHierarchy);

    private static int Tutorial() => Game.currentGameState?.appStatistics?.ftue?.intPerformedFTUEs ?? 0;
}
