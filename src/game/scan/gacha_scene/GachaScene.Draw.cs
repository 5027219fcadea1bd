/*
 * Turns a seed and the item tables into one drawn item, and can report on many such draws.
 * CalcDrawSeed adds the day number to the code's seed, so one code gives one seed per day. DoGacha
 * feeds that seed to a SubtractiveRandom and chooses the type, then for weapons and armor the
 * rarity, then the item through Draw. The result depends on nothing but the seed, the weights and
 * the tables with their row order. GachaTestReport counts a list of results per item and rarity.
 */
using System.Globalization;
using System.Text;
using Korvane.Data;
using Zel;

namespace Korvane.Scan.Gacha;

// The draw: the same seed gives the same item on every device with the same tables, so the order
// of the generator's calls below is part of the data.
public sealed partial class GachaScene
{
    /// <summary>
    /// One weight shared by all candidates, so no row is favoured within its rarity.
    /// </summary>
    private const int CandidateWeight = 100;

    /// <summary>
    /// The choice made from this list is cast straight to EGachaType, so the order of the entries
    /// must follow the enum. They add up to 100.
    /// </summary>
    private static readonly List<int> t_gachaTypeWeights = [10, 40, 50];
    /// <summary>
    /// The choice is compared with a row's Rare. Moving entries, here or in the armor list, changes
    /// which rarity a given seed leads to.
    /// </summary>
    private static readonly List<int> t_weaponRareWeights = [50, 38, 10, 2];
    private static readonly List<int> t_armorRareWeights = [55, 35, 10];

    /// <summary>The day as the number yyyyMMdd, in the Gregorian calendar whatever the culture.</summary>
    public static int ToDay(DateTime time)
        => int.Parse(time.ToString("yyyyMMdd", CultureInfo.InvariantCulture), NumberStyles.None, CultureInfo.InvariantCulture);

    /// <summary>The draw seed of a code's seed on a day.</summary>
    public static int CalcDrawSeed(int scanSeed, DateTime time) => unchecked(scanSeed + ToDay(time));

    /// <summary>
    /// Takes the tables as arguments, so it can run on any set of them without the ContextManager.
    /// A null table counts as empty: the result then keeps ResultItemId 0 and an empty name.
    /// </summary>
    internal static GachaResult DoGacha(int seed, SkinContext? skins, WeaponContext? weapons, ArmorContext? armors)
    {
        var result = new GachaResult();
        var random = new SubtractiveRandom(seed);
        result.GachaType = (GachaDef.EGachaType)ZelMathUtility.RandomChoose(random, t_gachaTypeWeights);
        switch (result.GachaType)
        {
            case GachaDef.EGachaType.Weapon:
            {
                int rare = ZelMathUtility.RandomChoose(random, t_weaponRareWeights);
                var rows = weapons?.Params ?? [];
                // Only rows of the chosen rarity compete, but the whole table is passed along for
                // the final lookup.
                var row = Draw(random, rows.FindAll(param => param.Rare == rare), param => param.Id, rows, result);
                result.WeaponContext = row;
                result.ItemName = row?.Name ?? result.ItemName;
                break;
            }

            case GachaDef.EGachaType.Armor:
            {
                int rare = ZelMathUtility.RandomChoose(random, t_armorRareWeights);
                var rows = armors?.Params ?? [];
                var row = Draw(random, rows.FindAll(param => param.Rare == rare), param => param.Id, rows, result);
                result.ArmorContext = row;
                result.ItemName = row?.Name ?? result.ItemName;
                break;
            }

            default:
            {
                // Skins have no rarity step, so the generator is used for the type and then
                // directly for the item.
                var rows = skins?.Params ?? [];
                var row = Draw(random, rows, param => param.Id, rows, result);
                result.SkinContext = row;
                result.ItemName = row?.Name ?? result.ItemName;
                break;
            }
        }

        return result;
    }

    internal static string GachaTestReport(IReadOnlyList<GachaResult> results, WeaponContext? weapons, ArmorContext? armors)
    {
        var text = new StringBuilder();
        text.Append("結果発表\n");
        text.Append(Line("スキンの数 : {0}\n", results.Count(r => r.GachaType == GachaDef.EGachaType.Skin)));
        text.Append("\n武器詳細\n");
        AppendDetails(text, "武器", GachaDef.EGachaType.Weapon, results, (weapons?.Params ?? []).Select(p => (p.Id, p.Name, p.Rare)));
        text.Append("\n防具詳細\n");
        AppendDetails(text, "防具", GachaDef.EGachaType.Armor, results, (armors?.Params ?? []).Select(p => (p.Id, p.Name, p.Rare)));
        return text.ToString();
    }

    private static GachaResult DoGacha(int seed)
        => DoGacha(seed, ContextManager.SkinContext, ContextManager.WeaponContext, ContextManager.ArmorContext);

    private static TRow? Draw<TRow>(SubtractiveRandom random, List<TRow> candidates, Func<TRow, int> id, List<TRow> table, GachaResult result)
        where TRow : class
    {
        // Built in the order of the candidates, and the index drawn points into this list, so
        // reordering the table's rows changes the item a seed gives.
        var entries = candidates.ConvertAll(row => new GachaSystem.Param { Id = id(row), Weight = CandidateWeight });
        int index = GachaSystem.Do(random, entries);
        // An index outside the list, as any index is when there are no candidates, means nothing
        // was drawn; the result is left untouched.
        if (index < 0 || index >= entries.Count)
        {
            return null;
        }

        result.ResultItemId = entries[index].Id;
        return table.Find(row => id(row) == result.ResultItemId);
    }

    private static void AppendDetails(
        StringBuilder text, string kind, GachaDef.EGachaType type, IReadOnlyList<GachaResult> results, IEnumerable<(int Id, string Name, int Rare)> rows)
    {
        var drawn = results.Where(r => r.GachaType == type).ToList();
        // Slots 0 to 3 hold the N, R, SR and SSR counts. A Rare of 2 goes to slot 2; anything
        // outside 1 to 3 goes to slot 0.
        var byRare = new long[4];
        foreach (var (id, name, rare) in rows)
        {
            int count = drawn.Count(r => r.ResultItemId == id);
            text.Append(string.Format(CultureInfo.InvariantCulture, "[Rare:{0}][Name:{1}] : {2}\n", rare, name, count));
            byRare[rare is >= 1 and <= 3 ? rare : 0] += count;
        }

        // Counts every draw of this type, even one whose id matches no row, so the rarity counts
        // below can add up to less.
        text.Append(Line(kind + "の出現数 : {0}\n", drawn.Count));
        text.Append(Line(kind + "のN数 : {0}\n", byRare[0]));
        text.Append(Line(kind + "のR数 : {0}\n", byRare[1]));
        text.Append(Line(kind + "のSR数 : {0}\n", byRare[2]));
        text.Append(Line(kind + "のSSR数 : {0}\n", byRare[3]));
    }

    private static string Line(string format, long value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
