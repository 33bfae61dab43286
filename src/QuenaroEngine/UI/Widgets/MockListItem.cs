/*
 * Binds a data object to listeners by reflection, with field names configured per property.
 * Writing the data stores it and refreshes at once: null raises only the empty event, anything
 * else goes through the typed properties, type by type, and then raises the two events for
 * existing data. One generic method serves all the property types, and a value that cannot be
 * converted is logged without stopping the rest. Row parity is separate and raises its own events.
 */
using System.Reflection;
using Platform;

namespace UI;

/// <summary>
/// A list item that shows any data object without a view class of its own: each typed property names a field of
/// the data, whose value is converted to the property's type and raised through the property's event.
/// </summary>
public sealed class MockListItem : Component, IListItem
{
    public interface ITypedProperty<TType>
    {
        string path { get; }
        EngineEvent<TType> onData { get; }
    }

    /// <summary>
    /// Fixes the event's concrete type per property kind, while the interface lets Raise treat
    /// every kind alike.
    /// </summary>
    public abstract class TypedPropertyBase<TType, TEventType> : ITypedProperty<TType> where TEventType : EngineEvent<TType>, new()
    {
        public string m_Path = "";
        public TEventType m_OnData = new();

        public string path => m_Path;
        public EngineEvent<TType> onData => m_OnData;
    }

    public sealed class StringProperty : TypedPropertyBase<string, EngineEvent<string>>;
    public sealed class SpriteProperty : TypedPropertyBase<Sprite, EngineEvent<Sprite>>;
    public sealed class FloatProperty : TypedPropertyBase<float, EngineEvent<float>>;
    public sealed class BoolProperty : TypedPropertyBase<bool, EngineEvent<bool>>;
    public sealed class IntProperty : TypedPropertyBase<int, EngineEvent<int>>;

    public EngineEvent onDataEmpty = new();
    public EngineEvent onDataExists = new();
    public EngineEvent<object> onData = new();
    public EngineEvent m_OnIsEven = new();
    public EngineEvent m_OnIsOdd = new();
    public StringProperty[] m_StringProperties = [];
    public SpriteProperty[] m_SpriteProperties = [];
    public FloatProperty[] m_FloatProperties = [];
    public BoolProperty[] m_BoolProperties = [];
    public IntProperty[] m_IntProperties = [];
    public object? m_Data;
    public bool m_IsEven;

    public object? data
    {
        get => m_Data;
        set
        {
            // There is no comparison with the old value, so assigning the same object again
            // refreshes the listeners after its fields have changed.
            m_Data = value;
            Refresh();
        }
    }

    public bool isEven
    {
        get => m_IsEven;
        set
        {
            // Raises on every write, even when the parity stays the same.
            m_IsEven = value;
            (value ? m_OnIsEven : m_OnIsOdd).Invoke();
        }
    }

    private void Refresh()
    {
        if (m_Data is null)
        {
            onDataEmpty.Invoke();
            return;
        }
        Raise(m_StringProperties);
        Raise(m_SpriteProperties);
        Raise(m_FloatProperties);
        Raise(m_BoolProperties);
        Raise(m_IntProperties);
        // Comes after the typed properties, so listeners here run once the individual values have
        // been delivered.
        onDataExists.Invoke();
        onData.Invoke(m_Data);
    }

    private void Raise<TType>(ITypedProperty<TType>[] properties)
    {
        foreach (ITypedProperty<TType> property in properties)
        {
            // Only instance fields match, not properties; a private field is found only when the
            // data's own class declares it, not a base class.
            FieldInfo? field = m_Data!.GetType().GetField(property.path, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            // A name the data lacks is skipped silently, so its listeners keep whatever they
            // showed before.
            if (field is null)
                continue;
            object? raw = field.GetValue(m_Data);
            try
            {
                // A value already of the right type passes through unchanged. Otherwise an int 3
                // becomes 3f for a float property, and the text "1.5" becomes 1.5f whatever the
                // device's culture. A null becomes a null string, but for a number or bool it
                // throws and ends in the warning below.
                TType converted = raw is TType typed ? typed : (TType)Convert.ChangeType(raw, typeof(TType), System.Globalization.CultureInfo.InvariantCulture)!;
                property.onData.Invoke(converted);
            }
            catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or ArgumentNullException)
            {
                PlatformLog.Warning(string.Format("Failed to convert value ({0}) to type {1} ({2})", raw, typeof(TType), e.Message) + " on " + name);
            }
        }
    }
}
