using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Battle.UI;

/// <summary>A banner across the field: shown with its text as its "In" animation starts.</summary>
public abstract class BannerView : Component
{
    public const string InState = "In";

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
}
