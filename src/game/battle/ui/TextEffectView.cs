using Korvane.Engine.UI;

namespace Korvane.Battle.UI;

/// <summary>An effect that shows a number or a short text.</summary>
public sealed class TextEffectView : EffectView
{
    private Text? _text;

    public Text? Text { get => _text; internal set => _text = value; }
}
