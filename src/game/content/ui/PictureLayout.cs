using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;
using Zel;

namespace Korvane.Content;

/// <summary>
/// The item and enemy pictures: one child picture per kind number, held by a <see cref="ZelObjectHolder"/>,
/// all hidden at first; or, for list rows, one image whose picture is swapped (<see cref="PictureSwap"/>).
/// </summary>
public static class PictureLayout
{
    public static SkinImage SkinImage(Transform parent, string name, Placement placement, IItemArt art)
        => Picture<SkinImage>(parent, name, placement, art, ItemArtKind.Skin);

    public static WeaponImage WeaponImage(Transform parent, string name, Placement placement, IItemArt art)
        => Picture<WeaponImage>(parent, name, placement, art, ItemArtKind.Weapon);

    public static ArmorImage ArmorImage(Transform parent, string name, Placement placement, IItemArt art)
        => Picture<ArmorImage>(parent, name, placement, art, ItemArtKind.Armor);

    /// <summary>A skin picture of one image whose picture is swapped: for the rows of long lists.</summary>
    public static SkinImage SingleSkinImage(Transform parent, string name, Placement placement, IItemArt art)
        => Single<SkinImage>(parent, name, placement, art, ItemArtKind.Skin);

    /// <summary>A weapon picture of one image whose picture is swapped: for the rows of long lists.</summary>
    public static WeaponImage SingleWeaponImage(Transform parent, string name, Placement placement, IItemArt art)
        => Single<WeaponImage>(parent, name, placement, art, ItemArtKind.Weapon);

    /// <summary>An armor picture of one image whose picture is swapped: for the rows of long lists.</summary>
    public static ArmorImage SingleArmorImage(Transform parent, string name, Placement placement, IItemArt art)
        => Single<ArmorImage>(parent, name, placement, art, ItemArtKind.Armor);

    public static EnemyImage EnemyImage(Transform parent, string name, Placement placement, IItemArt art)
        => Picture<EnemyImage>(parent, name, placement, art, ItemArtKind.Enemy);

    private static T Picture<T>(Transform parent, string name, Placement placement, IItemArt art, ItemArtKind kind)
        where T : KindImage, new()
    {
        var (gameObject, holder) = Build(parent, name, placement, art, kind);
        var picture = gameObject.AddComponent<T>();
        picture.Bind(holder);
        return picture;
    }

    private static T Single<T>(Transform parent, string name, Placement placement, IItemArt art, ItemArtKind kind)
        where T : KindImage, new()
    {
        ArgumentNullException.ThrowIfNull(art);
        var root = UiBuilder.Container(parent, name, placement);
        var image = UiBuilder.Picture(root, $"{kind}", Placement.Fill);
        image.GameObject.SetActive(false);
        var swap = root.GameObject.AddComponent<PictureSwap>();
        swap.Bind(image, [.. art.Pictures(kind)]);
        var picture = root.GameObject.AddComponent<T>();
        picture.Bind(swap);
        return picture;
    }

    private static (GameObject GameObject, ZelObjectHolder Holder) Build(Transform parent, string name, Placement placement, IItemArt art, ItemArtKind kind)
    {
        ArgumentNullException.ThrowIfNull(art);
        var root = UiBuilder.Container(parent, name, placement);
        var pictures = new List<GameObject?>();
        var textures = art.Pictures(kind);
        for (var i = 0; i < textures.Count; i++)
        {
            var picture = UiBuilder.Picture(root, $"{kind}_{i}", Placement.Fill, texture: textures[i]);
            picture.GameObject.SetActive(false);
            pictures.Add(picture.GameObject);
        }

        var holder = root.GameObject.AddComponent<ZelObjectHolder>();
        holder.Objects = pictures;
        return (root.GameObject, holder);
    }
}
