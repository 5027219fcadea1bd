/*
 * Times one GameLoop tick over a generated UI tree, without the game's own scenes. Setup registers
 * and loads the scene, then each Frame call repeats the same tick with the same input. The static
 * build methods create the tree, and Ticker gives every object in it an update to run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Bench;

/// <summary>
/// One whole frame (updates, UI events, draw list) of a scene of 2,000 UI objects: a canvas and 20
/// panels of 99 rows, rows alternating images and texts, every object with a component that updates.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const int Panels = 20;
    private const int RowsPerPanel = 99;

    private GameLoop _loop = null!;
    private InputSnapshot _input = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new GameLoop(new EngineServices()) { Ui = new UiSystem() };
        // One snapshot serves every tick, so making input adds no allocations to the measured
        // frame. The pointer sits at the centre of the 1080 × 1920 area that the panels cover (20
        // × 96 = 1920).
        _input = new InputSnapshot { PointerPosition = new Vector2(540, 960) };
        Scenes.Register("Bench", _ => BuildScene());
        Scenes.Load("Bench");
        // Ten frames run here so that the scene's first frames are not among the measured ones.
        for (var i = 0; i < 10; i++)
        {
            _loop.Tick(1f / 60f, _input);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark]
    public int Frame()
    {
        _loop.Tick(1f / 60f, _input);
        return _loop.LastDrawList.Commands.Count;
    }

    private static void BuildScene()
    {
        var canvas = new GameObject("Canvas", isUi: true);
        canvas.RectTransform!.SetStretch();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<Ticker>();
        for (var p = 0; p < Panels; p++)
        {
            var panel = new GameObject($"Panel{p}", canvas.Transform);
            panel.RectTransform!.Place(new Vector2(0, 0), Vector2.Zero, new Vector2(0, p * 96), new Vector2(1080, 96));
            panel.AddComponent<Image>().Color = Color.FromRgba(20, 24, 40);
            panel.AddComponent<Ticker>();
            for (var r = 0; r < RowsPerPanel; r++)
            {
                var row = new GameObject($"Row{r}", panel.Transform);
                // Rows lie side by side, 10 wide: the last starts at 980 and ends at 990, within
                // the panel's width of 1080.
                row.RectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(r * 10, 0), new Vector2(10, 96));
                BuildRow(row, r);
            }
        }
    }

    private static void BuildRow(GameObject row, int index)
    {
        if (index % 2 == 0)
        {
            row.AddComponent<Image>().Color = Color.FromRgba(200, 180, 40);
        }
        else
        {
            var text = row.AddComponent<Text>();
            text.Value = $"行{index}";
            text.FontSize = 24f;
        }
        // Steps cycle through 0, 1 and 2, so rows 0, 3, 6 and so on still update but their total
        // stays at zero.
        row.AddComponent<Ticker>().Step = index % 3;
    }

    /// <summary>Stands for a widget's per-frame work: keeps a running value.</summary>
    private sealed class Ticker : Component
    {
        public int Step { get; set; } = 1;

        public float Total { get; private set; }

        protected override void Update() => Total += Step * Time.DeltaTime;
    }
}
