using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>The tennis-level modifier curves of the match ("Default.matchSimulation.asset").</summary>
public sealed class MatchGameplayConfigurationObject
{
    public TennisLevelModifier[] m_TournamentLevelModifiers { get; set; } = [];

    /// <summary>
    /// The modifier of a context for a gap <paramref name="differencePercent"/>: the array holds runs of one context
    /// in ascending thresholds; the pair around the gap is interpolated (values clamped to the pair's range). Past
    /// the end of a run the run's last two entries serve, past the end of the array the last entry alone; a pair
    /// not wholly of the context gives no modifier.
    /// </summary>
    public bool TryGetTennisLevelModifier(TennisLevelModifierContext context, float differencePercent, out TennisLevelModifier? modifier)
    {
        var found = new TennisLevelModifier();
        modifier = TryGetTennisLevelModifier(context, differencePercent, found) ? found : null;
        return modifier is not null;
    }

    /// <summary>As the other overload, writing the modifier into <paramref name="into"/> (left unchanged when there is none), so that a match reuses one instance.</summary>
    public bool TryGetTennisLevelModifier(TennisLevelModifierContext context, float differencePercent, TennisLevelModifier into)
    {
        var entries = m_TournamentLevelModifiers;
        var start = -1;
        for (var e = 0; e < entries.Length; e++)
        {
            if (entries[e].context == context)
            {
                start = e;
                break;
            }
        }
        if (start < 0)
            return false;
        TennisLevelModifier low, high;
        var i = start;
        while (true)
        {
            if (i >= entries.Length)
            {
                low = high = entries[^1];
                break;
            }
            if (entries[i].context != context)
            {
                // the run's last two entries; a one-entry run pairs with the entry before it, itself when first
                low = entries[Math.Max(0, i - 2)];
                high = entries[i - 1];
                break;
            }
            if (entries[i].tennisLevelDifference > differencePercent)
            {
                low = entries[Math.Max(0, i - 1)];
                high = entries[i];
                break;
            }
            i++;
        }
        if (low.context != context || high.context != context)
            return false;
        float Lerp(float a, float b) => Util.LerpClamped(differencePercent, low.tennisLevelDifference, high.tennisLevelDifference, a, b);
        into.context = context;
        into.tennisLevelDifference = Util.Round(differencePercent);
        into.offsetPlayer = Lerp(low.offsetPlayer, high.offsetPlayer);
        into.factorPlayer = Lerp(low.factorPlayer, high.factorPlayer);
        into.offsetOpponent = Lerp(low.offsetOpponent, high.offsetOpponent);
        into.factorOpponent = Lerp(low.factorOpponent, high.factorOpponent);
        return true;
    }
}
