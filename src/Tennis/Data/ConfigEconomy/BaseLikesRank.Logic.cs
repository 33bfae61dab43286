using Platform;

namespace DataModel;

public partial class BaseLikesRank
{
    /// <summary>
    /// Position of the band that holds <paramref name="rank"/> in rows of descending <see cref="rank"/>, or -1.
    /// A row's band runs from its own rank down to just above the next row's, whose own rank opens the next band.
    /// The new-rank milestones use the same lookup.
    /// </summary>
    public static int FindBand(IReadOnlyList<int> rowRanks, int rank)
    {
        for (int i = 0; i + 1 < rowRanks.Count; i++)
        {
            if (rowRanks[i] >= rank && rowRanks[i + 1] < rank)
            {
                return i;
            }
            if (rowRanks[i + 1] == rank)
            {
                return i + 1;
            }
        }
        return -1;
    }

    /// <summary>Likes figure of a player rank; 1, and an error line, for a rank outside every band.</summary>
    public static int GetLikes(IReadOnlyList<BaseLikesRank> rows, int rank)
    {
        int band = FindBand(rows.Select(row => row.rank).ToList(), rank);
        if (band < 0)
        {
            PlatformLog.Error("Invalid Index for LikesRank Zazeded: " + rank + " / " + band);
            return 1;
        }
        return rows[band].likes;
    }
}
