using Platform;

namespace UI;

/// <summary>Forces the quadrant of one geo-map marker's label.</summary>
public sealed class GeoMapPreventOverlapLayoutProperties : Component
{
    public bool overrideQuadrant { get; set; }
    public int overridenQuadrant { get; set; }
}
