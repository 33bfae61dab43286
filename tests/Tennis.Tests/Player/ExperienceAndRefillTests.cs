/*
 * Checks two parts of a player's progress: the experience bar within a level, and the energy
 * refill given on level-up. The bar tests register an economics service and set a level table,
 * then compare ExperienceProgress.Of with what ExperienceProgress.Show writes on a real bar. The
 * refill tests need no services: they create an EnergyRefill over a bare PlayerProfile and call
 * Advance until it returns true, reading the energy from the profile it changes.
 */
using DataModel;
using Tennis.Tests.Game;
using Xunit;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// Economics and the texts are registered process-wide, so these tests must not run in parallel
/// with others of the collection.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class ExperienceAndRefillTests
{
    /// <summary>
    /// Progress counts from the level's own start. Level 2 runs from 100 to 300, so 150 experience
    /// is 50 of 200, a ratio of 0.25. Experience beyond the level's end, such as 450, is held at
    /// 200 of 200 and a ratio of 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f, 0f, 100f)]
    [InlineData(1, 75, 0.75f, 75f, 100f)]
    [InlineData(2, 150, 0.25f, 50f, 200f)]
    [InlineData(2, 300, 1f, 200f, 200f)]
    [InlineData(2, 450, 1f, 200f, 200f)]
    [InlineData(4, 1350, 0.75f, 750f, 1000f)]
    public void The_bar_shows_the_experience_gained_within_the_level_against_its_step(int level, int experience, float ratio, float progress, float step)
    {
        using var fixture = new PlayerFixture();
        Economics.Register(new _Economics.EconomicsImpl());
        // The amounts are running totals, not sizes of steps: level n starts at entry n - 1 and
        // ends at entry n, so level 4 spans 600 to 1600.
        fixture.economics.m_XPLevels = [new() { xpAmount = 0 }, new() { xpAmount = 100 }, new() { xpAmount = 300 }, new() { xpAmount = 600 }, new() { xpAmount = 1600 }];
        fixture.player.currency.experienceLevel = level;
        fixture.player.currency.experience = experience;

        (float r, float p, float s) = ExperienceProgress.Of(fixture.player);
        // the experience bars fill by the ratio and read the level's progress over its step
        KitProgressBar bar = Kit.ExperienceBar(new Platform.GameObject("Bar"), 1, 0, 1);
        ExperienceProgress.Show(bar, fixture.player);

        Assert.Equal((ratio, progress, step), (r, p, s));
        Assert.Equal(ratio, bar.fraction);
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{progress:N0}/{step:N0}"), bar.valueText!.text);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.levelText!.text);
        Economics.Unregister(null);
    }

    /// <summary>
    /// Thousands are grouped by a comma in English and a no-break space in French; numbers below
    /// 1000 read the same in both.
    /// </summary>
    [Theory]
    [InlineData("en", 12643, 12644, "12,643/12,644")]
    [InlineData("fr", 12643, 12644, "12\u00A0643/12\u00A0644")]
    [InlineData("en", 373, 836, "373/836")]
    [InlineData("fr", 373, 836, "373/836")]
    public void The_bars_value_reads_in_the_languages_grouping(string language, int experience, int step, string shown)
    {
        using var fixture = new PlayerFixture();
        TestTexts.Register(language, TestTexts.Shipped(language));
        Economics.Register(new _Economics.EconomicsImpl());
        // Level 1 starts at 0 and ends at step, so the bar reads the experience and step
        // unchanged. The third entry only gives level 2 an end.
        fixture.economics.m_XPLevels = [new() { xpAmount = 0 }, new() { xpAmount = step }, new() { xpAmount = 3 * step }];
        fixture.player.currency.experienceLevel = 1;
        fixture.player.currency.experience = experience;
        KitProgressBar bar = Kit.ExperienceBar(new Platform.GameObject("Bar"), 1, 0, 1);
        try
        {
            ExperienceProgress.Show(bar, fixture.player);
            Assert.Equal(shown, bar.valueText!.text);
        }
        finally
        {
            // Economics, texts and language choice outlive the test, so each is undone even when
            // the assertion fails.
            Economics.Unregister(null);
            QuenaroEngine.I18N.Unregister(null);
            TestTexts.ForgetLanguageChoice();
        }
    }

    [Fact]
    public void Without_economics_data_or_a_record_the_bar_is_empty()
    {
        using var fixture = new PlayerFixture();
        Economics.Register(new _Economics.EconomicsImpl());
        fixture.configuration.m_EconomicsConfigurationObject = null;

        // Missing level data must give an empty bar, not an exception. A null player gives zero
        // for the progress and the step as well.
        Assert.Equal(0f, ExperienceProgress.Of(fixture.player).ratio);
        Assert.Equal((0f, 0f, 0f), ExperienceProgress.Of(null));
        Economics.Unregister(null);
    }

    /// <summary>
    /// The target is start plus refill, capped at 100: 70 + 50 stops at 100, 30 + 50 at 80. A start
    /// above the cap is kept, so 101 is not pulled down.
    /// </summary>
    [Theory]
    [InlineData(70f, 50f, 100f)]
    [InlineData(30f, 50f, 80f)]
    [InlineData(100f, 50f, 100f)]
    [InlineData(101f, 50f, 101f)]
    public void The_level_up_refill_ends_exactly_on_its_target(float start, float refill, float end)
    {
        var player = new PlayerProfile();
        player.gameplay.energy = start;
        var fill = new EnergyRefill(player, refill);
        int frames = 0;
        float previous = start;
        // Advance returns true once the refill is over. The frame cap turns a refill that never
        // ends into a failed isDone check instead of a hanging test.
        while (!fill.Advance(1f / 60f) && frames++ < 10_000)
        {
            // Between frames the energy may neither fall back nor pass its target, even briefly.
            Assert.InRange(player.gameplay.energy, previous, end);
            previous = player.gameplay.energy;
        }

        Assert.True(fill.isDone);
        Assert.Equal(end, player.gameplay.energy);
    }

    [Theory]
    // the level-up's "Energy refilled" fills the bar whatever the match left
    [InlineData(0f)]
    [InlineData(12.5f)]
    [InlineData(64f)]
    public void The_shipped_level_up_refill_fills_the_energy(float start)
    {
        // Single makes the test fail if the shipped record is missing or listed twice. Starting
        // from 0 is the strictest case: it passes only if the shipped value alone reaches
        // EnergyRefill.Full.
        float refill = Tennis.Tests.Data.Assets.Records<EnergyEconomics>("Default.EnergyEconomics.asset").Single(e => e.id == "ID_LEVEL_UP_ENERGY_REFILL").value;
        var player = new PlayerProfile();
        player.gameplay.energy = start;
        var fill = new EnergyRefill(player, refill);
        while (!fill.Advance(1f))
        {
        }

        Assert.Equal(EnergyRefill.Full, player.gameplay.energy);
    }

    [Fact]
    public void An_energy_already_past_full_is_left_as_it_is()
    {
        var player = new PlayerProfile();
        player.gameplay.energy = 101f;
        var fill = new EnergyRefill(player, 50f);

        // Even with nothing to add, the refill is not done until its first Advance, so callers
        // must advance it at least once.
        Assert.False(fill.isDone);
        Assert.True(fill.Advance(1f / 60f));
        Assert.Equal(101f, player.gameplay.energy);
    }
}
