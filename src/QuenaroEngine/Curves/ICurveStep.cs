namespace QuenaroEngine;

/// <summary>One step of a step curve: its value holds from its input up to the next step's input.</summary>
public interface ICurveStep<out TValue>
{
    float inputValue { get; }
    TValue stepValue { get; }
}
