namespace WildQuarters.Server;

/// <summary>
/// Lets each player, or each sender without a session, have only a few requests read and answered at a time; the rest
/// wait, without holding a thread, behind that player's own. A flood then queues behind its sender, not in front of
/// everyone else, while an honest game's bursts still all get their answers.
/// </summary>
public sealed class RequestGate
{
    /// <summary>Requests of one player that run at once; a game sends one after another, and a few beside.</summary>
    public const int AtOnce = 4;

    /// <summary>Requests of one player that may wait; beyond them, a request is refused.</summary>
    public const int MostWaiting = 64;

    /// <summary>Lanes let go and kept for the next, since a quiet game's lane is opened and closed for every request.</summary>
    private const int MostIdle = 16;

    private readonly Lock mLock = new();
    private readonly Dictionary<string, Lane> mLanes = [];
    private readonly Stack<Lane> mIdle = [];

    /// <summary>Waits for the key's turn; the returned lease ends it.</summary>
    public async Task<IDisposable> EnterAsync(string key, CancellationToken cancel)
    {
        Lane lane;
        lock (mLock)
        {
            lane = mLanes.TryGetValue(key, out var known) ? known : mLanes[key] = mIdle.TryPop(out var idle) ? idle : new Lane();
            Refusal.Unless(
                lane.Users < AtOnce + MostWaiting, "Too many requests at once. Please wait a little.",
                BackendErrorCode.TooManyAttempts);
            lane.Users++;
        }

        try
        {
            await lane.Turns.WaitAsync(cancel);
        }
        catch
        {
            Leave(key, lane, held: false);
            throw;
        }

        return new Lease(this, key, lane);
    }

    private void Leave(string key, Lane lane, bool held)
    {
        if (held)
        {
            lane.Turns.Release();
        }

        lock (mLock)
        {
            if (--lane.Users == 0)
            {
                // Every turn of a lane no one uses has been given back, so it is as good as new.
                mLanes.Remove(key);
                if (mIdle.Count < MostIdle)
                {
                    mIdle.Push(lane);
                }
                else
                {
                    lane.Turns.Dispose();
                }
            }
        }
    }

    private sealed class Lane
    {
        public SemaphoreSlim Turns { get; } = new(AtOnce, AtOnce);
        public int Users { get; set; }
    }

    /// <summary>Ends the turn once, however often it is disposed.</summary>
    private sealed class Lease(RequestGate gate, string key, Lane lane) : IDisposable
    {
        private int mEnded;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref mEnded, 1) == 0)
            {
                gate.Leave(key, lane, held: true);
            }
        }
    }
}
