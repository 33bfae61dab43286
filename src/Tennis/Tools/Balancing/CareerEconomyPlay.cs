using _EnergyRecovery;
using _Game;
using _Staff;
using _Training;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Plays whole careers headless to measure the game's economy: a new game from a seed, then week after week one
/// day of the player's life on a clock of its own, the week played in one sitting from the morning. The sensible
/// manager takes the day's sponsor gift, keeps the staff the next trainings need, trains, builds his deck (crafts,
/// fills his hand, buys bank chests with spare gems and coins), enters the most prestigious tournament open to him
/// and lets the computer's card play play his cards; the passive player only enters and plays. Neither spends gems
/// on energy: each plays his matches one after the other, past the energy popup as <see cref="FreePlayerEnergy"/>
/// says, the clock running through every match, screen, video and wait. Each of the player's matches is played as
/// on the match screen (point by point, both hands dealt, the opponent's cards played by the computer); the other
/// matches at game depth as the career plays them.
/// </summary>
/// <remarks>Runs on its own services and clock, and leaves neither behind.</remarks>
public static class CareerEconomyPlay
{
    public const string SaveId = "CareerEconomy";
    public const string PrizeMoney = "prize money", DailyGift = "daily gift", WeekEnd = "week end", WeekChest = "tournament chest", EntryFee = "entry fee",
        LevelUp = "level-up";

    /// <summary>One game week a day: the day starts at 9, and the matches follow the morning's choices.</summary>
    public static readonly TimeSpan OneDay = TimeSpan.FromDays(1);
    /// <summary>The screens of a week outside its matches: the map, the entry, the week's end and its chest, the morning's choices.</summary>
    public static readonly TimeSpan WeekScreens = TimeSpan.FromMinutes(2);
    /// <summary>The screens around each match: the draw, the pre-match screen, the post-match card.</summary>
    public static readonly TimeSpan MatchScreens = TimeSpan.FromMinutes(1);
    /// <summary>An energy video watched to its end.</summary>
    public static readonly TimeSpan VideoTime = TimeSpan.FromSeconds(35);
    /// <summary>The longest a player waits for his energy before a match: an energy that never comes back stops the career.</summary>
    public static readonly TimeSpan MaxWait = TimeSpan.FromHours(20);

    /// <summary>Seconds of match-screen time a frame moves.</summary>
    private const float Frame = 0.1f;
    /// <summary>Frames a match may take at most: a match that never ends stops the career.</summary>
    private const int MaxFrames = 2_000_000;

