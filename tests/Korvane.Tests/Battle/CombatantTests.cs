/*
 * Checks the battle's two combatants, PlayerActor and EnemyActor, for the damage, healing, command
 * choice and stat setup they compute. A headless game is booted for each test instance and
 * disposed after it, and it also supplies the scripted random numbers that command draws read.
 * NewPlayer and NewEnemy build actors by hand, without loading a battle scene, so a test sets just
 * the values it is about. Most assertions follow an action directly, with no frame stepped in
 * between, because the actors react within the call.
 */
using Korvane.Battle;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Engine.UI;
using R3;
using Zel;

namespace Korvane.Tests.Battle;

public sealed class CombatantTests : IDisposable
{
    /// <summary>
    /// Levels 2 to 4 are missing on purpose: the test for a missing base row relies on that gap.
    /// The fractions in row 5 show which stats get truncated.
    /// </summary>
    private const string BaseCsv = "Lv,BaseHP,BaseMP,BaseAttack,BaseSpeed\n1,22,10,4,9\n5,33,21,7.5,9.7\n";
    /// <summary>
    /// The ids are what EnemyType is matched against. Id 3 is the second row, so a lookup by row
    /// position instead of by id would fail.
    /// </summary>
    private const string IndividualCsv = "Id,Name,HPRate,MPRate,AttackRate,SpeedRate\n0,スライム,0.5,1,0.6,0.8\n3,はぐれオオカミ,0.9,1.5,1.1,1.4\n";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case gets its own game and
    /// its own queue of random numbers.
    /// </summary>
    private readonly HeadlessGame _game = TestClock.Boot();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Guard takes off 0.75 percent of the hit per point, so 100 damage at guard 100 deals 25, and
    /// at guard 200 it deals 100 - 150 = -50, a heal. Block then halves the result. OnDamage
    /// returns this computed amount even where hp stops at a limit: 500 is returned although only
    /// 100 hp were there to lose.
    /// </summary>
    [Theory]
    [InlineData(0.0, false, 7L, 7L, 93L)]
    [InlineData(0.0, true, 7L, 3L, 97L)]       // 3.5 truncated
    [InlineData(0.0, true, 1L, 0L, 100L)]      // Block swallows a hit of 1 whole
    [InlineData(100.0, false, 100L, 25L, 75L)]
    [InlineData(200.0, false, 100L, -50L, 100L)] // a guard beyond 133 heals, at most to the maximum
    [InlineData(200.0, true, 6L, -1L, 100L)]   // -3 halved is -1: truncated toward zero
    [InlineData(0.0, false, 500L, 500L, 0L)]
    public void The_player_takes_guarded_and_blocked_damage(double guard, bool block, long damage, long dealt, long hpAfter)
    {
        var player = NewPlayer(hp: 100, maxHp: 100);
        player.Guard.Value = guard;
        player.IsSkillBlock.Value = block;

        Assert.Equal(dealt, player.OnDamage(damage));
        Assert.Equal(hpAfter, player.Hp.Value);
    }

    /// <summary>
    /// Subscribers read the hp from before the hit: 50, then 30. The 10 left after the second hit
    /// is never announced.
    /// </summary>
    [Fact]
    public void The_player_is_announced_before_the_hit_changes_its_hp()
    {
        var player = NewPlayer(hp: 50, maxHp: 100);
        var seen = new List<long>();
        player.OnPlayerDamage.Subscribe(p => seen.Add(p.Hp.Value));

        player.OnDamage(20);
        player.OnDamage(20);

        Assert.Equal([50L, 30L], seen);
    }

    /// <summary>
    /// Both gauges go through the same cases: 5 - 10 stops at 0, 5 + 200 stops at 100 and 5 + 3
    /// gives 8. IsDead has to turn true exactly when hp lands on 0.
    /// </summary>
    [Theory]
    [InlineData(5L, -10L, 0L)]
    [InlineData(5L, 200L, 100L)]
    [InlineData(5L, 3L, 8L)]
    public void Hp_and_mp_additions_stay_between_zero_and_the_maximum(long start, long add, long result)
    {
        var player = NewPlayer(hp: start, maxHp: 100);
        player.MaxMp.Value = 100;
        player.Mp.Value = start;

        player.AddHP(add);
        player.AddMP(add);

        Assert.Equal(result, player.Hp.Value);
        Assert.Equal(result, player.Mp.Value);
        Assert.Equal(result <= 0, player.IsDead);
    }

