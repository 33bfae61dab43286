/*
 * Checks the music ids picked for a running match and for its result. The flows are added as
 * components to a bare object and asked for their id directly, without playing a match. Whether a
 * match is a practice one is read from the shared PersistentData instance, which Practice fills
 * and Dispose clears.
 */
using DataModel;
using Platform;
using Tennis.Tests.PlayerModel;
using Xunit;

namespace Tennis.Tests.MatchScreens;

/// <summary>Which music a match and its result play.</summary>
public sealed class MatchMusicTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly GameObject m_Root = new("Flows");

    public void Dispose()
    {
        // PersistentData outlives the test, so a partner or flag left here would turn the next
        // test's match into a practice match.
        PersistentData.Instance.GrindingPartners.Clear();
        PersistentData.Instance.GrindingMatchStarted = false;
        GameObject.DestroyImmediate(m_Root);
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Sets up a practice match on the given surface. The partner is the first in the list, since
    /// Dispose empties it after each test.
    /// </summary>
    private void Practice(string surface)
    {
        PersistentData.Instance.GrindingPartners.Add(new PersistentData.GrindingOpponent { TrainingSurfaceId = surface });
        PersistentData.Instance.GrindingPlayerIndex = 0;
        PersistentData.Instance.GrindingMatchStarted = true;
    }

    /// <summary>
    /// A surface with no practice music of its own gives an empty id and no error.
    /// </summary>
    [Theory]
    [InlineData("id_SURFACE_CLAY", "ID_AUDIO_MUSIC_MATCH_GRINDING")]
    [InlineData("id_SURFACE_MOON", "")]
    public void A_practice_match_plays_its_surfaces_practice_music(string surface, string music)
    {
        Practice(surface);
        Assert.Equal(music, m_Root.AddComponent<MatchSimulationFlow>().MusicId());
    }

    [Fact]
    public void Without_a_tournament_under_way_a_match_has_no_music()
        => Assert.Equal("", m_Root.AddComponent<MatchSimulationFlow>().MusicId());

    // the player is participant 1
    [Theory]
    [InlineData(false, "", 1, "ID_AUDIO_MUSIC_GAMEOVER_VICTORY")]
    [InlineData(false, "", 0, "ID_AUDIO_MUSIC_GAMEOVER_DEFEAT")]
    [InlineData(false, "", -1, "ID_AUDIO_MUSIC_GAMEOVER_VICTORY")]
    [InlineData(true, "id_SURFACE_INDOOR", 1, "ID_AUDIO_MUSIC_GAMEOVER_VICTORY_HITTING_PARTNER_INDOOR")]
    [InlineData(true, "id_SURFACE_GRASS", 0, "ID_AUDIO_MUSIC_GAMEOVER_DEFEAT_HITTING_PARTNER_OUTDOOR")]
    public void The_result_music_follows_the_winner_and_the_practice_surface(bool practice, string surface, int winner, string music)
    {
        if (practice)
            Practice(surface);
        // A winner of -1, where nobody has won, still gives the victory music. In practice the
        // surface also counts: indoor has its own track, and grass takes the outdoor one.
        var match = new TournamentMatch { matchLog = new MatchLog { winningPlayerIndex = winner, winningTeamIndex = winner } };
        match.participants.Add(new TournamentMatch.Participant { profileId = m_Fixture.AddNpc("npc").id });
        match.participants.Add(new TournamentMatch.Participant { profileId = m_Fixture.player.id, teamId = 1 });

        Assert.Equal(music, m_Root.AddComponent<PostMatchFlow>().ResultMusicId(match));
    }
}
