/*
 * Checks how a PlayerCustomizationReward turns saved progress and a piece configuration into a
 * state, and what collecting it gives. Reward builds one from a number of pieces, a history and
 * part ids; the tests then credit or collect and read the outcome from the reward, the history
 * object they passed in, or the unlocked lists of PlayerCustomizationManager. Those lists live in
 * the fixture's game state, so the fixture must exist before anything is unlocked.
 */
using DataModel;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using History = DataModel.PlayerProfile.Inventory.LootPieceHistory;
using State = Tennis.LootPiece.State;

namespace Tennis.Tests.Progression;

[Collection(GameServiceCollection.Name)]
public sealed class PlayerCustomizationRewardTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// A null history is passed on as it is, to stand for a reward without saved progress.
    /// </summary>
    private static PlayerCustomizationReward Reward(int pieces, History? history, params string[] parts)
    {
        var configuration = new LootPiecesConfiguration { numberOfPieces = pieces, unlockItemType = InGameEventUnlockItemType.PlayerPortraitCustomization };
        configuration.unlockItemId.AddRange(parts);
        return new PlayerCustomizationReward(history, configuration);
    }

    [Fact]
    public void CreditsKeepCountingPastTheTotal()
    {
        var history = new History();
        PlayerCustomizationReward reward = Reward(5, history);
        Assert.Equal(State.Locked, reward.GetCurrentState());

        reward.CreditLootPiecePart(3);
        // Three of five pieces: started, so no longer Locked, but not yet Owned. Four more give 7,
        // which is not capped at 5, and the previous value moves up to 3.
        Assert.Equal((State.NotOwned, 0, 3), (reward.GetCurrentState(), reward.GetPreviousCurrentProgression(), reward.GetCurrentProgression()));
        reward.CreditLootPiecePart(4);

        Assert.Equal((State.Owned, 3, 7), (reward.GetCurrentState(), reward.GetPreviousCurrentProgression(), reward.GetCurrentProgression()));
        Assert.True(reward.IsUnlocked());
    }

    [Fact]
    public void ARewardOfNoPiecesCanBeCollectedAtOnceWhileLocked()
    {
        // Zero pieces held meets a total of zero, so it can be collected although a count of zero
        // still reads as Locked.
        PlayerCustomizationReward reward = Reward(0, new History(), "HAT");
        Assert.Equal(State.Locked, reward.GetCurrentState());
        Assert.True(reward.CanCollectLootPiece());
    }

    [Fact]
    public void CollectingUnlocksThePartsTheFirstUnseenOnceOnly()
    {
        // CAP is unlocked beforehand, so collecting must skip it: it keeps its first place in the
        // list and does not turn up among the unseen.
        PlayerCustomizationManager.UnlockPlayerBodyPart("CAP", false);
        var history = new History { lootPieceCount = 2 };
        PlayerCustomizationReward reward = Reward(2, history, "HAT", "CAP", "BEARD");

        reward.CollectLootPieceReward();
        // The second call must change nothing; HAT and BEARD would otherwise be listed twice.
        reward.CollectLootPieceReward();

        Assert.Equal(["CAP", "HAT", "BEARD"], PlayerCustomizationManager.GetListUnlockedItemsFromSave());
        Assert.Equal(["HAT"], PlayerCustomizationManager.GetListUnlockedItemsFromSaveUnseen());
        Assert.True(history.lootPieceCollected && history.lootPieceOpened);
        Assert.True(m_Fixture.Logged("Already unlocked"));
        Assert.False(reward.CanCollectLootPiece());
    }

    [Fact]
    public void WithoutItsSavedProgressTheRewardSaysSoAndGivesNothing()
    {
        PlayerCustomizationReward reward = Reward(1, null, "HAT");
        // Missing history reads as -2, while a missing configuration makes the required total -1,
        // so the two cases can be told apart.
        Assert.Equal((State.Undefined, -2, -2), (reward.GetCurrentState(), reward.GetCurrentProgression(), reward.GetPreviousCurrentProgression()));
        reward.CollectLootPieceReward();
        Assert.Empty(PlayerCustomizationManager.GetListUnlockedItemsFromSave());
        Assert.Equal(-1, new PlayerCustomizationReward(new History(), null).GetTotalProgressionRequired());
    }
}
