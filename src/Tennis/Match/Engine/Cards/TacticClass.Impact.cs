using DataModel;
using Internal;
using Platform;
using Tennis;

namespace DataModelView;

public sealed partial class TacticClass
{
    /// <summary>
    /// The preview of the card for <paramref name="selfId"/> against <paramref name="otherId"/>: the tennis level each
    /// affected player would show with the card, the energy changes and the freezes. The staff bonus is not
    /// applied to a preview. The players' contexts are left as they were, including the modifiers of an earlier
    /// play of this card whose effect is still running.
    /// </summary>
    public MatchTacticCardImpact? CalculateImpact(PlayerProfileId? selfId, PlayerProfileId? otherId, IMatchState? matchState, bool useOnlyBaseEffects)
    {
        if (selfId is null || otherId is null || matchState is null)
        {
            PlatformLog.Warning("Invalid arguments");
            return null;
        }
        if (!IsValid())
        {
            PlatformLog.Warning("Invalid state");
            return null;
        }
        List<Effect> effects = useOnlyBaseEffects ? m_BaseEffects : GetContextTriggered(selfId, otherId, matchState, true) switch
        {
            ContextTriggered.Favorable => m_FavorableEffects,
            ContextTriggered.Unfavorable => m_UnfavorableEffects,
            _ => m_BaseEffects,
        };
        CalculateImpact(effects, out float selfOffset, out float otherOffset, out float selfEnergy, out float otherEnergy, out bool selfFreeze, out bool otherFreeze);

        var impact = new MatchTacticCardImpact();
        PreviewTennisLevel(impact, selfId, matchState, selfOffset, ModifierSource(true));
        PreviewTennisLevel(impact, otherId, matchState, otherOffset, ModifierSource(false));
        if (selfEnergy != 0f)
            impact.SetEnergyImpact(selfId, selfEnergy);
        if (otherEnergy != 0f)
            impact.SetEnergyImpact(otherId, otherEnergy);
        if (selfFreeze)
            impact.SetFreezeImpact(selfId, true);
        if (otherFreeze)
            impact.SetFreezeImpact(otherId, true);
        return impact;
    }

    /// <summary>Puts the card's tennis-level offset into the context under <paramref name="source"/>, replacing that source's offset.</summary>
    public void UpdatePlayerContextWith(PlayerContext? playerContext, float tlDelta, string source)
    {
        if (playerContext is null)
        {
            PlatformLog.Warning("Invalid arguments");
            return;
        }
        if (!IsValid())
        {
            PlatformLog.Warning("Invalid state");
            return;
        }
        SkillsModifier? modifier = playerContext.GetUniqueSkillModifier(source);
        if (modifier is null)
        {
            modifier = new SkillsModifier(source, SimulationProperties.CONTEXT_TAGS_DISPLAYED_INC_TENNISLEVEL);
            playerContext.AddOrUpdateSkillModifier(modifier);
        }
        modifier["0"].SetSkills(SimulationProperties.TennisLevelImpactSkills).SetInputOffset(tlDelta);
    }

    /// <summary>Removes the card's modifiers: its "_SELF" source from the first context, its "_OTHER" source from the second.</summary>
    public void RemoveFromPlayerContext(PlayerContext? selfContext, PlayerContext? otherContext)
    {
        if (selfContext is null || otherContext is null)
        {
            PlatformLog.Warning("Invalid arguments");
            return;
        }
        if (!IsValid())
        {
            PlatformLog.Warning("Invalid state");
            return;
        }
        selfContext.RemoveSkillModifier(ModifierSource(true));
        otherContext.RemoveSkillModifier(ModifierSource(false));
    }

