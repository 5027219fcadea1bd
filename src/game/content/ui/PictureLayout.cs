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
        => Picture<SkinImage>(parent, name, placement, art, ItemArtKind.Skin, static (picture, holder) => picture.Bind(holder));

    public static WeaponImage WeaponImage(Transform parent, string name, Placement placement, IItemArt art)
        => Picture<WeaponImage>(parent, name, placement, art, ItemArtKind.Weapon, static (picture, holder) => picture.Bind(holder));

    public static ArmorImage ArmorImage(Transform parent, string name, Placement placement, IItemArt art)
        => Picture<ArmorImage>(parent, name, placement, art, ItemArtKind.Armor, static (picture, holder) => picture.Bind(holder));

    /// <summary>A skin picture of one image whose picture is swapped: for the rows of long lists.</summary>
    public static SkinImage SingleSkinImage(Transform parent, string name, Placement placement, IItemArt art)
        => Single<SkinImage>(parent, name, placement, art, ItemArtKind.Skin, static (picture, swap) => picture.Bind(swap));

    /// <summary>A weapon picture of one image whose picture is swapped: for the rows of long lists.</summary>
    public static WeaponImage SingleWeaponImage(Transform parent, string name, Placement placement, IItemArt art)
        => Single<WeaponImage>(parent, name, placement, art, ItemArtKind.Weapon, static (picture, swap) => picture.Bind(swap));

    /// <summary>An armor picture of one image whose picture is swapped: for the rows of long lists.</summary>
    public static ArmorImage SingleArmorImage(Transform parent, string name, Placement placement, IItemArt art)
        => Single<ArmorImage>(parent, name, placement, art, ItemArtKind.Armor, static (picture, swap) => picture.Bind(swap));

    public static EnemyImage EnemyImage(Transform parent, string name, Placement placement, IItemArt art)
        => Picture<EnemyImage>(parent, name, placement, art, ItemArtKind.Enemy, static (picture, holder) => picture.Bind(holder));

    private static T Picture<T>(Transform parent, string name, Placement placement, IItemArt art, ItemArtKind kind, Action<T, ZelObjectHolder> bind)
        where T : Component, new()
    {
        var (gameObject, holder) = Build(parent, name, placement, art, kind);
        var picture = gameObject.AddComponent<T>();
        bind(picture, holder);
        return picture;
    }

    private static T Single<T>(Transform parent, string name, Placement placement, IItemArt art, ItemArtKind kind, Action<T, PictureSwap> bind)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(art);
        var root = UiBuilder.Container(parent, name, placement);
        var image = UiBuilder.Picture(root, $"{kind}", Placement.Fill);
        image.GameObject.SetActive(false);
        var swap = root.GameObject.AddComponent<PictureSwap>();
        swap.Bind(image, [.. art.Pictures(kind)]);
        var picture = root.GameObject.AddComponent<T>();
        bind(picture, swap);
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
