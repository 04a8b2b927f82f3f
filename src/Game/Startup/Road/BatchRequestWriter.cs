using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;
using WildQuarters.Platform;

namespace ZUVoriv.PlayFabServices;

/// <summary>
/// Writes the request that carries a batch of calls straight into the bytes that go on the line. The calls' JSON goes into
/// a buffer kept from one batch to the next, and from there, as the text of the request's one argument, into the body:
/// the same bytes as writing the request object, without the two long texts (the calls, then the whole request) made
/// on the way. The body goes to the line in a borrowed buffer, which comes back when the batch has been answered: the
/// zoo sends eight batches every half minute, and the next one is written into it.
/// </summary>
internal static class BatchRequestWriter
{
    public const string FunctionName = "ExecuteBatchedCalls";

    /// <summary>The request to log and to answer to, and the bytes that writing it gives.</summary>
    public static (FunctionRequest Request, RequestBody Written) Write(BatchedCallData[] chunk)
    {
        Buffers buffers = World.Current.Get<Buffers>();
        Utf8JsonWriter calls = buffers.Begin(buffers.Calls, buffers.CallsWriter);
        JsonSerializer.Serialize(calls, chunk, WireJson.Options);
        calls.Flush();

        Utf8JsonWriter body = buffers.Begin(buffers.Body, buffers.BodyWriter);
        body.WriteStartObject();
        body.WriteString(nameof(FunctionRequest.FunctionName), FunctionName);
        body.WriteStartObject(nameof(FunctionRequest.Parameters));
        body.WriteString(WrittenCalls.Argument, buffers.Calls.WrittenSpan);
        body.WriteEndObject();
        body.WriteBoolean(nameof(FunctionRequest.RecordEvent), true);
        body.WriteNull(nameof(FunctionRequest.Revision));
        body.WriteEndObject();
        body.Flush();

        var written = RequestBody.Of(buffers.Body.WrittenSpan);
        return (new FunctionRequest(FunctionName, new WrittenCalls(written)), written);
    }

    /// <summary>The buffers a world's batches are written into, kept from one batch to the next.</summary>
    private sealed class Buffers : WorldSystem
    {
        private static readonly JsonWriterOptions Form = new() { Encoder = WireJson.Options.Encoder };

        public ArrayBufferWriter<byte> Calls { get; } = new();
        public ArrayBufferWriter<byte> Body { get; } = new();
        public Utf8JsonWriter CallsWriter { get; } = new(Stream.Null, Form);
        public Utf8JsonWriter BodyWriter { get; } = new(Stream.Null, Form);

        public Utf8JsonWriter Begin(ArrayBufferWriter<byte> buffer, Utf8JsonWriter writer)
        {
            buffer.ResetWrittenCount();
            writer.Reset(buffer);
            return writer;
        }
    }
}

/// <summary>
/// The argument of a written batch, as the log shows it: the calls' JSON as a text, read back from the written body only
/// when it is asked for, which the log does as the batch is sent.
/// </summary>
[JsonConverter(typeof(Converter))]
internal sealed class WrittenCalls(RequestBody written)
{
    public const string Argument = "request";

    /// <summary>The calls' JSON, as the body carries it.</summary>
    public string Text
    {
        get
        {
            var reader = new Utf8JsonReader(written.Bytes.Span);
            int depth = 0;
            while (reader.Read())
            {
                depth += reader.TokenType switch
                {
                    JsonTokenType.StartObject => 1,
                    JsonTokenType.EndObject => -1,
                    _ => 0,
                };
                if (depth == 2 && reader.TokenType == JsonTokenType.PropertyName && reader.ValueTextEquals(Argument))
                {
                    _ = reader.Read();
                    return reader.GetString()!;
                }
            }

            return "";
        }
    }

    private sealed class Converter : JsonConverter<WrittenCalls>
    {
        public override WrittenCalls Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("A written batch is only ever sent.");

        public override void Write(Utf8JsonWriter writer, WrittenCalls value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteString(Argument, value.Text);
            writer.WriteEndObject();
        }
    }
}
