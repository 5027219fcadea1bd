using System.Runtime;
using Korvane.Data;
using Korvane.Shell;
using Korvane.Tests.Home;

namespace Korvane.Tests.Shell.Startup;

public sealed class CodeWarmupTests
{
    [Fact]
    public void A_warmed_type_and_the_generic_types_it_keeps_run_without_compiling()
    {
        CodeWarmup.Compile([typeof(Warmed), typeof(Step)]);

        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        int total = new Warmed().Run();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(6, total);
        Assert.Equal(0, compiled);
    }

    // It runs on its own thread while Boot and Splash play: a change to the record or a save from
    // it would race the game's own, and a warm-up that zeroed the money and saved went unnoticed.
    [Fact]
    public void The_warm_up_neither_changes_the_record_nor_writes_the_save()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.Money.Value = 123_456;
        world.SaveData.ToHomeCount = 7;
        SaveDataManager.Save();
        Assert.True(SaveDataManager.WaitForWrites());
        string record = SaveDataJson.ToJson(world.SaveData);
        byte[] file = File.ReadAllBytes(world.SavePath);

        var warmup = new Thread(CodeWarmup.Run);
        warmup.Start();
        Assert.True(warmup.Join(TimeSpan.FromMinutes(2)));

        Assert.True(SaveDataManager.WaitForWrites());
        Assert.Equal(record, SaveDataJson.ToJson(world.SaveData));
        Assert.Equal(file, File.ReadAllBytes(world.SavePath));
        Assert.False(File.Exists(world.SavePath + ".tmp"));
    }

    private struct Step(int size)
    {
        public int Size = size;
    }

    private sealed class Warmed
    {
        // A list of a struct has code of its own, which compiling the list's definition would not make.
        private readonly List<Step> _steps = [];

        public int Run()
        {
            for (int i = 1; i <= 3; i++)
            {
                _steps.Add(new Step(i));
            }

            int total = 0;
            for (int i = 0; i < _steps.Count; i++)
            {
                total += _steps[i].Size;
            }

            return total;
        }
    }
}
