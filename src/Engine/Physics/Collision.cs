namespace Kidloom.Engine.Physics;

/// <summary>
/// What a collision callback is told about the other collider. The engine reuses one instance for
/// every callback, so copy what you need; do not keep the object past the callback.
/// </summary>
public sealed class Collision
{
    internal const int MaxContacts = 4;
    private readonly ContactPoint[] _contacts = new ContactPoint[MaxContacts];
    private Collider? _collider;

    /// <summary>The other collider.</summary>
    public Collider collider => _collider!;
    /// <summary>The other collider's body, or null for a static collider.</summary>
    public Rigidbody? rigidbody => _collider?.attachedRigidbody;
    /// <summary>The other body's transform, or the other collider's when it has no body.</summary>
    public Transform transform => rigidbody is { } rb ? rb.transform : collider.transform;
    public GameObject gameObject => collider.gameObject;

    /// <summary>Velocity of the other collider relative to this one just before the step that reported it, m/s.</summary>
    public Vector3 relativeVelocity { get; private set; }

    public int contactCount { get; private set; }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount) throw new ArgumentOutOfRangeException(nameof(index), index, "No contact with that index.");
        return _contacts[index];
    }

    /// <summary>Copies the contacts into <paramref name="destination"/>; returns how many were copied.</summary>
    public int GetContacts(ContactPoint[] destination)
    {
        int n = Math.Min(contactCount, destination.Length);
        Array.Copy(_contacts, destination, n);
        return n;
    }

    internal void Fill(Collider other, Vector3 relative, ReadOnlySpan<ContactPoint> contacts)
    {
        _collider = other;
        relativeVelocity = relative;
        contactCount = Math.Min(contacts.Length, MaxContacts);
        contacts[..contactCount].CopyTo(_contacts);
    }
}
