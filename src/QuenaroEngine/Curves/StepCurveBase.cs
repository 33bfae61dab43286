namespace QuenaroEngine;

/// <summary>
/// The lookup shared by the step curves: steps are sorted by input on first use; below the first input the
/// first value holds, above the last the last.
/// </summary>
public abstract class StepCurveBase<TStep, TValue> where TStep : struct, ICurveStep<TValue>
{
    public TValue m_DefaultValue = default!;
    public TStep[] m_Steps = [];
    private bool m_Initialized;

    /// <summary>Not used by evaluation.</summary>
    public TValue defaultValue => m_DefaultValue;

    /// <summary>Sorts once, by ascending input (see <see cref="ThenOrder"/> for steps of equal input).</summary>
    public void Initialize()
    {
        if (m_Initialized)
            return;
        m_Steps = ThenOrder(m_Steps.OrderBy(static step => step.inputValue)).ToArray();
        m_Initialized = true;
    }

    /// <summary>The value of the last step whose input is at most x; <see cref="ValueWithoutSteps"/> for a curve without steps.</summary>
    public TValue Evaluate(float x)
    {
        Initialize();
        if (m_Steps.Length == 0)
            return ValueWithoutSteps(x);
        int index = 0;
        for (int i = 1; i < m_Steps.Length && m_Steps[i].inputValue <= x; i++)
            index = i;
        return m_Steps[index].stepValue;
    }

    /// <summary>The index of the last step whose input is strictly below x; 0 when none is (so x on an input gives the step before it).</summary>
    public int EvaluateStepIndex(float x)
    {
        Initialize();
        int index = 0;
        for (int i = 0; i < m_Steps.Length && m_Steps[i].inputValue < x; i++)
            index = i;
        return index;
    }

    public float GetInputRange() => GetTopInputValue() - GetBottomInputValue();

    public float GetBottomInputValue()
    {
        Initialize();
        return m_Steps.Length == 0 ? 0f : m_Steps[0].inputValue;
    }

    public float GetTopInputValue()
    {
        Initialize();
        return m_Steps.Length == 0 ? 0f : m_Steps[^1].inputValue;
    }

    /// <summary>Orders steps of equal input; by default they keep the order given.</summary>
    protected virtual IOrderedEnumerable<TStep> ThenOrder(IOrderedEnumerable<TStep> byInput) => byInput;

    /// <summary>What <see cref="Evaluate"/> gives for a curve without steps.</summary>
    protected abstract TValue ValueWithoutSteps(float x);
}
