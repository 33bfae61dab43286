namespace DataModel;

/// <summary>Sound, music, notification, unit and simulation-speed settings of the player.</summary>
[ProtoRecord]
public partial class Settings
{
    /// <summary>Sound effects on.</summary>
    [ProtoField(1)] public partial bool playerWantSound { get; set; }

    /// <summary>Music on.</summary>
    [ProtoField(2)] public partial bool playerWantMusic { get; set; }

    /// <summary>Local notifications allowed; turning it off cancels every scheduled notification.</summary>
    [ProtoField(3)] public partial bool playerWantNotification { get; set; }

    /// <summary>Serve speeds shown in miles per hour instead of kilometres per hour.</summary>
    [ProtoField(4, Default = true)] public partial bool playerWantMPH { get; set; }

    /// <summary>Speed factor of the match simulation chosen by the player.</summary>
    [ProtoField(5, Default = 1.0f)] public partial float simulationSpeedMultiplier { get; set; }
}
