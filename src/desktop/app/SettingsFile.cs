using System.Text;
using System.Text.Unicode;
using System.Text.Json;
using Korvane.Data;
using Zel;

namespace Korvane.Desktop;

/// <summary>
/// Reads settings.json. A broken file never stops the game: the problem is reported with the
/// file's path and the defaults are used (for a bad value, the default of that value). Only a bad
/// save key is an error, since no default key can read the player's save.
/// </summary>
public static class SettingsFile
{
    /// <summary>The largest settings file read; a few hundred bytes is usual.</summary>
    public const int MaxBytes = 1024 * 1024;

    private static readonly UTF8Encoding t_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static SettingsLoadResult Load(string path)
    {
        var read = BoundedFile.Read(path, MaxBytes);
        if (read.Status == BoundedReadStatus.Missing)
        {
            return new SettingsLoadResult(new DesktopSettings(), [], []);
        }
        if (read.Status == BoundedReadStatus.Refused)
        {
            return Broken(path, read.Problem);
        }
        // The reader below turns bytes that are not UTF-8 into U+FFFD; whether the file had any is kept.
        var isUtf8 = Utf8.IsValid(read.Bytes);
        string text;
        using (var reader = new StreamReader(new MemoryStream(read.Bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true))
        {
            text = reader.ReadToEnd();
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
        }
        catch (JsonException e)
        {
            return Broken(path, PrintableText.Clean(e.Message));
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return Broken(path, "the top level is not an object");
            }
            try
            {
                return Read(path, document.RootElement, isUtf8);
            }
            catch (InvalidOperationException e)
            {
                // A key with an escaped half of a surrogate pair cannot be read as a name.
                return Broken(path, e.Message);
            }
        }
    }

    private static SettingsLoadResult Broken(string path, string reason) =>
        new(new DesktopSettings(), [$"settings file {path} cannot be read ({PrintableText.Clean(reason)}); using the defaults"], []);

    private static SettingsLoadResult Read(string path, JsonElement root, bool isUtf8)
    {
        var warnings = new SettingsWarnings(path);
        var errors = new List<string>();
        var settings = new DesktopSettings();
        void Bad(string key, string expected) => warnings.Bad(key, expected);

        foreach (var property in root.EnumerateObject())
        {
            var value = property.Value;
            switch (property.Name)
            {
                case "dataDir":
                    // A NUL cannot be in a path; the path code would throw on it later.
                    if (value.ValueKind == JsonValueKind.String && NotText(value, isUtf8) is { } notText)
                    {
                        // Going on would make and use a folder of another name.
                        errors.Add($"settings file {path}: \"dataDir\" {notText}, so the folder it names cannot be found; nothing was started");
                    }
                    else if (Text(value) is { } dir && !string.IsNullOrWhiteSpace(dir) && !dir.Contains('\0'))
                    {
                        settings = settings with { DataDir = dir };
                    }
                    else
                    {
                        Bad(property.Name, "a folder path");
                    }
                    break;
                case "window":
                    if (WindowSize.TryParse(Text(value), out var size))
                    {
                        settings = settings with { Window = size };
                    }
                    else
                    {
                        Bad(property.Name, $"\"WxH\" with sides from {WindowSize.MinSide} to {WindowSize.MaxSide}");
                    }
                    break;
                case "camera":
                    if (CameraSource.TryParse(Text(value), out var camera))
                    {
                        settings = settings with { Camera = camera };
                    }
                    else
                    {
                        Bad(property.Name, "\"webcam\", \"images:PATH\" or \"none\"");
                    }
                    break;
                case "offline":
                    if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
                    {
                        settings = settings with { Offline = value.GetBoolean() };
                    }
                    else
                    {
                        Bad(property.Name, "true or false");
                    }
                    break;
                case "timeService":
                    if (TimeServiceAddress.TryParse(Text(value), out var uri))
                    {
                        settings = settings with { TimeService = uri };
                    }
                    else
                    {
                        Bad(property.Name, "an http or https address");
                    }
                    break;
                case "saveKey":
                    if (Text(value) is { } key && SaveKeySetting.IsValid(key))
                    {
                        settings = settings with { SaveKey = key };
                    }
                    else
                    {
                        // Going on with another key would set a good save aside as unreadable.
                        errors.Add($"settings file {path}: \"saveKey\" must be a text of {SaveFileCodec.KeyByteLength} characters; nothing was started and the save is untouched");
                    }
                    break;
                case "cameras":
                    settings = settings with { Cameras = ReadCameras(value, property.Name, Bad) };
                    break;
                default:
                    warnings.Unknown(property.Name);
                    break;
            }
        }
        return new SettingsLoadResult(settings, warnings.ToMessages(), errors);
    }

    // A string holding an escaped half of a surrogate pair cannot be read as one: it counts as no string.
    private static string? Text(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            return null;
        }
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // A path is written to the file system as UTF-8: U+FFFD for a byte that was not, and a lone
    // surrogate (written as an escape), would both name another folder.
    private static string? NotText(JsonElement value, bool isUtf8)
    {
        try
        {
            var text = value.GetString()!;
            _ = t_strictUtf8.GetByteCount(text);
            return !isUtf8 && text.Contains('\uFFFD') ? "is not valid UTF-8 text" : null;
        }
        catch (Exception e) when (e is InvalidOperationException or EncoderFallbackException)
        {
            return "is not valid text (it holds half of a surrogate pair)";
        }
    }

    private static Dictionary<string, CameraOverride> ReadCameras(JsonElement value, string key, Action<string, string> bad)
    {
        var cameras = new Dictionary<string, CameraOverride>(StringComparer.Ordinal);
        if (value.ValueKind != JsonValueKind.Object)
        {
            bad(key, "an object of camera names");
            return cameras;
        }
        foreach (var camera in value.EnumerateObject())
        {
            var entry = new CameraOverride();
            if (camera.Value.ValueKind != JsonValueKind.Object)
            {
                bad($"{key}.{camera.Name}", "an object");
                continue;
            }
            foreach (var field in camera.Value.EnumerateObject())
            {
                var isBool = field.Value.ValueKind is JsonValueKind.True or JsonValueKind.False;
                if (isBool && field.Name == "frontFacing")
                {
                    entry = entry with { IsFrontFacing = field.Value.GetBoolean() };
                }
                else if (isBool && field.Name == "autoFocusPoint")
                {
                    entry = entry with { IsAutoFocusPointSupported = field.Value.GetBoolean() };
                }
                else
                {
                    bad($"{key}.{camera.Name}.{field.Name}", "\"frontFacing\" or \"autoFocusPoint\" with true or false");
                }
            }
            cameras[camera.Name] = entry;
        }
        return cameras;
    }
}
