using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>
/// Calls a clip event's named method on every component of an object, as a builder would have wired
/// it: the method may take nothing, an int, a float, a string or the event. Lookups are cached per type.
/// </summary>
internal static class AnimationEventDispatch
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_Methods = new();
    private static readonly Type[] s_ArgumentTypes = [typeof(int), typeof(float), typeof(string), typeof(AnimationEvent)];

    public static void Send(GameObject target, AnimationEvent animationEvent)
    {
        bool received = false;
        // a snapshot: a handler may add or remove components
        foreach (Component component in target.components.ToArray())
        {
            MethodInfo? method = s_Methods.GetOrAdd((component.GetType(), animationEvent.functionName), key => Find(key.Item1, key.Item2));
            if (method is null) continue;
            received = true;
            try
            {
                method.Invoke(component, Arguments(method, animationEvent));
            }
            catch (TargetInvocationException e)
            {
                PlatformLog.Exception(e.InnerException ?? e);
            }
        }
        if (!received)
            PlatformLog.Warning($"Animator> event '{animationEvent.functionName}' on '{target.name}' has no receiver");
    }

    private static object?[]? Arguments(MethodInfo method, AnimationEvent e)
    {
        ParameterInfo[] parameters = method.GetParameters();
        if (parameters.Length == 0) return null;
        Type type = parameters[0].ParameterType;
        if (type == typeof(int)) return [e.intParameter];
        if (type == typeof(float)) return [e.floatParameter];
        if (type == typeof(string)) return [e.stringParameter];
        return [e];
    }

    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (MethodInfo method in t.GetMethods(Flags))
            {
                if (method.Name != name || method.IsGenericMethodDefinition) continue;
                ParameterInfo[] parameters = method.GetParameters();
                if (parameters.Length == 0 || (parameters.Length == 1 && s_ArgumentTypes.Contains(parameters[0].ParameterType)))
                    return method;
            }
        }
        return null;
    }
}
