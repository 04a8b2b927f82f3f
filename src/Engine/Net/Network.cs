namespace WildQuarters.Engine.Net;

/// <summary>A world's connection to the web, and the transfers that are under way on it.</summary>
public sealed class Network : WorldSystem, IDisposable
{
    /// <summary>How long a closing game waits for what it is still sending.</summary>
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(2);

    private readonly HashSet<Task> mPosts = [];
    private readonly HashSet<Task> mCaching = [];
    private readonly CancellationTokenSource mClosing = new();
    private HttpMessageInvoker? mClient;

    public Network() => Closing = mClosing.Token;

    public static Network Current => World.Current.Get<Network>();

    /// <summary>What carries the requests. A host or a test may put another in its place.</summary>
    public HttpMessageHandler Handler
    {
        set => mClient = new HttpMessageInvoker(value);
    }

    internal HttpMessageInvoker Client => mClient ??= new HttpMessageInvoker(new SocketsHttpHandler { UseCookies = false });

    /// <summary>Cancelled when the world closes; still readable after that.</summary>
    internal CancellationToken Closing { get; }

    internal void FinishBeforeClosing(Task post)
    {
        mPosts.Add(post);
        MainThread.When(post, finished => mPosts.Remove(finished));
    }

    /// <summary>A download that may write the bundle cache ends, cancelled, before the world has gone.</summary>
    internal void SettleBeforeClosing(Task download)
    {
        mCaching.Add(download);
        MainThread.When(download, finished => mCaching.Remove(finished));
    }

    protected internal override void Shutdown()
    {
        Task.WaitAny([Task.WhenAll(mPosts)], Farewell);
        mClosing.Cancel();
        Task.WaitAny([Task.WhenAll(mCaching)], Farewell);
        Dispose();
    }

    public void Dispose()
    {
        mClient?.Dispose();
        mClosing.Dispose();
    }
}
