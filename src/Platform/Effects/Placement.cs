using System.Numerics;

namespace Platform;

/// <summary>
/// Where an effect's object stands: its anchored position, read and written through the position
/// channels of its first <see cref="IAnimationTarget"/> (its rectangle). An object without one stands at 0.
/// </summary>
internal static class Placement
{
    public static Vector2 Of(GameObject obj)
    {
        IAnimationTarget? target = Find(obj);
        return target is null ? Vector2.Zero
            : new Vector2(target.GetChannel(AnimationChannel.PositionX), target.GetChannel(AnimationChannel.PositionY));
    }

    public static void Set(GameObject obj, Vector2 position)
    {
        IAnimationTarget? target = Find(obj);
        if (target is null) return;
        target.SetChannel(AnimationChannel.PositionX, position.X);
        target.SetChannel(AnimationChannel.PositionY, position.Y);
    }

    private static IAnimationTarget? Find(GameObject obj)
    {
        foreach (Component component in obj.components)
        {
            if (component is IAnimationTarget t && t.SupportsChannel(AnimationChannel.PositionX) && t.SupportsChannel(AnimationChannel.PositionY))
                return t;
        }
        return null;
    }
}
