using Korvane.Engine;

namespace Korvane.Shell;

/// <summary>One scenery behind the screens; its animator fades it in and out with the bool "IsIn".</summary>
public sealed class BackGround : Component
{
    public const string IsInParameter = "IsIn";

    private Animator? _animator;

    /// <summary>Set in the scene; may be none, and then showing and hiding do nothing.</summary>
    public Animator? Animator { get => _animator; set => _animator = value; }

    public void Show() => _animator?.SetBool(IsInParameter, true);

    public void Hide() => _animator?.SetBool(IsInParameter, false);
}
