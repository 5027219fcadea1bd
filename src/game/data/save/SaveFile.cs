using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using Korvane.Engine;
using Zel;

namespace Korvane.Data;

/// <summary>
/// Reads the one save: a file that cannot be read is moved aside before a new record starts, so
/// the next save never overwrites a player's progress. Saves are written by <see cref="SaveFileWriter"/>.
/// </summary>
public sealed class SaveFile(SaveFileStore store, SaveFileCodec codec)
{
    // The reader's message can quote the garbled text it choked on.
    private const int MaxShownReason = 300;

    /// <summary>
    /// The stored record, or a new one when there is none or it cannot be read; never throws.
    /// A record that had to be mended is kept as read beside the save, so the next save does not
    /// overwrite the evidence. Without <paramref name="tables"/> no id is checked.
    /// </summary>
    public SaveData Load(DateTime now, SaveDataTables? tables = null)
    {
        var read = store.Read();
        if (read.Status == BoundedReadStatus.Missing)
        {
            return NewRecord(now);
        }
        if (read.Status == BoundedReadStatus.Refused)
        {
            MoveAside(now, read.Problem);
            return NewRecord(now);
        }
        if (!TryRead(read.Bytes, out var data, out var json, out var error))
        {
            MoveAside(now, error);
            return NewRecord(now);
        }
        var unknownKeys = WarnOfUnknownKeys(json);
        var repairs = SaveDataValidator.Check(data, tables ?? SaveDataTables.None, now);
        if (repairs + unknownKeys > 0)
        {
            KeepCopy(now, read.Bytes);
        }
        return data;
    }

    /// <summary>
    /// What a start does before anything else: a save that cannot be read is moved aside now.
    /// Nothing is logged, since a start may run before the log has anywhere to go.
    /// </summary>
    public SaveFileCheck Check(DateTime now)
    {
        var read = store.Read();
        if (read.Status == BoundedReadStatus.Missing)
        {
            return SaveFileCheck.Usable;
        }
        var problem = read.Problem;
        if (read.Status == BoundedReadStatus.Read && TryRead(read.Bytes, out _, out _, out problem))
        {
            return SaveFileCheck.Usable;
        }
        try
        {
            return SaveFileCheck.MovedAside(problem, store.MoveAside(now));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SaveFileCheck.Stuck(problem, e.Message);
        }
    }

    // Stamped with the caller's now, not the engine's clock, so the record agrees with the check it is loaded under.
    private static SaveData NewRecord(DateTime now) => new() { LastOpenPresentTime = SaveDataTime.Format(now) };

    private bool TryRead(byte[] bytes, [NotNullWhen(true)] out SaveData? data, [NotNullWhen(true)] out string? json, out string error)
    {
        data = null;
        if (!codec.TryDecode(bytes, out json, out error))
        {
            return false;
        }
        try
        {
            data = SaveDataJson.FromJson(json);
            if (data is not null && !SaveDataJson.HasAnyKnownKey(json))
            {
                // "{}" would otherwise pass for a new game and be saved over.
                error = "its text holds none of the save's keys";
                data = null;
                return false;
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = "its text is not a save record: " + PrintableText.Clean(e.Message, MaxShownReason);
            return false;
        }
        if (data is null)
        {
            error = "its text holds no record";
            return false;
        }
        return true;
    }

    // A damaged first block of the cipher text shows up as a misspelt key, whose field would
    // otherwise fall back to its default without a word.
    private static int WarnOfUnknownKeys(string json)
    {
        const int MaxNamed = 10;
        var unknown = SaveDataJson.UnknownKeys(json);
        if (unknown.Count == 0)
        {
            return 0;
        }
        var named = string.Join(", ", unknown.Take(MaxNamed).Select(key => JsonEncodedText.Encode(key, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).ToString()));
        var more = unknown.Count > MaxNamed ? $" and {unknown.Count - MaxNamed} more" : "";
        Log.Warning($"savedata file holds keys the game does not know ({PrintableText.Clean(named)}{more}); they are ignored");
        return unknown.Count;
    }

    private void KeepCopy(DateTime now, byte[] bytes)
    {
        try
        {
            Log.Warning($"savedata file was mended; the file as read is kept as {store.KeepCopy(now, bytes)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"savedata file was mended, but the file as read could not be kept ({e.Message})");
        }
    }

    private void MoveAside(DateTime now, string error)
    {
        try
        {
            var aside = store.MoveAside(now);
            Log.Warning($"savedata file could not be used ({error}); it was moved to {aside} and a new game starts");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A new game saved here would overwrite the only copy of the player's progress.
            store.KeepAsItIs(e.Message);
            Log.Error($"savedata file {store.Path} could not be used ({error}) nor moved aside ({e.Message}); it is kept as it is and this game is not saved");
        }
    }
}
