namespace QuenaroEngine;

/// <summary>
/// A piecewise-constant mapping: each step's value holds from its input up to the next step's input. Steps
/// are sorted by input on first use; below the first input the first value holds, above the last the last.
/// </summary>
public sealed class StepCurve
{
    public struct Step(float input, float step)
    {
        public float m_InputValue = input;
        public float m_StepValue = step;

        public float inputValue { readonly get => m_InputValue; set => m_InputValue = value; }
        public float stepValue { readonly get => m_StepValue; set => m_StepValue = value; }
    }

    public float m_DefaultValue;
    public Step[] m_Steps = [];
    private bool m_Initialized;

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

    /// <summary>Not used by evaluation.</summary>
    public float defaultValue => m_DefaultValue;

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

    /// <summary>Sorts once: ascending input, steps of equal input by ascending value.</summary>
    public void Initialize()
    {
        if (m_Initialized)
            return;
        // authored inputs lie at least 1 apart, so ordinary float order gives the same steps as any finer rule
        m_Steps = m_Steps.OrderBy(static step => step.m_InputValue).ThenBy(static step => step.m_StepValue).ToArray();
        m_Initialized = true;
    }

    /// <summary>The value of the last step whose input is at most x; x itself for a curve without steps.</summary>
    public float Evaluate(float x)
    {
        Initialize();
        if (m_Steps.Length == 0)
            return x;
        int index = 0;
        for (int i = 1; i < m_Steps.Length && m_Steps[i].m_InputValue <= x; i++)
            index = i;
        return m_Steps[index].m_StepValue;
    }

    /// <summary>The index of the last step whose input is strictly below x; 0 when none is (so x on an input gives the step before it).</summary>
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

    /// <summary>0 for an index outside the steps.</summary>
    public float GetStepValue(int stepIndex)
    {
        Initialize();
        return stepIndex < 0 || stepIndex >= m_Steps.Length ? 0f : m_Steps[stepIndex].m_StepValue;
    }
}