    /// <summary>
    /// Fills the effect arguments of the card when it is played (<paramref name="dismiss"/> false) or when its
    /// duration has run out (true): the context's effects, strengthened for the user's card by the staff's tactic
    /// bonus; an ended card gives offsets of 0 under the same sources, no energy, and its freezes again so that
    /// they can be lifted. Returns the context, or <see cref="ContextTriggered.Fail"/> on bad arguments.
    /// </summary>
    public ContextTriggered Populate(PlayerProfileId? selfId, PlayerProfileId? otherId, IMatchState? matchState,
        MatchGameplayFXs.StateFXArguments? arguments, CardUniqueBonusImpact? cardBonus, bool dismiss, bool isPlayer)
    {
        if (matchState is null || arguments is null || selfId is null || otherId is null)
        {
            PlatformLog.Warning("Invalid Argument");
            return ContextTriggered.Fail;
        }
        PlayerProfile? self = Game.isAvailable ? Game.gameState?.players?.GetById(selfId.id, selfId.type) : null;

        ContextTriggered context = GetContextTriggered(selfId, otherId, matchState, true);
        string commentIconId = "", commentId = "";
        List<Effect> effects = m_BaseEffects;
        if (context == ContextTriggered.Favorable)
        {
            effects = m_FavorableEffects;
            GetComment(self, m_Source!.favorableTrigger, out commentIconId, out commentId);
        }
        else if (context == ContextTriggered.Unfavorable)
        {
            effects = m_UnfavorableEffects;
            GetComment(self, m_Source!.unfavorableTrigger, out commentIconId, out commentId);
        }
        CalculateImpact(effects, out float selfOffset, out float otherOffset, out float selfEnergy, out float otherEnergy, out bool selfFreeze, out bool otherFreeze);

        if (isPlayer)
            ApplyStaffBonus(cardBonus, ref selfOffset, ref selfEnergy, ref otherOffset);

        if (selfEnergy != 0f && !dismiss)
            arguments.SetUsedEnergy(selfId, (int)MathF.Round(selfEnergy, MidpointRounding.ToEven));
        if (otherEnergy != 0f && !dismiss)
            arguments.SetUsedEnergy(otherId, (int)MathF.Round(otherEnergy, MidpointRounding.ToEven));
        if (selfFreeze)
            arguments.SetFreezeEffect(selfId, true);
        if (otherFreeze)
            arguments.SetFreezeEffect(otherId, true);
        if (selfOffset != 0f)
            arguments.SetTennisLevelOffset(selfId, dismiss ? 0f : selfOffset, ModifierSource(true));
        if (otherOffset != 0f)
            arguments.SetTennisLevelOffset(otherId, dismiss ? 0f : otherOffset, ModifierSource(false));
        if (!dismiss && isPlayer && commentIconId.Length > 0 && commentId.Length > 0)
            arguments.SetComment(commentIconId, commentId);
        return context;
    }

    /// <summary>
    /// The staff's tactic bonus (percent) raises the user's gains and the opponent's loss of level; a cost to
    /// the user, a gain of the opponent and the freezes are never scaled.
    /// </summary>
    private static void ApplyStaffBonus(CardUniqueBonusImpact? cardBonus, ref float selfOffset, ref float selfEnergy, ref float otherOffset)
    {
        float bonus = UniqueBonusManager.Instance.GetTotalValueForUniqueBonus(UniqueBonusCategory.TACTIC_POSITIVE_EFFECT) / 100f;
        if (bonus <= 0f)
            return;
        float factor = 1f + bonus;
        if (selfOffset > 0f)
        {
            selfOffset *= factor;
            if (cardBonus is not null)
                cardBonus.impactTennisLevel = StaffTacticBonusAffectTL.OnlyPlayer;
        }
        if (selfEnergy > 0f)
        {
            selfEnergy *= factor;
            if (cardBonus is not null)
                cardBonus.impactEnergy = StaffTacticBonusAffectEnergy.Player;
        }
        if (otherOffset < 0f)
        {
            otherOffset *= factor;
            if (cardBonus is not null)
                cardBonus.impactTennisLevel = cardBonus.impactTennisLevel == StaffTacticBonusAffectTL.OnlyPlayer ? StaffTacticBonusAffectTL.Both : StaffTacticBonusAffectTL.OnlyAI;
        }
    }

    /// <summary>
    /// Records the tennis level the player would show with the offset under the card's source. An earlier play of
    /// the card may hold that source: its offset is put back afterwards instead of the modifier being removed, so
    /// the running effect stays.
    /// </summary>
    private void PreviewTennisLevel(MatchTacticCardImpact impact, PlayerProfileId playerId, IMatchState matchState, float offset, string source)
    {
        PlayerContext? context = matchState.playerContextsDB[playerId];
        if (offset == 0f || context is null)
            return;
        SkillsModifier? running = context.GetUniqueSkillModifier(source);
        float? runningOffset = running is not null && running.Contains("0") ? running["0"].inputOffset : null;
        UpdatePlayerContextWith(context, offset, source);
        impact.SetTennisLevelImpactFor(playerId, Players.CalculateTennisLevel(matchState.playerProfiles[playerId], context,
            SimulationProperties.CONTEXT_TAGS_DISPLAYED_INC_TENNISLEVEL, SimulationProperties.CONTEXT_TAGS_DISPLAYED_EXC_TENNISLEVEL));
        if (running is null)
            context.RemoveSkillModifier(source);
        else
            running["0"].SetInputOffset(runningOffset ?? 0f);
    }
}
