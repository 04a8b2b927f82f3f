namespace WildQuarters.Content;

/// <summary>Collects mistakes, from any thread, so that one run tells of all of them.</summary>
public sealed class Problems
{
    private readonly SortedSet<string> mMessages = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Messages => mMessages;

    public void Add(ContentException problem)
    {
        lock (mMessages)
        {
            mMessages.Add(problem.Message);
        }
    }

    public void Guard(Action work) => Guard(() =>
    {
        work();
        return work;
    });

    /// <summary>None when the work failed.</summary>
    public T? Guard<T>(Func<T> work) where T : class
    {
        try
        {
            return work();
        }
        catch (ContentException problem)
        {
            Add(problem);
            return null;
        }
    }
}
