using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>A card slot of the final-set pick and the animation state it shows.</summary>
public enum TacticPickableState
{
    Hide = 0,
    Empty = 1,
    AvailableClickable = 2,
    AvailableNotClickable = 3,
    AvailableChosen = 4,
    HideChosen = 5,
}

/// <summary>One offered card of the final-set pick: the player taps his own; the opponent's stay face down.</summary>
public sealed class TacticFinalSetPickable
{
    public MatchTacticCardClass? m_Tactic;
    public PickableTacticsFinalSetHandler? m_Handler;
    public TacticPickableState m_CurrenState = TacticPickableState.Empty;

    /// <summary>Raised with each animation trigger the slot sets ("Appears" and its state's name).</summary>
    public Action<string>? onTrigger { get; set; }

    public void InitializeTacticAndDisplay(TacticPickableState state, string? cardClassId, PickableTacticsFinalSetHandler handler)
    {
        onTrigger?.Invoke("Appears");
        InitializeTactic(state, string.IsNullOrEmpty(cardClassId) ? null : MatchTacticCard.GetTacticCardClass(cardClassId), handler);
    }

    public void InitializeTactic(TacticPickableState state, MatchTacticCardClass? card, PickableTacticsFinalSetHandler? handler)
    {
        m_Tactic = card;
        m_Handler = handler;
        SetState(state);
    }

    /// <summary>Whether the slot shows its card's face: a card that is neither hidden nor an empty slot.</summary>
    public bool showsFace => m_Tactic is not null && m_CurrenState is not (TacticPickableState.Hide or TacticPickableState.Empty or TacticPickableState.HideChosen);

    /// <summary>The slot is taken: by the player's tap, or by the opponent's pick of a hidden card.</summary>
    public void TacticHasBeenChosen()
    {
        bool npc = m_CurrenState == TacticPickableState.Hide;
        SetState(npc ? TacticPickableState.HideChosen : TacticPickableState.AvailableChosen);
        m_Handler?.OnTacticChosen(m_Tactic, npc);
    }

    /// <summary>An offered card of the player that can no longer be taken.</summary>
    public void LockTacticIfNeccessary()
    {
        if (m_CurrenState == TacticPickableState.AvailableClickable)
            SetState(TacticPickableState.AvailableNotClickable);
    }

    private void SetState(TacticPickableState state)
    {
        m_CurrenState = state;
        onTrigger?.Invoke(state.ToString());
    }
}

/// <summary>
/// The pick of extra cards before the deciding set: the player taps up to his number of offered cards before the
/// timer ends, the opponent takes his own at random moments of it, hidden. At the end both sides' choices are
/// announced with "HAND_UPDATED", and the match flow writes them into the hands.
/// </summary>
public sealed class PickableTacticsFinalSetHandler
{
    public const int Slots = 4;
    public const string SingularTitleId = "ID_FINAL_SET_TACTICS_PICK_TACTICS_SINGULAR";
    public const string PluralTitleId = "ID_FINAL_SET_TACTICS_PICK_TACTICS_PLURAL";
    public const string NoneTitleId = "ID_FINAL_SET_TACTICS_PICK_0_TACTICS";

    public float m_TimerMax = 3f;
    public float m_TimerRemaining = -1f;
    public int m_NumberOfPickableTacticsPlayer = -1;
    public int m_NumberOfPickableTacticsNPC = -1;
    public readonly List<MatchTacticCardClass> m_ChosenTacticsPlayer = new();
    public readonly List<MatchTacticCardClass> m_ChosenTacticsNPC = new();
    public readonly List<float> m_PickTimeNPC = new();
    public readonly TacticFinalSetPickable[] m_PlayerPickableTactics = [new(), new(), new(), new()];
    public readonly TacticFinalSetPickable[] m_NPCPickableTactics = [new(), new(), new(), new()];
    public FinalSetEventView? m_FinalSetEventView;
    private bool m_Ended = true;

    /// <summary>The pick's title, set when it is offered.</summary>
    public string title { get; private set; } = "";

    /// <summary>The timer image's fill: the elapsed share of the pick.</summary>
    public float timerFill { get; private set; }

    /// <summary>The final-set configuration; the game's by default.</summary>
    public Func<TacticFinalSetObject?> configuration { get; set; } = () => GameConfiguration.TacticFinalSetObject;

