/*
 * Delivers a clip event to an object's components by method name. Send walks a snapshot of the
 * components and asks the shared s_Receivers cache for a delegate per component type and function
 * name. On a miss, Bind has Find choose the method, then wraps it through one of the generic
 * binders or through reflection. An exception from a handler is logged and the remaining
 * components are still called.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Platform.UI;

namespace Platform;

/// <summary>
/// Calls a clip event's named method on every component of an object, as a builder would have wired
/// it: the method may take nothing, an int, a float, a string or the event. Each (type, name) is bound
/// once to a delegate, so firing an event allocates nothing.
/// </summary>
internal static class AnimationEventDispatch
{
    /// <summary>
    /// A null value is kept too: it records that the type has no matching method, so the reflection
    /// search is not repeated for that pair.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, AnimationEvent>?> s_Receivers = new();
    /// <summary>
    /// Find accepts only these parameter types. A type added here also needs a case in Bind, which
    /// otherwise falls back to BindNone, and in Arguments, which otherwise passes the event.
    /// </summary>
    private static readonly Type[] s_ArgumentTypes = [typeof(int), typeof(float), typeof(string), typeof(AnimationEvent)];

    public static void Send(GameObject target, AnimationEvent animationEvent)
    {
        bool received = false;
        // a snapshot: a handler may add or remove components
        List<Component> components = ListPool<Component>.Get();
        components.AddRange(target.components);
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            Action<Component, AnimationEvent>? receiver = s_Receivers.GetOrAdd((component.GetType(), animationEvent.functionName),
                static key => Bind(key.Item1, key.Item2));
            if (receiver is null) continue;
            // Set before the call, so a handler that throws still counts as a receiver and only
            // its exception is logged.
            received = true;
            try
            {
                receiver(component, animationEvent);
            }
            catch (Exception e)
            {
                // Reflection wraps what the method threw in a TargetInvocationException;
                // unwrapping it logs the handler's own exception, as on the delegate path.
                PlatformLog.Exception(e is TargetInvocationException { InnerException: { } inner } ? inner : e);
            }
        }
        ListPool<Component>.Release(components);
        if (!received)
            PlatformLog.Warning($"Animator> event '{animationEvent.functionName}' on '{target.name}' has no receiver");
    }

    private static Action<Component, AnimationEvent>? Bind(Type type, string name)
    {
        if (Find(type, name) is not { } method)
            return null;
        ParameterInfo[] parameters = method.GetParameters();
        Type? argument = parameters.Length == 0 ? null : parameters[0].ParameterType;
        // a method that returns a value cannot stand as an action: it is called through reflection
        if (method.ReturnType != typeof(void) || method.DeclaringType is not { } declaring)
            return (component, e) => method.Invoke(component, Arguments(argument, e));
        string binder = argument == typeof(int) ? nameof(BindInt)
            : argument == typeof(float) ? nameof(BindFloat)
            : argument == typeof(string) ? nameof(BindString)
            : argument == typeof(AnimationEvent) ? nameof(BindEvent)
            : nameof(BindNone);
        // The binder is closed over the declaring type, which may be a base of the component's
        // type, so the delegate's first parameter matches the type the method belongs to. The cast
        // in the binder's lambda holds because the cache key is the component's exact type.
        MethodInfo bind = typeof(AnimationEventDispatch).GetMethod(binder, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(declaring);
        return (Action<Component, AnimationEvent>)bind.Invoke(null, [method])!;
    }

    private static object?[]? Arguments(Type? argument, AnimationEvent e) =>
        argument is null ? null
        : argument == typeof(int) ? [e.intParameter]
        : argument == typeof(float) ? [e.floatParameter]
        : argument == typeof(string) ? [e.stringParameter]
        : [e];

    private static Action<Component, AnimationEvent> BindNone<T>(MethodInfo method) where T : Component
    {
        Action<T> call = method.CreateDelegate<Action<T>>();
        return (component, _) => call((T)component);
    }

    private static Action<Component, AnimationEvent> BindInt<T>(MethodInfo method) where T : Component
    {
        Action<T, int> call = method.CreateDelegate<Action<T, int>>();
        return (component, e) => call((T)component, e.intParameter);
    }

    private static Action<Component, AnimationEvent> BindFloat<T>(MethodInfo method) where T : Component
    {
        Action<T, float> call = method.CreateDelegate<Action<T, float>>();
        return (component, e) => call((T)component, e.floatParameter);
    }

    private static Action<Component, AnimationEvent> BindString<T>(MethodInfo method) where T : Component
    {
        Action<T, string> call = method.CreateDelegate<Action<T, string>>();
        return (component, e) => call((T)component, e.stringParameter);
    }

    private static Action<Component, AnimationEvent> BindEvent<T>(MethodInfo method) where T : Component
    {
        Action<T, AnimationEvent> call = method.CreateDelegate<Action<T, AnimationEvent>>();
        return (component, e) => call((T)component, e);
    }

    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Goes from the most derived type upwards, so a method redeclared in a subclass wins over
        // its base. Searching level by level also finds private methods of base classes, which a
        // lookup on the derived type alone leaves out. The walk stops before Component, whose own
        // methods are not candidates.
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (MethodInfo method in t.GetMethods(Flags))
            {
                if (method.Name != name || method.IsGenericMethodDefinition) continue;
                ParameterInfo[] parameters = method.GetParameters();
                // An overload with other parameters is passed over and the search goes on: a
                // two-argument method in a subclass does not hide a parameterless one in its base.
                if (parameters.Length == 0 || (parameters.Length == 1 && s_ArgumentTypes.Contains(parameters[0].ParameterType)))
                    return method;
            }
        }
        return null;
    }
}
