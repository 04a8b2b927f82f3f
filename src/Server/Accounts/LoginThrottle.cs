namespace WildQuarters.Server;

/// <summary>
/// Slows the guessing of passwords, counting failures by account and sender together, and by sender across accounts:
/// someone who knows a user name can slow only their own guesses, never lock the owner out from the owner's device. The
/// wider networks that an IPv6 sender belongs to are counted as senders too, each with more free attempts. It lives
/// outside the database, where a refused login would undo it.
/// </summary>
public sealed class LoginThrottle(TimeProvider clock)
{
    /// <summary>Wrong passwords for one account from one sender before each try has to wait.</summary>
    public const int FreeAttempts = 5;

    /// <summary>Wrong passwords from one sender, whichever the accounts, before each try has to wait.</summary>
    public const int FreeAttemptsPerSender = 20;

    private const int MostKept = 10_000;
    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);

    /// <summary>Failures this old count no more.</summary>
    private static readonly TimeSpan Forgotten = TimeSpan.FromDays(1);

    private readonly Lock mLock = new();
    private readonly Dictionary<string, (int Count, DateTimeOffset Last)> mFailures = [];

    /// <summary>Whether the sender has to wait before its next attempt on the account. The wait doubles with each failure.</summary>
    public bool IsWaiting(string account, string sender)
    {
        lock (mLock)
        {
            return IsWaiting(PairKey(account, sender), FreeAttempts) || IsWaiting(SenderKey(sender), FreeAttemptsPerSender)
                || SenderNames.Wider(sender).Any(wider => IsWaiting(SenderKey(wider.Name), FreeAttemptsPerSender * wider.Weight));
        }
    }

    /// <summary>Checks a password, outside any lock, and counts the outcome.</summary>
    public bool Verify(string account, string sender, string password, string storedHash) =>
        Verify(account, sender, password, [storedHash]) == 0;

    /// <summary>
    /// Checks a password against each of the hashes that may open the account, in order, and counts one outcome: the
    /// index of the first that it matches, or -1.
    /// </summary>
    public int Verify(string account, string sender, string password, IReadOnlyList<string> storedHashes)
    {
        int matched = -1;
        for (int index = 0; index < storedHashes.Count && matched < 0; index++)
        {
            matched = Secrets.IsPassword(password, storedHashes[index]) ? index : -1;
        }

        bool right = matched >= 0;
        lock (mLock)
        {
            if (right)
            {
                mFailures.Remove(PairKey(account, sender));
                return matched;
            }

            Fail(PairKey(account, sender));
            Fail(SenderKey(sender));
            foreach ((string wider, _) in SenderNames.Wider(sender))
            {
                Fail(SenderKey(wider));
            }
            return -1;
        }
    }

    private static string PairKey(string account, string sender) => $"{account} {sender}";

    private static string SenderKey(string sender) => $"* {sender}";

    private bool IsWaiting(string key, int freeAttempts) =>
        mFailures.TryGetValue(key, out var failures) && failures.Count >= freeAttempts
        && (clock.GetUtcNow() - failures.Last).TotalSeconds
            < Math.Min(LongestWait.TotalSeconds, FirstWait.TotalSeconds * Math.Pow(2, failures.Count - freeAttempts));

    private void Fail(string key)
    {
        if (mFailures.Count > MostKept)
        {
            var longAgo = clock.GetUtcNow() - LongestWait;
            foreach (var (stale, _) in mFailures.Where(entry => entry.Value.Last < longAgo).ToList())
            {
                mFailures.Remove(stale);
            }
        }

        var now = clock.GetUtcNow();
        var (count, last) = mFailures.GetValueOrDefault(key);
        mFailures[key] = (now - last < Forgotten ? count + 1 : 1, now);
    }
}
