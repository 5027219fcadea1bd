/*
 * Runs single battle actions outside the turn loop and checks the damage, points, sounds and
 * messages they produce. A test loads a fight up to its first command phase, sets the actors to
 * known numbers and queues the random rolls. It then runs PlayerToEnemyAttack or
 * EnemyToPlayerAttack to its end in the world, or calls ApplyDamage directly. Expected values rest
 * on rolls that scale an attack from 0.75 at 0 to 1 at 1, with fractions cut off.
 */
using Korvane.Battle;
using Korvane.Data;
using R3;
using static Korvane.Tests.Battle.BattleWorld;

namespace Korvane.Tests.Battle;

public sealed class BattleActionTests : IDisposable
{
    /// <summary>
    /// Far above the largest hit in the tables, 375, so no enemy dies and the death sound must stay
    /// silent.
    /// </summary>
    private const long EnemyHp = 100_000;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the cases do not share a world.
    /// </summary>
    private readonly BattleWorld _world = Boot();
    /// <summary>
    /// Null until StartFight, or the test itself, has loaded a scene.
    /// </summary>
    private BattleScene _scene = null!;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(-1, 100.0, false, false, 1f, new long[] { 100 })]
    [InlineData(-1, 100.0, false, false, 0f, new long[] { 75 })]         // the least roll, 0.75
    [InlineData(-1, 100.0, true, true, 1f, new long[] { 375 })]          // 300 × 1.25
    [InlineData(-1, 101.0, false, true, 1f, new long[] { 126 })]         // 126.25 truncated
    [InlineData(-1, 0.0, false, false, 1f, new long[] { 0 })]
    [InlineData(0, 101.0, false, false, 0f, new long[] { 150 })]         // 75 × 2: the roll is truncated first
    [InlineData(6, 101.0, false, false, 0f, new long[] { 300 })]         // 75 × 4
    [InlineData(1, 100.0, false, false, 1f, new long[] { 100, 100, 100 })]
    [InlineData(7, 100.0, false, false, 1f, new long[] { 200, 200, 200 })]
    [InlineData(8, 10.0, false, false, 0f, new long[] { 56, 56, 56 })]   // 7 × 8
    public void The_player_hits_with_its_command_and_its_boosts(int command, double attack, bool charge, bool tension, float roll, long[] hits)
    {
        // Command -1 is the plain attack. The charge triples the attack and the tension adds a
        // quarter: 100 × 3 × 1.25 = 375. The skill's factor comes after the rolled value is cut to
        // a whole number: 101 × 0.75 = 75.75, cut to 75, then × 2 = 150.
        var player = StartFight();
        player.Attack.Value = attack;
        player.IsPowerCharge.Value = charge;
        player.IsHighTension.Value = tension;
        player.LastCommand = command;
        var enemies = _scene.EnemyManager!.EnemyActors.ToList();
        for (var i = 0; i < hits.Length; i++)
        {
            // An area command takes one roll for each enemy it strikes, so as many are queued as
            // there are hits.
            _world.Game.FakeRandom.EnqueueFractions(roll);
        }

        _world.Sounds.Clear();
        _world.Run(_scene.GameManager!.Actions!.PlayerToEnemyAttack(player, _scene.EnemyManager.AttackTarget));

        Assert.Equal(hits.Select(hit => hit.ToString(System.Globalization.CultureInfo.InvariantCulture)), _world.Numbers.Damage);
        // Area hits go rightmost first; a single hit lands on the marked (first) enemy.
        var struck = hits.Length == 1 ? [enemies[0]] : enemies.AsEnumerable().Reverse().ToList();
        for (var i = 0; i < hits.Length; i++)
        {
            Assert.Equal(EnemyHp - hits[i], struck[i].Hp.Value);
        }

        Assert.False(player.IsPowerCharge.Value);
        var hitSound = command is 0 or 6 or 7 or 8 ? SoundDef.ESEType.PowerHit : SoundDef.ESEType.Hit;
        Assert.Equal(hits.Length, _world.Sounds.Count(hitSound));
        Assert.Equal(0, _world.Sounds.Count(SoundDef.ESEType.Dead));
        // Command -1 has no skill, so the message falls back to the word for a plain attack.
        Assert.Equal("むらびとの" + (SkillDef.GetSkill((SkillDef.SkillType)command)?.Name ?? "攻撃") + "！", _world.Messages.Lines[^1]);
    }

    [Fact]
    public void An_area_skill_rolls_for_each_enemy_from_the_rightmost_on()
    {
        var player = StartFight();
        player.Attack.Value = 100;
        player.LastCommand = (int)SkillDef.SkillType.Stream;
        var enemies = _scene.EnemyManager!.EnemyActors.ToList();
        // Taken from right to left: the right enemy loses 100, the middle one 75, and the left one
        // 87, from 100 × 0.875 = 87.5 cut down. The assertion lists them from left to right.
        _world.Game.FakeRandom.EnqueueFractions(1f, 0f, 0.5f);

        _world.Run(_scene.GameManager!.Actions!.PlayerToEnemyAttack(player, _scene.EnemyManager.AttackTarget));

        Assert.Equal([EnemyHp - 87, EnemyHp - 75, EnemyHp - 100], enemies.Select(enemy => enemy.Hp.Value));
    }

    [Theory]
    [InlineData(2, 50L, 95L, 59L)]    // Block: 9 HP of 95, and the shield
    [InlineData(3, 50L, 95L, 88L)]    // Heal: 38 of 95
    [InlineData(3, 95L, 95L, 95L)]    // Heal at full HP stays at the maximum
    [InlineData(8, 1L, 95L, 1L)]      // the song costs 90 % of what is left: nothing of 1
    [InlineData(8, 100L, 100L, 10L)]
    public void The_player_skills_change_its_own_points(int command, long hp, long maxHp, long hpAfter)
    {
        var player = StartFight();
        player.MaxHp.Value = maxHp;
        player.Hp.Value = hp;
        // The points start 1,000 short of the maximum, so the 500 that Block gives back are not
        // cut off.
        player.MaxMp.Value = 5_000;
        player.Mp.Value = 4_000;
        player.LastCommand = command;

        _world.Run(_scene.GameManager!.Actions!.PlayerToEnemyAttack(player, _scene.EnemyManager!.AttackTarget));

        Assert.Equal(hpAfter, player.Hp.Value);
        var cost = SkillDef.GetSkill((SkillDef.SkillType)command)!.UseMP;
        // The skill's cost is taken in each case; Block alone returns 500, a tenth of the maximum
        // set here.
        Assert.Equal(4_000 - cost + (command == 2 ? 500 : 0), player.Mp.Value);
        Assert.Equal(command == 2, player.IsSkillBlock.Value);
    }

    [Fact]
    public void A_skill_may_take_the_magic_points_below_zero()
    {
        var player = StartFight();
        player.Mp.Value = 3;
        player.LastCommand = (int)SkillDef.SkillType.Slash;

        _world.Run(_scene.GameManager!.Actions!.PlayerToEnemyAttack(player, _scene.EnemyManager!.AttackTarget));

        // Slash costs 10 and the action neither refuses nor stops at zero: 3 - 10 = -7.
        Assert.Equal(-7L, player.Mp.Value);
    }

    [Fact]
    public void A_stored_charge_is_spent_by_the_next_action_whatever_it_is()
    {
        var player = StartFight();
        player.Mp.Value = 5_000;
        var actions = _scene.GameManager!.Actions!;
        var target = _scene.EnemyManager!.AttackTarget;

        player.LastCommand = (int)SkillDef.SkillType.PowerCharge;
        _world.Run(actions.PlayerToEnemyAttack(player, target));
        Assert.True(player.IsPowerCharge.Value);
        // Heal deals no damage and still uses up the charge.
        player.LastCommand = (int)SkillDef.SkillType.Heal;
        _world.Run(actions.PlayerToEnemyAttack(player, target));
        Assert.False(player.IsPowerCharge.Value);

        player.Attack.Value = 10;
        player.LastCommand = -1;
        _world.Game.FakeRandom.EnqueueFractions(1f);
        _world.Run(actions.PlayerToEnemyAttack(player, target));
        // A charge that had survived the Heal would have made this 30.
        Assert.Equal(["10"], _world.Numbers.Damage);
    }

    [Fact]
    public void The_death_sound_plays_for_the_killing_hit_only_while_every_hit_of_the_dead_reports_the_death()
    {
        StartFight();
        var enemy = _scene.EnemyManager!.EnemyActors[0];
        // The first hit of 80 kills, so the second lands on an enemy that is already dead.
        enemy.Hp.Value = 5;
        var deaths = 0;
        enemy.OnDead.Subscribe(_ => deaths++);
        var actions = _scene.GameManager!.Actions!;
        _world.Sounds.Clear();

        // ApplyDamage takes the finished amount: there is no roll, and the number shown is the
        // full 80 though 5 HP were left.
        actions.ApplyDamage(enemy, System.Numerics.Vector3.Zero, 80, SoundDef.ESEType.Hit);
        _world.Game.Step();
        actions.ApplyDamage(enemy, System.Numerics.Vector3.Zero, 80, SoundDef.ESEType.Hit);
        _world.Game.Step();

        Assert.Equal(1, _world.Sounds.Count(SoundDef.ESEType.Dead));
        Assert.Equal(2, _world.Sounds.Count(SoundDef.ESEType.Hit));
        Assert.Equal(2, deaths);
        Assert.Equal(["80", "80"], _world.Numbers.Damage);
    }

    [Theory]
    [InlineData(EnemyActor.ECommand.NormalAttack, 1, "攻撃", new[] { "7" }, 0L)]
    [InlineData(EnemyActor.ECommand.Rush, 0, "攻撃", new[] { "7" }, 0L)]  // all weights 0: the plain attack
    [InlineData(EnemyActor.ECommand.BodyAttack, 1, "体当たり", new[] { "10" }, 0L)]
    [InlineData(EnemyActor.ECommand.DoubleAttack, 1, "ダブルアタック", new[] { "7", "7" }, 0L)]
    [InlineData(EnemyActor.ECommand.Rush, 1, "ラッシュ", new[] { "4", "4", "4", "4", "4" }, 0L)]
    [InlineData(EnemyActor.ECommand.Binta, 1, "百烈ビンタ", new[] { "2", "2", "2", "2", "2", "2", "2", "2", "2", "2" }, 0L)]
    [InlineData(EnemyActor.ECommand.DrainKiss, 1, "ドレインキッス", new[] { "14" }, 280L)]
    public void An_enemy_with_a_base_of_seven_deals_its_command(EnemyActor.ECommand command, int rate, string name, string[] hits, long healed)
    {
        // The 7 is the attack and 10,000 the HP. The commands scale it and cut the fraction, which
        // is why the many small hits of one command do not add up to a multiple of 7.
        AddEnemyKinds((950, "ナナ", 10_000, 7, 1));
        _scene = _world.LoadToCommand(new QuestSceneData
        {
            QuestId = 0,
            Stages = [new QuestStageData { Enemies = [new QuestEnemyData { Type = 950, Lv = TestLevel, Commands = [new() { Command = command, Rate = rate }] }] }],
        });
        var player = _scene.PlayerManager!.MainPlayer!;
        // No guard and plenty of HP: the hits arrive whole and the player outlives them.
        player.Guard.Value = 0;
        player.MaxHp.Value = 10_000;
        player.Hp.Value = 10_000;
        var enemy = _scene.EnemyManager!.EnemyActors[0];
        // Well below the maximum of 10,000, so the 280 healed by the drain, twenty times its hit
        // of 14, fit in whole.
        enemy.Hp.Value = 1_000;
        _world.Game.Step();
        _world.Numbers.Made.Clear();
        // The whole number settles which command is drawn by weight, the fraction the strength of
        // the hit.
        _world.Game.FakeRandom.EnqueueInts(1);
        _world.Game.FakeRandom.EnqueueFractions(1f);

        _world.Run(_scene.GameManager!.Actions!.EnemyToPlayerAttack(enemy, player));

        Assert.Equal("ナナの" + name + "！", _world.Messages.Lines[^1]);
        Assert.Equal(hits, _world.Numbers.Damage);
        // The HP lost must equal the sum of the numbers shown, so a hit that is displayed but not
        // applied fails here.
        Assert.Equal(10_000 - hits.Sum(long.Parse), player.Hp.Value);
        Assert.Equal(1_000 + healed, enemy.Hp.Value);
        Assert.Equal(healed == 0 ? [] : ["+" + healed], _world.Numbers.Heal);
    }

    // One stage of three sturdy enemies, the player set to known numbers in its first command phase.
    private PlayerActor StartFight()
    {
        // Each entry is id, name, HP, attack and speed.
        AddEnemyKinds((940, "ヒダリ", EnemyHp, 1, 1), (941, "マンナカ", EnemyHp, 1, 1), (942, "ミギ", EnemyHp, 1, 1));
        _scene = _world.LoadToCommand(new QuestSceneData { QuestId = 0, Stages = [Stage(TestLevel, 940, 941, 942)] });
        var player = _scene.PlayerManager!.MainPlayer!;
        player.Guard.Value = 0;
        player.Mp.Value = 5_000;
        player.MaxMp.Value = 5_000;
        // The step comes before the clearing, so numbers made in that frame are dropped too and a
        // test sees its own action's alone.
        _world.Game.Step();
        _world.Numbers.Made.Clear();
        return player;
    }
}
