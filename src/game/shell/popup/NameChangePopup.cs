namespace Korvane.Shell;

/// <summary>The popup in which the player types a new name; Home reads and wires it.</summary>
public sealed class NameChangePopup : Popup
{
    private UIInputField? _inputField;

    public UIInputField? InputField => _inputField;

    internal void BindContent(UIInputField inputField) => _inputField = inputField;
}
