using _Economics;
using _Game;
using _GameConfiguration;
using _Ranking;
using _Scheduler;
using _Tournaments;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A career to review screens on: a new game generated from a seed on the built-in configuration, then played
/// headless week after week (the player enters the week's most open tournament and every match of it is played
/// out by the match engine; the end of each week runs as the game runs it) until a chosen week, and written as
/// the game's save in the data folder, so the next start of the game opens it. The players who retired at the
/// last turn of a season reached wait for the retirement screen ("/npcretirement").
/// </summary>
/// <remarks>Runs on a scene of its own before the game's: it leaves no object and no service registered.</remarks>
public static class ReviewCareer
{
    public const string PlayerFirstName = "Rafa";
    public const string PlayerLastName = "Volley";
    /// <summary>The player's country, as profile creation always gives one: screens draw its flag.</summary>
    public const string PlayerCountry = "ESP";

    /// <summary>Weeks of a season at most, for checking a target week.</summary>
    public const int MaxWeek = 52;

    /// <summary>Writes the career reaching <paramref name="target"/>; false (logged) when it could not be made.</summary>
    /// <remarks>
    /// With <paramref name="rank"/>, the player plays his weeks from the start with the skills of a player of that rank, in the
    /// tournaments that rank enters: his rank, points, titles and record are the ones those games give him.
    /// With <paramref name="rounds"/>, he then enters the target week's tournament and plays that many of its rounds.
    /// </remarks>
    public static bool Write(int seed, SeasonTime target, string saveId, int? rounds = null, int? rank = null)
    {
        if (target.season < 1 || target.week < 1 || target.week > MaxWeek)
        {
            PlatformLog.Error($"ReviewCareer> No week {target.season}:{target.week}: seasons count from 1, weeks from 1 to {MaxWeek}.");
            return false;
        }
        using IDisposable unrecorded = AppAnalytics.HoldBack();
        GameObject services = NewServices("ReviewCareerServices", out GameHost gameHost);
        // the season changes order equal scores with generators of their own: seeded from the career's seed, the
        // career comes out the same on every run
        var tieSeeds = new Random(seed);
        services.GetComponent<RankingHost>()!.service.tieOrderSource = () => new Random(tieSeeds.Next());
        try
        {
            if (NewGame(gameHost, seed, saveId) is not { } state)
            {
                PlatformLog.Error("ReviewCareer> The new game could not be generated.");
                return false;
            }
            if (rank is { } skilled && !TakeSkillsOf(state, skilled))
                return false;
            if (!PlayTo(state, target, rank))
                return false;
            if (rank is not null)
                AsAnnouncedRank(state);
            if (rounds is { } played)
            {
                if (!EntersReviewedTournament(state))
                    return false;
                PlayWeek(state, played, true, null, out _);
            }
            SocialWorldMapPopups.AsOfferedThisWeek(state);
            AsArrivedToday(state);
            // written straight away: the game itself holds back saves while the tutorial's tournament is under way
            UserData.SaveSavegameNoFeedback(saveId, state, null);
            // a player past his first week answered the advert-consent question at his first launch (declined here)
            if (target != SeasonTime.Origin)
            {
                AdsMediationManager.StoreConsentAnswer(false);
                Preferences.Save();
            }
            PlatformLog.Info($"ReviewCareer> Seed {seed}: a career at season {state.currentSeason}, week {state.currentWeek}, rank {state.ranking.GetRank(state.playerProfileDB.player!.id)?.rank}, saved as {saveId}.");
            return true;
        }
        // the tool's one boundary: whatever the generation or a week throws ends in a line and no save, not a crash
        catch (Exception e)
        {
            PlatformLog.Error($"ReviewCareer> The career of seed {seed} could not be played to {target.season}:{target.week}: {e}");
            return false;
        }
        finally
        {
            GameObject.DestroyImmediate(services);
        }
    }

    /// <summary>An inactive-then-active object holding the game's services for a headless career; the caller destroys it.</summary>
    public static GameObject NewServices(string name, out GameHost gameHost)
    {
        var services = new GameObject(name);
        services.SetActive(false);
        services.AddComponent<LogManager>();
        services.AddComponent<SchedulerHost>();
        services.AddComponent<GameConfigurationHost>();
        gameHost = services.AddComponent<GameHost>();
        GameplayServices.AddTo(services);
        services.SetActive(true);
        return services;
    }

    /// <summary>A new game generated from <paramref name="seed"/> for the review player; null when it could not be made.</summary>
    public static GameState? NewGame(GameHost gameHost, int seed, string saveId)
    {
        Tournaments.Initialize();
        GlobalRandom.InitState(seed);
        GameImpl game = gameHost.service;
        game.PrepareNewGameState();
        var submitted = new PlayerProfile();
        submitted.personal.firstName = PlayerFirstName;
        submitted.personal.lastName = PlayerLastName;
        submitted.personal.countryCode = PlayerCountry;
        return game.NewGameState(saveId, submitted) ? Game.currentGameState : null;
    }

