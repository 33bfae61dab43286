using System.Collections.ObjectModel;
using DataModel;

namespace Tennis;

public sealed partial class MatchGameplayFXs
{
    /// <summary>
    /// The effect of one played or ended card, as the effects layer commits it to the match when the card lands:
    /// tennis-level offsets under their modifier source, whole energy changes, and hand freezes. Each setter
    /// replaces the player's entry (and the source's, for offsets) and returns the arguments so that calls chain.
    /// </summary>
    public sealed class StateFXArguments
    {
        // A card sets at most two offsets (its own player's and the opponent's); most set no energy and no freeze,
        // so those tables are made on first use. Cards land every few points of a match.
        private readonly List<TennisLevelOffset> m_TennisLevelOffsets = new(2);
        private Dictionary<PlayerProfileId, int>? m_UsedEnergies;
        private Dictionary<PlayerProfileId, bool>? m_FreezeEffects;

        /// <summary>The card has ended: the effects layer lifts its freezes instead of adding them.</summary>
        public bool m_DismissMode;

        public IReadOnlyList<TennisLevelOffset> tennisLevelOffsets => m_TennisLevelOffsets;

        public IReadOnlyDictionary<PlayerProfileId, int> usedEnergies
            => (IReadOnlyDictionary<PlayerProfileId, int>?)m_UsedEnergies ?? ReadOnlyDictionary<PlayerProfileId, int>.Empty;

        public IReadOnlyDictionary<PlayerProfileId, bool> freezeEffects
            => (IReadOnlyDictionary<PlayerProfileId, bool>?)m_FreezeEffects ?? ReadOnlyDictionary<PlayerProfileId, bool>.Empty;

        /// <summary>The energy changes to walk through when the card lands: a foreach over <see cref="usedEnergies"/> boxes its enumerator.</summary>
        public Entries<int> usedEnergyEntries => new(m_UsedEnergies);

        /// <summary>The freezes to walk through when the card lands, as <see cref="usedEnergyEntries"/>.</summary>
        public Entries<bool> freezeEffectEntries => new(m_FreezeEffects);

        public string commentIconId { get; private set; } = "";

        public string commentId { get; private set; } = "";

        /// <summary>Empties the arguments for another card; their tables are kept for it.</summary>
        public void Clear()
        {
            m_TennisLevelOffsets.Clear();
            m_UsedEnergies?.Clear();
            m_FreezeEffects?.Clear();
            m_DismissMode = false;
            commentIconId = "";
            commentId = "";
        }

        public StateFXArguments SetTennisLevelOffset(PlayerProfileId playerId, float offset, string source)
        {
            for (int i = m_TennisLevelOffsets.Count - 1; i >= 0; i--)
            {
                if (m_TennisLevelOffsets[i].playerId == playerId && m_TennisLevelOffsets[i].source == source)
                    m_TennisLevelOffsets.RemoveAt(i);
            }
            m_TennisLevelOffsets.Add(new TennisLevelOffset(playerId, offset, source));
            return this;
        }

        public StateFXArguments SetUsedEnergy(PlayerProfileId playerId, int energy)
        {
            (m_UsedEnergies ??= new Dictionary<PlayerProfileId, int>())[playerId] = energy;
            return this;
        }

        public StateFXArguments SetFreezeEffect(PlayerProfileId playerId, bool freeze)
        {
            (m_FreezeEffects ??= new Dictionary<PlayerProfileId, bool>())[playerId] = freeze;
            return this;
        }

        public StateFXArguments SetComment(string iconId, string textId)
        {
            commentIconId = iconId;
            commentId = textId;
            return this;
        }
    }

    /// <summary>A table of the arguments walked through with the table's own enumerator; none when the table was never made.</summary>
    public readonly struct Entries<T>(Dictionary<PlayerProfileId, T>? table)
    {
        private static readonly Dictionary<PlayerProfileId, T> s_None = new();

        public Dictionary<PlayerProfileId, T>.Enumerator GetEnumerator() => (table ?? s_None).GetEnumerator();
    }

    /// <summary>One player's tennis-level offset under a modifier source.</summary>
    public readonly record struct TennisLevelOffset(PlayerProfileId playerId, float offset, string source);
}
