using System.Numerics;
using Korvane.Engine;

namespace Zel;

/// <summary>
/// Ray casts into one shared buffer of hits: every cast overwrites it, so a returned reference
/// always shows the newest cast's results.
/// </summary>
public static class ZelRaycastUtility
{
    public const int t_maxRaycastHit = 32;

    public static readonly RaycastHit[] t_raycastHits = new RaycastHit[t_maxRaycastHit];

    public static ref RaycastHit Raycast(Vector3 origin, Vector3 direction, out bool onHit)
        => ref Raycast(origin, direction, out onHit, float.PositiveInfinity, Physics.DefaultRaycastLayers);

    public static ref RaycastHit Raycast(Vector3 origin, Vector3 direction, out bool onHit, float maxDistance)
        => ref Raycast(origin, direction, out onHit, maxDistance, Physics.DefaultRaycastLayers);

    /// <summary>Writes the nearest hit into entry 0 of <see cref="t_raycastHits"/> and returns that entry.</summary>
    public static ref RaycastHit Raycast(Vector3 origin, Vector3 direction, out bool onHit, float maxDistance, int layerMask)
    {
        onHit = Physics.Raycast(new Ray(origin, direction), out t_raycastHits[0], maxDistance, layerMask);
        return ref t_raycastHits[0];
    }

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, out int hitCount)
        => RaycastAll(origin, direction, out hitCount, float.PositiveInfinity, Physics.DefaultRaycastLayers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, out int hitCount, float maxDistance)
        => RaycastAll(origin, direction, out hitCount, maxDistance, Physics.DefaultRaycastLayers);

    /// <summary>Every hit of the ray, at most 32, in the shared buffer nearest first; the entries
    /// after the last hit keep what earlier casts left, with the largest distance.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, out int hitCount, float maxDistance, int layerMask)
    {
        for (var i = 0; i < t_raycastHits.Length; i++)
        {
            t_raycastHits[i].Distance = float.MaxValue;
        }

        hitCount = Physics.RaycastNonAlloc(new Ray(origin, direction), t_raycastHits, maxDistance, layerMask);
        Array.Sort(t_raycastHits, static (a, b) => a.Distance.CompareTo(b.Distance));
        return t_raycastHits;
    }
}
