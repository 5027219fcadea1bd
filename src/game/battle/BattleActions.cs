using System.Collections;
using System.Globalization;
using System.Numerics;
using Korvane.Battle.UI;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Platform;
using Zel;
using static Korvane.Battle.UI.EffectViewPresenter;

namespace Korvane.Battle;

/// <summary>
/// The action of one combatant in the battle phase: the action line, the command's sound and
/// effect, the hits with their pauses, and the damage roll. The turn engine's battle state owns one
/// and runs its routines one after another.
/// </summary>
public sealed class BattleActions
{
    public const float AnnounceWait = 0.75f;
    public const float PlayerEndWait = 0.5f;
    public const float EnemyEndWait = 0.25f;
    public const float AreaHitInterval = 0.1f;
    public const float DoubleAttackInterval = 0.5f;
    public const float RushInterval = 0.25f;
    public const float BintaInterval = 0.1f;

    /// <summary>The least share of the damage base a roll gives; the most is all of it.</summary>
    public const float MinDamageRate = 0.75f;

    /// <summary>A <c>DrainKiss</c> heals forty times its base, not the twice it deals: a rule of the game, kept.</summary>
    public const long DrainKissHealRate = 40;

    private const string PlainAttackName = "攻撃";

    private readonly BattleScene _scene;

    public BattleActions(BattleScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        _scene = scene;
    }

    private EnemyManager? EnemyManager => _scene.EnemyManager;

    private BattleUIManager? UiManager => _scene.UiManager;

    private PlayerView? PlayerView => UiManager?.PlayerViewPresenter?.PlayerView;

    private PlayerInfoView? PlayerInfoView => UiManager?.PlayerViewPresenter?.PlayerInfoView;

    private Vector3 PlayerPosition => PlayerView?.SkinImage?.Transform.Position ?? Vector3.Zero;

    /// <summary>The damage base times a fresh roll between 0.75 and 1 (single precision, both ends possible), truncated toward zero.</summary>
    public static long CalcDamage(double maxDamage)
    {
        float r = Platform.Random.Range(MinDamageRate, 1f);
        return (long)(maxDamage * r);
    }

    /// <summary>An enemy attacks the player; the player attacks the marked enemy.</summary>
    public Actor? GetAttackTarget(Actor attacker)
    {
        ArgumentNullException.ThrowIfNull(attacker);
        return attacker.IsEnemy ? _scene.PlayerManager?.MainPlayer : EnemyManager?.AttackTarget;
    }

    /// <summary>One hit: its sound, the damage through the target's own rule, the hit effect, the number, and the death sound for the hit that kills.</summary>
    public void ApplyDamage(Actor? target, Vector3 position, long damage, SoundDef.ESEType hitSe)
    {
        if (target is null || !target.IsAlive())
        {
            return;
        }

        var wasDead = target.IsDead;
        ZelSoundManager.PlaySE((int)hitSe);
        var dealt = target.OnDamage(damage);
        var effects = UiManager?.EffectViewPresenter;
        effects?.PlayEffect<EffectView>(position, EEffect.Hit);
        if (effects?.PlayEffect<TextEffectView>(position, EEffect.DamageNum)?.Text is { } number)
        {
            number.Value = dealt.ToString(CultureInfo.InvariantCulture);
        }

        if (!wasDead && target.IsDead)
        {
            ZelSoundManager.PlaySE((int)SoundDef.ESEType.Dead);
        }
    }

