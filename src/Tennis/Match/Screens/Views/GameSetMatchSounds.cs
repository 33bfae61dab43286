using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The game-set-match banner's sounds, one after another as its words come in: "game", "set", "match", then the
/// winner's sound of the active tournament's category.
/// </summary>
public sealed class GameSetMatchSounds(float start)
{
    public const string GameSoundId = "ID_AUDIO_GSM_TOURNAMENT_GAME_APPEARS";
    public const string SetSoundId = "ID_AUDIO_GSM_TOURNAMENT_SET_APPEARS";
    public const string MatchSoundId = "ID_AUDIO_GSM_TOURNAMENT_MATCH_APPEARS";

    /// <summary>Seconds between two of the banner's sounds.</summary>
    public const float Step = 0.4f;

    private int m_Played;

    /// <summary>Plays the sounds whose moment has come by <paramref name="now"/>; true once all have played.</summary>
    public bool Update(float now)
    {
        while (m_Played < 4 && now >= start + m_Played * Step)
        {
            Play(m_Played);
            m_Played++;
        }
        return m_Played == 4;
    }

    private static void Play(int index)
    {
        if (index < 3)
            Audio.Play(index switch { 0 => GameSoundId, 1 => SetSoundId, _ => MatchSoundId });
        else if (WinnerSoundId() is { Length: > 0 } winner)
            Audio.Play(winner);
    }

    /// <summary>The category's game-set-match sound; none without a game state, an active tournament, its definition or its category.</summary>
    private static string? WinnerSoundId() =>
        Game.currentGameState is { } state && Tournaments.GetActiveTournament(state)?.definition is { } definition
            ? Tournaments.GetTournamentCategoryConfiguration(definition)?.audioIDGameSetmatch
            : null;
}
