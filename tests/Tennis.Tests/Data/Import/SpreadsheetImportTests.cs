/*
 * Checks how text cells of a sheet become typed data. ParseJoinHeader splits a cell into entries
 * and hands each readable key and value to a callback, which the first tests collect into a list.
 * GetJsonArray and the CSVDeserialize methods of cards, skill levels and trainings are then run on
 * small cells and their filled lists compared. Order matters in the comparisons, because entries
 * arrive last first.
 */
using DataModel;
using Platform;

namespace Tennis.Tests.Data.Import;

public sealed class SpreadsheetImportTests
{
    [Fact]
    public void PairsAreReadFromTheLastAndMalformedOnesAreSkipped()
    {
        var pairs = new List<(SkillType, int)>();
        // Of five entries two survive: one has no comma, one has a value that is no int, one names
        // no SkillType. Serve stands first in the text but comes second in the list.
        DataModel.Helpers.ParseJoinHeader<SkillType, int>("serve,3|broken|BACKHAND,5|forehand,notanumber|NoSuchSkill,1",
            (skill, value) => pairs.Add((skill, value)), '|', ',');
        // A null cell must not call back at all; a call would add a default pair and break the
        // comparison below.
        DataModel.Helpers.ParseJoinHeader<SkillType, int>(null, (_, _) => pairs.Add(default), '|', ',');

        Assert.Equal([(SkillType.Backhand, 5), (SkillType.Serve, 3)], pairs);
    }

    // enum keys are member names, case ignored; numeric text is no key, member value or not
    [Theory]
    [InlineData("999,1.5|Serve,2|12,3", "Serve=2")]
    [InlineData("serve,2", "Serve=2")]
    [InlineData("0,4", "")]
    public void EnumKeysAreMemberNamesOnly(string text, string expected)
    {
        var pairs = new List<string>();
        // The invariant culture keeps the printed value independent of the machine, so 2 gives
        // Serve=2.
        DataModel.Helpers.ParseJoinHeader<SkillType, float>(text, (skill, value) => pairs.Add($"{skill}={value.ToString(System.Globalization.CultureInfo.InvariantCulture)}"), '|', ',');

        Assert.Equal(expected, string.Join(" ", pairs));
    }

    [Theory]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void ANumberOfASheetReadsTheSameWhateverTheMachinesLanguage(string culture)
    {
        // The culture outlives the test on its thread, so the old one is kept here and restored in
        // the finally block even when the assertion fails.
        System.Globalization.CultureInfo before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(culture);
        try
        {
            var pairs = new List<(SkillType, float)>();
            // French writes decimals with a comma, so a parser using the current culture would not
            // get 1.5 from this text.
            DataModel.Helpers.ParseJoinHeader<SkillType, float>("Serve,1.5", (skill, value) => pairs.Add((skill, value)), '|', ',');
            Assert.Equal([(SkillType.Serve, 1.5f)], pairs);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void AnUnreadableJsonCellIsLoggedWithItsTextAndFails()
    {
        using var log = new LogCapture();
        // ThrowsAny also accepts types derived from JsonException, which the JSON reader throws
        // for malformed text.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => DataModel.Helpers.GetJsonArray<LeveledMatchTacticCard>("[{oops"));
        // The cell is wrapped into an object before parsing, so the logged text is the wrapped
        // form.
        Assert.Contains(log.Messages(LogLevel.Error), l => l.Contains("{ \"array\": [{oops}"));
    }

    [Fact]
    public void CardEffectsReplaceTheOldOnesAndAlwaysApplyWithoutAProbability()
    {
        var card = new MatchTacticCardClass();
        // This effect must be gone afterwards: the import replaces the list. A probability of 0 in
        // the cell becomes 100, while 40 stays.
        card.baseEffects.Add(new MatchTacticCardClass.Effect { probability = 7 });

        card.BaseEffectCSVDeserialize("[{\"_probability\":0},{\"_probability\":40}]");

        Assert.Equal([100, 40], card.baseEffects.Select(e => e.probability));
    }

    [Fact]
    public void MentalStateImpactsCancelWithXAndRefuseOtherText()
    {
        var level = new MatchMentalSkillLevel();
        // X sets cancelImpact and leaves the delta at 0; a number sets only the delta. Any other
        // text, such as lots below, throws.
        level.PlayerStateImpactCSVDeserialize("ID_STATE_CALM,2|ID_STATE_ANGRY,X");

        Assert.Equal([("ID_STATE_ANGRY", 0, true), ("ID_STATE_CALM", 2, false)],
            level.playerStateImpacts.Select(i => (i.stateId, i.levelDelta, i.cancelImpact)));
        Assert.Throws<FormatException>(() => level.OpponentStateImpactCSVDeserialize("ID_STATE_CALM,lots"));
    }

    [Fact]
    public void TrainingImportsLeaveOutZeroImpactsAndLevels()
    {
        var training = new TrainingClass();
        training.SkillImpactCSVDeserialize("Serve,0|Forehand,1.5");
        training.StaffRequirementCSVDeserialize("DOCTOR,0|tennis_coach,2");

        Assert.Equal([(SkillType.Forehand, 1.5f)], training.skillImpacts.Select(i => (i.skillType, i.impact)));
        Assert.Equal([(StaffCategory.TENNIS_COACH, 2)], training.staffCategoryRequirements.Select(r => (r.staffCategory, r.level)));
    }
}
