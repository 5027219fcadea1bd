/*
 * Writes a message into an optional text and switches an optional root object on or off, with
 * Awake calling Hide so that a root assigned by then stays unseen until Show.
 */
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Battle.UI;

/// <summary>The one-line message box above the player's panel; starts hidden.</summary>
public sealed class PlayerInfoView : Component
{
    private GameObject? _root;
    private Text? _text;

    internal GameObject? Root { get => _root; set => _root = value; }

    internal Text? Text { get => _text; set => _text = value; }

    public void Show(string text)
    {
        if (_text is not null)
        {
            _text.Value = text;
        }

        _root?.SetActive(true);
    }

    public void Hide() => _root?.SetActive(false);

    protected override void Awake() => Hide();
}
