using System.Numerics;
using R3;

namespace Korvane.Engine.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/>. Every change of the value, by click or by
/// code, is sent on <see cref="OnValueChanged"/>; the optional <see cref="Checkmark"/> is drawn
/// only while the toggle is on.
/// </summary>
public sealed class Toggle : Component, IPointerHandler
{
    private readonly Subject<bool> _onValueChanged = new();
    private bool _isOn;
    private Graphic? _checkmark;

    /// <summary>The value; a change is sent.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            _onValueChanged.OnNext(value);
        }
    }

    /// <summary>Whether a click flips the value.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the on state; enabled exactly while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowState();
        }
    }

    /// <summary>The new value, after every change.</summary>
    public Observable<bool> OnValueChanged => _onValueChanged;

    bool IPointerHandler.CanPress => IsActiveAndEnabled && Interactable && UiTree.GroupsAllowInteraction(GameObject);

    /// <summary>Sets the value without sending it, for showing a stored setting.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    void IPointerHandler.OnPointerPress(Vector2 position)
    {
    }

    void IPointerHandler.OnPointerDrag(Vector2 position)
    {
    }

    void IPointerHandler.OnPointerRelease(Vector2 position, bool over)
    {
        if (over && ((IPointerHandler)this).CanPress)
        {
            IsOn = !_isOn;
        }
    }

    void IPointerHandler.OnPointerCancel()
    {
    }

    // Completed, not disposed: subscribing to or setting a destroyed control stays harmless.
    protected override void OnDestroy() => _onValueChanged.OnCompleted();

    private void ShowState()
    {
        if (_checkmark is not null && _checkmark.IsAlive())
        {
            _checkmark.Enabled = _isOn;
        }
    }
}
