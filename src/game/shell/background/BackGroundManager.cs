using Korvane.Engine;
using Korvane.Engine.UI;
using Zel;

namespace Korvane.Shell;

/// <summary>
/// Keeps the scenery behind every scene: at most one background is shown, and it stays across
/// scene loads until <see cref="SetBackGround"/> chooses another.
/// </summary>
public sealed class BackGroundManager : ZelSingleton<BackGroundManager>
{
    private Canvas? _canvas;
    private List<BackGround?>? _backGrounds;
    private BackGround? _current;

    public enum EType
    {
        None = -1,
        Home = 0,
        Scan = 1,
        Battle_Sougen = 2,
        Battle_SougenBoss = 3,
        Battle_Mori = 4,
        Battle_MoriBoss = 5,
        Battle_Desert = 6,
        Battle_DesertBoss = 7,
        Battle_Dungeon = 8,
        Battle_DungeonBoss = 9,
    }

    /// <summary>The canvas that draws the backgrounds; set in the scene.</summary>
    public Canvas? Canvas { get => _canvas; set => _canvas = value; }

    /// <summary>The backgrounds, position n for the type of value n; set in the scene.</summary>
    public List<BackGround?>? BackGrounds { get => _backGrounds; set => _backGrounds = value; }

    internal BackGround? Current => _current;

    /// <summary>Shows the background of <paramref name="type"/> above the others and hides the one shown; the type shown already, or a type without a background, changes nothing beyond hiding.</summary>
    public void SetBackGround(EType type)
    {
        var next = ZelCollectionUtility.GetItemSafety(_backGrounds, (int)type);
        if (next is not null && !next.IsAlive())
        {
            next = null;
        }

        if (ReferenceEquals(next, _current))
        {
            return;
        }

        _current?.Hide();
        _current = next;
        if (next is not null)
        {
            next.Transform.SetAsLastSibling();
            next.Show();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        DontDestroyOnLoad(GameObject);
        SetBackGround(EType.Home);
    }
}
