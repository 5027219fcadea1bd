using Korvane.Engine;
using R3;

namespace Korvane.Battle;

/// <summary>
/// A combatant of a battle, player or enemy. Every stat is a reactive value, so the turn engine,
/// the actions and the views read and observe the same numbers.
/// </summary>
public class Actor : Component
{
    private bool _isEnemy = true;
    private string _name = string.Empty;
    private ReactiveProperty<long> _lv = new(1);
    private ReactiveProperty<long> _hp = new(1);
    private ReactiveProperty<long> _maxHp = new(1);
    private ReactiveProperty<long> _mp = new(1);
    private ReactiveProperty<long> _maxMp = new(1);
    private ReactiveProperty<double> _attack = new(1.0);
    private ReactiveProperty<double> _guard = new(1.0);
    private ReactiveProperty<double> _speed = new(1.0);

    public bool IsEnemy { get => _isEnemy; set => _isEnemy = value; }

    /// <summary>The combatant's name in the action lines; not the object's name, which the engine keeps.</summary>
    public new string Name { get => _name; set => _name = value; }

    public ReactiveProperty<long> Lv { get => _lv; set => _lv = value; }

    public ReactiveProperty<long> Hp { get => _hp; set => _hp = value; }

    public ReactiveProperty<long> MaxHp { get => _maxHp; set => _maxHp = value; }

    public ReactiveProperty<long> Mp { get => _mp; set => _mp = value; }

    public ReactiveProperty<long> MaxMp { get => _maxMp; set => _maxMp = value; }

    /// <summary>The largest damage of one plain hit before the random spread.</summary>
    public ReactiveProperty<double> Attack { get => _attack; set => _attack = value; }

    /// <summary>Damage reduction; only the player's counts.</summary>
    public ReactiveProperty<double> Guard { get => _guard; set => _guard = value; }

    /// <summary>The turn-order key: the fastest acts first.</summary>
    public ReactiveProperty<double> Speed { get => _speed; set => _speed = value; }

    /// <summary>The player's command for the coming action: −1 for a plain attack, else a skill type. Enemies never set it.</summary>
    public int LastCommand { get; set; }

    public bool IsDead => _hp.Value <= 0;

    /// <summary>Still in the fight: its object lives and it has hit points left.</summary>
    public bool IsStanding => IsAlive() && !IsDead;

    /// <summary>Takes a hit and returns the damage actually applied; the base applies nothing.</summary>
    public virtual long OnDamage(long value) => value;

    /// <summary>Adds to the hit points, kept between 0 and <see cref="MaxHp"/>.</summary>
    public void AddHP(long add) => _hp.Value = Clamp(_hp.Value + add, _maxHp.Value);

    /// <summary>Adds to the magic points, kept between 0 and <see cref="MaxMp"/>.</summary>
    public void AddMP(long add) => _mp.Value = Clamp(_mp.Value + add, _maxMp.Value);

    // Floor first, then the cap, so a maximum below 0 wins over the floor.
    private static long Clamp(long value, long max)
    {
        if (value < 0)
        {
            value = 0;
        }

        return value > max ? max : value;
    }
}
