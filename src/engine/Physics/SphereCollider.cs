/*
 * Supplies a sphere's world centre and radius, taken from the Transform on each access, and finds
 * ray hits by solving the quadratic for a unit-length direction. Its bounding sphere is the shape
 * itself, which lets Physics settle sphere pairs with that first check alone.
 */
using System.Numerics;

namespace Korvane.Engine;

/// <summary>A sphere; the object's largest scale axis scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal Vector3 WorldCenter => Transform.TransformPoint(Center);

    internal float WorldRadius
    {
        get
        {
            // Abs keeps mirrored scales positive: radius 0.5 with scale (1, -3, 2) gives 1.5.
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    internal override (Vector3 Center, float Radius) BoundingSphere() => (WorldCenter, WorldRadius);

    internal override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var center = WorldCenter;
        var radius = WorldRadius;
        var toCenter = ray.Origin - center;
        var b = Vector3.Dot(toCenter, ray.Direction);
        var c = Vector3.Dot(toCenter, toCenter) - radius * radius;
        // From 5 units in front of a radius-1 sphere, aimed at its centre: b = -5, c = 24,
        // discriminant 1, distance 4. A negative discriminant means the line misses.
        var discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }
        var root = MathF.Sqrt(discriminant);
        var distance = -b - root;
        if (distance < 0f)
        {
            // A ray starting inside the sphere does not hit it, as with other engines' casts.
            return false;
        }
        if (distance > maxDistance)
        {
            return false;
        }
        var point = ray.GetPoint(distance);
        hit = new RaycastHit { Point = point, Normal = Vector3.Normalize(point - center), Distance = distance, Collider = this };
        return true;
    }
}
