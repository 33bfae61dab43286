namespace Tennis;

/// <summary>Text ids of the column headers of a bracket.</summary>
public static class RoundNames
{
    public const string RoundFormatId = "ID_TOURNAMENT_ROUNDNAME_{1}_{0}";
    public const string GroupId = "ID_TOURNAMENT_GROUP";

    /// <summary>
    /// The round id of a column counted from 1, or null for a group column: "ID_TOURNAMENT_ROUNDNAME_5_1" for the first
    /// of five rounds, "_5_6" for the trophy column after them.
    /// </summary>
    public static string? RoundId(int position, int roundCount, int groupCount)
        => position > groupCount ? RoundFormatId.Replace("{1}", roundCount.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("{0}", (position - groupCount).ToString(System.Globalization.CultureInfo.InvariantCulture)) : null;
}
