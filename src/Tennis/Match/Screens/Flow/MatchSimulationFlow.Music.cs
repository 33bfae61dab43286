using DataModel;
using QuenaroEngine;

namespace Tennis;

// The match's music: the tournament category's, else its surface's; a practice match plays its surface's practice music.
public sealed partial class MatchSimulationFlow
{
    /// <summary>A surface and the music played on it.</summary>
    public sealed class SurfaceClipIdKeyValue(string surfaceId, string clipId)
    {
        public string surfaceId = surfaceId;
        public string clipId = clipId;
    }

    public const string GrindingMusicSuffix = "_GRINDING";
    public const string MatchMusic = "ID_AUDIO_MUSIC_MATCH";

    /// <summary>The music of each surface; a later pair for the same surface wins.</summary>
    public List<SurfaceClipIdKeyValue> m_SurfaceMusics =
    [
        new("id_SURFACE_HARD", MatchMusic), new("id_SURFACE_CLAY", MatchMusic), new("id_SURFACE_GRASS", MatchMusic), new("id_SURFACE_INDOOR", MatchMusic),
    ];

    /// <summary>The music of the match about to be played; "" without one.</summary>
    public string MusicId()
    {
        GameState? state = Game.currentGameState;
        if (state is null)
            return "";
        var surfaces = new Dictionary<string, string>();
        foreach (SurfaceClipIdKeyValue pair in m_SurfaceMusics)
            surfaces[pair.surfaceId] = pair.clipId;
        if (PersistentData.Instance.GrindingMatchStarted && PersistentData.Instance.GetCurrentGrindingOpponent() is { } partner)
            return surfaces.TryGetValue(partner.TrainingSurfaceId, out string? practice) ? practice + GrindingMusicSuffix : "";
        if (Tournaments.GetActiveTournament(state)?.definition is not { } definition || Tournaments.GetTournamentCategoryConfiguration(definition) is not { } category)
            return "";
        if (!string.IsNullOrEmpty(category.audioIDMatch))
            return category.audioIDMatch;
        return surfaces.GetValueOrDefault(definition.surfaceId, "");
    }

    public void PlayMusic()
    {
        if (MusicId() is { Length: > 0 } music)
            Audio.Play(music);
    }
}