    /// <summary>Sets to win of the active tournament; 2 without one.</summary>
    public Func<int> winningSets { get; set; } = () => Tournaments.GetActiveTournament()?.definition is { } definition ? definition.setsGagnants : 2;

    /// <summary>The cards a side may be offered (its profile, the cards it may not take); the final-set manager's by default.</summary>
    public Func<PlayerProfile, List<string>, List<string>> offers { get; set; } = (profile, forbidden) => FinalSetTacticManager.Instance.GetListPickableTactics(profile, forbidden);

    /// <summary>The AI deck an opponent draws for his rank and style.</summary>
    public Func<PlayerProfile, AIDeck?> npcDeck { get; set; } = profile => NPCDeckBuilder.GetDeckForNPC(profile.gameplay?.rank ?? 0, profile.playStyle);

    /// <summary>Whether the match is a practice match, for the analytics.</summary>
    public Func<bool> practice { get; set; } = () => PersistentData.Instance.GrindingMatchStarted;

    /// <summary>Raised when the pick has ended, after "HAND_UPDATED".</summary>
    public Action? onEnded { get; set; }

    public bool running => m_TimerRemaining > 0f;

    /// <summary>Prepares the pick for the participants; false when the player has nothing to take (then no pick is shown).</summary>
    public bool InitializeAndGetIsDisplayed(IReadOnlyList<PlayerProfile?> participants)
    {
        if (configuration() is not { } config)
        {
            PlatformLog.Error("No TacticFinalSetObject");
            return false;
        }
        m_ChosenTacticsPlayer.Clear();
        m_ChosenTacticsNPC.Clear();
        m_Ended = false;
        timerFill = 0f;
        m_TimerMax = config.GetNumberSecondsPickTactic();
        int sets = winningSets();
        FinalSetTacticManager manager = FinalSetTacticManager.Instance;
        List<string> playerOffer = [], npcOffer = [];
        foreach (PlayerProfile? profile in participants)
        {
            if (profile?.id is not { } id)
                continue;
            List<string> hand = manager.GetCurrentHand(id.type);
            if (id.type == ProfileType.PLAYABLE)
            {
                int slots = profile.inventory?.numberOfCardSlots ?? 0;
                m_NumberOfPickableTacticsPlayer = Math.Min(config.GetPickableTactics(true, slots, sets), slots - hand.Count);
                if (m_NumberOfPickableTacticsPlayer <= 0)
                    return false;
                playerOffer = Offer(profile, id.type);
            }
            else
            {
                if (npcDeck(profile) is not { } deck)
                    continue;
                m_NumberOfPickableTacticsNPC = Math.Min(config.GetPickableTactics(false, deck.deckContent.Count, sets), deck.deckContent.Count - hand.Count);
                npcOffer = Offer(profile, id.type);
            }
        }
        m_NumberOfPickableTacticsPlayer = Math.Min(m_NumberOfPickableTacticsPlayer, playerOffer.Count);
        m_NumberOfPickableTacticsNPC = Math.Min(m_NumberOfPickableTacticsNPC, npcOffer.Count);
        if (m_NumberOfPickableTacticsPlayer < m_NumberOfPickableTacticsNPC)
            m_NumberOfPickableTacticsNPC = GlobalRandom.Range(m_NumberOfPickableTacticsPlayer, m_NumberOfPickableTacticsNPC + 1);
        if (playerOffer.Count > 0)
            Initialize(playerOffer, npcOffer);
        title = m_NumberOfPickableTacticsPlayer == 0 ? ShellText.Get(NoneTitleId)
            : ShellText.Get(m_NumberOfPickableTacticsPlayer == 1 ? SingularTitleId : PluralTitleId, m_NumberOfPickableTacticsPlayer);
        m_PickTimeNPC.Clear();
        for (int i = 0; i < m_NumberOfPickableTacticsNPC; i++)
            m_PickTimeNPC.Add(GlobalRandom.value * m_TimerMax * 0.9f);
        return playerOffer.Count > 0;
    }

    private List<string> Offer(PlayerProfile profile, ProfileType side)
        => offers(profile, FinalSetTacticManager.Instance.GetCurrentForbiddenCardsToPick(side)).Take(Slots).ToList();

