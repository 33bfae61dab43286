using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Keeps, during a match, each side's current hand and running cards and the managed player's hand and deck as
/// they were at the start; offers each side its tactics for the deciding set, and puts the managed player's deck
/// back after the match. One instance for the whole run: every match starts with <see cref="Reset"/>.
/// </summary>
public sealed class FinalSetTacticManager
{
    /// <summary>Most candidates offered to a side.</summary>
    public const int MaxCandidates = 4;

    /// <summary>Passes after which the managed player's search gives up, with an error.</summary>
    public const int MaxSearchPasses = 10000;

    private static FinalSetTacticManager? s_Instance;

    /// <summary>Set by the picking panel when the picks are ready; cleared by the match flow once it has applied them.</summary>
    public bool ShouldUpdateHands;

    private readonly List<string> m_IntialHandPlayer = new();
    private readonly List<string> m_InitialDeck = new();
    private readonly List<string> m_CurrentHandPlayer = new();
    private readonly List<string> m_CurrentHandNPC = new();
    private readonly List<string> m_CurrentCardUsedPlayer = new();
    private readonly List<string> m_CurrentCardUsedNPC = new();

    private FinalSetTacticManager()
    {
    }

    public static FinalSetTacticManager Instance
    {
        get
        {
            if (s_Instance is null)
            {
                s_Instance = new FinalSetTacticManager();
                s_Instance.Reset();
            }
            return s_Instance;
        }
    }

    public void Initialize() => Reset();

    /// <summary>Clears the hands, the running cards and the initial deck; <see cref="ShouldUpdateHands"/> is kept.</summary>
    public void Reset()
    {
        m_IntialHandPlayer.Clear();
        m_CurrentHandPlayer.Clear();
        m_CurrentHandNPC.Clear();
        m_CurrentCardUsedPlayer.Clear();
        m_CurrentCardUsedNPC.Clear();
        m_InitialDeck.Clear();
    }

    public void SetCurrentHand(List<string?> ids, ProfileType side)
    {
        List<string> hand = CurrentHand(side);
        hand.Clear();
        foreach (string? id in ids)
        {
            if (!string.IsNullOrEmpty(id))
                hand.Add(id);
        }
    }

    /// <summary>The side's current hand itself, not a copy.</summary>
    public List<string> GetCurrentHand(ProfileType side) => CurrentHand(side);

    public void RemoveCurrentHand(string id, ProfileType side) => CurrentHand(side).Remove(id);

    public void AddCurrentCardsUsed(string id, ProfileType side)
    {
        List<string> used = CardsUsed(side);
        if (!used.Contains(id))
            used.Add(id);
    }

    public void RemoveCurrentCardsUsed(string id, ProfileType side)
    {
        if (!CardsUsed(side).Remove(id))
            PlatformLog.Error("FinalSetTacticManager> cant find " + id + " for " + side);
    }

    /// <summary>A new list: the side's current hand followed by its running cards.</summary>
    public List<string> GetCurrentForbiddenCardsToPick(ProfileType side) => [.. CurrentHand(side), .. CardsUsed(side)];

    /// <summary>Appends the non-empty ids to the initial hand (without clearing it first).</summary>
    public void SetInitialHandPlayerUser(List<string?> ids)
    {
        foreach (string? id in ids)
        {
            if (!string.IsNullOrEmpty(id))
                m_IntialHandPlayer.Add(id);
        }
    }

    public List<string> GetInitialHandPlayer() => m_IntialHandPlayer;

    /// <summary>Replaces the initial deck with a copy of the ids, empty slots kept.</summary>
    public void SetInitialDeckPlayer(List<string> ids)
    {
        m_InitialDeck.Clear();
        m_InitialDeck.AddRange(ids);
    }

    /// <summary>Copies the managed player's first deck as the initial deck; nothing without a managed player.</summary>
    public void SetInitialDeckPlayer()
    {
        if (ManagedDecks() is not { } decks)
            return;
        m_InitialDeck.Clear();
        if (decks.Count > 0)
            m_InitialDeck.AddRange(decks[0].matchTacticCardIds);
    }

    /// <summary>
    /// The candidates of one side: the managed player's owned cards weighted around his hand's level, or the
    /// computer opponent's deck cards then its deck's additional tactics.
    /// </summary>
    public List<string> GetListPickableTactics(PlayerProfile? profile, List<string> forbidden)
    {
        bool isPlayer = profile?.id?.type == ProfileType.PLAYABLE;
        if (isPlayer)
            return GetListTacticsPickables(true, m_IntialHandPlayer, forbidden, []);
        AIDeck? deck = profile is null ? null : NPCDeckBuilder.GetDeckForNPC(profile.gameplay?.rank ?? 0, profile.playStyle);
        return GetListTacticsPickables(false, deck?.deckContent ?? [], forbidden, deck?.deckAdditionalTactics ?? []);
    }

    /// <summary>At most <see cref="MaxCandidates"/> card class ids, in the order drawn; none of them forbidden.</summary>
    public List<string> GetListTacticsPickables(bool isPlayer, List<string> initialHand, List<string> forbidden, List<string> additionalTactics)
    {
        var result = new List<string>();
        if (!GameConfiguration.isAvailable || GameConfiguration.TacticFinalSetObject is not { m_Definitions.Length: > 0 } asset)
        {
            PlatformLog.Error("FinalSetTacticManager> No configuration TacticFinalSetObject");
            return result;
        }
        if (isPlayer)
            PickForPlayer(asset.m_Definitions[0], initialHand, forbidden, result);
        else
        {
            DrawUniformly(initialHand, forbidden, result);
            DrawUniformly(additionalTactics, forbidden, result);
        }
        return result;
    }

