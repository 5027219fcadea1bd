using System.Numerics;
using R3;

namespace Korvane.Engine.UI;

/// <summary>
/// A horizontal value picker: pressing or dragging over its rectangle sets the value by the
/// pointer's position from the left (minimum) to the right (maximum) edge. The value is kept
/// between the minimum and maximum (rounded when <see cref="WholeNumbers"/> is set); every change
/// is sent on <see cref="OnValueChanged"/>, and <see cref="Fill"/>'s fill amount follows the
/// value's position in the range.
/// </summary>
public sealed class Slider : Component, IPointerHandler
{
    private readonly Subject<float> _onValueChanged = new();
    private float _value;
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private Image? _fill;

    /// <summary>The value, kept in range; a change is sent.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value at the left edge. 0 by default.</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value at the right edge. 1 by default.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Whether the value is rounded to a whole number.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Whether the pointer moves the value.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The value's place in the range, 0 at the minimum and 1 at the maximum.</summary>
    public float NormalizedValue => _maxValue > _minValue ? (_value - _minValue) / (_maxValue - _minValue) : 0f;

    /// <summary>The bar that shows the value through its fill amount (give it a horizontal fill).</summary>
    public Image? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            ShowValue();
        }
    }

    /// <summary>The new value, after every change.</summary>
    public Observable<float> OnValueChanged => _onValueChanged;

    bool IPointerHandler.CanPress => IsActiveAndEnabled && Interactable && UiTree.GroupsAllowInteraction(GameObject);

    /// <summary>Sets the value (kept in range) without sending it.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    void IPointerHandler.OnPointerPress(Vector2 position) => SetFromPointer(position);

    void IPointerHandler.OnPointerDrag(Vector2 position)
    {
        if (((IPointerHandler)this).CanPress)
        {
            SetFromPointer(position);
        }
    }

    void IPointerHandler.OnPointerRelease(Vector2 position, bool over)
    {
    }

    void IPointerHandler.OnPointerCancel()
    {
    }

    // Completed, not disposed: subscribing to or setting a destroyed control stays harmless.
    protected override void OnDestroy() => _onValueChanged.OnCompleted();

    private void SetFromPointer(Vector2 position)
    {
        if (RectTransform is not { } rectTransform)
        {
            return;
        }

        var rect = rectTransform.WorldRect;
        var t = rect.Width > 0f ? Math.Clamp((position.X - rect.X) / rect.Width, 0f, 1f) : 0f;
        Set(_minValue + (t * (_maxValue - _minValue)), notify: true);
    }

    private void Set(float value, bool notify)
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var clamped = Math.Clamp(value, low, high);
        if (_wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        var changed = clamped != _value;
        _value = clamped;
        ShowValue();
        if (changed && notify)
        {
            _onValueChanged.OnNext(clamped);
        }
    }

    private void ShowValue()
    {
        if (_fill is not null && _fill.IsAlive())
        {
            _fill.FillAmount = NormalizedValue;
        }
    }
}
