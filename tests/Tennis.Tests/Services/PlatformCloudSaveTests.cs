using DataModel;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

[Collection(GameServiceCollection.Name)]
public sealed class PlatformCloudSaveTests : IDisposable
{
    private readonly GameServiceFixture m_Game = new();
    private readonly CloudInfoPopup m_Popup;
    private readonly GoogleCloudManager m_Manager;
    private readonly ICloudManager m_Shared;

    public PlatformCloudSaveTests()
    {
        LocalSavedGames.service = new LocalSavedGames(hasAccount: true);
        var cloud = new GameObject("Cloud");
        m_Popup = cloud.AddComponent<CloudInfoPopup>();
        m_Shared = cloud.AddComponent<ICloudManager>();
        m_Manager = cloud.AddComponent<GoogleCloudManager>();
        m_Manager.m_CloudInfoPopup = m_Popup;
        PersistentData.Instance.InternetAvailability = true;
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(season: 1, week: 3), null);
        m_Game.game.SaveGameStateNoFeedback();
        // the manager signs in and opens its slot when it starts
        m_Game.frames.StepUntil(() => m_Manager.IsSaveGameOpened, "slot open", 100);
    }

    public void Dispose()
    {
        LocalSavedGames.service = new LocalSavedGames(hasAccount: false);
        PersistentData.GoogleSignedIn = false;
        m_Game.Dispose();
    }

    private void Dialog(Action request)
    {
        request();
        m_Game.frames.StepUntil(() => !m_Shared.isBlackFilterShown, "dialog shown", 100);
    }

    private static byte[] Encode(GameState state)
    {
        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, state);
        return stream.ToArray();
    }

    [Fact]
    public void AnUploadWritesTheSlotWithoutCurrencyHashesAndARestoreOfANewerCopyIsRecommended()
    {
        Dialog(m_Manager.RequestManualSaveToCloud);
        // an empty slot: the upload is recommended, without save information
        Assert.Equal((QuenaroCloudPopupState.ConfirmUploadSaveToCloud, true, false), (PersistentData.CloudPopUpCurrentState, m_Popup.okYellow, m_Popup.saveInfoShown));
        m_Popup.OnConfirmButtonPressed();
        m_Game.frames.StepUntil(() => PersistentData.CloudPopUpCurrentState == QuenaroCloudPopupState.UploadToCloudSuccess, "uploaded", 100);

        GameState uploaded = SaveReplacement.Decode(DataFolder.ReadAllBytes("SavedGames/VelmoraSave.slot"), out _)!;
        Assert.Equal("", uploaded.playerProfileDB.player!.currency.softCurrencyHash);
        Assert.NotEqual("", Tennis.Game.currentGameState!.playerProfileDB.player!.currency.softCurrencyHash);

        // the same copy is not newer than the device: restoring it is not recommended
        Dialog(m_Manager.RequestRestoreSaveFromCloudConfirmPopup);
        Assert.Equal((QuenaroCloudPopupState.ConfirmRestoreSave, "ID_GOOGLE_CLOUD_CONFIRM_RESTORE_SAVE_DEVICE_RECENT", false),
            (PersistentData.CloudPopUpCurrentState, m_Popup.descriptionId, m_Popup.okYellow));

        DataFolder.WriteAtomic("SavedGames/VelmoraSave.slot", Encode(GameServiceFixture.PlayedState(season: 2, week: 5, softCurrency: 777)));
        Dialog(m_Manager.RequestRestoreSaveFromCloudConfirmPopup);
        Assert.Equal(("ID_GOOGLE_CLOUD_CONFIRM_RESTORE_SAVE_ICLOUD_RECENT", true, 2), (m_Popup.descriptionId, m_Popup.okYellow, m_Popup.saveInfo!.season));
        m_Popup.OnConfirmButtonPressed();
        m_Game.frames.StepUntil(() => PersistentData.CloudPopUpCurrentState == QuenaroCloudPopupState.SaveRestored, "restored", 100);
        Assert.Equal((2, 777), (Tennis.Game.currentGameState!.currentSeason, Tennis.Game.currentGameState.playerProfileDB.player!.currency.softCurrency));
    }

    [Fact]
    public void AnEmptyOrUnreadableSlotOffersNoRestore()
    {
        DataFolder.CreateFolder("SavedGames");
        DataFolder.WriteAtomic("SavedGames/VelmoraSave.slot", [0xFF, 0x00, 0x13]);
        Dialog(m_Manager.RequestRestoreSaveFromCloudConfirmPopup);
        Assert.Equal(QuenaroCloudPopupState.NoFileInCloud, PersistentData.CloudPopUpCurrentState);
        m_Manager.TryRestore();
        Assert.Equal(3, UserData.Read<GameState>(GameServiceFixture.SavePath(GameServiceFixture.SaveId)).currentWeek);
    }

    [Fact]
    public void WithoutASignedInPlayerTheCloudIsNotAvailable()
    {
        PersistentData.GoogleSignedIn = false;
        m_Manager.RequestManualSaveToCloud();
        Assert.Equal((QuenaroCloudPopupState.CloudNotAvailable, "ID_GOOGLE_CLOUD_NOT_AVAILABLE_TITLE"), (PersistentData.CloudPopUpCurrentState, m_Popup.titleId));
        Assert.False(m_Shared.isBlackFilterShown);
    }
}
