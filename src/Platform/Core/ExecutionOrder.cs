using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>Execution order per component class, read once from <see cref="ExecutionOrderAttribute"/>.</summary>
internal static class ExecutionOrder
{
    /// <summary>Classes without the attribute run after every ordered one.</summary>
    public const int Unordered = int.MaxValue;

    private static readonly ConcurrentDictionary<Type, int> s_Orders = new();

    public static int Of(Type type) =>
        s_Orders.GetOrAdd(type, t => t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.order ?? Unordered);

    /// <summary>Lower order first; creation order within one order.</summary>
    public static int Compare(Component a, Component b)
    {
        var byOrder = a.m_Order.CompareTo(b.m_Order);
        return byOrder != 0 ? byOrder : a.m_Sequence.CompareTo(b.m_Sequence);
    }
}
