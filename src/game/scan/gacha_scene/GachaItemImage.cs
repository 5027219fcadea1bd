/*
 * Holds three pictures in one place and shows the one that fits the drawn item's type, giving it
 * the item's id as image index.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Shell;

namespace Korvane.Scan.Gacha;

/// <summary>The drawn item's picture: one of the skin, weapon and armor pictures.</summary>
public sealed class GachaItemImage : Component
{
    private SkinImage? _skinImage;
    private WeaponImage? _weaponImage;
    private ArmorImage? _armorImage;

    public SkinImage? SkinImage { get => _skinImage; internal set => _skinImage = value; }

    public WeaponImage? WeaponImage { get => _weaponImage; internal set => _weaponImage = value; }

    public ArmorImage? ArmorImage { get => _armorImage; internal set => _armorImage = value; }

    /// <summary>
    /// The active flags and the switch must pick the same picture. Weapon and Armor are named in
    /// both, and any other type falls to the skin, so a new type needs a change in both places or
    /// it appears as a skin. A picture that is not assigned is skipped.
    /// </summary>
    public void SetImage(GachaDef.EGachaType gachaType, int imageIndex)
    {
        _skinImage?.GameObject.SetActive(gachaType is not (GachaDef.EGachaType.Weapon or GachaDef.EGachaType.Armor));
        _weaponImage?.GameObject.SetActive(gachaType == GachaDef.EGachaType.Weapon);
        _armorImage?.GameObject.SetActive(gachaType == GachaDef.EGachaType.Armor);
        switch (gachaType)
        {
            case GachaDef.EGachaType.Weapon:
                _weaponImage?.SetImage(imageIndex);
                break;
            case GachaDef.EGachaType.Armor:
                _armorImage?.SetImage(imageIndex);
                break;
            default:
                _skinImage?.SetImage(imageIndex);
                break;
        }
    }
}
