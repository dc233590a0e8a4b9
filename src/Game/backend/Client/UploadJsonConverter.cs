using System.Text.Json;
using System.Text.Json.Serialization;
using Skyraid.Platform.Serialization;

namespace Korvane.Backend.Client;

/// <summary>Writes a server function's parameter object in the upload form, inside the request's own JSON.</summary>
public sealed class UploadJsonConverter : JsonConverter<OrderedDictionary<string, object?>>
{
    public override OrderedDictionary<string, object?> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("parameter objects are only ever sent");

    public override void Write(Utf8JsonWriter writer, OrderedDictionary<string, object?> value, JsonSerializerOptions options) =>
        writer.WriteRawValue(UploadJson.Serialize(value), skipInputValidation: true);
}
