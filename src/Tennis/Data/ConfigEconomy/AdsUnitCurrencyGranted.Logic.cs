namespace DataModel;

public partial class AdsUnitCurrencyGranted
{
    /// <summary>
    /// Currency given for a video watched by a player of <paramref name="rank"/> at
    /// <paramref name="seriesPosition"/> of the unit's series (0 for the first video).
    /// </summary>
    public int GetAmount(int rank, int seriesPosition)
    {
        // anchors run from the worst rank to the best: the pair around the rank is the first anchor the rank
        // reaches and the one before it
        int upper = IndexOfFirstAnchorReached(rank);
        int lower = upper > 0 ? upper - 1 : upper;
        float t = playerRank[upper] == playerRank[lower]
            ? 1f
            : (float)(rank - playerRank[lower]) / (playerRank[upper] - playerRank[lower]);
        t = Math.Clamp(t, 0f, 1f);
        float amount = currencyGranted[lower] + (currencyGranted[upper] - currencyGranted[lower]) * t;
        if (seriesPosition >= 0 && seriesPosition < factorPerVideo.Count)
        {
            amount *= factorPerVideo[seriesPosition];
        }
        float step = lower < finalRounding.Count ? finalRounding[lower] : 0f;
        if (step == 0f)
        {
            return (int)Math.Round(amount, MidpointRounding.ToEven);
        }
        return (int)(step * (float)Math.Round(amount / step, MidpointRounding.ToEven));
    }

    private int IndexOfFirstAnchorReached(int rank)
    {
        for (int i = 0; i < playerRank.Count; i++)
        {
            if (rank >= playerRank[i])
            {
                return i;
            }
        }
        return 0;
    }
}