    /// <summary>The player's action with its <see cref="Actor.LastCommand"/>: a plain attack, or one of the nine skills.</summary>
    public IEnumerator PlayerToEnemyAttack(PlayerActor? attacker, EnemyActor? currentTarget)
    {
        if (attacker is null || !attacker.IsAlive() || currentTarget is null || !currentTarget.IsAlive())
        {
            yield break;
        }

        var playerPos = PlayerPosition;
        var allEnemys = LivingEnemiesFromTheRight();
        var skillType = (SkillDef.SkillType)attacker.LastCommand;
        var skill = SkillDef.GetSkill(skillType);
        string commandName = PlainAttackName;
        if (skill is not null)
        {
            commandName = skill.Name;
            // Straight on the value: a skill may take the points below 0.
            attacker.Mp.Value -= skill.UseMP;
        }
        else
        {
            skillType = SkillDef.SkillType.None;
        }

        PlayerView?.PlayAttack();
        ZelSoundManager.PlaySE((int)SoundDef.ESEType.Jump);
        ShowActionLine(attacker, commandName);
        yield return new WaitForSeconds(AnnounceWait);

        PlayerInfoView?.Hide();
        double maxDamage = attacker.Attack.Value;
        // Spent by the next action of any kind, a heal or another charge too.
        if (attacker.IsPowerCharge.Value)
        {
            attacker.IsPowerCharge.Value = false;
            maxDamage *= attacker.PowerChargeAttackRate;
        }

        if (attacker.IsHighTension.Value)
        {
            maxDamage = Math.Truncate(maxDamage * attacker.HighTensionAttackRate);
        }

        var targetEffectPos = MarkPosition(currentTarget);
        switch (skillType)
        {
            case SkillDef.SkillType.Slash:
                yield return Effect(SoundDef.ESEType.Cut2, EEffect.Slash, targetEffectPos);
                ApplyDamage(currentTarget, targetEffectPos, CalcDamage(maxDamage) * 2, SoundDef.ESEType.PowerHit);
                break;

            case SkillDef.SkillType.Stream:
                yield return Effect(SoundDef.ESEType.Stream, EEffect.Stream, Vector3.Zero);
                yield return HitEach(allEnemys, maxDamage, 1, SoundDef.ESEType.Hit);
                break;

            case SkillDef.SkillType.Block:
                yield return Effect(SoundDef.ESEType.Guard, EEffect.Block, playerPos);
                attacker.AddHP((long)(attacker.MaxHp.Value * 0.1));
                attacker.AddMP((long)(attacker.MaxMp.Value * 0.1));
                attacker.IsSkillBlock.Value = true;
                break;

            case SkillDef.SkillType.Heal:
                yield return Effect(SoundDef.ESEType.Heal, EEffect.Heal, playerPos);
                attacker.AddHP((long)(attacker.MaxHp.Value * 0.4));
                break;

            case SkillDef.SkillType.PowerCharge:
                yield return Effect(SoundDef.ESEType.PowerCharge, EEffect.PowerCharge, playerPos);
                attacker.IsPowerCharge.Value = true;
                break;

            case SkillDef.SkillType.HighTension:
                yield return Effect(SoundDef.ESEType.HighTension, EEffect.HighTension, playerPos);
                attacker.IsHighTension.Value = true;
                break;

            case SkillDef.SkillType.SenkounoIchigeki:
                yield return Effect(SoundDef.ESEType.Senko, EEffect.Senko, Vector3.Zero);
                ApplyDamage(currentTarget, targetEffectPos, CalcDamage(maxDamage) * 4, SoundDef.ESEType.PowerHit);
                break;

            case SkillDef.SkillType.KaminoIkari:
                yield return Effect(SoundDef.ESEType.KaminoIkari, EEffect.KaminoIkari, Vector3.Zero);
                yield return HitEach(allEnemys, maxDamage, 2, SoundDef.ESEType.PowerHit);
                break;

            case SkillDef.SkillType.ShuuennnoUta:
                yield return Effect(SoundDef.ESEType.Shuuen, EEffect.Shuuen, Vector3.Zero);
                // A share of what is left, not of the maximum, so the song never kills.
                attacker.AddHP(-(long)(attacker.Hp.Value * 0.9));
                yield return HitEach(allEnemys, maxDamage, 8, SoundDef.ESEType.PowerHit);
                break;

            default:
                yield return Effect(SoundDef.ESEType.Cut, EEffect.NormalAttack, targetEffectPos);
                ApplyDamage(currentTarget, targetEffectPos, CalcDamage(maxDamage), SoundDef.ESEType.Hit);
                break;
        }

        yield return new WaitForSeconds(PlayerEndWait);
    }

