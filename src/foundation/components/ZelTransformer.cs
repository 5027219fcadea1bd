using System.Numerics;
using Korvane.Engine;

namespace Zel;

/// <summary>Moves, turns and scales its object at a constant rate, per second of game time or per
/// frame.</summary>
public sealed class ZelTransformer : Component
{
    // Below this squared length a rate counts as zero and its step is skipped.
    private const float ZeroSquaredLength = 1e-10f;

    private Vector3 _addPosition;
    private Vector3 _addRotation;
    private Vector3 _addScale;
    private bool _useDeltaTime = true;

    /// <summary>World-space displacement per step.</summary>
    public Vector3 AddPosition { get => _addPosition; set => _addPosition = value; }

    /// <summary>Turn per step: Euler angles in degrees about the object's own axes.</summary>
    public Vector3 AddRotation { get => _addRotation; set => _addRotation = value; }

    /// <summary>Change of the local scale per step.</summary>
    public Vector3 AddScale { get => _addScale; set => _addScale = value; }

    /// <summary>True: a step is one second of game time; false: a step is one frame.</summary>
    public bool UseDeltaTime { get => _useDeltaTime; set => _useDeltaTime = value; }

    protected override void Update()
    {
        var factor = _useDeltaTime ? Time.DeltaTime : 1f;
        if (!IsZero(_addPosition))
        {
            Transform.Position += _addPosition * factor;
        }

        if (!IsZero(_addRotation))
        {
            var turn = _addRotation * (factor * MathF.PI / 180f);
            Transform.LocalRotation *= Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z);
        }

        if (!IsZero(_addScale))
        {
            Transform.LocalScale += _addScale * factor;
        }
    }

    private static bool IsZero(Vector3 v) => v.LengthSquared() < ZeroSquaredLength;
}
