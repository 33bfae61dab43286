/*
 * Works through a queue of steps that share one state: result is the data being built and result2
 * is a view over it. A caller calls Next while hasNext is true and then reads the two results. The
 * first step creates the state; the later ones return without effect when what they need is
 * missing. ResetToUpdatePlayer queues the player steps again on the same state, whereas UpdateNPCs
 * works on a state passed in and uses neither the queue nor the results. The static deck methods
 * at the end stand apart from the steps and read the deck configuration directly.
 */
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Builds the world of a new game as a list of named steps run one at a time: an empty state in season 1,
/// week 1, the managed player, the starting NPCs and their ranking, the previous winners of season 1, and the
/// staff, trainings and tournaments the balancing tools ask for. The
/// steps write only the state they build, so a whole generation may run on a worker thread.
/// </summary>
public sealed partial class GameStateGenerator
{
    /// <summary>Profile id of the managed player.</summary>
    public const string PlayerProfileIdText = "player";

    private readonly Builder m_Builder;
    private readonly List<Action> m_Steps = new();

    public GameStateGenerator(Builder builder)
    {
        m_Builder = builder;
        // The order matters: the player and NPCs must be scored before a rank can be looked up,
        // the skill step sets the training capacity that the inventory step then raises to at
        // least 1, and the tournaments draw on the finished ranking and profiles.
        m_Steps.AddRange([_00_CreateGameState, _01a_InsertPlayer, _02_InsertNPCs, _02b_UpdatePlayerRanking,
            _03_GenerateSkills, _03b_GenerateSkillForPlayer, _04_FillPreviousWinners, _05_UpdateInventory, _06_SimulateTournaments]);
    }

    /// <summary>
    /// Null until the first step has run.
    /// </summary>
    public GameState? result { get; set; }
    /// <summary>
    /// Made anew each time the player is inserted, so a reference taken before that step shows the
    /// earlier view.
    /// </summary>
    public DataModelView.GameState? result2 { get; set; }

    public bool hasNext => m_Steps.Count > 0;

    public void Next()
    {
        if (m_Steps.Count == 0)
            return;
        Action step = m_Steps[0];
        // Removed before it runs, so a step that throws is not tried again: the next call goes on
        // with the step after it.
        m_Steps.RemoveAt(0);
        step();
    }

    /// <summary>The four player steps again, on the state already generated, with the submitted player's template.</summary>
    public void ResetToUpdatePlayer(Builder.PlayerBuilder? playerBuilder)
    {
        // The NPCs, previous winners and simulated tournaments of the first run stay as they are,
        // since their steps are not queued again. Steps still waiting are dropped, so the first
        // run should be finished; with no result yet, the four steps do nothing.
        m_Builder.playerBuilder = playerBuilder;
        m_Steps.Clear();
        m_Steps.AddRange([_01a_InsertPlayer, _02b_UpdatePlayerRanking, _03b_GenerateSkillForPlayer, _05_UpdateInventory]);
    }

    /// <summary>Refreshes the starting NPCs of a loaded state from the current definitions, keeping their gameplay state.</summary>
    public void UpdateNPCs(GameState currentGameState)
    {
        if (m_Builder.npcs is null)
            return;
        NPCGenerator generator = NewNPCGenerator();
        // The definition is discarded, as its initial points only serve a new game; no ranking
        // score is set here.
        while (generator.Next(out PlayerProfile? profile, out _))
            currentGameState.playerProfileDB.UpdateNPCProfileExceptGameplay(profile);
        currentGameState.npcRankUpdated = true;
        Game.UpdateGameState();
    }

    /// <summary>
    /// A new generator for each use, because Next moves it forward through the definitions until it
    /// returns false.
    /// </summary>
    private NPCGenerator NewNPCGenerator() => new NPCGenerator.Builder()
        .SetInitialPlayerDefinitions(m_Builder.npcs)
        .SetDefaultInventory(m_Builder.defaultNPCInventory)
        .Build();

    private InitialPlayerParameters? initialParameters => m_Builder.economicsConfiguration?.m_InitialPlayerParameters;

