using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Product;
using ZUVoriv.Store;

namespace WildQuarters.Game.Tests.Framework.Store;

/// <summary>Stores shared by the requests that ask for them, failed loads that answer everyone, and fresh copies.</summary>
public sealed class ItemStoreDataLoaderTests : WebTest
{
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
        var held = Web.Hold("/GetStore");
        ItemStoreDataLoader.Load([5, 6], (stores, data) => heard.Add($"{data}: {stores?.Count.ToString() ?? "none"}"), "first");
        ItemStoreDataLoader.Load(5, store => heard.Add($"second: {store?._Items?.Length.ToString() ?? "none"}"));
        ItemStoreDataLoader.Load([6], (stores, _) => heard.Add($"third: {stores?.Count.ToString() ?? "none"}"), null);
        held.SetResult(FakeWeb.Ok(Answer));
        Settle();

        Assert.Single(Web.RequestsFor("/GetStore"));
        Assert.Equal(["second: 1", "third: none", "first: none"], heard);
        Assert.NotNull(ItemStoreDataLoader.FindStore(5));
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
        Assert.Equal(1, answered);
        Run(2);
        ItemStoreDataLoader.Load(5, store => answered += store == null ? 0 : 1, timeToForceStoreLoad: 1);
        Assert.Equal(1, answered);
        Settle();

        Assert.Equal(2, answered);
        Assert.Equal(2, Web.RequestsFor("/GetStore").Length);
        ItemStoreDataLoader.RemoveStoreData(ItemStoreDataLoader.FindStore(5)!);
        Assert.Empty(ItemStoreDataLoader.GetAllStores());
    }
}
