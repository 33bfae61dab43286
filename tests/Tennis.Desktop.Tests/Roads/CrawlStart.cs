using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A career the crawl starts from: the generated career of <paramref name="seed"/> at <paramref name="week"/> (its
/// tournament entered and <paramref name="rounds"/> rounds played), its save edited by <paramref name="edit"/> before
/// the boot. <paramref name="explores"/> are the route beginnings explored past home (all when null, home alone when empty): a start that
/// brings a few screens does not crawl the whole game again; with <paramref name="tutorialStepsOnly"/> only the screens
/// where a tutorial step waits are explored (the tutorial is followed, not the game around it).
/// </summary>
internal sealed record CrawlStart(string name, int seed, SeasonTime week, int? rounds = null, Action<DataModel.GameState>? edit = null,
    string[]? explores = null, bool tutorialStepsOnly = false, int maxScreens = 400, string? liveEvents = null)
{
    /// <summary>The plain career the whole game is crawled from, but the match: a start of its own plays into one.</summary>
    public static readonly CrawlStart Plain = new("week 10 of season 2", 7, new SeasonTime(2, 10), explores: ["/home", "/tournament/show", "/tournament/bracket"]);

    public static readonly CrawlStart[] All =
    [
        Plain,
        new("week 3 of season 1", 7, new SeasonTime(1, 3), explores: []),
        new("the Turin week", 7, new SeasonTime(1, 47), explores: []),
        new("this week's tournament entered", 7, new SeasonTime(2, 10), 0, explores: ["/tournament"]),
        new("this week's tournament entered, no energy left", 7, new SeasonTime(1, 5), 0, NoEnergy, explores: ["/tournament"]),
        new("the week's tournament played to its end", 7, new SeasonTime(1, 30), 9, explores: ["/tournament", "/endofweek"]),
        new("a career in its tutorial", 7, SeasonTime.Origin, tutorialStepsOnly: true),
        new("a live event running", 7, new SeasonTime(2, 10), explores: ["/inGameEventsPopup", "/tournament/bracket"], liveEvents: "screenshots/live-events"),
        new("this week's tournament's match played on, no drink left", 7, new SeasonTime(2, 10), 0, NoDrink, explores: ["/tournament/show", "/tournament/match", "/match"]),
        new("the coach's hiring popup", 7, new SeasonTime(2, 10), explores: ["/home#staff", "/home/staff/hire/TENNIS_COACH"]),
        new("the trainings with no energy left", 7, new SeasonTime(2, 10), edit: NoEnergy, explores: ["/home#training", "/home/training/Physical/details/ID_TRAINING_POWER", "/home/training/popup"]),
        new("a live event ended, two of its tournaments played", 7, new SeasonTime(2, 10), edit: TwoEventTournamentsPlayed, explores: ["/inGameEventsPopup"],
            liveEvents: "screenshots/live-events-ended"),
        new("a thin card collection after many matches, this week's tournament entered", 7, new SeasonTime(2, 10), 0, ThinCollection, explores: ["/tournament/show", "/tournament/match"]),
    ];

    // one copy of each card owned, and many matches played since the chest recommendation was last due
    private static void ThinCollection(DataModel.GameState state)
    {
        foreach (DataModel.TacticInstance card in state.playerProfileDB.player!.inventory.tacticInstances)
            card.count = 1;
        state.recommendationEligibilitySaved = PlayerHelpers.NewRecommendationEligibilityParams();
        state.recommendationEligibilitySaved.nbCurrentMatchPlayedWhenIneligible = 50;
    }

    // the results the end of an event's tournament records, for two tournaments of the event of that folder
    private static void TwoEventTournamentsPlayed(DataModel.GameState state)
    {
        state.eventTournamentResults ??= new DataModel.GameState.InGameEventTournamentResults();
        foreach (int turnsWon in new[] { 1, 3 })
            state.eventTournamentResults.values.Add(new DataModel.GameState.InGameEventTournamentResult
            {
                tournamentID = "ID_TOURNAMENT_EVENT_SUMMER_CUP", turnsWon = turnsWon, campaignID = "ID_EVENT_SUMMER_CUP_2026_1", eventCampaignConfigID = "ID_EVENT_SUMMER_CUP",
            });
    }

    private static void NoDrink(DataModel.GameState state) => state.playerProfileDB.player!.inventory.energyDrinkCount = 0;

    // no energy left, and none recovered since: the save's stamp of the last recovery is now
    private static void NoEnergy(DataModel.GameState state)
    {
        state.playerProfileDB.player!.gameplay.energy = 0f;
        state.flow.lastPlayerEnergyUpdate = Timestamp.Now;
    }

    /// <summary>The start checks the quit offer on home; the others have it checked by the plain start.</summary>
    public bool checksQuitOffer => this == Plain;

    public bool Explores(string route) => explores is null || explores.Any(e => route.StartsWith(e, StringComparison.Ordinal));

    /// <summary>The live events' folder of the repository, read instead of their server; null for none.</summary>
    public string? liveEventsFolder => liveEvents is null ? null : Path.Combine(RepositoryRoot(), liveEvents);

    private static string RepositoryRoot()
    {
        for (DirectoryInfo? at = new(AppContext.BaseDirectory); at is not null; at = at.Parent)
            if (Directory.Exists(Path.Combine(at.FullName, "screenshots")) && File.Exists(Path.Combine(at.FullName, "Tennis.slnx")))
                return at.FullName;
        throw new DirectoryNotFoundException("CrawlStart> no repository above " + AppContext.BaseDirectory);
    }

    /// <summary>Writes the career into the data folder, edited.</summary>
    public void Prepare()
    {
        Assert.True(ReviewCareer.Write(seed, week, ReviewOptions.SaveId, rounds));
        if (edit is null)
            return;
        DataModel.GameState state = UserData.LoadSavegame(ReviewOptions.SaveId)!;
        edit(state);
        Assert.True(UserData.SaveSavegameNoFeedback(ReviewOptions.SaveId, state, null));
    }

    public override string ToString() => name;
}
