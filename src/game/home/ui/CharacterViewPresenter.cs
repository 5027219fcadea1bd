/*
 * Keeps the character panel in step with the save by polling: Update calls UpdateView each frame,
 * which gathers the displayed values into a Shown snapshot and redraws only if it differs from the
 * last one. Code that changes the save therefore needs no call here. Initialize wires the buttons,
 * three of which open equipment lists through the UIManager, while the name button opens a popup
 * whose text is written back to the save on closing.
 */
using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Shell;
using R3;

namespace Korvane.Home.UI;

/// <summary>Fills the character panel from the save every frame, opens the equipment lists and the name change.</summary>
public sealed class CharacterViewPresenter : UIPresenter
{
    public const string MaxLvMark = "(MAX)";

    private CharacterView? _view;
    /// <summary>
    /// The values last drawn; compared field by field, as Shown is a record struct.
    /// </summary>
    private Shown _shown;
    /// <summary>
    /// Tells "nothing drawn yet" apart from a default _shown, so the first complete snapshot is
    /// drawn whatever it contains.
    /// </summary>
    private bool _hasShown;

    public CharacterView? View { get => _view; internal set => _view = value; }

    /// <summary>
    /// Meant to run once, with the view already assigned: each further call would add another set
    /// of click handlers.
    /// </summary>
    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        if (_view is not null)
        {
            _view.NameButton?.OnClickObserver.Subscribe(_ => OpenNameChange()).AddTo(this);
            // The list presenter is looked up at click time, so it does not matter that the
            // manager initialises it after this one.
            _view.SkinButton?.OnClickObserver.Subscribe(_ => uiManager.SkinSelectViewPresenter?.View?.Show()).AddTo(this);
            _view.WeaponButton?.OnClickObserver.Subscribe(_ => uiManager.WeaponSelectViewPresenter?.View?.Show()).AddTo(this);
            _view.ArmorButton?.OnClickObserver.Subscribe(_ => uiManager.ArmorSelectViewPresenter?.View?.Show()).AddTo(this);
        }

