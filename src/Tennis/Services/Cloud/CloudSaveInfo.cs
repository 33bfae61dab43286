namespace Tennis;

/// <summary>What the cloud popups show of a copy: its player, season and week, edition date and career number.</summary>
public sealed record CloudSaveInfo(DataModel.PlayerProfile? player, int season, int week, DateTime editionDate, int career)
{
    /// <summary>Unix seconds as a local date; a time out of range (a damaged copy) reads as the earliest date.</summary>
    public static DateTime LocalDate(long unixSeconds)
        => unixSeconds >= DateTimeOffset.MinValue.ToUnixTimeSeconds() && unixSeconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds()
            ? DateTimeOffset.FromUnixTimeSeconds(unixSeconds).LocalDateTime
            : DateTime.MinValue;
}
