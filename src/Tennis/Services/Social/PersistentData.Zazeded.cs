namespace Tennis;

// What the social feed keeps for the run only.
public sealed partial class PersistentData
{
    /// <summary>A burst of feed posts is on screen.</summary>
    public bool ZazededMessageIsDisplaying;
    /// <summary>The bracket screen asks for its burst about the last match.</summary>
    public bool TournamentBracketMustDisplayZazededMessage;
}
