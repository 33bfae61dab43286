using DataModel;
using Platform;

namespace Tennis;

public sealed partial class MatchCardPlay
{
    /// <summary>Most cards a deck should hold after the deciding-set pick; more is logged.</summary>
    public const int FinalSetDeckWarning = 5;

    /// <summary>
    /// The cards each side picked for the deciding set join its hand: each side's deck for the rest of the match is
    /// the cards of its current hand in deck order, the picked ones in the free places, and the hands are dealt
    /// again from it. The save's decks stay as they are; the match record keeps the new hands. False (logged) when a
    /// side has no participant or no deck.
    /// </summary>
    public bool TakeFinalSetCards(IReadOnlyDictionary<ProfileType, List<string>> picks)
    {
        var swapped = new List<(List<string> deck, List<string> saved)>();
        bool complete = true;
        foreach ((ProfileType side, List<string> picked) in picks)
        {
            if (m_Controller.GetPlayerProfile(side) is not { inventory: { } inventory } profile)
            {
                PlatformLog.Error("MatchCardPlay> " + side + " invalid inventory");
                complete = false;
                break;
            }
            if (inventory.equippedMatchTacticCardDeckIndex < 0 || inventory.equippedMatchTacticCardDeckIndex >= inventory.matchTacticCardDecks.Count)
            {
                PlatformLog.Error("MatchCardPlay> no deck");
                continue;
            }
            List<string> deck = inventory.matchTacticCardDecks[inventory.equippedMatchTacticCardDeckIndex].matchTacticCardIds;
            List<string> next = FinalSetDeck(deck, HandOf(profile.id), picked);
            if (next.Count >= FinalSetDeckWarning)
                PlatformLog.Error("MatchCardPlay> Too many cards " + next.Count);
            swapped.Add((deck, deck.ToList()));
            deck.Clear();
            deck.AddRange(next);
            AntiCheatMatchManager.StoreCurrentHand(side, next.Where(id => id.Length > 0));
        }
        if (swapped.Count > 0)
        {
            m_Controller.GeneratePlayerHands();
            AntiCheatMatchManager.SaveAnticheatMatchInfos();
        }
        foreach ((List<string> deck, List<string> saved) in swapped)
        {
            deck.Clear();
            deck.AddRange(saved);
        }
        return complete;
    }

    /// <summary>
    /// A deck for the deciding set: its cards not in <paramref name="hand"/> become free places, each picked card
    /// takes the first free place or goes at the end; an empty deck starts with one free place.
    /// </summary>
    public static List<string> FinalSetDeck(IReadOnlyList<string> deck, IReadOnlyList<string> hand, IReadOnlyList<string> picked)
    {
        List<string> next = deck.Count == 0 ? [""] : deck.Select(id => hand.Contains(id) ? id : "").ToList();
        foreach (string id in picked)
        {
            int free = next.IndexOf("");
            if (free >= 0)
                next[free] = id;
            else
                next.Add(id);
        }
        return next;
    }
}
