/*
 * Checks the text and penalty for an energy level, and the sounds EnergyAnnouncement plays when
 * the level rises. Update takes the current level and time and starts a rise's first sound, while
 * later Tick calls play the rest once their time has come. Time is passed in by the test, so no
 * real waiting is involved. RecordingAudio collects the sound ids in the order played.
 */
using Tennis.Tests.App;

namespace Tennis.Tests.MatchScreens;

/// <summary>The energy row's words and the sound of a player getting his energy back.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class EnergyAnnouncementTests : IDisposable
{
    private readonly MatchScreensWorld m_World = new();
    private readonly RecordingAudio m_Audio = new();

    public EnergyAnnouncementTests() => TestTexts.RegisterEnglish(Tennis.Tests.Data.Assets.Texts());

    public void Dispose()
    {
        m_Audio.Dispose();
        m_World.Dispose();
        QuenaroEngine.I18N.Unregister(null);
    }

    // the built-in thresholds: skills at 80 % when exhausted, 92 % when tired, whole when normal
    [Theory]
    [InlineData(2, 0, "")]
    [InlineData(1, 8, "Tired −8%")]
    [InlineData(0, 20, "Exhausted −20%")]
    [InlineData(-1, 0, "")]
    public void Each_level_says_its_penalty(int level, int penalty, string text)
    {
        Assert.Equal(penalty, EnergyAnnouncement.Penalty(level));
        Assert.Equal(text, EnergyAnnouncement.Text(level));
    }

    [Fact]
    public void Only_a_level_coming_back_up_sounds_its_feedback_then_the_energy_moving_into_place()
    {
        var announcement = new EnergyAnnouncement();
        // The levels hold three rises: 0 to 1 is eased, 1 to 2 and 0 to 2 are recovered. The first
        // level, the falls and the repeated 2 must stay silent.
        float now = 0f;
        // a second apart: each rise plays its three sounds before the next level comes
        foreach (int level in new[] { 2, 1, 0, 1, 2, 2, 0, 2 })
        {
            announcement.Update(level, now);
            // Four ticks go past the last of the three sounds, so a sound too many would show in
            // the record.
            for (int tick = 1; tick <= 4; tick++)
                announcement.Tick(now + tick * EnergyAnnouncement.SoundStep);
            now += 1f;
        }
        string[] eased = [EnergyAnnouncement.EasedSoundId, EnergyAnnouncement.EasedMovesSoundId, EnergyAnnouncement.EasedInPlaceSoundId];
        string[] recovered = [EnergyAnnouncement.RecoveredSoundId, EnergyAnnouncement.RecoveredMovesSoundId, EnergyAnnouncement.RecoveredInPlaceSoundId];
        Assert.Equal([.. eased, .. recovered, .. recovered], m_Audio.played);
        string[] table = GameConfiguration.audioConfObj!.m_Definitions.Select(d => d.audioID).ToArray();
        Assert.All(eased.Concat(recovered), id => Assert.Contains(id, table));
    }

    [Fact]
    public void The_energy_moves_into_place_a_step_after_its_feedback()
    {
        var announcement = new EnergyAnnouncement();
        announcement.Update(1, 10f);
        // The first Update only sets the level to rise from. This one, at the same time, plays its
        // feedback at once.
        announcement.Update(2, 10f);
        Assert.Equal([EnergyAnnouncement.RecoveredSoundId], m_Audio.played);
        // At nine tenths of a step the second sound is not due yet, so the record still holds one
        // entry.
        announcement.Tick(10f + EnergyAnnouncement.SoundStep * 0.9f);
        Assert.Single(m_Audio.played);
        announcement.Tick(10f + EnergyAnnouncement.SoundStep);
        Assert.Equal(EnergyAnnouncement.RecoveredMovesSoundId, m_Audio.played[^1]);
    }
}
