using System.Collections;
using System.Diagnostics;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The tournament balancing tool: plays one chosen tournament many times, one a frame, on a private copy of the
/// career's players and ranking, and keeps every finished tournament for review. While its flag is on
/// (<see cref="ToolInUse"/>) the game ignores save requests. Before a run it notes the running game's tournament
/// slots and the definition's seed position; leaving the tool (<see cref="Leave"/>) puts them back, and only then
/// may the game save again.
/// </summary>
public sealed class TournamentSimulationToolSimulator
{
    /// <summary>Rounds a tournament may take before it counts as never ending.</summary>
    public const int MaxPasses = 100;
    public const string UserMark = "[USER]";

    private static TournamentSimulationToolSimulator? s_Instance;

    public static TournamentSimulationToolSimulator Instance => s_Instance ??= new TournamentSimulationToolSimulator();

    public bool m_ShouldUseToolGameState;

    private PlayerProfileDB m_PlayerProfileDBTool = new();
    private RankingModel m_RankingModelTool = new();
    private TournamentDefinition? m_TournamentDefinitionTool;
    private GameState? m_ToolCurrentGameState;
    private ChoicesMade m_CachedChoices = new();
    private readonly List<Tournament?> m_StockedResults = new();
    private int m_CurrentIndexTournament = -1;
    private string m_IsProcessingText = "";
    private Snapshot? m_Snapshot;

    public bool ToolInUse => m_ShouldUseToolGameState;
    public ChoicesMade CachedChoices => m_CachedChoices;
    public IReadOnlyList<Tournament?> StockedResults => m_StockedResults;
    public string isProcessingText => m_IsProcessingText;
    public int currentIndex => m_CurrentIndexTournament;

    /// <summary>The staff bonus added to the user's skills in the last run, 0 when none.</summary>
    public float m_BonusTLStaff { get; private set; }

    /// <summary>The tool's players of the last run.</summary>
    public PlayerProfileDB toolPlayers => m_PlayerProfileDBTool;

    /// <summary>Forgets the tool (a new run of the application, in tests).</summary>
    public static void ResetForNewRun() => s_Instance = null;

    /// <summary>A run over several frames: the first tournament in the same frame as the set-up, then one a frame.</summary>
    public IEnumerator SimulateTournament(ChoicesMade choices, bool shouldUseToolGameState, Action? callback)
    {
        if (m_IsProcessingText.Length > 0)
        {
            PlatformLog.Error("Already processing");
            yield return null;
            yield break;
        }
        var clock = Stopwatch.StartNew();
        if (!GenerateCachedData(choices, shouldUseToolGameState))
            yield break;
        m_StockedResults.Clear();
        PerformanceOptimizer.Instance.ResetPlayerContextCached();
        for (int i = 1; i <= choices.NumberSimulation; i++)
        {
            m_IsProcessingText = i + "/" + choices.NumberSimulation;
            m_StockedResults.Add(PlayOne());
            yield return null;
        }
        m_IsProcessingText = "";
        PlatformLog.Info("Generated " + m_StockedResults.Count + " in " + clock.Elapsed.TotalSeconds + " s");
        m_CurrentIndexTournament = m_StockedResults.Count - 1;
        if (callback is not null)
            callback();
        else
            GoToTournamentBracket(false);
        yield return null;
    }

    /// <summary>Runs the last choices again, the tool flag on.</summary>
    public IEnumerator ResimulateTournament() => SimulateTournament(m_CachedChoices, true, null);

    /// <summary>Plays a whole run at once (tests and the career simulator); gives the tournaments kept.</summary>
    public IReadOnlyList<Tournament?> RunAtOnce(ChoicesMade choices, bool shouldUseToolGameState)
    {
        IEnumerator run = SimulateTournament(choices, shouldUseToolGameState, () => { });
        while (run.MoveNext())
        {
        }
        return m_StockedResults;
    }

    public Tournament? GetCurrentTournament()
        => m_CurrentIndexTournament >= 0 && m_CurrentIndexTournament < m_StockedResults.Count ? m_StockedResults[m_CurrentIndexTournament] : null;

    public string GetNumeroCurrentTournamentString() => (m_CurrentIndexTournament + 1) + "/" + m_CachedChoices.NumberSimulation;

