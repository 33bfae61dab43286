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
    }

    // the built-in thresholds: skills at 80 % when exhausted, 92 % when tired, whole when normal
    [Theory]
    [InlineData(2, 0, "")]
    [InlineData(1, 8, "Tired −8 %")]
    [InlineData(0, 20, "Exhausted −20 %")]
    [InlineData(-1, 0, "")]
    public void Each_level_says_its_penalty(int level, int penalty, string text)
    {
        Assert.Equal(penalty, EnergyAnnouncement.Penalty(level));
        Assert.Equal(text, EnergyAnnouncement.Text(level));
    }

    [Fact]
    public void Only_a_level_coming_back_up_sounds()
    {
        var announcement = new EnergyAnnouncement();
        foreach (int level in new[] { 2, 1, 0, 1, 2, 2, 0, 2 })
            announcement.Update(level);
        Assert.Equal([EnergyAnnouncement.EasedSoundId, EnergyAnnouncement.RecoveredSoundId, EnergyAnnouncement.RecoveredSoundId], m_Audio.played);
        string[] table = GameConfiguration.audioConfObj!.m_Definitions.Select(d => d.audioID).ToArray();
        Assert.Contains(EnergyAnnouncement.EasedSoundId, table);
        Assert.Contains(EnergyAnnouncement.RecoveredSoundId, table);
    }
}
