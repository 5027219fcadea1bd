using System.Diagnostics;
using System.Globalization;
using System.Text;
using Korvane.Engine;
using Korvane.Engine.Platform;
using Zel;

namespace Korvane.Data;

/// <summary>
/// Owns the one <see cref="Data.SaveData"/> of the run and keeps it in the encrypted file svf.sv
/// of the internal files folder. The file is written only for <see cref="Save"/>, by a
/// background <see cref="SaveFileWriter"/>, so a save never stalls a frame.
/// </summary>
public sealed class SaveDataManager : ZelSingleton<SaveDataManager>
{
    public const int EncryptPasswordCount = 16;
    public const string PasswordChars = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const int PasswordCharsLength = 62;
    public const string SavePathExtension = ".sv";

    private const string SaveFileStem = "/svf";

    private static string t_encryptKey = SaveKeySetting.FromEnvironment();

    // A wait outside the ending (a test, a reload) gives a disk that hangs this long before going on.
    private static readonly TimeSpan t_writeWait = TimeSpan.FromSeconds(10);

    private SaveData? _currentSaveData;
    private SaveFileWriter? _writer;
    private SaveWriteFailure? _reportedFailure;
    private long? _exitWaitStarted;
    private TimeSpan _exitWait;

    // Until Home has counted the time away since the loaded record's moment, a save keeps that
    // moment; from then on it stamps now, less what an offer on screen still owes, so a kill
    // neither loses the offer nor pays time played again as time away.
    private TimeSpan? _timeAwayOwed;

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

    /// <summary>Where the save file of the internal files folder <paramref name="folder"/> lives.</summary>
    public static string SavePathIn(string folder) => folder + SaveFileStem + SavePathExtension;

    /// <summary>Sets the path and, when the manager exists, loads the file or starts a new record.</summary>
    public static void Initialize() => Initialize(ZelFilePathUtility.internalFilesPath);

    /// <param name="folder">The internal files folder.</param>
    /// <param name="openStore">Opens the file at a path; tests hand in a store whose writes hang or fail.</param>
    internal static void Initialize(string? folder, Func<string, SaveFileStore>? openStore = null)
    {
        SavePath = string.IsNullOrEmpty(folder) ? string.Empty : SavePathIn(folder);
        if (Instance is { } manager)
        {
            manager.Load(openStore ?? OpenStore);
            manager.UpdateSaveData();
        }
    }

    /// <summary>
    /// Stamps the time-away moment, takes the current record as it stands and hands it to the
    /// background writer; nothing without the manager. The file holds it once
    /// <see cref="WaitForWrites"/> returns.
    /// </summary>
    public static void Save() => Instance?.ExecSave();

    /// <summary>
    /// From now on every save stamps the time-away moment this long before the clock: the time
    /// an offer on screen pays for, or none once it is taken and while the game runs.
    /// </summary>
    public static void SetTimeAwayOwed(TimeSpan owed)
    {
        if (Instance is { } manager)
        {
            manager._timeAwayOwed = owed;
        }
    }

    /// <summary>Waits until every save asked for so far is on disk or has failed; false when the wait ran out.</summary>
    public static bool WaitForWrites()
    {
        if (Instance is not { } manager)
        {
            return true;
        }
        var finished = manager._writer?.WaitUntilIdle(t_writeWait) ?? true;
        manager.ReportWriteOutcome();
        return finished;
    }

    /// <summary>
    /// The ending's wait for every save asked for so far, at most <paramref name="cap"/> in all: the
    /// close of the writer when the manager goes shares what is left of it, so a hung disk holds
    /// the ending once. Returns why the file does not hold the last save, or none when it does or
    /// there is nothing to save.
    /// </summary>
    public static string? WaitForExit(TimeSpan cap)
    {
        if (Instance is not { } manager || manager._currentSaveData is null)
        {
            return null;
        }
        return manager.FinishForExit(cap);
    }

    /// <summary>Why the last save could not be written, or none while saving works.</summary>
    public static SaveWriteFailure? WriteFailure => Instance?._reportedFailure;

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
            _currentSaveData.AddPlayTime(Time.DeltaTime);
        }
        ReportWriteOutcome();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CloseWriter(ExitWaitLeft);
    }

    private TimeSpan ExitWaitLeft => _exitWaitStarted is { } started
        ? TimeSpan.FromTicks(Math.Max(0, (_exitWait - Stopwatch.GetElapsedTime(started)).Ticks))
        : t_writeWait;

    private string? FinishForExit(TimeSpan cap)
    {
        if (_exitWaitStarted is null)
        {
            _exitWaitStarted = Stopwatch.GetTimestamp();
            _exitWait = cap;
        }
        if (_writer is null)
        {
            return "the save folder is unknown";
        }
        var finished = _writer.WaitUntilIdle(ExitWaitLeft);
        ReportWriteOutcome();
        if (!finished)
        {
            return string.Create(CultureInfo.InvariantCulture, $"the save file was still being written after {_exitWait.TotalSeconds:0.#} s");
        }
        return _writer.Failure?.Detail;
    }

    // A failing disk fails every save; the player and the log hear of it once, and again only when it changes.
    private void ReportWriteOutcome()
    {
        var failure = _writer?.Failure;
        if (failure == _reportedFailure)
        {
            return;
        }
        if (failure is not null)
        {
            Log.Error("savedata file write failed. " + failure.Detail);
        }
        else
        {
            Log.Info("savedata file written again");
        }
        _reportedFailure = failure;
    }

    private void CloseWriter(TimeSpan wait)
    {
        _writer?.Close(wait);
        _writer = null;
    }

    // What is moved aside from the temporary file's place is named with the game's own clock.
    private static SaveFileStore OpenStore(string path)
    {
        var clock = Platform.Clock;
        return new SaveFileStore(path, clock: () => clock.Now);
    }

    private void Load(Func<string, SaveFileStore> openStore)
    {
        // A save still on its way belongs to the file being left; what is read must follow it.
        CloseWriter(t_writeWait);
        _reportedFailure = null;
        _timeAwayOwed = null;
        _exitWaitStarted = null;
        if (SavePath.Length == 0)
        {
            // Without a private folder there is nowhere safe to keep the save; the game runs unsaved.
            Log.Error("savedata folder is unknown; the game is not saved");
            _currentSaveData = new SaveData();
            return;
        }
        var store = openStore(SavePath);
        var codec = new SaveFileCodec(EncryptKey);
        _writer = new SaveFileWriter(store, codec);
        _currentSaveData = new SaveFile(store, codec).Load(Platform.Clock.Now, SaveDataTables.FromContext());
    }

    private bool ExecSave()
    {
        if (_currentSaveData is null)
        {
            Log.Error("[" + nameof(SaveDataManager) + "]_currentSaveData is null");
            return false;
        }
        if (_writer is null)
        {
            Log.Error("savedata file write failed.");
            return false;
        }
        if (_timeAwayOwed is { } owed)
        {
            _currentSaveData.LastOpenPresentTime = SaveDataTime.Format(Platform.Clock.Now - owed);
        }
        _writer.Submit(new SaveSnapshot(SaveDataJson.ToJson(_currentSaveData), CreatePassword(EncryptPasswordCount)));
        return true;
    }
}
