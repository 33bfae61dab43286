/*
 * Checks the static helpers of QuenaroConstants and the platform lookup of BetaOnOffObject. The
 * helpers depend on static state, namely the cached ratio, the screen size and the registered
 * texts, so the tests that change it undo that in a finally block, which runs even when an
 * assertion fails.
 */
using DataModel;
using Platform;

namespace Tennis.Tests.Config;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class QuenaroConstantsTests
{
    /// <summary>
    /// The expected values fit the share of the height beyond 16:9. At width 1080 that limit is
    /// 1920, so (2400 - 1920) / 2400 = 0.2 and (2000 - 1920) / 2000 = 0.04, while no excess gives
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0.2f)]
    [InlineData(1080, 2000, 0.04f)]
    [InlineData(1080, 1920, -1f)]
    public void RatioToUseIsTheExcessHeightShare(int width, int height, float expected)
    {
        // Clears the cached ratio, which would otherwise be returned instead of one computed from
        // the sizes below.
        QuenaroConstants.RatioToUse = -1f;
        (int w, int h) = (DeviceInfo.screenWidth, DeviceInfo.screenHeight);
        DeviceInfo.screenWidth = width;
        DeviceInfo.screenHeight = height;
        try
        {
            Assert.Equal(expected, QuenaroConstants.GetRatioToUse(), 4);
            DeviceInfo.screenHeight = 1000;
            // computed once per run
            Assert.Equal(expected, QuenaroConstants.GetRatioToUse(), 4);
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (w, h);
            QuenaroConstants.RatioToUse = -1f;
        }
    }

    [Theory]
    [InlineData(CloudPlatform.Facebook, CloudMessage.CloudSaveConflict, "ID_FACEBOOK_AUTOSAVE_CONFLICT_TITLE")]
    [InlineData(CloudPlatform.GoogleCloud, CloudMessage.OkMessage, "ID_ICLOUD_OK")]
    [InlineData(CloudPlatform.GoogleCloud, CloudMessage.RestoreCancel, "ID_ICLOUD_CONFIRM_RESTORE_SAVE_CANCEL")]
    [InlineData(CloudPlatform.Total, CloudMessage.OkMessage, "")]
    [InlineData(CloudPlatform.ICloud, CloudMessage.Total, "")]
    public void CloudMessagesAreLocalisedByMessageAndPlatform(CloudPlatform platform, CloudMessage message, string id)
    {
        // each id is its own text here, so the id read from the table shows through the localisation
        TestTexts.RegisterEnglish(new() { [id.Length == 0 ? "unused" : id] = "text of " + id });
        try
        {
            Assert.Equal(id.Length == 0 ? "" : "text of " + id, QuenaroConstants.GetCloudLocalization(platform, message));
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    /// <summary>
    /// The keys fit first * 10000 + second * 100 + third: 20314 against 10000 + 9900 + 52 = 19952.
    /// </summary>
    [Fact]
    public void ACareerWeighsMoreThanAnySeason() => Assert.True(QuenaroConstants.ProgressKey(2, 3, 14) == 20314 && 20314 > QuenaroConstants.ProgressKey(1, 99, 52));

    [Fact]
    public void BetaSwitchIsTheFirstExactPlatformEntry()
    {
        var table = new BetaOnOffObject();
        // The lower-case entry comes first, so a lookup that ignored case would return 5, and one
        // that took the last match would return 2. No entry names IOS, hence 0.
        table.m_Definitions.AddRange([new BetaOnOff { os = "android", betaOnOff = 5 }, new BetaOnOff { os = "ANDROID", betaOnOff = 1 }, new BetaOnOff { os = "ANDROID", betaOnOff = 2 }]);
        Assert.Equal(1, table.GetPlatformBetaOnOff(BetaOnOffObject.platform.ANDROID));
        Assert.Equal(0, table.GetPlatformBetaOnOff(BetaOnOffObject.platform.IOS));
    }
}
