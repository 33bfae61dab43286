using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// Instantiation by deep copy. Objects and components of the original tree are copied, and every field
/// of the components with them, so a copy owns its state and a change to it never reaches the template
/// or another copy:
/// <list type="bullet">
/// <item>references to objects or components inside the tree go to their copies; other engine objects
/// (sprites, textures, fonts, clips, materials, other templates, outside objects) are shared;</item>
/// <item>arrays, lists, dictionaries and hash sets are copied element by element under the same rules;</item>
/// <item>plain objects of a type marked <see cref="SerializableAttribute"/> (owned data: paddings, named
/// groups, random sources, curves) are copied field by field; structs are copied with the references
/// they hold remapped;</item>
/// <item>engine events get a copy holding their persistent listeners re-bound into the copy; delegates
/// (code listeners) are not copied;</item>
/// <item>every other plain object is shared: records, controllers, services and anything the builder
/// handed in from outside, as are the runtime's own types (types, regular expressions).</item>
/// </list>
/// Fields marked <see cref="NonSerializedAttribute"/> are not copied: the copy keeps what its constructor gave them.
/// </summary>
internal static class ObjectCopier
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private enum Kind { Shared, Struct, PlainValue, Array, List, Dictionary, HashSet, Object }

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_Fields = new();
    private static readonly ConcurrentDictionary<Type, Kind> s_Kinds = new();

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
            if (from is Component component) CopyFields(component, to, typeof(Component), copies);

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

    /// <summary>Copies the fields declared below <paramref name="stopAt"/> (the engine's own state in Component is not copied).</summary>
    private static void CopyFields(object from, object to, Type? stopAt, Dictionary<object, object> copies)
    {
        foreach (var field in FieldsOf(from.GetType(), stopAt))
            field.SetValue(to, CopyValue(field.GetValue(from), copies));
    }

    private static object? CopyValue(object? value, Dictionary<object, object> copies)
    {
        if (value is null) return null;
        var kind = KindOf(value.GetType());
        if (kind == Kind.PlainValue) return value;
        if (kind == Kind.Shared)
        {
            if (value is Delegate) return null;
            // objects and components of the copied tree go to their copies; every other shared thing stays
            return value is EngineObject && copies.TryGetValue(value, out var inTree) ? inTree : value;
        }
        if (kind == Kind.Struct)
        {
            // a boxed copy of the struct whose reference fields are remapped in place
            var box = RuntimeHelpers.GetObjectValue(value)!;
            CopyFields(value, box, null, copies);
            return box;
        }
        if (copies.TryGetValue(value, out var copied)) return copied;
        switch (kind)
        {
            case Kind.Array:
                var array = (Array)value;
                var arrayCopy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                copies[value] = arrayCopy;
                for (var i = 0; i < array.Length; i++) arrayCopy.SetValue(CopyValue(array.GetValue(i), copies), i);
                return arrayCopy;
            case Kind.List:
                var list = (IList)value;
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                copies[value] = listCopy;
                foreach (var item in list) listCopy.Add(CopyValue(item, copies));
                return listCopy;
            case Kind.Dictionary:
                var dictionary = (IDictionary)value;
                var dictionaryCopy = (IDictionary)Activator.CreateInstance(value.GetType(), Comparer(value))!;
                copies[value] = dictionaryCopy;
                foreach (DictionaryEntry entry in dictionary) dictionaryCopy.Add(CopyValue(entry.Key, copies)!, CopyValue(entry.Value, copies));
                return dictionaryCopy;
            case Kind.HashSet:
                var setCopy = Activator.CreateInstance(value.GetType(), Comparer(value))!;
                copies[value] = setCopy;
                var add = value.GetType().GetMethod("Add")!;
                foreach (var item in (IEnumerable)value) add.Invoke(setCopy, [CopyValue(item, copies)]);
                return setCopy;
            default:
                if (value is IPersistentEvent engineEvent)
                    return copies[value] = engineEvent.CopyForInstance(target => copies.GetValueOrDefault(target));
                // a plain object: made like its constructor would, then filled from the original
                var objectCopy = NewInstance(value.GetType());
                copies[value] = objectCopy;
                CopyFields(value, objectCopy, null, copies);
                return objectCopy;
        }
    }

    private static object NewInstance(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } constructor
            ? constructor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);

    private static object? Comparer(object collection) => collection.GetType().GetProperty("Comparer")!.GetValue(collection);

    private static Kind KindOf(Type type) => s_Kinds.GetOrAdd(type, static t =>
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t.IsPointer) return Kind.PlainValue;
        if (typeof(Delegate).IsAssignableFrom(t)) return Kind.Shared;
        if (typeof(EngineObject).IsAssignableFrom(t)) return Kind.Shared;
        if (t.IsValueType) return FieldsOf(t, null).Any(f => HoldsReferences(f.FieldType)) ? Kind.Struct : Kind.PlainValue;
        if (t.IsArray) return t.GetArrayRank() == 1 ? Kind.Array : Kind.Shared;
        if (t.IsGenericType)
        {
            var definition = t.GetGenericTypeDefinition();
            if (definition == typeof(List<>)) return Kind.List;
            if (definition == typeof(Dictionary<,>)) return Kind.Dictionary;
            if (definition == typeof(HashSet<>)) return Kind.HashSet;
        }
        if (typeof(IPersistentEvent).IsAssignableFrom(t)) return Kind.Object;
        // only data marked as owned is copied; the runtime's own serializable types are not the game's data
        bool owned = t.IsDefined(typeof(SerializableAttribute), inherit: false) && t.Assembly != typeof(object).Assembly
            && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;
        return owned ? Kind.Object : Kind.Shared;
    });

    private static bool HoldsReferences(Type fieldType) =>
        !fieldType.IsValueType || (!fieldType.IsPrimitive && !fieldType.IsEnum && KindOf(fieldType) == Kind.Struct);

    private static FieldInfo[] FieldsOf(Type type, Type? stopAt) => s_Fields.GetOrAdd(type, static (t, stop) =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != stop && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
            foreach (var field in current.GetFields(InstanceFields))
            {
                if (typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                // per-instance working state (caches, buffers) starts fresh in the copy, as the constructor made it
                if (field.IsDefined(typeof(NonSerializedAttribute), inherit: false)) continue;
                fields.Add(field);
            }
        return fields.ToArray();
    }, stopAt);
}
