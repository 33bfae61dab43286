using Platform;

namespace DataModel;

public partial class NPCEventTennisLevel
{
    /// <summary>
    /// Tennis level of an event player of strength rank <paramref name="strengthRank"/> against a player of tennis
    /// level <paramref name="playerLevel"/>: a range from the interval rows at the player's level, and a position
    /// in it (0 the lowest, 10 the highest) from the repartition rows at the strength rank. A table from a bundle
    /// without interval rows puts the event player at the player's level, one without repartition rows at the low end
    /// of the range; both with an error line.
    /// </summary>
    public float GetTennisLevel(float playerLevel, int strengthRank)
    {
        var (min, max) = GetRange(playerLevel);
        float weight = GetWeight(playerLevel, strengthRank);
        return min + (max - min) * weight / 10f;
    }

    private (float min, float max) GetRange(float playerLevel)
    {
        var rows = npcTennisLevelInterval;
        if (rows.Count == 0)
        {
            PlatformLog.Error("NPCEventTennisLevel> No tennis level interval for " + eventCampaignID);
            return (playerLevel, playerLevel);
        }
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            (float min, float max)? range = null;
            if (row.tennisLevelPlayer == playerLevel || (row.tennisLevelPlayer > playerLevel && i == 0))
            {
                range = (row.tennisLevelMin, row.tennisLevelMax);
            }
            else if (row.tennisLevelPlayer > playerLevel)
            {
                var previous = rows[i - 1];
                float t = (playerLevel - previous.tennisLevelPlayer) / (row.tennisLevelPlayer - previous.tennisLevelPlayer);
                range = (Lerp(previous.tennisLevelMin, row.tennisLevelMin, t), Lerp(previous.tennisLevelMax, row.tennisLevelMax, t));
            }
            // a range that does not start above 0 is no range: the search goes on
            if (range is { min: > 0f } found)
            {
                return found;
            }
        }
        PlatformLog.Error("Too high Player tennis level ? " + playerLevel);
        var last = rows[^1];
        return (last.tennisLevelMin, last.tennisLevelMax);
    }

    private float GetWeight(float playerLevel, int strengthRank)
    {
        var rows = npcEventTennisLevelRepartition;
        if (rows.Count == 0)
        {
            PlatformLog.Error("NPCEventTennisLevel> No tennis level repartition for " + eventCampaignID);
            return 0f;
        }
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            float? weight = null;
            if (row.ranking == strengthRank || (row.ranking < strengthRank && i == 0))
            {
                weight = row.weight;
            }
            else if (row.ranking < strengthRank)
            {
                var previous = rows[i - 1];
                float t = (float)(strengthRank - previous.ranking) / (row.ranking - previous.ranking);
                weight = Lerp(previous.weight, row.weight, t);
            }
            if (weight is >= 0f)
            {
                return weight.Value;
            }
        }
        // the line carries the player's level, not the strength rank
        PlatformLog.Error("Too high npc rank ? " + playerLevel);
        return rows[^1].weight;
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
