using DataModel;
using Tennis.Tests.Game;

namespace Tennis.Tests.MatchScreens;

/// <summary>
/// A computer opponent plays the match at his rank's skills corrected by the shipped balancing curve against the
/// managed player's level: the runner builds the match as the match screen does.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class OpponentBalancingTests : IDisposable
{
    private readonly MatchScreensWorld m_World = new();

    public void Dispose()
    {
        PersistentData.Instance.GrindingMatchStarted = false;
        m_World.Dispose();
    }

    private DataModel.PlayerProfile Opponent()
        => m_World.career.state.playerProfileDB.GetPlayerProfile(m_World.match.participants.First(p => p.profileId!.type == ProfileType.NONPLAYABLE).profileId)!;

    private void GivePlayerSkills(float value)
    {
        foreach (SkillType type in Enum.GetValues<SkillType>().Where(t => t < SkillType._NEGATIVE_STATES))
            m_World.career.player.skills[type] = value;
        PerformanceOptimizer.Instance.ResetTennisLevelCached();
        PerformanceOptimizer.Instance.ResetPlayerContextCached();
    }

    private float[] PlayedSkills()
    {
        SimulationRunner runner = m_World.NewRunner();
        runner.StartSimulation();
        PlayerProfile played = runner.simulator!.players.First(p => p.id.type == ProfileType.NONPLAYABLE);
        return played.skills.skills.Select(s => s.value).ToArray();
    }

    // the opponent is put at rank 11, where the shipped curve gives 88, plus its offset of 1: 89 in every skill;
    // the player's level is the value of his (uniform) skills. Shipped curve points (gap %, correction %):
    // (-40, 6) (-20, 3) (-5, 0) (5, 0) (20, -0.5) (40, -1.5) (80, -2.5)
    [Theory]
    [InlineData(40f, true, false, 86.775f)] // a gap of 122 %: past the last point, -2.5 %
    [InlineData(60f, true, false, 87.480f)] // 48.3 %: between 40 and 80, -1.71 %
    [InlineData(89f, true, false, 89f)] // level with him: no correction
    [InlineData(40f, false, false, 89f)] // the first week's tutorial match not played yet
    [InlineData(40f, true, true, 89f)] // a practice match
    [InlineData(0f, true, false, 89f)] // no level to measure against
    public void TheOpponentPlaysAtHisRanksSkillsCorrectedForTheGapToThePlayer(float playerLevel, bool tutorialDone, bool practice, float expected)
    {
        GivePlayerSkills(playerLevel);
        Opponent().gameplay.rank = 11;
        if (tutorialDone)
            m_World.career.state.appStatistics.ftue.performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted | AppStatistics.FTUE.FTUEType.MatchCompleted;
        PersistentData.Instance.GrindingMatchStarted = practice;

        float[] skills = PlayedSkills();

        Assert.Equal(17, skills.Length);
        Assert.All(skills, v => Assert.Equal(expected, v, 2));
    }
}
