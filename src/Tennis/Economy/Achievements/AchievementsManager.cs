using DataModel;
using Platform;
using QuenaroEngine;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis;

/// <summary>
/// The achievements and daily challenges of the career: one saved entry per configured achievement, kept in a map in
/// the save's order. Features report facts by validation group (<see cref="RefreshProgress(Group, int[], string[], bool)"/>);
/// an entry whose progress reaches exactly 1 is done, queues its completion banner and waits to be collected.
/// Nothing here saves: the callers do.
/// </summary>
public sealed partial class AchievementsManager
{
    public const string LogTag = "Achievements";

    private static AchievementsManager? s_Instance;

    /// <summary>Entries by achievement id, in the save's order (passes, family grouping and daily draws follow it).</summary>
    private readonly Dictionary<string, GameState.AchievementData> m_AllAchievements = new(StringComparer.Ordinal);
    private readonly List<string> m_Order = [];
    private bool m_Initialized;
    // the game state the map was built from: a loaded or replaced save is picked up on next use
    private GameState? m_InitializedFrom;

    /// <summary>The completion banner of the home screens; none headless.</summary>
    public IAchievementNotification? m_AchievementNotification;

    /// <summary>The groups whose achievements a running live event may list by campaign.</summary>
    public readonly List<Group> achievementsGroupsToCheck = [Group.EventsGetReputationXFromEvent];

    /// <summary>The one manager; its entries are (re)built from the current game state on first use after a load.</summary>
    public static AchievementsManager Instance
    {
        get
        {
            AchievementsManager instance = s_Instance ??= new AchievementsManager();
            if (Game.currentGameState is { } state && (!instance.m_Initialized || !ReferenceEquals(state, instance.m_InitializedFrom)))
                instance.InitializeData();
            return instance;
        }
    }

    public bool Initialized => m_Initialized;

    internal static void ResetForTests() => s_Instance = null;

    /// <summary>The entries in their order, with their ids.</summary>
    public IEnumerable<GameState.AchievementData> entries => m_Order.Select(id => m_AllAchievements[id]);

    public GameState.AchievementData? GetAchievementData(string? achievementId)
        => achievementId is null ? null : m_AllAchievements.GetValueOrDefault(achievementId);

    internal static VelmoraAchievementObject? definitionsAsset => GameConfiguration.velmoraAchievementObject;

    internal static VelmoraAchievement? Definition(string? achievementId) => definitionsAsset?.GetAchievementDefinition(achievementId);

    public void Initialize()
    {
        if (!m_Initialized || !ReferenceEquals(Game.currentGameState, m_InitializedFrom))
            InitializeData();
    }

    /// <summary>Fills the map from the save, then adds a fresh entry for every definition the save lacks.</summary>
    public void InitializeData()
    {
        Clear();
        GameState? state = Game.currentGameState;
        if (state is null)
            return;
        m_InitializedFrom = state;
        foreach (GameState.AchievementData? entry in state.achievementData)
        {
            // of two entries with one id the first is used; the other stays in the save untouched
            if (entry?.achievementId is { Length: > 0 } id && m_AllAchievements.TryAdd(id, entry))
                m_Order.Add(id);
        }
        foreach (VelmoraAchievement? definition in definitionsAsset?.definitions ?? [])
        {
            if (definition?.achievementId is not { Length: > 0 } id || m_AllAchievements.ContainsKey(id))
                continue;
            var entry = new GameState.AchievementData();
            ResetAchievementData(entry, definition);
            state.achievementData.Add(entry);
            Add(entry);
        }
        m_Initialized = m_AllAchievements.Count > 0;
    }

    private void Clear()
    {
        m_AllAchievements.Clear();
        m_Order.Clear();
        m_Initialized = false;
        m_InitializedFrom = null;
    }

    private void Add(GameState.AchievementData entry)
    {
        if (m_AllAchievements.TryAdd(entry.achievementId, entry))
            m_Order.Add(entry.achievementId);
    }

