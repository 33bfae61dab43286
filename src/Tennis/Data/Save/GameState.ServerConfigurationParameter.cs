namespace DataModel;

public partial class GameState
{
    /// <summary>One named server parameter.</summary>
    [ProtoRecord]
    public partial class ServerConfigurationParameter
    {
        /// <summary>The parameter's name.</summary>
        [ProtoField(1)] public partial string name { get; set; }

        /// <summary>Its value as text; no feature reads it back.</summary>
        [ProtoField(2)] public partial string value { get; set; }
    }
}
