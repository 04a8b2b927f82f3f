using System.Buffers;

namespace WildQuarters.Platform;

/// <summary>
/// A request's bytes as its caller wrote them, in a borrowed buffer. The line reads them for every attempt, and they go
/// back once the answer has been delivered, so that the next request of their size is written into the same buffer.
/// </summary>
public sealed class RequestBody
{
    private readonly int mLength;
    private byte[]? mBuffer;

    private RequestBody(byte[] buffer, int length) => (mBuffer, mLength) = (buffer, length);

    /// <summary>The bytes, for as long as the request is under way.</summary>
    public ReadOnlyMemory<byte> Bytes =>
        mBuffer is { } buffer
            ? buffer.AsMemory(0, mLength)
            : throw new InvalidOperationException("A request's bytes are given back once it has been answered.");

    /// <summary>A copy of the written bytes in a borrowed buffer.</summary>
    public static RequestBody Of(ReadOnlySpan<byte> written)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(written.Length);
        written.CopyTo(buffer);
        return new RequestBody(buffer, written.Length);
    }

    /// <summary>Gives the buffer back, once; nothing may read the bytes after it.</summary>
    public void GiveBack()
    {
        if (mBuffer is { } buffer)
        {
            mBuffer = null;
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