    private void _00_CreateGameState()
    {
        // Read once, so that the creation and edition stamps of a new state are equal.
        long now = Timestamp.Now;
        var state = new GameState
        {
            activeTournament = null,
            currentWeek = 1,
            currentSeason = 1,
            ranking = new RankingModel(),
            flow = new GameState.Flow { lastEndOfSeasonShown = 0, lastRetirementSeason = 1 },
            playerProfileDB = new PlayerProfileDB(),
            tournamentLogsDB = new TournamentLogsDB(),
        };
        state.operationStatus = new OperationStatus { creationTimestamp = now, editionTimestamp = now };
        if (state.currentCareer < 1)
            state.currentCareer = 1;
        result = state;
        result2 = new DataModelView.GameState(state);
    }

    private void _01a_InsertPlayer()
    {
        if (result is null)
            return;
        Builder.PlayerBuilder? playerBuilder = m_Builder.playerBuilder;
        // The template is cloned because the id, currency and inventory are written into the
        // profile below; the submitted template stays unchanged and can serve another run.
        PlayerProfile profile = playerBuilder?.playerProfile is { } template
            ? new ProtoSerializer().DeepClone(template)
            : new PlayerProfile();
        // Replaces whatever id the template carried. The PLAYABLE type is what IsPlayable later
        // looks for to find the player's match in a tournament.
        profile.id = new PlayerProfileId { id = PlayerProfileIdText, type = ProfileType.PLAYABLE };
        if (initialParameters is { } p)
        {
            if (playerBuilder is null || playerBuilder.useInitialPlayerCurrency)
                ApplyStartingCurrency(profile, p);
            if (playerBuilder is null || playerBuilder.useInitialPlayerInventory)
                ApplyStartingInventory(profile, p);
        }
        // on the second run this replaces the default player of the first; a view keeps the views it has
        // indexed, so a new one is made for the later steps to reach the record now in the table
        result.playerProfileDB.AddOrUpdateProfile(profile);
        result2 = new DataModelView.GameState(result);
        // A first score, in place before the NPC step computes the ranking;
        // _02b_UpdatePlayerRanking settles the final one. Without a player builder, the score is
        // first set there.
        if (playerBuilder is not null)
            result.ranking.SetScore(profile.id, playerBuilder.playerScore);
    }

    private static void ApplyStartingCurrency(PlayerProfile profile, InitialPlayerParameters p)
    {
        profile.currency.experience = p.xp;
        profile.currency.experienceLevel = p.xpLevel;
        profile.currency.softCurrency = p.playerSC;
        profile.currency.hardCurrency = p.playerHC;
        // The age goes with the currency: a template whose currency flag is off keeps its own age
        // too.
        profile.personal.age = p.startAge;
        // An event currency needs both an id and a positive amount, otherwise no entry is added.
        if (!string.IsNullOrEmpty(p.playerECId) && p.playerECAmount > 0)
            profile.currency.inGameEventCurrencies.Add(new PlayerProfile.CurrencyState.InGameEventCurrency
            {
                currencyEventID = p.playerECId,
                amount = p.playerECAmount,
            });
    }

    private static void ApplyStartingInventory(PlayerProfile profile, InitialPlayerParameters p)
    {
        PlayerProfile.Inventory inventory = profile.inventory;
        inventory.numberOfCardSlots = p.tacticHandSize;
        inventory.equippedMatchTacticCardDeckIndex = 0;
        var deck = new MatchTacticCardDeck();
        deck.matchTacticCardIds.AddRange(p.equippedTactic);
        // Decks from the template are dropped, so the starting deck is the only one and the
        // equipped index 0 points to it.
        inventory.matchTacticCardDecks.Clear();
        inventory.matchTacticCardDecks.Add(deck);
        foreach (InitialPlayerParameters.TacticInstance entry in p.inventoryTactics)
        {
            // Tactics already owned through the template count as well. With 2 copies owned and an
            // entry of 5 for the same class, the player ends with 3; when the class is not owned
            // yet, the entry gives the full 5.
            TacticInstance? owned = inventory.tacticInstances.Find(t => t.tacticCardClassId == entry.tacticClassId);
            // a repeated class adds one copy, not its own count
            if (owned is not null)
                owned.count++;
            else
                inventory.tacticInstances.Add(new TacticInstance { count = entry.count, tacticCardClassId = entry.tacticClassId });
        }
    }

