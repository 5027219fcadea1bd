using System.Text;
using Korvane.Engine;
using Korvane.Engine.Platform;
using Zel;

namespace Korvane.Data;

/// <summary>
/// Owns the one <see cref="Data.SaveData"/> of the run and keeps it in the encrypted file svf.sv
/// of the internal files folder. The file is written only by <see cref="Save"/>.
/// </summary>
public sealed class SaveDataManager : ZelSingleton<SaveDataManager>
{
    public const int EncryptPasswordCount = 16;
    public const string PasswordChars = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const int PasswordCharsLength = 62;
    public const string SavePathExtension = ".sv";

    private const string SaveFileStem = "/svf";

    private static string t_encryptKey = SaveKeySetting.FromEnvironment();

    private SaveData? _currentSaveData;
    private SaveFile? _file;

    /// <summary>
    /// The cipher key: 32 characters whose UTF-8 bytes are the AES-256 key. Set by the host from
    /// its settings before <see cref="Initialize()"/>; an unusable value is refused with an error.
    /// </summary>
    public static string EncryptKey
    {
        get => t_encryptKey;
        set
        {
            if (!SaveKeySetting.IsValid(value))
            {
                Log.Error($"the save key setting must be {SaveFileCodec.KeyByteLength} characters; it is ignored");
                return;
            }
            t_encryptKey = value;
        }
    }

    /// <summary>The full path of the save file; empty until <see cref="Initialize()"/>.</summary>
    public static string SavePath { get; private set; } = string.Empty;

    /// <summary>The current record; none without the manager or before <see cref="Initialize()"/>.</summary>
    public static SaveData? SaveData => Instance?._currentSaveData;

    /// <summary>Sets the path and, when the manager exists, loads the file or starts a new record.</summary>
    public static void Initialize() => Initialize(ZelFilePathUtility.internalFilesPath);

    internal static void Initialize(string? folder)
    {
        SavePath = string.IsNullOrEmpty(folder) ? string.Empty : folder + SaveFileStem + SavePathExtension;
        if (Instance is { } manager)
        {
            manager.Load();
            manager.UpdateSaveData();
        }
    }

    /// <summary>Writes the current record to the file; nothing without the manager.</summary>
    public static void Save() => Instance?.ExecSave();

    /// <summary>Replaces the current record with a new one; the file waits for the next save.</summary>
    public static void DeleteSaveData()
    {
        if (Instance is { } manager)
        {
            manager._currentSaveData = new SaveData();
        }
    }

    public string CreatePassword(int count)
    {
        var text = new StringBuilder(count);
        for (var i = 0; i < count; i++)
        {
            text.Append(PasswordChars[Platform.Random.Range(0, PasswordCharsLength)]);
        }
        return text.ToString();
    }

    /// <summary>
    /// Runs once after every load: the place to bring a record written by an older version of the
    /// game up to date. Every record so far has the same shape, so there is nothing to change yet.
    /// </summary>
    public void UpdateSaveData()
    {
    }

    protected override void Update()
    {
        if (_currentSaveData is not null)
        {
            _currentSaveData.TotalPlayTime += Time.DeltaTime;
        }
    }

    private void Load()
    {
        if (SavePath.Length == 0)
        {
            // Without a private folder there is nowhere safe to keep the save; the game runs unsaved.
            Log.Error("savedata folder is unknown; the game is not saved");
            _file = null;
            _currentSaveData = new SaveData();
            return;
        }
        _file = new SaveFile(new SaveFileStore(SavePath), new SaveFileCodec(EncryptKey));
        _currentSaveData = _file.Load(Platform.Clock.Now, SaveDataTables.FromContext());
    }

    private bool ExecSave()
    {
        if (_currentSaveData is null)
        {
            Log.Error("[" + nameof(SaveDataManager) + "]_currentSaveData is null");
            return false;
        }
        if (_file is null)
        {
            Log.Error("savedata file write failed.");
            return false;
        }
        return _file.Save(_currentSaveData, CreatePassword(EncryptPasswordCount));
    }
}