    public Tournament? SetAndGetTournamentPrevious(bool previous)
    {
        m_CurrentIndexTournament = Math.Clamp(m_CurrentIndexTournament + (previous ? -1 : 1), 0, Math.Max(0, m_StockedResults.Count - 1));
        return GetCurrentTournament();
    }

    /// <summary>Shows the current tournament on the bracket screen, as the running game's active tournament.</summary>
    public void GoToTournamentBracket()
    {
        Tournaments.SetActiveTournament(GetCurrentTournament(), Tournament.TournamentType.Normal);
        GoToBracket();
    }

    public void GoToTournamentBracket(bool previous)
    {
        SetAndGetTournamentPrevious(previous);
        GoToTournamentBracket();
    }

    public static void GoToBracket()
    {
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        QuenaroEngine.Router.DispatchTo(new _Router.Request("/tournament/resolved"), true);
    }

    /// <summary>
    /// Leaves the tool: the running game gets back its tournaments, their type and the definition's seed position,
    /// and only then does saving resume.
    /// </summary>
    public void Leave()
    {
        if (m_Snapshot is { } snapshot)
        {
            snapshot.Restore();
            m_Snapshot = null;
        }
        m_ShouldUseToolGameState = false;
    }

    /// <summary>The AI's auto-balancing modifier for its level against the user's; 0 when off or not configured.</summary>
    public float GetTennisLevelBonusAutoBalancingIfNeeded(float myPlayer, float otherPlayer)
        => GameConfiguration.autoBalancingAITennisLevelObject is { } table && m_CachedChoices.UseAutoBalancing
            ? table.GetAutoBalancingAITennisLevelForDifference(myPlayer - otherPlayer)
            : 0f;

    /// <summary>
    /// The score a proxy user takes at its rank: one point above the player below, or the common score of tied
    /// neighbours; -1 stands for a missing neighbour.
    /// </summary>
    public static int ProxyScore(int above, int below) => above == below ? below : below + 1;

    // --- the tool copy --------------------------------------------------------------------------------------

    private bool GenerateCachedData(ChoicesMade choice, bool shouldUseToolGameState)
    {
        PerformanceOptimizer.Instance.ResetPlayerContextCached();
        if (Game.currentGameState is not { } running)
        {
            PlatformLog.Error("No save");
            return false;
        }
        m_Snapshot ??= new Snapshot(running);
        m_ShouldUseToolGameState = false;
        GameState copy = new ProtoSerializer().DeepClone(running);
        m_ToolCurrentGameState = copy;
        m_ShouldUseToolGameState = shouldUseToolGameState;
        m_CachedChoices = choice;
        choice.Log();
        m_TournamentDefinitionTool = Tournaments.GetTournament(choice.SeasonNumber, choice.Tournament);
        if (m_TournamentDefinitionTool is null)
        {
            PlatformLog.Error("Cant find " + choice.SeasonNumber + " " + choice.Tournament);
            return false;
        }
        m_Snapshot.Remember(m_TournamentDefinitionTool);
        if (!choice.UseNormalSeed)
            m_TournamentDefinitionTool.playerInitialPosition = choice.CustomSeed;

        m_PlayerProfileDBTool = new PlayerProfileDB();
        m_PlayerProfileDBTool.Initialize();
        foreach (PlayerProfile npc in copy.playerProfileDB.npcs)
        {
            if (!choice.UseNPCTags)
                npc.npcWinTag = NPCWinTag.NoNPCWinTag;
            if (!choice.UsePlayer && npc.gameplay.rank == choice.CustomRank && npc.id is { } id)
            {
                id.type = ProfileType.PLAYABLE;
                npc.personal.lastName += UserMark;
                if (GameConfiguration.skillInterpolation is { } curve)
                    npc.skills = curve.CreateSkillFor(choice.CustomRank, true, false, false);
                if (!choice.UseNormalTL)
                    SetAllSkills(npc, choice.CustomTL);
            }
            m_PlayerProfileDBTool.AddOrUpdateProfile(npc);
        }
        m_BonusTLStaff = 0f;
        if (choice.UsePlayer && copy.playerProfileDB.player is { } player)
        {
            if (choice.UseUniqueBonus)
            {
                m_BonusTLStaff = UniqueBonusManager.Instance.GetTennisLevelBonusForSurfaceAndAllSurfaces(choice.Surface);
                AddToAllSkills(player, m_BonusTLStaff);
            }
            player.personal.lastName += UserMark;
            m_PlayerProfileDBTool.AddOrUpdateProfile(player);
        }
        m_RankingModelTool = copy.ranking;
        if (!choice.UsePlayer && !PlaceProxy(choice))
            return false;
        if (m_PlayerProfileDBTool.player is { } user)
            user.overridingSeed = choice.UseNormalSeed ? -1 : choice.CustomSeed;
        return true;
    }