    private void _02_InsertNPCs()
    {
        if (result is null)
            return;
        if (m_Builder.npcs is not null)
        {
            NPCGenerator generator = NewNPCGenerator();
            while (generator.Next(out PlayerProfile? profile, out NPCDefinition? definition))
            {
                if (!string.IsNullOrEmpty(m_Builder.defaultNPCPlayStyle))
                    profile!.playStyle = m_Builder.defaultNPCPlayStyle;
                result.playerProfileDB.AddOrUpdateProfile(profile);
                // Only the score is stored inside the loop; the ranking is computed once below,
                // after the last NPC.
                result.ranking.SetScore(profile!.id, definition!.initialPoints);
            }
        }
        // Runs even without NPC definitions, so that the next step can look up entries by rank.
        result.ranking.UpdateRanking(result.playerProfileDB);
    }

    private void _02b_UpdatePlayerRanking()
    {
        PlayerProfile? player = result?.playerProfileDB.player;
        if (result is null || player is null)
            return;
        Builder.PlayerBuilder? playerBuilder = m_Builder.playerBuilder;
        // A missing player builder counts as asking for the configured score. If there is no
        // economics configuration either, the score stays as it is and the ranking is still
        // updated.
        if (playerBuilder is null || playerBuilder.useInitialPlayerScore)
        {
            // read through the configuration service, not from the builder
            if (GameConfiguration.economicsConfigurationObject is { } economics)
                result.ranking.SetScore(player.id, economics.m_InitialPlayerParameters.rankingPoints);
            result.ranking.UpdateRanking(result.playerProfileDB);
            return;
        }
        if (playerBuilder.scoreSetterType == Builder.PlayerBuilder.ScoreSetterType.Rank)
        {
            // If the entry at the wanted rank has 2400 points, the player gets 2401 and so stands
            // a point ahead of it. With no entry at that rank, the step ends and the player keeps
            // the score given at insertion.
            RankingEntry? entry = result.ranking.GetRank(playerBuilder.playerRank);
            if (entry is null)
                return;
            result.ranking.SetScore(player.id, entry.score + 1);
        }
        else
        {
            result.ranking.SetScore(player.id, playerBuilder.playerScore);
        }
        result.ranking.UpdateRanking(result.playerProfileDB);
    }

    // the NPCs' skills come with their definitions: nothing to generate
    private void _03_GenerateSkills() { }

    private void _03b_GenerateSkillForPlayer()
    {
        PlayerProfile? player = result?.playerProfileDB.player;
        if (player is null)
            return;
        if (initialParameters is { } p)
        {
            // Written before the generated skills, so that the import below has the last word when
            // the rank override is on.
            foreach (InitialPlayerParameters.SkillValue skill in p.skillValues)
                player.skills[skill.skillType] = skill.value;
            // A half goes to the even neighbour: 2.5 gives 2 and 3.5 gives 4. The value comes from
            // the configured skills, before any generated ones are imported; the inventory step
            // raises a 0 to 1.
            player.inventory.trainingQueueCapacity = (int)Math.Round(player.skills[SkillType.HardWorker], MidpointRounding.ToEven);
        }
        Builder.PlayerBuilder? playerBuilder = m_Builder.playerBuilder;
        // Needs both the override and a skill curve; with either missing, the player keeps the
        // skills already set.
        if (playerBuilder is { overrideRankForSkillGeneration: true } && m_Builder.skillsGeneration is { } curve)
        {
            Skills generated = curve.CreateSkillFor(playerBuilder.rankForSkillGeneration,
                addOffset: player.id.type == ProfileType.PLAYABLE, applyAutoBalancing: false, isASpecialNPC: player.isASpecialNPC);
            player.skills.Import(generated);
        }
    }

