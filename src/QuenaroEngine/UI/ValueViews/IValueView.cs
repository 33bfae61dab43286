namespace UI;

/// <summary>A view found by the type of value it accepts; writing the value schedules its redraw.</summary>
public interface IValueView<TType>
{
    TType value { get; set; }
}
