/*
 * Checks which mental skill rules a played point triggers, for which player, and which skills move
 * as a result. Step builds a step log by hand, and Evaluate runs it through both static
 * evaluations of the controller and reduces the results to pairs that can be compared. One test
 * measures that a repeated evaluation allocates no memory. The last one registers a level service
 * with its own definitions and looks up the level that a skill value reaches.
 */
using _MatchMentalSkill;
using _Trainings;
using DataModel;
using Tennis.Tests.PlayerModel;
using Xunit;
using Rule = Tennis.MatchGameplayMentalSkillsController.TriggerRule;

namespace Tennis.Tests.MatchEngine;

/// <summary>The situations of a point that concern the mental skills, and the configured level a skill value reaches.</summary>
public sealed class MentalSkillsTests
{
    /// <summary>
    /// The defaults describe a plain rally point that triggers nothing, so a test names only what
    /// makes its point special. A winner of -1 means that the game or set goes on. Player and team
    /// share one index.
    /// </summary>
    private static MatchSimulator.StepLog Step(int pointWinner, ServiceResult serve = ServiceResult.FirstService, string wonType = "Rally",
        PointLog.PointType type = PointLog.PointType.Normal, int gameWinner = -1, int setWinner = -1)
    {
        var point = new PointLog { winningPlayerIndex = pointWinner, winningTeamIndex = pointWinner, serviceResult = serve, pointWonTypeId = wonType, pointType = type };
        var game = new GameLog { winningPlayerIndex = gameWinner, winningTeamIndex = gameWinner };
        var set = new SetLog { winningPlayerIndex = setWinner, winningTeamIndex = setWinner };
        return new MatchSimulator.StepLog(point, game, set, new MatchLog(), []);
    }

    /// <summary>
    /// Both evaluations fill a list given by the caller. The results are cut down to player index
    /// with rule or skill, in the order they were found, so that order is checked too.
    /// </summary>
    private static (List<(int, Rule)> rules, List<(int, SkillType)> skills) Evaluate(MatchSimulator.StepLog step)
    {
        var rules = new List<MatchGameplayMentalSkillsController.TriggeredRule>();
        var skills = new List<MatchGameplayMentalSkillsController.TriggeredSkills>();
        MatchGameplayMentalSkillsController.EvaluateRules(step, rules);
        MatchGameplayMentalSkillsController.EvaluateTriggeredSkills(step, skills);
        return (rules.Select(r => (r.playerIndex, r.rule)).ToList(), skills.Select(s => (s.playerIndex, s.skillType)).ToList());
    }

    [Fact]
    public void A_break_that_also_wins_the_set_moves_the_losers_fighting_spirit_twice()
    {
        (List<(int, Rule)> rules, List<(int, SkillType)> skills) = Evaluate(Step(1, type: PointLog.PointType.BreakPoint | PointLog.PointType.SetPoint, gameWinner: 1, setWinner: 1));

        // Player 1 wins the point, so both entries name player 0. The skill appears twice because
        // each of the two rules moves it on its own.
        Assert.Equal([(0, Rule.PlayerConcedeBreak), (0, Rule.PlayerLoseSet)], rules);
        Assert.Equal([(0, SkillType.FightingSpirit), (0, SkillType.FightingSpirit)], skills);
    }

    [Fact]
    public void A_double_fault_on_break_point_counts_only_the_conceded_break()
    {
        (List<(int, Rule)> rules, List<(int, SkillType)> skills) = Evaluate(Step(0, ServiceResult.DoubleFault, "DoubleFault", PointLog.PointType.BreakPoint, gameWinner: 0));

        // Both rules fire for the server, player 1, but only the conceded break is tied to a
        // skill, hence two rules and a single skill.
        Assert.Equal([(1, Rule.PlayerConcedeBreak), (1, Rule.PlayerMadeDoubleFault)], rules);
        Assert.Equal([(1, SkillType.FightingSpirit)], skills);
    }

