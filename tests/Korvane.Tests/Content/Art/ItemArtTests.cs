/*
 * Checks the pictures drawn for skins, weapons, armor and enemies: each table row has its own, of
 * full size and not nearly empty, and unknown ids have none. PicturesOf pairs the row Ids of a
 * table with what ItemArt returns for them, and both the content test and the widget set test
 * build on it. Pictures are compared through their raw Pixels, four bytes to a pixel with alpha
 * last, except where the same instance is required.
 */
using Korvane.Content;
using Korvane.Data;
using Korvane.Engine.Media;

namespace Korvane.Tests.Content.Art;

public sealed class ItemArtTests
{
    /// <summary>
    /// These names select the branch in PicturesOf, where a name it does not know falls through to
    /// the enemy table.
    /// </summary>
    public static TheoryData<string> Tables => new() { "skin", "weapon", "armor", "enemy" };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_row_gets_a_picture_of_its_own(string table)
    {
        var pictures = PicturesOf(table);

        Assert.NotEmpty(pictures);
        foreach (var (id, picture) in pictures)
        {
            Assert.NotNull(picture);
            Assert.Equal((ItemArt.Size, ItemArt.Size), (picture.Width, picture.Height));
            // At least an eighth of the area must be solid: a side of 64 would need more than 512
            // opaque pixels out of 4096.
            Assert.True(OpaquePixels(picture) > ItemArt.Size * ItemArt.Size / 8, $"{table} {id} is nearly empty");
        }
        // Byte arrays compare by reference, so the pixels become strings to let Distinct compare
        // their contents.
        var distinct = pictures.Select(p => Convert.ToBase64String(p.Picture!.Pixels)).Distinct().Count();
        Assert.Equal(pictures.Count, distinct);
    }

    [Fact]
    public void A_row_is_drawn_the_same_every_time_and_kept()
    {
        var row = WeaponContext.Load().Params[^1];

        // Draw is compared by content, since it may build a new texture each time; For must hand
        // back the same instance.
        Assert.Equal(WeaponArt.Draw(row).Pixels, WeaponArt.Draw(row).Pixels);
        Assert.Same(ItemArt.For(GachaDef.EGachaType.Weapon, row.Id), ItemArt.For(GachaDef.EGachaType.Weapon, row.Id));
    }

    [Theory]
    [InlineData(GachaDef.EGachaType.Weapon, -1)]
    [InlineData(GachaDef.EGachaType.Armor, 100000)]
    [InlineData((GachaDef.EGachaType)7, 0)]
    public void An_unknown_row_has_no_picture(GachaDef.EGachaType kind, int id)
        => Assert.Null(ItemArt.For(kind, id));

    [Theory]
    [InlineData(ItemArtKind.Skin)]
    [InlineData(ItemArtKind.Weapon)]
    [InlineData(ItemArtKind.Armor)]
    [InlineData(ItemArtKind.Enemy)]
    public void The_widget_sets_hold_the_picture_of_id_n_at_position_n(ItemArtKind kind)
    {
        var set = ItemArt.Pictures.Pictures(kind);

        var ids = PicturesOf(kind.ToString().ToLowerInvariant());
        // The set is indexed by Id from 0, so a highest Id of 30 needs 31 entries.
        Assert.Equal(ids.Max(p => p.Id) + 1, set.Count);
        foreach (var (id, picture) in ids)
        {
            Assert.Same(picture, set[id]);
        }
    }

    [Fact]
    public void An_unknown_enemy_has_no_picture() => Assert.Null(ItemArt.ForEnemy(-1));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_same_weapon_shows_the_metal_of_its_rarity(int rare)
    {
        // Id and name stay the same in each case, so Rare alone can change the metal.
        var row = new WeaponContext.Param { Id = 5, Name = "テストの剣", Rare = rare };

        var picture = WeaponArt.Draw(row);

        var metal = Rgba(RarityPalette.For(rare).Metal);
        // Looks for one pixel whose four bytes match exactly; a metal that was shaded everywhere
        // would not be found.
        Assert.Contains(Enumerable.Range(0, ItemArt.Size * ItemArt.Size), i => picture.Pixels.AsSpan(i * 4, 4).SequenceEqual(metal));
        for (var other = 0; other < RarityPalette.Count; other++)
        {
            if (other != rare)
            {
                var otherMetal = Rgba(RarityPalette.For(other).Metal);
                Assert.DoesNotContain(Enumerable.Range(0, ItemArt.Size * ItemArt.Size), i => picture.Pixels.AsSpan(i * 4, 4).SequenceEqual(otherMetal));
            }
        }
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(9, 3)]   // a class beyond the table keeps the top palette rather than failing
    public void Rarity_classes_outside_the_table_use_the_nearest_palette(int rare, int nearest)
        => Assert.Same(RarityPalette.For(nearest), RarityPalette.For(rare));

    private static List<(int Id, Texture2D? Picture)> PicturesOf(string table) => table switch
    {
        "skin" => SkinContext.Load().Params.Select(r => (r.Id, ItemArt.For(GachaDef.EGachaType.Skin, r.Id))).ToList(),
        "weapon" => WeaponContext.Load().Params.Select(r => (r.Id, ItemArt.For(GachaDef.EGachaType.Weapon, r.Id))).ToList(),
        "armor" => ArmorContext.Load().Params.Select(r => (r.Id, ItemArt.For(GachaDef.EGachaType.Armor, r.Id))).ToList(),
        _ => EnemyIndividuallyContext.Load().Params.Select(r => (r.Id, ItemArt.ForEnemy(r.Id))).ToList(),
    };

    private static int OpaquePixels(Texture2D picture)
    {
        var count = 0;
        // Index 3 is the first pixel's alpha and each step of 4 reaches the next one.
        // Half-transparent edges are not counted.
        for (var i = 3; i < picture.Pixels.Length; i += 4)
        {
            count += picture.Pixels[i] == 255 ? 1 : 0;
        }
        return count;
    }

    private static byte[] Rgba(Korvane.Engine.Color color)
    {
        // Lets the texture turn the colour into bytes, so the test needs no rounding rule of its
        // own.
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, color);
        return texture.Pixels;
    }
}
