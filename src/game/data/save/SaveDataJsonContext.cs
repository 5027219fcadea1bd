using System.Text.Json.Serialization;

namespace Korvane.Data;

// Fields, in declaration order, are the keys of the save's JSON.
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SaveData))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(bool))]
internal sealed partial class SaveDataJsonContext : JsonSerializerContext
{
}
