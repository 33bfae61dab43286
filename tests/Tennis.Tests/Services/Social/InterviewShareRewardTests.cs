/*
 * Checks what an interview does to the player's game: answering it counts it and withdraws the
 * week's button, and sharing its cover pays hard currency once. Each test drives a
 * ShareImageInterviewPlayerManager directly, calling its click and share handlers as the screen
 * would, then reads the result from the static current game. The constructor loads a played state
 * before it creates the manager, and Dispose releases the fixture.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services.Social;

/// <summary>
/// These tests change static game state, and classes in one xunit collection do not run in parallel
/// with each other.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class InterviewShareRewardTests : IDisposable
{
    private readonly GameServiceFixture m_Game = new();
    private readonly ShareImageInterviewPlayerManager m_Manager;

    public InterviewShareRewardTests()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        m_Manager = new GameObject("Interview").AddComponent<ShareImageInterviewPlayerManager>();
        m_Manager.m_PlayerHCReward = 20;
        m_Manager.m_ListSentences = ["ID_A", "ID_B", "ID_C"];
        m_Manager.m_CanResetPlayerSentence = true; // answered
    }

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// Read afresh from the managed profile on each use, so a credit made between two reads is
    /// seen.
    /// </summary>
    private static int hardCurrency => PlayerHelpers.GetManagedPlayerProfile()!.inventory.hardCurrency;

    /// <summary>The first share pays, whether or not it went through; a failed one still tells the player and the log.</summary>
    [Fact]
    public void WeeklyRewardFollowsTheFirstShareWhateverItsOutcome()
    {
        int before = hardCurrency;
        // The gain is still open before any share, so quitting now would lose it. After the first
        // share this turns false, even though that share failed.
        Assert.True(m_Manager.PlayerQuitAndLostGain());

        m_Manager.OnShared(new ShareResult(false, "the screen capture timed out"), AppAnalytics.InterviewSocialNetwork.NoFacebook);
        Assert.Equal(before + 20, hardCurrency);
        Assert.False(m_Manager.PlayerQuitAndLostGain());
        Assert.Contains(m_Game.log, l => l.level == LogLevel.Error && l.message.Contains("KO: the screen capture timed out"));

        // A share that succeeds after a failed one adds nothing, because the first attempt has
        // already used up the reward of 20.
        m_Manager.OnShared(new ShareResult(true, ""), AppAnalytics.InterviewSocialNetwork.Facebook);
        Assert.Equal(before + 20, hardCurrency);
    }

    [Fact]
    public void FarewellInterviewNeverCredits()
    {
        int before = hardCurrency;
        // The flag removes the reward altogether: neither the first nor the second share pays, and
        // quitting has nothing to lose.
        m_Manager.m_IsUltimateInterview = true;
        m_Manager.OnShared(new ShareResult(true, ""), AppAnalytics.InterviewSocialNetwork.NoFacebook);
        m_Manager.OnShared(new ShareResult(true, ""), AppAnalytics.InterviewSocialNetwork.NoFacebook);
        Assert.Equal(before, hardCurrency);
        Assert.False(m_Manager.PlayerQuitAndLostGain());
    }

    [Fact]
    public void AnsweringCountsTheInterviewAndWithdrawsThisWeeksButton()
    {
        GameState state = Tennis.Game.currentGameState!;
        state.stateButtonInterview = true;
        int done = state.nbInterviewDone;
        Text answer = new GameObject("Answer").AddComponent<Text>();
        answer.text = "Every week I feel stronger.";
        // With a single answer only index 0 is valid, which makes the click on 1 below out of
        // range.
        m_Manager.m_PlayerSentenceChoice = [answer];

        m_Manager.OnClickCreateFrontCover(1); // no such button: nothing happens
        Assert.Equal(done, state.nbInterviewDone);
        m_Manager.OnClickCreateFrontCover(0);
        // One valid click changes all three together: the count rises by one, the week is marked
        // as given and the button is withdrawn.
        Assert.Equal((done + 1, true, false), (state.nbInterviewDone, state.gaveInterviewThisWeek, state.stateButtonInterview));
        Assert.Equal("Every week I feel stronger.", m_Manager.m_PlayerSentenceSelected);
    }
}
