namespace Tennis.Desktop.ListsDemo;

/// <summary>A made-up field of players for the list demo, the same on every run.</summary>
internal static class DemoPlayers
{
    private static readonly string[] s_First = ["Rafa", "Luca", "Mateo", "Jonas", "Kenji", "Omar", "Pierre", "Dmitri", "Hugo", "Aleks", "Tomas", "Jae-won", "Felix", "Andres", "Noah", "Marco"];
    private static readonly string[] s_Last = ["Volley", "Marin", "Costa", "Berg", "Sato", "Haddad", "Laurent", "Ivanov", "Novak", "Silva", "Keller", "Park", "Moreau", "Rossi", "Jensen", "Ortega", "Kowalski", "Dubois"];
    private static readonly string[] s_Countries = ["ESP", "ITA", "ARG", "GER", "JPN", "MAR", "FRA", "KAZ", "CRO", "BRA", "SUI", "KOR", "BEL", "MEX", "DEN", "CHI", "POL", "CAN", "AUS", "USA", "GBR", "SRB", "NED", "SWE"];

    /// <summary>The player's own rank in the demo rankings.</summary>
    public const int OwnRank = 6;

    public static RankingEntry Entry(int index, int boardSeed)
    {
        int mix = index * 7 + boardSeed * 13;
        string name = s_First[mix % s_First.Length] + " " + s_Last[(index * 5 + boardSeed * 3) % s_Last.Length];
        string country = s_Countries[(index * 11 + boardSeed * 5) % s_Countries.Length];
        // points fall quickly at the top and slowly further down, as a real ranking does
        int points = (int)(11000 / (1 + index * 0.08f)) + 10 - boardSeed * 3;
        return new RankingEntry((index + 1).ToString(), name, country, Initials(name), points.ToString("N0"), index + 1 == OwnRank, mix % 6);
    }

    private static string Initials(string name) => string.Concat(name.Split(' ').Select(part => part[0]));
}

/// <summary>One row of a demo ranking, its texts made once.</summary>
internal sealed record RankingEntry(string rank, string name, string country, string initials, string points, bool isOwn, int tint);

/// <summary>One page of the ranking pager.</summary>
internal sealed record RankingBoard(string title, string detail, IReadOnlyList<RankingEntry> entries)
{
    public static RankingBoard Make(string title, int seed, int count) =>
        new(title, count.ToString("N0") + " players", Enumerable.Range(0, count).Select(i => DemoPlayers.Entry(i, seed)).ToArray());
}
