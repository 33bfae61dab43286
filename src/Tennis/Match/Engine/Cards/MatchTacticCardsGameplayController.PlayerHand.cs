using DataModel;
using Platform;

namespace Tennis;

public sealed partial class MatchTacticCardsGameplayController
{
    /// <summary>
    /// One participant's cards during a match. Cards move pool → hand (dealing) or pool → previews → hand
    /// (picking); hand → used (played); used → pool (recycled when a preview is drawn from a non-empty pool),
    /// used → previews (drawn when the pool is empty) or used → ended (effect over).
    /// </summary>
    public sealed class PlayerHand
    {
        /// <summary>Hand size without a profile or an inventory.</summary>
        public const int DefaultHandSize = 3;

        private readonly List<string> m_TacticCardsPool = new();
        private readonly List<string> m_TacticCardsInHand = new();
        private readonly List<string> m_TacticCardsInPreview = new();
        private readonly List<string> m_TacticCardsDismissed = new();
        private readonly List<int> m_TacticCardTimers = new();
        private readonly List<string> m_UsedCards = new();

        /// <summary>Engine time, in seconds, until which the hand cools down; the lowest float means no cooldown.</summary>
        private float m_CooldownAvailableDate = float.MinValue;

        public IReadOnlyList<string> tacticCardsPool => m_TacticCardsPool;

        public IReadOnlyList<string> tacticCardsInHand => m_TacticCardsInHand;

        public IReadOnlyList<string> tacticCardsInPreview => m_TacticCardsInPreview;

        public IReadOnlyList<string> tacticCardsDismissed => m_TacticCardsDismissed;

        /// <summary>Played cards whose effect runs, oldest first, each once.</summary>
        public IReadOnlyList<string> usedCards => m_UsedCards;

        public float cooldownAvailableDate => m_CooldownAvailableDate;

        /// <summary>The known cards of the equipped deck in deck order, then the known additional ids; empty slots and unknown ids are skipped.</summary>
        public void InitializeCardPool(PlayerProfile? profile, IEnumerable<string>? additionalClassIds)
        {
            m_TacticCardsPool.Clear();
            PlayerProfile.Inventory? inventory = profile?.inventory;
            if (inventory is null || inventory.equippedMatchTacticCardDeckIndex < 0
                || inventory.equippedMatchTacticCardDeckIndex >= inventory.matchTacticCardDecks.Count)
                return;
            AddKnown(inventory.matchTacticCardDecks[inventory.equippedMatchTacticCardDeckIndex].matchTacticCardIds);
            if (additionalClassIds is not null)
                AddKnown(additionalClassIds);
        }

        /// <summary>
        /// Deals as many cards as the profile has hand slots (the user's in deck order, an opponent's at random),
        /// then up to <paramref name="numberOfPreviews"/> previews.
        /// </summary>
        public void GenerateHand(PlayerProfile? profile, int numberOfPreviews)
        {
            m_TacticCardsInPreview.Clear();
            m_TacticCardsInHand.Clear();
            int handSize = profile?.inventory?.numberOfCardSlots ?? DefaultHandSize;
            bool inDeckOrder = profile?.id?.type == ProfileType.PLAYABLE;
            for (int dealt = 0; dealt < handSize && m_TacticCardsPool.Count > 0; dealt++)
            {
                int index = inDeckOrder ? 0 : GlobalRandom.Range(0, m_TacticCardsPool.Count);
                m_TacticCardsInHand.Add(m_TacticCardsPool[index]);
                m_TacticCardsPool.RemoveAt(index);
            }
            for (int i = 0; i < numberOfPreviews; i++)
            {
                if (!TryGenerateCardInPreview())
                    break;
            }
        }

