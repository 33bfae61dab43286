using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The tutorial's first match: the script's steps hand cards to each side, show the overlay's explanations, pause
// the match while they are read and set its speed; and, in any match, the energy lesson's start.
public sealed partial class MatchSimulationFlow
{
    /// <summary>Steps after a scripted card at which the cards' contexts are taken off the screen.</summary>
    public int m_TacticContextDuration = 5;
    public string m_CardGUIKey = "card";
    public string m_FTUESimulatedStepKey = "ftueStep";
    public FTUEFirstMatchFlow? m_FTUEFirstMatchFlow;
    public FTUEEnergyMatchFlow? m_FTUEEnergyMatchFlow;

    private string? m_PlayerCard;
    private bool m_MustWaitForFTUETactic;
    private int m_LastTriggerTacticContextSimulationStepDate = -1;
    private float m_OriginalFTUEStaffCommentY;
    private float m_OriginalMatchSimulationSpeed = 1f;
    // the scripted card in flight that the match waits for, and the view whose landings are heard
    private MatchCardPlay.CardInPlay? m_TacticPlaying;
    private MatchCardsInPlayView? m_LandingsHeard;

    /// <summary>While a scripted card is being played the match waits for it.</summary>
    public bool mustWaitForFTUETactic => m_MustWaitForFTUETactic;

    /// <summary>The card handed to the player that the script waits for him to drag onto the court.</summary>
    public string? ftuePlayerCard => m_PlayerCard;

    private void SetUpTutorialMatch(SimulationRunner runner, MatchSimulationFlowView view)
    {
        runner.onStepSimulated.RemoveListener(OnStepSimulated);
        runner.onStepSimulated.AddListener(OnStepSimulated);
        m_PlayerCard = null;
        m_MustWaitForFTUETactic = false;
        m_LastTriggerTacticContextSimulationStepDate = -1;
        // the tutorial's steps talk about the staff's comment and the cards' contexts: they stay up until the tutorial takes the contexts off
        if (view.playerCommentFX is { } commentFX)
            commentFX.hideAutomatically = !m_IsFTUE;
        if (view.cardsInPlay is { } inPlay)
            inPlay.automaticContextTriggerOut = !m_IsFTUE;
        if (!m_IsFTUE)
            return;
        if (view.playerComment is { } comment)
            m_OriginalFTUEStaffCommentY = comment.anchoredPosition.Y;
        m_OriginalMatchSimulationSpeed = Game.currentGameState?.settings?.simulationSpeedMultiplier ?? 1f;
        if (view.cardPlay is { } cards)
        {
            cards.onCardPlayed.RemoveListener(OnCardPlayed);
            cards.onCardPlayed.AddListener(OnCardPlayed);
        }
        m_LandingsHeard?.onCardLanded.RemoveListener(OnCardLanded);
        m_LandingsHeard = view.cardsInPlay;
        m_LandingsHeard?.onCardLanded.AddListener(OnCardLanded);
    }

    /// <summary>Before the hands are dealt: the opponent's scripted cards go into his deck, in script order.</summary>
    private void AddAllFTUETactics(ProfileType profileType)
    {
        if (GameConfiguration.FTUEMatchScriptObject?.m_Definitions is not { } steps)
            return;
        foreach (FTUEMatchScriptStep step in steps)
        {
            string card = profileType == ProfileType.PLAYABLE ? step.playerTacticToPlay : step.npcTacticPlayed;
            if (!string.IsNullOrEmpty(card))
                AddFTUETacticToDeck(card, profileType);
        }
    }

    private void AddFTUETacticToDeck(string card, ProfileType profileType)
        => AddFTUETacticToInventory(card, simulationRunner?.GetFirstProfileOf(profileType)?.inventory);

