using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using R3;

namespace Korvane.Data;

/// <summary>
/// Writes a reactive property as an object whose only key is "value". An object without that key,
/// or with a null there, reads as no property at all, as a null does, so the save check mends it
/// with a warning instead of taking the type's default.
/// </summary>
public sealed class ReactivePropertyJsonConverter<T> : JsonConverter<ReactiveProperty<T>>
{
    private const string ValueKey = "value";

    public override ReactiveProperty<T>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"a reactive value must be an object with the key \"{ValueKey}\"");
        }
        var typeInfo = (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
        ReactiveProperty<T>? property = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isValue = reader.ValueTextEquals(ValueKey);
            reader.Read();
            if (isValue)
            {
                property = reader.TokenType == JsonTokenType.Null ? null : new ReactiveProperty<T>(JsonSerializer.Deserialize(ref reader, typeInfo)!);
            }
            else
            {
                reader.Skip();
            }
        }
        return property;
    }

    public override void Write(Utf8JsonWriter writer, ReactiveProperty<T> value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(ValueKey);
        JsonSerializer.Serialize(writer, value.Value, (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T)));
        writer.WriteEndObject();
    }
}
