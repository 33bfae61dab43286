using DataModel;

namespace Tennis.Tests.MatchScreens;

/// <summary>The staff-bonus popup's order: the largest bonus first, equal bonuses in the reverse of their listed order.</summary>
public sealed class StaffUniqueBonusPrematchTests
{
    [Theory]
    [InlineData(new[] { 1f, 3f, 2f }, new[] { "S1", "S2", "S0" })]
    [InlineData(new[] { 2f, 2f, 1f }, new[] { "S1", "S0", "S2" })]
    [InlineData(new[] { 0.5f }, new[] { "S0" })]
    [InlineData(new float[0], new string[0])]
    public void Staff_come_largest_bonus_first_and_equal_ones_reversed(float[] bonuses, string[] expected)
    {
        List<StaffClass> listed = bonuses.Select((value, i) => new StaffClass { staffClassId = "S" + i, uniqueBonusValue = value }).ToList();
        Assert.Equal(expected, StaffUniqueBonusPrematchFlowView.Ordered(listed).Select(s => s.staffClassId));
    }
}
