using System.Numerics;
using Platform.UI;

namespace Platform;

/// <summary>
/// Where an effect's object stands on screen: the world position of its rectangle (screen pixels on a
/// screen canvas, y up) turned into the effects' screen pixels from the top-left, y down. An object
/// without a rectangle stands at 0.
/// </summary>
internal static class Placement
{
    public static Vector2 Of(GameObject obj)
    {
        RectTransform? rt = obj.GetComponent<RectTransform>();
        if (rt is null) return Vector2.Zero;
        Vector3 world = rt.position;
        return new Vector2(world.X, DeviceInfo.screenHeight - world.Y);
    }

    public static void Set(GameObject obj, Vector2 position)
    {
        RectTransform? rt = obj.GetComponent<RectTransform>();
        if (rt is null) return;
        rt.position = new Vector3(position.X, DeviceInfo.screenHeight - position.Y, rt.position.Z);
    }
}
