using DataModelView;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using PlayerView = DataModelView.PlayerProfile;

namespace Tennis;

/// <summary>Queues the unlocked cards the player has not been shown yet and hands the queue to the unlock popup.</summary>
public sealed class TacticUnlockedView : ValueViewBase<PlayerView?>, IValueView<DataModel.PlayerProfile?>
{
    public RectTransform? m_IvalueViewListTacticClass;

    /// <summary>While set, the queue waits: the screen shows only under a popup opened by its route, its reveal left for its own opening.</summary>
    public bool m_Waiting;

    private readonly List<TacticClass> m_ListTacticClassUnlockedAndUnseen = new();

    DataModel.PlayerProfile? IValueView<DataModel.PlayerProfile?>.value
    {
        get => value?._source;
        set
        {
            if (value is not null && Game.gameState?.players.GetById(value.id) is { } view)
                this.value = view;
        }
    }

    protected override void DoPerformUpdate()
    {
        if (m_Waiting || m_Value is not { } player)
            return;
        player.inventory.GetFilteredTactics(m_ListTacticClassUnlockedAndUnseen);
        UIHelpers.SetViewValue<List<TacticClass>?>(m_IvalueViewListTacticClass, m_ListTacticClassUnlockedAndUnseen);
    }
}
