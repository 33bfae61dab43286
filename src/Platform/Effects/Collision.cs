using System.Numerics;

namespace Platform;

/// <summary>Where two shapes touch: the point between them, and the normal pointing from the other shape towards this one.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider);

/// <summary>A contact as one of the two objects sees it.</summary>
public sealed class Collision
{
    internal Collision(Collider own, Collider other, ContactPoint[] contacts, Vector3 relativeVelocity)
    {
        collider = other;
        this.contacts = contacts;
        this.relativeVelocity = relativeVelocity;
        thisCollider = own;
    }

    /// <summary>The other shape.</summary>
    public Collider collider { get; }
    public Collider thisCollider { get; }
    public GameObject gameObject => collider.gameObject;
    public Rigidbody? rigidbody => collider.GetComponent<Rigidbody>();
    public IReadOnlyList<ContactPoint> contacts { get; }
    public int contactCount => contacts.Count;
    public ContactPoint GetContact(int index) => contacts[index];
    /// <summary>The other body's velocity minus this one's, in world units per second.</summary>
    public Vector3 relativeVelocity { get; }
}

/// <summary>A component told when its object's collider starts touching another.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
