/*
 * Sets up an AchievementsManager with chosen definitions on top of the bank fixture, for tests of
 * achievements. Use writes the definitions into the configuration, rebuilds the static manager and
 * attaches the recording banner. Def and Daily make the definitions, and Entry reads the saved
 * state through the current manager. As the manager is static, it is reset on construction, in Use
 * and on disposal.
 */
using DataModel;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;
using Kind = DataModel.VelmoraAchievement.AchievementType;

namespace Tennis.Tests.Economy;

/// <summary>
/// The bank fixture (a managed player, the game's chests) with achievement definitions of the test's own, the
/// number of daily challenges, a banner that records what it is asked to show, and a fresh achievements manager.
/// </summary>
public sealed class AchievementsFixture : IDisposable
{
    public AchievementsFixture()
    {
        AchievementsManager.ResetForTests();
        // Starts without any information, so a test about daily challenges sets their number with
        // DailyChallengesPerDay.
        bank.player.configuration.m_AchievementInformationsObject = new AchievementInformationsObject();
    }

    public BankFixture bank { get; } = new();
    public GameState state => bank.player.state;
    public DataModelView.PlayerProfile.Inventory inventory => bank.inventory;
    public int saves => bank.player.game.saveRequests;
    public RecordingBanner banner { get; } = new();

    /// <summary>Installs the definitions, in this order, and builds the manager's entries for them.</summary>
    public AchievementsManager Use(params VelmoraAchievement[] definitions)
    {
        bank.player.configuration.m_VelmoraAchievementObject = new VelmoraAchievementObject { m_Definitions = definitions };
        // The order counts: the definitions must be in place before Instance builds a new manager,
        // or it would make entries for the old ones.
        AchievementsManager.ResetForTests();
        AchievementsManager manager = AchievementsManager.Instance;
        // Attached after the manager is built, so the banner records requests made from here on.
        manager.m_AchievementNotification = banner;
        return manager;
    }

    /// <summary>
    /// Replaces the whole information object, and stores the count as text because the
    /// configuration holds it that way.
    /// </summary>
    public void DailyChallengesPerDay(int count)
        => bank.player.configuration.m_AchievementInformationsObject = new AchievementInformationsObject
        {
            m_Definitions = [new VelmoraAchievementInformation { achievementInformationId = AchievementInformationsObject.DailyChallengesNumberId, achievementInformationValue = count.ToString() }],
        };

    /// <summary>
    /// An unknown id gives null in spite of the "!", and the test then fails at its first use of
    /// the entry.
    /// </summary>
    public GameState.AchievementData Entry(string id) => AchievementsManager.Instance.GetAchievementData(id)!;

    /// <summary>
    /// The defaults describe a plain incremental achievement worth 10 gems, outside any family
    /// (-1).
    /// </summary>
    public static VelmoraAchievement Def(string id, Group group, int target, Kind kind = Kind.Incremental, int family = -1, int level = 0,
        EffectTypes reward = EffectTypes.HC, string rewardValue = "10", int profileLevel = 0, int allScreenLevel = 0, params string[] ids)
    {
        var definition = new VelmoraAchievement
        {
            achievementId = id, validationGroup = group, validationArgInt = target, achievementType = kind, familyId = family, familyLevel = level,
            rewardType = reward, rewardValue = rewardValue, displayLevelPlayerProfile = profileLevel, displayLevelAllScreen = allScreenLevel,
            displayLevelPlayerProfileOverride = -1, achievementdIdANDROID = "",
        };
        definition.validationArgsString.AddRange(ids);
        return definition;
    }

    /// <summary>
    /// Builds on Def, so a daily challenge has the same reward and the DailyChallenge kind.
    /// </summary>
    public static VelmoraAchievement Daily(string id, int weight, Group group = Group.PlayGrinding, int target = 3, int startingWeek = 0, bool reappear = false)
    {
        VelmoraAchievement definition = Def(id, group, target, Kind.DailyChallenge);
        definition.dailyAchievementWeight = weight;
        definition.dailyAchievementStartingWeek = startingWeek;
        definition.allowDailyReappear = reappear ? 1 : 0;
        return definition;
    }

    public void Dispose()
    {
        // The manager is dropped before the bank whose player and configuration it works with.
        AchievementsManager.ResetForTests();
        bank.Dispose();
    }

    public sealed class RecordingBanner : IAchievementNotification
    {
        public readonly List<string> requested = [];

        /// <summary>
        /// Stored but not consulted: requests are recorded whatever its value.
        /// </summary>
        public bool AllowNotifications { get; set; }

        public void RequestDisplayAchievement(string achievementId) => requested.Add(achievementId);
    }
}
