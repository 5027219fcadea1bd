using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;
using Zel;

namespace Korvane.Content;

/// <summary>The item and enemy pictures: one child picture per kind number, held by a <see cref="ZelObjectHolder"/>, all hidden at first.</summary>
public static class PictureLayout
{
    public static SkinImage SkinImage(Transform parent, string name, Placement placement, IItemArt art)
    {
        var (gameObject, holder) = Build(parent, name, placement, art, ItemArtKind.Skin);
        var picture = gameObject.AddComponent<SkinImage>();
        picture.Bind(holder);
        return picture;
    }

    public static WeaponImage WeaponImage(Transform parent, string name, Placement placement, IItemArt art)
    {
        var (gameObject, holder) = Build(parent, name, placement, art, ItemArtKind.Weapon);
        var picture = gameObject.AddComponent<WeaponImage>();
        picture.Bind(holder);
        return picture;
    }

    public static ArmorImage ArmorImage(Transform parent, string name, Placement placement, IItemArt art)
    {
        var (gameObject, holder) = Build(parent, name, placement, art, ItemArtKind.Armor);
        var picture = gameObject.AddComponent<ArmorImage>();
        picture.Bind(holder);
        return picture;
    }

    public static EnemyImage EnemyImage(Transform parent, string name, Placement placement, IItemArt art)
    {
        var (gameObject, holder) = Build(parent, name, placement, art, ItemArtKind.Enemy);
        var picture = gameObject.AddComponent<EnemyImage>();
        picture.Bind(holder);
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
