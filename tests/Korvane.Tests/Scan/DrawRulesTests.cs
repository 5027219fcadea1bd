/*
 * Checks the draw rules of GachaScene without booting a scene: how a code and a day become a seed,
 * how the seed becomes a kind, a rarity and a row, and how results are counted in a report.
 * Several tests replay the draws on their own SubtractiveRandom and compare them with DoGacha,
 * which pins the order of draws: the kind, then the rarity unless it is a skin, then the row. The
 * loaded tables are shared by the tests, and a test that needs other rows passes a small table of
 * its own.
 */
using Korvane.Data;
using Korvane.Scan.Gacha;
using Korvane.Tests.Data.Save;
using Zel;

namespace Korvane.Tests.Scan;

public sealed class DrawRulesTests
{
    private static readonly SkinContext t_skins = SkinContext.Load();
    private static readonly WeaponContext t_weapons = WeaponContext.Load();
    private static readonly ArmorContext t_armors = ArmorContext.Load();

    /// <summary>
    /// Takes weights off the draw until the rest fits, and returns the index reached. With [55, 35,
    /// 10] a draw of 82 leaves 27, which fits in 35, so the result is 1. The draw must not exceed
    /// the sum of the weights, 100 in both callers, or the index runs past the array.
    /// </summary>
    private static int Rarity(int draw, int[] weights)
    {
        int rare = 0;
        while (draw > weights[rare])
        {
            draw -= weights[rare++];
        }

        return rare;
    }

    [Fact]
    public void The_draw_seed_adds_the_day_in_the_gregorian_calendar()
    {
        // The Thai culture counts years in the Buddhist era: 2026 is 2569 there.
        using var culture = new CultureScope("th-TH");
        // The last second of the day shows that the time does not leak into the day number. The
        // seed is a plain sum: 3456789 + 20261220 = 23718009.
        var day = new DateTime(2026, 12, 20, 23, 59, 59);

        Assert.Equal(20261220, GachaScene.ToDay(day));
        Assert.Equal(23718009, GachaScene.CalcDrawSeed(3456789, day));
    }

