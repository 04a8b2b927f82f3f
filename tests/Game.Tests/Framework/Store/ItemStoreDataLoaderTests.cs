/*
 * Tests the item store loader against a fake web server: how requests share a load, when a held
 * store is reused, and what callers hear on failure. Loads are asynchronous, so a test either
 * holds the answer and releases it, or serves it and calls Settle to let it arrive. Callbacks
 * checked before Settle must have been answered within the Load call itself. The loader is static,
 * and tests place stores in it directly with AddStoreData when no request is wanted.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Item;
using ZUVoriv.Product;
using ZUVoriv.Store;

namespace WildQuarters.Game.Tests.Framework.Store;

/// <summary>Stores shared by the requests that ask for them, failed loads that answer everyone, and fresh copies.</summary>
public sealed class ItemStoreDataLoaderTests : WebTest
{
    /// <summary>
    /// Holds only store 5, with one item. A request that also names another store therefore gets an
    /// incomplete answer.
    /// </summary>
    private const string Answer =
        "<GetStoreResponse><Stores><i>5</i><s>Hats</s><is><id>1</id><itn>Cap</itn></is></Stores></GetStoreResponse>";

    public ItemStoreDataLoaderTests()
    {
        ProductConfig.Adopt(new ProductConfig { ItemStoreServerURL = "http://zoo.test/store/" });
        ZUVoriv.Service.WebService.Init();
    }

    [Fact]
    public void TwoRequestsShareOneLoadAndAStoreLeftOutFailsForBoth()
    {
        var heard = new List<string>();
        // Holding the answer keeps the first request in flight while the other two are made, so
        // they have to join it.
        var held = Web.Hold("/GetStore");
        ItemStoreDataLoader.Load([5, 6], (stores, data) => heard.Add($"{data}: {stores?.Count.ToString() ?? "none"}"), "first");
        ItemStoreDataLoader.Load(5, store => heard.Add($"second: {store?._Items?.Length.ToString() ?? "none"}"));
        ItemStoreDataLoader.Load([6], (stores, _) => heard.Add($"third: {stores?.Count.ToString() ?? "none"}"), null);
        held.SetResult(FakeWeb.Ok(Answer));
        Settle();

        Assert.Single(Web.RequestsFor("/GetStore"));
        // A list request is all or nothing: the first caller hears none although store 5 arrived,
        // because 6 did not. The caller wanting only 5 still gets its one item. Callers are not
        // answered in the order they asked; the first comes last.
        Assert.Equal(["second: 1", "third: none", "first: none"], heard);
        Assert.NotNull(ItemStoreDataLoader.FindStore(5));
        // The missing store must not stay behind as an empty entry that later requests would take
        // for a loaded one.
        Assert.Null(ItemStoreDataLoader.FindStore(6));
    }

    [Fact]
    public void AHeldStoreAnswersAtOnceUntilItIsOlderThanTheAgeAskedFor()
    {
        Web.Serve("/GetStore", Answer);
        ItemStoreDataLoader.Load(5, _ => { });
        Settle();
        int answered = 0;

        ItemStoreDataLoader.Load(5, store => answered += store == null ? 0 : 1);
        // Checked without Settle, so the held store must have answered inside Load.
        Assert.Equal(1, answered);
        Run(2);
        // The store is now about 2 s old, over the limit of 1, so the callback has to wait for a
        // second request and the count stays at 1 until Settle.
        ItemStoreDataLoader.Load(5, store => answered += store == null ? 0 : 1, timeToForceStoreLoad: 1);
        Assert.Equal(1, answered);
        Settle();

        Assert.Equal(2, answered);
        Assert.Equal(2, Web.RequestsFor("/GetStore").Length);
        ItemStoreDataLoader.RemoveStoreData(ItemStoreDataLoader.FindStore(5)!);
        Assert.Empty(ItemStoreDataLoader.GetAllStores());
    }

    [Fact]
    public void EmptyRequestsAnswerAtOnceAndAHeldStoreIsNotAskedForAgain()
    {
        var heard = new List<string>();
        ItemStoreDataLoader.Load(null, (stores, data) => heard.Add($"{data}: {stores?.Count.ToString() ?? "none"}"), "no ids");
        ItemStoreDataLoader.Load([], (stores, data) => heard.Add($"{data}: {stores?.Count.ToString() ?? "none"}"), "empty");
        Assert.Equal(["no ids: none", "empty: none"], heard);

        // Store 7 is held and loaded; a request for 7 and 5 asks only for 5, and hears 7 then 5.
        ItemStoreDataLoader.AddStoreData(new StoreData { _ID = 7, _Items = [new ItemData { ItemID = 1, ItemName = "Hat" }] });
        var held = Web.Hold("/GetStore");
        List<StoreData>? answered = null;
        ItemStoreDataLoader.Load([7, 5], (stores, _) => answered = stores, null);
        // While its load is pending, a store has no items to give: the result is null, not an
        // empty list.
        Assert.Null(ItemStoreDataLoader.GetItems(5));
        held.SetResult(FakeWeb.Ok(Answer));
        Settle();

        // The body is URL-encoded, so it is decoded before looking for the ids between their XML
        // tags.
        string asked = System.Net.WebUtility.UrlDecode(Web.RequestsFor("/GetStore").Single().Body);
        Assert.Contains(">5<", asked, StringComparison.Ordinal);
        Assert.DoesNotContain(">7<", asked, StringComparison.Ordinal);
        Assert.Equal([7, 5], answered!.Select(store => store._ID));
        Assert.Single(ItemStoreDataLoader.GetItems(5)!);
        // The item that two stores hold is the one of the store added first.
        Assert.Equal("Hat", ItemStoreDataLoader.GetItem(1)!.ItemName);
        Assert.Equal("Cap", ItemStoreDataLoader.GetItem(1, 5)!.ItemName);
        Assert.Null(ItemStoreDataLoader.GetItem(1, 9));
    }

    /// <summary>
    /// The limit of 300 is exclusive: a store exactly 300 s old is still used and one of 301 s is
    /// fetched again.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, false)]
    [InlineData(301, true)]
    public void AStoreIsFetchedAgainOnlyWhenItIsOlderThanTheAgeAskedFor(float age, bool fetched)
    {
        Web.Serve("/GetStore", Answer);
        // Moves the clock on far enough that subtracting an age of up to 301 leaves a positive
        // load time.
        Run(400);
        ItemStoreDataLoader.AddStoreData(new StoreData { _ID = 5, _Items = [], _LastLoadedTime = Time.Now - age });
        StoreData? answered = null;
        ItemStoreDataLoader.Load(5, store => answered = store, timeToForceStoreLoad: 300);
        Settle();

        Assert.Equal(fetched ? 1 : 0, Web.RequestsFor("/GetStore").Length);
        // The held store is empty and the served one has a single item, so the item count tells
        // which of them answered.
        Assert.Equal(fetched ? 1 : 0, answered!._Items!.Length);
        // A refetched store replaces the old entry instead of standing beside it.
        Assert.Single(ItemStoreDataLoader.GetAllStores());
    }

    [Fact]
    public void AFailedLoadLeavesNoStoreBehindSoTheNextRequestAsksAgain()
    {
        Web.Fail("/GetStore");
        var heard = new List<string>();
        ItemStoreDataLoader.Load([5], (stores, data) => heard.Add($"{data}: {stores?.Count.ToString() ?? "none"}"), "first");
        Settle();
        Assert.Equal(["first: none"], heard);
        // Were a failed store kept, the second request could be answered from it and never reach
        // the server.
        Assert.Null(ItemStoreDataLoader.FindStore(5));

        Web.Serve("/GetStore", Answer);
        ItemStoreDataLoader.Load([5], (stores, data) => heard.Add($"{data}: {stores?.Count.ToString() ?? "none"}"), "again");
        Settle();
        Assert.Equal(["first: none", "again: 1"], heard);
    }

    [Fact]
    public void TheBundledLoaderAnswersAtOnceForStoresWithoutItems()
    {
        ItemStoreDataLoader.AddStoreData(new StoreData { _ID = 8, _Items = [] });
        List<StoreData>? answered = null;
        new StoreBundledItemLoader().Load([8], (stores, _) => answered = stores, null);
        // There is no Settle here, so the answer has to come during the call. A store with no
        // items leaves nothing to wait for.
        Assert.Equal([8], answered!.Select(store => store._ID));
    }
}
