using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using Korvane.Engine;

namespace Korvane.Data;

/// <summary>
/// Reads the one save: a file that cannot be read is moved aside before a new record starts, so
/// the next save never overwrites a player's progress. Saves are written by <see cref="SaveFileWriter"/>.
/// </summary>
public sealed class SaveFile(SaveFileStore store, SaveFileCodec codec)
{
    /// <summary>The stored record, or a new one when there is none or it cannot be read; never throws.</summary>
    public SaveData Load(DateTime now)
    {
        if (!store.Exists)
        {
            return new SaveData();
        }
        if (TryRead(out var data, out var error))
        {
            SaveDataRepair.Repair(data);
            return data;
        }
        MoveAside(now, error);
        return new SaveData();
    }

    private bool TryRead([NotNullWhen(true)] out SaveData? data, out string error)
    {
        data = null;
        if (store.IsFolder)
        {
            error = "it is a folder";
            return false;
        }
        byte[] bytes;
        try
        {
            bytes = store.Read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = "it cannot be read: " + e.Message;
            return false;
        }
        if (!codec.TryDecode(bytes, out var json, out error))
        {
            return false;
        }
        try
        {
            data = SaveDataJson.FromJson(json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = "its text is not a save record: " + e.Message;
            return false;
        }
        if (data is null)
        {
            error = "its text holds no record";
            return false;
        }
        WarnOfUnknownKeys(json);
        return true;
    }

    // A damaged first block of the cipher text shows up as a misspelt key, whose field would
    // otherwise fall back to its default without a word.
    private static void WarnOfUnknownKeys(string json)
    {
        const int MaxNamed = 10;
        var unknown = SaveDataJson.UnknownKeys(json);
        if (unknown.Count == 0)
        {
            return;
        }
        var named = string.Join(", ", unknown.Take(MaxNamed).Select(key => JsonEncodedText.Encode(key, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).ToString()));
        var more = unknown.Count > MaxNamed ? $" and {unknown.Count - MaxNamed} more" : "";
        Log.Warning($"savedata file holds keys the game does not know ({named}{more}); they are ignored");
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
            Log.Warning($"savedata file could not be used ({error}) nor moved aside ({e.Message}); a new game starts");
        }
    }
}
