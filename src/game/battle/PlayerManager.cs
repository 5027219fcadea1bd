/*
 * Picks the first player combatant below the manager's object as the battle's player and fills its
 * stats from the save data. Initialize runs the base setup, finds the player, ties its damage
 * event to the player view and only then calls SetupParam, which relies on MainPlayer being set.
 * Without a player it logs an error and does nothing more.
 */
using Korvane.Data;
using Korvane.Engine;
using R3;

namespace Korvane.Battle;

/// <summary>Finds the player of the battle and sets it up from the save data, once, when the scene is created.</summary>
public sealed class PlayerManager : BattleManager
{
    private List<PlayerActor> _playerActors = [];

    /// <summary>The first player combatant below the manager; none when the scene has none.</summary>
    public PlayerActor? MainPlayer { get; private set; }

    public override void Initialize(BattleScene scene)
    {
        base.Initialize(scene);
        _playerActors = GameObject.GetComponentsInChildren<PlayerActor>();
        MainPlayer = _playerActors.Count > 0 ? _playerActors[0] : null;
        if (MainPlayer is null)
        {
            Log.Error($"[{nameof(PlayerManager)}] the scene has no player combatant");
            return;
        }

        // Before the hit changes the hit points, once per hit.
        MainPlayer.OnPlayerDamage.Subscribe(_ => Scene?.UiManager?.PlayerViewPresenter?.PlayerView?.PlayDamage()).AddTo(this);
        SetupParam();
    }

    private void SetupParam()
    {
        // Cannot be null here, because Initialize returns before this call when no player was
        // found.
        var player = MainPlayer!;
        player.IsEnemy = false;
        var saveData = SaveDataManager.SaveData;
        var character = saveData?.GetCurrentCharacterParam();
        var weapon = saveData?.GetCurrentWeaponParam();
        var armor = saveData?.GetCurrentArmorParam();
        // All three feed the formulas below, so if one is missing no stat is written and the
        // player keeps the values it already has.
        if (character is null || weapon is null || armor is null)
        {
            return;
        }

        var lv = character.Lv;
        var weaponAttack = CharacterParamCalculator.CalcWeaponAttack(weapon.WeapomType, weapon.Lv);
        var baseHp = CharacterParamCalculator.GetCharacterBaseHp(lv);
        var baseMp = CharacterParamCalculator.GetCharacterBaseMp(lv);
        var speed = CharacterParamCalculator.GetCharacterSpeed(lv);
        var guard = CharacterParamCalculator.CalcArmorGuard(armor.ArmorType, armor.Lv);
        var damage = CharacterParamCalculator.CalcMaxDamage(lv, weaponAttack);

        player.Name = character.Name;
        player.Lv.Value = lv;
        player.MaxHp.Value = (long)baseHp;
        // Copies the maximum, which must therefore be written first. The cast above has cut the
        // fraction, so a base of 120.9 starts at 120 of 120.
        player.Hp.Value = player.MaxHp.Value;
        player.MaxMp.Value = (long)baseMp;
        player.Mp.Value = player.MaxMp.Value;
        player.Attack.Value = Math.Truncate(damage);
        player.Guard.Value = Math.Truncate(guard);
        player.Speed.Value = Math.Truncate(speed);
    }
}
