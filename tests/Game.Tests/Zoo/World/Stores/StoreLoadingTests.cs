/*
 * Checks that StoreDataLoader turns ready only after the stores in its configuration have all
 * answered, and that a pass purchase starts a fresh round. Loader builds the component asleep; a
 * test wakes it, lets the backend answer with Settle and reads pIsReady between the steps.
 */
using WildQuarters.Game.Tests.Backend;
using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Store;

namespace WildQuarters.Game.Tests.Zoo.World.Stores;

/// <summary>The zoo is ready to sell once every configured store has answered, found or not, and again after a pass is bought.</summary>
public sealed class StoreLoadingTests() : BackendTest("""
    { "Catalogue": {
        "Pen": { "VirtualCurrencyPrices": { "ZC": 25 }, "Stores": ["Shop", "Market"] },
        "Ball": { "VirtualCurrencyPrices": { "ZC": 10 }, "Stores": ["Market"] } } }
    """)
{
    /// <summary>
    /// Returns the loader still inactive, so a test can prepare the backend and the toolbar before
    /// activation sets the loading off.
    /// </summary>
    private StoreDataLoader Loader(params string[] stores)
    {
        var toolbar = SceneObject.Create<RectTransform>("Toolbar");
        toolbar.SetActive(false);
        var screen = SceneObject.Create<RectTransform>("Store");
        screen.SetActive(false);
        var holder = SceneObject.Create<Transform>("Loader");
        holder.SetActive(false);
        var loader = holder.AddComponent<StoreDataLoader>();
        loader.m_StoreDataConfig = new StoreDataConfig { _StoreData = [.. stores.Select(name => new StoreInfo { _Name = name })] };
        (loader.m_UIToolbar, loader.m_UIStore) = (toolbar.AddComponent<UIToolbar>(), screen.AddComponent<ZUVoriv.PlayFabServices.UIStore>());
        return loader;
    }

    [Fact]
    public void TheZooIsReadyWhenTheLastStoreAnswersWhetherItWasFoundOrNot()
    {
        var loader = Loader("Shop", "Nowhere", "Market");
        // Shop is fetched beforehand, so the loader meets a store already answered, one that does
        // not exist and one still to be asked for.
        StoreManager.GetStore("Shop", null);
        Settle();
        // Cleared by hand, so that the true found below can only come from the loader.
        loader.m_UIToolbar.pIsStoreFirstTimeLaunch = false;

        loader.SceneObject.SetActive(true);
        Step();

        Assert.False(loader.pIsReady);
        Assert.True(loader.m_UIToolbar.pIsStoreFirstTimeLaunch);
        Settle();
        Assert.True(loader.pIsReady);
        var shop = new List<StoreResult?>();
        // No Settle follows, so the answer must already be in hand from the loader's own round.
        StoreManager.GetStore("Market", (store, _) => shop.Add(store));
        Assert.Equal(["Ball", "Pen"], shop.Single()!.Store.Select(item => item.ItemId).Order());
    }

    [Fact]
    public void BuyingAPassAsksForEveryStoreAgainAndWaitsForAllOfThem()
    {
        var loader = Loader("Shop", "Market");
        loader.SceneObject.SetActive(true);
        Settle();
        Assert.True(loader.pIsReady);
        StoreResult? before = null;
        StoreManager.GetStore("Shop", (store, _) => before = store);

        loader.OnZooPassPurchase();
        Assert.False(loader.pIsReady);
        // A second purchase while the first round is still out must not leave the loader waiting
        // for ever.
        loader.OnZooPassPurchase();
        Settle();

        Assert.True(loader.pIsReady);
        StoreResult? after = null;
        StoreManager.GetStore("Shop", (store, _) => after = store);
        Assert.NotNull(before);
        Assert.NotSame(before, after);
    }
}