    /// <summary>
    /// The card takes the first place of the equipped deck (made when missing). A card already further in the deck
    /// changes places with the first one instead, so the hand never holds one card twice.
    /// </summary>
    public static void AddFTUETacticToInventory(string card, PlayerProfile.Inventory? inventory)
    {
        if (inventory is null)
        {
            PlatformLog.Error("FTUE Match > Handle Tactic Card > invalid inventory");
            return;
        }
        if (inventory.equippedMatchTacticCardDeckIndex < 0)
            inventory.equippedMatchTacticCardDeckIndex = 0;
        while (inventory.matchTacticCardDecks.Count <= inventory.equippedMatchTacticCardDeckIndex)
            inventory.matchTacticCardDecks.Add(new MatchTacticCardDeck());
        List<string> deck = inventory.matchTacticCardDecks[inventory.equippedMatchTacticCardDeckIndex].matchTacticCardIds;
        if (deck.Count == 0)
            deck.Add("");
        int already = deck.IndexOf(card, 1);
        if (already > 0)
            deck[already] = deck[0];
        deck[0] = card;
    }

    public void OnStepSimulated(MatchSimulator.StepLog step)
    {
        PlayerProfile? player = Game.currentGameState?.playerProfileDB.player;
        if (m_FTUEEnergyMatchFlow && m_FTUEEnergyMatchFlow!.ShouldPerform(player) && !step.matchLog.hasAWinner)
        {
            m_FTUEEnergyMatchFlow.Dispatch(new Request(m_FTUEEnergyMatchFlow.mainRoute));
            return;
        }
        if (simulationRunner is not { } runner || instance is not { } view || !m_IsFTUE || GameConfiguration.FTUEMatchScriptObject is not { } script)
            return;
        int date = runner.simulatedStepDate;
        if (script.GetStep(date) is not { } scripted)
            return;
        if (!string.IsNullOrEmpty(scripted.playerTacticToPlay))
            HandleFTUETactic(scripted.playerTacticToPlay, ProfileType.PLAYABLE);
        if (!string.IsNullOrEmpty(scripted.npcTacticPlayed))
            HandleFTUETactic(scripted.npcTacticPlayed, ProfileType.NONPLAYABLE);
        if (MustDisplayFTUEFlow(scripted))
        {
            ToggleFTUE(true, date);
            if (scripted.mustPause)
            {
                runner.TogglePause(true);
                view.ToggleTimeScale(true);
            }
        }
        else
        {
            runner.TogglePause(m_MustWaitForFTUETactic);
            view.ToggleTimeScale(m_MustWaitForFTUETactic);
            if (m_LastTriggerTacticContextSimulationStepDate >= 0 && date >= m_LastTriggerTacticContextSimulationStepDate + m_TacticContextDuration)
                TriggerTacticContextsOut();
        }
        if (!string.IsNullOrEmpty(scripted.stepId))
            AppAnalytics.FtueMatchStep(scripted.stepId);
        if (scripted.simulationSpeed > 0f && Game.currentGameState?.settings is { } settings)
            settings.simulationSpeedMultiplier = 1f / scripted.simulationSpeed;
        if (scripted.staffCommentOffset != 0 && view.playerComment is { } comment)
            comment.anchoredPosition = new System.Numerics.Vector2(comment.anchoredPosition.X, m_OriginalFTUEStaffCommentY + scripted.staffCommentOffset);
    }

    public static bool MustDisplayFTUEFlow(FTUEMatchScriptStep step)
        => !string.IsNullOrEmpty(step.npcMessage) || !string.IsNullOrEmpty(step.playerMessage) || !string.IsNullOrEmpty(step.npcMessageMiddle)
            || !string.IsNullOrEmpty(step.playerMessageMiddle) || !string.IsNullOrEmpty(step.playerTLIndicator) || !string.IsNullOrEmpty(step.npcTLIndicator)
            || !string.IsNullOrEmpty(step.playerTacticToPlay) || !string.IsNullOrEmpty(step.tacticIcon);

