/*
 * Listens to the scene's GachaResultObserver and writes each published draw to the card. Fill sets
 * the picture and time, pays the bonus, then picks title and comment by the item's type, using
 * SetTitle and SetComment. The result must already carry its final IsNew, PrevLv and CurrentLv,
 * because the level mark and the before and after values are read from it. Paying happens here as
 * well as showing, so publishing one result twice would pay twice.
 */
using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Home;
using R3;

namespace Korvane.Scan.Gacha;

/// <summary>Fills the result card with each draw and pays the draw's bonus as it shows it.</summary>
public sealed class GachaResultViewPresenter : UIPresenter
{
    /// <summary>Minutes of income paid with each draw.</summary>
    public const double BonusMinutes = 3.0;

    private GachaResultView? _view;

    public GachaResultView? View { get => _view; internal set => _view = value; }

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        // Tied to this component, so the subscription ends with it.
        uiManager.Scene?.GachaResultObserver.Subscribe(Fill).AddTo(this);
    }

    private void Fill(GachaScene.GachaResult result)
    {
        if (_view is null)
        {
            return;
        }

        _view.Image?.SetImage(result.GachaType, result.ResultItemId);
        var serverTime = UIManager?.Scene?.ServerTime ?? default;
        if (_view.VersionTimeText is { } versionTime)
        {
            // The invariant culture fixes the calendar and the separators, which would otherwise
            // follow the device's settings.
            versionTime.Value = "Ver" + Application.Version + "  " + serverTime.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
        }

        long bonus = HomeScene.CalcRewordMoney(BonusMinutes);
        // Paid whether or not the card has a text for the amount.
        MoneyManager.AddMoney(bonus);
        if (_view.BonusMoneyText is { } bonusText)
        {
            bonusText.Value = bonus.ToString("N0", CultureInfo.CurrentCulture) + " G";
        }

        // A new item never counts as a level up. An owned one going from level 2 to 3 does; one
        // staying at 3 does not.
        if (!result.IsNew && result.PrevLv < result.CurrentLv)
        {
            _view.LvUpRoot?.SetActive(true);
        }

        switch (result.GachaType)
        {
            case GachaDef.EGachaType.Armor:
            {
                var row = ContextManager.ArmorContext?.Params.Find(p => p.Id == result.ResultItemId);
                SetTitle(row?.Name);
                // Both values are calculated from the item's id, once for the level before the
                // draw and once for the level after it.
                SetComment("防御力", CharacterParamCalculator.CalcArmorGuard(result.ResultItemId, result.PrevLv), CharacterParamCalculator.CalcArmorGuard(result.ResultItemId, result.CurrentLv));
                break;
            }

            case GachaDef.EGachaType.Weapon:
            {
                var row = ContextManager.WeaponContext?.Params.Find(p => p.Id == result.ResultItemId);
                SetTitle(row?.Name);
                SetComment("攻撃力", CharacterParamCalculator.CalcWeaponAttack(result.ResultItemId, result.PrevLv), CharacterParamCalculator.CalcWeaponAttack(result.ResultItemId, result.CurrentLv));
                break;
            }

            // Skins have no levels to compare, so they get a fixed comment.
            default:
            {
                var row = ContextManager.SkinContext?.Params.Find(p => p.Id == result.ResultItemId);
                SetTitle(row?.Name);
                if (_view.CommentText is { } comment)
                {
                    comment.Value = "見た目を変えよう！";
                }

                break;
            }
        }
    }

    /// <summary>
    /// A null name, from a missing table or row, leaves the title as it stands.
    /// </summary>
    private void SetTitle(string? name)
    {
        if (name is not null && _view?.TitleTextTop is { } title)
        {
            title.Value = name;
        }
    }

    /// <summary>
    /// Equal values give a single number, as for a new item whose levels are both 1: "攻撃力 12".
    /// Differing ones give both, as in "攻撃力 12 → 15".
    /// </summary>
    private void SetComment(string label, double before, double after)
    {
        if (_view?.CommentText is not { } comment)
        {
            return;
        }

        var culture = CultureInfo.CurrentCulture;
        comment.Value = before == after
            ? string.Format(culture, "{0} {1}", label, after)
            : string.Format(culture, "{0} {1} → {2}", label, before, after);
    }
}
