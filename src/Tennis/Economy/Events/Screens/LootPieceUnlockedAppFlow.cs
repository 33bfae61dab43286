using _Router;

namespace Tennis;

/// <summary>"/home/lootPieceUnlock": announces the loot piece the home screen found waiting to be shown.</summary>
public sealed class LootPieceUnlockedAppFlow : SimplePrefabAppFlow<bool, LootPieceUnlockedAppFlowView>
{
    public const string Route = "/home/lootPieceUnlock";

    public LootPieceUnlockedAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.LootPieceUnlocked);
        base.Dispatch(request);
        if (!instance)
            return;
        instance!.owner = this;
        instance.Initialize();
    }
}
