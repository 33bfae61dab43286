using System.Globalization;
using _Router;
using TacticCanBuyHandSlot = DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot;

namespace Tennis;

/// <summary>
/// The purchase popup of a hand slot: its price and level, and what stands in the way, from the check posted, or for
/// the slot whose number follows the route ("/home/tactics/slot/4") checked now.
/// </summary>
public sealed class TacticHandSlotPopupAppFlow : SimplePrefabAppFlow<bool, TacticHandSlotPopupAppFlowView>
{
    public TacticHandSlotPopupAppFlow() => m_MainRoute = TacticsScreens.SlotRoute;

    public override bool Match(Request request) => request.baseURL == m_MainRoute || SlotNumber(request) is not null;

    public override void Dispatch(Request request)
    {
        TacticCanBuyHandSlot? check = request.GetPost<TacticCanBuyHandSlot?>(TacticsScreens.CanBuyKey);
        if (check is null && SlotNumber(request) is int number)
            check = PlayerHelpers.GetManagedPlayerProfile()?.inventory.CanBuyTacticHandSlotAt(number - 1);
        if (check is not null && EnsureInstanceIsLive(true))
            m_Instance!.SetCheck(check);
        base.Dispatch(request);
        if (m_Instance)
            m_Instance!.owner = this;
    }

    private int? SlotNumber(Request request)
    {
        string prefix = m_MainRoute + "/";
        return request.baseURL.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(request.baseURL[prefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number >= 1
            ? number : null;
    }
}
