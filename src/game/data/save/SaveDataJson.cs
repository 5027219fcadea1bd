using System.Text.Json;

namespace Korvane.Data;

/// <summary>The JSON text of a <see cref="SaveData"/>: every field one key, in declaration order.</summary>
public static class SaveDataJson
{
    public static string ToJson(SaveData data) => JsonSerializer.Serialize(data, SaveDataJsonContext.Default.SaveData);

    /// <summary>The record of a text; null for an empty text or a JSON null.</summary>
    /// <exception cref="JsonException">The text is not the JSON of a record.</exception>
    public static SaveData? FromJson(string? json)
        => string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize(json, SaveDataJsonContext.Default.SaveData);
}
