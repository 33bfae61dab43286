namespace Tennis;

/// <summary>One player's rally weight at each stage of a point, written during balancing test matches only; -1 until written.</summary>
public sealed class RallyWeightStock
{
    public int playerIndex = -1;
    public float RallyRaw = -1f;
    public float RallyAfterTL = -1f;
    public float RallyAfterServe = -1f;
    public float RallyFinal = -1f;
}
