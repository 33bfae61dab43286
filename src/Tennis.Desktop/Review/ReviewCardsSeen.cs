using Platform;

namespace Tennis.Desktop;

/// <summary>
/// The tactics' review fragment: "ROUTE#cardsseen" opens ROUTE with the cards unlocked so far taken as looked at, so
/// that the tactics screen opens on the collection and the hand rather than on the reveal of those cards.
/// </summary>
public static class ReviewCardsSeen
{
    public const string Hash = "#cardsseen";

    /// <summary>The URL to open for <paramref name="url"/>: without its fragment, the unlocked cards looked at.</summary>
    public static string Prepare(string url)
    {
        if (!url.EndsWith(Hash, StringComparison.Ordinal))
            return url;
        MarkUnlockedSeen();
        return url[..^Hash.Length];
    }

    /// <summary>Takes every card unlocked so far as looked at: the tactics screen has none left to reveal.</summary>
    public static void MarkUnlockedSeen()
    {
        var unlocked = new List<DataModelView.TacticClass>();
        PlayerHelpers.GetManagedPlayerProfile()?.inventory.GetFilteredTactics(unlocked);
        foreach (DataModelView.TacticClass card in unlocked)
            UnlockedTacticsAnimationView.SetTacticClassSeen(card);
    }
}
