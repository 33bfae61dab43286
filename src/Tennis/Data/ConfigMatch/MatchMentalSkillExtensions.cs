namespace DataModel;

public static class MatchMentalSkillExtensions
{
    /// <summary>Rolls a level's chance: true when its probability (percent) is greater than a whole number drawn from 0 to 99; false without a level.</summary>
    public static bool RollProbability(this MatchMentalSkillLevel? level, IRandomDraw random) =>
        level != null && level.probability > random.Range(0, 100);
}
