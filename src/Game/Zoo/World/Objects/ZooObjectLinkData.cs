using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>A building's links to its neighbours, each with a countdown. Saved as <c>12:3600,15:|unix time</c>.</summary>
public sealed class ZooObjectLinkData
{
    private const char ItemSeparator = ',';
    private const char AssignmentSeparator = ':';
    private const char TimeSeparator = '|';

    public List<Item> Items = [];

    /// <summary>When the countdowns were last brought up to date, in Unix seconds; 0 when unknown.</summary>
    public long LastUpdatedTime;

    private DateTime? mLastUpdatedTime;

    public DateTime pLastUpdatedTime
    {
        get => mLastUpdatedTime ??= LastUpdatedTime == 0 ? ServerTime.pCurrentTime : Utility.FromUnixTime(LastUpdatedTime);
        set => (mLastUpdatedTime, LastUpdatedTime) = (value, Utility.ToUnixTime(value));
    }

    private double Elapsed => (ServerTime.pCurrentTime - pLastUpdatedTime).TotalSeconds;

    /// <summary>A number that cannot be read counts as 0.</summary>
    public static ZooObjectLinkData Parse(string? s)
    {
        string[] parts = (s ?? "").Split(TimeSeparator);
        var items = parts[0].Split(ItemSeparator)
            .Select(piece => piece.Split(AssignmentSeparator))
            .Where(fields => fields.Length >= 2)
            .Select(fields => new Item { ID = AttributeText.Read(fields[0], 0), TimeLeft = AttributeText.Read(fields[1], 0) });
        long updated = AttributeText.Read(parts.ElementAtOrDefault(1), 0L);
        return new ZooObjectLinkData { Items = [.. items], LastUpdatedTime = updated };
    }

    public void AddItem(int id, int? timeLeft, Building? building)
    {
        Prepare();
        Items.Add(new Item { ID = id, TimeLeft = timeLeft, pBuilding = building });
    }

    public void RemoveItem(Item item)
    {
        Prepare();
        Items.Remove(item);
    }

    /// <summary>Brings every countdown up to now.</summary>
    public void Prepare()
    {
        int elapsed = (int)Math.Round(Elapsed);
        Items.ForEach(item => item.TimeLeft -= elapsed);
        pLastUpdatedTime = ServerTime.pCurrentTime;
    }

    public double GetRemainingTime(Item? item) => item?.TimeLeft - Elapsed ?? 0;

    public double GetRemainingTime(Building? building) =>
        building == null ? 0 : GetRemainingTime(Items.Find(item => item.pBuilding == building));

    public override string ToString()
    {
        var items = Items.Select(item => $"{item.ID}{AssignmentSeparator}{(item.TimeLeft > 0 ? item.TimeLeft : null)}");
        return string.Join(ItemSeparator, items) + TimeSeparator + AttributeText.Write(LastUpdatedTime);
    }

    /// <summary>One link.</summary>
    public sealed class Item
    {
        /// <summary>The id of the linked building's room record.</summary>
        public int ID;

        /// <summary>In seconds.</summary>
        public int? TimeLeft;

        public Building? pBuilding { get; set; }
    }
}
