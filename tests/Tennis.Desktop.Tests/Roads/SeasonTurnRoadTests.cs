using System.Globalization;
using System.Text.RegularExpressions;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// Ten calendar weeks by taps, from late in a season across its end into the next: each week's tournament played
/// from the map to its chest, the season's end screens passed by "Continue"; between two weeks a training is
/// started, between two others a coach hired, each paid as its screen says.
/// </summary>
public sealed class SeasonTurnRoadTests
{
    private static GameState state => Game.currentGameState!;
    private static DataModel.PlayerProfile player => state.playerProfileDB.player!;

    [Fact]
    public void TenWeeksArePlayedByTapsAcrossTheEndOfASeason()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 47), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/home");
        var start = new SeasonTime(state.currentSeason, state.currentWeek);
        int weeksGone = 0;
        var shown = new HashSet<string>();

        bool trained = false, hired = false;
        while (weeksGone < 10)
        {
            // the map just shown after a week: the navigation bar takes the player to training and to staff
            if (weeksGone >= 1 && !trained)
            {
                StartATraining(road);
                trained = true;
            }
            if (weeksGone >= 3 && !hired)
            {
                HireACoach(road);
                hired = true;
            }
            var week = new SeasonTime(state.currentSeason, state.currentWeek);
            // drinks in the bag each week, as a player who earned them has: each energy popup on the way is passed by
            // drinking one (a week of long matches may take several, and the opponents' energy differs from run to run)
            player.inventory.energyDrinkCount = Math.Max(player.inventory.energyDrinkCount, 10);
            PlayTheWeek(road);
            shown.UnionWith(road.routes);
            var next = new SeasonTime(state.currentSeason, state.currentWeek);
            weeksGone += WeeksBetween(week, next);
            Assert.True(WeeksBetween(week, next) >= 1, $"{week} then {next}");
        }
        Assert.True(trained && hired);
        Assert.Equal(start.season + 1, state.currentSeason);
        Assert.Contains(shown, r => r.StartsWith("/endofseason", StringComparison.Ordinal));
        road.WaitUntil(() => UserData.LoadSavegame(ReviewOptions.SaveId)?.currentWeek == state.currentWeek, "the week reached saved");
    }

    // "390 coins · 7 energy · 5 min": the price a training announces
    private static int Coins(string text) =>
        int.Parse(Regex.Match(text, @"([\d,]+) coins").Groups[1].Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    // the button of that label inside the popup at that path (the popup's own name may be the same word)
    private static GameObject ButtonIn(string popup, string label) =>
        Road.ControlOf(GameObject.FindByPath(popup)!.GetComponentsInChildren<Text>().First(t => t.isActiveAndEnabled && t.text == label).gameObject)!;

    private static void BackToTheMap(Road road)
    {
        road.WaitUntil(() => !PopupShown(), "the popups closed");
        road.Tap(MainMenuAppFlowView.NAVBUTTON_WORLDTOUR);
        road.WaitFor("/home");
    }

    /// <summary>The first training of the list started by taps from the map: its coins and energy paid, the training running.</summary>
    private static void StartATraining(Road road)
    {
        PassTheArrival(road);
        road.WaitForControl(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        TapPastArrivals(road, road.Control(MainMenuAppFlowView.NAVBUTTON_TRAINING), MainMenuAppFlowView.NAVBUTTON_TRAINING);
        PlayerTrainingTypeView? Trainable() => GameObject.FindObjectsByType<PlayerTrainingTypeView>()
            .FirstOrDefault(r => r.gameObject.activeInHierarchy && r.actionButton!.GetComponentInChildren<Text>()!.text == "Train");
        road.WaitUntil(() => Trainable() is not null, "a training to start in the list");
        PlayerTrainingTypeView row = Trainable()!;
        string terms = row.gameObject.GetComponentsInChildren<Text>().Select(t => t.text).First(t => t.Contains(" coins · ", StringComparison.Ordinal));
        int price = Coins(terms), energyCost = int.Parse(Regex.Match(terms, @"(\d+) energy").Groups[1].Value, CultureInfo.InvariantCulture);
        // a rested player: what the week's matches leave differs from run to run (the opponents' starting energy is not seeded)
        player.gameplay.energy = Math.Max(player.gameplay.energy, energyCost);
        (int coins, float energy) = (player.currency.softCurrency, player.gameplay.energy);
        int running = player.inventory.inventoryTrainings.Count(t => t.status == TrainingInstance.Status.InProgress);

        TapPastArrivals(road, row.actionButton!, "Train on " + row.value.trainingType);
        road.WaitUntil(() => road.Shows("Ready to train"), "the training's details");
        TapPastArrivals(road, ButtonIn("Popups/TrainingDetails", "Train"), "the details' Train");
        TapPastArrivals(road, road.Control("Confirm"), "Confirm");
        road.WaitUntil(() => player.inventory.inventoryTrainings.Count(t => t.status == TrainingInstance.Status.InProgress) == running + 1, "the training started");
        Assert.Equal(coins - price, player.currency.softCurrency);
        Assert.Equal(energy - energyCost, player.gameplay.energy, 0.5f);
        road.Tap(ButtonIn("Popups/TrainingDetails", "Close"), "the details' Close");
        BackToTheMap(road);
    }

    // the map shows its arrival's popups one after another (the sponsors' gift, then a new category unlocked...): all
    // passed, and the map left alone a while for a late one, before the player leaves it for a section
    internal static void PassTheArrival(Road road)
    {
        Enterable(road);
        road.Step(60);
        Enterable(road);
    }

    // the map's arrival popups (a new category unlocked at the season's turn) may still come once the player has left
    // the map for a section, over any of its controls: each closed by the back key, as a player would, before the tap
    private static void TapPastArrivals(Road road, GameObject control, string name)
    {
        for (int step = 0; step < 20 && road.Blocker(control, Road.ClickTarget) is { } why
            && why.StartsWith("Popups/", StringComparison.Ordinal) && why.Contains(" lies on top at ", StringComparison.Ordinal); step++)
        {
            road.Back();
            road.Step(30);
        }
        road.Tap(control, name);
    }

    /// <summary>The first coach offered hired by taps from the map: his price paid, his negotiation running.</summary>
    private static void HireACoach(Road road)
    {
        PassTheArrival(road);
        road.WaitForControl(MainMenuAppFlowView.NAVBUTTON_STAFF);
        TapPastArrivals(road, road.Control(MainMenuAppFlowView.NAVBUTTON_STAFF), MainMenuAppFlowView.NAVBUTTON_STAFF);
        road.WaitFor("/home#staff");
        TapPastArrivals(road, road.Control("Add"), "Add");
        StaffAddPopupAppFlowView popup = GameObject.FindObjectsByType<StaffAddPopupAppFlowView>().Single();
        road.WaitUntil(() => popup.displayedClass is not null && popup.card!.price.text.Length > 0, "a coach offered");
        string coach = popup.displayedClass!.staffClassId;
        int price = int.Parse(popup.card!.price.text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture), coins = player.currency.softCurrency;

        TapPastArrivals(road, ButtonIn("Popups/Hire", "Hire"), "Hire");
        road.WaitUntil(() => player.inventory.inventoryStaff.Any(s => s.staffClassId == coach && s.status == StaffInstance.Status.HiringInProcess), "the coach's negotiation");
        Assert.Equal(coins - price, player.currency.softCurrency);
        road.WaitUntil(() => road.Shows("Tennis coach") && road.VisibleTexts().Any(t => t.text.StartsWith("Negotiating", StringComparison.Ordinal)), "the negotiation on the staff screen");
        BackToTheMap(road);
    }

    private static int WeeksBetween(SeasonTime from, SeasonTime to) =>
        from.season == to.season ? to.week - from.week : Tournaments.GetSeasonMaxWeek(from.season) - from.week + to.week;

    // the week's tournament the player may enter, from its marker, to the next week's map (the season's end passed)
    internal static void PlayTheWeek(Road road, Action? recoverEnergy = null)
    {
        road.WaitFor("/home");
        string marker = Enterable(road);
        // the taps on markers, and the markers that did not answer theirs: the next try goes to another tournament's
        var taps = new List<string>();
        var unanswered = new HashSet<string>();
        if (!TapTheMarker(road, marker, taps))
            unanswered.Add(marker);
        // the map's chance prompts may come over the tournament's popup as it opens (an advert, the feed, the page's like,
        // the follow-us invitation): each passed as a player would, until Play takes the tap; a late arrival popup (a new
        // category unlocked) may take the marker's place, and the map shown again without the tournament: the player
        // closes it and taps the marker once more
        for (int step = 0, idle = 0; step < 300 && !road.CanTap("Play") && !road.route.StartsWith(MatchScreens.TournamentPlayRoute, StringComparison.Ordinal); step++)
        {
            if (TournamentWalk.CloseTheAdvert(road) || TournamentWalk.CloseTheFeed(road))
                continue;
            // a player out of energy is stopped by the energy popup before the tournament's: answered as the walk answers it
            if (recoverEnergy is not null && road.route is WorldMapScreens.EnergyPopupRoute or EnergyPopupScreens.Route)
                recoverEnergy();
            else if (road.route is FacebookLikePopupAppFlow.Route or FUOIAppFlow.Route)
                CloseTheArrivalPopup(road);
            else if (road.route.StartsWith("/home", StringComparison.Ordinal) && !road.Shows("Play") && ++idle >= 10)
            {
                marker = Enterable(road, unanswered);
                if (!TapTheMarker(road, marker, taps))
                    unanswered.Add(marker);
                idle = 0;
            }
            else
                road.Step(10);
        }
        if (road.CanTap("Play"))
            TournamentWalk.TapPastAChanceCover(road, "Play");
        else if (!road.route.StartsWith(MatchScreens.TournamentPlayRoute, StringComparison.Ordinal))
            throw new InvalidOperationException($"Road> the marker of {marker} opened no tournament in season {state.currentSeason} week {state.currentWeek} (rank {player.gameplay.rank}): "
                + $"at {road.route}, {MarkerState(road, marker)}; taps: {string.Join(" / ", taps.Take(6))}; texts shown: " + string.Join(" | ", road.VisibleTexts().Select(t => t.text.Trim()).Distinct().Take(40)));
        var walk = new TournamentWalk(road) { recoverEnergy = recoverEnergy };
        walk.PlayToTheEnd(marker);
        walk.LeaveForTheEndOfTheWeek();
        EndOfWeekChestRoadTests.OpenTheChestAndGoOn(road);
        for (int step = 0; step < 200 && road.route != "/home"; step++)
        {
            if (TournamentWalk.CloseTheAdvert(road))
                continue;
            if (road.Shows("Continue"))
            {
                // the retiring players' best ranks read as bare numbers beside their caption
                if (road.route.StartsWith("/npcretirement", StringComparison.Ordinal))
                    Assert.All(GameObject.FindObjectsByType<RetiringAndNewcommerNPC>().Where(r => r.gameObject.activeInHierarchy),
                        row => Assert.Matches("^[0-9]+$", row.m_NPCRetiringRank!.text));
                TapContinue(road);
            }
            else if (road.route.StartsWith("/home/", StringComparison.Ordinal) && PopupShown())
                CloseTheArrivalPopup(road); // a prompt the map's arrival drew by chance (the page's like, a rating...)
            else
                road.Step(30);
        }
    }

    // a marker tapped, with what lay at its centre and what came of it a few frames later; false when nothing came
    private static bool TapTheMarker(Road road, string city, List<string> taps)
    {
        GameObject control = road.Control(city);
        string before = $"{Road.PathOf(control)} at {Road.CenterOf(control)} ({road.Blocker(control, Road.ClickTarget) ?? "clear"}; router locked {(Router.instance as _Router.RouterImpl)?.isLocked})";
        _Router.Request? last = Router.history is { Count: > 0 } history ? history[^1] : null;
        road.Tap(city);
        road.Step(5);
        bool answered = Router.history is { Count: > 0 } now && now[^1] != last;
        taps.Add($"{city}: {before} -> {(answered ? road.route : "no route")}, now at {Road.CenterOf(control)} {road.Blocker(control, Road.ClickTarget) ?? "clear"}");
        return answered;
    }

    // what a marker that takes taps and opens nothing is: its route, the controls over it, its status
    private static string MarkerState(Road road, string city)
    {
        SimpleTournamentDefinitionViewModel? marker = GameObject.FindObjectsByType<SimpleTournamentDefinitionViewModel>()
            .FirstOrDefault(m => m.gameObject.activeInHierarchy && m.m_TournamentDefinitionNameText?.text == city);
        if (marker is null)
            return "no marker of that city";
        string blocker = road.Shows(city) ? road.Blocker(road.Control(city), Road.ClickTarget) ?? "nothing over it" : "its name not shown";
        return $"its route {marker.m_RouteButton?.URL} (spam block {marker.m_RouteButton?.enableSpamBlock}), {blocker}, the active tournament "
            + $"{Tournaments.GetActiveTournament(state)?.definition?.tournamentDefinitionId ?? "none"}, its definition {marker.tournamentDefinition?.tournamentDefinitionId} "
            + $"of week {marker.tournamentDefinition?.weekNumber}, entry refused for {(marker.tournamentDefinition is { } d ? TournamentEntryRule.Check(d) : TournamentEntryRule.Refusal.NoGameState)}";
    }

    // a screen goes on by its "Continue" and takes a while to leave (the season's end, still over the map as the new
    // week comes home): tapped again meanwhile, it starts leaving anew, and stays while the taps go on
    private static void TapContinue(Road road)
    {
        road.Tap("Continue");
        road.Step(30);
    }

    private static bool PopupShown() => GameObject.FindObjectsByType<KitPopup>().Any(p => p.isShown && p.gameObject.activeInHierarchy);

    // a popup of the map's arrival closed by the back key, as a player would
    private static void CloseTheArrivalPopup(Road road)
    {
        road.Back();
        road.Step(30);
    }

    // a tournament of the week open to the player's rank (the smallest first) whose marker takes a tap on the map at
    // rest, the map turned towards it as a player would; the map's arrival may bring a popup (a new category
    // unlocked), the feed or an advert over the markers: each passed as a player would; a marker that did not answer
    // a tap (its card hidden by the map's layout as the finger came down) is tried after the others
    internal static string Enterable(Road road, IReadOnlySet<string>? unanswered = null)
    {
        // a tournament already entered is the week's
        if (Tournaments.GetActiveTournament(state)?.definition is { } entered)
            return WorldMapWalk.Reach(road, [ShellText.Get("ID_CITY_" + entered.cityId)]);
        string[] cities = Tournaments.GetTournaments(state.currentSeason, state.currentWeek)
            .Where(d => d.minimumRankRequired <= 0 || player.gameplay.rank <= d.minimumRankRequired).Reverse().Select(d => ShellText.Get("ID_CITY_" + d.cityId))
            .OrderBy(c => unanswered?.Contains(c) == true).ToArray();
        return WorldMapWalk.Reach(road, cities, () =>
        {
            if (road.Shows("Continue") && road.Blocker(road.Control("Continue"), Road.ClickTarget) is null)
                TapContinue(road);
            else if (PopupShown())
                CloseTheArrivalPopup(road); // any other popup of the arrival (the sponsors' gift...)
            else
                return false;
            return true;
        });
    }
}
