using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>
/// The web services' items and stores, from the data "WebItems", where items are written as they go on the wire.
/// </summary>
public static class WebCatalogue
{
    private const string DataName = "WebItems";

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

    [WebOperation(WebServicePaths.ItemStore, "GetItem")]
    private static XElement GetItem(WebCall call) => Get(call.Call, call.Value<int>("itemId"));

    [WebOperation(WebServicePaths.ItemStore, "GetStore")]
    private static XElement GetStores(WebCall call) => new(
        "GetStoreResponse",
        from id in call.Xml("getStoreRequest").Numbers("StoreIDs").Distinct()
        let store = DataOf(call.Call).WebStores.GetValueOrDefault(id)
        where store != null
        select new XElement(
            "Stores", new XElement("i", id), new XElement("s", store.Name),
            store.Items.Select(item => Get(call.Call, item, "is"))));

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

    private sealed record Store(string Name, List<int> Items);
}
