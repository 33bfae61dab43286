namespace QuenaroEngine;

/// <summary>A step curve whose steps hold four rally-weight floats; the same lookup rules as <see cref="StepCurve"/>, sorted by input only.</summary>
public sealed class StructStepCurve : StepCurveBase<StructStepCurve.Step, StructStepCurve.TennisLevelRallyWeightAlteration>
{
    public struct TennisLevelRallyWeightAlteration(float playerOffset, float playerScale, float opponentOffset, float opponentScale)
    {
        public float playerOffset = playerOffset;
        public float playerScale = playerScale;
        public float opponentOffset = opponentOffset;
        public float opponentScale = opponentScale;
    }

    public struct Step(float input, TennisLevelRallyWeightAlteration step) : ICurveStep<TennisLevelRallyWeightAlteration>
    {
        public float m_InputValue = input;
        public TennisLevelRallyWeightAlteration m_StepValue = step;

        public readonly float inputValue => m_InputValue;
        public readonly TennisLevelRallyWeightAlteration stepValue => m_StepValue;
    }

    /// <summary>Four zeros, not <see cref="StepCurveBase{TStep, TValue}.defaultValue"/>.</summary>
    protected override TennisLevelRallyWeightAlteration ValueWithoutSteps(float x) => default;
}
