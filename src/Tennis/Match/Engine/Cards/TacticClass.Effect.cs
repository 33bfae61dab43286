using DataModel;

namespace DataModelView;

public sealed partial class TacticClass
{
    /// <summary>What an aggregated effect changes.</summary>
    public enum EffectType
    {
        TennisLevel = 0,
        Energy = 1,
        FreezeEffect = 2,
    }

    /// <summary>
    /// One summed effect of a card on one player: a tennis-level offset, an energy change (positive gains) or a
    /// freeze of the target's hand. Effects order by type, then Self before Other.
    /// </summary>
    public sealed class Effect : IComparable<Effect>
    {
        public readonly EffectType m_Type;
        public readonly MatchPlayerTarget m_PlayerTarget;
        public readonly float m_Energy;
        public readonly float m_TennisLevelOffset;
        public readonly bool m_FreezeEffect;

        public Effect(EffectType type, MatchPlayerTarget target, float energy = 0f, float tennisLevelOffset = 0f, bool freezeEffect = false)
        {
            m_Type = type;
            m_PlayerTarget = target;
            m_Energy = energy;
            m_TennisLevelOffset = tennisLevelOffset;
            m_FreezeEffect = freezeEffect;
        }

        public bool hasEffect => m_Energy != 0f || m_TennisLevelOffset != 0f || m_FreezeEffect;

        public int CompareTo(Effect? other)
        {
            if (other is null)
                return 1;
            int byType = m_Type.CompareTo(other.m_Type);
            return byType != 0 ? byType : m_PlayerTarget.CompareTo(other.m_PlayerTarget);
        }
    }

    /// <summary>
    /// Sums the record's effects of probability 100 or more per target and keeps one effect per type and target
    /// whose value is not zero, in type order, Self before Other.
    /// </summary>
    private static void Aggregate(List<MatchTacticCardClass.Effect> source, List<Effect> target)
    {
        target.Clear();
        float selfOffset = 0f, otherOffset = 0f, selfEnergy = 0f, otherEnergy = 0f;
        bool selfFreeze = false, otherFreeze = false;
        foreach (MatchTacticCardClass.Effect effect in source)
        {
            if (effect.probability < 100)
                continue;
            if (effect.targetPlayer == MatchPlayerTarget.Self)
            {
                selfEnergy += effect.usedEnergy;
                selfOffset += effect.tennisLevelOffset;
                selfFreeze |= effect.freezeEffect;
            }
            else if (effect.targetPlayer == MatchPlayerTarget.Other)
            {
                otherEnergy += effect.usedEnergy;
                otherOffset += effect.tennisLevelOffset;
                otherFreeze |= effect.freezeEffect;
            }
        }
        if (selfOffset != 0f)
            target.Add(new Effect(EffectType.TennisLevel, MatchPlayerTarget.Self, tennisLevelOffset: selfOffset));
        if (otherOffset != 0f)
            target.Add(new Effect(EffectType.TennisLevel, MatchPlayerTarget.Other, tennisLevelOffset: otherOffset));
        if (selfEnergy != 0f)
            target.Add(new Effect(EffectType.Energy, MatchPlayerTarget.Self, energy: selfEnergy));
        if (otherEnergy != 0f)
            target.Add(new Effect(EffectType.Energy, MatchPlayerTarget.Other, energy: otherEnergy));
        if (selfFreeze)
            target.Add(new Effect(EffectType.FreezeEffect, MatchPlayerTarget.Self, freezeEffect: true));
        if (otherFreeze)
            target.Add(new Effect(EffectType.FreezeEffect, MatchPlayerTarget.Other, freezeEffect: true));
    }

    /// <summary>
    /// The energy the card's sure effects take from its own player (negative when they give him some), as its badge
    /// shows it: summed as a play sums them, chance effects left out.
    /// </summary>
    public static int EnergyCost(MatchTacticCardClass card)
    {
        List<Effect> effects = Internal.ListPool<Effect>.Get();
        Aggregate(card.baseEffects, effects);
        int cost = -(int)GetEnergyImpactFor(effects, MatchPlayerTarget.Self);
        Internal.ListPool<Effect>.Release(effects);
        return cost;
    }

    /// <summary>The list summed by type and target: offsets and energies added, freeze flags or-ed.</summary>
    public static void CalculateImpact(List<Effect>? effects, out float selfTLDelta, out float otherTLDelta, out float selfEnergyDelta,
        out float otherEnergyDelta, out bool selfFreezeEffect, out bool otherFreezeEffect)
    {
        selfTLDelta = otherTLDelta = selfEnergyDelta = otherEnergyDelta = 0f;
        selfFreezeEffect = otherFreezeEffect = false;
        if (effects is null)
            return;
        foreach (Effect effect in effects)
        {
            bool self = effect.m_PlayerTarget == MatchPlayerTarget.Self;
            switch (effect.m_Type)
            {
                case EffectType.TennisLevel when self:
                    selfTLDelta += effect.m_TennisLevelOffset;
                    break;
                case EffectType.TennisLevel:
                    otherTLDelta += effect.m_TennisLevelOffset;
                    break;
                case EffectType.Energy when self:
                    selfEnergyDelta += effect.m_Energy;
                    break;
                case EffectType.Energy:
                    otherEnergyDelta += effect.m_Energy;
                    break;
                case EffectType.FreezeEffect when self:
                    selfFreezeEffect |= effect.m_FreezeEffect;
                    break;
                case EffectType.FreezeEffect:
                    otherFreezeEffect |= effect.m_FreezeEffect;
                    break;
            }
        }
    }

    /// <summary>The summed energy change of the list's energy effects on that target.</summary>
    public static float GetEnergyImpactFor(List<Effect>? effects, MatchPlayerTarget target)
    {
        float energy = 0f;
        foreach (Effect effect in effects ?? [])
        {
            if (effect.m_Type == EffectType.Energy && effect.m_PlayerTarget == target)
                energy += effect.m_Energy;
        }
        return energy;
    }

    /// <summary>Whether one of the list's freeze effects freezes that target's hand.</summary>
    public static bool GetFreezeImpactFor(List<Effect>? effects, MatchPlayerTarget target)
    {
        bool freeze = false;
        foreach (Effect effect in effects ?? [])
        {
            if (effect.m_Type == EffectType.FreezeEffect && effect.m_PlayerTarget == target)
                freeze |= effect.m_FreezeEffect;
        }
        return freeze;
    }
}
