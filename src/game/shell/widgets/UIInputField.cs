using Korvane.Engine.UI;

namespace Korvane.Shell;

/// <summary>A thin wrapper of the engine's text input field.</summary>
public sealed class UIInputField : UIBasic
{
    private InputField? _inputField;

    public InputField? InputField => _inputField;

    internal void Bind(InputField inputField) => _inputField = inputField;
}
