using System.Numerics;

namespace Korvane.Engine;

/// <summary>A half-line from an origin along a direction (normalised on creation).</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(direction);

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
