namespace DataModel;

public partial class GameState
{
    /// <summary>The server's best-deal badge flag for one bank pack.</summary>
    [ProtoRecord]
    public partial class ServerConfigurationPackValueBadgeEnabled
    {
        /// <summary>Product id of a bank pack of the configuration.</summary>
        [ProtoField(1)] public partial string packName { get; set; }

        /// <summary>1 when the server's value was the text "1", otherwise 0; copied onto that pack's best-deal badge flag.</summary>
        [ProtoField(2, Wire = ProtoWire.ZigZag)] public partial int bestDeal { get; set; }
    }
}
