namespace Korvane.Engine;

/// <summary>A tween of one eased number handed to a setter.</summary>
internal sealed class ValueTween(float duration, Ease ease, Action<float> setter) : Tween
{
    public override float Duration { get; } = MathF.Max(0f, duration);

    private protected override void Apply(float time)
    {
        var t = Duration <= 0f ? 1f : time / Duration;
        setter(EaseCurves.Evaluate(ease, t));
    }
}
