/*
 * Tests how MatchSpeeds maps the multiplier stored in Settings to the configured speed records and
 * back. Each test writes or chooses a multiplier on its own world's settings, then reads the
 * index, label or record found for it.
 */
using DataModel;

namespace Tennis.Tests.MatchScreens;

/// <summary>The speed choice: the configured records once the speed section is unlocked, normal speed before.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class MatchSpeedsTests : IDisposable
{
    private readonly MatchScreensWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The world's constructor assigns the settings, so they are not null here.
    /// </summary>
    private Settings Settings => m_World.career.state.settings!;

    // the built-in records are x0.5, x1 and x2, stored as 2, 1 and 0.5; the section opens at season 1 week 3
    [Theory]
    [InlineData(2, 0.25f, false, 1f, 1, "Default")]
    [InlineData(2, 0.5f, false, 1f, 1, "Default")]
    [InlineData(2, 2f, false, 1f, 1, "Default")]
    [InlineData(3, 0.25f, true, 0.25f, -1, "NotFound")]
    [InlineData(3, 0.5f, true, 0.5f, 2, "Fast")]
    [InlineData(3, 1f, true, 1f, 1, "Default")]
    [InlineData(3, 2f, true, 2f, 0, "Slow")]
    public void The_choice_opens_with_its_section_and_offers_the_configured_records(int week, float stored, bool open, float storedAfter, int index, string analytics)
    {
        m_World.career.state.currentSeason = 1;
        m_World.career.state.currentWeek = week;
        Settings.simulationSpeedMultiplier = stored;

        // Open also changes the settings: in week 2 a stored 0.25 is put back to 1, while in week
        // 3 it stays, although no record matches it and its index is -1.
        Assert.Equal(open, MatchSpeeds.Open(Settings));

        Assert.Equal(storedAfter, Settings.simulationSpeedMultiplier);
        Assert.Equal(["x0.5", "x1", "x2"], MatchSpeeds.Labels());
        Assert.Equal(index, MatchSpeeds.IndexOf(Settings));
        Assert.Equal(analytics, GameConfiguration.matchSimulationSpeedChoiceObject!.GetAnalyticsInformationByCurrentSpeed(Settings.simulationSpeedMultiplier));
    }

    [Fact]
    public void Cycling_goes_round_the_records_and_a_stored_value_without_record_starts_at_the_first()
    {
        Settings.simulationSpeedMultiplier = 0.25f;
        List<float> stored = [];
        for (int i = 0; i < 4; i++)
        {
            MatchSpeeds.ChooseNext(Settings);
            stored.Add(Settings.simulationSpeedMultiplier);
        }
        // 0.25 has no record, so the first step lands on index 0 (2); the fourth step wraps round
        // from 0.5 to 2.
        Assert.Equal([2f, 1f, 0.5f, 2f], stored);

        // The last index is 2, so 7 is out of range; the call must not throw, and 2 is stored
        // afterwards.
        MatchSpeeds.Choose(Settings, 7);
        Assert.Equal(2f, Settings.simulationSpeedMultiplier);
        Assert.Equal("ID_SETTINGS_SIMU_SPEED_SLOW", MatchSpeeds.Current(Settings)!.localizationId);
    }

    [Fact]
    public void Reading_the_chosen_speed_on_a_point_allocates_nothing()
    {
        MatchSpeeds.Choose(Settings, 2);
        Assert.Equal(2, MatchSpeeds.IndexOf(Settings));
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Only this call sits between the two readings; the assertions stay outside because they
        // may allocate.
        MatchSimulationSpeedChoice? current = MatchSpeeds.Current(Settings);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("ID_SETTINGS_SIMU_SPEED_FAST", current!.localizationId);
    }
}
