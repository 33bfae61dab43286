namespace DataModel;

/// <summary>Weights of a portrait item per ethnic group (carried, not read).</summary>
[ProtoRecord]
public partial class ProfileEthnicCharacteristic
{
    [ProtoField(1)] public partial string itemId { get; set; }
    [ProtoField(2)] public partial List<ProfileEthnicCharacteristic.PortraitWeightsPerEthnicGroup> portraitWeightsPerEthnicGroup { get; }

    /// <summary>The item's weights for one ethnic group.</summary>
    [ProtoRecord]
    public partial class PortraitWeightsPerEthnicGroup
    {
        [ProtoField(1)] public partial int ethnicGroup { get; set; }
        [ProtoField(2)] public partial List<int> itemWeights { get; }
    }
}
