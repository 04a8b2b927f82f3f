using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace WildQuarters.Platform;

/// <summary>
/// Stands in for the outside analytics services: each event is logged, the latest stay in memory for the console, and
/// all of them go to our own server and nowhere else.
/// </summary>
public sealed class EventJournal : WorldSystem
{
    private const int Capacity = 200;

    private readonly Queue<Entry> mEntries = [];

    // The details are written here to measure them, as the server will: the buffer is kept from event to event.
    private readonly ArrayBufferWriter<byte> mMeasured = new();
    private Utf8JsonWriter? mMeasuring;
    private EventUplink? mUplink;

    public static EventJournal Current => World.Current.Get<EventJournal>();

    public IReadOnlyCollection<Entry> Entries => mEntries;

    /// <summary>Events recorded and not yet stored by the server.</summary>
    public int Unsent => mUplink?.Unsent ?? 0;

    /// <summary>Events that the server has stored in this run.</summary>
    public int Delivered => mUplink?.Delivered ?? 0;

    private EventUplink Uplink => mUplink ??= new(Application.Settings.GetValueOrDefault("ServerAddress", ""));

    /// <summary>An event that the server would refuse is logged and kept here, but not sent.</summary>
    public void Add(string service, string name, IEnumerable<KeyValuePair<string, object>> values) =>
        Keep(new Entry(service, name, new Dictionary<string, object>(values)));

    /// <summary>
    /// The same for details that their caller made for the journal alone and leaves alone after: they are kept as they
    /// are, with no copy of them.
    /// </summary>
    public void AddMadeForIt(string service, string name, Dictionary<string, object> values) =>
        Keep(new Entry(service, name, values));

    protected override void EndFrame() => mUplink?.Tick(Time.SinceStart.TotalSeconds, BackendClient.Ticket);

    protected override void Shutdown() => mUplink?.Close(Time.SinceStart.TotalSeconds, BackendClient.Ticket);

    private void Keep(Entry entry)
    {
        mEntries.Enqueue(entry);
        if (mEntries.Count > Capacity)
        {
            mEntries.Dequeue();
        }

        Log.Info(entry.Describe("Analytics: "));
        if (Sendable(entry) is { } details)
        {
            Uplink.Enqueue(entry.Service, entry.Name, details, Time.SinceStart.TotalSeconds);
        }
    }

    /// <summary>The length of the details' JSON text, written compactly with the default escaping.</summary>
    internal int TextLength(JsonObject details)
    {
        mMeasured.ResetWrittenCount();
        var writer = mMeasuring ??= new Utf8JsonWriter(mMeasured);
        writer.Reset(mMeasured);
        details.WriteTo(writer);
        writer.Flush();
        return Encoding.UTF8.GetCharCount(mMeasured.WrittenSpan);
    }

    private JsonObject? Sendable(Entry entry)
    {
        try
        {
            var details = entry.Values.Count == 0 ? null : WireJson.ToNode(entry.Values)!.AsObject();
            bool fits = entry.Service.Length is > 0 and <= RecordAnalyticsRequest.MaxServiceLength
                && entry.Name.Length is > 0 and <= RecordAnalyticsRequest.MaxNameLength
                && (details == null ? 0 : TextLength(details)) <= RecordAnalyticsRequest.MaxValuesLength;
            if (fits)
            {
                return details;
            }
        }
        catch (Exception error) when (error is JsonException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Analytics: {entry.Name} has details that cannot be written: {error.Message}");
            return null;
        }

        Log.Warning($"Analytics: {entry.Name} is too large for the server and stays here.");
        return null;
    }

    /// <summary>One event as it was sent. Its text lists the details, so the console shows what went.</summary>
    public sealed record Entry(string Service, string Name, IReadOnlyDictionary<string, object> Values)
    {
        public override string ToString() => Describe("");

        /// <summary>
        /// The text after <paramref name="prefix"/>, made as one string: each detail's value is written in the current
        /// culture, as "key=value" between "; ".
        /// </summary>
        internal string Describe(string prefix)
        {
            var text = new DefaultInterpolatedStringHandler(0, 0, null, stackalloc char[256]);
            text.AppendFormatted(prefix);
            text.AppendFormatted(Service);
            text.AppendLiteral(" ");
            text.AppendFormatted(Name);
            text.AppendLiteral(" (");
            bool first = true;
            if (Values is Dictionary<string, object> map)
            {
                // Gone through without boxing an enumerator, in the order the interface gives too.
                foreach (var detail in map)
                {
                    Append(ref text, detail, ref first);
                }
            }
            else
            {
                foreach (var detail in Values)
                {
                    Append(ref text, detail, ref first);
                }
            }

            text.AppendLiteral(")");
            return text.ToStringAndClear();
        }

        private static void Append(ref DefaultInterpolatedStringHandler text, KeyValuePair<string, object> detail, ref bool first)
        {
            if (!first)
            {
                text.AppendLiteral("; ");
            }

            first = false;
            text.AppendFormatted(detail.Key);
            text.AppendLiteral("=");
            text.AppendFormatted(detail.Value);
        }
    }
}
