using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A player's saves copied to another machine (a fresh data folder, so another device id): his coins, gems,
/// experience and level come with them, through a match and a restart, in the save and in both backups.
/// </summary>
public sealed class MovedSaveRoadTests
{
    [Fact]
    public void SavesCopiedToAFreshFolderKeepTheirCurrenciesInEveryCopy()
    {
        Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 4), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        try
        {
            road.WaitFor("/home");
            var before = Wealth(Game.currentGameState!.playerProfileDB.player!);
            Assert.True(before.coins > 0 && before.gems > 0 && before.xp > 1, $"{before}");
            string firstDevice = DeviceInfo.deviceUniqueIdentifier;

            road = road.RebootOnACopy(UserData.SavegamesFolder, () => AdsMediationManager.StoreConsentAnswer(false));
            road.WaitFor("/home");
            Assert.NotEqual(firstDevice, DeviceInfo.deviceUniqueIdentifier);
            Assert.Equal(before, Wealth(Game.currentGameState!.playerProfileDB.player!));

            Game.currentGameState!.playerProfileDB.player!.inventory.energyDrinkCount = 3;
            WorldMapWalk.TapTheCity(road, "Heraklion");
            road.Tap("Play");
            var walk = new TournamentWalk(road);
            walk.WalkIntoAMatch();
            walk.FinishTheMatch();
            var afterMatch = Wealth(Game.currentGameState!.playerProfileDB.player!);
            Assert.True(afterMatch.coins >= before.coins && afterMatch.gems >= before.gems, $"{before} -> {afterMatch}");

            road = road.Reboot();
            road.WaitUntil(() => road.route.Length > 0 && !road.route.StartsWith("/boot", StringComparison.Ordinal), "a screen after the start");
            Assert.Equal(afterMatch, Wealth(Game.currentGameState!.playerProfileDB.player!));
            foreach (string copy in new[] { ReviewOptions.SaveId, QuenaroConstants.BackupCommonFileName, QuenaroConstants.CloudFileName })
            {
                // each copy read as the game reads a save it installs: its integrity check runs first
                var kept = Wealth(UserData.LoadSavegame(copy)!.playerProfileDB.player!);
                Assert.True(kept.coins >= before.coins && kept.gems >= before.gems && kept.xp >= before.xp, $"{copy}: {kept}, was {before}");
            }
        }
        finally
        {
            road.Dispose();
        }
    }

    private static (int coins, int gems, int xp, int level) Wealth(DataModel.PlayerProfile player)
    {
        var inventory = new DataModelView.PlayerProfile(player).inventory;
        return (inventory.softCurrency, inventory.hardCurrency, inventory.experience, inventory.experienceLevel);
    }
}
