using System.Buffers;
using System.Text.Json;

namespace WildQuarters.Server;

/// <summary>
/// An operation's answer written out as it goes on the line, kept for the next on the thread: the same bytes as its text
/// in UTF-8, with no text made of it. It is read inside the transaction that wrote it and copied out before the reply.
/// </summary>
internal sealed class WrittenAnswer : IWrittenRecord, IDisposable
{
    /// <summary>A buffer that a rare large answer (a whole inventory, say) grew past this is let go rather than kept.</summary>
    private const int MostKept = 64 << 10;

    [ThreadStatic]
    private static WrittenAnswer? tKept;

    private readonly ArrayBufferWriter<byte> mBuffer = new();
    private readonly Utf8JsonWriter mWriter;

    private WrittenAnswer() =>
        mWriter = new Utf8JsonWriter(mBuffer, new JsonWriterOptions { Encoder = WireJson.Options.Encoder });

    public ReadOnlySpan<byte> Json => mBuffer.WrittenSpan;

    /// <summary>The answer last written on this thread.</summary>
    public static WrittenAnswer Kept => tKept ?? throw new InvalidOperationException("No answer was written on this thread.");

    /// <summary>The thread's answer, holding the value written now.</summary>
    public static WrittenAnswer Of(object value)
    {
        var answer = tKept is { mBuffer.Capacity: <= MostKept } kept ? kept : tKept = new WrittenAnswer();
        answer.mBuffer.ResetWrittenCount();
        answer.mWriter.Reset(answer.mBuffer);
        if (value is FunctionReply reply)
        {
            reply.WriteTo(answer.mWriter);
        }
        else
        {
            WrittenJson.WriteValue(answer.mWriter, value);
        }

        answer.mWriter.Flush();
        return answer;
    }

    /// <summary>The writer holds no more than memory; a thread's answer lives as long as the thread.</summary>
    public void Dispose() => mWriter.Dispose();
}
