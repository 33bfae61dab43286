using Platform;

namespace Tennis;

/// <summary>Collision probe: draws each contact's normal as a white ray and logs where the other object is.</summary>
public sealed class DebugBalls : Component, ICollisionEnterHandler
{
    public void OnCollisionEnter(Collision collision)
    {
        foreach (ContactPoint contact in collision.contacts)
        {
            DebugDraw.Ray(contact.point, contact.normal, Color32.white);
            PlatformLog.Info("enter : " + (collision.gameObject.GetComponent<Transform>()?.position ?? System.Numerics.Vector3.Zero));
        }
    }
}
