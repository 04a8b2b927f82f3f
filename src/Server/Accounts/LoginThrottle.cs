namespace WildQuarters.Server;

/// <summary>Slows the guessing of passwords. It lives outside the database, where a refused login would undo it.</summary>
public sealed class LoginThrottle(TimeProvider clock)
{
    private const int FreeAttempts = 5;
    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);

    private readonly Dictionary<string, (int Count, DateTimeOffset Last)> mFailures = [];

    /// <summary>Whether the account has to wait before its next attempt. The wait doubles with each failure.</summary>
    public bool IsWaiting(string account) =>
        mFailures.TryGetValue(account, out var failures) && failures.Count >= FreeAttempts
        && (clock.GetUtcNow() - failures.Last).TotalSeconds
            < Math.Min(LongestWait.TotalSeconds, FirstWait.TotalSeconds * Math.Pow(2, failures.Count - FreeAttempts));

    /// <summary>Checks a password and counts the outcome against the account.</summary>
    public bool Verify(string account, string password, string storedHash)
    {
        if (Secrets.IsPassword(password, storedHash))
        {
            mFailures.Remove(account);
            return true;
        }

        mFailures[account] = (mFailures.GetValueOrDefault(account).Count + 1, clock.GetUtcNow());
        return false;
    }
}
