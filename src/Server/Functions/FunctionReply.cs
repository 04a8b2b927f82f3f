using System.Buffers;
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

    /// <summary>
    /// The same text as the serializer writes of the reply, written by hand: every function request is answered with one,
    /// and the serializer made a stack of frames for it each time.
    /// </summary>
    public void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(nameof(Result));
        if (Result is { } result)
        {
            result.WriteTo(writer);
        }
        else
        {
            writer.WriteNullValue();
        }

        writer.WriteString(nameof(ScriptError), ScriptError);
        writer.WritePropertyName(nameof(Logs));
        if (Logs.Count == 0)
        {
            writer.WriteStartArray();
            writer.WriteEndArray();
        }
        else
        {
            JsonSerializer.Serialize(writer, Logs, WireJson.Options);
        }

        writer.WriteEndObject();
    }
}

/// <summary>A value already written out as JSON, which goes into the answer as it is.</summary>
[JsonConverter(typeof(Converter))]
internal sealed class WrittenJson
{
    private readonly byte[] mJson;

    private WrittenJson(byte[] json) => mJson = json;

    /// <summary>Where a value in a member of an answer is written out, kept for the next on the thread.</summary>
    [ThreadStatic]
    private static Kept? tKept;

    /// <summary>The value written whole, as its own type: written as an object of no set type, the serializer made a stack of frames.</summary>
    public static WrittenJson Of(object? value)
    {
        var (buffer, writer) = Start();
        WriteValue(writer, value);
        return Finish(buffer, writer);
    }

    /// <summary>Writes a value as the serializer writes it declared as an object: as its own type, or null.</summary>
    public static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        if (value is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            JsonSerializer.Serialize(writer, value, value.GetType(), WireJson.Options);
        }
    }

    public void WriteTo(Utf8JsonWriter writer) => writer.WriteRawValue(mJson, skipInputValidation: true);

    /// <summary>
    /// The value as an answer of the form gives it: the same text as an object of those members written whole, but the
    /// object around it is written by hand, as the serializer would make a stack of frames for it at every call.
    /// </summary>
    public static WrittenJson InForm(AnswerForm form, object? value)
    {
        if (form == AnswerForm.Plain)
        {
            return Of(value);
        }

        var (buffer, writer) = Start();
        writer.WriteStartObject();
        if (form == AnswerForm.Coded)
        {
            writer.WriteNumber("responseCode", SuccessCode);
            writer.WriteString("responseMessage", "Success");
            writer.WritePropertyName("responseData");
        }
        else
        {
            writer.WritePropertyName("result");
        }

        WriteValue(writer, value);
        writer.WriteEndObject();
        return Finish(buffer, writer);
    }

    private static Kept Start()
    {
        var kept = tKept ??= new Kept();
        kept.Buffer.ResetWrittenCount();
        kept.Writer.Reset(kept.Buffer);
        return kept;
    }

    private static WrittenJson Finish(ArrayBufferWriter<byte> buffer, Utf8JsonWriter writer)
    {
        writer.Flush();
        return new(buffer.WrittenSpan.ToArray());
    }

    public const int SuccessCode = 200;

    private sealed record Kept(ArrayBufferWriter<byte> Buffer, Utf8JsonWriter Writer)
    {
        public Kept()
            : this(new ArrayBufferWriter<byte>(), null!) =>
            Writer = new Utf8JsonWriter(Buffer, new JsonWriterOptions { Encoder = WireJson.Options.Encoder });
    }

    private sealed class Converter : JsonConverter<WrittenJson>
    {
        public override WrittenJson Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException("An answer is only written.");

        public override void Write(Utf8JsonWriter writer, WrittenJson value, JsonSerializerOptions options) =>
            value.WriteTo(writer);
    }
}