    private void _04_FillPreviousWinners()
    {
        if (result is null || m_Builder.tournamentPreviousWinners is null)
            return;
        foreach (TournamentFirstSeasonPreviousWinner winner in m_Builder.tournamentPreviousWinners)
        {
            // The definition is looked up in season 1 for its week number, while the result is
            // logged under season 0: a tournament of week 3 gives a winner for season 0, week 3.
            // An id without a definition is skipped.
            TournamentDefinition? definition = m_Builder.tournaments?.GetTournament(1, winner.tournamentDefinitionId);
            // the winners stand as the results of the season before the first
            if (definition is not null)
                result.tournamentLogsDB.AddWeekLog(0, definition.weekNumber, definition.tournamentDefinitionId, winner.previousWinnerID);
        }
    }

    private void _05_UpdateInventory()
    {
        PlayerProfile? player = result?.playerProfileDB.player;
        if (player is null)
            return;
        // Hiring and training go through the view, which is why the insert step has to renew
        // result2. If there is no inventory view, no staff is hired and no training is started.
        DataModelView.PlayerProfile.Inventory? inventory = result2?.firstPlayer?.inventory;
        // Taken once, so all the offsets count from the same moment. A negative offset gives a
        // date in the past: -86400 is one day ago.
        DateTime now = Platform.SystemClock.UtcNow;
        foreach (Builder.StaffHiringBuilder hiring in m_Builder.staffHiringBuilders)
        {
            if (DataModelView.StaffClass.GetById(hiring.staffClassId) is not { } staffClass || inventory is null)
                continue;
            inventory.HireStaff(staffClass, now.AddSeconds(hiring.hireOffsetFromNow), disableCheck: true);
            // The hired record is looked up again by class to reach its data; if the hiring left
            // none, there is nothing to adjust.
            if (inventory.GetStaffInstanceFromStaffClassID(staffClass.staffClassId)?._source is not { } hired)
                continue;
            // Without the override the full contract length applies, even when the hiring date
            // lies in the past.
            hired.simulatedWeekLeft = hiring.overrideRemainingWeeks ? hiring.remainingWeeks : staffClass.contractWeekDuration;
            // Comes after the weeks are set, so an ended contract has 0 weeks left whatever the
            // override says.
            if (hiring.hasEnded)
            {
                hired.status = StaffInstance.Status.OffDuty;
                hired.simulatedWeekLeft = 0;
            }
        }
        foreach (Builder.TrainingBuilder training in m_Builder.trainingBuilders)
        {
            if (DataModelView.TrainingClass.GetById(training.trainingClassId) is { } trainingClass)
                inventory?.StartTraining(trainingClass, now.AddSeconds(training.startOffsetFromNow), disableCheck: true);
        }
        // Keeps room for at least one training, also when no economics configuration set a
        // capacity.
        player.inventory.trainingQueueCapacity = Math.Max(1, player.inventory.trainingQueueCapacity);
    }

    private void _06_SimulateTournaments()
    {
        if (result is null || m_Builder.tournaments is not { } tournaments)
            return;
        foreach (Builder.TournamentSimulationBuilder simulation in m_Builder.tournamentsToSimulate)
        {
            TournamentDefinition? definition = tournaments.GetTournament(simulation.tournamentSeason, simulation.tournamentDefinitionId);
            // Each tournament is created from the ranking and profiles as the simulations before
            // it left them.
            result.activeTournament = tournaments.CreateTournamentFrom(definition, result.ranking, result.playerProfileDB,
                result.currentSeason, result.currentWeek, null, -1);
            // Ends the whole step, not just this simulation: the tournaments listed after it are
            // not played.
            if (result.activeTournament is not { } tournament || definition is null)
                return;
            int turnCount = definition.turnCount;
            // With 5 turns, -1 and 8 both give 5 rounds, while 0 and -3 give none and leave the
            // tournament created but unplayed.
            int rounds = simulation.roundsToSimulateCount == -1 ? turnCount : Math.Clamp(simulation.roundsToSimulateCount, 0, turnCount);
            TennisRules rules = DataModelView.TournamentClass.GetById(simulation.tournamentSeason, definition).GetTennisRules();
            for (int round = 0; round < rounds; round++)
                SimulateRound(tournaments, tournament, round, rules);
            // Scoring is kept for tournaments simulated over all their turns; one stopped earlier
            // stays active with no ranking change from here.
            if (rounds == turnCount && m_Builder.ranking is { } ranking)
                ranking.OnTournamentScored(result, tournament, simulation.tournamentSeason, result.playerProfileDB.player, TurnsPassed(tournament));
        }
    }

