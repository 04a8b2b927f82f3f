using System.Text.Json;
using System.Text.Json.Serialization;

namespace WildQuarters.Server;

/// <summary>
/// A function's answer as the game reads it: what the function returned, or the error that stopped it. The result is
/// written out as soon as the function has run, so that what a later call of a batch changes cannot change it.
/// </summary>
internal sealed record FunctionReply(WrittenJson? Result, string? ScriptError = null, IReadOnlyList<FunctionLogLine>? Logs = null)
{
    public IReadOnlyList<FunctionLogLine> Logs { get; } = Logs ?? [];
}

/// <summary>A value already written out as JSON, which goes into the answer as it is.</summary>
[JsonConverter(typeof(Converter))]
internal sealed class WrittenJson
{
    private readonly byte[] mJson;

    private WrittenJson(byte[] json) => mJson = json;

    public static WrittenJson Of(object? value) => new(JsonSerializer.SerializeToUtf8Bytes(value, WireJson.Options));

    private sealed class Converter : JsonConverter<WrittenJson>
    {
        public override WrittenJson Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException("An answer is only written.");

        public override void Write(Utf8JsonWriter writer, WrittenJson value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.mJson, skipInputValidation: true);
    }
}