    [Theory]
    [InlineData(23718009, 4, null, GachaDef.EGachaType.Skin)]    // 4901234567894 on 20 December 2026
    [InlineData(0, 73, 82, GachaDef.EGachaType.Armor)]           // 82 of [55, 35, 10]: R
    [InlineData(1, 25, 12, GachaDef.EGachaType.Weapon)]          // 25 − 10 = 15 is within 40; 12: N
    public void The_kind_and_rarity_are_the_first_draws_of_the_seed(int seed, int first, int? second, GachaDef.EGachaType kind)
    {
        var random = new SubtractiveRandom(seed);
        Assert.Equal(first, random.NextInRange(1, 101));
        // A skin has no rarity, so its case passes null and the second draw is not compared.
        if (second is int rarityDraw)
        {
            Assert.Equal(rarityDraw, random.NextInRange(1, 101));
        }

        Assert.Equal(kind, GachaScene.DoGacha(seed, t_skins, t_weapons, t_armors).GachaType);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_drawn_item_is_a_row_of_the_drawn_rarity(int seed, int rare)
    {
        var result = GachaScene.DoGacha(seed, t_skins, t_weapons, t_armors);

        // Seed 0 draws an armor and seed 1 a weapon, so ?? takes the rarity from whichever row is
        // set.
        int? drawnRare = result.WeaponContext?.Rare ?? result.ArmorContext?.Rare;
        Assert.Equal(rare, drawnRare);
        string? name = result.WeaponContext?.Name ?? result.ArmorContext?.Name;
        Assert.Equal(name, result.ItemName);
        Assert.True(result.IsNew);
        Assert.Equal((1, 1), (result.PrevLv, result.CurrentLv));
    }

    [Theory]
    [InlineData(0)]   // armor: kind, rarity, then the row
    [InlineData(1)]   // weapon: kind, rarity, then the row
    [InlineData(23718009)]   // skin: kind, then the row
    public void The_row_is_the_next_draw_of_the_same_generator_among_the_candidates(int seed)
    {
        var random = new SubtractiveRandom(seed);
        int kind = random.NextInRange(1, 101);
        List<int> ids;
        // The kind is a skin for 1 to 10, a weapon for 11 to 50 and an armor above that. The skin
        // branch must not draw a rarity, or the row draw below would be one step late.
        if (kind <= 10)
        {
            ids = t_skins.Params.ConvertAll(p => p.Id);
        }
        else if (kind <= 50)
        {
            int rare = Rarity(random.NextInRange(1, 101), [50, 38, 10, 2]);
            ids = t_weapons.Params.FindAll(p => p.Rare == rare).ConvertAll(p => p.Id);
        }
        else
        {
            int rare = Rarity(random.NextInRange(1, 101), [55, 35, 10]);
            ids = t_armors.Params.FindAll(p => p.Rare == rare).ConvertAll(p => p.Id);
        }

        Assert.NotEmpty(ids);
        // Every candidate owns a hundred numbers: with four of them, 1 to 100 give row 0 and 301
        // to 400 give row 3. Taking 1 off before the division keeps 100 in row 0.
        int row = (random.NextInRange(1, (100 * ids.Count) + 1) - 1) / 100;

        Assert.Equal(ids[row], GachaScene.DoGacha(seed, t_skins, t_weapons, t_armors).ResultItemId);
    }

    [Fact]
    public void Seeds_of_opposite_sign_give_the_same_item()
    {
        for (int seed = 1; seed < 200; seed++)
        {
            var plus = GachaScene.DoGacha(seed, t_skins, t_weapons, t_armors);
            var minus = GachaScene.DoGacha(-seed, t_skins, t_weapons, t_armors);
            Assert.Equal((plus.GachaType, plus.ResultItemId), (minus.GachaType, minus.ResultItemId));
        }
    }

    [Fact]
    public void A_rarity_without_rows_draws_nothing_but_keeps_the_kind()
    {
        // Seed 1 draws a weapon of rarity 0, while this table has only a row of rarity 1.
        var weaponsWithoutN = new WeaponContext("Id,Name,Rare,Attack\n5,剣,1,10\n");

        var result = GachaScene.DoGacha(1, t_skins, weaponsWithoutN, t_armors);

        Assert.Equal(GachaDef.EGachaType.Weapon, result.GachaType);
        Assert.Equal(0, result.ResultItemId);
        Assert.Equal(string.Empty, result.ItemName);
        Assert.Null(result.WeaponContext);
    }

    [Fact]
    public void An_empty_skin_table_draws_a_skin_without_an_item()
    {
        // The kind draw of this seed is 4, a skin, and the table has a header but no rows.
        var result = GachaScene.DoGacha(23718009, new SkinContext("Id,Name\n"), t_weapons, t_armors);

        Assert.Equal(GachaDef.EGachaType.Skin, result.GachaType);
        Assert.Equal((0, string.Empty), (result.ResultItemId, result.ItemName));
        Assert.Null(result.SkinContext);
    }

    [Fact]
    public void The_row_order_of_a_rarity_decides_the_item()
    {
        var ordered = new ArmorContext("Id,Name,Rare,Guard\n10,A,1,1\n11,B,1,1\n12,C,1,1\n13,D,1,1\n");
        // Only the first and last rows trade places, so the item changes because seed 0 lands on
        // one of those two.
        var swapped = new ArmorContext("Id,Name,Rare,Guard\n13,D,1,1\n11,B,1,1\n12,C,1,1\n10,A,1,1\n");

        var first = GachaScene.DoGacha(0, t_skins, t_weapons, ordered);
        var second = GachaScene.DoGacha(0, t_skins, t_weapons, swapped);

        Assert.Equal(GachaDef.EGachaType.Armor, first.GachaType);
        Assert.NotEqual(first.ResultItemId, second.ResultItemId);
        Assert.Same(ordered.Params.Find(p => p.Id == first.ResultItemId), first.ArmorContext);
    }

    [Fact]
    public void The_statistics_count_each_row_and_rarity()
    {
        var weapons = new WeaponContext("Id,Name,Rare,Attack\n0,棒,0,5\n1,剣,3,9\n2,槍,7,8\n");
        var armors = new ArmorContext("Id,Name,Rare,Guard\n0,服,2,1\n");
        List<GachaScene.GachaResult> results =
        [
            new() { GachaType = GachaDef.EGachaType.Skin },
            new() { GachaType = GachaDef.EGachaType.Weapon, ResultItemId = 1 },
            new() { GachaType = GachaDef.EGachaType.Weapon, ResultItemId = 2 },
            new() { GachaType = GachaDef.EGachaType.Weapon, ResultItemId = 0 },
            new() { GachaType = GachaDef.EGachaType.Armor, ResultItemId = 0 },
            new() { GachaType = GachaDef.EGachaType.Armor, ResultItemId = 1 },   // an Id without a row counts only in the total
        ];

        string report = GachaScene.GachaTestReport(results, weapons, armors);

        // Rows are listed in table order, not in the order drawn. Rarity 7 is counted as N beside
        // rarity 0, which gives two.
        Assert.Equal(
            "結果発表\nスキンの数 : 1\n" +
            "\n武器詳細\n[Rare:0][Name:棒] : 1\n[Rare:3][Name:剣] : 1\n[Rare:7][Name:槍] : 1\n" +
            "武器の出現数 : 3\n武器のN数 : 2\n武器のR数 : 0\n武器のSR数 : 0\n武器のSSR数 : 1\n" +
            "\n防具詳細\n[Rare:2][Name:服] : 1\n" +
            "防具の出現数 : 2\n防具のN数 : 0\n防具のR数 : 0\n防具のSR数 : 1\n防具のSSR数 : 0\n",
            report);
    }
}
