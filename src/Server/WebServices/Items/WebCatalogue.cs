using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>
/// The web services' items and stores, from the data "WebItems", where items are written as they go on the wire.
/// </summary>
public static class WebCatalogue
{
    private const string DataName = "WebItems";
    private const int MostStoresAsked = 100;

    /// <summary>The item as an element of that name; null when there is no such item.</summary>
    public static XElement? Find(Call call, int itemId, string element = "I") =>
        DataOf(call).Items.TryGetValue(itemId, out var item)
            ? new XElement(element, new XElement("id", itemId), Children(item))
            : null;

    public static XElement Get(Call call, int itemId, string element = "I") =>
        Find(call, itemId, element) ?? throw new Refusal("There is no such item.");

    public static bool IsSoldIn(Call call, int storeId, int itemId) =>
        DataOf(call).WebStores.GetValueOrDefault(storeId)?.Items.Contains(itemId) == true;

    /// <summary>A whole-number member of an item; 0 when it is absent.</summary>
    public static int Number(this XElement item, string member) => (int?)item.Element(member) ?? 0;

    /// <summary>The item's links of one type, as the linked item's id and its weight.</summary>
    public static List<(int ItemId, int Weight)> Links(this XElement item, string type) =>
        [.. item.Elements("r").Where(link => (string?)link.Element("t") == type)
            .Select(link => (link.Number("id"), link.Number("wt")))];

    /// <summary>Whether the store's own lists waive the rank and points locks of its items.</summary>
    public static bool WaivesLocks(Call call, int storeId) => DataOf(call).WebStores.GetValueOrDefault(storeId)?.NoRankCheck == true;

    [WebOperation(WebServicePaths.ItemStore, "GetItem")]
    private static XElement GetItem(WebCall call) => Get(call.Call, call.Value<int>("itemId"));

    /// <summary>The price of one unit in a store, in coins and in cash, with the store's running sales taken off.</summary>
    public static (int Coins, int Cash) PriceIn(Call call, int storeId, XElement item)
    {
        var store = DataOf(call).WebStores.GetValueOrDefault(storeId);
        int itemId = item.Number("id");
        List<int> categories = [.. item.Elements("c").Select(category => category.Number("cid"))];
        float factor = (store?.Sales ?? [])
            .Where(sale => sale.IsRunning(call.Now) && sale.AppliesTo(itemId, categories))
            .Aggregate(1f, (product, sale) => Math.Min(1, product * (1 - sale.Modifier)));
        return (Discounted(item.Number("ct"), factor), Discounted(item.Number("ct2"), factor));
    }

    /// <summary>Every store asked for has its entry, an unknown one an empty entry, or the game would wait for it.</summary>
    [WebOperation(WebServicePaths.ItemStore, "GetStore")]
    private static XElement GetStores(WebCall call)
    {
        List<int> ids = [.. call.Xml("getStoreRequest").Numbers("StoreIDs").Distinct()];
        Refusal.Unless(ids.Count <= MostStoresAsked, "Too many stores were asked for.");
        return new XElement("GetStoreResponse", ids.Select(id => Describe(call.Call, id, "Stores")));
    }

    [WebOperation(WebServicePaths.ItemStore, "GetItemsInStore")]
    private static XElement GetItemsInStore(WebCall call) => Describe(call.Call, call.Value<int>("storeId"), "S");

    private static XElement Describe(Call call, int id, string element)
    {
        var store = DataOf(call).WebStores.GetValueOrDefault(id);
        return new XElement(
            element,
            new XElement("i", id),
            new XElement("s", store?.Name ?? ""),
            store?.Items.Select(item => Get(call, item, "is")),
            store?.Sales.Select(sale => sale.Describe()),
            store?.Popular.Select(entry => new XElement("pitem", new XElement("id", entry.Key), new XElement("c", entry.Value))));
    }

    private static int Discounted(int price, float factor) =>
        (int)MathF.Round(factor * price, MidpointRounding.AwayFromZero);

    private static Data DataOf(Call call) => call.Data.Get<Data>(DataName);

    /// <summary>A list is written as a run of elements with its member's name.</summary>
    private static IEnumerable<XElement> Children(JsonObject record) =>
        from member in record
        from value in member.Value is JsonArray list ? list.ToArray() : [member.Value]
        where value != null
        select value is JsonObject inner
            ? new XElement(member.Key, Children(inner))
            : new XElement(member.Key, WireJson.TextOf(value));

    private sealed record Data(Dictionary<int, JsonObject> Items, Dictionary<int, Store> WebStores);

    private sealed record Store(
        string Name, List<int> Items, List<WebSale>? Sales, Dictionary<int, int>? Popular, bool NoRankCheck = false)
    {
        public List<WebSale> Sales { get; } = Sales ?? [];
        public Dictionary<int, int> Popular { get; } = Popular ?? [];
    }
}
