using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Battle.UI;

/// <summary>The banner that opens a quest; its "In" animation also takes it away again.</summary>
public sealed class ReadyView : Component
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
