namespace Tennis;

/// <summary>What one season of a measured career gave: the player's standing at its end and what went through his purse.</summary>
public sealed class CareerEconomySeason
{
    public int season;
    public int age;
    /// <summary>The ranking place at the season's last week, and the best one of the season (0: unranked).</summary>
    public int endRank, bestRank;
    public float tennisLevel;
    public int experienceLevel;
    public int wins, losses;
    /// <summary>Tournament category id to the titles won in it.</summary>
    public readonly SortedDictionary<string, int> titles = new(StringComparer.Ordinal);
    /// <summary>Source to the coins (soft currency) or gems (hard currency) gained, and spent, in the season.</summary>
    public readonly SortedDictionary<string, long> coinsEarned = new(StringComparer.Ordinal), coinsSpent = new(StringComparer.Ordinal),
        gemsEarned = new(StringComparer.Ordinal), gemsSpent = new(StringComparer.Ordinal);
    /// <summary>The season's weeks as the player lived them, each with his matches.</summary>
    public readonly List<CareerEconomyWeek> weeks = new();
    public long coinsHeld, gemsHeld;
    /// <summary>The season's matches played again by a player of three 20-minute sittings a day, and by one of an hour a day.</summary>
    public CareerEconomyPace? threeSittings, anHour;

    public IEnumerable<CareerEconomyMatchRecord> matches => weeks.SelectMany(w => w.matches);

    /// <summary>Books a change of the purse to its source: a gain as earned, a loss as spent.</summary>
    public void Book(string source, long coins, long gems)
    {
        Add(coins >= 0 ? coinsEarned : coinsSpent, source, Math.Abs(coins));
        Add(gems >= 0 ? gemsEarned : gemsSpent, source, Math.Abs(gems));
    }

    private static void Add(SortedDictionary<string, long> book, string source, long amount)
    {
        if (amount != 0)
            book[source] = book.GetValueOrDefault(source) + amount;
    }
}

/// <summary>A whole measured career: its seasons, and the ages at which the player first reached the top 100, the top 10 and number 1.</summary>
public sealed class CareerEconomyCareer(int seed, bool managed)
{
    public int seed { get; } = seed;
    /// <summary>Played by the sensible manager; otherwise by the passive player.</summary>
    public bool managed { get; } = managed;
    public List<CareerEconomySeason> seasons { get; } = new();
    public int? top100Age, top10Age, number1Age;

    /// <summary>Keeps the first age at which each milestone rank was held.</summary>
    public void SeeRank(int rank, int age)
    {
        if (rank < 1)
            return;
        if (rank <= 100)
            top100Age ??= age;
        if (rank <= 10)
            top10Age ??= age;
        if (rank == 1)
            number1Age ??= age;
    }
}
