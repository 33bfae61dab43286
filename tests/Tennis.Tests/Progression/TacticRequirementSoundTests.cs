/*
 * Checks which sound TacticClassRequirementView plays for a card and when it reports the details
 * popup to analytics. The constructor puts sound definitions for two cards into the player
 * fixture's configuration. The tests then add the view to a plain GameObject, set its value and
 * call it directly, while a recorder captures the sounds or the analytics calls.
 */
using DataModel;
using Platform;
using Tennis.Tests.App;
using Tennis.Tests.PlayerModel;
using Xunit;
using Sound = DataModelView.TacticClassView.SoundWhenSetted;

namespace Tennis.Tests.Progression;

/// <summary>The sound a card's requirements play as they show it, with or without a player.</summary>
public sealed class TacticRequirementSoundTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();

    public TacticRequirementSoundTests()
    {
        // ID_OTHER comes first, so a lookup that just took the first definition would play the
        // wrong sound. ID_CARD also has a loot sound, which makes the silence expected for LOOTED
        // a result of the mode and not of missing data.
        m_Fixture.configuration.m_TacticCardClassAudioObject = new TacticCardClassAudioObject
        {
            m_Definitions =
            [
                new TacticCardClassAudio { matchTacticCardId = "ID_OTHER", displayDetailsAudioID = "other display", unlockedDetailsAudioID = "other unlocked" },
                new TacticCardClassAudio { matchTacticCardId = "ID_CARD", displayDetailsAudioID = "display", unlockedDetailsAudioID = "unlocked", lootAudioID = "loot" },
            ],
        };
    }

    public void Dispose() => m_Fixture.Dispose();

    [Theory]
    [InlineData(Sound.DISPLAY, "display")]
    [InlineData(Sound.UNLOCKED, "unlocked")]
    [InlineData(Sound.LOOTED, null)]
    [InlineData(Sound.NONE, null)]
    public void TheDetailsOrTheUnlockingSoundPlaysByTheViewsMode(Sound mode, string? expected)
    {
        using var audio = new RecordingAudio();
        var holder = new GameObject("Requirements");
        try
        {
            TacticClassRequirementView view = holder.AddComponent<TacticClassRequirementView>();
            // The mode is set before the card, so it is already in place whenever the view reacts
            // to the new value.
            view.m_IsSoundLaunched = mode;
            view.value = new MatchTacticCardClass { matchTacticCardId = "ID_CARD", matchTacticCardClassId = "ID_CARD_CLASS" };
            view.PerformUpdate();
            Assert.Equal(expected is null ? [] : [expected], audio.played);
        }
        finally
        {
            GameObject.DestroyImmediate(holder);
        }
    }

    [Fact]
    public void TheDetailsAreReportedAsTheTacticsPopupOnlyWithACard()
    {
        var holder = new GameObject("Requirements");
        using var calls = AnalyticsSink.CaptureCalls();
        TacticClassRequirementView view = holder.AddComponent<TacticClassRequirementView>();

        // This call is made without a card and must report nothing; the single match expected
        // below belongs to the second call.
        view.SendDetailsPopUpAnalytics();
        view.value = new MatchTacticCardClass { matchTacticCardId = "ID_CARD", matchTacticCardClassId = "ID_CARD_CLASS" };
        view.SendDetailsPopUpAnalytics();

        Assert.Single(calls.dispatched, d => d.parameters.Any(p => p.paramValue as string == "Tactics Popup" || p.paramValue as string == nameof(AppAnalytics.ScreenName.TacticsPopup)));
        GameObject.DestroyImmediate(holder);
    }
}