    [Theory]
    // a double fault moves no skill: every rule is walked and nothing is written
    [InlineData(ServiceResult.DoubleFault, "DoubleFault", 0, false)]
    [InlineData(ServiceResult.Ace, "Ace", 1, true)]
    public void Evaluating_a_point_again_allocates_nothing_unless_a_log_line_is_written(ServiceResult serve, string wonType, int winner, bool findsSkill)
    {
        MatchSimulator.StepLog step = Step(winner, serve, wonType);
        // Room for four entries is reserved up front, so a growing list cannot show up as an
        // allocation in the measurement.
        var skills = new List<MatchGameplayMentalSkillsController.TriggeredSkills>(4);
        // the first call fills the shared pools
        MatchGameplayMentalSkillsController.EvaluateTriggeredSkills(step, skills);

        // The counter covers the current thread only, so work on other threads does not disturb
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        MatchGameplayMentalSkillsController.EvaluateTriggeredSkills(step, skills);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The list was filled twice, yet one entry is expected: each call replaces the earlier
        // result and does not add to it.
        Assert.Equal(findsSkill, skills.Count == 1);
        // a build with the tag's logging on formats its line; one without formats nothing
        if (!findsSkill || !QuenaroEngine.LogManager.Writes(MatchGameplayMentalSkillsController.LogTag))
            Assert.Equal(0, allocated);
    }

    /// <summary>
    /// An ace or a winner concerns the player who took the point. An unforced error concerns the
    /// one who lost it: winner 0 gives player 1, and no momentum.
    /// </summary>
    [Theory]
    [InlineData(ServiceResult.Ace, "Ace", 1, Rule.PlayerMadeAce, 1, true)]
    [InlineData(ServiceResult.FirstService, "WinnerForehand", 0, Rule.PlayerMadeWinnerPoint, 0, true)]
    [InlineData(ServiceResult.SecondService, "UnforcedErrorBackhand", 0, Rule.PlayerMadeUnforcedError, 1, false)]
    public void A_point_names_the_player_it_concerns(ServiceResult serve, string wonType, int winner, Rule rule, int player, bool momentum)
    {
        (List<(int, Rule)> rules, List<(int, SkillType)> skills) = Evaluate(Step(winner, serve, wonType));

        Assert.Equal([(player, rule)], rules);
        Assert.Equal(momentum ? [(player, SkillType.Momentum)] : [], skills);
    }

    [Fact]
    public void A_plain_rally_point_concerns_no_mental_skill()
    {
        (List<(int, Rule)> rules, List<(int, SkillType)> skills) = Evaluate(Step(0, gameWinner: -1));
        Assert.Empty(rules);
        Assert.Empty(skills);
    }

    /// <summary>
    /// 7.9 is floored to 7, misses 8 and falls back to 5, while 8 reaches its level exactly. 4.99
    /// becomes 4, and no level is expected, although FS_0 asks for 0.
    /// </summary>
    [Theory]
    [InlineData(7.9f, 5)]
    [InlineData(8f, 8)]
    [InlineData(4.99f, null)]
    public void The_level_is_the_highest_one_the_floored_value_reaches(float value, int? required)
    {
        using var fixture = new PlayerFixture();
        // The definition for Momentum lies between the others on purpose: a value of 7 would reach
        // its 6 as well, so the expected 5 shows that other skills are passed over.
        fixture.configuration.m_MatchMentalSkillObject = new MatchMentalSkillObject
        {
            m_Definitions =
            [
                new MatchMentalSkillLevel { mentalSkillLevelId = "FS_8", skillType = SkillType.FightingSpirit, requiredSkillValue = 8 },
                new MatchMentalSkillLevel { mentalSkillLevelId = "M_6", skillType = SkillType.Momentum, requiredSkillValue = 6 },
                new MatchMentalSkillLevel { mentalSkillLevelId = "FS_5", skillType = SkillType.FightingSpirit, requiredSkillValue = 5 },
                new MatchMentalSkillLevel { mentalSkillLevelId = "FS_0", skillType = SkillType.FightingSpirit, requiredSkillValue = 0 },
            ],
        };
        var service = new MatchMentalSkillImpl();
        MatchMentalSkill.Register(service);
        // The service is registered statically, so it has to be taken out even when the assertion
        // fails, or later tests would find it.
        try
        {
            Assert.Equal(required, MatchMentalSkill.GetSkillLevel(SkillType.FightingSpirit, value)?.requiredSkillValue);
        }
        finally
        {
            MatchMentalSkill.Unregister();
        }
        // The same question without a service gives null and leaves a log line instead of
        // throwing.
        Assert.Null(MatchMentalSkill.GetSkillLevel(SkillType.FightingSpirit, value));
        Assert.Contains(fixture.log, l => l.message == "Access to unavailable service: MatchMentalSkill");
    }
}
