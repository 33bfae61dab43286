namespace Tennis;

/// <summary>What a played card of the user gained from the staff's tactic bonus.</summary>
public sealed class CardUniqueBonusImpact
{
    public CardUniqueBonusImpact(StaffTacticBonusAffectEnergy impactEnergy, StaffTacticBonusAffectTL impactTennisLevel)
    {
        this.impactEnergy = impactEnergy;
        this.impactTennisLevel = impactTennisLevel;
    }

    public StaffTacticBonusAffectEnergy impactEnergy { get; set; }

    public StaffTacticBonusAffectTL impactTennisLevel { get; set; }

    public override string ToString() => $"energy {impactEnergy}, tennis level {impactTennisLevel}";
}

/// <summary>Whether the bonus raised the user's energy gain.</summary>
public enum StaffTacticBonusAffectEnergy
{
    None = 0,
    Player = 1,
}

/// <summary>Which tennis-level changes the bonus strengthened: the user's gain, the opponent's loss, or both.</summary>
public enum StaffTacticBonusAffectTL
{
    None = 0,
    Both = 1,
    OnlyPlayer = 2,
    OnlyAI = 3,
}
