using Platform;

namespace DataModel;

/// <summary>
/// Seeds of the computer players of a live-event draw. The player holds seed 1; each event player may take the
/// seeds from its <see cref="NPCEventParameters.rankParameter1"/> to its <see cref="NPCEventParameters.rankParameter2"/>
/// that the draw has.
/// </summary>
public static class NPCEventDraw
{
    /// <summary>
    /// Draws the players of seeds 2 to <paramref name="drawSize"/> from the event's players (records of
    /// <paramref name="eventCampaignConfigID"/>, the first record of each id). A player who was in the last draw
    /// (<paramref name="lastUsedNPCsIDs"/>) and may not be picked twice in a row is left out. <paramref name="range"/>
    /// draws a whole number from its first argument up to, not including, its second. Returns the players by seed
    /// (index 0 is seed 2), or null, with an error line, when no draw can be made.
    /// </summary>
    public static IReadOnlyList<NPCEventParameters>? DrawSeeds(
        IReadOnlyList<NPCEventParameters> definitions, string eventCampaignConfigID, int drawSize,
        IReadOnlyCollection<string> lastUsedNPCsIDs, Func<int, int, int> range)
    {
        var eventPlayers = new List<NPCEventParameters>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var npc in definitions)
        {
            if (npc.eventCampaignConfigID == eventCampaignConfigID && seen.Add(npc.NPCConfigID))
            {
                eventPlayers.Add(npc);
            }
        }
        if (eventPlayers.Count < drawSize - 1)
        {
            PlatformLog.Error("Not enough NPCs " + eventCampaignConfigID + " " + eventPlayers.Count + " " + (drawSize - 1));
            return null;
        }
        for (int attempt = 0; attempt < drawSize + 100; attempt++)
        {
            var seeds = TryFill(eventPlayers, drawSize, lastUsedNPCsIDs, range);
            if (seeds != null)
            {
                return seeds;
            }
            PlatformLog.Error("Cant find any NPC");
        }
        return null;
    }

    private static NPCEventParameters[]? TryFill(List<NPCEventParameters> eventPlayers, int drawSize,
        IReadOnlyCollection<string> lastUsedNPCsIDs, Func<int, int, int> range)
    {
        // candidates[s] lists who may take seed s + 2
        var candidates = new List<NPCEventParameters>[drawSize - 1];
        for (int s = 0; s < candidates.Length; s++)
        {
            candidates[s] = new List<NPCEventParameters>();
        }
        foreach (var npc in eventPlayers)
        {
            if (!npc.canBePickedTwiceRow && lastUsedNPCsIDs.Contains(npc.NPCConfigID))
            {
                continue;
            }
            for (int seed = Math.Max(2, npc.rankParameter1); seed <= Math.Min(drawSize, npc.rankParameter2); seed++)
            {
                candidates[seed - 2].Add(npc);
            }
        }
        var chosen = new NPCEventParameters[drawSize - 1];
        for (int filled = 0; filled < chosen.Length; filled++)
        {
            // the open seed with the fewest candidates goes first; the lowest seed on equal counts
            int next = -1;
            for (int s = 0; s < candidates.Length; s++)
            {
                if (chosen[s] == null && (next < 0 || candidates[s].Count < candidates[next].Count))
                {
                    next = s;
                }
            }
            if (candidates[next].Count == 0)
            {
                return null;
            }
            var npc = candidates[next][range(0, candidates[next].Count)];
            chosen[next] = npc;
            foreach (var list in candidates)
            {
                list.Remove(npc);
            }
        }
        return chosen;
    }
}
