/*
 * Builds the item, store and loot table lookups once, from merged JSON, and then answers queries
 * from them. The constructor loads items first, then stores, then tables, and checks
 * cross-references last, when everything that can be named is known. Bad content stops
 * construction with InvalidDataException, while a lookup of an unknown item, store or table
 * through the Get methods throws a Refusal. Drawing depends on the checks made at load, since it
 * does not test the weights again.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace WildQuarters.Server;

/// <summary>Everything that can be owned, the stores that sell it, and the tables that it is drawn from.</summary>
public sealed class Catalogue
{
    public const string Version = "Main";

    /// <summary>Tells the game that a pack is gone as soon as it has been unpacked.</summary>
    private static readonly ItemUsage PackUsage = new(UsagePeriod: 1);

    private readonly Dictionary<string, CatalogItem> mItems = [];
    /// <summary>
    /// Holds an entry for each item, empty when its definition gives no data, so only an unknown id
    /// fails in InitialDataOf.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> mInitialData = [];
    private readonly Dictionary<string, List<StoreItem>> mStores = [];
    private readonly Dictionary<string, ResultTable> mTables = [];

    internal Catalogue(JsonObject items, JsonObject stores, JsonObject tables)
    {
        foreach (var (id, definition) in items)
        {
            AddItem(id, definition);
        }

        // Offers need their items to exist already. Those that items declare for themselves were
        // added in the loop above, so they come ahead of these in a shared store.
        foreach (var (id, offers) in stores)
        {
            AddOffers(id, Parse<List<StoreItem>>(id, offers));
        }

        foreach (var (id, weights) in tables)
        {
            // A name that is also a table's becomes a nested draw, even if an item has the same
            // id; any other name is taken for an item and checked later.
            mTables[id] = new ResultTable(id, [.. Parse<Dictionary<string, int>>(id, weights).Select(node => new ResultTableNode(
                node.Key, node.Value, tables.ContainsKey(node.Key) ? ResultItemType.TableId : ResultItemType.ItemId))]);
        }

        CheckReferences();
    }

    public IReadOnlyCollection<CatalogItem> Items => mItems.Values;

    /// <summary>
    /// Gives null for an unknown id, where Get refuses.
    /// </summary>
    public CatalogItem? Find(string itemId) => mItems.GetValueOrDefault(itemId);

    public CatalogItem Get(string itemId) => Find(itemId) ?? throw new Refusal("There is no such item.");

    public List<StoreItem> GetStore(string storeId) =>
        mStores.GetValueOrDefault(storeId) ?? throw new Refusal("There is no such store.");

    public ResultTable GetTable(string tableId) =>
        mTables.GetValueOrDefault(tableId) ?? throw new Refusal("There is no such table.");

    /// <summary>The id of an item drawn from the table by weight.</summary>
    public string Draw(string tableId, Random random)
    {
        var nodes = GetTable(tableId).Nodes;
        // The roll runs from 0 to the total minus 1, and each node takes its weight off until the
        // roll falls below zero. With weights 3 and 1, a roll of 2 becomes -1 at the first node; a
        // roll of 3 becomes 0 there and -1 at the second. Positive weights guarantee that some
        // node is reached.
        int roll = random.Next(nodes.Sum(node => node.Weight));
        var drawn = nodes.First(node => (roll -= node.Weight) < 0);
        return drawn.ResultItemType == ResultItemType.TableId ? Draw(drawn.ResultItem, random) : drawn.ResultItem;
    }

    /// <summary>The custom data that a new instance of the item starts with.</summary>
    public Dictionary<string, string> InitialDataOf(string itemId) => new(mInitialData[itemId]);

    /// <summary>
    /// Also called by GameData for the starting kit and room defaults; owner only names the source
    /// in the error, and null contents pass.
    /// </summary>
    internal void CheckContents(string owner, ItemContents? contents)
    {
        contents?.Items.ForEach(id => Check(mItems.ContainsKey(id), $"{owner} names the unknown item {id}."));
        contents?.Tables.ForEach(id => Check(mTables.ContainsKey(id), $"{owner} names the unknown table {id}."));
    }

    private void AddItem(string id, JsonNode? definition)
    {
        var item = Parse<CatalogItem>(id, definition);
        // The same JSON is read a second time for the members that the catalogue record does not
        // take from it.
        var extras = Parse<ItemExtras>(id, definition);
        item.ItemId = id;
        item.CatalogVersion = Version;
        item.ItemStates = extras.States;
        // Usage written in the definition wins; only a bundle without any gets the pack default.
        item.Consumable ??= item.Bundle == null ? null : PackUsage;
        item.Init();
        mItems[id] = item;
        mInitialData[id] = extras.InitialData ?? [];
        // The item must be in mItems by now, because AddOffers looks it up.
        extras.Stores?.ForEach(store => AddOffers(store, [new StoreItem { ItemId = id }]));
    }

    /// <summary>An offer without prices of its own is at the catalogue's.</summary>
    private void AddOffers(string storeId, List<StoreItem> offers)
    {
        // Reuses an existing list, so several sources can add to one store.
        var store = mStores[storeId] = mStores.GetValueOrDefault(storeId) ?? [];
        foreach (var offer in offers)
        {
            Check(mItems.ContainsKey(offer.ItemId), $"The store {storeId} names the unknown item {offer.ItemId}.");
            if (offer.VirtualCurrencyPrices.Count == 0)
            {
                offer.VirtualCurrencyPrices = mItems[offer.ItemId].VirtualCurrencyPrices;
            }

            // Counted before the offer is added: the first without a position gets 0, and one
            // added after three others gets 3.
            offer.DisplayPosition ??= store.Count;
            offer.Init(Version, storeId, mItems[offer.ItemId]);
            store.Add(offer);
        }
    }

    private void CheckReferences()
    {
        foreach (var item in Items)
        {
            CheckContents(item.ItemId, item.Bundle);
            CheckContents(item.ItemId, item.Container);
            // An empty end state is allowed; any other must name a state of the same item.
            item.ItemStates?.ForEach(state => Check(
                string.IsNullOrEmpty(state.Endstate) || item.ItemStates.Exists(next => next.Name == state.Endstate),
                $"{item.ItemId} has no state {state.Endstate}."));
        }

        foreach (var (id, nodes) in mTables.Values)
        {
            Check(nodes.Count > 0 && nodes.All(node => node.Weight > 0), $"The table {id} needs positive weights.");
            // Nested tables need no check, as a node is only marked as one when that table exists.
            var items = nodes.Where(node => node.ResultItemType == ResultItemType.ItemId).Select(node => node.ResultItem);
            CheckContents(id, new ItemContents { Items = [.. items] });
        }
    }

    /// <summary>
    /// Reports malformed or null JSON as InvalidDataException with the entry's id, so the faulty
    /// definition can be found.
    /// </summary>
    private static T Parse<T>(string id, JsonNode? definition)
    {
        try
        {
            return WireJson.Read<T>(definition) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{id} is malformed: {error.Message}", error);
        }
    }

    private static void Check(bool condition, string fault)
    {
        if (!condition)
        {
            throw new InvalidDataException(fault);
        }
    }

    /// <summary>What a designer writes with an item that does not travel in its catalogue record.</summary>
    private sealed record ItemExtras(List<ItemState>? States, List<string>? Stores, Dictionary<string, string>? InitialData);
}
