using System.Globalization;
using System.Text;

namespace Tennis;

/// <summary>The measured careers as text: one line a season, then each career's milestones, for the balancing notes and the tool's table.</summary>
public static class CareerEconomyReport
{
    public const string Folder = "CareerEconomy";

    /// <summary>Plays the manager's and the passive player's careers of every seed and gives the report.</summary>
    public static string Measure(IEnumerable<int> seeds, int maxSeasons)
    {
        var text = new StringBuilder();
        foreach (int seed in seeds)
        {
            foreach (bool managed in new[] { true, false })
                Append(text, CareerEconomyPlay.Play(seed, managed, maxSeasons));
        }
        return text.ToString();
    }

    public static void Append(StringBuilder text, CareerEconomyCareer career)
    {
        text.Append(CultureInfo.InvariantCulture, $"seed {career.seed}, {(career.managed ? "manager with cards" : "passive player")}: ")
            .Append(CultureInfo.InvariantCulture, $"top 100 at {Age(career.top100Age)}, top 10 at {Age(career.top10Age)}, number 1 at {Age(career.number1Age)}")
            .AppendLine();
        foreach (CareerEconomySeason s in career.seasons)
        {
            int tired = s.energyAtEnd.Count(e => e < 50f);
            text.Append(CultureInfo.InvariantCulture,
                $"  S{s.season,-2} age {s.age} rank {s.endRank,4} (best {s.bestRank,4}) level {s.tennisLevel,5:0.0} W-L {s.wins}-{s.losses}")
                .Append(CultureInfo.InvariantCulture, $" energy at start {Mean(s.energyAtStart),3:0}, ended below 50 {Share(tired, s.energyAtEnd.Count)}")
                .Append(" titles ").Append(Book(s.titles.ToDictionary(p => p.Key, p => (long)p.Value)))
                .Append(" | coins +").Append(Book(s.coinsEarned)).Append(" -").Append(Book(s.coinsSpent))
                .Append(CultureInfo.InvariantCulture, $" held {s.coinsHeld}")
                .Append(" | gems +").Append(Book(s.gemsEarned)).Append(" -").Append(Book(s.gemsSpent))
                .Append(CultureInfo.InvariantCulture, $" held {s.gemsHeld}")
                .AppendLine();
        }
    }

    private static string Age(int? age) => age?.ToString(CultureInfo.InvariantCulture) ?? "never";

    private static float Mean(List<float> values) => values.Count == 0 ? 0f : values.Average();

    private static string Share(int part, int whole) => whole == 0 ? "-" : (100.0 * part / whole).ToString("0", CultureInfo.InvariantCulture) + " %";

    private static string Book(IReadOnlyDictionary<string, long> book)
        => book.Count == 0 ? "{}" : "{" + string.Join(", ", book.Select(p => p.Key + " " + p.Value.ToString(CultureInfo.InvariantCulture))) + "}";
}
