namespace QuenaroEngine;

/// <summary>A step curve whose steps hold four rally-weight floats; the same lookup rules as <see cref="StepCurve"/>, sorted by input only.</summary>
public sealed class StructStepCurve
{
    public struct TennisLevelRallyWeightAlteration(float playerOffset, float playerScale, float opponentOffset, float opponentScale)
    {
        public float playerOffset = playerOffset;
        public float playerScale = playerScale;
        public float opponentOffset = opponentOffset;
        public float opponentScale = opponentScale;
    }

    public struct Step(float input, TennisLevelRallyWeightAlteration step)
    {
        public float m_InputValue = input;
        public TennisLevelRallyWeightAlteration m_StepValue = step;

        public readonly float inputValue => m_InputValue;
        public readonly TennisLevelRallyWeightAlteration stepValue => m_StepValue;
    }

    public TennisLevelRallyWeightAlteration m_DefaultValue;
    public Step[] m_Steps = [];
    private bool m_Initialized;

    /// <summary>Not used by evaluation: a curve without steps gives four zeros.</summary>
    public TennisLevelRallyWeightAlteration defaultValue => m_DefaultValue;

    public void Initialize()
    {
        if (m_Initialized)
            return;
        m_Steps = m_Steps.OrderBy(static step => step.m_InputValue).ToArray();
        m_Initialized = true;
    }

    public TennisLevelRallyWeightAlteration Evaluate(float x)
    {
        Initialize();
        if (m_Steps.Length == 0)
            return default;
        int index = 0;
        for (int i = 1; i < m_Steps.Length && m_Steps[i].m_InputValue <= x; i++)
            index = i;
        return m_Steps[index].m_StepValue;
    }

    public int EvaluateStepIndex(float x)
    {
        Initialize();
        int index = 0;
        for (int i = 0; i < m_Steps.Length && m_Steps[i].m_InputValue < x; i++)
            index = i;
        return index;
    }

    public float GetInputRange() => GetTopInputValue() - GetBottomInputValue();

    public float GetBottomInputValue()
    {
        Initialize();
        return m_Steps.Length == 0 ? 0f : m_Steps[0].m_InputValue;
    }

    public float GetTopInputValue()
    {
        Initialize();
        return m_Steps.Length == 0 ? 0f : m_Steps[^1].m_InputValue;
    }
}
