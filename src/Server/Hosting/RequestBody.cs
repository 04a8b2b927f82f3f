using System.Buffers;
using Microsoft.AspNetCore.Http;

namespace WildQuarters.Server;

/// <summary>
/// A request's whole body, read before the request takes any turn, within the server's size limit and its deadline
/// (<see cref="ServerOptions.BodyDeadline"/>): a body that comes slowly then keeps only its own connection waiting, and
/// one that comes too slowly is refused.
/// </summary>
internal sealed class RequestBody : IDisposable
{
    /// <summary>What a body's buffer starts at, when the request does not say its length, and the most it starts at.</summary>
    private const int FirstRead = 4096;
    private const int MostFirstRead = 1 << 20;

    private byte[] mBuffer;
    private int mLength;

    private RequestBody(byte[] buffer) => mBuffer = buffer;

    public ReadOnlyMemory<byte> Bytes => mBuffer.AsMemory(0, mLength);

    /// <summary>The body to read again, good while this lasts.</summary>
    public Stream AsStream() => new MemoryStream(mBuffer, 0, mLength, writable: false);

    public static async Task<RequestBody> ReadAsync(HttpContext http, GameServer server)
    {
        using var deadline = new CancellationTokenSource(server.Options.BodyDeadline);
        using var ends = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, http.RequestAborted);
        var body = new RequestBody(
            ArrayPool<byte>.Shared.Rent((int)Math.Clamp(http.Request.ContentLength ?? 0, FirstRead, MostFirstRead)));
        try
        {
            int read;
            while ((read = await ReadAsync(http.Request, body.mBuffer.AsMemory(body.mLength), ends.Token)) > 0)
            {
                body.mLength += read;
                if (body.mLength == body.mBuffer.Length)
                {
                    byte[] larger = ArrayPool<byte>.Shared.Rent(body.mBuffer.Length * 2);
                    body.mBuffer.AsSpan(0, body.mLength).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(body.mBuffer);
                    body.mBuffer = larger;
                }
            }

            return body;
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested && !http.RequestAborted.IsCancellationRequested)
        {
            body.Dispose();
            throw new Refusal(BackendErrorCode.BadRequest, "The request came too slowly.");
        }
        catch
        {
            body.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (mBuffer.Length > 0)
        {
            ArrayPool<byte>.Shared.Return(mBuffer);
            mBuffer = [];
            mLength = 0;
        }
    }

    private static async ValueTask<int> ReadAsync(HttpRequest request, Memory<byte> into, CancellationToken cancel)
    {
        try
        {
            return await request.Body.ReadAsync(into, cancel);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new Refusal(BackendErrorCode.RequestTooLarge, "The request is too large.");
        }
    }
}
