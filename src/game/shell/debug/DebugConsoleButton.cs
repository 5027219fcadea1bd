/*
 * Runs a stored callback when pressed and hides itself once the object it was set up for is gone.
 * Bind has to come before Setup, because Setup writes the label and colour only into widgets that
 * are already there.
 */
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Shell;

/// <summary>One debug button of the overlay, tied to an object whose lifetime it follows.</summary>
public sealed class DebugConsoleButton : Component
{
    private Text? _buttonText;
    private Image? _buttonImage;
    private GameObject? _targetObject;
    private Action<DebugConsoleButton>? onPushButtonAction;

    public Text? ButtonText => _buttonText;

    public Image? ButtonImage => _buttonImage;

    public void Setup(GameObject? targetObject, string buttonText, Action<DebugConsoleButton>? onPushButton)
    {
        _targetObject = targetObject;
        onPushButtonAction = onPushButton;
        if (_buttonText is not null)
        {
            _buttonText.Value = buttonText;
        }

        if (_buttonImage is not null)
        {
            _buttonImage.Color = Color.White;
        }
    }

    public void OnPushButton() => onPushButtonAction?.Invoke(this);

    internal void Bind(Text? buttonText, Image? buttonImage)
    {
        _buttonText = buttonText;
        _buttonImage = buttonImage;
    }

    protected override void LateUpdate()
    {
        // A destroyed object can still be held by a non-null reference, so IsAlive is asked as
        // well. A button set up without a target is not hidden here.
        if (_targetObject is not null && !_targetObject.IsAlive())
        {
            _targetObject = null;
            GameObject.SetActive(false);
        }
    }
}
