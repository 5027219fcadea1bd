using Korvane.Engine.UI;

namespace Korvane.Home.UI;

/// <summary>An effect that shows a short text, such as the experience a training gave.</summary>
public sealed class HomeTextEffectView : HomeEffectView
{
    private Text? _text;

    public Text? Text { get => _text; internal set => _text = value; }
}
