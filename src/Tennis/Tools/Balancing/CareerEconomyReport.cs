/*
 * Turns simulated careers into plain text for comparing a managing player with a passive one.
 * Measure plays both careers for each seed and hands each result to Append, which writes a career
 * summary line and then one line per season, the tail of which comes from Pace. The text is built
 * from the records a career leaves behind, after its services are gone. The small helpers at the
 * end settle what an empty season, an unplayed match or a missing source prints, so a career that
 * stopped early still gives a block.
 */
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
            // Careers must run one after the other, because Play swaps the global clock and
            // services and restores them only when it ends. The manager's block comes first for
            // each seed. Play catches what a career throws, so a broken career doesn't stop the
            // later seeds.
            foreach (bool managed in new[] { true, false })
                Append(text, CareerEconomyPlay.Play(seed, managed, maxSeasons));
        }
        return text.ToString();
    }

    /// <summary>
    /// Adds to the caller's text and clears nothing, so several careers can share one builder. A
    /// career without seasons still gets its summary line, with "never", zeros and "-" in place of
    /// figures.
    /// </summary>
    public static void Append(StringBuilder text, CareerEconomyCareer career)
    {
        text.Append(CultureInfo.InvariantCulture, $"seed {career.seed}, {(career.managed ? "manager with cards" : "passive player")}: ")
            .Append(CultureInfo.InvariantCulture, $"top 100 at {Age(career.top100Age)}, top 10 at {Age(career.top10Age)}, number 1 at {Age(career.number1Age)}");
        // Ranks of 0 mean unranked and would otherwise win as the minimum. The peak compares
        // season-end ranks, while the milestone ages are noted week by week, so a career can show
        // an age for the top 10 and still a peak rank of 14.
        if (career.seasons.Where(s => s.endRank > 0).MinBy(s => s.endRank) is { } peak)
            text.Append(CultureInfo.InvariantCulture, $"; peak rank {peak.endRank} at {peak.age} (level {peak.tennisLevel:0.0})");
        // Pools the matches of all seasons, so the summary share weighs each match equally and
        // isn't a mean of season shares.
        List<CareerEconomyMatchRecord> matches = career.seasons.SelectMany(s => s.matches).ToList();
        List<CareerEconomyWeek> weeks = career.seasons.SelectMany(PlayedWeeks).ToList();
        text.Append(CultureInfo.InvariantCulture,
            $"; prize money {Total(career, CareerEconomyPlay.PrizeMoney)}, daily gift {Total(career, CareerEconomyPlay.DailyGift)}, chests {Total(career, CareerEconomyPlay.WeekChest)}")
            .Append(CultureInfo.InvariantCulture, $"; matches ended below {TiredEnergy:0} energy {Share(matches.Count(m => m.energyAtEnd < TiredEnergy), matches.Count)}")
            .Append(CultureInfo.InvariantCulture, $"; weeks of up to {HourWeekMatches} matches longer than an hour {OverAnHour(weeks)} of {weeks.Count(w => w.matches.Count <= HourWeekMatches)}")
            .Append(CultureInfo.InvariantCulture, $", the longest season at three 20-minute sittings a day {career.seasons.Max(s => s.threeSittings?.days) ?? 0:0.0} days")
            .Append(CultureInfo.InvariantCulture, $"; opponents' lowest energy at a round's start {Lowest(matches.Select(m => m.opponentEnergy)):0}")
            .AppendLine();
        foreach (CareerEconomySeason s in career.seasons)
        {
            List<CareerEconomyMatchRecord> played = s.matches.ToList();
            // Spent amounts are stored as positive numbers, so the minus sign before those books
            // is written here. The fixed widths keep the leading columns aligned from season to
            // season.
            text.Append(CultureInfo.InvariantCulture,
                $"  S{s.season,-2} age {s.age} rank {s.endRank,4} (best {s.bestRank,4}) level {s.tennisLevel,5:0.0} xp {s.experienceLevel,2} W-L {s.wins}-{s.losses}")
                .Append(CultureInfo.InvariantCulture,
                    $" energy at start {Mean(played.Select(m => m.energyAtStart)),3:0}, ended below {TiredEnergy:0} {Share(played.Count(m => m.energyAtEnd < TiredEnergy), played.Count)}")
                .Append(" titles ").Append(Book(s.titles.ToDictionary(p => p.Key, p => (long)p.Value)))
                .Append(" | coins +").Append(Book(s.coinsEarned)).Append(" -").Append(Book(s.coinsSpent))
                .Append(CultureInfo.InvariantCulture, $" held {s.coinsHeld}")
                .Append(" | gems +").Append(Book(s.gemsEarned)).Append(" -").Append(Book(s.gemsSpent))
                .Append(CultureInfo.InvariantCulture, $" held {s.gemsHeld}")
                .Append(" | ").Append(Pace(s))
                .AppendLine();
        }
    }

    private static readonly TimeSpan AnHour = TimeSpan.FromHours(1);
    /// <summary>The matches of a week an hour's sitting should see to its end: a tournament of five rounds.</summary>
    public const int HourWeekMatches = 5;

    /// <summary>The season's real time: its weeks as played, and its matches played again in an hour a day and in three 20-minute sittings a day.</summary>
    private static string Pace(CareerEconomySeason s)
    {
        // Weeks without a match would pull the median sitting down, so they count neither there
        // nor in the totals and the weeks an hour below.
        List<CareerEconomyWeek> weeks = PlayedWeeks(s).ToList();
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"matches of {Median(s.matches.Select(m => m.seconds / 60f)):0.0} min, ")
            .Append(CultureInfo.InvariantCulture,
            $"week's sitting {Median(weeks.Select(w => (float)w.time.TotalMinutes)):0} min (longest {weeks.Select(w => w.time.TotalMinutes).DefaultIfEmpty(0).Max():0}, of up to {HourWeekMatches} matches over an hour {OverAnHour(weeks)})")
            .Append(CultureInfo.InvariantCulture,
                $", waited {weeks.Sum(w => w.waited.TotalMinutes):0} min, videos {weeks.Sum(w => w.videos)}, drinks {weeks.Sum(w => w.drinks)}");
        // Needs at least one sitting, as it is the divisor. The cast keeps the fraction: 7 matches
        // in 2 sittings print 3.5.
        if (s.anHour is { sittings: > 0 } hour)
            text.Append(CultureInfo.InvariantCulture, $"; an hour a day: {(double)hour.matches / hour.sittings:0.0} matches, {(double)weeks.Count / hour.sittings:0.0} weeks an hour");
        if (s.threeSittings is { } three)
            text.Append(CultureInfo.InvariantCulture, $"; three 20-min sittings a day: {three.days:0.0} days, waited {three.waited.TotalHours:0.0} h, videos {three.videos}");
        text.Append("; opponents' energy at round start");
        foreach ((int round, List<float> energies) in Rounds(s.matches))
            text.Append(CultureInfo.InvariantCulture, $" R{round} {Median(energies):0}");
        return text.Append(CultureInfo.InvariantCulture, $" (lowest {Lowest(s.matches.Select(m => m.opponentEnergy)):0})").ToString();
    }

    // the weeks an hour's sitting should have seen to their end that took longer
    private static int OverAnHour(IEnumerable<CareerEconomyWeek> weeks) => weeks.Count(w => w.matches.Count <= HourWeekMatches && w.time > AnHour);

    // the weeks he played a match in
    private static IEnumerable<CareerEconomyWeek> PlayedWeeks(CareerEconomySeason s) => s.weeks.Where(w => w.matches.Count > 0);

    /// <summary>
    /// A negative opponent energy means no reading and is dropped, so a round with no reading at
    /// all is not listed.
    /// </summary>
    private static IEnumerable<(int round, List<float> energies)> Rounds(IEnumerable<CareerEconomyMatchRecord> matches)
        => matches.Where(m => m.opponentEnergy >= 0f).GroupBy(m => m.round).OrderBy(g => g.Key).Select(g => (g.Key, g.Select(m => m.opponentEnergy).ToList()));

    /// <summary>
    /// Prints 0 also when no match has a reading.
    /// </summary>
    private static float Lowest(IEnumerable<float> opponentEnergies) => opponentEnergies.Where(e => e >= 0f).DefaultIfEmpty(0f).Min();

    private static float Median(IEnumerable<float> values)
    {
        float[] sorted = values.Order().ToArray();
        // An even count averages the two middle values: 10, 20, 40, 80 gives (20 + 40) / 2 = 30.
        // No values give 0.
        return sorted.Length == 0 ? 0f : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2f;
    }

    /// <summary>
    /// Sums coins earned only; a season without this source adds 0.
    /// </summary>
    private static long Total(CareerEconomyCareer career, string source) => career.seasons.Sum(s => s.coinsEarned.GetValueOrDefault(source));

    private static string Age(int? age) => age?.ToString(CultureInfo.InvariantCulture) ?? "never";

    /// <summary>
    /// Average throws on an empty sequence, so a season without matches gives 0.
    /// </summary>
    private static float Mean(IEnumerable<float> values) => values.DefaultIfEmpty(0f).Average();

    /// <summary>
    /// "-" separates nothing to measure from a true 0 %. Multiplying by 100.0 first avoids integer
    /// division: 1 of 3 gives 33 %.
    /// </summary>
    private static string Share(int part, int whole) => whole == 0 ? "-" : (100.0 * part / whole).ToString("0", CultureInfo.InvariantCulture) + " %";

    private static string Book(IReadOnlyDictionary<string, long> book)
        => book.Count == 0 ? "{}" : "{" + string.Join(", ", book.Select(p => p.Key + " " + p.Value.ToString(CultureInfo.InvariantCulture))) + "}";
}
