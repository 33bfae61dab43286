using Platform;

namespace Tennis;

/// <summary>Replays the bracket's defeat animation from a typed round and match, on the bracket screen.</summary>
public sealed class DebugButtonTournamentBracketAnimations : Component
{
    /// <summary>Where the bracket screen keeps its bracket.</summary>
    public const string DefaultBracketPath = "/Sections/TournamentBracket/Bracket";

    public string m_BracketPath = DefaultBracketPath;
    public int m_RoundIndex;
    public int m_MatchIndex;

    public void SetRoundIndex(string text)
    {
        if (int.TryParse(text, out int round))
            m_RoundIndex = round;
    }

    public void SetMatchIndex(string text)
    {
        if (int.TryParse(text, out int match))
            m_MatchIndex = match;
    }

    public void StartTournamentBracketDefeatAnimation()
    {
        if (GameObject.FindByPath(m_BracketPath)?.GetComponent<TournamentBracketGUI>() is { } bracket)
            bracket.PlayDefeatAnimation(m_RoundIndex, m_MatchIndex);
        else
            PlatformLog.Warning("DebugButtonTournamentBracketAnimations> No bracket at " + m_BracketPath);
    }
}
