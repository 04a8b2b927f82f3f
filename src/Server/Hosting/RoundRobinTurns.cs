namespace WildQuarters.Server;

/// <summary>
/// A few turns shared between many askers, each named by a key, given round the keys that wait: one to each in turn, so
/// that a key that asks for many waits behind itself, and a key that asks for one waits for at most one turn of each of
/// the others. Waiting holds no thread.
/// </summary>
/// <param name="atOnce">Turns held at once, over all keys.</param>
/// <param name="eachAtOnce">Turns that one key holds at once; its further askers wait even when a turn is free.</param>
/// <param name="eachWaiting">Askers of one key that may wait; beyond them, <see cref="TryEnter"/> answers null.</param>
internal sealed class RoundRobinTurns(int atOnce, int eachAtOnce = int.MaxValue, int eachWaiting = int.MaxValue)
{
    private readonly Lock mLock = new();
    private readonly Dictionary<string, Asker> mAskers = [];

    /// <summary>The keys with askers waiting, in the order in which they are served next.</summary>
    private readonly Queue<Asker> mRound = new();

    private int mHeld;

    /// <summary>Askers that wait for a turn, over all keys.</summary>
    public int Waiting
    {
        get
        {
            lock (mLock)
            {
                return mAskers.Values.Sum(asker => asker.Waiting.Count);
            }
        }
    }

    /// <summary>
    /// Waits for a turn of the key, which <see cref="Leave"/> gives back; null, at once, when the key already has as many
    /// waiting as it may.
    /// </summary>
    public Task? TryEnter(string key, CancellationToken cancel = default)
    {
        TaskCompletionSource turn = new(TaskCreationOptions.RunContinuationsAsynchronously);
        LinkedListNode<TaskCompletionSource> place;
        Asker asker;
        lock (mLock)
        {
            asker = mAskers.TryGetValue(key, out var known) ? known : mAskers[key] = new Asker(key);
            if (asker.Waiting.Count >= eachWaiting)
            {
                Forget(asker);
                return null;
            }

            place = asker.Waiting.AddLast(turn);
            if (!asker.InRound)
            {
                asker.InRound = true;
                mRound.Enqueue(asker);
            }

            Serve();
        }

        if (turn.Task.IsCompleted || !cancel.CanBeCanceled)
        {
            return turn.Task;
        }

        var registration = cancel.Register(() =>
        {
            lock (mLock)
            {
                // A turn already given is the asker's to give back; one still waited for is only taken out of the line.
                if (place.List != null)
                {
                    asker.Waiting.Remove(place);
                    Forget(asker);
                    turn.TrySetCanceled(cancel);
                }
            }
        });
        _ = turn.Task.ContinueWith(_ => registration.Dispose(), TaskScheduler.Default);
        return turn.Task;
    }

    /// <summary>Gives back a turn that the key holds, and gives it on to whoever's round it is.</summary>
    public void Leave(string key)
    {
        lock (mLock)
        {
            var asker = mAskers[key];
            asker.Held--;
            mHeld--;
            Forget(asker);
            Serve();
        }
    }

    /// <summary>Round the keys that wait, one turn each, while turns are free.</summary>
    private void Serve()
    {
        int passed = 0;
        while (mHeld < atOnce && passed < mRound.Count)
        {
            var asker = mRound.Dequeue();
            if (asker.Waiting.Count == 0)
            {
                asker.InRound = false;
                continue;
            }

            if (asker.Held >= eachAtOnce)
            {
                mRound.Enqueue(asker);
                passed++;
                continue;
            }

            var turn = asker.Waiting.First!.Value;
            asker.Waiting.RemoveFirst();
            asker.Held++;
            mHeld++;
            passed = 0;
            if (asker.Waiting.Count > 0)
            {
                mRound.Enqueue(asker);
            }
            else
            {
                asker.InRound = false;
            }

            turn.SetResult();
        }
    }

    private void Forget(Asker asker)
    {
        if (asker.Held == 0 && asker.Waiting.Count == 0 && mAskers.GetValueOrDefault(asker.Key) == asker)
        {
            mAskers.Remove(asker.Key);
        }
    }

    private sealed class Asker(string key)
    {
        public string Key { get; } = key;
        public LinkedList<TaskCompletionSource> Waiting { get; } = [];
        public int Held { get; set; }
        public bool InRound { get; set; }
    }
}
