using System.Text.Json;
using System.Text.Json.Serialization;

namespace WildQuarters.Server;

/// <summary>
/// A request whose operation reads it on arrival is read with values of no set type, a function's parameters, left where
/// they lie in its borrowed body rather than copied out of it. They are good only while the request is read: then they
/// are let go, and what still reads one is told so rather than reading what the buffer holds by then.
/// </summary>
internal static class LentValues
{
    /// <summary>The body being read on this thread.</summary>
    [ThreadStatic]
    private static ReadOnlyMemory<byte> tBody;

    [ThreadStatic]
    private static List<JsonDocument>? tLent;

    /// <summary>As <see cref="RequestJson.Options"/> reads, a value of no set type read as the JSON where it lies.</summary>
    public static readonly JsonSerializerOptions Options = new(RequestJson.Options) { Converters = { new Converter() } };

    /// <summary>Lends the values read from the body until the scope ends.</summary>
    public static Scope Over(ReadOnlyMemory<byte> body)
    {
        tBody = body;
        return default;
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose()
        {
            tBody = default;
            if (tLent is { Count: > 0 } lent)
            {
                lent.ForEach(document => document.Dispose());
                lent.Clear();
            }
        }
    }

    private sealed class Converter : JsonConverter<object>
    {
        public override object? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (tBody.IsEmpty)
            {
                throw new InvalidOperationException("A lent value is read only from the body it lies in.");
            }

            int start = checked((int)reader.TokenStartIndex);
            reader.Skip();
            var value = tBody[start..checked((int)reader.BytesConsumed)];
            SentJson.CheckOnceEach(value.Span);
            var document = JsonDocument.Parse(value);
            (tLent ??= []).Add(document);
            return document.RootElement;
        }

        public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, value.GetType(), RequestJson.Options);
    }
}