    /// <summary>The player's slots show his offered cards, clickable, then empty slots; the opponent's hold his, face down.</summary>
    public void Initialize(List<string> player, List<string> npc)
    {
        for (int i = 0; i < Slots; i++)
        {
            m_PlayerPickableTactics[i].InitializeTacticAndDisplay(i < player.Count ? TacticPickableState.AvailableClickable : TacticPickableState.Empty,
                i < player.Count ? player[i] : null, this);
            m_NPCPickableTactics[i].InitializeTacticAndDisplay(TacticPickableState.Hide, i < npc.Count ? npc[i] : null, this);
        }
    }

    public void StartTimer() => m_TimerRemaining = m_TimerMax;

    /// <summary>Each frame, with the real (unscaled) frame time: the timer runs, the opponent takes his cards at his marks.</summary>
    public void Update(float realDeltaTime)
    {
        if (m_TimerRemaining <= 0f || m_TimerMax < 1f)
            return;
        timerFill = (m_TimerMax - m_TimerRemaining) / m_TimerMax;
        m_TimerRemaining -= realDeltaTime;
        for (int i = 0; i < m_PickTimeNPC.Count;)
        {
            if (m_TimerRemaining > m_PickTimeNPC[i])
            {
                i++;
                continue;
            }
            m_PickTimeNPC.RemoveAt(i);
            PickRandomTacticNpc();
            // the mark that moved into this place is looked at on the next frame
            break;
        }
        if (m_TimerRemaining <= 0f)
            OnEndTimer();
    }

    /// <summary>The opponent takes one of his hidden offered cards at random.</summary>
    public void PickRandomTacticNpc()
    {
        if (m_ChosenTacticsNPC.Count >= m_NumberOfPickableTacticsNPC)
        {
            PlatformLog.Error("Can't get random tactic, nb tactics OK " + m_NumberOfPickableTacticsNPC);
            return;
        }
        List<TacticFinalSetPickable> hidden = m_NPCPickableTactics.Where(s => s.m_Tactic is not null && s.m_CurrenState == TacticPickableState.Hide).ToList();
        if (hidden.Count == 0)
        {
            PlatformLog.Error("no choosable tactics ?");
            return;
        }
        hidden[GlobalRandom.Range(0, hidden.Count)].TacticHasBeenChosen();
    }

    public void OnTacticChosen(MatchTacticCardClass? card, bool isNPC)
    {
        if (isNPC)
        {
            if (card is not null)
                m_ChosenTacticsNPC.Add(card);
            return;
        }
        if (card is null)
            return;
        AppAnalytics.finalSetTacticPicked(MatchType(), card.matchTacticCardClassId, card.titleId);
        m_ChosenTacticsPlayer.Add(card);
        if (m_ChosenTacticsPlayer.Count >= m_NumberOfPickableTacticsPlayer)
        {
            PreventClickTactics();
            OnEndTimer();
        }
    }

    public void PreventClickTactics()
    {
        foreach (TacticFinalSetPickable slot in m_PlayerPickableTactics)
            slot.LockTacticIfNeccessary();
    }

    /// <summary>The pick ends: the opponent takes what he has left, both choices are announced and the panel leaves.</summary>
    public void OnEndTimer()
    {
        if (m_Ended)
            return;
        m_Ended = true;
        m_TimerRemaining = -1f;
        timerFill = 1f;
        int pending = m_PickTimeNPC.Count;
        m_PickTimeNPC.Clear();
        for (int i = 0; i < pending; i++)
            PickRandomTacticNpc();
        Audio.ResumeImmediatlyAllSFXAmbiance();
        PreventClickTactics();
        AppAnalytics.finalSetSequenceEnded(MatchType(), m_NumberOfPickableTacticsPlayer, m_ChosenTacticsPlayer.Count);
        TimerEnded();
    }

    private void TimerEnded()
    {
        var choices = new Dictionary<ProfileType, List<string>>
        {
            [ProfileType.NONPLAYABLE] = m_ChosenTacticsNPC.Select(c => c.matchTacticCardClassId).ToList(),
            [ProfileType.PLAYABLE] = m_ChosenTacticsPlayer.Select(c => c.matchTacticCardClassId).ToList(),
        };
        FinalSetTacticManager.Instance.ShouldUpdateHands = true;
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_HAND_UPDATED, choices);
        m_FinalSetEventView?.HideAfterPick();
        onEnded?.Invoke();
    }

    private string MatchType() => practice() ? "Friendly" : "Official";
}
