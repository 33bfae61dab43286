using QuenaroEngine;
using UI;
using PlayerView = DataModelView.PlayerProfile;

namespace Tennis;

/// <summary>Puts the player's first owned card into an empty hand whenever the profile is shown; nothing is saved here.</summary>
public sealed class EquipDefaultTactic : ValueViewBase<PlayerView?>, IValueView<DataModel.PlayerProfile?>
{
    DataModel.PlayerProfile? IValueView<DataModel.PlayerProfile?>.value
    {
        get => value?._source;
        set
        {
            if (value is not null && Game.gameState?.players.GetById(value.id) is { } view)
                this.value = view;
        }
    }

    protected override void DoPerformUpdate() => m_Value?.inventory.EquipDefaultTactic();
}