        // Draws at once, so the panel need not wait for the first Update.
        UpdateView();
    }

    /// <summary>Shows the current character, its level and stats, and its equipment.</summary>
    public void UpdateView()
    {
        var saveData = SaveDataManager.SaveData;
        // A character and a weapon are required, and without them the panel keeps what it shows;
        // skin and armor are optional and have fallbacks below.
        if (_view is null || saveData?.GetCurrentCharacterParam() is not { } character || saveData.GetCurrentWeaponParam() is not { } weapon)
        {
            return;
        }

        var skin = saveData.GetCurrentSkinParam();
        var armor = saveData.GetCurrentArmorParam();
        // Anything the panel is to display must be part of this snapshot, otherwise a change to it
        // alone would not trigger a redraw. A missing skin becomes -1, and missing armor a null
        // type.
        var shown = new Shown(
            character.Name,
            character.Lv,
            character.Exp,
            skin?.SkinType ?? -1,
            weapon.WeapomType,
            weapon.Lv,
            armor is null ? (int?)null : armor.ArmorType,
            armor?.Lv ?? 0);
        // Every text follows from these values and the fixed tables, so an unchanged frame
        // keeps what is on screen instead of formatting it all again.
        if (_hasShown && shown == _shown)
        {
            return;
        }

        _shown = shown;
        _hasShown = true;
        Show(_view, shown);
    }

    /// <summary>
    /// Static and fed only by the snapshot, so it cannot read save data that the comparison in
    /// UpdateView would miss.
    /// </summary>
    private static void Show(CharacterView view, Shown shown)
    {
        var culture = CultureInfo.CurrentCulture;
        int lv = shown.Lv;
        // Kept unrounded for the damage calculation; only the displayed number is rounded by the
        // "0" format, so 12.6 reads "13".
        double weaponAttack = CharacterParamCalculator.CalcWeaponAttack(shown.WeaponType, shown.WeaponLv);
        ViewText.Set(view.NameText, shown.Name);
        bool isMax = ExpManager.IsMaxLv(lv);
        // Level 7 gives "Lv.7", or "Lv.7(MAX)" if it is the maximum.
        ViewText.Set(view.LvText, "Lv." + lv.ToString("0", culture) + (isMax ? MaxLvMark : string.Empty));
        ViewText.Set(view.HpText, CharacterParamCalculator.GetCharacterBaseHp(lv).ToString("0", culture));
        ViewText.Set(view.MpText, CharacterParamCalculator.GetCharacterBaseMp(lv).ToString("0", culture));
        ViewText.Set(view.AttackText, CharacterParamCalculator.GetCharacterBaseAttack(lv).ToString("0", culture));
        ViewText.Set(view.DamageText, CharacterParamCalculator.CalcMaxDamage(lv, weaponAttack).ToString("0", culture));
        // At the maximum level there is no next requirement to ask for, so the gauge is simply
        // filled and dashes replace the numbers.
        if (isMax)
        {
            view.ExpGauge?.SetParam(1f, 1f, false);
            ViewText.Set(view.CurrentExpText, "-");
            ViewText.Set(view.RequireExpText, "/-");
        }
        else
        {
            long require = CharacterParamCalculator.GetRequireExp(lv);
            view.ExpGauge?.SetParam(shown.Exp, require, false);
            ViewText.Set(view.CurrentExpText, shown.Exp.ToString("0", culture));
            ViewText.Set(view.RequireExpText, "/" + require.ToString("0", culture));
        }

        view.SkinImage?.SetImage(shown.SkinType);
        // The large picture is the character as it looks now, so the card never stands empty.
        view.CharacterImage?.SetImage(shown.SkinType);
        view.WeaponImage?.SetImage(shown.WeaponType);
        ViewText.Set(view.WeaponNumText, weaponAttack.ToString("0", culture));
        // Tests for null rather than for a particular number, so an armor of type 0 still counts
        // as worn.
        if (shown.ArmorType is { } armorType)
        {
            view.ArmorImage?.SetImage(armorType);
            ViewText.Set(view.ArmorNumText, CharacterParamCalculator.CalcArmorGuard(armorType, shown.ArmorLv).ToString("0", culture));
        }
        else
        {
            // Replaces the picture of an armor worn before, which would otherwise stay on screen.
            view.ArmorImage?.SetImage(-1);
            ViewText.Set(view.ArmorNumText, "0");
        }
    }

    protected override void Update() => UpdateView();

    private void OpenNameChange()
    {
        var popup = PopupManager.CreatePopup<NameChangePopup>(PopupManager.EPopupType.NameChange, PopupManager.EPopupLayer.Main);
        if (popup is null)
        {
            return;
        }

        var field = popup.InputField?.InputField;
        // Starts the field with the present name, so closing the popup without typing writes the
        // same name back.
        if (field is not null && SaveDataManager.SaveData?.GetCurrentCharacterParam() is { } character)
        {
            field.Text = character.Name;
        }

        // Every way of closing keeps what was typed, the back key too.
        popup.OnClose.Subscribe(_ =>
        {
            // Fetched again because the current character may have changed, or be gone, since the
            // popup opened.
            if (SaveDataManager.SaveData?.GetCurrentCharacterParam() is not { } current)
            {
                return;
            }

            current.Name = field?.Text ?? string.Empty;
            // Shows the name immediately; the next UpdateView sees the changed snapshot and
            // redraws the whole panel.
            ViewText.Set(_view?.NameText, current.Name);
        }).AddTo(this);
    }

    // What the panel shows, so that a frame without a change formats nothing.
    private readonly record struct Shown(string Name, int Lv, long Exp, int SkinType, int WeaponType, int WeaponLv, int? ArmorType, int ArmorLv);
}
