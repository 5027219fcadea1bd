/*
 * Numbers the three kinds, skin, weapon and armor, from 0.
 */
namespace Korvane.Data;

public static class GachaDef
{
    public enum EGachaType
    {
        Skin = 0,
        Weapon = 1,
        Armor = 2,
    }
}