    private bool PlaceProxy(ChoicesMade choice)
    {
        int above = -1, below = -1;
        foreach (RankingEntry entry in m_RankingModelTool.entries)
        {
            if (entry.rank == choice.CustomRank - 1)
                above = entry.score;
            else if (entry.rank == choice.CustomRank + 1)
                below = entry.score;
        }
        if (above == -1 && choice.CustomRank != 1)
            PlatformLog.Error("Cant find anybody above but rank != 1");
        if (below == -1 && choice.CustomRank != 1000)
            PlatformLog.Error("Cant find anybody under  but rank != 1000");
        int score = ProxyScore(above, below);
        if (m_PlayerProfileDBTool.player is not { id: { } proxy })
        {
            PlatformLog.Error("Null player ?");
            return false;
        }
        // the proxy's old entry as an NPC would put him in the draw twice, once without a profile
        m_RankingModelTool.entries.RemoveAll(e => e.profileId is { } id && id.id == proxy.id && id.type != ProfileType.PLAYABLE);
        m_RankingModelTool.SetScore(proxy, Math.Max(0, score));
        foreach (RankingEntry entry in m_RankingModelTool.entries)
        {
            if (entry.profileId?.id == proxy.id)
            {
                entry.rank = choice.CustomRank;
                entry.score = Math.Max(0, score);
            }
        }
        return true;
    }

    private Tournament? PlayOne()
    {
        if (m_TournamentDefinitionTool is not { } definition)
            return null;
        definition.ResetDistributionRanges();
        Tournament? tournament = Tournaments.CreateTournamentFrom(definition, m_RankingModelTool, m_PlayerProfileDBTool, m_CachedChoices.SeasonNumber,
            definition.weekNumber, GameConfiguration.tournamentCategorySpecificRulesObject, GlobalRandom.Range(1, 100000));
        return tournament is not null && PlayOut(tournament, m_PlayerProfileDBTool, m_CachedChoices.SeasonNumber) ? tournament : null;
    }

