namespace QuenaroEngine;

/// <summary>
/// A piecewise-constant mapping of floats: each step's value holds from its input up to the next step's input.
/// Steps of equal input are sorted by ascending value.
/// </summary>
public sealed class StepCurve : StepCurveBase<StepCurve.Step, float>
{
    public struct Step(float input, float step) : ICurveStep<float>
    {
        public float m_InputValue = input;
        public float m_StepValue = step;

        public float inputValue { readonly get => m_InputValue; set => m_InputValue = value; }
        public float stepValue { readonly get => m_StepValue; set => m_StepValue = value; }
    }

    public StepCurve()
    {
    }

    /// <summary>Inputs and values alternately; an empty or odd-length list gives no steps.</summary>
    public StepCurve(IReadOnlyList<float> values)
    {
        if (values.Count == 0 || values.Count % 2 != 0)
            return;
        m_Steps = new Step[values.Count / 2];
        for (int i = 0; i < m_Steps.Length; i++)
            m_Steps[i] = new Step(values[2 * i], values[2 * i + 1]);
    }

    /// <summary>Sorted on first read; steps assigned after the first use are taken in the order given.</summary>
    public Step[] steps
    {
        get
        {
            Initialize();
            return m_Steps;
        }
        set => m_Steps = value;
    }

    /// <summary>0 for an index outside the steps.</summary>
    public float GetStepValue(int stepIndex)
    {
        Initialize();
        return stepIndex < 0 || stepIndex >= m_Steps.Length ? 0f : m_Steps[stepIndex].m_StepValue;
    }

    // authored inputs lie at least 1 apart, so ordinary float order gives the same steps as any finer rule
    protected override IOrderedEnumerable<Step> ThenOrder(IOrderedEnumerable<Step> byInput) => byInput.ThenBy(static step => step.m_StepValue);

    /// <summary>x itself: a curve without steps maps each input to itself.</summary>
    protected override float ValueWithoutSteps(float x) => x;
}
