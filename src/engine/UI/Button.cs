using System.Numerics;
using R3;

namespace Korvane.Engine.UI;

/// <summary>
/// A pressable control over its object's rectangle. A press sends <see cref="OnPointerDown"/>;
/// the release sends <see cref="OnPointerUp"/>, then <see cref="OnClick"/> when the pointer is
/// still over the button. A press that is taken away — the button hidden, disabled or made
/// non-interactable (also through a canvas group), or a list starting to scroll — sends
/// <see cref="OnPointerUp"/> at once and no click. Events arrive in the UI phase of the frame,
/// after the updates.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    private readonly Subject<Unit> _onClick = new();
    private readonly Subject<Unit> _onPointerDown = new();
    private readonly Subject<Unit> _onPointerUp = new();
    private bool _interactable = true;
    private bool _pressed;

    /// <summary>Whether the button reacts. Turning it off while pressed cancels the press.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                UiRuntime.CancelPress(this);
            }
        }
    }

    /// <summary>The graphic shaded while the button is held down, usually its background.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Whether the button is held down now.</summary>
    public bool IsPressed => _pressed;

    /// <summary>A press released over the button while it can be pressed.</summary>
    public Observable<Unit> OnClick => _onClick;

    /// <summary>The button is pressed.</summary>
    public Observable<Unit> OnPointerDown => _onPointerDown;

    /// <summary>A press ends: released, or taken away; always after <see cref="OnPointerDown"/>, once.</summary>
    public Observable<Unit> OnPointerUp => _onPointerUp;

    bool IPointerHandler.CanPress => IsActiveAndEnabled && _interactable && UiTree.GroupsAllowInteraction(GameObject);

    void IPointerHandler.OnPointerPress(Vector2 position)
    {
        SetPressed(true);
        _onPointerDown.OnNext(Unit.Default);
    }

    void IPointerHandler.OnPointerDrag(Vector2 position)
    {
    }

    void IPointerHandler.OnPointerRelease(Vector2 position, bool over)
    {
        SetPressed(false);
        _onPointerUp.OnNext(Unit.Default);
        if (over && ((IPointerHandler)this).CanPress)
        {
            _onClick.OnNext(Unit.Default);
        }
    }

    void IPointerHandler.OnPointerCancel()
    {
        SetPressed(false);
        _onPointerUp.OnNext(Unit.Default);
    }

    protected override void OnDisable() => UiRuntime.CancelPress(this);

    // Completed, not disposed: subscribing to or setting a destroyed control stays harmless.
    protected override void OnDestroy()
    {
        _onClick.OnCompleted();
        _onPointerDown.OnCompleted();
        _onPointerUp.OnCompleted();
    }

    private void SetPressed(bool pressed)
    {
        _pressed = pressed;
        if (TargetGraphic is not null)
        {
            TargetGraphic.Pressed = pressed;
        }
    }
}
