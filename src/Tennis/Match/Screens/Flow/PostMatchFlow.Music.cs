using DataModel;
using QuenaroEngine;

namespace Tennis;

// The result's music, once for each match shown.
public sealed partial class PostMatchFlow
{
    public const string IndoorSurfaceId = "id_SURFACE_INDOOR";

    public string m_VictoryMusicId = "ID_AUDIO_MUSIC_GAMEOVER_VICTORY";
    public string m_DefeatMusicId = "ID_AUDIO_MUSIC_GAMEOVER_DEFEAT";
    public string m_VictoryMusicHittingPartnerIndoorId = "ID_AUDIO_MUSIC_GAMEOVER_VICTORY_HITTING_PARTNER_INDOOR";
    public string m_DefeatMusicHittingPartnerIndoorId = "ID_AUDIO_MUSIC_GAMEOVER_DEFEAT_HITTING_PARTNER_INDOOR";
    public string m_VictoryMusicHittingPartnerOutdoorId = "ID_AUDIO_MUSIC_GAMEOVER_VICTORY_HITTING_PARTNER_OUTDOOR";
    public string m_DefeatMusicHittingPartnerOutdoorId = "ID_AUDIO_MUSIC_GAMEOVER_DEFEAT_HITTING_PARTNER_OUTDOOR";

    /// <summary>
    /// The result's music: victory when the winner is the player (or there is no winner), defeat otherwise; a practice
    /// match has its hitting partner's indoor or outdoor pair.
    /// </summary>
    public string ResultMusicId(TournamentMatch match)
    {
        MatchLog? log = match.matchLog;
        int winner = log?.winningPlayerIndex ?? -1;
        bool victory = log is not { hasAWinner: true } || (winner >= 0 && winner < match.participants.Count
            && match.participants[winner].profileId?.type == ProfileType.PLAYABLE);
        if (!PersistentData.Instance.GrindingMatchStarted)
            return victory ? m_VictoryMusicId : m_DefeatMusicId;
        bool indoor = PersistentData.Instance.GetCurrentGrindingOpponent()?.TrainingSurfaceId == IndoorSurfaceId;
        return (victory, indoor) switch
        {
            (true, true) => m_VictoryMusicHittingPartnerIndoorId,
            (true, false) => m_VictoryMusicHittingPartnerOutdoorId,
            (false, true) => m_DefeatMusicHittingPartnerIndoorId,
            _ => m_DefeatMusicHittingPartnerOutdoorId,
        };
    }

    /// <summary>Stops the match's sounds at once and plays the result's music.</summary>
    private void PlayMatchResultSFX(TournamentMatch match)
    {
        Audio.StopFadingAllSFXAmbiance(0);
        Audio.Play(ResultMusicId(match));
    }
}
