/*
 * Compares the registered colliders two by two on each run and keeps the touching pairs until the
 * next run, so a contact that lasts is reported once, when it begins. Colliders enter and leave
 * the list as they are enabled and disabled. Run first gathers the new contacts, then swaps the
 * two pair sets, and only then calls the handlers, which may therefore change the collider list
 * freely.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// Finds the pairs of colliders that started touching this frame, after the updates moved the bodies,
/// and tells both objects. Pairs without a rigid body on either side are not tested.
/// </summary>
internal static class Contacts
{
    private static readonly List<Collider> s_Colliders = new();
    /// <summary>
    /// Pairs from the last completed run. A pair's key follows list order, the earlier collider
    /// first.
    /// </summary>
    private static HashSet<(Collider, Collider)> s_Touching = new();
    private static HashSet<(Collider, Collider)> s_NowTouching = new();
    private static readonly List<(Collider a, Collider b, ContactPoint point)> s_Entered = new();

    public static void Add(Collider collider) => s_Colliders.Add(collider);
    public static void Remove(Collider collider) => s_Colliders.Remove(collider);

    public static void Run()
    {
        s_NowTouching.Clear();
        s_Entered.Clear();
        for (int i = 0; i < s_Colliders.Count; i++)
            for (int j = i + 1; j < s_Colliders.Count; j++)
            {
                Collider a = s_Colliders[i], b = s_Colliders[j];
                if (!a || !b || a.gameObject == b.gameObject) continue;
                if (a.GetComponent<Rigidbody>() is null && b.GetComponent<Rigidbody>() is null) continue;
                if (!Touch(a, b, out ContactPoint contact)) continue;
                // Recorded even for an old contact; otherwise the next run would report it as new.
                s_NowTouching.Add((a, b));
                if (!s_Touching.Contains((a, b))) s_Entered.Add((a, b, contact));
            }
        (s_Touching, s_NowTouching) = (s_NowTouching, s_Touching);
        // callbacks after the whole pass: they may move, disable or destroy colliders
        foreach (var (a, b, contact) in s_Entered)
        {
            // Read once before either side is told, so a handler that changes a velocity cannot
            // make the two reports disagree. With a at 3 and b at -1 along x, a is told -4 and b
            // is told 4.
            Vector3 relative = Velocity(b) - Velocity(a);
            Tell(a, new Collision(a, b, [contact], relative));
            Tell(b, new Collision(b, a, [contact with { normal = -contact.normal, thisCollider = b, otherCollider = a }], -relative));
        }
    }

    public static void Reset()
    {
        s_Colliders.Clear();
        s_Touching.Clear();
        s_NowTouching.Clear();
    }

    /// <summary>Whether two shapes meet, and where: the point of the other shape nearest a ball's centre, or the middle of two boxes' overlap.</summary>
    private static bool Touch(Collider a, Collider b, out ContactPoint contact)
    {
        contact = default;
        Vector3 point;
        if (a is SphereCollider || b is SphereCollider)
        {
            (SphereCollider ball, Collider other) = a is SphereCollider s ? (s, b) : ((SphereCollider)b, a);
            Vector3 centre = ball.worldCenter;
            point = other.ClosestPoint(centre);
            float r = ball.worldRadius;
            // Balls of radius 0.5 at x 0 and 0.8: the nearest point is 0.3, within 0.5, so they
            // touch.
            if (Vector3.DistanceSquared(point, centre) > r * r) return false;
        }
        else
        {
            var (minA, maxA) = Bounds((BoxCollider)a);
            var (minB, maxB) = Bounds((BoxCollider)b);
            // The overlap on each axis: 0 to 2 against 1 to 3 gives 1 to 2, middle 1.5. Boxes that
            // only share a face still count.
            Vector3 min = Vector3.Max(minA, minB), max = Vector3.Min(maxA, maxB);
            if (min.X > max.X || min.Y > max.Y || min.Z > max.Z) return false;
            point = (min + max) / 2f;
        }
        Vector3 normal = a.worldCenter - b.worldCenter;
        // Nearly coincident centres give no direction, and normalizing zero yields NaN, so up is
        // used.
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        contact = new ContactPoint(point, normal, a, b);
        return true;
    }

    private static (Vector3 min, Vector3 max) Bounds(BoxCollider box)
    {
        Vector3 half = box.size * box.worldScale / 2f, c = box.worldCenter;
        return (c - half, c + half);
    }

    private static Vector3 Velocity(Collider collider) => collider.GetComponent<Rigidbody>()?.velocity ?? Vector3.Zero;

    private static void Tell(Collider own, Collision collision)
    {
        // Checked again here because an earlier handler may have disabled or destroyed this
        // collider.
        if (!own || !own.isActiveAndEnabled) return;
        // Iterates over a copy, as a handler may add or remove components.
        foreach (Component component in own.gameObject.components.ToArray())
        {
            if (component is not ICollisionEnterHandler handler || !component.isActiveAndEnabled) continue;
            try { handler.OnCollisionEnter(collision); }
            catch (Exception e) { PlatformLog.Error($"{component.GetType().Name}> OnCollisionEnter failed: {e}"); }
        }
    }
}
