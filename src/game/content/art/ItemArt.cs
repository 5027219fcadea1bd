using Korvane.Data;
using Korvane.Engine.Media;

namespace Korvane.Content;

/// <summary>
/// The pictures of the items and enemies, drawn from their table rows as 32 × 32 pixel art (show
/// them magnified; the renderer keeps them sharp). Each row always gets the same picture; pictures
/// are made on first use and kept for the run.
/// </summary>
public static class ItemArt
{
    /// <summary>Width and height of every picture, in pixels.</summary>
    public const int Size = ArtStyle.Size;

    private static readonly Lazy<SkinContext> t_skins = new(SkinContext.Load);
    private static readonly Lazy<WeaponContext> t_weapons = new(WeaponContext.Load);
    private static readonly Lazy<ArmorContext> t_armors = new(ArmorContext.Load);
    private static readonly Lazy<EnemyIndividuallyContext> t_enemies = new(EnemyIndividuallyContext.Load);
    private static readonly Dictionary<(int Kind, int Id), Texture2D?> t_items = [];
    private static readonly Dictionary<int, Texture2D?> t_enemyPictures = [];
    private static readonly Lock t_lock = new();

    /// <summary>The picture of the skin, weapon or armor with <paramref name="id"/>; none when the shipped table has no such row.</summary>
    public static Texture2D? For(GachaDef.EGachaType kind, int id)
    {
        lock (t_lock)
        {
            if (!t_items.TryGetValue(((int)kind, id), out var picture))
            {
                picture = Draw(kind, id);
                t_items[((int)kind, id)] = picture;
            }
            return picture;
        }
    }

    /// <summary>The picture of the enemy kind with <paramref name="id"/>; none when the shipped table has no such row.</summary>
    public static Texture2D? ForEnemy(int id)
    {
        lock (t_lock)
        {
            if (!t_enemyPictures.TryGetValue(id, out var picture))
            {
                picture = t_enemies.Value.Params.Find(row => row.Id == id) is { } row ? EnemyArt.Draw(row) : null;
                t_enemyPictures[id] = picture;
            }
            return picture;
        }
    }

    /// <summary>Every picture as the picture widgets take them: position n of a set is the row whose Id is n (a blank picture where no row has it).</summary>
    public static IItemArt Pictures { get; } = new TablePictures();

    private static IReadOnlyList<Texture2D> SetOf(ItemArtKind kind)
    {
        var ids = kind switch
        {
            ItemArtKind.Skin => t_skins.Value.Params.Select(row => row.Id),
            ItemArtKind.Weapon => t_weapons.Value.Params.Select(row => row.Id),
            ItemArtKind.Armor => t_armors.Value.Params.Select(row => row.Id),
            _ => t_enemies.Value.Params.Select(row => row.Id),
        };
        var count = ids.DefaultIfEmpty(-1).Max() + 1;
        var pictures = new Texture2D[count];
        for (var id = 0; id < count; id++)
        {
            var picture = kind == ItemArtKind.Enemy ? ForEnemy(id) : For((GachaDef.EGachaType)kind, id);
            pictures[id] = picture ?? new Texture2D(Size, Size) { Name = $"{kind}_{id}_none" };
        }
        return pictures;
    }

    private static Texture2D? Draw(GachaDef.EGachaType kind, int id) => kind switch
    {
        GachaDef.EGachaType.Skin => t_skins.Value.Params.Find(row => row.Id == id) is { } skin ? SkinArt.Draw(skin) : null,
        GachaDef.EGachaType.Weapon => t_weapons.Value.Params.Find(row => row.Id == id) is { } weapon ? WeaponArt.Draw(weapon) : null,
        GachaDef.EGachaType.Armor => t_armors.Value.Params.Find(row => row.Id == id) is { } armor ? ArmorArt.Draw(armor) : null,
        _ => null,
    };

    private sealed class TablePictures : IItemArt
    {
        private readonly Dictionary<ItemArtKind, IReadOnlyList<Texture2D>> _sets = [];

        public IReadOnlyList<Texture2D> Pictures(ItemArtKind kind)
        {
            lock (_sets)
            {
                if (!_sets.TryGetValue(kind, out var set))
                {
                    set = SetOf(kind);
                    _sets[kind] = set;
                }
                return set;
            }
        }
    }
}
