using System.Numerics;

namespace Korvane.Engine;

/// <summary>
/// A shape that rays hit and that reports contacts: while two enabled colliders overlap, their objects'
/// components get enter, stay (once a frame) and exit callbacks, trigger ones when either is a trigger.
/// </summary>
public abstract class Collider : Component
{
    private static int t_nextId;

    internal int Id { get; } = Interlocked.Increment(ref t_nextId);

    /// <summary>A trigger reports contacts as triggers; rays still hit it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    internal abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    /// <summary>The world-space sphere around the shape, for quick rejection.</summary>
    internal abstract (Vector3 Center, float Radius) BoundingSphere();

    protected override void OnEnable() => Physics.Register(this);

    protected override void OnDisable() => Physics.Unregister(this);
}
