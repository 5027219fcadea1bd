/*
 * Plays the "In" state and switches the root on when Show is called, skipping whichever reference
 * is missing; it exposes the back button but does not handle its clicks, which is left to the code
 * holding the view.
 */
using Korvane.Engine;
using Korvane.Shell;

namespace Korvane.Battle.UI;

/// <summary>The result of a lost quest, with its way back; passive.</summary>
public sealed class ResultViewLose : Component
{
    public const string InState = "In";

    private Animator? _animator;
    private GameObject? _root;
    private UIBasicButton? _backButton;

    public UIBasicButton? BackButton { get => _backButton; internal set => _backButton = value; }

    internal Animator? Animator { get => _animator; set => _animator = value; }

    internal GameObject? Root { get => _root; set => _root = value; }

    public void Show()
    {
        _animator?.Play(InState, 0, 0f);
        _root?.SetActive(true);
    }
}
