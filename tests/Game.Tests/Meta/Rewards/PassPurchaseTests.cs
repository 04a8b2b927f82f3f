using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using WQZoo.ZooPass;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Rewards;

/// <summary>What the pass tab does once the app store has taken the money, on a server with the game's own passes.</summary>
public sealed class PassPurchaseTests() : ZooScreenTest(data: null)
{
    /// <summary>
    /// A month that was paid for is exchanged for the pass and its points are counted here at once; one that was not is
    /// refused with the error dialog and no points. Either way the tab asks for the pass again and tells its listeners.
    /// </summary>
    [Theory]
    [InlineData(true, 100, false)]
    [InlineData(false, 0, true)]
    public void OnlyAnAcceptedPassAddsItsPoints(bool paid, int pointsAdded, bool errorShown)
    {
        Add<RankManager>();
        Step();
        var tab = OpenTab();
        ZooPassData data = ZooPassAPIHandler.pInstance.pData!;
        if (paid)
        {
            Give(data.passDetails[0].discountedBundleId);
        }

        int before = RankManager.GetValue(RankType.PassPoints);
        tab.SceneObject.SendMessage("OnSyncSuccess");
        Settle();
        Run(1.5f);

        Assert.Equal(before + pointsAdded, RankManager.GetValue(RankType.PassPoints));
        Assert.Equal(errorShown, SceneObject.FindComponents<UIGenericDB>().Any(
            dialog => dialog._TxtDialog.pText == "That didn't work. Please try again."));
        Assert.Equal(paid, ZooPassAPIHandler.pInstance.pIsHeld);
        Assert.Equal(["heard of the pass"], Heard);
        Assert.False(tab.m_Loading.pVisible);
    }

    /// <summary>
    /// The tab opens on this month's pass with its benefits and animal; once this month is held it offers no second
    /// purchase of it, but does of next month's, which the other button shows.
    /// </summary>
    [Fact]
    public void TheTabOffersEachMonthThatIsNotHeldYet()
    {
        Add<RankManager>();
        Step();
        var tab = OpenTab();
        ZooPassData data = ZooPassAPIHandler.pInstance.pData!;
        int month = data.currentMonth, next = data.NextMonth();
        Assert.Equal(
            (MonthName(month) + " Zoo Pass", true, true, false),
            (tab.m_TxtTitle.pText, tab.m_BtnBuy.pVisible, tab.m_BtnNextMonth.pVisible, tab.m_BtnPreviousMonth.pVisible));
        Assert.Equal("Pass level 1", tab.m_TxtLevel.pText);
        Assert.Equal(
            ("10% off in the store", "100 pass points straight away"),
            (tab.m_Benefits[PassBenefitType.StoreDiscount].pText, tab.m_Benefits[PassBenefitType.PassPoints].pText));
        Assert.Equal(CatalogManager.GetItem(data.passDetails[0].GetPassBenefitByType(PassBenefitType.Animal)!.contentId)!.DisplayName,
            tab.m_TxtAnimal.pText);

        Give(data.passDetails[0].bundleId);
        tab.SceneObject.SendMessage("OnSyncSuccess");
        Settle();
        Assert.False(tab.m_BtnBuy.pVisible);

        tab.ToggleMonth();
        Assert.Equal(
            (MonthName(next) + " Zoo Pass", true, false, true),
            (tab.m_TxtTitle.pText, tab.m_BtnBuy.pVisible, tab.m_BtnNextMonth.pVisible, tab.m_BtnPreviousMonth.pVisible));
    }

    private static string MonthName(int month) => System.Globalization.DateTimeFormatInfo.InvariantInfo.GetMonthName(month);

    /// <summary>
    /// Asking twice before the answer shares one answer, in the order asked; the first answer of a run is news, a plain
    /// second one is not.
    /// </summary>
    [Fact]
    public void OverlappingAsksShareOneAnswerAndOnlyAChangeIsNews()
    {
        var handler = ZooPassAPIHandler.pInstance;
        int news = 0;
        handler.OnZooPassDataUpdate += () => news++;
        List<(string, ZooPassResponse)> heard = [];

        handler.GetZooPassDetail(answer => heard.Add(("first", answer)), null);
        handler.GetZooPassDetail(answer => heard.Add(("second", answer)), null);
        Assert.False(handler.pReady);
        Settle();

        Assert.Equal(["first", "second"], heard.Select(each => each.Item1));
        Assert.Same(heard[0].Item2, heard[1].Item2);
        Assert.Equal((true, 1, false), (handler.pReady, news, handler.pIsHeld));

        handler.GetZooPassDetail(null, null);
        Settle();
        Assert.Equal(1, news);
    }

    private UIZooPass OpenTab()
    {
        var template = (SceneObject)ResourceManager.LoadAssetFromResources("ZooPassTab")!;
        var tab = EngineObject.Instantiate(template).GetComponent<UIZooPass>()!;
        var listener = Add<PassListener>("Listener");
        listener.OnHeard = Hear("heard of the pass");
        tab.m_AlertList.Add(listener.SceneObject);
        tab.ShowZooPass();
        Settle();
        return tab;
    }

    /// <summary>Stands for the short-term bonus, which waits for news of a bought pass.</summary>
    private sealed class PassListener : Component
    {
        public Action? OnHeard { get; set; }

        private void OnZooPassPurchase() => OnHeard?.Invoke();
    }
}
