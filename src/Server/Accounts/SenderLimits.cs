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

    /// <summary>Passwords hashed for one address at the same time; more are refused rather than queued.</summary>
    public const int HashesAtOnce = 2;

    /// <summary>
    /// Passwords hashed at the same time for everyone: half the cores, so that a flood from many addresses still leaves
    /// threads and time for the players already in. More are refused rather than queued, as a queue would hold threads.
    /// </summary>
    public static readonly int AllHashesAtOnce = Math.Max(HashesAtOnce, Environment.ProcessorCount / 2);

    public static readonly TimeSpan NewAccountEvery = TimeSpan.FromSeconds(10);

    private const int MostSendersKept = 10_000;

    private readonly int mAllHashesAtOnce = allHashesAtOnce ?? AllHashesAtOnce;
    private readonly Lock mLock = new();

    /// <summary>Runs at the start of each hash's turn. A test holds hashes there, to see that no one else waits for them.</summary>
    internal Action? WhileHashing { get; set; }

    private readonly Dictionary<string, (double Left, DateTimeOffset Counted)> mNewAccounts = [];
    private readonly Dictionary<string, int> mHashing = [];
    private int mAllHashing;

    /// <summary>Counts a new account against the sender, or refuses it.</summary>
    public void TakeNewAccount(string sender)
    {
        lock (mLock)
        {
            DateTimeOffset now = clock.GetUtcNow();
            var (left, counted) = mNewAccounts.GetValueOrDefault(sender, (NewAccountsAtOnce, now));
            left = Math.Min(NewAccountsAtOnce, left + (now - counted) / NewAccountEvery);
            Refusal.Unless(
                left >= 1, "Too many new zoos came from here. Please try again later.", BackendErrorCode.TooManyAttempts);
            mNewAccounts[sender] = (left - 1, now);
            if (mNewAccounts.Count > MostSendersKept)
            {
                ForgetRefilled(now);
            }
        }
    }

    /// <summary>Runs a password's hashing for the sender, if it has no more than its share running already.</summary>
    public T Hashing<T>(string sender, Func<T> hash)
    {
        lock (mLock)
        {
            int running = mHashing.GetValueOrDefault(sender);
            Refusal.Unless(
                running < HashesAtOnce, "Too many tries at once. Please wait a little.", BackendErrorCode.TooManyAttempts);
            Refusal.Unless(
                mAllHashing < mAllHashesAtOnce, "The zoo office is busy. Please try again.", BackendErrorCode.TooManyAttempts);
            mHashing[sender] = running + 1;
            mAllHashing++;
        }

        try
        {
            WhileHashing?.Invoke();
            return hash();
        }
        finally
        {
            lock (mLock)
            {
                mAllHashing--;
                int left = mHashing[sender] - 1;
                if (left == 0)
                {
                    mHashing.Remove(sender);
                }
                else
                {
                    mHashing[sender] = left;
                }
            }
        }
    }

    /// <summary>A sender whose allowance has filled up again is as good as one never seen.</summary>
    private void ForgetRefilled(DateTimeOffset now)
    {
        foreach (var (sender, (left, counted)) in mNewAccounts.ToList())
        {
            if (left + (now - counted) / NewAccountEvery >= NewAccountsAtOnce)
            {
                mNewAccounts.Remove(sender);
            }
        }
    }
}
