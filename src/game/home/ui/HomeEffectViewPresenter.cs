using System.Numerics;
using Korvane.Engine;
using Korvane.Shell;

namespace Korvane.Home.UI;

/// <summary>Makes the short-lived effects of Home from their templates, under its own object.</summary>
public sealed class HomeEffectViewPresenter : UIPresenter
{
    public enum EEffect
    {
        None = -1,
        LvUp = 0,
        EXPNum = 1,
    }

    private List<GameObject?> _effectTemplates = [];

    /// <summary>The templates, position n for the effect of value n.</summary>
    public List<GameObject?> EffectTemplates { get => _effectTemplates; internal set => _effectTemplates = value; }

    /// <summary>A copy of the effect's template at <paramref name="position"/> (in world space; the zero vector keeps the template's place), as its component <typeparamref name="T"/>; none without a template or that component.</summary>
    public T? PlayEffect<T>(Vector3 position, EEffect effect) where T : Component
        => EffectSpawner.Play<T>(_effectTemplates, (int)effect, Transform, position);
}
