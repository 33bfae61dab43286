/*
 * Checks the notes attached to a training class: how far age has moved the level cap of its type,
 * and which tactics it hints at. The results come from static functions of TrainingClassNotes,
 * which depend on the fixture's current season, its configuration and the player's tutorial
 * progress, so a test sets these before it asks. Tests that read text register their own templates
 * and unregister them in a finally block, because the registered texts are shared by the whole
 * process.
 */
using DataModel;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis.Tests.Progression;

[Collection(GameServiceCollection.Name)]
public sealed class TrainingClassNotesTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    // the fixture's Serve caps: 12 for reference, then 9, 8, 7 from season 10 on
    [Theory]
    [InlineData(5, 0, TrainingClassNotes.AgeHidden, "")]
    [InlineData(10, -3, TrainingClassNotes.AgeMalus, "cap -3")]
    [InlineData(12, -5, TrainingClassNotes.AgeMalus, "cap -5")]
    public void TheAgeCapSaysHowFarTheTypesCapHasMoved(int season, int delta, string state, string text)
    {
        TestTexts.RegisterEnglish(new() { ["ID_TRAINING_AGE_MALUS"] = "cap {0}", ["ID_TRAINING_AGE_BONUS"] = "cap {0}" });
        try
        {
            m_Fixture.inner.state.currentSeason = season;
            DataModelView.TrainingClass serve = m_Fixture.TrainingClass("ID_TRAINING_SERVE_01");
            // The delta is the season's cap less the reference: 9 - 12 = -3 in season 10 and 7 -
            // 12 = -5 in season 12, with none in season 5. A delta of 0 gives the hidden state and
            // an empty text.
            Assert.Equal(delta, TrainingClassNotes.AgeLimitDelta(serve));
            Assert.Equal(state, TrainingClassNotes.AgeLimitState(serve, onlyMaxMalus: false));
            Assert.Equal(text, TrainingClassNotes.AgeLimitText(delta));
            // with only the maximum malus shown, a class below the cap shows nothing whatever the delta
            Assert.Equal(TrainingClassNotes.AgeHidden, TrainingClassNotes.AgeLimitState(serve, onlyMaxMalus: true));
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    [Theory]
    [InlineData(3, "cap +3")]
    [InlineData(-2, "cap -2")]
    public void TheAgeCapsTextSignsItsDelta(int delta, string text)
    {
        // Both templates are the same, so the plus sign of a bonus has to come from the number's
        // formatting.
        TestTexts.RegisterEnglish(new() { ["ID_TRAINING_AGE_MALUS"] = "cap {0}", ["ID_TRAINING_AGE_BONUS"] = "cap {0}" });
        try
        {
            Assert.Equal(text, TrainingClassNotes.AgeLimitText(delta));
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    [Fact]
    public void TheHintedTacticsComeInTheReverseOfTheConfiguredOrderOnceTheTutorialPopupIsRead()
    {
        m_Fixture.configuration.m_MatchTacticCardClassObject = new MatchTacticCardClassObject
        {
            m_Definitions = new[] { "A", "B", "C" }.Select(id => new MatchTacticCardClass { matchTacticCardClassId = id, level = 1 }).ToArray(),
        };
        DataModelView.TrainingClass serve = m_Fixture.TrainingClass("ID_TRAINING_SERVE_02");
        // The empty id and the one missing from the card definitions are dropped, and the three
        // left come back last to first.
        serve._source!.tacticClassHintIds.AddRange(["A", "", "B", "MISSING", "C"]);

        Assert.Equal(["C", "B", "A"], TrainingClassNotes.HintedTactics(serve).Select(t => t.tacticClassId));
        m_Fixture.inner.state.appStatistics.ftue.performedActions = 0;
        // With the tutorial popup unread the hints exist but are neither shown nor written out.
        Assert.False(TrainingClassNotes.ShowsHints(serve));
        Assert.Equal("", TrainingClassNotes.HintsText(serve));
        m_Fixture.inner.state.appStatistics.ftue.performedActions = FTUEType.StaffAndTrainingCompletedPopupRead;
        Assert.True(TrainingClassNotes.ShowsHints(serve));
        // a class without hints never shows the panel
        Assert.False(TrainingClassNotes.ShowsHints(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")));
    }
}
