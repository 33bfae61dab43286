using System.Globalization;
using System.Text;

namespace Tennis;

/// <summary>The measured careers as text: one line a season, then each career's milestones, for the balancing notes and the tool's table.</summary>
public static class CareerEconomyReport
{
    public const string Folder = "CareerEconomy";
    /// <summary>A match ended below this energy was played out exhausted.</summary>
    public const float TiredEnergy = 50f;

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
            .Append(CultureInfo.InvariantCulture, $"top 100 at {Age(career.top100Age)}, top 10 at {Age(career.top10Age)}, number 1 at {Age(career.number1Age)}");
        if (career.seasons.Where(s => s.endRank > 0).MinBy(s => s.endRank) is { } peak)
            text.Append(CultureInfo.InvariantCulture, $"; peak rank {peak.endRank} at {peak.age} (level {peak.tennisLevel:0.0})");
        int matches = career.seasons.Sum(s => s.energyAtEnd.Count), tiredMatches = career.seasons.Sum(s => s.energyAtEnd.Count(e => e < TiredEnergy));
        text.Append(CultureInfo.InvariantCulture,
            $"; prize money {Total(career, CareerEconomyPlay.PrizeMoney)}, daily gift {Total(career, CareerEconomyPlay.DailyGift)}, chests {Total(career, CareerEconomyPlay.WeekChest)}")
            .Append(CultureInfo.InvariantCulture, $"; matches ended below {TiredEnergy:0} energy {Share(tiredMatches, matches)}")
            .AppendLine();
        foreach (CareerEconomySeason s in career.seasons)
        {
            int tired = s.energyAtEnd.Count(e => e < TiredEnergy);
            text.Append(CultureInfo.InvariantCulture,
                $"  S{s.season,-2} age {s.age} rank {s.endRank,4} (best {s.bestRank,4}) level {s.tennisLevel,5:0.0} xp {s.experienceLevel,2} W-L {s.wins}-{s.losses}")
                .Append(CultureInfo.InvariantCulture, $" energy at start {Mean(s.energyAtStart),3:0}, ended below {TiredEnergy:0} {Share(tired, s.energyAtEnd.Count)}")
                .Append(" titles ").Append(Book(s.titles.ToDictionary(p => p.Key, p => (long)p.Value)))
                .Append(" | coins +").Append(Book(s.coinsEarned)).Append(" -").Append(Book(s.coinsSpent))
                .Append(CultureInfo.InvariantCulture, $" held {s.coinsHeld}")
                .Append(" | gems +").Append(Book(s.gemsEarned)).Append(" -").Append(Book(s.gemsSpent))
                .Append(CultureInfo.InvariantCulture, $" held {s.gemsHeld}")
                .AppendLine();
        }
    }

    private static long Total(CareerEconomyCareer career, string source) => career.seasons.Sum(s => s.coinsEarned.GetValueOrDefault(source));

    private static string Age(int? age) => age?.ToString(CultureInfo.InvariantCulture) ?? "never";

    private static float Mean(List<float> values) => values.Count == 0 ? 0f : values.Average();

    private static string Share(int part, int whole) => whole == 0 ? "-" : (100.0 * part / whole).ToString("0", CultureInfo.InvariantCulture) + " %";

    private static string Book(IReadOnlyDictionary<string, long> book)
        => book.Count == 0 ? "{}" : "{" + string.Join(", ", book.Select(p => p.Key + " " + p.Value.ToString(CultureInfo.InvariantCulture))) + "}";
}
