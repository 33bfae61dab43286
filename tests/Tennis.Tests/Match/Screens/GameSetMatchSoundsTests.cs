/*
 * Steps the banner's sounds through chosen times and compares what has been heard after each
 * Update. GameSetMatchSounds takes its start time when built, and Update plays whatever has come
 * due and tells whether the sequence is over.
 */
using Tennis.Tests.App;

namespace Tennis.Tests.MatchScreens;

/// <summary>The game-set-match banner's sounds: word by word, then the category's, each with its row in the sound table.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class GameSetMatchSoundsTests : IDisposable
{
    private readonly MatchScreensWorld m_World = new();
    private readonly RecordingAudio m_Audio = new();

    public void Dispose()
    {
        m_Audio.Dispose();
        m_World.Dispose();
    }

    [Fact]
    public void The_words_sound_one_after_another_then_the_categorys_winner_sound()
    {
        string winner = Tournaments.GetTournamentCategoryConfiguration(m_World.tournament.definition!)!.audioIDGameSetmatch;
        Assert.NotEmpty(winner);
        var sounds = new GameSetMatchSounds(10f);
        var heard = new List<string[]>();
        bool done = false;
        // The second word is due 0.4 s after the first, so 10.39 adds nothing and 10.4 does. The
        // jump to 11.2 must catch up with the third word and the winner sound in one call.
        foreach (float now in new[] { 10f, 10.39f, 10.4f, 11.2f })
        {
            done = sounds.Update(now);
            // The list is copied, because the recorder goes on adding to its own.
            heard.Add([.. m_Audio.played]);
        }

        string[] words = [GameSetMatchSounds.GameSoundId, GameSetMatchSounds.SetSoundId, GameSetMatchSounds.MatchSoundId];
        Assert.Equal([words[..1], words[..1], words[..2], [.. words, winner]], heard);
        Assert.True(done);
        string[] table = GameConfiguration.audioConfObj!.m_Definitions.Select(d => d.audioID).ToArray();
        Assert.All([.. words, winner], id => Assert.Contains(id, table));
    }
}