    /// <summary>
    /// The player already came to the world map today: the day's sponsor gift is taken and the announcements of the offers
    /// and of a running gem discount were shown, so a screen opened for review is not covered by the first arrival's popups.
    /// </summary>
    private static void AsArrivedToday(GameState state)
    {
        GameState.DailyRewardsInfo info = state.dailyRewardsInfo ??= new GameState.DailyRewardsInfo();
        if (GameConfiguration.dailyRewardsObject is { } rewards)
            WorldMapDailyReward.PrepareRewards(info, rewards, info.consecutiveDayCount, TournamentEntryRule.CurrentPlayerRank());
        info.mustDisplay = false;
        SpecialOfferManager.Instance.InitializeData();
        foreach (PlayerProfile.Inventory.SpecialOfferHistory history in SpecialOfferManager.Instance.SpecialOffers.Values)
            history.popUpDisplayedOnce = true;
        DiscountBankManager.Instance.RefreshCurrentDiscountInSave();
        if (state.discountHCsaved is { } discount)
            discount.popUpDisplayedOnce = true;
    }

    /// <summary>
    /// A player who climbed to his rank saw its ranking bracket announced on the way: the world map does not announce it over
    /// the screen reviewed.
    /// </summary>
    private static void AsAnnouncedRank(GameState state)
    {
        if (state.ranking.GetRank(state.playerProfileDB.player!.id) is { } reached && GameConfiguration.zazededObject?.baseLikesNewRankObject is { } brackets)
            state.lastRankIndex = Math.Max(state.lastRankIndex, brackets.GetRankIndex(reached.rank));
    }

    /// <summary>Gives the player the skills the career's curve gives a player of <paramref name="rank"/>; false (logged) for no such rank.</summary>
    private static bool TakeSkillsOf(GameState state, int rank)
    {
        if (rank < 1 || state.ranking.GetRank(rank) is null)
        {
            PlatformLog.Error($"ReviewCareer> No rank {rank} in a ranking of {state.ranking.GetMaxRank()} places.");
            return false;
        }
        if (GameConfiguration.skillInterpolation is { } curve)
            state.playerProfileDB.player!.skills.Import(curve.CreateSkillFor(rank, addOffset: true, applyAutoBalancing: false, isASpecialNPC: false));
        return true;
    }

    /// <summary>
    /// Whether the player may enter the reviewed week's tournament: the season finals seat only the ranks their rule lets in,
    /// so a career below them is refused (logged) rather than pictured in a draw the game would never let him into.
    /// </summary>
    private static bool EntersReviewedTournament(GameState state)
    {
        if (FinalsOfTheWeek(state) is not { } finals)
            return true;
        int rank = state.ranking.GetRank(state.playerProfileDB.player!.id)?.rank ?? 0;
        if (TournamentEntryRule.IsRankAboveMinimum(rank, finals.minimumRankRequired))
            return true;
        PlatformLog.Error($"ReviewCareer> The player, rank {rank}, does not qualify for {finals.tournamentDefinitionId} (rank {finals.minimumRankRequired} at most) at the end of his weeks: give the career a higher rank to play at.");
        return false;
    }

    private static TournamentDefinition? FinalsOfTheWeek(GameState state)
        => Tournaments.GetTournaments(state.currentSeason, state.currentWeek)
            .FirstOrDefault(d => d.weekPlayable != 0 && Tournaments.GetTournamentType(d.categoryId) == Tournament.TournamentType.FinalsNormal);

    /// <summary>Plays the weeks up to <paramref name="target"/>, each in the tournament the player's <paramref name="rank"/> enters (the most open without one).</summary>
    private static bool PlayTo(GameState state, SeasonTime target, int? rank)
    {
        // each week moves time on; a calendar that stops moving (the end of a career) ends the walk
        while (new SeasonTime(state.currentSeason, state.currentWeek).CompareTo(target) < 0)
        {
            var before = new SeasonTime(state.currentSeason, state.currentWeek);
            PlayWeek(state, int.MaxValue, false, rank, out _);
            if (!EndWeek(state))
            {
                PlatformLog.Error($"ReviewCareer> The calendar stops at season {before.season}, week {before.week}, before {target.season}:{target.week}.");
                return false;
            }
        }
        return true;
    }

