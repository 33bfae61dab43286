using DataModel;

namespace Tennis;

/// <summary>
/// The economy's tables (asset "Default.economics.asset"): match rewards, timer prices, float tables, contract
/// prices, chests by rank, the starting values of a new player, hand-slot rules and the experience levels.
/// </summary>
public class EconomicsConfigurationObject
{
    public MatchSoftCurrencyConfiguration[] m_MatchSCConfigurations { get; set; } = [];
    public Time2CurrencyConfiguration[] m_Time2CurrencyConfiguration { get; set; } = [];
    public Float2FloatConfiguration[] m_Float2FloatConfiguration { get; set; } = [];
    public StaffContractEconomics[] m_StaffContractEconomics { get; set; } = [];
    public ChestClass[] m_ChestClasses { get; set; } = [];
    public ChestPerRank[] m_ChestPerRankClasses { get; set; } = [];
    public InitialPlayerParameters m_InitialPlayerParameters { get; set; } = new();
    public TacticSlotRequirements[] m_TacticSlotRequirements { get; set; } = [];

    /// <summary>Entry L (from 0) holds the cumulative experience at which a player of level L reaches level L + 1.</summary>
    public LevelConfiguration[] m_XPLevels { get; set; } = [];

    public MatchSoftCurrencyConfiguration[] matchSoftCurrencyConfigurations => m_MatchSCConfigurations;
    public Time2CurrencyConfiguration[] time2CurrencyConfigurations => m_Time2CurrencyConfiguration;
    public Float2FloatConfiguration[] Float2FloatConfigurations => m_Float2FloatConfiguration;
    public StaffContractEconomics[] staffContractEconomics => m_StaffContractEconomics;

    public ChestClass[] chestClasses
    {
        get => m_ChestClasses;
        set => m_ChestClasses = value;
    }

    public ChestPerRank[] chestPerRankClasses => m_ChestPerRankClasses;
    public InitialPlayerParameters initialPlayerParameters => m_InitialPlayerParameters;
    public TacticSlotRequirements[] tacticSlotRequirements => m_TacticSlotRequirements;

    /// <summary>Experience a match is worth at a level; 0 outside the level table.</summary>
    public int GetMatchExperience(int level, bool victory)
    {
        if (level <= 0 || level > m_XPLevels.Length)
            return 0;
        var entry = m_XPLevels[level - 1];
        return victory ? entry.matchXPAfterVictory : entry.matchXPAfterDefeat;
    }

    /// <summary>Experience still missing to leave the level; the largest integer where the table ends (no level-up).</summary>
    public int CalculateExperienceRequiredToLevelUp(int level, int currentXP)
    {
        if (level < 0 || level >= m_XPLevels.Length)
            return int.MaxValue;
        return Math.Max(0, m_XPLevels[level].xpAmount - currentXP);
    }

    /// <summary>Size of the level's experience step; the largest integer outside the table.</summary>
    public int CalculateRequiredExperienceToNextLevelUpStep(int level)
    {
        if (level <= 0 || level >= m_XPLevels.Length)
            return int.MaxValue;
        return Math.Max(0, m_XPLevels[level].xpAmount - m_XPLevels[level - 1].xpAmount);
    }

    /// <summary>Hard currency granted on reaching a level; 0 outside the level table.</summary>
    public int GetHardCurrencyRewardForXPLevel(int level)
    {
        if (level <= 0 || level > m_XPLevels.Length)
            return 0;
        return m_XPLevels[level - 1].hcReward;
    }

    /// <summary>The chest a chest class becomes at a rank; "" (logged) when no band holds the rank.</summary>
    public string GetChestIDAfterRank(string chestClassId, int playerRank) =>
        ChestPerRank.GetChestIDAfterRank(m_ChestPerRankClasses, chestClassId, playerRank);

    /// <summary>
    /// A chest class's own id as it stands (a tournament's reward list may name a ranked chest already), else the
    /// chest the generic id becomes at the rank.
    /// </summary>
    public string GetRankedChestId(string chestId, int playerRank) =>
        Array.Exists(chestClasses, chest => chest.chestClassId == chestId) ? chestId : GetChestIDAfterRank(chestId, playerRank);

    /// <summary>The chest classes that a generic chest becomes across the ranks, in the order of the chest classes.</summary>
    public List<DataModelView.ChestClass> GetAllChestsPerRankForID(string? chestClassId)
    {
        var rankedIds = new HashSet<string>();
        foreach (ChestPerRank row in m_ChestPerRankClasses)
        {
            if (row != null && row.chestClassId == chestClassId && !string.IsNullOrEmpty(row.chestRankedId))
                rankedIds.Add(row.chestRankedId);
        }
        var classes = new List<DataModelView.ChestClass>();
        foreach (ChestClass chestClass in m_ChestClasses)
        {
            if (chestClass != null && rankedIds.Contains(chestClass.chestClassId) && DataModelView.ChestClass.GetById(chestClass.chestClassId) is { } view)
                classes.Add(view);
        }
        return classes;
    }

    /// <summary>Appends a chest class, as server parameters ask.</summary>
    public void AddChestClass(ChestClass chestClass) => m_ChestClasses = [.. m_ChestClasses, chestClass];
}
