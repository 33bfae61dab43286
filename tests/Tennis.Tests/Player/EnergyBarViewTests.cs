/*
 * Checks how a player's energy becomes a bar: its fill ratio, its text, its state and its fill
 * colour. Each test sets energy, free matches and configuration on a fresh PlayerFixture, then
 * reads the result from EnergyBarView.Of, or lets EnergyBarView.Show paint a real progress bar.
 * State and colour come from separate data, the thresholds object and the visual curve, and they
 * treat an energy exactly on a step differently. Tests that need wording register English texts in
 * the shared I18N service and take them out again in a finally block.
 */
using DataModel;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// The collection keeps these tests from running in parallel with others of the same collection,
/// which matters because the texts they register are shared by the whole process.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class EnergyBarViewTests
{
    /// <summary>
    /// State follows the exact energy, not the rounded text: 49.9 reads "50/100" but is still
    /// Tired. A threshold belongs to the state it opens, so 25 is already Tired and 50 already
    /// Normal. Free matches replace both text and state, while the fill stays at energy over base,
    /// 0.62 for 62 of 100.
    /// </summary>
    [Theory]
    [InlineData(37.5f, 0, 100f, 0.375f, "38/100", EnergyBarViewState.Tired)]
    [InlineData(10f, 0, 100f, 0.10f, "10/100", EnergyBarViewState.Exhausted)]
    [InlineData(25f, 0, 100f, 0.25f, "25/100", EnergyBarViewState.Tired)]
    [InlineData(49.9f, 0, 100f, 0.499f, "50/100", EnergyBarViewState.Tired)]
    [InlineData(50f, 0, 100f, 0.50f, "50/100", EnergyBarViewState.Normal)]
    [InlineData(62f, 3, 100f, 0.62f, "3 free matches", EnergyBarViewState.Unlimited)]
    [InlineData(60f, 0, 120f, 0.50f, "60/120", EnergyBarViewState.Normal)]
    public void A_bar_reads_the_energy_over_the_base_energy_or_the_free_matches_in_the_thresholds_state(float energy, int unlimited, float baseEnergy,
        float fill, string text, EnergyBarViewState state)
    {
        using var fixture = new PlayerFixture();
        TestTexts.RegisterEnglish(new() { [EnergyBarView.UnlimitedEnergyValueId] = "{0} free matches" });
        fixture.configuration.m_EnergyThresholdsObject = new EnergyThresholdsObject
        {
            m_EnergyThresholds = [new() { energyPercentage = 0f }, new() { energyPercentage = 25f }, new() { energyPercentage = 50f }],
        };
        fixture.configuration.m_MatchConfigurationSimulation = new MatchSimulationConfigurationObject();
        fixture.configuration.energyConfiguration!.m_BaseEnergy = baseEnergy;
        fixture.player.gameplay.energy = energy;
        fixture.player.gameplay.unlimitedEnergyMatches = unlimited;

        try
        {
            (float f, string t, EnergyBarViewState s) = EnergyBarView.Of(fixture.player);

            Assert.Equal(fill, f, 3);
            Assert.Equal((text, state), (t, s));
        }
        finally
        {
            // In a finally block so that a failed assertion does not leave the English texts
            // registered for later tests.
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    [Fact]
    public void Without_thresholds_a_bar_is_normal_and_without_configuration_it_measures_against_100()
    {
        using var fixture = new PlayerFixture();
        fixture.configuration.m_EnergyThresholdsObject = null;
        fixture.configuration.m_MatchConfigurationSimulation = null;
        fixture.player.gameplay.energy = 5f;

        // An energy of 5 would be Exhausted with the thresholds of the test above; without them
        // the state falls back to Normal. A null player gives an empty bar rather than an
        // exception.
        Assert.Equal((0.05f, "5/100", EnergyBarViewState.Normal), EnergyBarView.Of(fixture.player));
        Assert.Equal((0f, "0/100", EnergyBarViewState.Normal), EnergyBarView.Of(null));
    }

    [Theory]
    // halves go up, whatever the even neighbour; a fraction is never cut off
    [InlineData(96.5f, "97")]
    [InlineData(97.5f, "98")]
    [InlineData(97.6f, "98")]
    [InlineData(97.4f, "97")]
    [InlineData(0.4f, "0")]
    [InlineData(99.95f, "100")]
    public void The_header_and_the_matchs_bar_write_one_energy_as_the_same_whole_number(float energy, string whole)
    {
        using var fixture = new PlayerFixture();
        fixture.configuration.energyConfiguration!.m_BaseEnergy = 100f;
        fixture.player.gameplay.energy = energy;

        Assert.Equal(whole + "/100", EnergyBarView.Of(fixture.player).text);
        Assert.Equal(whole, MatchSimulationFlowView.PreviewedEnergy(energy, 0));
        // The added amount is appended to the rounded energy, not summed into it: 96.5 with 10
        // reads "97 +10". With 0 there is no suffix.
        Assert.Equal(whole + " +10", MatchSimulationFlowView.PreviewedEnergy(energy, 10));
    }

    // the energy, its free matches, and the fill's colour: by the step of the visual curve (steps at 0, 25 and 50) the
    // energy stands past, so on a step's start it keeps the step before, as the match's tired and exhausted do
    [Theory]
    [InlineData(10f, 0, "EnergyEmpty")]
    [InlineData(25f, 0, "EnergyEmpty")]
    [InlineData(30f, 0, "EnergyHalf")]
    [InlineData(50f, 0, "EnergyHalf")]
    [InlineData(60f, 0, "EnergyFull")]
    [InlineData(10f, 2, "Info")]
    public void A_bars_fill_takes_the_colour_of_the_energys_step_on_its_visual_curve(float energy, int unlimited, string color)
    {
        using var fixture = new PlayerFixture();
        fixture.configuration.m_EnergyThresholdsObject = new EnergyThresholdsObject
        {
            m_EnergyThresholds = [new() { energyPercentage = 0f }, new() { energyPercentage = 25f }, new() { energyPercentage = 50f }],
        };
        var configuration = new MatchSimulationConfigurationObject();
        // The array holds pairs of a step's start and its value: 1 from 0, 0.5 from 25 and 0 from
        // 50. An energy of 25 still takes the first value, hence EnergyEmpty, although the bar's
        // state at 25 is already Tired.
        configuration.m_EnergyConfiguration.m_VisualImpactCurve = new QuenaroEngine.StepCurve([0f, 1f, 25f, 0.5f, 50f, 0f]);
        fixture.configuration.m_MatchConfigurationSimulation = configuration;
        fixture.player.gameplay.energy = energy;
        fixture.player.gameplay.unlimitedEnergyMatches = unlimited;
        var bar = new Platform.GameObject("Bar").AddComponent<Platform.UI.RectTransform>().gameObject;
        KitProgressBar shown = Kit.EnergyBar(bar, 0, 100);

        EnergyBarView.Show(shown, fixture.player);

        // Attribute arguments must be constants, so each case names a static field of Theme and
        // reflection reads it here. Renaming such a field breaks the test at run time, not at
        // compile time.
        Assert.Equal(typeof(Theme).GetField(color)!.GetValue(null), shown.fillColor);
    }

    /// <summary>
    /// Full needs both the flag and enough energy: 99.4 rounds to 99 and keeps the numbers, and 100
    /// without the flag reads "100/100". Free matches win even at 101 with the flag set.
    /// </summary>
    [Theory]
    [InlineData(100f, true, "Full")]
    [InlineData(99.4f, true, "99/100")]
    [InlineData(100f, false, "100/100")]
    // free matches keep their number
    [InlineData(101f, true, "2 free matches", 2)]
    public void A_bar_that_says_so_reads_full_from_100_on(float energy, bool activateMaxFormat, string text, int unlimited = 0)
    {
        using var fixture = new PlayerFixture();
        TestTexts.RegisterEnglish(new() { [EnergyBarView.MaxFormatId] = "Full", [EnergyBarView.UnlimitedEnergyValueId] = "{0} free matches" });
        fixture.configuration.energyConfiguration!.m_BaseEnergy = 100f;
        fixture.player.gameplay.energy = energy;
        fixture.player.gameplay.unlimitedEnergyMatches = unlimited;
        try
        {
            Assert.Equal(text, EnergyBarView.Of(fixture.player, activateMaxFormat).text);
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
        }
    }
}
