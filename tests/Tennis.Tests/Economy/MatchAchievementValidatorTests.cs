/*
 * Feeds hand-made match steps to a MatchAchievementValidator and reads the progress saved in the
 * achievement entries. Each Step call wraps a set, an optional point and a game type together with
 * the one shared MatchLog. A test must therefore update that log's sets and winner before the step
 * that should see them.
 */
using DataModel;
using Platform;
using Tennis.Tests.Game;
using static Tennis.Tests.Economy.AchievementsFixture;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis.Tests.Economy;

/// <summary>In-match facts: love sets, straight sets, break points saved and breaks made within one set.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class MatchAchievementValidatorTests : IDisposable
{
    private const int Player = 0, Opponent = 1;
    private readonly AchievementsFixture m_Fixture = new();
    private readonly MatchAchievementValidator m_Validator = new GameObject("Match").AddComponent<MatchAchievementValidator>();
    private readonly MatchLog m_Match = new();

    public MatchAchievementValidatorTests()
    {
        m_Fixture.Use(Def("love", Group.WinSetWithoutLosingGame, 5), Def("straight", Group.WinMatchesInStraightSet, 5),
            Def("saved", Group.SaveBreakpointInSameSet, 5), Def("savedTop", Group.SaveBreakpointInSameSetTop10, 5), Def("breaks", Group.BreakOpponentInSameSet, 5));
        m_Validator.Intialize(Player, 8, false);
    }

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// Games are given in team order, so the player's come first. Called without arguments it makes
    /// a set still being played, with winner -1 and no scores.
    /// </summary>
    private static SetLog Set(int winner = -1, params int[] games)
    {
        var set = new SetLog { winningTeamIndex = winner, teamSetScores = new TeamScores() };
        for (int team = 0; team < games.Length; team++)
            set.teamSetScores.scoreEntries.Add(new TeamScore { teamNumber = team, score = games[team] });
        return set;
    }

    private void Step(SetLog set, PointLog? point = null, GameLog.GameType game = GameLog.GameType.Normal)
        => m_Validator.OnStepSimulated(new MatchSimulator.StepLog(point, new GameLog { gameType = game }, set, m_Match, []));

    /// <summary>
    /// When the server wins the point, the break point is saved; when the receiver wins it, the
    /// serve is broken.
    /// </summary>
    private static PointLog BreakPoint(int server, int winner) => new() { pointTypeFlags = (uint)PointLog.PointType.BreakPoint, servingTeamIndex = server, winningTeamIndex = winner };

    [Fact]
    public void A_match_won_6_0_6_4_counts_one_love_set_and_one_straight_set_win()
    {
        // The 6-0 set is stepped before the match has a winner and gives the love set. The 6-4 set
        // adds none, but its step carries the match winner and so gives the straight-set win.
        SetLog first = Set(Player, 6, 0), second = Set(Player, 6, 4);
        m_Match.setLogs.Add(first);
        Step(first);
        m_Match.setLogs.Add(second);
        m_Match.winningTeamIndex = Player;
        Step(second);

        Assert.Equal(1, m_Fixture.Entry("love").savedArgInt);
        Assert.Equal(1, m_Fixture.Entry("straight").savedArgInt);
    }

    [Fact]
    public void A_match_won_in_three_sets_is_no_straight_set_win()
    {
        // Only the last step is sent, so the lost middle set is known to the validator through the
        // match log alone.
        m_Match.setLogs.AddRange([Set(Player, 6, 3), Set(Opponent, 3, 6), Set(Player, 6, 2)]);
        m_Match.winningTeamIndex = Player;

        Step(m_Match.setLogs[^1]);

        Assert.Equal(0, m_Fixture.Entry("straight").savedArgInt);
    }

    [Fact]
    public void Break_points_count_within_a_set_outside_tie_breaks()
    {
        // The same set object is passed on so that the counts build up: saved, ignored in the
        // tie-break, a break by the player, saved again. That makes two saves and one break.
        SetLog running = Set();
        Step(running, BreakPoint(Player, Player));
        Step(running, BreakPoint(Player, Player), GameLog.GameType.TieBreak);
        Step(running, BreakPoint(Opponent, Player));
        Step(running, BreakPoint(Player, Player));
        Assert.Equal(2, m_Validator.m_SavedBreakpointSameSetCount);

        // The player loses this break point on serve and the set ends, so the count of two does
        // not grow. The save in the new set brings the counter to 1, below the best of 2.
        Step(Set(Opponent, 4, 6), BreakPoint(Player, Opponent));
        Step(Set(), BreakPoint(Player, Player));

        // the best of one set is kept, the counter starts again with the next set
        Assert.Equal(2, m_Fixture.Entry("saved").savedArgInt);
        Assert.Equal(2, m_Fixture.Entry("savedTop").savedArgInt);
        Assert.Equal(1, m_Fixture.Entry("breaks").savedArgInt);
        Assert.Equal(1, m_Validator.m_SavedBreakpointSameSetCount);
    }
}
