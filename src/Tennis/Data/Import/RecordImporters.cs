using System.Globalization;

namespace DataModel;

// The spreadsheet importers of the records that take one list from one cell. Pairs are "key,value" joined by "|",
// read from the last pair to the first.

public partial class MatchTacticCardClass
{
    /// <summary>Replaces the base effects by the cell's; an effect without a probability always applies.</summary>
    public void BaseEffectCSVDeserialize(string text)
    {
        baseEffects.Clear();
        foreach (Effect effect in Helpers.GetJsonArray<Effect>(text) ?? [])
        {
            if (effect.probability == 0)
                effect.probability = 100;
            baseEffects.Add(effect);
        }
    }
}

public partial class MatchTacticCardContextualWeightCalculusRules
{
    public void ConditionCSVDeserialize(string text)
    {
        conditions.Clear();
        conditions.AddRange(Helpers.GetJsonArray<MatchTacticCardCondition>(text) ?? []);
    }
}

public partial class MatchTacticCardDeckConfiguration
{
    public void CardCSVDeserialize(string text)
    {
        tacticCards.Clear();
        tacticCards.AddRange(Helpers.GetJsonArray<LeveledMatchTacticCard>(text) ?? []);
    }
}

public partial class MatchMentalSkillLevel
{
    public void PlayerStateImpactCSVDeserialize(string text) => AddStateImpacts(text, playerStateImpacts);

    public void OpponentStateImpactCSVDeserialize(string text) => AddStateImpacts(text, opponentStateImpacts);

    // "X" cancels the state's impact; any other delta must be a whole number, or the import fails
    private static void AddStateImpacts(string text, List<StateImpact> impacts)
        => Helpers.ParseJoinHeader<string, string>(text, (stateId, delta) => impacts.Add(delta == "X"
            ? new StateImpact { stateId = stateId, levelDelta = 0, cancelImpact = true }
            : new StateImpact { stateId = stateId, levelDelta = int.Parse(delta, CultureInfo.InvariantCulture) }), '|', ',');
}

public partial class TrainingClass
{
    public void SkillImpactCSVDeserialize(string text)
        => Helpers.ParseJoinHeader<SkillType, float>(text, (skill, impact) =>
        {
            if (impact != 0f)
                skillImpacts.Add(new SkillImpact { skillType = skill, impact = impact });
        }, '|', ',');

    public void StaffRequirementCSVDeserialize(string text)
        => Helpers.ParseJoinHeader<StaffCategory, int>(text, (category, level) =>
        {
            if (level != 0)
                staffCategoryRequirements.Add(new StaffCategoryRequirement { staffCategory = category, level = level });
        }, '|', ',');
}

public partial class InitialPlayerParameters
{
    public void SkillCSVDeserialize(string text)
        => Helpers.ParseJoinHeader<SkillType, int>(text, (skill, value) => skillValues.Add(new SkillValue { skillType = skill, value = value }), '|', ',');
}
