/*
 * Fills a match's participant list and answers membership and winner queries from it; the log
 * names the winner by list position, so reordering participants changes the result.
 */
namespace DataModel;

public partial class TournamentMatch
{
    /// <summary>
    /// Call order fixes the index GetWinner uses: the first added to an empty list is 0, whatever
    /// its team.
    /// </summary>
    public void AddParticipant(PlayerProfileId playerProfileId, int team, int seed, int distributedSeed)
    {
        participants.Add(new Participant
        {
            profileId = playerProfileId,
            teamId = team,
            seed = seed,
            distributedSeed = distributedSeed,
        });
    }

    public bool IsParticipant(PlayerProfileId? playerProfileId)
    {
        foreach (var participant in participants)
        {
            if (participant.profileId == playerProfileId)
                return true;
        }
        return false;
    }

    /// <summary>The id of the participant at the log's winning index, or null while undecided.</summary>
    public PlayerProfileId? GetWinner()
    {
        var log = matchLog;
        if (log == null || !log.hasAWinner)
            return null;
        int index = log.winningPlayerIndex;
        // With two participants, index 2 or -1 gives null instead of throwing.
        return index >= 0 && index < participants.Count ? participants[index].profileId : null;
    }
}
