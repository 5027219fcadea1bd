using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using R3;

namespace Korvane.Data;

/// <summary>Writes a reactive property as an object whose only key is "value".</summary>
public sealed class ReactivePropertyJsonConverter<T> : JsonConverter<ReactiveProperty<T>>
{
    private const string ValueKey = "value";

    public override ReactiveProperty<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"a reactive value must be an object with the key \"{ValueKey}\"");
        }
        var typeInfo = (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
        T value = default!;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isValue = reader.ValueTextEquals(ValueKey);
            reader.Read();
            if (isValue)
            {
                value = JsonSerializer.Deserialize(ref reader, typeInfo)!;
            }
            else
            {
                reader.Skip();
            }
        }
        return new ReactiveProperty<T>(value);
    }

    public override void Write(Utf8JsonWriter writer, ReactiveProperty<T> value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(ValueKey);
        JsonSerializer.Serialize(writer, value.Value, (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T)));
        writer.WriteEndObject();
    }
}
