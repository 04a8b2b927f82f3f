namespace WildQuarters.Dev.Soak;

/// <summary>
/// The time that a signed form carries, as the game takes it: the server's clock in ticks of 100 ns, one past the last
/// when that is later, so that no two forms of the soak look alike. The server refuses a form far from its clock.
/// </summary>
internal static class FormTicks
{
    private static long sLast;

    public static long Next(TimeProvider clock)
    {
        long now = clock.GetUtcNow().UtcTicks;
        while (true)
        {
            long last = Interlocked.Read(ref sLast);
            long next = Math.Max(last + 1, now);
            if (Interlocked.CompareExchange(ref sLast, next, last) == last)
            {
                return next;
            }
        }
    }
}
