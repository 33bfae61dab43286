/*
 * Drives the settings' games-service row by taps and compares what it shows with the state behind
 * it: the saved-games service, the persisted signed-in flag and the cloud manager's remembered
 * refusal. The tests open the settings through OpenWithAccount, which decides whether a sign-in
 * can succeed, and read the row through AssertRowShows. The service and the flag are static, so
 * Dispose puts both back after each test.
 */
using Platform;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The settings' games-service row, by taps: signing in and out, and a sign-in made elsewhere showing there.</summary>
public sealed class GamesServiceLoginRoadTests : IDisposable
{
    public void Dispose()
    {
        LocalSavedGames.service = new LocalSavedGames(hasAccount: false);
        PersistentData.GoogleSignedIn = false;
    }

    /// <summary>
    /// The service is replaced before the settings are opened, so the game starts against it. A
    /// past refusal is recorded by passing false, as the argument is not the refusal itself.
    /// </summary>
    private static Road OpenWithAccount(bool hasAccount, bool refusedBefore = false)
    {
        LocalSavedGames.service = new LocalSavedGames(hasAccount);
        return SettingsRoadTests.OpenSettings(() =>
        {
            if (refusedBefore)
                GoogleCloudManager.UpdateRefusedConnectToGameCenter(false);
        });
    }

    /// <summary>
    /// Both texts and both buttons are checked, so a row that showed the two states at once, or
    /// neither, fails too.
    /// </summary>
    private static void AssertRowShows(Road road, bool signedIn)
    {
        road.Step(2);
        Assert.Equal(signedIn, road.Shows("Signed in"));
        Assert.Equal(!signedIn, road.Shows("Not signed in"));
        Assert.Equal(signedIn, road.CanTap("Log off"));
        Assert.Equal(!signedIn, road.CanTap("Log in"));
    }

    [Fact]
    public void ASignedInPlayerSignsOutThenBackInFromTheSettings()
    {
        using Road road = OpenWithAccount(hasAccount: true);
        // signed in at the start by the cloud manager, the slot open
        road.WaitUntil(() => GoogleCloudManager.Instance!.IsSaveGameOpened, "the slot opened after the start's sign-in");
        AssertRowShows(road, signedIn: true);
        var boards = (LocalGamesServiceLeaderboards)LocalGamesServiceLeaderboards.service;
        // Set by hand so that the later check on the boards proves that logging off cleared them.
        boards.SetSignedIn(true);

        road.Tap("Log off");
        AssertRowShows(road, signedIn: false);
        Assert.False(LocalSavedGames.service.isAuthenticated);
        Assert.False(boards.isSignedIn, "the boards are the same account's");
        Assert.False(PersistentData.GoogleSignedIn);
        Assert.True(GoogleCloudManager.UserHasRefusedConnectToGameCenter(), "no automatic sign-in at the next start");

        road.Tap("Log in");
        road.WaitUntil(() => PersistentData.GoogleSignedIn, "signed in again");
        AssertRowShows(road, signedIn: true);
        Assert.False(GoogleCloudManager.UserHasRefusedConnectToGameCenter());
        road.WaitUntil(() => GoogleCloudManager.Instance!.IsSaveGameOpened, "the slot opened again");
    }

    [Fact]
    public void ASignInThatFailsLeavesTheRowSignedOutAndRemembersTheRefusal()
    {
        using Road road = OpenWithAccount(hasAccount: false);
        AssertRowShows(road, signedIn: false);
        road.Tap("Log in");
        // A fixed number of frames, because a wait for the signed-out look would pass at once,
        // before the attempt had run.
        road.Step(4);
        AssertRowShows(road, signedIn: false);
        Assert.True(GoogleCloudManager.UserHasRefusedConnectToGameCenter());
        // signing out while signed out changes nothing but the row's look
        Assert.False(road.CanTap("Log off"));
    }

    [Fact]
    public void ASignInMadeElsewhereShowsOnTheRowAtOnce()
    {
        // a refusal before: the start makes no sign-in
        using Road road = OpenWithAccount(hasAccount: true, refusedBefore: true);
        AssertRowShows(road, signedIn: false);
        Assert.False(PersistentData.GoogleSignedIn);
        // Goes to the service directly, past the row's button, and ignores the result, so the row
        // has to pick up the change by itself.
        LocalSavedGames.service.SignIn(_ => { });
        road.WaitUntil(() => PersistentData.GoogleSignedIn, "the row took the service's state");
        AssertRowShows(road, signedIn: true);
    }
}
