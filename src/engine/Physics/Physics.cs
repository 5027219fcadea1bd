/*
 * Keeps the list of enabled colliders, which they join and leave through their own OnEnable and
 * OnDisable, and answers casts by trying them in turn. Step compares the listed colliders
 * pairwise, then matches the pairs found against those kept from the previous Step to choose
 * enter, stay or exit. Overlap does the geometry: bounding spheres first, then a test for the two
 * shapes. Contact callbacks run only after the whole scan, so they cannot change the collider list
 * while Step is walking it.
 */
using System.Numerics;

namespace Korvane.Engine;

/// <summary>Ray casts against the enabled colliders, and the once-a-frame contact step.</summary>
public static class Physics
{
    /// <summary>The layer that casts skip by default.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private static readonly List<Collider> t_colliders = [];
    /// <summary>
    /// Pairs found by the last Step, lower Id first; the next Step needs them to tell Enter from
    /// Stay and to find exits.
    /// </summary>
    private static List<(Collider A, Collider B)> t_touching = [];

    /// <summary>The nearest hit within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        var found = false;
        foreach (var collider in t_colliders)
        {
            // The strict comparison keeps the earlier-registered collider when two hits are
            // equally far.
            if (Casts(collider, layerMask) && collider.Raycast(ray, maxDistance, out var candidate) && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Writes every hit (unsorted, at most the buffer's length) into <paramref name="results"/>; returns how many.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        var count = 0;
        foreach (var collider in t_colliders)
        {
            if (count == results.Length)
            {
                break;
            }
            if (Casts(collider, layerMask) && collider.Raycast(ray, maxDistance, out var hit))
            {
                results[count++] = hit;
            }
        }
        return count;
    }

    internal static void Register(Collider collider)
    {
        if (!t_colliders.Contains(collider))
        {
            t_colliders.Add(collider);
        }
    }

    internal static void Unregister(Collider collider) => t_colliders.Remove(collider);

    /// <summary>The loop's contact step: enter, stay and exit callbacks for pairs that overlap.</summary>
    internal static void Step()
    {
        // Leftover pairs still need a pass when fewer than two colliders remain, or their exit
        // callbacks would be lost.
        if (t_colliders.Count < 2 && t_touching.Count == 0)
        {
            return;
        }
        // Lists keep the callbacks in a fixed order: pairs as found, colliders in order of enabling.
        var now = new List<(Collider A, Collider B)>();
        for (var i = 0; i < t_colliders.Count; i++)
        {
            for (var j = i + 1; j < t_colliders.Count; j++)
            {
                var a = t_colliders[i];
                var b = t_colliders[j];
                if (a.GameObject != b.GameObject && Overlap.Test(a, b))
                {
                    // Ordering by Id makes the tuple the same each frame; re-enabling a collider
                    // moves it to the list's end, and a flipped pair would read as an exit plus an
                    // enter.
                    now.Add(a.Id < b.Id ? (a, b) : (b, a));
                }
            }
        }
        var before = t_touching.ToHashSet();
        var after = now.ToHashSet();
        foreach (var pair in now)
        {
            Report(pair, before.Contains(pair) ? ContactPhase.Stay : ContactPhase.Enter);
        }
        foreach (var pair in t_touching)
        {
            if (!after.Contains(pair))
            {
                Report(pair, ContactPhase.Exit);
            }
        }
        t_touching = now;
    }

    internal static void Reset()
    {
        t_colliders.Clear();
        t_touching = [];
    }

    /// <summary>
    /// Layer 3 tests the mask bit worth 8; the default mask clears the bit worth 4, so layer 2 is
    /// skipped.
    /// </summary>
    private static bool Casts(Collider collider, int layerMask)
        => collider.IsActiveAndEnabled && (layerMask & (1 << collider.GameObject.Layer)) != 0;

    private static void Report((Collider A, Collider B) pair, ContactPhase phase)
    {
        var trigger = pair.A.IsTrigger || pair.B.IsTrigger;
        Deliver(pair.A.GameObject, pair.B, phase, trigger);
        Deliver(pair.B.GameObject, pair.A, phase, trigger);
    }

    private static void Deliver(GameObject target, Collider other, ContactPhase phase, bool trigger)
    {
        // Checked on each delivery, since a callback for the first object may have destroyed the
        // second.
        if (!target.IsAlive())
        {
            return;
        }
        // Iterates a copy so that callbacks may add or remove components.
        foreach (var component in target.Components.ToArray())
        {
            // Disabled components still get Exit, so one that saw Enter can undo its state after
            // being turned off.
            if (component.IsActiveAndEnabled || phase == ContactPhase.Exit)
            {
                component.RunContact(other, phase, trigger);
            }
        }
    }

    /// <summary>Shape-against-shape overlap tests.</summary>
    private static class Overlap
    {
        public static bool Test(Collider a, Collider b)
        {
            var (ca, ra) = a.BoundingSphere();
            var (cb, rb) = b.BoundingSphere();
            // Spheres that just touch pass, and for two sphere colliders this check is already
            // exact.
            if (Vector3.DistanceSquared(ca, cb) > (ra + rb) * (ra + rb))
            {
                return false;
            }
            return (a, b) switch
            {
                (SphereCollider, SphereCollider) => true,
                (SphereCollider s, BoxCollider box) => SphereBox(s, box),
                (BoxCollider box, SphereCollider s) => SphereBox(s, box),
                (BoxCollider x, BoxCollider y) => BoxBox(x, y),
                _ => false,
            };
        }

        private static bool SphereBox(SphereCollider sphere, BoxCollider box)
        {
            var local = Vector3.Transform(sphere.WorldCenter - box.WorldCenter, Quaternion.Inverse(box.WorldRotation));
            var half = box.WorldHalfSize;
            // The clamped centre is the box point nearest the sphere: centre (2, 0, 0) and half
            // size 0.5 give (0.5, 0, 0), 1.5 away, so a radius of 1.5 or more overlaps.
            var closest = Vector3.Clamp(local, -half, half);
            var radius = sphere.WorldRadius;
            return Vector3.DistanceSquared(local, closest) <= radius * radius;
        }

        // Separating axes: the three face normals of each box and their nine cross products.
        private static bool BoxBox(BoxCollider a, BoxCollider b)
        {
            var axesA = Axes(a.WorldRotation);
            var axesB = Axes(b.WorldRotation);
            var halfA = a.WorldHalfSize;
            var halfB = b.WorldHalfSize;
            var offset = b.WorldCenter - a.WorldCenter;
            var candidates = new List<Vector3>(15);
            candidates.AddRange(axesA);
            candidates.AddRange(axesB);
            foreach (var x in axesA)
            {
                foreach (var y in axesB)
                {
                    var cross = Vector3.Cross(x, y);
                    // Parallel edges give a near-zero cross product that cannot be normalised
                    // reliably; the face normals already cover that case.
                    if (cross.LengthSquared() > 1e-8f)
                    {
                        candidates.Add(Vector3.Normalize(cross));
                    }
                }
            }
            foreach (var axis in candidates)
            {
                var reachA = Reach(axesA, halfA, axis);
                var reachB = Reach(axesB, halfB, axis);
                // One axis with a gap proves the boxes apart: aligned unit boxes 1.2 apart along X
                // reach 0.5 + 0.5 = 1, less than 1.2.
                if (MathF.Abs(Vector3.Dot(offset, axis)) > reachA + reachB)
                {
                    return false;
                }
            }
            return true;
        }

        private static Vector3[] Axes(Quaternion rotation)
            => [Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation)];

        /// <summary>
        /// Half the length of the box's shadow on a unit axis; half size 0.5 turned 45 degrees
        /// about Z reaches about 0.707 along X.
        /// </summary>
        private static float Reach(Vector3[] axes, Vector3 half, Vector3 axis)
            => half.X * MathF.Abs(Vector3.Dot(axes[0], axis)) + half.Y * MathF.Abs(Vector3.Dot(axes[1], axis)) + half.Z * MathF.Abs(Vector3.Dot(axes[2], axis));
    }
}
