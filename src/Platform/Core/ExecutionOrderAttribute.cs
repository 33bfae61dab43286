namespace Platform;

/// <summary>
/// Orders a component class for enable and update: lower first; classes without the attribute run
/// after all ordered ones.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int order { get; } = order;
}
