using System.Buffers.Binary;
using System.Text;
using Korvane.Data;
using Korvane.Engine;

namespace Korvane.Tests.Data.Save;

public sealed class SaveFileTests : IDisposable
{
    private const string Key = "testkey0testkey1testkey2testkey3";
    private static readonly DateTime t_now = new(2027, 1, 2, 3, 4, 5);

    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-save-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SavePath => Path.Combine(_folder, "svf.sv");

    private SaveFile Open(string key = Key) => new(new SaveFileStore(SavePath), new SaveFileCodec(key));

    private void Save(SaveData data, string vectorText)
        => new SaveFileStore(SavePath).Write(new SaveFileCodec(Key).Encode(SaveDataJson.ToJson(data), vectorText));

    [Fact]
    public void Without_a_file_a_new_game_starts_silently()
    {
        using var capture = Log.Capture();

        var data = Open().Load(t_now);

        Assert.Equal(100.0, data.Money.Value);
        Assert.Equal("むらびと", Assert.Single(data.CharacterParams).Name);
        Assert.Single(data.SkinParams);
        Assert.Single(data.WeaponParams);
        Assert.Single(data.ArmorParams);
        Assert.Empty(capture.Entries);
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_save_reads_back_in_another_reader_of_the_same_folder()
    {
        var saved = SaveFixtures.Played();
        Save(saved, "Ab3dEf7hIj0lMn9p");

        var read = Open().Load(t_now);

        SaveFixtures.AssertEqual(saved, read);
    }

    [Fact]
    public void Two_saves_under_different_vectors_differ_and_both_read_back()
    {
        var saved = SaveFixtures.Played();
        Save(saved, "aaaaaaaaaaaaaaaa");
        var first = File.ReadAllBytes(SavePath);
        Save(saved, "bbbbbbbbbbbbbbbb");
        var second = File.ReadAllBytes(SavePath);

        Assert.NotEqual(first, second);
        foreach (var bytes in new[] { first, second })
        {
            File.WriteAllBytes(SavePath, bytes);
            SaveFixtures.AssertEqual(saved, Open().Load(t_now));
        }
    }

    [Fact]
    public void A_file_with_the_old_tail_of_a_longer_save_still_reads()
    {
        var longer = SaveFixtures.Played(ownedItems: 50);
        Save(longer, "aaaaaaaaaaaaaaaa");
        var oldBytes = File.ReadAllBytes(SavePath);
        var shorter = new SaveData();
        Save(shorter, "bbbbbbbbbbbbbbbb");
        var newBytes = File.ReadAllBytes(SavePath);
        File.WriteAllBytes(SavePath, newBytes.Concat(oldBytes[newBytes.Length..]).ToArray());

        SaveFixtures.AssertEqual(shorter, Open().Load(t_now));
    }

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

        var data = Open().Load(t_now);

        Assert.Equal(100.0, data.Money.Value);
        Assert.Equal("むらびと", Assert.Single(data.CharacterParams).Name);
        var aside = SavePath + ".broken-20270102030405";
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.False(File.Exists(SavePath));
        Assert.Contains(capture.Warnings, w => w.Message.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void A_readable_record_that_lost_its_character_is_mended_and_kept()
    {
        File.WriteAllBytes(SavePath, new SaveFileCodec(Key).Encode("{\"Money\":{\"value\":777},\"CharacterParams\":[]}", "0123456789abcdef"));
        using var capture = Log.Capture();

        var data = Open().Load(t_now);

        Assert.Equal(777.0, data.Money.Value);
        Assert.Equal("むらびと", Assert.Single(data.CharacterParams).Name);
        Assert.True(capture.Contains("savedata repaired: CharacterParams"));
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void A_folder_where_the_save_file_belongs_is_moved_aside_and_saving_works_again()
    {
        Directory.CreateDirectory(SavePath);
        File.WriteAllText(Path.Combine(SavePath, "inside.txt"), "kept");
        using var capture = Log.Capture();

        var data = Open().Load(t_now);

        Assert.Equal(100.0, data.Money.Value);
        var aside = SavePath + ".broken-20270102030405";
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
        const string json = """{"IsEnableSE":false,"Mony":{"value":5},"Money":{"value":777},"CharacterParams":[{"Name":"A","Nmae":"B"}],"Extra":[1]}""";
        File.WriteAllBytes(SavePath, new SaveFileCodec(Key).Encode(json, "0123456789abcdef"));
        using var capture = Log.Capture();

        var data = Open().Load(t_now);

        Assert.False(data.IsEnableSE);
        Assert.Equal(777.0, data.Money.Value);
        Assert.Equal("A", Assert.Single(data.CharacterParams).Name);
        var warning = Assert.Single(capture.Warnings);
        Assert.Contains("(Mony, CharacterParams[0].Nmae, Extra)", warning.Message);
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void A_damaged_vector_shows_as_a_misspelt_first_key_instead_of_a_silent_reset()
    {
        var saved = SaveFixtures.Played();
        saved.IsEnableSE = false;
        Save(saved, "0123456789abcdef");
        var bytes = File.ReadAllBytes(SavePath);
        // In CBC a changed vector byte changes the same byte of the first block: {"IsEnableSE"'s E.
        bytes[4 + 4] ^= 0x01;
        File.WriteAllBytes(SavePath, bytes);
        using var capture = Log.Capture();

        var data = Open().Load(t_now);

        Assert.True(data.IsEnableSE);
        Assert.Contains(capture.Warnings, w => w.Message.Contains("(IsDnableSE)", StringComparison.Ordinal));
    }

    // Writes a damaged save file and returns its bytes.
    private byte[] Damage(string damage)
    {
        var codec = new SaveFileCodec(Key);
        var good = codec.Encode(SaveDataJson.ToJson(SaveFixtures.Played()), "0123456789abcdef");
        var bytes = (byte[])good.Clone();
        switch (damage)
        {
            case "a changed Base64 character":
                bytes[40] = bytes[40] == (byte)'Q' ? (byte)'R' : (byte)'Q';
                break;
            case "another key":
                bytes = new SaveFileCodec("anotherkeyanotherkeyanotherkey12").Encode(SaveDataJson.ToJson(new SaveData()), "0123456789abcdef");
                break;
            case "cut inside the Base64 text":
                bytes = good[..(good.Length / 2)];
                break;
            case "a negative length":
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(20), -1);
                break;
            case "a huge length":
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(20), int.MaxValue);
                break;
            case "JSON that is not a record":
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
