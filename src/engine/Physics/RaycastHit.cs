/*
 * Carries the result of one cast; in a default value Collider is null, so Transform is null too.
 */
using System.Numerics;

namespace Korvane.Engine;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; set; }

    public Vector3 Normal { get; set; }

    public float Distance { get; set; }

    public Collider? Collider { get; set; }

    public readonly Transform? Transform => Collider?.Transform;
}
