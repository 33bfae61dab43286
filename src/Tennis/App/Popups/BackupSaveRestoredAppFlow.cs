using _Router;

namespace Tennis;

/// <summary>"/home/backupsave": the popup telling that a backup replaced an unreadable save.</summary>
public sealed class BackupSaveRestoredAppFlow : SimplePrefabAppFlow<bool, BackupSaveRestoredAppFlowView>
{
    public BackupSaveRestoredAppFlow() => m_MainRoute = "/home/backupsave";

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        base.Dispatch(request);
        if (instance is { } view)
        {
            view.owner = this;
            view.Initialize();
        }
    }
}
