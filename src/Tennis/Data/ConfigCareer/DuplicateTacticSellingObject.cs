using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Prices of sold duplicate cards by the player's rank ("default.sellTacticsDuplicate.asset"); the first container
/// holds the rounding steps, the others the prices of one card class each.
/// </summary>
public sealed class DuplicateTacticSellingObject
{
    private Dictionary<string, TacticSellingPricesRankedContainer>? m_ByCard;

    public TacticSellingPricesRankedContainer[] m_Definitions { get; set; } = [];

    /// <summary>The price of one duplicate: an amount in soft currency, or in hard currency when the soft price rounds below 1; 0 hard currency when nothing is found.</summary>
    public MoneyForSellingTactics GetSellingTacticsReward(string cardClassId, int playerRank)
    {
        if (m_Definitions.Length == 0)
            return default;
        if (m_ByCard == null)
        {
            m_ByCard = new Dictionary<string, TacticSellingPricesRankedContainer>(StringComparer.Ordinal);
            for (var i = 1; i < m_Definitions.Length; i++)
                m_ByCard.TryAdd(m_Definitions[i].matchTacticCardClassId, m_Definitions[i]);
        }
        if (!m_ByCard.TryGetValue(cardClassId, out var container))
            return default;
        var rounding = m_Definitions[0].item.Find(r => r.rank <= playerRank);
        TacticSellingPricesRanked? start = null, end = null;
        var rows = container.item;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].rank == playerRank)
            {
                start = end = rows[i];
                break;
            }
            if (rows[i].rank < playerRank)
            {
                if (i > 0)
                {
                    start = rows[i - 1];
                    end = rows[i];
                    break;
                }
                PlatformLog.Warning($"DuplicateTacticSellingObject> No rank > {playerRank} {cardClassId}");
            }
            if (i == rows.Count - 1)
                PlatformLog.Warning($"DuplicateTacticSellingObject> No rank < {playerRank} {cardClassId}");
        }
        if (start == null || end == null)
        {
            PlatformLog.Error($"DuplicateTacticSellingObject> Error prices {playerRank} {cardClassId}");
            return default;
        }
        var weight = start.rank == end.rank ? 0f : Math.Clamp((start.rank - playerRank) / (float)(start.rank - end.rank), 0f, 1f);
        var sc = start.sc + (end.sc - start.sc) * weight;
        var hc = start.hc + (end.hc - start.hc) * weight;
        if (rounding == null)
        {
            PlatformLog.Error($"DuplicateTacticSellingObject> Cant find round : {m_Definitions[0].item.Count} {playerRank} {cardClassId}");
            return default;
        }
        var soft = RoundTo(sc, rounding.sc);
        return soft >= 1 ? new MoneyForSellingTactics(soft, EffectTypes.SC) : new MoneyForSellingTactics(RoundTo(hc, rounding.hc), EffectTypes.HC);
    }

    // a step of 0 or less leaves nothing to round by: no price in that currency
    private static int RoundTo(float value, int step) =>
        step <= 0 ? 0 : (int)Math.Round(value / step, MidpointRounding.ToEven) * step;
}

/// <summary>The unit price of a sold card: an amount, in soft (SC) or hard (HC) currency; a fresh one is 0 HC.</summary>
public readonly record struct MoneyForSellingTactics(int value, EffectTypes typeMoney);
