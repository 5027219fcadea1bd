/*
 * Runs real photographs through the whole scan path: each becomes the only picture of a fake back
 * camera, and the scene must accept it within a second.
 */
using Korvane.Engine.Media;
using Korvane.Scan;

namespace Korvane.Tests.Scan;

public sealed class PhotographScanTests
{
    [SkippableFact]
    public void Every_photograph_shown_to_the_back_camera_gives_the_seed_of_its_text()
    {
        string folder = Fixtures.RequireBarcodeFolder();

        var photographs = FixturePhotographs.Load(folder).ToList();
        Assert.NotEmpty(photographs);
        foreach (var (name, picture, text) in photographs)
        {
            // Each photograph gets a new world, whose start resets the static seed values, so a
            // match cannot come from the previous photograph.
            using var world = ScanWorld.Boot(configure: options => options.Camera.AddDevice(ScanWorld.BackDevice, [picture]));
            var scene = world.LoadScan();

            bool changed = world.Game.RunUntil(() => scene.CurrentStateName == nameof(ScanScene.ChangeSceneState), maxSeconds: 1);

            Assert.True(changed, $"{name} was not read");
            Assert.True(ScanScene.CalcSeed(ScanScene.ToCodeValue(text)) == (ScanScene.t_lastScanSeed, ScanScene.t_lastScanShareCode), $"{name} gave the wrong seed");
        }
    }
}
