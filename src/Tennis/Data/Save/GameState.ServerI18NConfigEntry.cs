namespace DataModel;

public partial class GameState
{
    /// <summary>A server text in one language.</summary>
    [ProtoRecord]
    public partial class ServerI18NConfigEntry
    {
        /// <summary>Language of the text; the localisation service keeps one custom dictionary per language.</summary>
        [ProtoField(1)] public partial string language { get; set; }

        /// <summary>Region given to that language's custom dictionary when the dictionary is first made.</summary>
        [ProtoField(2)] public partial string region { get; set; }

        /// <summary>The text.</summary>
        [ProtoField(3)] public partial string value { get; set; }
    }
}