    // the player wins every match of his that the generation decides; the others are simulated
    private void SimulateRound(_Tournaments.ITournaments tournaments, Tournament tournament, int round, TennisRules rules)
    {
        // Turns are added one by one by CreateNextTurn, so a round exists only if the one before
        // it was played.
        if (round >= tournament.turns.Count)
            return;
        TournamentTurn turn = tournament.turns[round];
        // With no match for the player, the round is left unsimulated and no next turn is created.
        TournamentMatch? playerMatch = turn.matches.Find(m => IsPlayable(m, 0) || IsPlayable(m, 1));
        if (playerMatch is null)
            return;
        int side = IsPlayable(playerMatch, 0) ? 0 : 1;
        MatchLog log = MatchLog.New();
        log.winningPlayerIndex = side;
        log.winningTeamIndex = side;
        // The player's result is recorded before the other matches are simulated, and the next
        // turn is created last, once the whole round has been dealt with. The side, 0 or 1, serves
        // as both player and team index.
        playerMatch.matchLog = log;
        tournaments.SimulateMatches(result!.playerProfileDB, turn, rules, tournament, true, null, 0, false);
        tournaments.CreateNextTurn(tournament);
    }

    /// <summary>
    /// The count check covers a match whose participants are not all known, and a participant
    /// without a profile id is not taken for the player.
    /// </summary>
    private static bool IsPlayable(TournamentMatch match, int index)
        => index < match.participants.Count && match.participants[index].profileId?.type == ProfileType.PLAYABLE;

    // the last round (round 0 not searched) in which the player plays, counted from 1; 1 when none
    private int TurnsPassed(Tournament tournament)
    {
        PlayerProfileId? playerId = result?.playerProfileDB.player?.id;
        // Searched from the end, so the first hit is the furthest round reached. If the player's
        // last match is in turns[3], the result is 4.
        for (int round = tournament.turns.Count - 1; round >= 1; round--)
        {
            if (tournament.turns[round].matches.Exists(m => m.participants.Exists(p => p.profileId == playerId)))
                return round + 1;
        }
        return 1;
    }

    /// <summary>
    /// Gives a profile the one deck of its play style for its rank (500 when it is not ranked), equipped, with the
    /// hand size of that style and rank.
    /// </summary>
    public static void SetPlayerDeck(PlayerProfile player, RankingModel? ranking)
    {
        // The same rank picks both the deck and the hand size, so the two fit together.
        int rank = ranking?.GetRank(player.id)?.rank ?? UnrankedDeckRank;
        List<MatchTacticCardDeck> decks = player.inventory.matchTacticCardDecks;
        decks.Clear();
        decks.Add(GetDeck(player.playStyle, rank));
        player.inventory.equippedMatchTacticCardDeckIndex = 0;
        player.inventory.numberOfCardSlots = GetHandSize(player.playStyle, rank);
    }

    /// <summary>A new deck filled from the deck configuration of the play style and rank; empty without one.</summary>
    public static MatchTacticCardDeck GetDeck(string playStyle, int rank)
    {
        var deck = new MatchTacticCardDeck();
        // Without a deck configuration the whole chain is skipped and the deck stays empty.
        GameConfiguration.tacticCardDeckConfiguration?.GetDeckConfiguration(playStyle, rank).PopulateDeck(deck);
        return deck;
    }

    /// <summary>The hand size of the play style and rank; 4 without the deck configuration.</summary>
    public static int GetHandSize(string playStyle, int rank)
        => GameConfiguration.tacticCardDeckConfiguration?.GetNumberOfCardSlots(playStyle, rank) ?? DefaultHandSize;

    private const int UnrankedDeckRank = 500;
    private const int DefaultHandSize = 4;
}
