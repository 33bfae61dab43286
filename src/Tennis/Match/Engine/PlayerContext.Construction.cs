namespace Tennis;

public sealed partial class PlayerContext
{
    /// <summary>
    /// The context of a saved player, holding his completed trainings: read through his view in the current game
    /// state when he is in it, else through a temporary view over the record. Empty without a record.
    /// </summary>
    public PlayerContext(DataModel.PlayerProfile? record)
    {
        if (record is null)
            return;
        DataModelView.PlayerProfile? view = Game.isAvailable && Game.gameState?.players is { } players && record.id is { } id
            ? players.GetById(id.id, id.type)
            : null;
        Training.FillPlayerContextWithTrainings(view ?? new DataModelView.PlayerProfile(record), this);
    }

    /// <summary>The context of a player view, holding the view's completed trainings.</summary>
    public PlayerContext(DataModelView.PlayerProfile view) => Training.FillPlayerContextWithTrainings(view, this);
}
