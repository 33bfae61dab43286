namespace Tennis;

/// <summary>
/// A point of career time: a season (from 1) and a week of it (from 1). Equality compares the two fields;
/// ordering compares season × 1000 + week, so both agree for weeks 0 to 999. Nothing is normalised.
/// </summary>
public readonly struct SeasonTime : IComparable, IEquatable<SeasonTime>
{
    /// <summary>Season factor of the ordering key; the calendar key uses <see cref="QuenaroConstants.SeasonFactor"/> instead.</summary>
    private const int OrderingFactor = 1000;

    public static readonly SeasonTime Origin = new(1, 1);

    public readonly int season;
    public readonly int week;

    public SeasonTime(int seasonNumber, int weekNumber)
    {
        season = seasonNumber;
        week = weekNumber;
    }

    /// <summary>The ordering key: season × 1000 + week.</summary>
    public int timestamp => season * OrderingFactor + week;

    public int CompareTo(object? obj)
    {
        if (obj is null)
            return 1;
        if (obj is not SeasonTime other)
            throw new ArgumentException("Cannot compare a non SeasonTime object");
        return timestamp.CompareTo(other.timestamp) switch { < 0 => -1, > 0 => 1, _ => 0 };
    }

    public bool Equals(SeasonTime other) => season == other.season && week == other.week;

    public override bool Equals(object? obj) => obj is SeasonTime other && Equals(other);

    public override int GetHashCode() => week ^ season;

    public static bool operator ==(SeasonTime a, SeasonTime b) => a.Equals(b);
    public static bool operator !=(SeasonTime a, SeasonTime b) => !a.Equals(b);
    public static bool operator <(SeasonTime a, SeasonTime b) => a.timestamp < b.timestamp;
    public static bool operator >(SeasonTime a, SeasonTime b) => a.timestamp > b.timestamp;
    public static bool operator <=(SeasonTime a, SeasonTime b) => a.timestamp <= b.timestamp;
    public static bool operator >=(SeasonTime a, SeasonTime b) => a.timestamp >= b.timestamp;
}
