/*
 * Pins TryParseTrainingCategoryEnum to the exact, case-sensitive category names: another case, a
 * number written as text, an empty string and null all give false, and the out value is then the
 * enum's zero value.
 */
using DataModel;
using QuenaroEngine;

namespace Tennis.Tests.Data.Save;

public class TrainingCategoryParsingTests
{
    [Theory]
    [InlineData("Physical", true, TrainingCategory.Physical)]
    [InlineData("Technical", true, TrainingCategory.Technical)]
    [InlineData("Mental", true, TrainingCategory.Mental)]
    [InlineData("mental", false, (TrainingCategory)0)]
    [InlineData("2", false, (TrainingCategory)0)]
    [InlineData("", false, (TrainingCategory)0)]
    [InlineData(null, false, (TrainingCategory)0)]
    public void OnlyTheExactNamesParse(string? text, bool ok, TrainingCategory expected)
    {
        Assert.Equal(ok, EnumHelper.TryParseTrainingCategoryEnum(text, out TrainingCategory category));
        Assert.Equal(expected, category);
    }
}
