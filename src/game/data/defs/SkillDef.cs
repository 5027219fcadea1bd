/*
 * Holds the battle skills as a fixed table: an enum names each skill, a row class carries its
 * texts, price and MP use, and a lookup turns an enum value into its row. A save keeps a bought
 * skill as the enum's number, so renumbering a member would turn skills in existing saves into
 * others.
 */
namespace Korvane.Data;

public static class SkillDef
{
    public enum SkillType
    {
        None = -1,
        Slash = 0,
        Stream = 1,
        Block = 2,
        Heal = 3,
        PowerCharge = 4,
        HighTension = 5,
        SenkounoIchigeki = 6,
        KaminoIkari = 7,
        ShuuennnoUta = 8,
        /// <summary>
        /// One past the last skill and without a row; a new skill takes 9 and moves this up.
        /// </summary>
        Max = 9,
    }

    /// <summary>
    /// The fields can be written and the lookup hands out the table's own object, so a change to a
    /// row reaches every reader.
    /// </summary>
    public sealed class SkillParam
    {
        public SkillType SkillType;
        public string Name = string.Empty;
        public string Comment = string.Empty;
        public long BuyAmount;
        public int UseMP;
    }

    /// <summary>The nine battle skills in list order; screens show them in this order.</summary>
    public static readonly IReadOnlyList<SkillParam> Params =
    [
        new() { SkillType = SkillType.Slash, Name = "スラッシュ", Comment = "1体の敵にダメージ2倍で攻撃", BuyAmount = 500, UseMP = 10 },
        new() { SkillType = SkillType.Stream, Name = "ストリーム", Comment = "敵全てへ攻撃", BuyAmount = 5_000, UseMP = 15 },
        new() { SkillType = SkillType.Block, Name = "ブロック", Comment = "使用したターンの間ダメージ軽減\nHPとMPを小回復", BuyAmount = 50_000, UseMP = 5 },
        new() { SkillType = SkillType.Heal, Name = "ヒール", Comment = "HPを40%回復", BuyAmount = 500_000, UseMP = 80 },
        new() { SkillType = SkillType.PowerCharge, Name = "パワーチャージ", Comment = "次のターンのみダメージ3倍で攻撃", BuyAmount = 2_500_000, UseMP = 110 },
        new() { SkillType = SkillType.HighTension, Name = "ハイテンション", Comment = "戦闘中の攻撃力を増加させる", BuyAmount = 12_500_000, UseMP = 280 },
        new() { SkillType = SkillType.SenkounoIchigeki, Name = "閃光の一撃", Comment = "1体の敵にダメージ4倍で攻撃\nターン内最速で実行", BuyAmount = 62_500_000, UseMP = 470 },
        new() { SkillType = SkillType.KaminoIkari, Name = "神の怒り", Comment = "全ての敵にダメージ2倍で攻撃", BuyAmount = 312_500_000, UseMP = 750 },
        new() { SkillType = SkillType.ShuuennnoUta, Name = "終焉の唄", Comment = "全ての敵にダメージ8倍で攻撃\n自身の体力を90%使用", BuyAmount = 999_999_999, UseMP = 2_000 },
    ];

    /// <summary>The row of a skill, or null for <c>None</c>, <c>Max</c> and unknown values.</summary>
    public static SkillParam? GetSkill(SkillType skillType)
    {
        // Matches on the row's type, not its position, so reordering the table for display leaves
        // lookups right; HighTension, for one, is found at the sixth row.
        foreach (var param in Params)
        {
            if (param.SkillType == skillType)
            {
                return param;
            }
        }
        return null;
    }
}
