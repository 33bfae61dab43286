using _Game;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Tests.Tools;

/// <summary>A season's matches played again on a free player's clock, over a new game's configuration and ad pacing.</summary>
[Collection(HeadlessCareerCollection.Name)]
public sealed class CareerEconomyPaceTests : IDisposable
{
    private readonly HeadlessCareerFolder m_Folder = new();
    private readonly GameObject m_Services;

    public CareerEconomyPaceTests()
    {
        m_Services = ReviewCareer.NewServices("CareerEconomyPaceTests", out GameHost host);
        Assert.NotNull(ReviewCareer.NewGame(host, 3, "CareerEconomyPaceTests"));
        AdsUnitTimerManager.Create().LoadFromSave();
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Services);
        SystemClock.Set(null);
        m_Folder.Dispose();
    }

    /// <summary>Weeks of <paramref name="matches"/> matches, each of <paramref name="minutes"/> and <paramref name="cost"/> energy.</summary>
    private static List<CareerEconomyWeek> Season(int weeks, int matches, float minutes, float cost, float recoveryPerSecond = 0.01f, int drinks = 0)
    {
        var season = new List<CareerEconomyWeek>();
        for (int w = 1; w <= weeks; w++)
        {
            var week = new CareerEconomyWeek { week = w };
            for (int round = 1; round <= matches; round++)
            {
                week.matches.Add(new CareerEconomyMatchRecord
                {
                    seconds = minutes * 60f, energyAtStart = 100f, energyAtEnd = 100f - cost, recoveryPerSecond = recoveryPerSecond,
                    drinksHeld = drinks, drinksObtained = drinks, round = round, category = "ID_TOURNAMENT_FUTURES", opponentRank = 600, opponentEnergy = 100f,
                });
            }
            season.Add(week);
        }
        return season;
    }

    [Theory]
    // a sitting of 20 minutes holds a week's screens and four matches of three minutes with theirs, or five matches:
    // 24 matches take five sittings
    [InlineData(6, 4, 3f, 5.0 / 3)]
    // a match begun as the sitting ends is finished in it: three of five minutes to a sitting, 18 matches in six
    [InlineData(3, 6, 5f, 2.0)]
    public void Cheap_matches_fill_the_sittings_of_three_a_day_and_nothing_waits(int weeks, int matches, float minutes, double days)
    {
        CareerEconomyPace pace = CareerEconomyPace.Replay(Season(weeks, matches, minutes, cost: 3f), CareerEconomyPace.ThreeSittingsADay);

        Assert.Equal(weeks * matches, pace.matches);
        Assert.Equal(days, pace.days, 3);
        Assert.Equal(TimeSpan.Zero, pace.waited);
        Assert.Equal(0, pace.videos);
    }

    [Fact]
    public void Short_of_energy_he_drinks_and_watches_the_videos_on_offer_before_he_waits()
    {
        // matches that cost all but 10 of a full bar, one drink held: once the drink and the videos are spent, the next match waits
        CareerEconomyPace pace = CareerEconomyPace.Replay(Season(1, 5, 2f, cost: 90f, recoveryPerSecond: 0.02f, drinks: 1), CareerEconomyPace.AnHourADay);

        Assert.Equal((5, 1), (pace.matches, pace.sittings));
        Assert.Equal(1, pace.drinks);
        // the energy unit's series of videos, then its cooldown: the rest is waited for
        Assert.Equal(GameConfiguration.adsUnitObject!.GetConfigVideos(AdsUnitType.RVEnergy)!.energyGranted.Count, pace.videos);
        Assert.True(pace.waited > TimeSpan.Zero);
    }

    [Fact]
    public void The_videos_of_a_day_stop_at_the_units_daily_cap_and_come_back_the_next_day()
    {
        // sittings every five hours, each match emptying the bar: more series a day than the cap lets through
        var often = new CareerEconomyPace.Habit(TimeSpan.FromMinutes(20), TimeSpan.FromHours(5));
        CareerEconomyPace pace = CareerEconomyPace.Replay(Season(8, 5, 2f, cost: 100f), often);
        int cap = PlayerHelpers.GetPlayerSegmentationDataForAdUnit(AdsUnitType.RVEnergy)!.maxPerDay;
        int dates = (pace.now.Date - CareerEconomyPace.FirstSitting.Date).Days + 1;

        Assert.Equal(40, pace.matches);
        Assert.True(dates >= 2, $"{dates} days");
        Assert.InRange(pace.videos, cap + 1, cap * dates);
    }

    [Fact]
    public void A_level_up_refills_the_bar_and_spares_the_wait()
    {
        List<CareerEconomyWeek> tired = Season(1, 3, 2f, cost: 95f), refilled = Season(1, 3, 2f, cost: 95f);
        foreach (CareerEconomyMatchRecord match in refilled[0].matches)
            match.levelUp = true;

        CareerEconomyPace without = CareerEconomyPace.Replay(tired, CareerEconomyPace.AnHourADay);
        CareerEconomyPace with = CareerEconomyPace.Replay(refilled, CareerEconomyPace.AnHourADay);

        Assert.Equal((3, 3), (without.matches, with.matches));
        Assert.True(without.waited > TimeSpan.Zero || without.videos > 0);
        Assert.Equal((TimeSpan.Zero, 0), (with.waited, with.videos));
    }

    [Fact]
    public void The_opponents_energy_follows_the_tired_player_down_to_the_rounds_floor()
    {
        CareerEconomyPace pace = CareerEconomyPace.Replay(Season(4, 5, 2f, cost: 70f), CareerEconomyPace.AnHourADay);
        OpponentEnergyRange futures = GameConfiguration.opponentEnergyRanges!.First(r => r.tournamentCategory == "ID_TOURNAMENT_FUTURES" && r.opponentMinRank <= 600 && 600 <= r.opponentMaxRank);

        foreach ((int round, List<float> energies) in pace.opponentEnergy)
            Assert.All(energies, e => Assert.True(e >= futures.minEnergyByRound[round - 1], $"round {round}: {e}"));
        // a fresh player's first opponent is fresh too; a tired one's later opponents are not
        Assert.True(pace.opponentEnergy[1].Min() > pace.opponentEnergy[5].Min());
    }
}
