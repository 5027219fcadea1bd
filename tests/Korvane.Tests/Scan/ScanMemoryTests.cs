/*
 * Guards against large allocations that repeat on each visit to the scanner. The watch collects
 * only the large objects made while its callback runs.
 */
using Korvane.Scan;
using Zel;

namespace Korvane.Tests.Scan;

public sealed class ScanMemoryTests
{
    [Fact]
    public void Visits_to_the_scanner_after_the_first_make_no_large_objects()
    {
        using var watch = new LargeObjectWatch();
        using var world = ScanWorld.Boot(configure: ScanWorld.WithCamera(ScanWorld.Blank()));
        // The first visit may build buffers that are kept, so it happens before the watch
        // collects.
        VisitAndGoHome(world);

        var made = watch.Collect(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                VisitAndGoHome(world);
            }
        });

        Assert.Empty(made);
    }

    private static void VisitAndGoHome(ScanWorld world)
    {
        var scene = world.LoadScan();
        world.Game.Step(0.5);
        Assert.Equal(nameof(ScanScene.MainState), scene.CurrentStateName);
        ZelSceneManager.LoadScene("Home", isForce: true);
        world.Game.Step(0.2);
    }
}
