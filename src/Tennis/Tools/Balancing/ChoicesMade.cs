using System.Globalization;
using Platform;

namespace Tennis;

/// <summary>The settings of one run of the tournament simulation tool.</summary>
public sealed class ChoicesMade
{
    public int SeasonNumber = 1;
    public string Category = "";
    public string Surface = "";
    public string Tournament = "";
    /// <summary>The managed player plays as himself; otherwise the NPC of <see cref="CustomRank"/> takes his place.</summary>
    public bool UsePlayer;
    public bool UseUniqueBonus;
    public int CustomRank = 1;
    public bool UseNormalSeed = true;
    public int CustomSeed = 1;
    public bool UseNormalTL = true;
    public float CustomTL = 1f;
    public bool UseNPCTags = true;
    public int NumberSimulation = 1;
    public bool UseAutoBalancing = true;

    /// <summary>One log entry with every choice.</summary>
    public void Log() => PlatformLog.Info(string.Create(CultureInfo.InvariantCulture,
        $"Choices : SeasonNumber {SeasonNumber}\n Surface {Surface}\n Category {Category}\n Tournament {Tournament}\n UsePlayer {UsePlayer}\n UseUniqueBonus {UseUniqueBonus}\n UseAutoBalancing {UseAutoBalancing}\n CustomRank {CustomRank}\n UseNormalSeed {UseNormalSeed}\n CustomSeed {CustomSeed}\n UseNormalTL {UseNormalTL}\n CustomTL {CustomTL}\n UseNPCTags {UseNPCTags}\n NumberSimulation {NumberSimulation}"));
}
