namespace DataModel;

public partial class GameState
{
    /// <summary>The server's enabled flag for one special offer.</summary>
    [ProtoRecord]
    public partial class ServerConfigurationSpecialOfferEnabled
    {
        [ProtoField(1)] public partial string packName { get; set; }

        /// <summary>1 when the server's value was the text "1", otherwise 0; copied onto that offer's enabled flag.</summary>
        [ProtoField(2, Wire = ProtoWire.ZigZag)] public partial int isEnabled { get; set; }
    }
}
