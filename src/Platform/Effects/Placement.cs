using System.Numerics;
using Platform.UI;

namespace Platform;

/// <summary>
/// Where an effect's object stands on screen, in the effects' screen pixels from the top-left, y down:
/// a rectangle's world position (screen pixels on a screen canvas, y up), or a world object's position
/// seen through the main camera (taken as screen pixels, y up, when there is no camera). An object
/// with neither stands at 0.
/// </summary>
internal static class Placement
{
    public static Vector2 Of(GameObject obj)
    {
        Vector3 world;
        if (obj.GetComponent<RectTransform>() is { } rect)
            world = rect.position;
        else if (obj.GetComponent<Transform>() is { } transform)
            world = Camera.main is { } camera ? camera.WorldToScreenPoint(transform.position) : transform.position;
        else
            return Vector2.Zero;
        return new Vector2(world.X, DeviceInfo.screenHeight - world.Y);
    }
}