    private static readonly DateTime s_FirstMorning = new(2030, 1, 7, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Plays a career of at most <paramref name="maxSeasons"/> seasons; what was played so far (logged) when it stops early.</summary>
    public static CareerEconomyCareer Play(int seed, bool managed, int maxSeasons)
    {
        var career = new CareerEconomyCareer(seed, managed);
        DateTime now = s_FirstMorning;
        Func<DateTime> clock = () => now;
        SystemClock.Set(clock);
        GameObject services = ReviewCareer.NewServices("CareerEconomyServices", out GameHost gameHost);
        // as the game's start-up: the match's card plays are reported
        PersistentData.Instance.InitializeEventAnalytics();
        try
        {
            if (ReviewCareer.NewGame(gameHost, seed, SaveId) is not { } state)
            {
                PlatformLog.Error("CareerEconomy> The new game could not be generated.");
                return career;
            }
            // as the game's start-up: the ad units' pacing from the save
            AdsUnitTimerManager.Create().LoadFromSave();
            var recovery = new EnergyRecoveryImpl { m_Flow = state.flow, m_PlayerProfileDB = state.playerProfileDB };
            state.flow.lastPlayerEnergyUpdate = Timestamp.Now;
            CareerEconomySeason season = NewSeason(state);
            while (state.currentSeason <= maxSeasons)
            {
                var day = new Day(state, season, managed, recovery, clock, t => now = t);
                if (!day.Play())
                    break;
                TakeWeekChest(state, season);
                bool moved = false;
                Book(season, state.playerProfileDB.player!, WeekEnd, () => moved = ReviewCareer.EndWeek(state));
                if (!moved)
                    break;
                career.SeeRank(RankOf(state), PlayerHelpers.GetPlayerAge());
                season.bestRank = Best(season.bestRank, RankOf(state));
                if (state.currentSeason != season.season)
                {
                    Close(season, state, clock);
                    career.seasons.Add(season);
                    season = NewSeason(state);
                }
                now = now.Date + OneDay + TimeSpan.FromHours(9);
            }
            if (season.matches.Any())
            {
                Close(season, state, clock);
                career.seasons.Add(season);
            }
            return career;
        }
        // the tool's one boundary: whatever a week throws ends the career here with a line, the seasons played kept
        catch (Exception e)
        {
            PlatformLog.Error($"CareerEconomy> The career of seed {seed} stopped: {e}");
            return career;
        }
        finally
        {
            GameObject.DestroyImmediate(services);
            SystemClock.Set(null);
            PersistentData.LastServerTime = null;
        }
    }

    /// <summary>Runs <paramref name="action"/> and books the change of the player's coins and gems to <paramref name="source"/>.</summary>
    public static void Book(CareerEconomySeason season, PlayerProfile player, string source, Action action)
    {
        long coins = player.currency.softCurrency, gems = player.currency.hardCurrency;
        action();
        season.Book(source, player.currency.softCurrency - coins, player.currency.hardCurrency - gems);
    }

    /// <summary>The week's tournament chest, opened as the end-of-week screen opens it.</summary>
    private static void TakeWeekChest(GameState state, CareerEconomySeason season)
    {
        if (Tournaments.GetActiveTournamentInstance() is not { } shown || PlayerHelpers.GetManagedPlayerProfile() is not { } player)
            return;
        if ((shown.GetEarningsOfPlayer(player.id) ?? shown.GetOrCalculateEarningsForPlayer(player.id)) is { canConsume: true } chest)
            Book(season, state.playerProfileDB.player!, WeekChest, () => player.inventory.Collect(chest));
    }

    public static int RankOf(GameState state) => state.ranking.GetRank(state.playerProfileDB.player!.id)?.rank ?? 0;

    private static int Best(int best, int rank) => rank < 1 ? best : best < 1 ? rank : Math.Min(best, rank);

    private static CareerEconomySeason NewSeason(GameState state)
        => new() { season = state.currentSeason, age = PlayerHelpers.GetPlayerAge() };

    private static void Close(CareerEconomySeason season, GameState state, Func<DateTime> clock)
    {
        season.threeSittings = CareerEconomyPace.Replay(season.weeks, CareerEconomyPace.ThreeSittingsADay);
        season.anHour = CareerEconomyPace.Replay(season.weeks, CareerEconomyPace.AnHourADay);
        SystemClock.Set(clock);
        PlayerProfile player = state.playerProfileDB.player!;
        PerformanceOptimizer.Instance.ResetPlayerContextCached();
        season.tennisLevel = PlayerHelpers.GetTennisLevel();
        season.endRank = RankOf(state);
        season.experienceLevel = player.currency.experienceLevel;
        season.coinsHeld = player.currency.softCurrency;
        season.gemsHeld = player.currency.hardCurrency;
    }

    /// <summary>One day of the player's career: the morning's choices, then the week's tournament in one sitting.</summary>
    private sealed class Day(GameState state, CareerEconomySeason season, bool managed, EnergyRecoveryImpl recovery, Func<DateTime> clock, Action<DateTime> setClock)
        : IFreePlayerEnergy
    {
        private readonly PlayerProfile m_Record = state.playerProfileDB.player!;
        private readonly CareerEconomyWeek m_Week = new() { week = state.currentWeek };

        public float energy => m_Record.gameplay.energy;
        public DateTime now => clock();

        /// <summary>Plays the day; false when a match could not be played or the energy never came back (logged).</summary>
        public bool Play()
        {
            DateTime morning = clock();
            season.weeks.Add(m_Week);
            try
            {
                return PlayWeek();
            }
            finally
            {
                m_Week.time = clock() - morning;
            }
        }

        private bool PlayWeek()
        {
            DataModelView.PlayerProfile player = PlayerHelpers.GetManagedPlayerProfile()!;
            // the day's first start of the game reads the trainings anew: levels above the season's caps go
            player.inventory.InitializeTrainings();
            CatchUp();
            if (managed)
            {
                float rested = energy;
                // the server's time is the day's: the gift's day is believed without asking a server
                PersistentData.LastServerTime = clock();
                if (WorldMapDailyReward.NeedToDisplay())
                    Book(season, m_Record, DailyGift, WorldMapDailyReward.CreditRewards);
                CareerEconomyManager.ManageStaff(player, season, m_Record);
                CareerEconomyManager.StartTrainings(player, season, m_Record);
                CareerEconomyManager.SpeedUpLongestTraining(player, season, m_Record);
                CareerEconomyDeck.Manage(player, season, m_Record);
                CatchUp();
                m_Week.trainingEnergy = Math.Max(0f, rested - energy);
            }
            Spend(WeekScreens);
            if (Enter() is not { } tournament)
                return true;
            while (tournament.GetNextMatchToPlayFor(m_Record.id) is { } match && !tournament.isOver)
            {
                if (!FreePlayerEnergy.GetPast(this, clock() + MaxWait))
                {
                    PlatformLog.Error($"CareerEconomy> The player's energy did not come back in season {state.currentSeason}, week {state.currentWeek}: {energy:0.#}.");
                    return false;
                }
                if (!PlayMatch(tournament, match))
                    return false;
            }
            if (tournament.isOver && tournament.GetWinner() == m_Record.id && tournament.definition is { } definition)
                season.titles[definition.categoryId] = season.titles.GetValueOrDefault(definition.categoryId) + 1;
            return true;
        }

        /// <summary>The energy recovered and the trainings and negotiations ended by the clock's time.</summary>
        private void CatchUp()
        {
            recovery.PerformPlayerEnergyRecovery();
            (global::Training.instance as TrainingImpl)?.UpdateTrainingStatus();
            (global::Staff.instance as StaffImpl)?.UpdateStaffStatus();
            PerformanceOptimizer.Instance.ResetPlayerContextCached();
        }

        /// <summary>Time on the screens, his energy coming back meanwhile.</summary>
        private void Spend(TimeSpan time)
        {
            setClock(clock() + time);
            CatchUp();
        }

        public float drinkEnergy => m_Record.inventory.energyDrinkCount >= 1 && energy < PopupEnergyAppFlowView.FullEnergy
            ? GameConfiguration.energyConfiguration?.energyGainedPerEnergyDrink ?? 0f : 0f;

        public void Drink()
        {
            if (MatchSimulationFlow.TryDrink(m_Record, GameConfiguration.energyConfiguration, PopupEnergyAppFlowView.FullEnergy))
                m_Week.drinks++;
        }

        public float videoEnergy
        {
            get
            {
                AdsUnitTimerManager pacing = AdsUnitTimerManager.Instance;
                return energy < PopupEnergyAppFlowView.FullEnergy && pacing.PlayerCanSpeedUp(AdsUnitType.RVEnergy) && pacing.PlayerCanSeeNextVideoOfThisType(AdsUnitType.RVEnergy)
                    ? pacing.GetEnergyGrantedForCurrentIndexVideo() : 0f;
            }
        }

        public void WatchVideo()
        {
            Spend(VideoTime);
            AdsUnitTimerManager.Instance.CreditEnergyVideo();
            m_Week.videos++;
        }

        public void Wait(TimeSpan time)
        {
            Spend(time);
            m_Week.waited += time;
        }

        /// <summary>The week's most prestigious normal tournament the player may enter (the lowest minimum rank he meets).</summary>
        private Tournament? Enter()
        {
            TournamentDefinition? definition = Tournaments.GetTournaments(state.currentSeason, state.currentWeek)
                .Where(d => d.weekPlayable != 0 && Tournaments.GetTournamentType(d.categoryId) == Tournament.TournamentType.Normal
                    && TournamentEntryRule.Check(d) == TournamentEntryRule.Refusal.None)
                .MinBy(d => d.minimumRankRequired);
            if (definition is null)
                return null;
            Tournament? tournament = null;
            Book(season, m_Record, EntryFee, () => tournament = WorldMapFlow.EnterTournament(definition));
            return tournament;
        }

        /// <summary>Plays the player's match as the match screen does and moves the career on; false when it could not be played.</summary>
        private bool PlayMatch(Tournament tournament, TournamentMatch match)
        {
            var record = new CareerEconomyMatchRecord
            {
                energyAtStart = energy,
                recoveryPerSecond = PlayerHelpers.GetManagedPlayerProfile()?.inventory.GetEnergyGainRate(DataModelView.PlayerProfile.Inventory.SkillContext.All) ?? 0f,
                drinksHeld = m_Record.inventory.energyDrinkCount,
                drinksObtained = m_Record.inventory.energyDrinkCount + m_Record.inventory.totalNumberOfDrinkUsed,
                round = tournament.GetLastTurnOf(m_Record.id, false),
                category = tournament.definition?.categoryId,
                // the rank the match screen reads the opponent's energy range by
                opponentRank = match.participants.FirstOrDefault(p => p.profileId?.type == ProfileType.NONPLAYABLE)?.profileId is { } opponent
                    ? state.playerProfileDB.GetPlayerProfile(opponent)?.gameplay.rank ?? 0 : 0,
            };
            MatchLog? log = CareerEconomyMatch.Play(state, tournament, match, managed, Frame, MaxFrames, out record.seconds, out record.opponentEnergy);
            if (log is null || !log.hasAWinner)
            {
                PlatformLog.Error($"CareerEconomy> The player's match of season {state.currentSeason}, week {state.currentWeek} did not end.");
                return false;
            }
            record.energyAtEnd = energy;
            m_Week.matches.Add(record);
            match.matchLog = log;
            if (match.participants[log.winningPlayerIndex].profileId == m_Record.id)
                season.wins++;
            else
                season.losses++;
            MatchSimulationFlow.ApplyMatchOverRules(match, state);
            if (log.GetEarning(m_Record.id, false) is { collected: false } earning)
                Book(season, m_Record, PrizeMoney, () => earning.Collect(m_Record));
            // the post-match screen offers one level-up, which gives its gems and refills the energy
            if (Economics.CanLevelUp(m_Record))
            {
                Book(season, m_Record, LevelUp, LevelUpWithRefill);
                record.levelUp = true;
            }
            // the result is in the career: the record kept to resume a match left mid-way goes, as once it is saved
            AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
            // the match's time passes without recovery, which the match screen pauses; it restarts from its end
            setClock(clock() + TimeSpan.FromSeconds(record.seconds));
            state.flow.lastPlayerEnergyUpdate = Timestamp.Now;
            Spend(MatchScreens);
            return true;
        }
        private void LevelUpWithRefill()
        {
            Economics.LevelUp(m_Record);
            new EnergyRefill(m_Record, GameConfiguration.energyConfiguration?.m_EnergyRefillLevelUp ?? 0f).Complete();
        }
    }
}
