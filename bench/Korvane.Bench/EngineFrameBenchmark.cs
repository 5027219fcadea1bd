using System.Numerics;
using BenchmarkDotNet.Attributes;
using Korvane.Engine;

namespace Korvane.Bench;

/// <summary>
/// One frame of a scene of 2,000 UI objects (a canvas, 20 panels of 99 rows), every one with a
/// component that updates. <see cref="BuildRow"/> is where a row gets its widgets, and the loop's UI
/// system (when set in <see cref="Setup"/>) adds the UI events and the draw list to the measured frame.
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
        _loop = new GameLoop(new EngineServices());
        _input = new InputSnapshot { PointerPosition = new Vector2(540, 960) };
        Scenes.Register("Bench", _ => BuildScene());
        Scenes.Load("Bench");
        for (var i = 0; i < 10; i++)
        {
            _loop.Tick(1f / 60f, _input);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark]
    public void Frame() => _loop.Tick(1f / 60f, _input);

    private static void BuildScene()
    {
        var canvas = new GameObject("Canvas", isUi: true);
        canvas.RectTransform!.SetStretch();
        canvas.AddComponent<Ticker>();
        for (var p = 0; p < Panels; p++)
        {
            var panel = new GameObject($"Panel{p}", canvas.Transform);
            panel.RectTransform!.Place(new Vector2(0, 0), Vector2.Zero, new Vector2(0, p * 96), new Vector2(1080, 96));
            panel.AddComponent<Ticker>();
            for (var r = 0; r < RowsPerPanel; r++)
            {
                var row = new GameObject($"Row{r}", panel.Transform);
                row.RectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(r * 10, 0), new Vector2(10, 96));
                BuildRow(row, r);
            }
        }
    }

    private static void BuildRow(GameObject row, int index)
    {
        var ticker = row.AddComponent<Ticker>();
        ticker.Step = index % 3;
    }

    /// <summary>Stands for a widget's per-frame work: keeps a running value.</summary>
    private sealed class Ticker : Component
    {
        public int Step { get; set; } = 1;

        public float Total { get; private set; }

        protected override void Update() => Total += Step * Time.DeltaTime;
    }
}
