using DataModel;

namespace Tennis;

/// <summary>
/// Where the play button of the bracket goes and what it shows: over the player's unplayed match with its energy
/// hint above ("EnergyTop") or below ("EnergyBot") the button, or "NoEnergy" when he is fresh; over his last played
/// match without a button. The last column in which he is found wins.
/// </summary>
public sealed record BracketPlayButton(int column, int cell, string playTrigger, string energyTrigger)
{
    public const string NoPlayButton = "NoPlayButton";
    public const string PlayButton = "PlayButton";
    public const string NoEnergy = "NoEnergy";
    public const string EnergyTop = "EnergyTop";
    public const string EnergyBot = "EnergyBot";
    /// <summary>Above this energy the hint is not shown.</summary>
    public const float FreshEnergy = 80f;

    /// <summary>Null when the player is in no match of the draw.</summary>
    public static BracketPlayButton? Find(Tournament tournament, BracketLayout layout, PlayerProfileDB players, float energy, bool finals)
    {
        BracketPlayButton? found = null;
        for (int column = 0; column < layout.trophyColumn && column < tournament.turns.Count; column++)
        {
            TournamentTurn turn = tournament.turns[column];
            bool done = false;
            int played = 0;
            for (int cell = 0; cell < layout.CellCount(column) && cell < turn.matches.Count && !done; cell++)
            {
                TournamentMatch match = turn.matches[cell];
                int index = match.participants.FindIndex(p => players.GetPlayerProfile(p.profileId)?.id?.type == ProfileType.PLAYABLE);
                if (index < 0)
                    continue;
                if (match.matchLog?.setLogs.Count > 0)
                {
                    found = new BracketPlayButton(column, cell, NoPlayButton, NoEnergy);
                    played++;
                    done = !layout.IsGroupColumn(column) || played >= layout.groupDayCount;
                    continue;
                }
                string hint = energy > FreshEnergy ? NoEnergy
                    : index == 1 || (finals && turn.isGroupTurn) ? EnergyBot : EnergyTop;
                found = new BracketPlayButton(column, cell, PlayButton, hint);
                done = true;
            }
        }
        return found;
    }
}
