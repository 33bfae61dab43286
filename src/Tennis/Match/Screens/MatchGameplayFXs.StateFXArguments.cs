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
        private readonly List<TennisLevelOffset> m_TennisLevelOffsets = new();
        private readonly Dictionary<PlayerProfileId, int> m_UsedEnergies = new();
        private readonly Dictionary<PlayerProfileId, bool> m_FreezeEffects = new();

        /// <summary>The card has ended: the effects layer lifts its freezes instead of adding them.</summary>
        public bool m_DismissMode;

        public IReadOnlyList<TennisLevelOffset> tennisLevelOffsets => m_TennisLevelOffsets;

        public IReadOnlyDictionary<PlayerProfileId, int> usedEnergies => m_UsedEnergies;

        public IReadOnlyDictionary<PlayerProfileId, bool> freezeEffects => m_FreezeEffects;

        public string commentIconId { get; private set; } = "";

        public string commentId { get; private set; } = "";

        public StateFXArguments SetTennisLevelOffset(PlayerProfileId playerId, float offset, string source)
        {
            m_TennisLevelOffsets.RemoveAll(entry => entry.playerId == playerId && entry.source == source);
            m_TennisLevelOffsets.Add(new TennisLevelOffset(playerId, offset, source));
            return this;
        }

        public StateFXArguments SetUsedEnergy(PlayerProfileId playerId, int energy)
        {
            m_UsedEnergies[playerId] = energy;
            return this;
        }

        public StateFXArguments SetFreezeEffect(PlayerProfileId playerId, bool freeze)
        {
            m_FreezeEffects[playerId] = freeze;
            return this;
        }

        public StateFXArguments SetComment(string iconId, string textId)
        {
            commentIconId = iconId;
            commentId = textId;
            return this;
        }
    }

    /// <summary>One player's tennis-level offset under a modifier source.</summary>
    public readonly record struct TennisLevelOffset(PlayerProfileId playerId, float offset, string source);
}
