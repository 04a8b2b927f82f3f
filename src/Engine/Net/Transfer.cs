using System.Text;

namespace WildQuarters.Engine.Net;

/// <summary>One request to a web or file address. It is polled, and ends between frames, never inside a call.</summary>
public sealed class Transfer
{
    private const string Aborted = "Request aborted";

    private readonly Exchange mExchange;
    private readonly CacheSlot? mCacheSlot;
    private CancellationTokenSource? mAbort;
    private TransferResult? mResult;

    private Transfer(HttpMethod method, string address, CacheSlot? cacheSlot = null)
    {
        Address = address;
        mExchange = new Exchange(method, address);
        mCacheSlot = cacheSlot;
    }

    public string Address { get; }

    public byte[]? Body
    {
        get => mExchange.Body;
        set => mExchange.Body = value;
    }

    public bool IsDone => mResult != null;

    /// <summary>Why the transfer failed; null while it runs and when it succeeded.</summary>
    public string? Error => mResult?.Error;

    /// <summary>0 until the transfer has ended, and when nothing answered.</summary>
    public int StatusCode => mResult?.StatusCode ?? 0;

    public bool HasAnswer => StatusCode != 0;
    public byte[]? Bytes => mResult?.Bytes;
    public string? Text => Bytes is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;
    public float UploadProgress => IsDone ? 1f : mExchange.UploadProgress;
    public float DownloadProgress => IsDone ? 1f : mExchange.DownloadProgress;

    /// <summary>Sent and received together. Unlike progress, it moves even if the answer's length is unknown.</summary>
    public long BytesMoved => mExchange.BytesMoved;

    public static Transfer Get(string address) => new(HttpMethod.Get, address);

    /// <summary>A bundle at one version, served from the bundle cache when it is there and kept in it when it is not.</summary>
    public static Transfer GetBundle(string address, BundleHash hash) =>
        new(HttpMethod.Get, address, hash == default ? null : BundleCache.SlotOf(address, hash));

    public static Transfer Post(string address, Form form)
    {
        var transfer = new Transfer(HttpMethod.Post, address) { Body = form.Encode() };
        transfer.SetHeader("Content-Type", "application/x-www-form-urlencoded");
        return transfer;
    }

    public void SetHeader(string name, string value) => mExchange.Headers[name] = value;

    public void Send()
    {
        if (mAbort != null)
        {
            throw new InvalidOperationException("A transfer is sent only once.");
        }

        Network network = Network.Current;
        HttpMessageInvoker client = network.Client;
        mAbort = CancellationTokenSource.CreateLinkedTokenSource(network.Closing);
        CancellationToken abort = mAbort.Token;
        Task<TransferResult> running = Task.Run(() => RunAsync(client, abort));
        MainThread.When(running, Finish);
        if (Body != null)
        {
            network.FinishBeforeClosing(running);
        }
        else if (mCacheSlot != null)
        {
            network.SettleBeforeClosing(running);
        }
    }

    public void Abort()
    {
        if (!IsDone)
        {
            mResult = TransferResult.Unanswered(Aborted);
            mAbort?.Cancel();
        }
    }

    private async Task<TransferResult> RunAsync(HttpMessageInvoker client, CancellationToken abort)
    {
        if (mCacheSlot?.Read() is { } cached)
        {
            return TransferResult.Found(cached);
        }

        TransferResult result = await mExchange.RunAsync(client, abort);
        // A world that is closing keeps nothing more in the cache: its folder may be on its way out.
        bool isDamaged = result is { Error: null, Bytes: { } bytes }
            && !abort.IsCancellationRequested
            && mCacheSlot?.TryStore(bytes) == false;
        return isDamaged ? result with { Bytes = null, Error = "Received a damaged bundle" } : result;
    }

    private void Finish(Task<TransferResult> running)
    {
        mAbort!.Dispose();
        mResult ??= running.IsCompletedSuccessfully
            ? running.Result
            : TransferResult.Unanswered(running.Exception?.GetBaseException().Message ?? Aborted);
    }
}