    /// <summary>An enemy's action: it draws a command and deals hits from one roll of its attack.</summary>
    public IEnumerator EnemyToPlayerAttack(EnemyActor? attacker, PlayerActor? target)
    {
        if (attacker is null || !attacker.IsAlive())
        {
            yield break;
        }

        var playerPos = PlayerPosition;
        attacker.SelectCommand();
        attacker.PlayAttackAnimation();
        ZelSoundManager.PlaySE((int)SoundDef.ESEType.Jump);
        ShowActionLine(attacker, attacker.GetCommandName());
        yield return new WaitForSeconds(AnnounceWait);

        PlayerInfoView?.Hide();
        var baseDamage = CalcDamage(attacker.Attack.Value);
        var mark = MarkPosition(attacker);
        // The hits land whatever is left of the player: a rush goes on after the player has fallen.
        switch (attacker.CurrentCommandType)
        {
            case EnemyActor.ECommand.BodyAttack:
                yield return Effect(SoundDef.ESEType.EnemySkill, EEffect.EnemySkill, mark);
                ApplyDamage(target, playerPos, (long)(baseDamage * 1.5), SoundDef.ESEType.Hit);
                break;

            case EnemyActor.ECommand.DoubleAttack:
                yield return Effect(SoundDef.ESEType.EnemySkill, EEffect.EnemySkill, mark);
                ApplyDamage(target, playerPos, baseDamage, SoundDef.ESEType.Hit);
                yield return new WaitForSeconds(DoubleAttackInterval);
                ApplyDamage(target, playerPos, baseDamage, SoundDef.ESEType.Hit);
                break;

            case EnemyActor.ECommand.Rush:
                yield return Effect(SoundDef.ESEType.EnemySkill, EEffect.EnemySkill, mark);
                yield return HitRepeatedly(target, playerPos, 5, baseDamage * 3 / 5, RushInterval);
                break;

            case EnemyActor.ECommand.DrainKiss:
                yield return Effect(SoundDef.ESEType.EnemySkill, EEffect.DrainKiss, mark);
                ApplyDamage(target, playerPos, baseDamage * 2, SoundDef.ESEType.Hit);
                var heal = baseDamage * DrainKissHealRate;
                attacker.AddHP(heal);
                if (UiManager?.EffectViewPresenter?.PlayEffect<TextEffectView>(mark, EEffect.HealNum)?.Text is { } number)
                {
                    number.Value = "+" + heal.ToString(CultureInfo.InvariantCulture);
                }

                break;

            case EnemyActor.ECommand.Binta:
                yield return Effect(SoundDef.ESEType.EnemySkill, EEffect.EnemySkill, mark);
                yield return HitRepeatedly(target, playerPos, 10, baseDamage * 4 / 10, BintaInterval);
                break;

            default:
                ApplyDamage(target, playerPos, baseDamage, SoundDef.ESEType.Hit);
                break;
        }

        yield return new WaitForSeconds(EnemyEndWait);
    }

    private static Vector3 MarkPosition(EnemyActor enemy) => enemy.AttackEffectPos?.Position ?? Vector3.Zero;

    // Rightmost first; a stable sort keeps the stage's order for equal x.
    private List<EnemyActor> LivingEnemiesFromTheRight()
        => (EnemyManager?.EnemyActors ?? [])
            .Where(enemy => enemy is { IsStanding: true })
            .OrderByDescending(enemy => enemy.Transform.Position.X)
            .ToList();

    private void ShowActionLine(Actor attacker, string commandName)
        => PlayerInfoView?.Show(attacker.Name + "の" + commandName + "！");

    // The command's sound and effect; waits for the effect when it was made.
    private IEnumerator Effect(SoundDef.ESEType sound, EEffect effect, Vector3 position)
    {
        ZelSoundManager.PlaySE((int)sound);
        var view = UiManager?.EffectViewPresenter?.PlayEffect<EffectView>(position, effect);
        if (view is not null)
        {
            yield return new WaitForSeconds(view.EffectTime);
        }
    }

    // The same hit again and again, each followed by its pause.
    private IEnumerator HitRepeatedly(Actor? target, Vector3 position, int count, long damage, float interval)
    {
        for (var i = 0; i < count; i++)
        {
            ApplyDamage(target, position, damage, SoundDef.ESEType.Hit);
            yield return new WaitForSeconds(interval);
        }
    }

    private IEnumerator HitEach(List<EnemyActor> enemies, double maxDamage, long rate, SoundDef.ESEType hitSe)
    {
        foreach (var enemy in enemies)
        {
            yield return new WaitForSeconds(AreaHitInterval);
            ApplyDamage(enemy, MarkPosition(enemy), CalcDamage(maxDamage) * rate, hitSe);
        }
    }
}
