using DataModelView;
using Tennis;

/// <summary>Facade of the training service; does nothing while none is registered.</summary>
public static class Training
{
    public static _Training.ITraining? instance { get; private set; }

    public static bool isAvailable => instance is not null;

    public static void Register(_Training.ITraining value) => instance = value;

    /// <summary>Clears the registration whatever value is passed.</summary>
    public static void Unregister(_Training.ITraining? value = null) => instance = null;

    public static void FillPlayerContextWithTrainings(PlayerProfile? playerProfile, PlayerContext? playerContext)
        => instance?.FillPlayerContextWithTrainings(playerProfile, playerContext);
}
