/*
 * Checks which audio field GetAudioByIdAndContext picks, using one record whose audio fields each
 * hold their own name. The constructor puts that record into the configuration and adds one
 * partner to the PersistentData singleton; each case then sets the practice flag and the partner's
 * surface before the lookup. Dispose clears the partners and the flag, because the singleton
 * outlives the test.
 */
using DataModel;
using Tennis.Tests.PlayerModel;
using Xunit;
using Context = DataModelView.TacticClass.ContextTriggered;

namespace Tennis.Tests.MatchCards;

/// <summary>A played card's sound by its context, the kind of match and whether it is played indoors.</summary>
public sealed class CardSoundTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();

    public CardSoundTests()
    {
        // every field names itself, so the table shows which one was chosen
        var audio = new TacticCardClassAudio { matchTacticCardClassId = "ID_TACTIC_X" };
        foreach (System.Reflection.PropertyInfo field in typeof(TacticCardClassAudio).GetProperties())
        {
            // The name filter skips matchTacticCardClassId, so the id set above survives and the
            // lookup can still find the record.
            if (field.PropertyType == typeof(string) && field.CanWrite && field.Name.Contains("Audio", StringComparison.Ordinal))
                field.SetValue(audio, field.Name);
        }
        m_Fixture.configuration.m_TacticCardClassAudioObject = new TacticCardClassAudioObject { m_Definitions = [audio] };
        PersistentData.Instance.GrindingPartners.Add(new PersistentData.GrindingOpponent());
        // Index 0 is the partner just added, provided the list was empty before; Dispose empties
        // it for the next test.
        PersistentData.Instance.GrindingPlayerIndex = 0;
    }

    public void Dispose()
    {
        PersistentData.Instance.GrindingPartners.Clear();
        PersistentData.Instance.GrindingMatchStarted = false;
        m_Fixture.Dispose();
    }

    [Theory]
    [InlineData(Context.Favorable, true, "id_SURFACE_INDOOR", "favourableContextAudioHittingPartnersIndoor")]
    [InlineData(Context.Unfavorable, true, "id_SURFACE_CLAY", "unfavourableContextAudioHittingPartnersOutdoor")]
    [InlineData(Context.Base, true, "id_SURFACE_INDOOR", "normalContextAudioHittingPartnersIndoor")]
    [InlineData(Context.Fail, true, "id_SURFACE_INDOOR", "dismissAudio")]
    [InlineData(Context.Favorable, false, "id_SURFACE_INDOOR", "favourableContextAudioOutdoor")] // no tournament under way: outdoors
    [InlineData(Context.Unfavorable, false, "", "unfavourableContextAudioOutdoor")]
    [InlineData(Context.Base, false, "", "normalContextAudioOutdoor")]
    [InlineData(Context.Fail, false, "", "dismissAudio")]
    public void The_sound_follows_context_match_kind_and_surface(Context context, bool practice, string partnerSurface, string field)
    {
        // With practice on, Favorable on the indoor surface gives
        // favourableContextAudioHittingPartnersIndoor; with it off, the same surface is ignored
        // and gives favourableContextAudioOutdoor.
        PersistentData.Instance.GrindingMatchStarted = practice;
        PersistentData.Instance.GrindingPartners[0].TrainingSurfaceId = partnerSurface;

        Assert.Equal(field, DataModelView.TacticClass.GetAudioByIdAndContext("ID_TACTIC_X", context));
        // An id without an audio record gives an empty string, not null, in each context.
        Assert.Equal("", DataModelView.TacticClass.GetAudioByIdAndContext("ID_TACTIC_OTHER", context));
    }
}
