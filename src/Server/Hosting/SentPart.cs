using System.Text.Json;
using System.Text.Json.Serialization;

namespace WildQuarters.Server;

/// <summary>
/// A value of what was sent, kept where it lies in the sent bytes rather than copied: a batch's calls each hold their own
/// arguments so. It is good only while the arguments that it came in are read; then the bytes go back to their pool.
/// </summary>
[JsonConverter(typeof(Converter))]
internal readonly struct SentPart(ReadOnlyMemory<byte> json)
{
    /// <summary>The bytes being read on this thread, in which the parts read now lie.</summary>
    [ThreadStatic]
    private static ReadOnlyMemory<byte> tSource;

    public ReadOnlyMemory<byte> Json { get; } = json;

    /// <summary>Reads a value from the bytes, its parts lying in them.</summary>
    public static object? Read(ReadOnlyMemory<byte> json, Type type, JsonSerializerOptions options)
    {
        var outer = tSource;
        tSource = json;
        try
        {
            return JsonSerializer.Deserialize(json.Span, type, options);
        }
        finally
        {
            tSource = outer;
        }
    }

    private sealed class Converter : JsonConverter<SentPart>
    {
        public override SentPart Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (tSource.IsEmpty)
            {
                throw new InvalidOperationException("A part of what was sent is read only from the bytes it lies in.");
            }

            int start = checked((int)reader.TokenStartIndex);
            reader.Skip();
            return new SentPart(tSource[start..checked((int)reader.BytesConsumed)]);
        }

        public override void Write(Utf8JsonWriter writer, SentPart value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Json.Span, skipInputValidation: true);
    }
}
