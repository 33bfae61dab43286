namespace Platform;

/// <summary>
/// What a track animates, resolved against the animated object when a clip starts playing, so one
/// clip serves every object that has the property.
/// </summary>
public abstract class AnimatedProperty
{
    protected AnimatedProperty(string name) => this.name = name;

    public string name { get; }

    /// <summary>Accessor on the given object, or null when it has no such property.</summary>
    public abstract FloatAccessor? Bind(GameObject target);

    public static AnimatedProperty Channel(AnimationChannel channel) => new ChannelProperty(channel);

    /// <summary>Any float member of a component type, through a getter and a setter.</summary>
    public static AnimatedProperty Float<T>(string name, Func<T, float> get, Action<T, float> set) where T : class =>
        new ComponentFloatProperty<T>(name, get, set);

    public static readonly AnimatedProperty PositionX = Channel(AnimationChannel.PositionX);
    public static readonly AnimatedProperty PositionY = Channel(AnimationChannel.PositionY);
    public static readonly AnimatedProperty ScaleX = Channel(AnimationChannel.ScaleX);
    public static readonly AnimatedProperty ScaleY = Channel(AnimationChannel.ScaleY);
    public static readonly AnimatedProperty Rotation = Channel(AnimationChannel.Rotation);
    public static readonly AnimatedProperty Alpha = Channel(AnimationChannel.Alpha);
    public static readonly AnimatedProperty ColorR = Channel(AnimationChannel.ColorR);
    public static readonly AnimatedProperty ColorG = Channel(AnimationChannel.ColorG);
    public static readonly AnimatedProperty ColorB = Channel(AnimationChannel.ColorB);
    public static readonly AnimatedProperty Fill = Channel(AnimationChannel.Fill);

    private sealed class ChannelProperty(AnimationChannel channel) : AnimatedProperty(channel.ToString())
    {
        public override FloatAccessor? Bind(GameObject target)
        {
            foreach (Component component in target.m_Components)
            {
                if (component is IAnimationTarget t && t.SupportsChannel(channel))
                    return new FloatAccessor(() => t.GetChannel(channel), v => t.SetChannel(channel, v));
            }
            return null;
        }
    }

    private sealed class ComponentFloatProperty<T>(string name, Func<T, float> get, Action<T, float> set)
        : AnimatedProperty(name) where T : class
    {
        public override FloatAccessor? Bind(GameObject target)
        {
            T? component = target.GetComponent<T>();
            if (component is null) return null;
            return new FloatAccessor(() => get(component), v => set(component, v));
        }
    }
}