    /// <summary>Back to the start: active unless a daily challenge, a daily's target drawn again when it is random.</summary>
    public static void ResetAchievementData(GameState.AchievementData entry, VelmoraAchievement definition)
    {
        entry.achievementActive = definition.achievementType != VelmoraAchievement.AchievementType.DailyChallenge;
        entry.achievementDone = false;
        entry.achievementRewardCollected = false;
        entry.allScreenAnimationPlayed = false;
        entry.hasFailed = false;
        entry.achievementId = definition.achievementId;
        entry.achievementProgress = 0f;
        entry.savedArgInt = 0;
        entry.savedArgsString.Clear();
        entry.savedArgsInt.Clear();
        if (definition.achievementType == VelmoraAchievement.AchievementType.DailyChallenge && definition.validationArgInt < 0)
        {
            // an empty or reversed range gives its minimum rather than throwing
            int min = definition.validationArgIntRandomMin, max = definition.validationArgIntRandomMax;
            entry.dailyValidationArgInt = max > min ? GlobalRandom.Range(min, max) : min;
        }
    }

    /// <summary>The target: the configured one, or the drawn one when the configured one is negative.</summary>
    public static int Target(GameState.AchievementData entry, VelmoraAchievement definition)
        => definition.validationArgInt < 0 ? entry.dailyValidationArgInt : definition.validationArgInt;

    public void RefreshProgress(Group group, int fact) => RefreshProgress(group, [fact], [], false);

    public void RefreshProgress(Group group, float fact) => RefreshProgress(group, [(int)fact], [], false);

    public void RefreshProgress(Group group, int[] ints, bool flag) => RefreshProgress(group, ints, [], flag);

    public void RefreshProgress(Group group, string[] strings, bool flag) => RefreshProgress(group, [], strings, flag);

    /// <summary>The rule pass: every active, unfinished entry of the group moves by its rule; any entry at exactly 1 becomes done.</summary>
    public void RefreshProgress(Group group, int[] ints, string[] strings, bool flag)
    {
        ints ??= [];
        strings ??= [];
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        foreach (string id in m_Order.ToArray())
        {
            GameState.AchievementData entry = m_AllAchievements[id];
            if (!entry.achievementActive || entry.achievementDone || entry.hasFailed || Definition(id) is not { } definition)
                continue;
            if (definition.validationGroup == group)
            {
                // an older save's replay must not advance today's challenges: the pass ends there
                if (m_RetrocompatibilityInProgress && definition.achievementType == VelmoraAchievement.AchievementType.DailyChallenge)
                    return;
                ApplyRule(group, entry, definition, ints, strings, flag, player);
            }
            CompleteWhenFull(entry, definition);
        }
    }

    private void CompleteWhenFull(GameState.AchievementData entry, VelmoraAchievement definition)
    {
        if (entry.hasFailed || entry.achievementDone || !entry.achievementActive || entry.achievementProgress != 1f)
            return;
        entry.achievementDone = true;
        DisplayAllScreenNotification();
        AppAnalytics.achievementCompleted(definition.achievementId, definition.familyLevel, Game.gameState?.screenName ?? "");
    }

    /// <summary>Fails a short-lived achievement; any other kind is refused with a log line.</summary>
    public void FailAchievement(string achievementId)
    {
        if (GetAchievementData(achievementId) is { } entry && Definition(achievementId) is { achievementType: VelmoraAchievement.AchievementType.ShortLived })
        {
            entry.hasFailed = true;
            LogManager.DebugLog("AchievementsManager> Fail Achievement : " + achievementId + " FAILED!", LogTag);
            return;
        }
        LogManager.DebugLog("AchievementsManager> Error, can not fail : " + achievementId + ", this is not a SHORT-LIVED achievement!", LogTag);
    }

