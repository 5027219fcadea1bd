using BenchmarkDotNet.Attributes;
using Korvane.Data;

namespace Korvane.Bench;

/// <summary>
/// One save (the frame's JSON text, then the writer's cipher and disk work, done here in line),
/// the frame's part of it alone (Home and a battle pay it once a second), and one load of a
/// record that owns 200 skins, 200 weapons and 200 armor.
/// </summary>
// Not sealed: BenchmarkDotNet derives from benchmark classes.
[MemoryDiagnoser]
public class SaveBenchmark
{
    private const int OwnedItems = 200;
    private const string Vector = "0123456789abcdef";

    private string _folder = string.Empty;
    private SaveFile _file = null!;
    private SaveFileStore _store = null!;
    private SaveFileCodec _codec = null!;
    private SaveData _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("korvane-bench-").FullName;
        _store = new SaveFileStore(Path.Combine(_folder, "svf.sv"));
        _codec = new SaveFileCodec("benchkey0benchkey1benchkey2bench");
        _file = new SaveFile(_store, _codec);
        _data = new SaveData();
        for (var i = 1; i < OwnedItems; i++)
        {
            _data.SkinParams.Add(new SaveData.SkinParam { SkinType = i });
            _data.WeaponParams.Add(new SaveData.WeaponParam { WeapomType = i, Lv = 1 + (i % 30), Exp = i % 200 });
            _data.ArmorParams.Add(new SaveData.ArmorParam { ArmorType = i, Lv = 1 + (i % 30), Exp = i % 200 });
        }
        Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void Save() => _store.Write(_codec.Encode(SaveDataJson.ToJson(_data), Vector));

    [Benchmark]
    public string FramePart() => SaveDataJson.ToJson(_data);

    [Benchmark]
    public SaveData Load() => _file.Load(DateTime.Now);
}
