using BenchmarkDotNet.Attributes;
using Korvane.Data;

namespace Korvane.Bench;

/// <summary>One save and one load of a record that owns 200 skins, 200 weapons and 200 armor.</summary>
// Not sealed: BenchmarkDotNet derives from benchmark classes.
[MemoryDiagnoser]
public class SaveBenchmark
{
    private const int OwnedItems = 200;
    private const string Vector = "0123456789abcdef";

    private string _folder = string.Empty;
    private SaveFile _file = null!;
    private SaveData _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("korvane-bench-").FullName;
        _file = new SaveFile(new SaveFileStore(Path.Combine(_folder, "svf.sv")), new SaveFileCodec("benchkey0benchkey1benchkey2bench"));
        _data = new SaveData();
        for (var i = 1; i < OwnedItems; i++)
        {
            _data.SkinParams.Add(new SaveData.SkinParam { SkinType = i });
            _data.WeaponParams.Add(new SaveData.WeaponParam { WeapomType = i, Lv = 1 + (i % 30), Exp = i % 200 });
            _data.ArmorParams.Add(new SaveData.ArmorParam { ArmorType = i, Lv = 1 + (i % 30), Exp = i % 200 });
        }
        _file.Save(_data, Vector);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public bool Save() => _file.Save(_data, Vector);

    [Benchmark]
    public SaveData Load() => _file.Load(DateTime.Now);
}
