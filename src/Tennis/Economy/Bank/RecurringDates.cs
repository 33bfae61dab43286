namespace Tennis;

/// <summary>The dates of something that recurs: its first date, then one every step while before a limit.</summary>
public static class RecurringDates
{
    /// <summary>The most dates listed after the first: a tiny step in a configuration cannot fill the memory.</summary>
    public const int MaxFollowing = 1000;

    /// <summary>
    /// <paramref name="first"/>, then each date <paramref name="stepSeconds"/> later while before
    /// <paramref name="limit"/>, at most <see cref="MaxFollowing"/> of them; the first alone for a step below 1 second.
    /// </summary>
    public static List<DateTime> From(DateTime first, double stepSeconds, DateTime limit)
    {
        var dates = new List<DateTime> { first };
        if (stepSeconds < 1d || double.IsNaN(stepSeconds))
            return dates;
        DateTime next = first;
        for (int i = 0; i < MaxFollowing; i++)
        {
            if ((limit - next).TotalSeconds <= stepSeconds)
                break;
            next = next.AddSeconds(stepSeconds);
            dates.Add(next);
        }
        return dates;
    }
}
