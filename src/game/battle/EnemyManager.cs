using Korvane.Data;
using Korvane.Engine;
using Korvane.Shell;
using R3;
using Zel;

namespace Korvane.Battle;

/// <summary>
/// Shows one stage at a time, brings its enemies into the field with their sound, background and
/// music, keeps the player's target, passes taps on living enemies on, and rewards every kill with
/// experience for the equipped weapon and armor.
/// </summary>
public sealed class EnemyManager : BattleManager
{
    /// <summary>Each enemy waits this long more than the one before it.</summary>
    public const float SpawnInterval = 0.2f;

    /// <summary>The pause between the last entrance and the end of the stage's opening.</summary>
    public const float SpawnEndDelay = 0.5f;

    public const float BgmFadeTime = 0.5f;

    private ZelObjectHolder? _stageObjectHolder;
    private readonly Subject<EnemyActor> _onClickEnemy = new();
    private List<EnemyActor> _enemyActors = [];
    private EnemyActor? _attackTarget;

    /// <summary>The number of stages of the quest: the stage holder's object count, 0 without one.</summary>
    public int MaxStage => _stageObjectHolder?.GetObjectCount() ?? 0;

    /// <summary>The current stage's enemies, dead ones included, in their order below the stage.</summary>
    public List<EnemyActor> EnemyActors => _enemyActors;

    /// <summary>The enemy that the player's single-target commands hit.</summary>
    public EnemyActor? AttackTarget => _attackTarget;

    /// <summary>A living enemy that the player tapped.</summary>
    public Observable<EnemyActor> OnClickEnemy => _onClickEnemy;

    internal ZelObjectHolder? StageObjectHolder { get => _stageObjectHolder; set => _stageObjectHolder = value; }

    /// <summary>
    /// Shows stage <paramref name="stage"/> and lets its enemies enter one after another; calls
    /// <paramref name="onComplete"/> half a second after the last has entered.
    /// </summary>
    /// <returns>False, with an error in the log, when the stage has no object to show: nothing enters and <paramref name="onComplete"/> is never called.</returns>
    public bool SpawnEnemyFromStage(int stage, Action? onComplete)
    {
        _stageObjectHolder?.SetActivateOnlyOne(stage);
        var current = _stageObjectHolder?.GetCurrentSelect();
        if (current is null)
        {
            Log.Error($"[{nameof(EnemyManager)}] stage {stage} has no stage object");
            return false;
        }

        _enemyActors = current.GetComponentsInChildren<EnemyActor>();
        var music = SoundDef.EBGMType.None;
        foreach (var enemy in _enemyActors)
        {
            if (enemy.PlayBgm != SoundDef.EBGMType.None)
            {
                music = enemy.PlayBgm;
                break;
            }
        }

        var t = 0f;
        foreach (var enemy in _enemyActors)
        {
            t += SpawnInterval;
            if (enemy is null || !enemy.IsAlive())
            {
                continue;
            }

            InitializeEnemy(enemy);
            t += enemy.AppearDelayTime;
            Observable.Timer(TimeSpan.FromSeconds(t)).Subscribe(_ => Spawn(enemy)).AddTo(this);
        }

        UpdateTarget();
        if (music != SoundDef.EBGMType.None)
        {
            ZelSoundManager.StopBgmAll(BgmFadeTime);
        }

        Observable.Timer(TimeSpan.FromSeconds(t + SpawnEndDelay)).Subscribe(_ =>
        {
            if (music != SoundDef.EBGMType.None)
            {
                ZelSoundManager.PlayBGM((int)music, isLoop: true, isForcePlay: true, volume: 1f);
            }

            onComplete?.Invoke();
        }).AddTo(this);
        return true;
    }

    /// <summary>Keeps a living target; otherwise marks the first living enemy of the stage.</summary>
    public void UpdateTarget()
    {
        if (_attackTarget is { IsStanding: true })
        {
            return;
        }

        SetAttackTarget(_enemyActors.Find(enemy => enemy is { IsStanding: true }));
    }

    /// <summary>Makes a living enemy the target and shows the marker on it alone; a missing or dead one changes nothing.</summary>
    public void SetAttackTarget(EnemyActor? target)
    {
        if (target is not { IsStanding: true })
        {
            return;
        }

        _attackTarget = target;
        foreach (var enemy in _enemyActors)
        {
            if (enemy is not null && enemy.IsAlive())
            {
                enemy.TargetMark?.SetActive(enemy == target);
            }
        }
    }

    protected override void OnDestroy() => _onClickEnemy.Dispose();

    private static void Spawn(EnemyActor enemy)
    {
        if (!enemy.IsAlive())
        {
            return;
        }

        ZelSoundManager.PlaySE((int)enemy.SpawnSe);
        if (enemy.SetBackGround != BackGroundManager.EType.None)
        {
            BackGroundManager.Instance?.SetBackGround(enemy.SetBackGround);
        }

        enemy.OnSpawn();
    }

    private void InitializeEnemy(EnemyActor enemy)
    {
        enemy.Button?.OnClickObserver.Subscribe(_ =>
        {
            if (!enemy.IsDead)
            {
                _onClickEnemy.OnNext(enemy);
            }
        }).AddTo(this);
        enemy.OnDead.Subscribe(_ => OnKill()).AddTo(this);
    }

    // Experience stays in memory until the battle scene saves, also when the quest is lost.
    private void OnKill()
    {
        UpdateTarget();
        var saveData = SaveDataManager.SaveData;
        saveData?.GetCurrentWeaponParam()?.AddExp(1);
        saveData?.GetCurrentArmorParam()?.AddExp(1);
    }
}
