namespace Tennis;

/// <summary>The currencies shown in pills: soft (coins), hard (gems) and a live event's own.</summary>
public enum Currency
{
    Soft,
    Hard,
    Event,
}
