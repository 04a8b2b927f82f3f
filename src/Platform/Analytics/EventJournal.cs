namespace WildQuarters.Platform;

/// <summary>Stands in for the outside analytics services: the latest events stay in memory, and go nowhere.</summary>
public sealed class EventJournal : WorldSystem
{
    private const int Capacity = 200;

    private readonly Queue<Entry> mEntries = [];

    public static EventJournal Current => World.Current.Get<EventJournal>();

    public IReadOnlyCollection<Entry> Entries => mEntries;

    public void Add(string service, string name, IEnumerable<KeyValuePair<string, object>> values)
    {
        mEntries.Enqueue(new Entry(service, name, new Dictionary<string, object>(values)));
        if (mEntries.Count > Capacity)
        {
            mEntries.Dequeue();
        }
    }

    /// <summary>One event as it would have been sent. Its text lists the details, so the console shows what went.</summary>
    public sealed record Entry(string Service, string Name, IReadOnlyDictionary<string, object> Values)
    {
        public override string ToString() => FormattableString.Invariant(
            $"{Service} {Name} ({string.Join("; ", Values.Select(each => $"{each.Key}={each.Value}"))})");
    }
}
