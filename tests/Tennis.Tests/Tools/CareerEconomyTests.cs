using Platform;

namespace Tennis.Tests.Tools;

/// <summary>A first season of the economy measure: the manager's and the passive player's careers played headless and booked.</summary>
[Collection(HeadlessCareerCollection.Name)]
public sealed class CareerEconomyTests : IDisposable
{
    private readonly HeadlessCareerFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void A_season_of_each_player_is_played_and_every_coin_is_booked_to_its_source()
    {
        using var log = new LogCapture();
        CareerEconomyCareer manager = CareerEconomyPlay.Play(7, managed: true, maxSeasons: 1);
        CareerEconomyCareer passive = CareerEconomyPlay.Play(7, managed: false, maxSeasons: 1);

        // the measure met nothing it could not play (the game's own lines, such as a computer player's deck change, may come)
        Assert.DoesNotContain(log.Messages(LogLevel.Error), line => line.StartsWith("CareerEconomy>", StringComparison.Ordinal));
        CareerEconomySeason managed = Assert.Single(manager.seasons), idle = Assert.Single(passive.seasons);
        foreach (CareerEconomySeason season in new[] { managed, idle })
        {
            Assert.Equal(1, season.season);
            Assert.True(season.endRank > 0);
            Assert.True(season.wins + season.losses > 20);
            // every match played is kept with its week, lasted a while and cost energy
            Assert.Equal(season.wins + season.losses, season.matches.Count());
            Assert.All(season.matches, m => Assert.True(m.seconds > 30f && m.energyCost > 0f && m.round >= 1, $"{m.seconds} s, {m.energyCost} energy, round {m.round}"));
            // no match began under the energy popup's threshold: he drank, watched or waited first
            Assert.All(season.matches, m => Assert.True(m.energyAtStart >= FreePlayerEnergy.gate, $"a match begun at {m.energyAtStart}"));
            // a week's sitting lasts at least its matches and screens
            Assert.All(season.weeks.Where(w => w.matches.Count > 0),
                w => Assert.True(w.time.TotalSeconds > w.matches.Sum(m => m.seconds), $"week {w.week}: {w.time}"));
            Assert.True(season.threeSittings!.matches == season.matches.Count() && season.threeSittings.days > 0.3, $"{season.threeSittings.days} days");
            Assert.True(season.coinsEarned[CareerEconomyPlay.PrizeMoney] > 0);
        }
        Assert.True(managed.coinsEarned[CareerEconomyPlay.DailyGift] > 0);
        Assert.True(managed.coinsSpent[CareerEconomyManager.Training] > 0);
        Assert.True(managed.coinsSpent[CareerEconomyManager.StaffHire] > 0);
        Assert.True(managed.tennisLevel > idle.tennisLevel);
        Assert.DoesNotContain(CareerEconomyManager.Training, idle.coinsSpent.Keys);
        Assert.DoesNotContain(CareerEconomyPlay.DailyGift, idle.coinsEarned.Keys);
    }

    [Fact]
    public void The_milestone_ages_are_the_first_ones_at_which_the_ranks_were_held()
    {
        var career = new CareerEconomyCareer(1, true);
        (int rank, int age)[] weeks = [(0, 18), (150, 19), (90, 20), (120, 21), (8, 23), (1, 25), (1, 26), (60, 31)];
        foreach ((int rank, int age) in weeks)
            career.SeeRank(rank, age);

        Assert.Equal((20, 23, 25), (career.top100Age, career.top10Age, career.number1Age));
    }
}
