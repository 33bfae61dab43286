/*
 * Pins the lookup rules of the match configuration objects with small hand-built tables:
 * difficulty by matches played, simulation speeds, tennis level modifiers and tutorial steps.
 * Where a key is repeated the tables show which entry wins, and for a key without an entry they
 * show what comes back instead. The speed and modifier tables are static and only read, so the
 * test cases can share them. The last test uses Wire to show that an undefined enum value is
 * refused in both directions.
 */
using DataModel;
using QuenaroEngine;

namespace Tennis.Tests.Data.ConfigMatch;

public class MatchRulesTests
{
    [Fact]
    public void TheFirstDifficultyEntryOfACountApplies()
    {
        var difficulty = new MatchSimulationDifficultyConfigurationObject
        {
            m_Configurations = [new() { numberOfMatchesPlayed = 1, setPointWinProbability = 80 }, new() { numberOfMatchesPlayed = 1, setPointWinProbability = 10 }],
        };
        Assert.Equal(80, difficulty.GetConfiguration(1)!.setPointWinProbability);
        Assert.Null(difficulty.GetConfiguration(-1));
        Assert.Null(difficulty.GetConfiguration(2));
    }

    /// <summary>
    /// The analytics name follows localizationId, not the choice id. "zero" and "normal" both end
    /// up with factor 1 but carry different localization ids, so the name returned tells which of
    /// them answered.
    /// </summary>
    private static readonly MatchSimulationSpeedChoiceObject s_Speeds = new()
    {
        m_Definitions =
        [
            new() { matchSimulationSpeedChoiceId = "zero", speedMultiplier = 0f, localizationId = "ID_SETTINGS_SIMU_SPEED_NORMAL" },
            new() { matchSimulationSpeedChoiceId = "normal", speedMultiplier = 1f, localizationId = "ID_SETTINGS_SIMU_SPEED_FAST" },
            new() { matchSimulationSpeedChoiceId = "fast", speedMultiplier = 2f, localizationId = "ID_SETTINGS_SIMU_SPEED_FAST" },
            new() { matchSimulationSpeedChoiceId = "odd", speedMultiplier = 4f, localizationId = "ID_SOMETHING_ELSE" },
        ],
    };

    /// <summary>
    /// A multiplier of 2 is stored as 0.5. A multiplier of 0, which has no inverse, and an unknown
    /// id both fall back to 1.
    /// </summary>
    [Theory]
    [InlineData("zero", 1f)]
    [InlineData("normal", 1f)]
    [InlineData("fast", 0.5f)]
    [InlineData("unknown", 1f)]
    public void ASpeedStoresTheInverseOfItsMultiplier(string id, float factor) => Assert.Equal(factor, s_Speeds.GetSpeedById(id));

    /// <summary>
    /// The two NotFound cases differ: 0.25 belongs to "odd", whose localization id has no analytics
    /// name, while 0.3 is the factor of no choice.
    /// </summary>
    [Theory]
    [InlineData(1f, "Default")] // the first choice of factor 1 names it, even with a multiplier of 0
    [InlineData(0.5f, "Fast")]
    [InlineData(0.25f, "NotFound")]
    [InlineData(0.3f, "NotFound")]
    public void TheAnalyticsNameComesFromTheFirstChoiceOfTheFactor(float factor, string name) =>
        Assert.Equal(name, s_Speeds.GetAnalyticsInformationByCurrentSpeed(factor));

    /// <summary>
    /// One value fills all four numbers, negated for the opponent, so a mix-up of the two sides
    /// shows as a wrong sign.
    /// </summary>
    private static TennisLevelModifier Mod(TennisLevelModifierContext context, int threshold, float value) =>
        new() { context = context, tennisLevelDifference = threshold, offsetPlayer = value, factorPlayer = value, offsetOpponent = -value, factorOpponent = -value };

    /// <summary>
    /// Neighbouring entries of one context form a run, so the contexts must stay grouped and the
    /// thresholds ascending within each group.
    /// </summary>
    private static readonly MatchGameplayConfigurationObject s_Modifiers = new()
    {
        m_TournamentLevelModifiers =
        [
            Mod(TennisLevelModifierContext.CONSTANT, -50, 1f), Mod(TennisLevelModifierContext.CONSTANT, 0, 2f), Mod(TennisLevelModifierContext.CONSTANT, 50, 4f),
            Mod(TennisLevelModifierContext.GAMEPOINT, -20, 10f), Mod(TennisLevelModifierContext.GAMEPOINT, 20, 20f),
        ],
    };

