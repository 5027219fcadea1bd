using System.Numerics;
using Korvane.Engine;
using Korvane.Shell;

namespace Korvane.Battle.UI;

/// <summary>Makes the battle's short-lived effects from their templates; each effect removes itself.</summary>
public sealed class EffectViewPresenter : BattleUIPresenter
{
    public enum EEffect
    {
        None = -1,
        Hit = 0,
        NormalAttack = 1,
        Slash = 2,
        Stream = 3,
        Block = 4,
        Heal = 5,
        PowerCharge = 6,
        HighTension = 7,
        Senko = 8,
        KaminoIkari = 9,
        Shuuen = 10,
        DamageNum = 11,
        HealNum = 12,
        EnemySkill = 13,
        DrainKiss = 14,
    }

    private List<GameObject?>? _effectTemplates;

    internal List<GameObject?>? EffectTemplates { get => _effectTemplates; set => _effectTemplates = value; }

    /// <summary>
    /// A copy of the effect's template under this presenter, moved to <paramref name="position"/>
    /// (world units) unless that is the origin; none when the effect has no template or the
    /// template lacks <typeparamref name="T"/>.
    /// </summary>
    public T? PlayEffect<T>(Vector3 position, EEffect effect)
        where T : EffectView
        => EffectSpawner.Play<T>(_effectTemplates, (int)effect, Transform, position);
}
