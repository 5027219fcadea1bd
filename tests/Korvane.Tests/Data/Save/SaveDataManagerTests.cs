/*
 * Runs SaveDataManager against a temporary folder: starting, saving, loading, deleting, and
 * working without a manager, a folder or a usable key. The usual path is a loop, a manager
 * component, one tick and then Initialize, after which the static SaveData holds the record. Save
 * hands the file to a writer, so a test that reads the bytes calls WaitForWrites first. The
 * encryption key and the record are static, so the key is swapped for each test and put back
 * afterwards.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Platform.Fakes;
using Zel;

namespace Korvane.Tests.Data.Save;

public sealed class SaveDataManagerTests : IDisposable
{
    private const string Key = "managerkey00managerkey11manager2";

    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-manager-").FullName;
    /// <summary>
    /// Read before the constructor body sets the test key, because field initialisers run first.
    /// </summary>
    private readonly string _previousKey = SaveDataManager.EncryptKey;

    public SaveDataManagerTests() => SaveDataManager.EncryptKey = Key;

    public void Dispose()
    {
        // The key is process-wide; leaving the test key in place would affect whichever test comes
        // next.
        SaveDataManager.EncryptKey = _previousKey;
        Directory.Delete(_folder, recursive: true);
    }

    private string SavePath => Path.Combine(_folder, "svf.sv");

    private GameLoop NewLoop() => new(new EngineServices { Paths = new FakeAppPaths(_folder) });

    // One run of the game: a fresh loop with the manager on its object, then the start-up's
    // initialisation on this test's folder (the files folder itself is found once per process).
    private GameLoop StartRun()
    {
        var loop = NewLoop();
        new GameObject("GameSystem").AddComponent<SaveDataManager>();
        loop.Tick(1f / 60f, new InputSnapshot());
        // Initialize comes last because it loads nothing unless a manager is already present.
        SaveDataManager.Initialize(_folder);
        return loop;
    }

    [Fact]
    public void The_save_file_is_svf_sv_in_the_internal_files_folder()
    {
        using var loop = NewLoop();

        SaveDataManager.Initialize();

        // The path is compared with the utility's own answer and not with this test's folder,
        // since the files folder is found once per process and may stem from another test.
        Assert.Equal(ZelFilePathUtility.internalFilesPath + "/svf.sv", SaveDataManager.SavePath);
    }

    [Fact]
    public void A_first_start_without_a_file_begins_a_new_game()
    {
        using var loop = StartRun();

        var data = SaveDataManager.SaveData;

        Assert.NotNull(data);
        Assert.Equal(SavePath, SaveDataManager.SavePath);
        Assert.Equal(100.0, data.Money.Value);
        var character = Assert.Single(data.CharacterParams);
        Assert.Equal(("むらびと", 1), (character.Name, character.Lv));
        Assert.Single(data.SkinParams);
        Assert.Single(data.WeaponParams);
        Assert.Single(data.ArmorParams);
        // Starting a new game creates the record in memory; the file first appears with a save.
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void The_first_save_writes_the_vector_and_the_cipher_of_the_records_json()
    {
        using var loop = StartRun();

        SaveDataManager.Save();
        SaveDataManager.WaitForWrites();

        var file = File.ReadAllBytes(SavePath);
        // The layout is a 4-byte length of 16, the vector in bytes 4 to 19, a second 4-byte length
        // at 20 and the cipher text from 24 on. Lengths are little-endian.
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(file));
        Assert.Matches("^[0-9a-zA-Z]{16}$", Encoding.UTF8.GetString(file, 4, 16));
        var base64Length = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(20));
        // The second length must cover exactly the rest of the file: 4 + 16 + 4 = 24 bytes come
        // before it.
        Assert.Equal(file.Length - 24, base64Length);
        Assert.True(new SaveFileCodec(Key).TryDecode(file, out var json, out _));
        Assert.Contains("\"Money\":{\"value\":100}", json);
        using var document = JsonDocument.Parse(json);
        // The first key is checked because the order of the properties is part of the saved
        // format.
        Assert.Equal("IsEnableSE", document.RootElement.EnumerateObject().First().Name);
    }

    [Fact]
    public void A_later_run_reads_what_an_earlier_one_saved()
    {
        SaveData saved;
        // There is no WaitForWrites in this block, so a write still under way has to be finished
        // by the time the next run reads the file.
        using (StartRun())
        {
            saved = SaveDataManager.SaveData!;
            saved.Money.Value = 4321.5;
            saved.WeaponParams.Add(new SaveData.WeaponParam { WeapomType = 12, Lv = 7, Exp = 66 });
            saved.BarcodeParams.Add(new SaveData.BarcodeParam(new DateTime(2026, 12, 20), 765));
            SaveDataManager.Save();
        }

        using var loop = StartRun();

        var read = SaveDataManager.SaveData!;
        // The record is static, so without this check the old object simply surviving would pass
        // as a successful load.
        Assert.NotSame(saved, read);
        SaveFixtures.AssertEqual(saved, read);
    }

    [Fact]
    public void A_loaded_record_is_checked_against_the_games_own_tables()
    {
        var played = new SaveData();
        var known = WeaponContext.Load().Params.Last().Id;
        played.WeaponParams.Add(new SaveData.WeaponParam { WeapomType = known, Lv = 2 });
        played.WeaponParams.Add(new SaveData.WeaponParam { WeapomType = 9999, Lv = 2 });
        // The file is built by hand, because the unknown weapon 9999 has to be on disk before the
        // manager loads it.
        File.WriteAllBytes(SavePath, new SaveFileCodec(Key).Encode(SaveDataJson.ToJson(played), "0123456789abcdef"));
        using var loop = NewLoop();
        var system = new GameObject("GameSystem");
        // StartRun adds no ContextManager; here it is needed, as it supplies the tables the loaded
        // ids are checked against.
        system.AddComponent<ContextManager>();
        system.AddComponent<SaveDataManager>();
        loop.Tick(1f / 60f, new InputSnapshot());

        SaveDataManager.Initialize(_folder);

        // The first 0 is the weapon a new record starts with. The unknown 9999 is turned into 0
        // and its entry stays, so the list keeps its length.
        Assert.Equal([0, known, 0], SaveDataManager.SaveData!.WeaponParams.Select(w => w.WeapomType));
    }

    [Fact]
    public void Play_time_grows_by_the_game_time_of_each_frame()
    {
        using var loop = StartRun();
        Time.TimeScale = 2f;

        for (var i = 0; i < 30; i++)
        {
            loop.Tick(1f / 60f, new InputSnapshot());
        }

        // Thirty frames of 1/60 s at double speed make 1 s. The tick inside StartRun came before
        // the record existed and adds nothing.
        Assert.Equal(1.0, SaveDataManager.SaveData!.TotalPlayTime, precision: 3);
    }

    [Fact]
    public void DeleteSaveData_starts_a_new_record_and_leaves_the_file()
    {
        using var loop = StartRun();
        SaveDataManager.SaveData!.Money.Value = 5;
        SaveDataManager.Save();
        SaveDataManager.WaitForWrites();
        var before = File.ReadAllBytes(SavePath);

        SaveDataManager.DeleteSaveData();

        Assert.Equal(100.0, SaveDataManager.SaveData!.Money.Value);
        // Deleting replaces the record in memory only; the old file stays until something saves
        // over it.
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void Saving_before_a_record_exists_is_an_error_and_writes_nothing()
    {
        // The manager is present but Initialize is left out, which is the state this error is
        // about.
        using var loop = NewLoop();
        new GameObject("GameSystem").AddComponent<SaveDataManager>();
        loop.Tick(1f / 60f, new InputSnapshot());
        using var capture = Log.Capture();

        SaveDataManager.Save();

        Assert.True(capture.Contains("[SaveDataManager]_currentSaveData is null"));
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void Without_the_manager_nothing_is_loaded_or_saved()
    {
        using var loop = NewLoop();

        SaveDataManager.Initialize(_folder);
        SaveDataManager.Save();

        Assert.Null(SaveDataManager.SaveData);
        // The path is set even when no manager exists, so a path alone does not mean that a record
        // was loaded.
        Assert.Equal(SavePath, SaveDataManager.SavePath);
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void The_vector_is_drawn_from_the_engines_random_source()
    {
        var random = new FakeRandomSource();
        // Each number is an index into the password characters: 0 to 9 are digits, 10 to 35 are a
        // to z and 36 to 61 are A to Z. So 0, 9, 10, 35, 36, 61 give 09azAZ, and 11 and 12 give
        // the closing bc.
        random.EnqueueInts(0, 9, 10, 35, 36, 61, 1, 2, 3, 4, 5, 6, 7, 8, 11, 12);
        // The random source belongs to the loop's services, so it has to be in place before the
        // manager draws from it.
        using var loop = new GameLoop(new EngineServices { Paths = new FakeAppPaths(_folder), Random = random });
        new GameObject("GameSystem").AddComponent<SaveDataManager>();
        loop.Tick(1f / 60f, new InputSnapshot());
        SaveDataManager.Initialize(_folder);

        SaveDataManager.Save();
        SaveDataManager.WaitForWrites();

        Assert.Equal("09azAZ12345678bc", Encoding.UTF8.GetString(File.ReadAllBytes(SavePath), 4, 16));
    }

    [Fact]
    public void Vectors_use_only_the_password_characters()
    {
        using var loop = StartRun();
        var manager = GameObject.FindFirstObjectOfType<SaveDataManager>()!;

        var vectors = Enumerable.Range(0, 200).Select(_ => manager.CreatePassword(SaveDataManager.EncryptPasswordCount)).ToList();

        Assert.All(vectors, v => Assert.Matches("^[0-9a-zA-Z]{16}$", v));
        Assert.Equal(SaveDataManager.PasswordCharsLength, SaveDataManager.PasswordChars.Length);
        // Sixteen characters out of 62 practically never collide in 200 draws, so the limit of 190
        // is a loose guard against a stuck generator.
        Assert.True(vectors.Distinct().Count() > 190, "vectors repeat");
    }

    [Fact]
    public void Without_a_private_folder_the_game_runs_unsaved()
    {
        using var loop = NewLoop();
        new GameObject("GameSystem").AddComponent<SaveDataManager>();
        loop.Tick(1f / 60f, new InputSnapshot());
        using var capture = Log.Capture();

        // Without a folder a new record still starts, the path is empty, and the later Save logs a
        // failure instead of throwing.
        SaveDataManager.Initialize(folder: null);
        SaveDataManager.Save();

        Assert.Equal(100.0, SaveDataManager.SaveData!.Money.Value);
        Assert.Equal(string.Empty, SaveDataManager.SavePath);
        Assert.True(capture.Contains("savedata file write failed."));
        // Joining an empty folder to the file name would point at the root of the disk; this makes
        // sure nothing was written there.
        Assert.False(File.Exists("/svf.sv"));
    }

    [Theory]
    [InlineData("tooshort")]
    [InlineData("")]
    public void An_unusable_key_setting_is_refused_and_the_key_stays(string key)
    {
        using var capture = Log.Capture();

        SaveDataManager.EncryptKey = key;

        // The setter keeps the earlier key and logs one error, so a bad setting cannot replace a
        // working key.
        Assert.Equal(Key, SaveDataManager.EncryptKey);
        Assert.Single(capture.Errors);
    }
}
