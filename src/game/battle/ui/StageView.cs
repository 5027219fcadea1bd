using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Battle.UI;

/// <summary>The banner with the stage's number.</summary>
public sealed class StageView : Component
{
    public const string InState = "In";
    public const string OutState = "Out";

    private GameObject? _root;
    private Text? _text;
    private Animator? _animator;

    internal GameObject? Root { get => _root; set => _root = value; }

    internal Text? Text { get => _text; set => _text = value; }

    internal Animator? Animator { get => _animator; set => _animator = value; }

    public void Show(string text)
    {
        _root?.SetActive(true);
        _animator?.Play(InState, 0, 0f);
        if (_text is not null)
        {
            _text.Value = text;
        }
    }

    // The root stays shown: the "Out" animation fades it away.
    public void Hide() => _animator?.Play(OutState, 0, 0f);
}