    /// <summary>
    /// Plays a tournament on the tool's copy of the game: each pass plays the user's match with the match engine, at
    /// the level of his own skills in the tool's table (with the computer's auto-balancing against him when chosen),
    /// then lets the career's own rule for a finished match play the rest of the round and draw the next one, or
    /// play every remaining round once the user is out. False (logged) when it has not ended after
    /// <see cref="MaxPasses"/> passes. The level helper gives any playable profile the running game's cached level of
    /// its managed player, so a user measured by it would play every run at the career player's level whatever rank
    /// and tennis level were chosen.
    /// </summary>
    public bool PlayOut(Tournament tournament, PlayerProfileDB players, int season)
    {
        if (tournament.definition is not { } definition)
            return false;
        GameState copy = m_ToolCurrentGameState ?? new GameState();
        copy.playerProfileDB = players;
        copy.currentSeason = season;
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, copy);
        copy.currentTournamentInProgressTypeKey = Tournaments.GetSavedTournamentType(Tournament.TournamentType.Normal) ?? "";
        TennisRules rules = DataModelView.TournamentClass.GetById(season, definition).GetTennisRules();
        for (int pass = 1; pass <= MaxPasses; pass++)
        {
            if (Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, copy) is not { } active)
            {
                PlatformLog.Error("No tournament in progress");
                continue;
            }
            if (players.player?.id is not { } user || active.GetNextMatchToPlayFor(user) is not { } match)
            {
                PlatformLog.Error("No nextmatch");
                continue;
            }
            match.matchLog = PlayUserMatch(match, players, rules, definition);
            if (MatchSimulationFlow.ApplyMatchOverRulesOnTournament(match, copy, active.GetCurrentPlayerTurnIndex(), false, false))
                return true;
        }
        PlatformLog.Error("Problem : tournament has no end ?");
        return false;
    }

    /// <summary>
    /// The user's match at point depth, energy skipped. Every side plays at the level its own skills give: the
    /// user is the tool's copy (the proxy's skills of his rank, or the player with his staff bonus), never the
    /// running game's player, whose cached level the career's own matches use.
    /// </summary>
    private MatchLog? PlayUserMatch(TournamentMatch match, PlayerProfileDB players, TennisRules rules, TournamentDefinition definition)
    {
        var builder = new MatchSimulator.Builder()
            .SetSkillInterpolation(GameConfiguration.skillInterpolation)
            .SetEnergySimulationConfiguration(GameConfiguration.energyConfiguration)
            .SetEconomicsConfigurationObject(GameConfiguration.economicsConfigurationObject)
            .SetPointWonDecision(GameConfiguration.pointWonDecisionConfiguration)
            .SetSimulationDepth(MatchSimulator.SimulationDepth.Point)
            .SetMatchGameplayConfiguration(GameConfiguration.matchGameplayConfigurationObject)
            .SetPointSimulationConfiguration(GameConfiguration.pointSimulationConfiguration)
            .SetGameSimulationConfiguration(GameConfiguration.gameSimulationConfiguration)
            .SetTimeSimulationConfiguration(GameConfiguration.timeSimulationConfiguration)
            .SetTennisRules(rules)
            .SetPlayerProfileConfiguration(GameConfiguration.playerProfileConfiguration)
            .SetTieBreakEnabledLastSet(definition.tieBreakEnabledInLastSet);
        var sides = new List<(PlayerProfile profile, float level)>();
        foreach (TournamentMatch.Participant participant in match.participants)
        {
            if (players.GetPlayerProfile(participant.profileId) is not { } profile)
                continue;
            var context = new PlayerContext(new DataModelView.PlayerProfile(profile));
            builder.AddPlayer(profile, context, participant.teamId);
            sides.Add((profile, Players.CalculateTennisLevel(profile, context)));
        }
        if (sides.Count < 2)
        {
            PlatformLog.Error("No nextmatch");
            return null;
        }
        float l0 = sides[0].level, l1 = sides[1].level;
        bool user0 = sides[0].profile.id.type == ProfileType.PLAYABLE, user1 = sides[1].profile.id.type == ProfileType.PLAYABLE;
        float b0 = user1 ? GetTennisLevelBonusAutoBalancingIfNeeded(l0, l1) : 0f;
        float b1 = user0 ? GetTennisLevelBonusAutoBalancingIfNeeded(l1, l0) : 0f;
        MatchSimulator simulator = builder.Build();
        while (simulator.HasNext())
            simulator.Next(l0 + b0, l1 + b1, true, -1, false);
        return simulator.matchLog;
    }

    private static void SetAllSkills(PlayerProfile profile, float value)
    {
        foreach (Skill skill in profile.skills.skills)
            skill.value = value;
    }

    private static void AddToAllSkills(PlayerProfile profile, float bonus)
    {
        foreach (Skill skill in profile.skills.skills)
            skill.value += bonus;
    }

    /// <summary>What a run changes in the running game and what leaving the tool puts back.</summary>
    private sealed class Snapshot(GameState state)
    {
        private readonly Tournament? m_Normal = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, state);
        private readonly Tournament? m_Event = Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament, state);
        private readonly string m_TypeKey = state.currentTournamentInProgressTypeKey;
        private readonly Dictionary<TournamentDefinition, int> m_Seeds = new();

        public void Remember(TournamentDefinition definition) => m_Seeds.TryAdd(definition, definition.playerInitialPosition);

        public void Restore()
        {
            Tournaments.SetActiveTournament(m_Normal, Tournament.TournamentType.Normal, state);
            Tournaments.SetActiveTournament(m_Event, Tournament.TournamentType.EventTournament, state);
            state.currentTournamentInProgressTypeKey = m_TypeKey;
            foreach ((TournamentDefinition definition, int seed) in m_Seeds)
                definition.playerInitialPosition = seed;
        }
    }
}
