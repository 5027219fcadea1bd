/*
 * Connects the player actor and the save data to the panel, mostly by subscription. Initialize
 * writes the name and skin once, then subscribes to HP, MP, the three state flags and the
 * auto-attack flag, tying each subscription to this presenter with AddTo. An HP or MP change goes
 * through UpdateHp or UpdateMp to ShowPoints, and a rise also goes through ShowRise to a floating
 * number. The damage readout is different: Update recomputes it every frame from the player's
 * current values through CalcShownAttack.
 */
using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using R3;
using Zel;

namespace Korvane.Battle.UI;

/// <summary>Binds the player's panel and message box to the player of the battle and to the auto-attack flag.</summary>
public sealed class PlayerViewPresenter : BattleUIPresenter
{
    /// <summary>The share of the maximum HP at or below which the HP gauge warns.</summary>
    public const double DangerHpRate = 0.25;

    private static readonly Color t_boostedColor = new(1f, 0.75f, 0f, 1f);

    private PlayerView? _playeView;
    private PlayerInfoView? _playeInfoView;

    public PlayerView? PlayerView { get => _playeView; internal set => _playeView = value; }

    public PlayerInfoView? PlayerInfoView { get => _playeInfoView; internal set => _playeInfoView = value; }

    /// <summary>Whether <paramref name="hp"/> is at or below the danger line of <paramref name="maxHp"/>.</summary>
    public static bool IsDanger(long hp, long maxHp) => hp <= (long)(maxHp * DangerHpRate);

    /// <summary>The damage the readout shows: the attack, raised by a stored charge and by high tension, each step truncated.</summary>
    public static (long Shown, bool IsBoosted) CalcShownAttack(double attack, bool isPowerCharge, double powerChargeRate, bool isHighTension, double highTensionRate)
    {
        // Truncation after each step affects the result. An attack of 105.9 with a charge rate of
        // 1.5 and a tension rate of 1.2 goes 105, 157, 188, while a single truncation at the end
        // would give 190.
        var shown = (long)attack;
        var boosted = false;
        if (isPowerCharge)
        {
            shown = (long)(shown * powerChargeRate);
            boosted = true;
        }

        if (isHighTension)
        {
            shown = (long)(shown * highTensionRate);
            boosted = true;
        }

        return (shown, boosted);
    }

    public override void Initialize(BattleUIManager uiManager)
    {
        base.Initialize(uiManager);
        var player = Scene?.PlayerManager?.MainPlayer;
        var view = _playeView;
        if (player is null || view is null)
        {
            // Without a player or a view nothing is bound. Update makes its own check each frame,
            // so it does not depend on this method having got further.
            return;
        }

        var saveData = SaveDataManager.SaveData;
        if (saveData?.GetCurrentCharacterParam() is { } character && view.NameText is { } nameText)
        {
            nameText.Value = string.Format(CultureInfo.CurrentCulture, "Lv.{0} {1}", character.Lv, character.Name);
        }

        if (saveData?.GetCurrentSkinParam() is { } skin)
        {
            view.SkinImage?.SetImage(skin.SkinType);
        }

        player.Hp.Subscribe(_ => UpdateHp(player, view)).AddTo(this);
        player.Mp.Subscribe(_ => UpdateMp(player, view)).AddTo(this);
        // Pairwise needs two values before it emits, so the first HP value raises no floating
        // number; later ones arrive together with the value before them.
        player.Hp.Pairwise().Subscribe(pair => ShowRise(pair.Previous, pair.Current, view.HpGaugeCenter)).AddTo(this);
        player.Mp.Pairwise().Subscribe(pair => ShowRise(pair.Previous, pair.Current, view.MpGaugeCenter)).AddTo(this);
        player.IsSkillBlock.Subscribe(isOn => view.SetIndicator(PlayerView.EIndicator.Block, isOn)).AddTo(this);
        player.IsPowerCharge.Subscribe(isOn => view.SetIndicator(PlayerView.EIndicator.Charge, isOn)).AddTo(this);
        player.IsHighTension.Subscribe(isOn => view.SetIndicator(PlayerView.EIndicator.HighTension, isOn)).AddTo(this);

        if (saveData is not null && view.AutoAttackToggle is { } toggle)
        {
            // The two directions would feed each other if the toggle reported this change. Setting
            // it without notification means a change of the saved flag moves the switch, while a
            // press on the switch writes the flag.
            saveData.IsAutoAttack.Subscribe(toggle.SetIsOnWithoutNotify).AddTo(this);
            toggle.OnValueChanged.Subscribe(isOn => saveData.IsAutoAttack.Value = isOn).AddTo(this);
        }
    }

    protected override void Update()
    {
        if (Scene?.PlayerManager?.MainPlayer is not { } player || _playeView?.MaxDamageNumText is not { } text)
        {
            return;
        }

        var (shown, boosted) = CalcShownAttack(player.Attack.Value, player.IsPowerCharge.Value, player.PowerChargeAttackRate, player.IsHighTension.Value, player.HighTensionAttackRate);
        text.Value = shown.ToString("N0", CultureInfo.CurrentCulture);
        text.Color = boosted ? t_boostedColor : Color.White;
    }

    private static void UpdateHp(PlayerActor player, PlayerView view)
    {
        long hp = player.Hp.Value;
        long maxHp = player.MaxHp.Value;
        ShowPoints(view.HpGauge, view.HpNumText, hp, maxHp);
        var isDanger = IsDanger(hp, maxHp);
        // Must be read before SetDangerHP overwrites it, since the old flag tells whether the line
        // has just been crossed. With a maximum of 200 the line is 50: falling from 60 to 50 plays
        // the sound, falling on to 30 does not, and healing to 51 clears the flag so that the next
        // drop sounds again.
        var wasDanger = view.IsDangerHP();
        view.SetDangerHP(isDanger);
        if (isDanger && !wasDanger)
        {
            ZelSoundManager.PlaySE((int)SoundDef.ESEType.Danger, false, 1f);
        }
    }

    private static void UpdateMp(PlayerActor player, PlayerView view)
        => ShowPoints(view.MpGauge, view.MpNumText, player.Mp.Value, player.MaxMp.Value);

    // The gauge at the share of the maximum, and the points as "value/max".
    private static void ShowPoints(ZelGauge? gauge, Text? text, long value, long max)
    {
        // The cast to double keeps the fraction: 30 of 120 gives 0.25, where a division of two
        // longs would give 0.
        gauge?.SetParam((float)((double)value / max), 1f, false);
        if (text is not null)
        {
            text.Value = value.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowRise(long previous, long current, Transform? center)
    {
        // Losses and unchanged values show nothing, so the number after the plus sign is at least
        // 1.
        if (current <= previous)
        {
            return;
        }

        // A missing gauge centre falls back to the default position, and a missing manager or
        // effect presenter yields no effect, which the next check skips.
        var effect = UIManager?.EffectViewPresenter?.PlayEffect<TextEffectView>(center?.Position ?? default, EffectViewPresenter.EEffect.HealNum);
        if (effect?.Text is { } text)
        {
            text.Value = string.Format(CultureInfo.CurrentCulture, "+{0}", current - previous);
        }
    }
}
