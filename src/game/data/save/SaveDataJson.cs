using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Korvane.Data;

/// <summary>
/// The JSON text of a <see cref="SaveData"/>: every field one key, in declaration order. Text is
/// written as its own characters (a name stays readable UTF-8); escaped text reads the same.
/// </summary>
public static class SaveDataJson
{
    // Only what JSON itself must escape is escaped; the text never goes into a web page.
    private static readonly SaveDataJsonContext t_context = new(new JsonSerializerOptions(SaveDataJsonContext.Default.Options)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    public static string ToJson(SaveData data) => JsonSerializer.Serialize(data, t_context.SaveData);

    /// <summary>The record of a text; null for an empty text or a JSON null.</summary>
    /// <exception cref="JsonException">The text is not the JSON of a record.</exception>
    public static SaveData? FromJson(string? json)
        => string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize(json, t_context.SaveData);

    /// <summary>Whether the text's top level holds at least one key of the record.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static bool HasAnyKnownKey(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.ValueKind == JsonValueKind.Object
            && document.RootElement.EnumerateObject().Any(property => t_context.SaveData.Properties.Any(p => p.Name == property.Name));
    }

    /// <summary>
    /// The keys of a record's text that no field of the record takes, each with where it sits
    /// ("CharacterParams[0].Nmae"); the reader skips them, so their values are lost.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static IReadOnlyList<string> UnknownKeys(string json)
    {
        var unknown = new List<string>();
        using var document = JsonDocument.Parse(json);
        Collect(document.RootElement, t_context.SaveData, "", unknown);
        return unknown;
    }

    private static void Collect(JsonElement element, JsonTypeInfo type, string path, List<string> unknown)
    {
        if (type.Kind == JsonTypeInfoKind.Object && element.ValueKind == JsonValueKind.Object)
        {
            foreach (var property in element.EnumerateObject())
            {
                var field = type.Properties.FirstOrDefault(p => p.Name == property.Name);
                var at = path.Length == 0 ? property.Name : path + "." + property.Name;
                if (field is null)
                {
                    unknown.Add(at);
                }
                else if (t_context.GetTypeInfo(field.PropertyType) is { } fieldType)
                {
                    Collect(property.Value, fieldType, at, unknown);
                }
            }
        }
        else if (type.Kind == JsonTypeInfoKind.Enumerable && element.ValueKind == JsonValueKind.Array
            && type.ElementType is { } elementType && t_context.GetTypeInfo(elementType) is { } items)
        {
            var index = 0;
            foreach (var item in element.EnumerateArray())
            {
                Collect(item, items, $"{path}[{index++}]", unknown);
            }
        }
    }
}