    /// <summary>
    /// Unlike hp, the returned damage is not cut to what was left: 80 comes back from an enemy with
    /// 5 hp. OnDead has no once-only guard, so a subscriber must cope with a further event when a
    /// dead enemy is hit again.
    /// </summary>
    [Fact]
    public void An_enemy_takes_the_whole_hit_and_announces_every_hit_that_leaves_it_dead()
    {
        var enemy = NewEnemy();
        enemy.MaxHp.Value = 10;
        enemy.Hp.Value = 5;
        var deaths = 0;
        enemy.OnDead.Subscribe(_ => deaths++);

        Assert.Equal(80L, enemy.OnDamage(80));
        Assert.Equal(0L, enemy.Hp.Value);
        Assert.Equal(1, deaths);
        Assert.Equal(EnemyActor.DeadState, enemy.Animator!.GetCurrentStateInfo(0).Name);

        enemy.OnDamage(3);
        Assert.Equal(2, deaths);
    }

    [Fact]
    public void A_hit_that_leaves_the_enemy_alive_plays_its_damage_animation()
    {
        var enemy = NewEnemy();
        enemy.MaxHp.Value = 10;
        enemy.Hp.Value = 10;

        enemy.OnDamage(4);

        Assert.Equal(EnemyActor.DamageState, enemy.Animator!.GetCurrentStateInfo(0).Name);
        Assert.False(enemy.IsDead);
    }

    /// <summary>
    /// The draw counts from 1 through the running total of the rates, and the first command whose
    /// total reaches it wins. With rates 0, 3, 1 the totals are 0, 3, 4, so a draw of 3 is still
    /// Rush and 4 is Binta. A rate of 0 is passed over even when it stands first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, 1, EnemyActor.ECommand.NormalAttack, "攻撃")]
    [InlineData(new[] { 1, 1, 1 }, 2, EnemyActor.ECommand.Rush, "ラッシュ")]
    [InlineData(new[] { 0, 3, 1 }, 3, EnemyActor.ECommand.Rush, "ラッシュ")]
    [InlineData(new[] { 0, 3, 1 }, 4, EnemyActor.ECommand.Binta, "百烈ビンタ")]
    public void An_enemy_draws_its_command_by_weight(int[] rates, int draw, EnemyActor.ECommand command, string name)
    {
        var enemy = NewEnemy();
        enemy.CommandParams =
        [
            new() { Command = EnemyActor.ECommand.NormalAttack, Rate = rates[0] },
            new() { Command = EnemyActor.ECommand.Rush, Rate = rates[1] },
            new() { Command = EnemyActor.ECommand.Binta, Rate = rates[2] },
        ];
        // Scripts the next random integer, so it must be queued before SelectCommand draws.
        _game.FakeRandom.EnqueueInts(draw);

        enemy.SelectCommand();

        Assert.Equal(command, enemy.CurrentCommandType);
        Assert.Equal(name, enemy.GetCommandName());
    }

    /// <summary>
    /// A list whose rates sum to 0 and an empty list end alike: CurrentCommand is null and the name
    /// falls back to that of the plain attack. Callers therefore have to accept a null command.
    /// </summary>
    [Fact]
    public void An_enemy_without_usable_commands_attacks_plainly()
    {
        var enemy = NewEnemy();
        enemy.CommandParams = [new() { Command = EnemyActor.ECommand.DrainKiss, Rate = 0 }];
        enemy.SelectCommand();
        Assert.Null(enemy.CurrentCommand);
        Assert.Equal("攻撃", enemy.GetCommandName());

        enemy.CommandParams = [];
        enemy.SelectCommand();
        Assert.Null(enemy.CurrentCommand);
        Assert.Equal("攻撃", enemy.GetCommandName());
    }

    /// <summary>
    /// Hp and mp are truncated to whole numbers, 33 × 0.9 = 29.7 to 29 and 21 × 1.5 = 31.5 to 31,
    /// while attack and speed keep their fractions. Hp starts full. Guard has no column in either
    /// table and stays at 1. The second enemy shows that equal level and type give equal stats.
    /// </summary>
    [Fact]
    public void Setup_takes_the_stats_from_the_level_row_and_the_type_multipliers()
    {
        var first = NewEnemy(lv: 5, type: 3);
        var second = NewEnemy(lv: 5, type: 3);

        first.Setup();
        second.Setup();

        Assert.Equal("はぐれオオカミ", first.Name);
        Assert.Equal((long)(33 * 0.9), first.MaxHp.Value);
        Assert.Equal(first.MaxHp.Value, first.Hp.Value);
        Assert.Equal((long)(21 * 1.5), first.MaxMp.Value);
        Assert.Equal(7.5 * 1.1, first.Attack.Value);
        Assert.Equal(9.7 * 1.4, first.Speed.Value);
        Assert.Equal(1.0, first.Guard.Value);
        Assert.Equal("Lv.5\nはぐれオオカミ", first.NameText!.Value);
        Assert.Equal((first.MaxHp.Value, first.Attack.Value, first.Speed.Value), (second.MaxHp.Value, second.Attack.Value, second.Speed.Value));
    }