    /// <summary>The failure pass: at a new season (age limits) and when players retire (a named opponent).</summary>
    public void FailAchievement(Group group, string[] strings, int[] ints)
    {
        if (definitionsAsset is not { } asset)
            return;
        strings ??= [];
        ints ??= [];
        foreach (VelmoraAchievement? definition in asset.definitions)
        {
            if (definition is null || definition.validationGroup != group || definition.achievementType != VelmoraAchievement.AchievementType.ShortLived
                || GetAchievementData(definition.achievementId) is not { achievementActive: true, achievementDone: false, hasFailed: false } entry)
                continue;
            switch (group)
            {
                case Group.BreakthroughTop100BeforeAge or Group.WinCategoryTournamentAtAge when ints.Length > 0:
                    if (definition.validationArgInt < ints[0])
                    {
                        FailAchievement(definition.achievementId);
                        if (group == Group.WinCategoryTournamentAtAge)
                            entry.savedArgInt = (int)entry.achievementProgress;
                    }
                    break;
                case Group.BreakthroughTop100BeforeAge or Group.WinCategoryTournamentAtAge:
                    break;
                case Group.BeatPlayerBeforeRetirement:
                    if (strings.Length > 0 && strings[0] == definition.validationArgsString.FirstOrDefault())
                        FailAchievement(definition.achievementId);
                    break;
                default:
                    PlatformLog.Error("Cant find " + group);
                    break;
            }
        }
    }

    /// <summary>Queues the banner of every done entry not yet announced, by its all-screen display level.</summary>
    public void DisplayAllScreenNotification()
    {
        if (m_AchievementNotification is not { } banner)
            return;
        var ids = new List<string>();
        foreach (GameState.AchievementData entry in entries)
        {
            if (entry.achievementDone && !entry.allScreenAnimationPlayed)
            {
                entry.allScreenAnimationPlayed = true;
                ids.Add(entry.achievementId);
            }
        }
        foreach (string id in ids.OrderBy(id => id, new AchievementComparer(AchievementComparer.ComparingRule.DisplayAllScreen)))
            banner.RequestDisplayAchievement(id);
    }

    /// <summary>The home screen lets queued banners show.</summary>
    public void AllowAchievementNotifications()
    {
        if (m_AchievementNotification is { } banner)
            banner.AllowNotifications = true;
    }

    /// <summary>A new career: persistent entries of the previous career carry over, every other one starts afresh.</summary>
    public void ApplyEndOfCareer(GameState oldGameState)
    {
        Clear();
        if (Game.currentGameState is { } state)
        {
            var previous = new Dictionary<string, GameState.AchievementData>(StringComparer.Ordinal);
            foreach (GameState.AchievementData? old in oldGameState?.achievementData ?? [])
                if (old?.achievementId is { } id)
                    previous.TryAdd(id, old);
            state.achievementData.Clear();
            foreach (VelmoraAchievement? definition in definitionsAsset?.definitions ?? [])
            {
                if (definition?.achievementId is not { Length: > 0 } id || m_AllAchievements.ContainsKey(id))
                    continue;
                GameState.AchievementData? entry = definition.persistentWithCareer == 1 ? previous.GetValueOrDefault(id) : null;
                if (entry is null)
                {
                    entry = new GameState.AchievementData();
                    ResetAchievementData(entry, definition);
                }
                state.achievementData.Add(entry);
                Add(entry);
            }
        }
        InitializeData();
    }

    /// <summary>A new field of players: achievements about one named opponent start again.</summary>
    public void ResetRankingLinkedAchievements()
    {
        foreach (GameState.AchievementData entry in entries)
            if (Definition(entry.achievementId) is { validationGroup: Group.BeatPlayerBeforeRetirement } definition)
                ResetAchievementData(entry, definition);
    }

    public void DebugResetAchievement(string achievementId)
    {
        if (GetAchievementData(achievementId) is { } entry && Definition(achievementId) is { } definition)
            ResetAchievementData(entry, definition);
    }

    /// <summary>A diagnostic line with an entry's state, its rule and the facts.</summary>
    public static void LogAchievement(Group group, int[] ints, string[] strings, bool flag, GameState.AchievementData entry, VelmoraAchievement definition)
    {
        string head = entry.achievementDone ? "AchievementsManager> Achievement Completed : "
            : entry.hasFailed ? "AchievementsManager> Achievement Failed : " : "AchievementsManager> Achievement In Progress : ";
        LogManager.DebugLog(head + entry.achievementId + " progress " + entry.achievementProgress + " group " + definition.validationGroup
            + " target " + definition.validationArgInt + " ids [" + string.Join(",", definition.validationArgsString) + "] facts " + group
            + " [" + string.Join(",", ints) + "] [" + string.Join(",", strings) + "] " + flag, LogTag);
    }
}
