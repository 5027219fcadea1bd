/*
 * Tests rays against a rotated box by carrying the ray into the box's own axes and clipping it
 * there. Centre, half size and rotation are worked out from the Transform on each access, so they
 * follow the object as it moves. Physics uses BoundingSphere to reject distant pairs, then reads
 * the same three values for its exact overlap tests.
 */
using System.Numerics;

namespace Korvane.Engine;

/// <summary>A box, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>Half extents along the box's own axes, in world units.</summary>
    internal Vector3 WorldHalfSize => Vector3.Abs(Size * Transform.LossyScale) * 0.5f;

    internal Quaternion WorldRotation => Transform.Rotation;

    internal override (Vector3 Center, float Radius) BoundingSphere() => (WorldCenter, WorldHalfSize.Length());

    internal override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        // Only position and rotation are undone here; scale already sits in WorldHalfSize, so
        // distances along the ray stay in world units.
        var inverse = Quaternion.Inverse(WorldRotation);
        var origin = Vector3.Transform(ray.Origin - WorldCenter, inverse);
        var direction = Vector3.Transform(ray.Direction, inverse);
        var half = WorldHalfSize;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var normalAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var h = half[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -h || o > h)
                {
                    return false;
                }
                continue;
            }
            // Entry and exit of this axis's slab: a unit box at the origin and a ray from z = -5
            // along +Z give 4.5 and 5.5.
            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            if (t1 > near)
            {
                near = t1;
                normalAxis = axis;
            }
            far = MathF.Min(far, t2);
            if (near > far)
            {
                return false;
            }
        }
        // A negative near means the box is behind or the ray starts inside it; a zero direction
        // leaves normalAxis at -1.
        if (near < 0f || near > maxDistance || normalAxis < 0)
        {
            return false;
        }
        var localNormal = Vector3.Zero;
        localNormal[normalAxis] = direction[normalAxis] > 0f ? -1f : 1f;
        hit = new RaycastHit
        {
            Point = ray.GetPoint(near),
            Normal = Vector3.Transform(localNormal, WorldRotation),
            Distance = near,
            Collider = this,
        };
        return true;
    }
}
