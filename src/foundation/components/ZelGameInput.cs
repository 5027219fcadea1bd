using Korvane.Engine;

namespace Zel;

/// <summary>
/// A twelve-button state table with press, hold and release phases. It reads no device: a
/// derived class or another component feeds it through <see cref="UpdateButtonState"/>.
/// </summary>
public class ZelGameInput : Component
{
    public enum eButton
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
        Button1 = 4,
        Button2 = 5,
        Button3 = 6,
        Button4 = 7,
        Button5 = 8,
        Button6 = 9,
        Button7 = 10,
        Button8 = 11,
        Max = 12,
    }

    public enum eButtonState
    {
        None = 0,
        Down = 1,
        On = 2,
        Up = 3,
        Max = 4,
    }

    protected eButtonState[] _buttonStates = new eButtonState[(int)eButton.Max];

    protected override void Awake()
    {
        Array.Fill(_buttonStates, eButtonState.None);
    }

    /// <summary>The stored state; <see cref="eButtonState.None"/> for a button outside the table.</summary>
    public virtual eButtonState GetButtonState(eButton button)
        => IsInTable(button) ? _buttonStates[(int)button] : eButtonState.None;

    /// <summary>Pressed in this step.</summary>
    public virtual bool GetButtonDown(eButton button) => GetButtonState(button) == eButtonState.Down;

    /// <summary>Pressed in this step or held.</summary>
    public virtual bool GetButton(eButton button) => GetButtonState(button) is eButtonState.Down or eButtonState.On;

    /// <summary>Held since an earlier step.</summary>
    public virtual bool GetButtonOn(eButton button) => GetButtonState(button) == eButtonState.On;

    /// <summary>Released in this step.</summary>
    public virtual bool GetButtonUp(eButton button) => GetButtonState(button) == eButtonState.Up;

    /// <summary>Stores <paramref name="state"/> unchanged; a button outside the table is ignored.</summary>
    public virtual void SetButtonState(eButton button, eButtonState state)
    {
        if (IsInTable(button))
        {
            _buttonStates[(int)button] = state;
        }
    }

    /// <summary>Advances the button by one step from its raw pressed flag: a press reads Down,
    /// then On while held; a release reads Up, then None.</summary>
    public virtual void UpdateButtonState(eButton button, bool isOn)
    {
        if (!IsInTable(button))
        {
            return;
        }

        var state = _buttonStates[(int)button];
        _buttonStates[(int)button] = state switch
        {
            eButtonState.None => isOn ? eButtonState.Down : eButtonState.None,
            eButtonState.Down or eButtonState.On => isOn ? eButtonState.On : eButtonState.Up,
            eButtonState.Up => isOn ? eButtonState.Down : eButtonState.None,
            _ => state,
        };
    }

    private bool IsInTable(eButton button) => (uint)button < (uint)_buttonStates.Length;
}
