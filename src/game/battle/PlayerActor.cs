using Korvane.Data;
using R3;

namespace Korvane.Battle;

/// <summary>The player's combatant: the three lasting skill states and the guarded damage.</summary>
public sealed class PlayerActor : Actor
{
    private readonly Subject<PlayerActor> _onDamage = new();

    /// <summary>Block is active: incoming damage is halved.</summary>
    public ReactiveProperty<bool> IsSkillBlock { get; } = new(false);

    /// <summary>A power charge is stored: the next action's damage base is tripled.</summary>
    public ReactiveProperty<bool> IsPowerCharge { get; } = new(false);

    /// <summary>High tension is active: every later action's damage base is raised by a quarter.</summary>
    public ReactiveProperty<bool> IsHighTension { get; } = new(false);

    /// <summary>Publishes the player each time it is about to take damage.</summary>
    public Observable<PlayerActor> OnPlayerDamage => _onDamage;

    public double PowerChargeAttackRate => 3.0;

    public double HighTensionAttackRate => 1.25;

    /// <summary>
    /// Guards the damage, halves it under Block and applies it. A guard so high that the guarded
    /// damage turns negative heals: that is a rule of the game, kept as it is.
    /// </summary>
    public override long OnDamage(long value)
    {
        _onDamage.OnNext(this);
        var damage = CharacterParamCalculator.CalcGuardedDamage(value, Guard.Value);
        if (IsSkillBlock.Value)
        {
            damage = (long)(damage * 0.5);
        }

        AddHP(-damage);
        return damage;
    }

    protected override void OnDestroy() => _onDamage.Dispose();
}
