namespace DataModel;

public partial class GameState
{
    /// <summary>A text the server defines or replaces, in each language.</summary>
    [ProtoRecord]
    public partial class ServerI18NConfig
    {
        [ProtoField(1)] public partial string id { get; set; }

        /// <summary>The text in each language; created empty by the constructor.</summary>
        [ProtoField(2)] public partial List<GameState.ServerI18NConfigEntry> entries { get; }
    }
}
