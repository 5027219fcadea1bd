using System.Collections;
using System.Numerics;
using Korvane.Engine;
using R3;

namespace Korvane.Shell;

/// <summary>
/// A pin sweeping back and forth over a row of fields; every frame it publishes the value of the
/// field under the pin, whether or not the pin is moving.
/// </summary>
public sealed class HorizontalRouletteView : Component
{
    private GameObject? _pin;
    private RectTransform? _rouletteTotalSizeRect;
    private List<HorizontalRouletteElement> _elements = [];
    private float _pinMoveLength = 500f;
    private Routine? _moveRoutine;

    public ReactiveProperty<float> CurrentValue { get; set; } = new(0f);

    public GameObject? Pin => _pin;

    public float PinMoveLength => _pinMoveLength;

    public bool IsSweeping => _moveRoutine is not null;

    public void StartRoulette()
    {
        StopRoulette();
        _moveRoutine = StartRoutine(RoutineRoulette());
    }

    public void StopRoulette()
    {
        if (_moveRoutine is null)
        {
            return;
        }

        StopRoutine(_moveRoutine);
        _moveRoutine = null;
    }

    /// <summary>
    /// The value of the first field, from the left, whose right edge is at or beyond the pin; a
    /// pin on a border takes the left field, one right of the row 0.
    /// </summary>
    public float GetResult()
    {
        if (_pin is null || _rouletteTotalSizeRect is null)
        {
            return 0f;
        }

        var total = _rouletteTotalSizeRect.Size.X;
        var position = _pin.Transform.LocalPosition.X + (total * 0.5f);
        var sum = 0f;
        foreach (var element in _elements)
        {
            sum += element.SizeRect?.Size.X ?? 0f;
            if (sum >= position)
            {
                return element.Value;
            }
        }

        return 0f;
    }

    internal void Setup(GameObject pin, RectTransform totalSizeRect, List<HorizontalRouletteElement> elements, float pinMoveLength = 500f)
    {
        _pin = pin;
        _rouletteTotalSizeRect = totalSizeRect;
        _elements = elements;
        _pinMoveLength = pinMoveLength;
    }

    // After the frame's routines have moved the pin, so the value shown beside the pin, and the
    // one a click in the next frame reads, is that of the field the pin is drawn over.
    protected override void LateUpdate() => CurrentValue.Value = GetResult();

    protected override void OnDisable() => _moveRoutine = null;

    protected override void OnDestroy() => CurrentValue.Dispose();

    private IEnumerator RoutineRoulette()
    {
        var t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            if (_pin is not null)
            {
                var position = _pin.Transform.LocalPosition;
                _pin.Transform.LocalPosition = new Vector3(_pinMoveLength * MathF.Sin(MathF.PI * t), position.Y, position.Z);
            }

            yield return null;
        }
    }
}
