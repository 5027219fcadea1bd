using Korvane.Engine;
using Korvane.Shell;
using Zel;

namespace Korvane.Battle.UI;

/// <summary>The battle's skill list, sliding in and out through its animator's bool "IsShow"; passive.</summary>
public sealed class SkillSelectView : Component
{
    public const string IsShowParameter = "IsShow";

    private GameObject? _elementTemplate;
    private Transform? _elementRoot;
    private Animator? _animator;
    private UIBasicButton? _backGroundButton;

    public UIBasicButton? BackGroundButton { get => _backGroundButton; internal set => _backGroundButton = value; }

    internal GameObject? ElementTemplate { get => _elementTemplate; set => _elementTemplate = value; }

    internal Transform? ElementRoot { get => _elementRoot; set => _elementRoot = value; }

    internal Animator? Animator { get => _animator; set => _animator = value; }

    public void Show() => _animator?.SetBool(IsShowParameter, true);

    public void Hide() => _animator?.SetBool(IsShowParameter, false);

    /// <summary>A new row under the row parent, after the rows made before; none without a template or a parent.</summary>
    public SkillSelectViewElememt? CreateElement()
        => _elementRoot is null ? null : ZelObjectUtility.InstantiateGetComponent<SkillSelectViewElememt>(_elementTemplate, _elementRoot);
}
