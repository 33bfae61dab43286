using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>The home screen. Until the world map is built it shows the placeholder view of its section.</summary>
public sealed class WorldMapFlow : PlaceholderSectionAppFlow
{
    /// <summary>Whether the request is the tutorial's profile-creation request, for which the hub hides its frame; the world map has none yet.</summary>
    public bool IsCharacterCreationRequest(Request request) => false;

    /// <summary>Shows the home screen, then the popup of a backup restored at start-up, once.</summary>
    protected override void PerformMain(Request request)
    {
        base.PerformMain(request);
        PersistentData.Instance.FirstFlowIsDisplayed();
        if (PersistentData.BackupPopupToShow && !PersistentData.BackupPopupShown)
            Router.DispatchTo(new Request(BackupPopupRoute), true);
    }

    public const string BackupPopupRoute = "/home#backupsave";
}