    /// <summary>
    /// Between thresholds the values are interpolated: -25 is halfway from -50 to 0, so 1 and 2
    /// give 1.5, and a GAMEPOINT gap of 0 is halfway from -20 to 20 and gives 15.
    /// </summary>
    [Theory]
    [InlineData(TennisLevelModifierContext.CONSTANT, -80f, 1f)]   // below the first run's first threshold: the array's first entry alone
    [InlineData(TennisLevelModifierContext.CONSTANT, -25f, 1.5f)]
    [InlineData(TennisLevelModifierContext.CONSTANT, 0f, 2f)]     // exactly on a threshold
    [InlineData(TennisLevelModifierContext.CONSTANT, 75f, 4f)]    // past the run: its last two entries, clamped
    [InlineData(TennisLevelModifierContext.GAMEPOINT, 0f, 15f)]
    [InlineData(TennisLevelModifierContext.GAMEPOINT, 90f, 20f)]  // past the end of the array: the last entry
    [InlineData(TennisLevelModifierContext.GAMEPOINT, -30f, null)] // below a later run's first threshold: nothing
    public void ModifiersAreLookedUpByRunsOfOneContext(TennisLevelModifierContext context, float gap, float? expected)
    {
        var found = s_Modifiers.TryGetTennisLevelModifier(context, gap, out var modifier);
        Assert.Equal(expected.HasValue, found);
        if (!found)
            return;
        Assert.Equal(expected!.Value, modifier!.factorPlayer, 4);
        Assert.Equal(-expected.Value, modifier.offsetOpponent, 4);
        Assert.Equal(context, modifier.context);
        // The result carries the rounded gap that was asked for, not an entry's threshold: a gap
        // of 75 reports 75 although the last threshold is 50.
        Assert.Equal(Util.Round(gap), modifier.tennisLevelDifference);
    }

    [Fact]
    public void ARunOfOneEntryServesAtEitherEndOfTheArrayOnly()
    {
        var holder = new MatchGameplayConfigurationObject
        {
            m_TournamentLevelModifiers = [Mod(TennisLevelModifierContext.CONSTANT, 0, 1f), Mod(TennisLevelModifierContext.GAMEPOINT, 0, 2f), Mod(TennisLevelModifierContext.CONSTANT, 5, 3f)],
        };
        // The run ends where the context changes, so the later CONSTANT entry at 5 is not reached
        // and the answer is 1, not 3.
        Assert.True(holder.TryGetTennisLevelModifier(TennisLevelModifierContext.CONSTANT, 10f, out var first));
        Assert.Equal(1f, first!.factorPlayer);
        // in the middle the entry before it belongs to the other context
        Assert.False(holder.TryGetTennisLevelModifier(TennisLevelModifierContext.GAMEPOINT, 10f, out _));
        // The same GAMEPOINT entry now closes the array, and there a single entry is enough.
        var tail = new MatchGameplayConfigurationObject { m_TournamentLevelModifiers = [Mod(TennisLevelModifierContext.CONSTANT, 0, 1f), Mod(TennisLevelModifierContext.GAMEPOINT, 0, 2f)] };
        Assert.True(tail.TryGetTennisLevelModifier(TennisLevelModifierContext.GAMEPOINT, 10f, out var last));
        Assert.Equal(2f, last!.factorPlayer);
    }

    [Fact]
    public void TheFirstStepOfAPointNumberIsUsed()
    {
        // Steps are matched by simulatedStep and not by position, so step 1 is null although the
        // array has an element at index 1.
        var script = new FTUEMatchScriptObject { m_Definitions = [new() { simulatedStep = 2, stepId = "first" }, new() { simulatedStep = 2, stepId = "second" }] };
        Assert.Equal("first", script.GetStep(2)!.stepId);
        Assert.Null(script.GetStep(1));
    }

    [Fact]
    public void AModifierContextOutsideTheMembersFailsWriteAndRead()
    {
        Assert.Throws<ProtoException>(() => Wire.Write(new TennisLevelModifier { context = (TennisLevelModifierContext)2 }));
        // The bytes are a protobuf tag for field 1 as a varint, followed by the undefined value 2.
        Assert.Throws<ProtoException>(() => Wire.Read<TennisLevelModifier>(0x08, 0x02));
    }
}
