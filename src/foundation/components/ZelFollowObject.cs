using Korvane.Engine;

namespace Zel;

/// <summary>Copies another object's placement every frame, after every component's update.</summary>
public sealed class ZelFollowObject : Component
{
    private Transform? _target;
    private bool _followPosition = true;
    private bool _followRotation;
    private bool _followLocalScale;

    /// <summary>The object followed; nothing is copied while it is none.</summary>
    public Transform? Target { get => _target; set => _target = value; }

    /// <summary>Copy the world position (on by default).</summary>
    public bool FollowPosition { get => _followPosition; set => _followPosition = value; }

    /// <summary>Copy the world rotation.</summary>
    public bool FollowRotation { get => _followRotation; set => _followRotation = value; }

    /// <summary>Copy the local scale.</summary>
    public bool FollowLocalScale { get => _followLocalScale; set => _followLocalScale = value; }

    protected override void LateUpdate()
    {
        if (_target is null || !_target.GameObject.IsAlive())
        {
            return;
        }

        if (_followPosition)
        {
            Transform.Position = _target.Position;
        }

        if (_followRotation)
        {
            Transform.Rotation = _target.Rotation;
        }

        if (_followLocalScale)
        {
            Transform.LocalScale = _target.LocalScale;
        }
    }
}