    /// <summary>
    /// A scripted card: the player's goes first in his hand, ready at once, and the match waits for him to drag it;
    /// the opponent plays his at once and the match waits for it to land.
    /// </summary>
    public void HandleFTUETactic(string card, ProfileType profileType)
    {
        if (profileType == ProfileType.PLAYABLE)
            AddFTUETacticToDeck(card, profileType);
        MatchSimulationFlowView? view = instance;
        view?.cardController?.GeneratePlayerHands();
        PlayerProfileId? side = simulationRunner?.GetFirstProfileOf(profileType)?.id;
        if (view?.cardPlay is not { } cards || side is null)
        {
            PlatformLog.Error(profileType == ProfileType.PLAYABLE ? "FTUE Match > Invalid Player Hand GUI" : "FTUE Match > Invalid NPC Hand GUI");
            return;
        }
        cards.ResetCooldown(side);
        if (profileType == ProfileType.PLAYABLE)
        {
            IReadOnlyList<string> hand = cards.HandOf(side);
            m_PlayerCard = hand.Count > 0 ? hand[0] : null;
        }
        else if (cards.HandOf(side) is { Count: > 0 } hand)
        {
            m_MustWaitForFTUETactic = true;
            if (cards.Play(side, hand[0]))
                AwaitLanding(cards.inPlay[^1]);
            else
                OnFTUETacticCompleted();
        }
        else
        {
            PlatformLog.Error("FTUE match > No first tactic card for NPC!");
        }
        m_LastTriggerTacticContextSimulationStepDate = simulationRunner!.simulatedStepDate;
    }

    /// <summary>Shows (or closes) the overlay's step with the handed card and the step number; the match goes on unless a card is awaited.</summary>
    public void ToggleFTUE(bool activate, int simulatedStep)
    {
        var request = new Request("$" + (activate ? FTUEFirstMatchFlow.HASH_SHOWFTUE : FTUEFirstMatchFlow.HASH_COMPLETE));
        // the overlay's hand drags from the handed card, the first of the player's hand
        if (m_PlayerCard is not null && instance?.playerHand?.CardViewAt(0) is { } cardView)
            request.SetPost(m_CardGUIKey, cardView);
        request.SetPost(m_FTUESimulatedStepKey, simulatedStep);
        if (m_FTUEFirstMatchFlow && m_FTUEFirstMatchFlow!.Match(request))
        {
            request.url = mainRoute + request.hash;
            m_FTUEFirstMatchFlow.Dispatch(request);
        }
        if (simulationRunner is { } runner && instance is { } view && !m_MustWaitForFTUETactic)
        {
            runner.TogglePause(false);
            view.ToggleTimeScale(false);
        }
    }

    // the player dropped the handed card on the court: the step closes and the match waits for the card to land
    private void OnCardPlayed(MatchCardPlay.CardInPlay played)
    {
        if (!played.ownedByUser || m_PlayerCard is null)
            return;
        m_MustWaitForFTUETactic = true;
        ToggleFTUE(false, -1);
        m_PlayerCard = null;
        AwaitLanding(played);
    }

    // the match goes on when the card lands; a screen that shows no flights lets it go on at once
    private void AwaitLanding(MatchCardPlay.CardInPlay card)
    {
        m_TacticPlaying = card;
        if (m_LandingsHeard is null)
            OnFTUETacticCompleted();
    }

    private void OnCardLanded(MatchCardPlay.CardInPlay card)
    {
        if (card != m_TacticPlaying)
            return;
        OnFTUETacticCompleted();
    }

    /// <summary>A scripted card has been played out: the match goes on.</summary>
    public void OnFTUETacticCompleted()
    {
        m_TacticPlaying = null;
        if (simulationRunner is { } runner && instance is { } view)
        {
            runner.TogglePause(false);
            view.ToggleTimeScale(false);
        }
        m_MustWaitForFTUETactic = false;
    }

    public void TriggerTacticContextsOut() => GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_FTUE_MATCH_TRIGGER_TACTIC_CONTEXT_OUT, true);

    /// <summary>The tutorial step's "next": its overlay closes and the match goes on (unless a card is awaited).</summary>
    private bool DispatchTutorialAction(Request request)
    {
        if (request.hash != FTUEFirstMatchFlow.HASH_DEBUG_STEP_DISMISS)
            return false;
        ToggleFTUE(false, -1);
        return true;
    }

    private void CleanUpTutorialMatch()
    {
        m_TacticPlaying = null;
        instance?.cardPlay?.onCardPlayed.RemoveListener(OnCardPlayed);
        m_LandingsHeard?.onCardLanded.RemoveListener(OnCardLanded);
        m_LandingsHeard = null;
        if (!m_IsFTUE)
            return;
        if (Game.currentGameState?.settings is { } settings)
            settings.simulationSpeedMultiplier = m_OriginalMatchSimulationSpeed;
        if (m_FTUEFirstMatchFlow)
            m_FTUEFirstMatchFlow!.Dismiss();
    }
}
