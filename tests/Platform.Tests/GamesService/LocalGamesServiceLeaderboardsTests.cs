/*
 * Checks the leaderboard service that keeps the sign-in and the scores in a file in the data
 * folder. A new service object on the same folder stands for the next run of the game, so calling
 * Service() twice tests what was stored. Dialog, screen and callback delivery are delegates set by
 * the tests, which makes each exchange finish inside the call.
 */
using System.Text;
using Platform;

namespace Platform.Tests.GamesService;

public sealed class LocalGamesServiceLeaderboardsTests : EngineTestBase
{
    /// <summary>
    /// Callbacks run at once, so results can be asserted on the next line without stepping a frame.
    /// Without a dialogAnswer the service has no dialog at all, which is different from a dialog
    /// that answers no.
    /// </summary>
    private static LocalGamesServiceLeaderboards Service(Func<bool>? dialogAnswer = null) => new()
    {
        deliver = action => action(),
        signInDialog = dialogAnswer is null ? null : (_, answer) => answer(dialogAnswer()),
    };

    /// <summary>
    /// Turns the callback into a return value. Null means that the service had no entry to give, or
    /// that it called back with none.
    /// </summary>
    private static LeaderboardEntry? Page(LocalGamesServiceLeaderboards service, string board)
    {
        LeaderboardEntry? found = null;
        service.LoadPlayerCenteredScores(board, 1, (_, entry) => found = entry);
        return found;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDialogsAnswerIsTheSignInAndIsRememberedAcrossRuns(bool accepted)
    {
        bool? answer = null;
        Service(() => accepted).Authenticate(ok => answer = ok);
        Assert.Equal(accepted, answer);
        // A second service reads the stored answer, and a refusal has to read back as signed out.
        Assert.Equal(accepted, Service().isSignedIn);
    }

    [Fact]
    public void WithoutADialogTheSignInFails()
    {
        bool? answer = null;
        Service().Authenticate(ok => answer = ok);
        Assert.False(answer);
    }

    [Fact]
    public void ABoardKeepsThePlayersBestScoreAcrossRuns()
    {
        LocalGamesServiceLeaderboards service = Service();
        Assert.Null(Page(service, "BOARD"));
        service.SetSignedIn(true);
        var results = new List<bool>();
        service.ReportScore(500, "BOARD", results.Add);
        // A lower score is accepted and reported as a success, but the stored best stays 500. A
        // negative score and a board name that looks like a path are refused.
        service.ReportScore(300, "BOARD", results.Add);
        service.ReportScore(-1, "BOARD", results.Add);
        service.ReportScore(10, "../escape", results.Add);
        Assert.Equal([true, true, false, false], results);
        // the player's own score alone: no position among other players is known
        Assert.Equal(new LeaderboardEntry("BOARD", LocalGamesServiceLeaderboards.UnknownRank, 500, service.accountName), Page(Service(), "BOARD"));
    }

    [Theory]
    [InlineData("Rafa Volley", "Rafa Volley")]
    [InlineData("", "Local player")]
    [InlineData(null, "Local player")]
    public void TheAccountAndItsRowsCarryTheNameTheGameGivesOrTheServicesOwn(string? given, string shown)
    {
        LocalGamesServiceLeaderboards service = Service();
        service.accountNameOf = () => given;
        service.SetSignedIn(true);
        service.ReportScore(500, "BOARD", _ => { });
        string? dialogName = null;
        // Signed out again so that Authenticate asks the dialog, which here only records the name
        // it is given and sends no answer.
        service.SetSignedIn(false);
        service.signInDialog = (name, _) => dialogName = name;
        service.Authenticate(_ => { });
        IReadOnlyList<LeaderboardEntry>? rows = null;
        service.leaderboardScreen = (shownRows, _) => rows = shownRows;
        service.ShowLeaderboardUI(null);

        Assert.Equal(shown, dialogName);
        // A null or empty name from the game falls back to the service's own, in the dialog and in
        // the rows alike.
        Assert.Equal([shown], rows!.Select(r => r.playerName));
    }

    [Fact]
    public void SignedOutNothingIsStoredOrRead()
    {
        LocalGamesServiceLeaderboards service = Service();
        bool? reported = null;
        service.ReportScore(5, "BOARD", ok => reported = ok);
        Assert.False(reported);
        // The refused report must not even create the file.
        Assert.False(DataFolder.Exists(LocalGamesServiceLeaderboards.FileName));
    }

    /// <summary>
    /// The first two rows are unusable as a whole, so the service starts signed out and empty. In
    /// the third, each bad entry is dropped by itself: "many" is not a number and "../x" is not a
    /// valid board name, while the sign-in and the score 7 are kept.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"signedIn\": true, \"scores\": {\"BOARD\": \"many\", \"../x\": 5, \"OK\": 7}}")]
    public void ADamagedFileStartsFromWhatCanBeReadWithoutFailing(string content)
    {
        DataFolder.WriteAtomic(LocalGamesServiceLeaderboards.FileName, Encoding.UTF8.GetBytes(content));
        LocalGamesServiceLeaderboards service = Service();
        // Of the three rows only the JSON object starts with a brace, so this tells which result
        // to expect.
        bool readable = content.StartsWith('{');
        Assert.Equal(readable, service.isSignedIn);
        Assert.Null(Page(service, "BOARD"));
        Assert.Equal(readable ? 7 : null, Page(service, "OK")?.score);
    }

    [Fact]
    public void TheScreenShowsTheBoardsAskedFor()
    {
        LocalGamesServiceLeaderboards service = Service();
        service.SetSignedIn(true);
        service.ReportScore(1, "A", _ => { });
        service.ReportScore(2, "B", _ => { });
        var shown = new List<(int rows, string? board)>();
        service.leaderboardScreen = (rows, board) => shown.Add((rows.Count, board));
        service.ShowLeaderboardUI(null);
        service.ShowLeaderboardUI("B");
        // A null board asks for all of them and gives two rows; naming B gives its single row.
        Assert.Equal([(2, null), (1, "B")], shown);
    }
}