    /// <summary>
    /// Both rows are needed before anything is written: level 5 has a base row, yet with the
    /// unknown type 9 even MaxHp and the label stay as they were.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]   // no base row for the level
    [InlineData(5, 9)]   // no individual row for the type
    public void Setup_without_a_row_keeps_the_authored_stats(int lv, int type)
    {
        var enemy = NewEnemy(lv: lv, type: type);
        enemy.Name = "authored";
        enemy.MaxHp.Value = 40;
        enemy.NameText!.Value = "label";

        enemy.Setup();

        Assert.Equal("authored", enemy.Name);
        Assert.Equal(40L, enemy.MaxHp.Value);
        Assert.Equal(1.0, enemy.Attack.Value);
        Assert.Equal("label", enemy.NameText.Value);
    }

    [Fact]
    public void The_hp_gauge_follows_the_hit_points_but_not_a_new_maximum_alone()
    {
        var gauge = new GameObject("Gauge").AddComponent<RecordingGauge>();
        var number = new GameObject("Number", isUi: true).AddComponent<Text>();
        var enemy = NewEnemy(configure: e =>
        {
            e.HpGauge = gauge;
            e.HpGaugeNum = number;
            e.MaxHp.Value = 40;
            e.Hp.Value = 40;
        });
        Assert.Equal(1f, gauge.Current);

        // 10 of 40 is 0.25. The gauge is fed a ratio, so its own maximum stays 1 while the text
        // shows the plain number.
        enemy.Hp.Value = 10;
        Assert.Equal(0.25f, gauge.Current);
        Assert.Equal(1f, gauge.Max);
        Assert.Equal("10", number.Value);

        // The ratio would now be 0.5, but only a change of Hp redraws the gauge. Code that changes
        // both should set MaxHp first.
        enemy.MaxHp.Value = 20;
        Assert.Equal(0.25f, gauge.Current);
    }

    /// <summary>
    /// Guard is zeroed so that a hit lands whole unless the test sets a guard of its own.
    /// </summary>
    private static PlayerActor NewPlayer(long hp, long maxHp)
    {
        var player = new GameObject("Player").AddComponent<PlayerActor>();
        player.MaxHp.Value = maxHp;
        player.Hp.Value = hp;
        player.Guard.Value = 0;
        return player;
    }

    /// <summary>
    /// The object stays inactive until the animator, tables, label and the caller's configure
    /// values are in place, so activation finds them all. Setting them after SetActive would let
    /// the enemy start without them.
    /// </summary>
    private static EnemyActor NewEnemy(int lv = 1, int type = 0, Action<EnemyActor>? configure = null)
    {
        var gameObject = new GameObject("Enemy");
        gameObject.SetActive(false);
        var enemy = gameObject.AddComponent<EnemyActor>();
        var animator = gameObject.AddComponent<Animator>();
        // The states the actor plays need a clip of that name here, or the tests could not read
        // them back from the animator.
        foreach (var state in new[] { EnemyActor.InState, EnemyActor.AttackState, EnemyActor.DamageState, EnemyActor.DeadState })
        {
            animator.AddClip(new AnimationClip(state, 0.2f, loop: false));
        }

        enemy.Animator = animator;
        enemy.EnemyBaseParamContext = new EnemyBaseParamContext(BaseCsv);
        enemy.EnemyIndividuallyContext = new EnemyIndividuallyContext(IndividualCsv);
        enemy.EnemyType = type;
        enemy.Lv.Value = lv;
        enemy.NameText = new GameObject("Name", isUi: true).AddComponent<Text>();
        configure?.Invoke(enemy);
        gameObject.SetActive(true);
        return enemy;
    }

    /// <summary>
    /// Opens the inherited gauge fields to the assertions without changing how the gauge behaves.
    /// </summary>
    private sealed class RecordingGauge : ZelGauge
    {
        public float Current => _current;

        public float Max => _max;
    }
}
