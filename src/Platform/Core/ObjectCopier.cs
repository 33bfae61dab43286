using System.Collections;
using System.Reflection;

namespace Platform;

/// <summary>
/// Instantiation by deep copy. Objects and components of the original tree are copied; every field of
/// the components is copied by reflection with these rules: references to objects or components inside
/// the tree go to their copies; arrays and <see cref="List{T}"/> are copied element by element under the
/// same rules; engine events get a copy holding their persistent listeners re-bound into the copy;
/// delegates (code listeners) are not copied; everything else (strings, values, assets, outside objects)
/// is shared. Structs are copied by value, so a reference held inside a struct is not remapped. Fields
/// marked <see cref="NonSerializedAttribute"/> are not copied: the copy keeps what its constructor gave them.
/// </summary>
internal static class ObjectCopier
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    internal sealed class TreeCopy(GameObject root, Dictionary<object, object> copies)
    {
        public GameObject root { get; } = root;
        public object CopyOf(object original) => copies[original];
    }

    public static TreeCopy Instantiate(GameObject original, GameObject? parent)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.destroyed) throw new ArgumentException("The object to instantiate has been destroyed.", nameof(original));

        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(original, copies);
        foreach (var (from, to) in copies.ToArray())
            if (from is Component component) CopyFields(component, (Component)to, copies);

        if (parent is null) SceneManager.sceneForNewObjects.AddRoot(root);
        else parent.AddChild(root);
        var components = new List<Component>();
        GameObject.CollectAll(root, components);
        foreach (var component in components) Lifecycle.Register(component);
        if (root.activeInHierarchy) Lifecycle.SyncSubtree(root);
        return new TreeCopy(root, copies);
    }

    private static GameObject CopyTree(GameObject original, Dictionary<object, object> copies)
    {
        var copy = GameObject.CreateDetached(original.name);
        copy.tag = original.tag;
        copy.m_ActiveSelf = original.m_ActiveSelf;
        copies[original] = copy;
        foreach (var component in original.m_Components)
        {
            var componentCopy = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            componentCopy.m_GameObject = copy;
            componentCopy.m_Enabled = component.m_Enabled;
            copy.m_Components.Add(componentCopy);
            copies[component] = componentCopy;
        }
        foreach (var child in original.m_Children)
        {
            var childCopy = CopyTree(child, copies);
            childCopy.m_Parent = copy;
            copy.m_Children.Add(childCopy);
        }
        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> copies)
    {
        // the engine's own state (object, lifecycle, routines) lives in Component and is not copied
        for (var type = from.GetType(); type != typeof(Component) && type is not null; type = type.BaseType)
            foreach (var field in type.GetFields(InstanceFields))
            {
                if (typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                // per-instance working state (caches, buffers) starts fresh in the copy, as the constructor made it
                if (field.IsDefined(typeof(NonSerializedAttribute), inherit: false)) continue;
                field.SetValue(to, CopyValue(field.GetValue(from), copies));
            }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> copies)
    {
        switch (value)
        {
            case null:
                return null;
            case ValueType or string:
                return value;
            case Delegate:
                return null;
        }
        if (copies.TryGetValue(value, out var copied)) return copied;
        switch (value)
        {
            case EngineObject:
                return value;
            case IPersistentEvent engineEvent:
                return copies[value] = engineEvent.CopyForInstance(target => copies.GetValueOrDefault(target));
            case Array { Rank: 1 } array:
                var arrayCopy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                copies[value] = arrayCopy;
                for (var i = 0; i < array.Length; i++) arrayCopy.SetValue(CopyValue(array.GetValue(i), copies), i);
                return arrayCopy;
            case IList list when value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(type, list.Count)!;
                copies[value] = listCopy;
                foreach (var item in list) listCopy.Add(CopyValue(item, copies));
                return listCopy;
            default:
                return value;
        }
    }
}
