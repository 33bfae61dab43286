using Platform;

namespace DataModel;

public partial class ChestPerRank
{
    /// <summary>
    /// The chest class that the generic chest <paramref name="chestClassId"/> becomes at <paramref name="rank"/>: the
    /// first row of that id whose band holds the rank; the empty string, with an error line, when none does.
    /// </summary>
    public static string GetChestIDAfterRank(IReadOnlyList<ChestPerRank> rows, string chestClassId, int rank)
    {
        foreach (var row in rows)
        {
            if (row.chestClassId == chestClassId && row.maxRank <= rank && rank <= row.minRank)
            {
                return row.chestRankedId;
            }
        }
        PlatformLog.Error("Cant find " + chestClassId + " with rank " + rank);
        return string.Empty;
    }
}