    /// <summary>The highest level among the ids' classes; 0 when none is known.</summary>
    public int GetBestLevelFromHand(List<string> ids)
    {
        int best = 0;
        foreach (string id in ids)
        {
            if (MatchTacticCard.GetTacticCardClass(id) is { } card)
                best = Math.Max(best, card.level);
        }
        return best;
    }

    /// <summary>The family of every known id, duplicates kept.</summary>
    public List<string> GetFamiliesFromHand(List<string> ids)
    {
        var families = new List<string>();
        foreach (string id in ids)
        {
            if (MatchTacticCard.GetTacticCardClass(id) is { } card)
                families.Add(card.matchTacticCardFamily);
        }
        return families;
    }

    /// <summary>
    /// Puts the managed player's first deck back in its match-start order; a card no longer owned leaves an empty
    /// slot, and cards added by the deciding-set pick are gone.
    /// </summary>
    public void HandleEndSimulation()
    {
        if (ManagedDecks() is not { Count: > 0 } decks || PlayerHelpers.GetManagedPlayerProfile() is not { } managed)
            return;
        List<string> ids = decks[0].matchTacticCardIds;
        ids.Clear();
        foreach (string id in m_InitialDeck)
            ids.Add(managed.inventory.GetManagedTacticNumber(id) >= 1 ? id : "");
    }

    private static void DrawUniformly(List<string> source, List<string> forbidden, List<string> result)
    {
        List<string> pool = source.FindAll(id => !forbidden.Contains(id));
        while (result.Count < MaxCandidates && pool.Count > 0)
        {
            int index = GlobalRandom.Range(0, pool.Count);
            result.Add(pool[index]);
            pool.RemoveAt(index);
        }
    }

    /// <summary>
    /// The managed player's draw: for the highest priority first, pairs of levels from the hand's best level B
    /// downwards, wrapping to the pool's top level, each drawn by the family weights; the priority drops when the
    /// walk comes back to B. When the pool's top level is below B (or the hand is empty) the walk never comes back
    /// to B: it then stops after one full round of pairs that adds nothing, since later rounds repeat it exactly.
    /// </summary>
    private static void PickForPlayer(TacticFinaleSet definition, List<string> initialHand, List<string> forbidden, List<string> result)
    {
        var owned = new List<DataModelView.TacticInstance>();
        PlayerHelpers.GetManagedPlayerProfile()?.inventory.GetAvailableTactics(owned, 1);
        int best = Instance.GetBestLevelFromHand(initialHand);
        List<string> families = Instance.GetFamiliesFromHand(initialHand);
        var pool = new List<MatchTacticCardClass>();
        foreach (DataModelView.TacticInstance card in owned)
        {
            if (MatchTacticCard.GetTacticCardClass(card.tacticCardClassId) is { priorityPickTacticFinalSet: >= 1 } cardClass
                && !forbidden.Contains(cardClass.matchTacticCardClassId))
                pool.Add(cardClass);
        }
        int priority = pool.Count == 0 ? 0 : pool.Max(c => c.priorityPickTacticFinalSet);
        int top = pool.Count == 0 ? -1 : pool.Max(c => c.level);

        // the walk's state is the lower level alone, so this many idle steps have visited every pair there is
        int idleLimit = Math.Max(best, top) + 2;
        int upper = best, lower = best - 1, passes = 0, idle = 0;
        var candidates = new List<MatchTacticCardClass>();
        var weights = new List<int>();
        while (passes < MaxSearchPasses && pool.Count > 0 && priority > 0 && result.Count < MaxCandidates && idle < idleLimit)
        {
            passes++;
            candidates.Clear();
            weights.Clear();
            foreach (MatchTacticCardClass card in pool)
            {
                if (card.priorityPickTacticFinalSet != priority)
                    continue;
                bool sameFamily = families.Contains(card.matchTacticCardFamily);
                if (card.level == upper)
                    weights.Add(sameFamily ? definition.playerWeightTacticSameFamilySameLevelMax : definition.playerWeightTacticOtherFamilySameLevelMax);
                else if (card.level == lower)
                    weights.Add(sameFamily ? definition.playerWeightTacticSameFamilySameLevelMin : definition.playerWeightTacticOtherFamilySameLevelMin);
                else
                    continue;
                candidates.Add(card);
            }
            bool added = candidates.Count > 0 && result.Count < MaxCandidates;
            while (result.Count < MaxCandidates && candidates.Count > 0)
            {
                int index = Helpers.RandomIn(weights);
                result.Add(candidates[index].matchTacticCardClassId);
                pool.Remove(candidates[index]);
                candidates.RemoveAt(index);
                weights.RemoveAt(index);
            }

            int next = lower - 1 > 0 ? lower - 1 : top;
            if (lower == best)
            {
                priority--;
                upper = best;
                lower = best - 1;
                idle = 0;
            }
            else
            {
                upper = lower;
                lower = next;
                idle = added ? 0 : idle + 1;
            }
        }
        if (passes >= MaxSearchPasses)
            PlatformLog.Error("FinalSetTacticManager> Too many loops " + result.Count + " ; remaining:" + pool.Count + " ; tag:" + priority);
    }

    private static List<MatchTacticCardDeck>? ManagedDecks()
        => PlayerHelpers.GetManagedPlayerProfile()?._source?.inventory?.matchTacticCardDecks;

    private List<string> CurrentHand(ProfileType side) => side == ProfileType.PLAYABLE ? m_CurrentHandPlayer : m_CurrentHandNPC;

    private List<string> CardsUsed(ProfileType side) => side == ProfileType.PLAYABLE ? m_CurrentCardUsedPlayer : m_CurrentCardUsedNPC;
}
