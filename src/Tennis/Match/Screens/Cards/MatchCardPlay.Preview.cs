using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// What a card held in the hand would do if it were played now: the tennis level each side would show (none when
/// the card leaves it alone), each side's energy change (0 for none), whether it freezes each side's hand, and the
/// seconds of cooldown it would start (scaled by the speed setting).
/// </summary>
public sealed record MatchCardPreview(MatchTacticCardClass card, float? selfLevel, float? otherLevel, float selfEnergy, float otherEnergy,
    bool selfFrozen, bool otherFrozen, float cooldown);

public sealed partial class MatchCardPlay
{
    /// <summary>Raised with the staff's comment (its icon and text ids) when the player's card lands in a context that has one.</summary>
    public EngineEvent<(string iconId, string commentId)> onComment { get; } = new();

    /// <summary>
    /// The preview of <paramref name="cardClassId"/> played by <paramref name="self"/> against the other side, with
    /// all the card's effects in the context of this moment; none without the card or a side.
    /// </summary>
    public MatchCardPreview? PreviewOf(PlayerProfileId? self, string? cardClassId)
    {
        if (self is null || MatchTacticCard.GetTacticCardClass(cardClassId) is not { } card
            || DataModelView.TacticClass.GetById(card.matchTacticCardClassId) is not { } tactic)
            return null;
        PlayerProfileId? other = m_Runner.GetFirstOtherPlayerProfile(self)?.id;
        if (tactic.CalculateImpact(self, other, m_Runner, false) is not { } impact)
            return null;
        float? Level(PlayerProfileId? id) => id is not null && impact.HasTennisLevelImpactFor(id) ? impact.GetTennisLevelImpactFor(id) : null;
        float Energy(PlayerProfileId? id) => id is null ? 0f : impact.GetEnergyImpactFor(id);
        bool Frozen(PlayerProfileId? id) => id is not null && impact.GetFreezeImpactFor(id);
        return new MatchCardPreview(card, Level(self), Level(other), Energy(self), Energy(other), Frozen(self), Frozen(other),
            m_SpeedMultiplier() * card.cooldown);
    }
}
