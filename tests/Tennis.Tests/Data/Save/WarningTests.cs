/*
 * Runs calls with bad arguments while a LogCapture listens, then checks both the warning text and
 * the empty result. Warnings returns the captured messages, and the value under test leaves the
 * lambda through a local variable. A bad argument must therefore neither throw nor pass
 * unreported.
 */
using DataModel;
using DataModelView;
using Platform;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Save.TournamentFixture;

namespace Tennis.Tests.Data.Save;

/// <summary>Bad arguments are reported on the engine log and give the empty result.</summary>
public class WarningTests
{
    private static IReadOnlyList<string> Warnings(Action action)
    {
        // The messages are read before the capture is disposed, as the return expression is
        // evaluated first.
        using var log = new LogCapture();
        action();
        return log.Messages(LogLevel.Warning);
    }

    [Fact]
    public void RankZeroIsReportedAndFindsNothing()
    {
        // Starts non-null, so a null afterwards can only come from GetRank.
        RankingEntry? found = new();
        var warnings = Warnings(() => found = new RankingModel().GetRank(0));
        Assert.Null(found);
        Assert.Contains("RankingModel> Invalid Argument GetRank(0)", warnings);
    }

    [Fact]
    public void MissingPlayerGroupIsReportedAndLeavesTheGroupFieldsEmpty()
    {
        // playerGroup is 3 but only one group result is added, so the group fields stay empty; of
        // the two matches, the one with Player is still saved.
        var tournament = Tournament(2, 1).WithTurn(true, Match(Player, Npc(1), 0)).WithTurn(true, Match(Npc(2), Npc(3), 0));
        tournament.groupPhaseResults.Add(new GroupPlayerResults { groupNameId = "ID_TOURNAMENT_GROUP_NAME_1" });
        tournament.playerGroup = 3;
        TournamentCalendarSave save = null!;

        var warnings = Warnings(() => save = TournamentCalendarSave.FromTournament(tournament, 4));

        Assert.Contains("TournamentCalendarSave> CRITICAL : cant optimize done tournament, 1 VS 2", warnings);
        Assert.Empty(save.playerGroupResult);
        Assert.Equal("", save.playerGroupId);
        Assert.Single(save.playerTournamentMatchs);
    }

    [Fact]
    public void IndexingWithoutValuesIsReportedAndBuildsNothing()
    {
        var views = new List<object>();
        var warnings = Warnings(() => DataModelViewAPIHelper.InitializeIndexes<object, object>(() => null, v => v, views, Array.Empty<IIndex>()));
        Assert.Empty(views);
        Assert.Contains("DataModelViewAPIHelper> Could not find value to index", warnings);
    }
}
