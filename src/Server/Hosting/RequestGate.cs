namespace WildQuarters.Server;

/// <summary>
/// Lets each player, or each sender without a session, have only a few requests read and answered at a time; the rest
/// wait, without holding a thread, behind that player's own. A flood then queues behind its sender, not in front of
/// everyone else, while an honest game's bursts still all get their answers.
/// </summary>
/// <remarks>
/// One address may hold many zoos, and each zoo has a lane of its own; so a request that has its lane's turn also waits
/// for a turn of its sender's, which go round the lanes of that address that wait, one to each in turn. An address then
/// weighs as one, whether it plays one zoo or sixty, every sender gets an equal share of the database's turns, and a zoo
/// waits for at most about one turn of each other zoo of its address, however many requests those have queued.
/// </remarks>
public sealed class RequestGate
{
    /// <summary>Requests of one player that run at once; a game sends one after another, and a few beside.</summary>
    public const int AtOnce = 4;

    /// <summary>Requests of one player that may wait; beyond them, a request is refused.</summary>
    public const int MostWaiting = 64;

    /// <summary>
    /// Requests of one address that run at once, over all its players: as many as one player's, so that the zoos of an
    /// address take no more of the server than one zoo does. A household's games, which send one request after
    /// another, take these turns in a few milliseconds each.
    /// </summary>
    public const int SenderAtOnce = AtOnce;

    /// <summary>Lanes let go and kept for the next, since a quiet game's lane is opened and closed for every request.</summary>
    private const int MostIdle = 16;

    private readonly Lock mLock = new();
    private readonly Dictionary<string, Lane> mLanes = [];
    private readonly Dictionary<string, Share> mSenders = [];
    private readonly Stack<Lane> mIdle = [];

    /// <summary>Waits for the key's turn, and then for a turn of the sender's; the returned lease ends both.</summary>
    public async Task<IDisposable> EnterAsync(string key, string sender, CancellationToken cancel)
    {
        Lane lane = Join(mLanes, mIdle, key, AtOnce, AtOnce + MostWaiting);
        try
        {
            await lane.Turns.WaitAsync(cancel);
        }
        catch
        {
            Leave(mLanes, mIdle, key, lane, held: false);
            throw;
        }

        // No sender's waiting is refused here: each of its lanes already holds no more than its own few.
        Share share = JoinSender(sender);
        try
        {
            await share.Turns.TryEnter(key, cancel)!;
        }
        catch
        {
            LeaveSender(sender, share, key, held: false);
            Leave(mLanes, mIdle, key, lane, held: true);
            throw;
        }

        return new Lease(this, key, lane, sender, share);
    }

    private Lane Join(Dictionary<string, Lane> lanes, Stack<Lane> idle, string key, int atOnce, int most)
    {
        lock (mLock)
        {
            Lane lane = lanes.TryGetValue(key, out var known) ? known
                : lanes[key] = idle.TryPop(out var kept) ? kept : new Lane(atOnce);
            Refusal.Unless(
                lane.Users < most, "Too many requests at once. Please wait a little.", BackendErrorCode.TooManyAttempts);
            lane.Users++;
            return lane;
        }
    }

    private Share JoinSender(string sender)
    {
        lock (mLock)
        {
            Share share = mSenders.TryGetValue(sender, out var known) ? known : mSenders[sender] = new Share();
            share.Users++;
            return share;
        }
    }

    private void LeaveSender(string sender, Share share, string key, bool held)
    {
        if (held)
        {
            share.Turns.Leave(key);
        }

        lock (mLock)
        {
            if (--share.Users == 0)
            {
                mSenders.Remove(sender);
            }
        }
    }

    private void Leave(Dictionary<string, Lane> lanes, Stack<Lane> idle, string key, Lane lane, bool held)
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
                lanes.Remove(key);
                if (idle.Count < MostIdle)
                {
                    idle.Push(lane);
                }
                else
                {
                    lane.Turns.Dispose();
                }
            }
        }
    }

    /// <summary>Its turns are given in the order they were asked for.</summary>
    private sealed class Lane(int atOnce)
    {
        public SemaphoreSlim Turns { get; } = new(atOnce, atOnce);
        public int Users { get; set; }
    }

    /// <summary>A sender's turns, which go round its lanes.</summary>
    private sealed class Share
    {
        public RoundRobinTurns Turns { get; } = new(SenderAtOnce);
        public int Users { get; set; }
    }

    /// <summary>Ends the turns once, however often it is disposed.</summary>
    private sealed class Lease(RequestGate gate, string key, Lane lane, string sender, Share share) : IDisposable
    {
        private int mEnded;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref mEnded, 1) == 0)
            {
                gate.LeaveSender(sender, share, key, held: true);
                gate.Leave(gate.mLanes, gate.mIdle, key, lane, held: true);
            }
        }
    }
}
