namespace WildQuarters.Server;

/// <summary>
/// What one address may ask of the server's slow or lasting work: how many accounts it opens, and how many passwords
/// are hashed for it at once. Far beyond a family's or a classroom's needs, well short of a flood. It lives outside the
/// database, where a refused request would undo it.
/// </summary>
/// <param name="allHashesAtOnce">Hashes run at once for everyone; <see cref="AllHashesAtOnce"/> unless set.</param>
public sealed class SenderLimits(TimeProvider clock, int? allHashesAtOnce = null)
{
    /// <summary>New accounts that one address may open in a burst; after that, one more each <see cref="NewAccountEvery"/>.</summary>
    public const int NewAccountsAtOnce = 60;

    /// <summary>Passwords hashed for one address at the same time; more wait for its next turn.</summary>
    public const int HashesAtOnce = 2;

    /// <summary>Passwords of one address that may wait to be hashed; beyond them, that address alone is refused.</summary>
    public const int HashesWaiting = 8;

    /// <summary>
    /// Passwords hashed at the same time for everyone: half the cores, so that a flood from many addresses still leaves
    /// threads and time for the players already in. Those that wait hold no thread, and the free places go round the
    /// addresses that wait, one to each in turn: however many others hash, an address waits only for its own turn.
    /// </summary>
    public static readonly int AllHashesAtOnce = Math.Max(HashesAtOnce, Environment.ProcessorCount / 2);

    public static readonly TimeSpan NewAccountEvery = TimeSpan.FromSeconds(10);

    private const int MostSendersKept = 10_000;

    private readonly RoundRobinTurns mHashTurns = new(allHashesAtOnce ?? AllHashesAtOnce, HashesAtOnce, HashesWaiting);
    private readonly Lock mLock = new();

    /// <summary>Runs at the start of each hash's turn. A test holds hashes there, to see that no one else waits for them.</summary>
    internal Action? WhileHashing { get; set; }

    private readonly Dictionary<string, (double Left, DateTimeOffset Counted, int Weight)> mNewAccounts = [];
    private readonly Dictionary<string, long> mHashed = [];

    /// <summary>
    /// Counts a new account against the sender, and against the wider networks that it belongs to, each with a higher
    /// allowance (<see cref="SenderNames.Wider"/>), or refuses it and counts it against none.
    /// </summary>
    public void TakeNewAccount(string sender)
    {
        lock (mLock)
        {
            DateTimeOffset now = clock.GetUtcNow();
            List<(string Key, double Left, int Weight)> counted = [];
            foreach ((string key, int weight) in SenderNames.Wider(sender).Prepend((sender, 1)))
            {
                var (left, at, _) = mNewAccounts.GetValueOrDefault(key, (NewAccountsAtOnce * weight, now, weight));
                left = Math.Min(NewAccountsAtOnce * weight, left + (now - at) / NewAccountEvery * weight);
                Refusal.Unless(
                    left >= 1, "Too many new zoos came from here. Please try again later.", BackendErrorCode.TooManyAttempts);
                counted.Add((key, left, weight));
            }

            foreach ((string key, double left, int weight) in counted)
            {
                mNewAccounts[key] = (left - 1, now, weight);
            }

            if (mNewAccounts.Count > MostSendersKept)
            {
                ForgetRefilled(now);
            }
        }
    }

    /// <summary>
    /// Runs a password's hashing for the sender in the sender's turn, and counts each hash that it ran against the sender.
    /// Only a sender that already has its share running and waiting is refused.
    /// </summary>
    public async Task<T> HashingAsync<T>(string sender, Func<T> hash)
    {
        Task turn = mHashTurns.TryEnter(sender)
            ?? throw new Refusal(BackendErrorCode.TooManyAttempts, "Too many tries at once. Please wait a little.");
        await turn;
        long before = Secrets.PasswordHashesOnThisThread;
        try
        {
            WhileHashing?.Invoke();
            return hash();
        }
        finally
        {
            long ran = Secrets.PasswordHashesOnThisThread - before;
            mHashTurns.Leave(sender);
            lock (mLock)
            {
                if (mHashed.Count >= MostSendersKept && !mHashed.ContainsKey(sender))
                {
                    mHashed.Clear();
                }

                mHashed[sender] = mHashed.GetValueOrDefault(sender) + ran;
            }
        }
    }

    /// <summary>Hashes that wait for their sender's turn, over all senders.</summary>
    public int HashesQueued => mHashTurns.Waiting;

    /// <summary>How many passwords have been hashed, or checked against a stored hash, for the sender of late.</summary>
    public long HashedFor(string sender)
    {
        lock (mLock)
        {
            return mHashed.GetValueOrDefault(sender);
        }
    }

    /// <summary>A sender whose allowance has filled up again is as good as one never seen.</summary>
    private void ForgetRefilled(DateTimeOffset now)
    {
        foreach (var (sender, (left, counted, weight)) in mNewAccounts.ToList())
        {
            if (left + (now - counted) / NewAccountEvery * weight >= NewAccountsAtOnce * weight)
            {
                mNewAccounts.Remove(sender);
            }
        }
    }
}