        /// <summary>
        /// Previews one more card: drawn from the pool (and the oldest used card goes back to the pool), or with an
        /// empty pool taken from the used cards, never the one played last unless it is the only one.
        /// </summary>
        public bool TryGenerateCardInPreview()
        {
            if (m_TacticCardsPool.Count > 0)
            {
                int index = GlobalRandom.Range(0, m_TacticCardsPool.Count);
                m_TacticCardsInPreview.Add(m_TacticCardsPool[index]);
                m_TacticCardsPool.RemoveAt(index);
                if (m_UsedCards.Count > 0)
                {
                    m_TacticCardsPool.Add(m_UsedCards[0]);
                    RemoveUsedAt(0);
                }
                return true;
            }
            if (m_UsedCards.Count == 0)
                return false;
            int used = m_UsedCards.Count == 1 ? 0 : GlobalRandom.Range(0, m_UsedCards.Count - 1);
            m_TacticCardsInPreview.Add(m_UsedCards[used]);
            RemoveUsedAt(used);
            return true;
        }

        /// <summary>Keeps the first <paramref name="keep"/> cards of the hand; the others go back to the pool, to be drawn later.</summary>
        public void ReturnToPool(int keep)
        {
            keep = Math.Max(0, keep);
            if (m_TacticCardsInHand.Count <= keep)
                return;
            m_TacticCardsPool.AddRange(m_TacticCardsInHand.Skip(keep));
            m_TacticCardsInHand.RemoveRange(keep, m_TacticCardsInHand.Count - keep);
        }

        /// <summary>Moves the first preview into the hand and previews another; "" without preview.</summary>
        public string PickNewCard()
        {
            if (m_TacticCardsInPreview.Count == 0)
                return "";
            string id = m_TacticCardsInPreview[0];
            m_TacticCardsInPreview.RemoveAt(0);
            m_TacticCardsInHand.Add(id);
            TryGenerateCardInPreview();
            return id;
        }

        /// <summary>
        /// Records a played card (once, with its duration in steps), takes it out of the hand and starts the
        /// cooldown from now, also for a card already running; returns the cooldown date.
        /// </summary>
        public float PlayerCardUsed(MatchTacticCardClass card, int duration)
        {
            if (!m_UsedCards.Contains(card.matchTacticCardClassId))
            {
                m_UsedCards.Add(card.matchTacticCardClassId);
                m_TacticCardTimers.Add(duration);
            }
            m_TacticCardsInHand.Remove(card.matchTacticCardClassId);
            m_CooldownAvailableDate = Time.time + card.cooldown;
            return m_CooldownAvailableDate;
        }

        /// <summary>Records a card whose effect has ended.</summary>
        public void PlayerCardDismissed(MatchTacticCardClass card)
        {
            if (!m_TacticCardsDismissed.Contains(card.matchTacticCardClassId))
                m_TacticCardsDismissed.Add(card.matchTacticCardClassId);
            int index = m_UsedCards.IndexOf(card.matchTacticCardClassId);
            if (index >= 0)
                RemoveUsedAt(index);
        }

        public void PlayerCardDismissedAt(int index)
        {
            if (index < 0 || index >= m_UsedCards.Count)
                return;
            string id = m_UsedCards[index];
            if (!m_TacticCardsDismissed.Contains(id))
                m_TacticCardsDismissed.Add(id);
            RemoveUsedAt(index);
        }

        /// <summary>The running card at that position; "" outside the list.</summary>
        public string GetTacticCardUsedAt(int index) => index >= 0 && index < m_UsedCards.Count ? m_UsedCards[index] : "";

        private void AddKnown(IEnumerable<string> ids)
        {
            foreach (string id in ids)
            {
                if (!string.IsNullOrEmpty(id) && MatchTacticCard.GetTacticCardClass(id) is not null)
                    m_TacticCardsPool.Add(id);
            }
        }

        private void RemoveUsedAt(int index)
        {
            m_UsedCards.RemoveAt(index);
            if (index < m_TacticCardTimers.Count)
                m_TacticCardTimers.RemoveAt(index);
        }
    }
}
