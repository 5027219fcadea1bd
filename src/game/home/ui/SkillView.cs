using Korvane.Engine;

namespace Korvane.Home.UI;

/// <summary>A list that slides in and out through its animator's bool "IsShow".</summary>
public sealed class SkillView : Component
{
    public const string IsShowParameter = "IsShow";

    private Animator? _animator;

    public Animator? Animator { get => _animator; internal set => _animator = value; }

    public void Show() => _animator?.SetBool(IsShowParameter, true);

    public void Hide() => _animator?.SetBool(IsShowParameter, false);
}
