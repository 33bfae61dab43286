namespace Tennis;

public sealed partial class PersistentData
{
    /// <summary>The step of the cloud dialogs, which their popup's buttons and the cloud managers read.</summary>
    public static QuenaroCloudPopupState CloudPopUpCurrentState { get; set; } = QuenaroCloudPopupState.None;

    /// <summary>The platform of the last cloud popup shown; the managers ignore answers meant for another one.</summary>
    public static CloudPlatform LastCloudPlatform { get; set; } = CloudPlatform.ICloud;

    /// <summary>After a Facebook login, the first server-user answer checks the server's cloud copy.</summary>
    public static bool MustCheckFacebookCloud { get; set; }

    /// <summary>The save was sent to support in this run.</summary>
    public static bool PlayerHasSentSaveThisSession { get; set; }

    private static void ResetCloudForNewRun()
    {
        CloudPopUpCurrentState = QuenaroCloudPopupState.None;
        LastCloudPlatform = CloudPlatform.ICloud;
        MustCheckFacebookCloud = false;
        PlayerHasSentSaveThisSession = false;
        GoogleCloudManager.TryGettingRestoreFileFirstLaunch = false;
        GoogleCloudManager.ToRestoreFileFound = false;
        ResetTennisClubForNewRun();
    }

    /// <summary>Whether the cloud copy of a platform is behind the device's save; a platform without a manager answers older.</summary>
    public static bool IsCloudSaveOlder(CloudPlatform platform) => platform switch
    {
        CloudPlatform.Facebook => FacebookCloudManager.Instance?.IsCloudSaveOlder() ?? true,
        CloudPlatform.GoogleCloud => GoogleCloudManager.Instance?.IsCloudSaveOlder() ?? true,
        _ => true,
    };
}