    /// <summary>Runs the end of the week as the game runs it; false when the calendar did not move on (the end of a career).</summary>
    public static bool EndWeek(GameState state)
    {
        var before = new SeasonTime(state.currentSeason, state.currentWeek);
        List<string> retired = [], newcomers = [];
        EndOfWeekAppFlow.AutoEndOfWeek(retired, newcomers);
        // the season's retirees wait for the retirement screen, as after the week's narration
        if (retired.Count > 0)
            PersistentData.Instance.SetRetiredIDs(retired, newcomers);
        return new SeasonTime(state.currentSeason, state.currentWeek).CompareTo(before) > 0;
    }

    /// <summary>
    /// Enters the week's normal tournament open to the lowest rank and plays all of it, crediting each of the player's
    /// matches as its post-match screen credits it (experience and the levels it reaches too). Gives the tournament (null
    /// for a week without one) and the soft currency credited.
    /// </summary>
    public static Tournament? PlayWeek(GameState state, out int earnings) => PlayWeek(state, int.MaxValue, false, null, out earnings);

    /// <summary>
    /// As <see cref="PlayWeek(GameState, out int)"/>, up to <paramref name="rounds"/> rounds. The reviewed week's tournament is the
    /// season finals when the week holds them, so their groups can be seen; with <paramref name="rank"/>, the week's tournament is
    /// the most prestigious that rank may enter.
    /// </summary>
    private static Tournament? PlayWeek(GameState state, int rounds, bool reviewed, int? rank, out int earnings)
    {
        earnings = 0;
        if (EnterWeekTournament(state, reviewed, rank) is not { definition: not null } tournament)
            return null;
        TennisRules rules = DataModelView.TournamentClass.GetById(state.currentSeason, tournament.definition!).GetTennisRules();
        PlayerProfile player = state.playerProfileDB.player!;
        if (rounds <= 0)
            return tournament;
        do
        {
            TournamentTurn turn = tournament.turns[^1];
            // a group day leaves the player's match to the match screen: he plays it first, as there
            TournamentMatch? own = turn.isGroupTurn ? tournament.GetNextMatchToPlayFor(player.id) : null;
            if (own is not null)
                own.matchLog = Tournaments.SimulateMatch(state.playerProfileDB, own, rules, null, tournament.definition, null);
            Tournaments.SimulateMatches(state.playerProfileDB, turn, rules, tournament, false, null, 0, true);
            if ((own ?? turn.matches.Find(m => m.participants.Exists(p => p.profileId == player.id))) is { matchLog: not null } match)
            {
                earnings += PostMatchFlow.CreditWithoutScreens(state, player, match, tournament);
                // counted as the end of a match on screen counts it: the match screens choose their difficulty by it
                state.appStatistics.playedMatchesCount++;
            }
            if (!Tournaments.CreateNextTurn(tournament))
            {
                state.appStatistics.totalTournamentCompleted++;
                break;
            }
        }
        while (--rounds > 0);
        return tournament;
    }

    /// <summary>Enters the week's normal tournament open to the lowest rank and makes it the active one; none when the week has none.</summary>
    public static Tournament? EnterWeekTournament(GameState state) => EnterWeekTournament(state, false, null);

    /// <summary>
    /// As <see cref="EnterWeekTournament(GameState)"/>; with <paramref name="finals"/>, the season finals when the week holds them;
    /// with <paramref name="rank"/>, the normal tournament of the lowest minimum rank that rank meets.
    /// </summary>
    private static Tournament? EnterWeekTournament(GameState state, bool finals, int? rank)
    {
        var normal = Tournaments.GetTournaments(state.currentSeason, state.currentWeek)
            .Where(d => d.weekPlayable != 0 && Tournaments.GetTournamentType(d.categoryId) == Tournament.TournamentType.Normal).ToList();
        TournamentDefinition? definition = (finals ? FinalsOfTheWeek(state) : null)
            ?? (rank is { } place ? normal.Where(d => TournamentEntryRule.IsRankAboveMinimum(place, d.minimumRankRequired)).MinBy(d => d.minimumRankRequired) : null)
            ?? normal.MaxBy(d => d.minimumRankRequired);
        return definition is null ? null : EnterTournament(state, definition);
    }

    /// <summary>
    /// Draws <paramref name="definition"/> for the state's week and makes it the active normal tournament; none when it can't be
    /// drawn. Its groups are named from the week's seed, as the world map enters it, so they bear the names its start popup showed.
    /// </summary>
    public static Tournament? EnterTournament(GameState state, TournamentDefinition definition)
    {
        Tournament? tournament = Tournaments.CreateTournamentFrom(definition, state.ranking, state.playerProfileDB, state.currentSeason,
            state.currentWeek, GameConfiguration.tournamentCategorySpecificRulesObject, TournamentGroupNames.Seed(state));
        if (tournament is null)
            return null;
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, state);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        state.tournamentGroupNamesSeed = 0;
        return tournament;
    }
}
