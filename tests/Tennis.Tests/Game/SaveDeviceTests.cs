using DataModel;
using Platform;
using Tennis;

namespace Tennis.Tests.Game;

/// <summary>
/// A save meets a device id other than the one its currency hashes were made with (its folder copied to another
/// machine, the device id file lost): earned values come through, edited ones are still refused, and the backups never
/// lose sound values to a state the check reset.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class SaveDeviceTests : IDisposable
{
    private const string OtherDevice = "0123456789abcdef0123456789abcdef";

    private readonly GameServiceFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    // a device id already in the data folder (false: none, so this run makes one)
    private static void KeepADeviceId(bool kept)
    {
        if (kept)
            File.WriteAllText(Path.Combine(DataFolder.path, DeviceInfo.DeviceIdFileName), "fedcba9876543210fedcba9876543210");
    }

    // a player of 500 coins, 20 gems, 900 experience, level 4, hashed on the other device
    private static GameState StateHashedOn(string device, bool recorded, int week = 10)
    {
        GameState state = GameServiceFixture.PlayedState(season: 2, week: week, softCurrency: 500);
        PlayerProfile player = state.playerProfileDB.player!;
        (player.currency.hardCurrency, player.currency.experience, player.currency.experienceLevel) = (20, 900, 4);
        new DataModelView.PlayerProfile(player).inventory.UpdateCurrencyHash(device);
        if (!recorded)
            player.currency.hashDeviceId = "";
        return state;
    }

    private static (int, int, int, int) Wealth(PlayerProfile player)
    {
        var inventory = new DataModelView.PlayerProfile(player).inventory;
        return (inventory.softCurrency, inventory.hardCurrency, inventory.experience, inventory.experienceLevel);
    }

    public static TheoryData<string, bool, bool, bool, (int, int, int, int)> Cases => new()
    {
        // what, the device recorded in the save, coins edited, a device id kept in the folder, what loads
        { "another machine, recorded", true, false, true, (500, 20, 900, 4) },
        { "another machine, recorded, device id made anew", true, false, false, (500, 20, 900, 4) },
        { "another machine, coins edited", true, true, true, (0, 20, 900, 4) },
        { "an older save met by a device id made anew", false, false, false, (500, 20, 900, 4) },
        { "an older save of another device, this folder's id kept", false, false, true, (0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASaveOfAnotherDeviceKeepsWhatItEarnedAndRefusesWhatWasEdited(string what, bool recorded, bool edited, bool deviceKept,
        (int, int, int, int) expected)
    {
        KeepADeviceId(deviceKept);
        GameState state = StateHashedOn(OtherDevice, recorded);
        if (edited)
            state.playerProfileDB.player!.currency.softCurrency = 99_999;
        Assert.True(UserData.Write(state, GameServiceFixture.SavePath(GameServiceFixture.SaveId)));

        Assert.True(Tennis.Game.LoadGameState(GameServiceFixture.SaveId), what);
        PlayerProfile loaded = Tennis.Game.currentGameState!.playerProfileDB.player!;
        Assert.Equal(expected, (loaded.currency.softCurrency, loaded.currency.hardCurrency, loaded.currency.experience, loaded.currency.experienceLevel));

        // saved and loaded again on this machine, with nothing edited, it keeps the same values
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();
        m_Fixture.Relaunch();
        Assert.True(Tennis.Game.LoadGameState(GameServiceFixture.SaveId));
        Assert.Equal(expected, Wealth(Tennis.Game.currentGameState!.playerProfileDB.player!));
    }

    [Fact]
    public void ABackupWithSoundCurrenciesIsKeptAsideBeforeAResetStateReplacesIt()
    {
        KeepADeviceId(true);
        GameState backup = StateHashedOn("", recorded: true);
        Assert.True(UserData.Write(backup, GameServiceFixture.SavePath(QuenaroConstants.BackupCommonFileName)));
        GameState edited = StateHashedOn("", recorded: true, week: 12);
        edited.playerProfileDB.player!.currency.hardCurrency = 5_000;
        Assert.True(UserData.Write(edited, GameServiceFixture.SavePath(GameServiceFixture.SaveId)));

        Assert.True(Tennis.Game.LoadGameState(GameServiceFixture.SaveId));
        Assert.Equal(0, Tennis.Game.currentGameState!.playerProfileDB.player!.currency.hardCurrency);
        // the reset state is saved, and on the next start replaces the backup as the further state
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();
        BackupSaveManager.Instance.RefreshBackups(Tennis.Game.currentGameState!);
        Assert.Equal(12, UserData.LoadSavegame(QuenaroConstants.BackupCommonFileName)!.currentWeek);

        string kept = Assert.Single(Directory.GetFiles(KeptSaves.folder, QuenaroConstants.BackupCommonFileName + UserData.SaveExtension + ".*"),
            path => !path.Contains(UserData.ChecksumExtension, StringComparison.Ordinal));
        Assert.Equal((500, 20, 900, 4), Wealth(UserData.Read<GameState>(kept, verifyChecksum: false).playerProfileDB.player!));
        Assert.Contains(m_Fixture.log, line => line.message.Contains("hard currency 5000 does not match", StringComparison.Ordinal));
    }
}
