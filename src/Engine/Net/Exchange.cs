using System.Buffers;
using System.Net;

namespace WildQuarters.Engine.Net;

/// <summary>The part of a transfer that runs off the game's thread. Only its counters are read while it runs.</summary>
internal sealed class Exchange(HttpMethod method, string address)
{
    private const int ChunkBytes = 64 * 1024;
    private const long LargestAnswer = 512 << 20;
    private const int LargestBorrowed = 1 << 20;
    private const int LargestPresized = 64 << 20;
    private const string PackageScheme = "jar:";
    private const string PackageRoot = "!/assets";

    private volatile int mSent;
    private volatile int mReceived;
    private volatile int mExpected;

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public byte[]? Body { get; set; }
    public long BytesMoved => (long)mSent + mReceived;
    public float UploadProgress => Body is { Length: > 0 } body ? (float)mSent / body.Length : 0f;
    public float DownloadProgress => mExpected > 0 ? (float)mReceived / mExpected : 0f;

    public async Task<TransferResult> RunAsync(HttpMessageInvoker client, CancellationToken abort)
    {
        try
        {
            return LocalPath() is { } path ? await ReadFileAsync(path, abort) : await RequestAsync(client, abort);
        }
        catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.NameResolutionError)
        {
            return TransferResult.Unanswered("Could not resolve host: " + new Uri(address).Host);
        }
    }

    private static async Task<TransferResult> ReadFileAsync(string path, CancellationToken abort) => File.Exists(path)
        ? TransferResult.Found(await File.ReadAllBytesAsync(path, abort))
        : new TransferResult((int)HttpStatusCode.NotFound, null, "404 Not Found");

    /// <summary>The file behind a "file:" address, or behind a "jar:file:" address into the game's own package.</summary>
    private string? LocalPath()
    {
        bool isPackaged = address.StartsWith(PackageScheme, StringComparison.OrdinalIgnoreCase);
        string plain = isPackaged ? address[PackageScheme.Length..].Replace(PackageRoot, "") : address;
        if (!plain.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        return plain.Split('/', '\\').Contains("..") ? "" : new Uri(plain).LocalPath;
    }

    private async Task<TransferResult> RequestAsync(HttpMessageInvoker client, CancellationToken abort)
    {
        using var request = new HttpRequestMessage(method, address) { Content = Body == null ? null : new CountedBody(this) };
        foreach ((string name, string value) in Headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        using HttpResponseMessage response = await client.SendAsync(request, abort);
        byte[] bytes = await ReceiveAsync(response.Content, abort);
        int status = (int)response.StatusCode;
        return new TransferResult(status, bytes, response.IsSuccessStatusCode ? null : $"{status} {response.ReasonPhrase}");
    }

    /// <summary>
    /// Reads the answer into a borrowed buffer, a chunk at a time so that the progress moves, and hands back one array of
    /// exactly its bytes: an answer of a known length is read into room enough for it (up to 64 MB), any other into
    /// room that doubles as it fills.
    /// </summary>
    private async Task<byte[]> ReceiveAsync(HttpContent content, CancellationToken abort)
    {
        mExpected = (int)Math.Min(content.Headers.ContentLength ?? 0, LargestAnswer);
        await using Stream source = await content.ReadAsStreamAsync(abort);
        byte[] buffer = Borrow(Math.Min(mExpected + 1, LargestPresized));
        int length = 0;
        try
        {
            for (int count; ; length += count)
            {
                if (length == buffer.Length)
                {
                    byte[] larger = Borrow((int)Math.Min(2L * buffer.Length, LargestAnswer + ChunkBytes));
                    buffer.AsSpan(0, length).CopyTo(larger);
                    GiveBack(buffer);
                    buffer = larger;
                }

                count = await source.ReadAsync(buffer.AsMemory(length, Math.Min(ChunkBytes, buffer.Length - length)), abort);
                if (count == 0)
                {
                    break;
                }

                mReceived = length + count <= LargestAnswer ? length + count : throw new IOException("The answer is too large");
            }

            return buffer.AsSpan(0, length).ToArray();
        }
        finally
        {
            GiveBack(buffer);
        }
    }

    // Buffers up to a megabyte come from the shared pool and go back to it; a larger one is the collector's, so that
    // the pool holds on to no large download after it.
    private static byte[] Borrow(int bytes) =>
        bytes <= LargestBorrowed ? ArrayPool<byte>.Shared.Rent(Math.Max(bytes, ChunkBytes)) : new byte[bytes];

    private static void GiveBack(byte[] buffer)
    {
        if (buffer.Length <= LargestBorrowed)
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private sealed class CountedBody(Exchange exchange) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            exchange.mSent = 0;
            foreach (byte[] chunk in exchange.Body!.Chunk(ChunkBytes))
            {
                await stream.WriteAsync(chunk);
                exchange.mSent += chunk.Length;
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = exchange.Body!.Length;
            return true;
        }
    }
}
