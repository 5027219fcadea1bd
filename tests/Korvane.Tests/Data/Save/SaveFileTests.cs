/*
 * Exercises loading, checking and writing of the encrypted save file against real files in a
 * temporary folder. A test puts bytes at SavePath, through Save, Damage or a direct codec call,
 * then opens a new SaveFile and looks at the record it returns, the files left in the folder and
 * the captured log. A save that cannot be read is expected to move to a .broken- name while a new
 * game starts; one that reads but needs mending keeps its data, with the bytes as read under a
 * .repaired- name. Log capture starts after the set-up, so the asserted entries come from the load
 * or check.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Korvane.Data;
using Korvane.Engine;

namespace Korvane.Tests.Data.Save;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// 32 characters long, like the other keys used here. A file written under a different key
    /// counts as damaged.
    /// </summary>
    private const string Key = "testkey0testkey1testkey2testkey3";
    private readonly TestClock _clock = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-save-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each test case, so a case has its own folder and removes it
    /// here with whatever was moved aside in it.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        _clock.Dispose();
    }

    private string SavePath => Path.Combine(_folder, "svf.sv");

    /// <summary>
    /// Builds the name a file gets when it is set aside: the save path, the infix and the clock's
    /// time to the second as 14 digits. It matches only if _clock.Now still gives the second that
    /// was passed to Load or Check.
    /// </summary>
    private string Beside(string infix) => SavePath + infix + _clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Each call makes a new store and codec, so nothing remembered by the instance that wrote the
    /// file can help the read.
    /// </summary>
    private SaveFile Open(string key = Key) => new(new SaveFileStore(SavePath), new SaveFileCodec(key));

    /// <summary>
    /// Writes at once on the calling thread, without SaveFileWriter. The vector text is 16
    /// characters and is given by the test, so the same data and vector can be told apart from a
    /// changed one byte for byte.
    /// </summary>
    private void Save(SaveData data, string vectorText)
        => new SaveFileStore(SavePath).Write(new SaveFileCodec(Key).Encode(SaveDataJson.ToJson(data), vectorText));

    [Fact]
    public void Without_a_file_a_new_game_starts_silently()
    {
        using var capture = Log.Capture();

        var data = Open().Load(_clock.Now);

        Assert.Equal(100.0, data.Money.Value);
        Assert.Equal("むらびと", Assert.Single(data.CharacterParams).Name);
        Assert.Single(data.SkinParams);
        Assert.Single(data.WeaponParams);
        Assert.Single(data.ArmorParams);
        // A missing file is the normal first start, so it must neither log anything nor create a
        // file during the load.
        Assert.Empty(capture.Entries);
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_save_reads_back_in_another_reader_of_the_same_folder()
    {
        var saved = SaveFixtures.Played(_clock.Now);
        Save(saved, "Ab3dEf7hIj0lMn9p");

        var read = Open().Load(_clock.Now);

        SaveFixtures.AssertEqual(saved, read);
    }

    /// <summary>
    /// The vector is stored in the file, so the reader needs only the key. The same record under
    /// two vectors must therefore give different bytes that both decode.
    /// </summary>
    [Fact]
    public void Two_saves_under_different_vectors_differ_and_both_read_back()
    {
        var saved = SaveFixtures.Played(_clock.Now);
        Save(saved, "aaaaaaaaaaaaaaaa");
        var first = File.ReadAllBytes(SavePath);
        Save(saved, "bbbbbbbbbbbbbbbb");
        var second = File.ReadAllBytes(SavePath);

        Assert.NotEqual(first, second);
        foreach (var bytes in new[] { first, second })
        {
            File.WriteAllBytes(SavePath, bytes);
            SaveFixtures.AssertEqual(saved, Open().Load(_clock.Now));
        }
    }

    [Fact]
    public void A_file_with_the_old_tail_of_a_longer_save_still_reads()
    {
        // 50 owned items make this save longer than the default record written next; the slice
        // below needs that, as it would throw if the new bytes were the longer ones.
        var longer = SaveFixtures.Played(_clock.Now, ownedItems: 50);
        Save(longer, "aaaaaaaaaaaaaaaa");
        var oldBytes = File.ReadAllBytes(SavePath);
        var shorter = new SaveData();
        Save(shorter, "bbbbbbbbbbbbbbbb");
        var newBytes = File.ReadAllBytes(SavePath);
        // Imitates a short save written over a long one without truncation: new bytes first, then
        // what is left of the old. The reader must stop at the stored text length and ignore the
        // tail.
        File.WriteAllBytes(SavePath, newBytes.Concat(oldBytes[newBytes.Length..]).ToArray());

        SaveFixtures.AssertEqual(shorter, Open().Load(_clock.Now));
    }

    /// <summary>
    /// These labels are matched word for word by the switch in Damage. A label added here without a
    /// case there throws ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Damages() =>
    [
        "a changed Base64 character",
        "another key",
        "cut inside the Base64 text",
        "a negative length",
        "a huge length",
        "JSON that is not a record",
        "an empty file",
    ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_starts_a_new_game_and_is_kept_beside_it(string damage)
    {
        var original = Damage(damage);
        using var capture = Log.Capture();

        var data = Open().Load(_clock.Now);

        Assert.Equal(100.0, data.Money.Value);
        Assert.Equal("むらびと", Assert.Single(data.CharacterParams).Name);
        var aside = Beside(".broken-");
        // The file set aside must hold the damaged bytes unchanged, and the next assertion shows
        // it was moved rather than copied, which leaves the path free for a new save.
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.False(File.Exists(SavePath));
        Assert.Contains(capture.Warnings, w => w.Message.Contains(aside, StringComparison.Ordinal));
    }

    public enum ENotASave
    {
        Pipe,
        LinkToAnEndlessDevice,
        OverTheCap,
        EmptyRecord,
        NoKnownKey,
    }

    /// <summary>
    /// The reason is a fragment of the expected warning, so a case passes only if it was refused on
    /// the intended ground and not by a later failure to decode.
    /// </summary>
    [Theory]
    [InlineData(ENotASave.Pipe, "it is not a regular file")]
    [InlineData(ENotASave.LinkToAnEndlessDevice, "it is not a regular file")]
    [InlineData(ENotASave.OverTheCap, "it is larger than 4 MB")]
    [InlineData(ENotASave.EmptyRecord, "none of the save's keys")]
    [InlineData(ENotASave.NoKnownKey, "none of the save's keys")]
    public void What_is_no_save_is_moved_aside_unread_and_a_new_game_saves_again(ENotASave kind, string reason)
    {
        var codec = new SaveFileCodec(Key);
        switch (kind)
        {
            case ENotASave.Pipe:
                Fixtures.MakePipe(SavePath);
                break;
            case ENotASave.LinkToAnEndlessDevice:
                // Reading this link to its end would never finish, so the load has to find out
                // what the path is before it reads.
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                break;
            case ENotASave.OverTheCap:
                var good = codec.Encode(SaveDataJson.ToJson(SaveFixtures.Played(_clock.Now)), "0123456789abcdef");
                // The front is a valid save and the zeros after it push the size past MaxBytes by
                // the length of that save. A reader without the size check could accept it, since
                // a tail after the text is allowed.
                File.WriteAllBytes(SavePath, good.Concat(new byte[SaveFileStore.MaxBytes]).ToArray());
                break;
            case ENotASave.EmptyRecord:
                File.WriteAllBytes(SavePath, codec.Encode("{}", "0123456789abcdef"));
                break;
            case ENotASave.NoKnownKey:
                // Both keys are near misses of real ones. With no known key at all the file is
                // treated as no save, whereas a single known key is enough for the record to be
                // read with a warning.
                File.WriteAllBytes(SavePath, codec.Encode("""{"Mony":{"value":5},"IsDnableSE":false}""", "0123456789abcdef"));
                break;
        }
        using var capture = Log.Capture();

        // The time limit turns a load that blocks on the pipe or the endless device into a failure
        // instead of a hung test run.
        var data = Fixtures.WithinSeconds(10, () => Open().Load(_clock.Now));

        Assert.Equal(100.0, data.Money.Value);
        var aside = Beside(".broken-");
        // LinkTarget looks at the link itself and not at what it points to, so a link that was
        // moved aside counts as well.
        Assert.True(File.Exists(aside) || new FileInfo(aside).LinkTarget is not null, "nothing was moved aside");
        var warning = Assert.Single(capture.Warnings);
        Assert.Contains(reason, warning.Message);
        Assert.Contains(aside, warning.Message);
        // Saving must work again once the path is free, so the new game goes through the real
        // writer and is read back below.
        using (var writer = new SaveFileWriter(new SaveFileStore(SavePath), codec))
        {
            writer.Submit(new SaveSnapshot(SaveDataJson.ToJson(data), "aaaaaaaaaaaaaaaa"));
            Assert.True(writer.WaitUntilIdle(TimeSpan.FromSeconds(10)));
            Assert.Null(writer.Failure);
        }
        SaveFixtures.AssertEqual(data, Open().Load(_clock.Now));
    }

    [Fact]
    public void A_save_with_another_key_says_the_key_may_differ()
    {
        File.WriteAllBytes(SavePath, new SaveFileCodec("anotherkeyanotherkeyanotherkey12").Encode(SaveDataJson.ToJson(SaveFixtures.Played(_clock.Now)), "0123456789abcdef"));
        using var capture = Log.Capture();

        Open().Load(_clock.Now);

        Assert.Contains("may have been written with another key", Assert.Single(capture.Warnings).Message);
    }

    [Fact]
    public void Garbled_text_in_the_reason_reaches_the_log_without_control_characters()
    {
        // The key is right, so decryption succeeds and the failure comes from the JSON parser. The
        // bell character and the line break sit where the parser stops, which could carry them
        // into its message.
        File.WriteAllBytes(SavePath, new SaveFileCodec(Key).Encode("{\"Money\"\u0007\n:1}", "0123456789abcdef"));
        using var capture = Log.Capture();

        Open().Load(_clock.Now);

        var warning = Assert.Single(capture.Warnings);
        Assert.Contains("not a save record", warning.Message);
        // IsControl covers line breaks too, so text from a damaged file cannot split a log entry
        // in two.
        Assert.False(warning.Message.Any(char.IsControl), warning.Message);
    }

    [Fact]
    public void An_out_of_range_record_is_mended_with_its_tables_and_the_file_as_read_is_kept()
    {
        // Played gives three weapons by default, so index 1 exists and can be spoiled.
        var played = SaveFixtures.Played(_clock.Now);
        played.WeaponParams[1].WeapomType = 9999;
        played.GetCurrentCharacterParam()!.Lv = -3;
        var bytes = new SaveFileCodec(Key).Encode(SaveDataJson.ToJson(played), "0123456789abcdef");
        File.WriteAllBytes(SavePath, bytes);
        // Only the weapon set is given: 9999 is not among 0, 1 and 2, so that type falls back to
        // 0. The level of -3 is mended to 1 although no table is passed for it.
        var tables = new SaveDataTables(null, new HashSet<int> { 0, 1, 2 }, null, null);
        using var capture = Log.Capture();

        var data = Open().Load(_clock.Now, tables);

        Assert.Equal(0, data.WeaponParams[1].WeapomType);
        Assert.Equal(1, data.GetCurrentCharacterParam()!.Lv);
        Assert.Equal(bytes, File.ReadAllBytes(Beside(".repaired-")));
        // Loading mends the record in memory only. The save itself keeps its old bytes until
        // something writes a new one.
        Assert.Equal(bytes, File.ReadAllBytes(SavePath));
        Assert.Contains(capture.Warnings, w => w.Message.Contains("WeaponParams[1].WeapomType 9999", StringComparison.Ordinal));
        Assert.Contains(capture.Warnings, w => w.Message.Contains("CharacterParams[0].Lv was -3; 1 is used", StringComparison.Ordinal));
    }

    [Fact]
    public void A_readable_record_that_lost_its_character_is_mended_and_kept()
    {
        // Money is present but the character list is empty. The missing part must be filled with
        // the starting character while the 777 survives, which a reset to a new game would lose.
        File.WriteAllBytes(SavePath, new SaveFileCodec(Key).Encode("{\"Money\":{\"value\":777},\"CharacterParams\":[]}", "0123456789abcdef"));
        using var capture = Log.Capture();

        var data = Open().Load(_clock.Now);

        Assert.Equal(777.0, data.Money.Value);
        Assert.Equal("むらびと", Assert.Single(data.CharacterParams).Name);
        Assert.True(capture.Contains("savedata repaired: CharacterParams"));
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void A_folder_where_the_save_file_belongs_is_moved_aside_and_saving_works_again()
    {
        // A folder at the save path would block every later write, so it is moved aside whole,
        // with its contents, and the last assertions show that a file can then be written there.
        Directory.CreateDirectory(SavePath);
        File.WriteAllText(Path.Combine(SavePath, "inside.txt"), "kept");
        using var capture = Log.Capture();

        var data = Open().Load(_clock.Now);

        Assert.Equal(100.0, data.Money.Value);
        var aside = Beside(".broken-");
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        var warning = Assert.Single(capture.Warnings);
        Assert.Contains("it is a folder", warning.Message);
        Assert.Contains(aside, warning.Message);
        Save(data, "aaaaaaaaaaaaaaaa");
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void Keys_the_game_does_not_know_are_named_in_a_warning_and_the_rest_is_read()
    {
        // Holds unknown keys at the top level and inside a list element. The warning must give
        // them in document order, the nested one with its path and index, while the known
        // neighbours keep their values.
        const string json = """{"IsEnableSE":false,"Mony":{"value":5},"Money":{"value":777},"CharacterParams":[{"Name":"A","Nmae":"B"}],"Extra":[1]}""";
        File.WriteAllBytes(SavePath, new SaveFileCodec(Key).Encode(json, "0123456789abcdef"));
        using var capture = Log.Capture();

        var data = Open().Load(_clock.Now);

        Assert.False(data.IsEnableSE);
        Assert.Equal(777.0, data.Money.Value);
        Assert.Equal("A", Assert.Single(data.CharacterParams).Name);
        Assert.Contains(capture.Warnings, w => w.Message.Contains("(Mony, CharacterParams[0].Nmae, Extra)", StringComparison.Ordinal));
        Assert.True(File.Exists(SavePath));
        // The next save would drop the unknown keys; the file as it was is kept for whoever looks.
        Assert.Equal(File.ReadAllBytes(SavePath), File.ReadAllBytes(Beside(".repaired-")));
    }

    [Fact]
    public void A_damaged_vector_shows_as_a_misspelt_first_key_instead_of_a_silent_reset()
    {
        var saved = SaveFixtures.Played(_clock.Now);
        saved.IsEnableSE = false;
        Save(saved, "0123456789abcdef");
        // The vector starts at offset 4, after its length, so offset 8 is vector byte 4 and lines
        // up with character 4 of the JSON. Flipping the lowest bit turns E (0x45) into D (0x44),
        // giving IsDnableSE.
        var bytes = File.ReadAllBytes(SavePath);
        // In CBC a changed vector byte changes the same byte of the first block: {"IsEnableSE"'s E.
        bytes[4 + 4] ^= 0x01;
        File.WriteAllBytes(SavePath, bytes);
        using var capture = Log.Capture();

        var data = Open().Load(_clock.Now);

        // The stored false sat under the key that is now misspelt, so the field shows its starting
        // value of true; the warning is the only sign of the loss.
        Assert.True(data.IsEnableSE);
        Assert.Contains(capture.Warnings, w => w.Message.Contains("(IsDnableSE)", StringComparison.Ordinal));
    }

    // The save's own path fits the system's limit; the name it would be moved aside under does not.
    private string SavePathWithNoRoomBeside() => Path.Combine(Fixtures.DeepFolder(_folder, 4080 - "/svf.sv".Length), "svf.sv");

    [Fact]
    public void A_broken_save_that_cannot_be_moved_aside_is_never_written_over()
    {
        // The save path is 4080 characters long. The suffix .broken- with its 14 digits adds 22
        // and makes 4102, more than the 4095 that Linux allows.
        var savePath = SavePathWithNoRoomBeside();
        // The first four bytes announce a vector of 16 bytes but only three follow, so decoding
        // cannot succeed.
        byte[] broken = [16, 0, 0, 0, 1, 2, 3];
        File.WriteAllBytes(savePath, broken);
        // The load and the writer share this one store, unlike in the other tests, so a refusal
        // that the load leaves in it holds for the write as well.
        var store = new SaveFileStore(savePath);
        var codec = new SaveFileCodec(Key);
        using var capture = Log.Capture();

        var data = new SaveFile(store, codec).Load(_clock.Now);

        var error = Assert.Single(capture.Errors);
        Assert.Contains(savePath, error.Message);
        Assert.Contains("not saved", error.Message);
        using (var writer = new SaveFileWriter(store, codec))
        {
            writer.Submit(new SaveSnapshot(SaveDataJson.ToJson(data), "aaaaaaaaaaaaaaaa"));
            Assert.True(writer.WaitUntilIdle(TimeSpan.FromSeconds(10)));
            // The submitted snapshot must end as a reported failure. Success would mean that the
            // only copy of the player's broken save was overwritten.
            Assert.NotNull(writer.Failure);
        }
        Assert.Equal(broken, File.ReadAllBytes(savePath));
        // The save must be the only entry, so the refused write left no temporary file beside it.
        Assert.Equal(["svf.sv"], Directory.GetFileSystemEntries(Path.GetDirectoryName(savePath)!).Select(Path.GetFileName));
    }

    public enum EAtStart
    {
        NoSave,
        GoodSave,
        BrokenSave,
        BrokenSaveWithNoRoomBeside,
    }

    [Theory]
    [InlineData(EAtStart.NoSave, SaveFileCheck.EState.Usable)]
    [InlineData(EAtStart.GoodSave, SaveFileCheck.EState.Usable)]
    [InlineData(EAtStart.BrokenSave, SaveFileCheck.EState.MovedAside)]
    [InlineData(EAtStart.BrokenSaveWithNoRoomBeside, SaveFileCheck.EState.Stuck)]
    public void The_check_at_start_moves_an_unreadable_save_aside_or_says_why_it_cannot(EAtStart kind, SaveFileCheck.EState expected)
    {
        // Only the stuck case needs the long path; the others use the short one, where there is
        // room for the longer name.
        var savePath = kind == EAtStart.BrokenSaveWithNoRoomBeside ? SavePathWithNoRoomBeside() : SavePath;
        var codec = new SaveFileCodec(Key);
        byte[] bytes = kind == EAtStart.GoodSave ? codec.Encode(SaveDataJson.ToJson(SaveFixtures.Played(_clock.Now)), "0123456789abcdef") : [16, 0, 0, 0, 1, 2, 3];
        if (kind != EAtStart.NoSave)
        {
            File.WriteAllBytes(savePath, bytes);
        }
        using var capture = Log.Capture();

        var check = new SaveFile(new SaveFileStore(savePath), codec).Check(_clock.Now);

        Assert.Equal(expected, check.State);
        // Check reports through its return value and logs nothing, even when it has moved a file,
        // so telling the player or the log is left to the caller.
        Assert.Empty(capture.Entries);
        switch (expected)
        {
            case SaveFileCheck.EState.Usable:
                // Usable covers two cases: a good save must still be there, and a missing one must
                // not have been created by the check.
                Assert.Equal(kind == EAtStart.GoodSave, File.Exists(savePath));
                if (kind == EAtStart.GoodSave)
                {
                    Assert.Equal(bytes, File.ReadAllBytes(savePath));
                }
                break;
            case SaveFileCheck.EState.MovedAside:
                // For a moved save Detail is the new path, so it can be opened directly. In the
                // stuck case below it holds the system's reason instead.
                Assert.Equal(Beside(".broken-"), check.Detail);
                Assert.Equal(bytes, File.ReadAllBytes(check.Detail));
                Assert.False(File.Exists(savePath));
                Assert.NotEmpty(check.Problem);
                break;
            case SaveFileCheck.EState.Stuck:
                Assert.Contains("too long", check.Detail, StringComparison.OrdinalIgnoreCase);
                Assert.NotEmpty(check.Problem);
                Assert.Equal(bytes, File.ReadAllBytes(savePath));
                break;
        }
    }

    // Writes a damaged save file and returns its bytes.
    private byte[] Damage(string damage)
    {
        // Layout the offsets below rely on: bytes 0 to 3 hold the vector length, 4 to 19 the
        // vector, 20 to 23 the text length, and the Base64 text starts at 24.
        var codec = new SaveFileCodec(Key);
        var good = codec.Encode(SaveDataJson.ToJson(SaveFixtures.Played(_clock.Now)), "0123456789abcdef");
        var bytes = (byte[])good.Clone();
        switch (damage)
        {
            case "a changed Base64 character":
                // Offset 40 is character 16 of the text. Q and R are both legal in Base64, so the
                // text still decodes and the damage shows only after decryption; the choice
                // between them makes sure the byte really changes.
                bytes[40] = bytes[40] == (byte)'Q' ? (byte)'R' : (byte)'Q';
                break;
            case "another key":
                bytes = new SaveFileCodec("anotherkeyanotherkeyanotherkey12").Encode(SaveDataJson.ToJson(new SaveData()), "0123456789abcdef");
                break;
            case "cut inside the Base64 text":
                // Half the file still includes both lengths, so the text length promises more than
                // is left.
                bytes = good[..(good.Length / 2)];
                break;
            case "a negative length":
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(20), -1);
                break;
            case "a huge length":
                // Adding any offset to this length overflows a 32-bit integer, so a bounds check
                // written as a plain sum would be fooled.
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(20), int.MaxValue);
                break;
            case "JSON that is not a record":
                // Decrypts and parses without error, but the root is an array where a record must
                // be an object.
                bytes = codec.Encode("[\"not\", \"a\", \"save\"]", "0123456789abcdef");
                break;
            case "an empty file":
                bytes = [];
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
        File.WriteAllBytes(SavePath, bytes);
        return bytes;
    }
}
