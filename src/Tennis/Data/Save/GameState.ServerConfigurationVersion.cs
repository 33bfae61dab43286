namespace DataModel;

public partial class GameState
{
    /// <summary>The version the server chose for one configuration.</summary>
    [ProtoRecord]
    public partial class ServerConfigurationVersion
    {
        /// <summary>Name of a configuration that the client knows.</summary>
        [ProtoField(1)] public partial string name { get; set; }

        /// <summary>The version of it that the server chose.</summary>
        [ProtoField(2)] public partial string version { get; set; }
    }
}
