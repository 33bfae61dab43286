/*
 * Tests the lookup in step curves, which take a flat list of input and value pairs in any order
 * and sort them by input. A value holds from its own input up to the next one, and the step index
 * follows a slightly different rule at the exact boundary. StructStepCurve is held to the same
 * lookup with four numbers as its value, but differs when it has no steps.
 */
namespace QuenaroEngine.Tests;

public sealed class StepCurveTests
{
    /// <summary>
    /// At x = 10 the value is already 2, while the index is still 0 and becomes 1 only beyond 10,
    /// as at 10.5. Below the first input, -5 gets the first step's value.
    /// </summary>
    [Theory]
    [InlineData(-5f, 1f, 0)]
    [InlineData(0f, 1f, 0)]
    [InlineData(9.9f, 1f, 0)]
    [InlineData(10f, 2f, 0)]
    [InlineData(10.5f, 2f, 1)]
    [InlineData(20f, 3f, 1)]
    [InlineData(25f, 3f, 2)]
    public void StepsHoldFromTheirInputUpToTheNext(float x, float value, int index)
    {
        foreach (StepCurve curve in new[] { new StepCurve([0f, 1f, 10f, 2f, 20f, 3f]), new StepCurve([20f, 3f, 0f, 1f, 10f, 2f]) })
        {
            Assert.Equal(value, curve.Evaluate(x));
            Assert.Equal(index, curve.EvaluateStepIndex(x));
        }
    }

    [Fact]
    public void StepsAreSortedOnFirstUseAndGiveTheirBounds()
    {
        var curve = new StepCurve([20f, 3f, 0f, 1f, 10f, 2f]);
        Assert.Equal([0f, 10f, 20f], curve.steps.Select(step => step.inputValue));
        Assert.Equal(0f, curve.GetBottomInputValue());
        Assert.Equal(20f, curve.GetTopInputValue());
        Assert.Equal(20f, curve.GetInputRange());
        // Indexes count in sorted order, so 1 is the step at input 10. Outside 0 to 2 the result
        // is 0, not an exception.
        Assert.Equal(2f, curve.GetStepValue(1));
        Assert.Equal(0f, curve.GetStepValue(3));
        Assert.Equal(0f, curve.GetStepValue(-1));
    }

    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 1f, 2f, 3f })]
    public void ACurveWithoutStepsGivesXAndZeros(float[] values)
    {
        var curve = new StepCurve(values);
        Assert.Equal(7f, curve.Evaluate(7f));
        Assert.Equal(0, curve.EvaluateStepIndex(7f));
        Assert.Equal((0f, 0f, 0f), (curve.GetBottomInputValue(), curve.GetTopInputValue(), curve.GetInputRange()));
        Assert.Equal(0f, curve.GetStepValue(0));
    }

    [Fact]
    public void AStructCurveWithoutStepsGivesZerosNotItsDefault()
    {
        var curve = new StructStepCurve { m_DefaultValue = new StructStepCurve.TennisLevelRallyWeightAlteration(1f, 2f, 3f, 4f) };
        Assert.Equal(default, curve.Evaluate(5f));
    }

    [Fact]
    public void AStructCurveLooksUpLikeAStepCurve()
    {
        var low = new StructStepCurve.TennisLevelRallyWeightAlteration(1f, 1f, 1f, 1f);
        var high = new StructStepCurve.TennisLevelRallyWeightAlteration(2f, 2f, 2f, 2f);
        var curve = new StructStepCurve { m_Steps = [new(10f, high), new(0f, low)] };

        // An input below the first step takes the lowest step, though that one was listed second.
        Assert.Equal(low, curve.Evaluate(-3f));
        Assert.Equal(high, curve.Evaluate(10f));
        Assert.Equal(0, curve.EvaluateStepIndex(10f));
        Assert.Equal(1, curve.EvaluateStepIndex(11f));
        Assert.Equal(10f, curve.GetInputRange());
    }
}
