using Korvane.Data;

namespace Korvane.Scan.Gacha;

public sealed partial class GachaScene
{
    /// <summary>One draw: made by the draw, completed by the scene, shown by the result view.</summary>
    public sealed class GachaResult
    {
        public GachaDef.EGachaType GachaType = GachaDef.EGachaType.Skin;
        public int ResultItemId;
        public string ItemName = string.Empty;
        public bool IsNew = true;
        public int PrevLv = 1;
        public int CurrentLv = 1;
        public SkinContext.Param? SkinContext;
        public WeaponContext.Param? WeaponContext;
        public ArmorContext.Param? ArmorContext;
    }
}
