/*
 * Plays purchases through the pretend checkout and checks what reaches the zoo when one is
 * cancelled, answered wrongly, or paid while the server is down. The first journey counts coins
 * and the second follows a pass that is paid for before it is granted. Both wait on the game's
 * purchase flag, which must fall before the next step, and both restart the game so that a cut-off
 * purchase can settle.
 */
using WildQuarters.Driver;
using ZUVoriv.IAP;

namespace WildQuarters.Journeys;

public sealed class PretendShopJourney : IDisposable
{
    /// <summary>
    /// Each nameof gives just its last identifier, so the path reads
    /// "IAPManager.pInstance.pPurchaseInitiated".
    /// </summary>
    private const string Purchasing = $"{nameof(IAPManager)}.{nameof(IAPManager.pInstance)}.{nameof(IAPManager.pInstance.pPurchaseInitiated)}";

    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void OnlyCompletedPurchasesAreCreditedAndOneThatWasCutOffArrivesInTheNextRun()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WaitUntil($"{nameof(IAPManager)}.{nameof(IAPManager.pIsReady)}", true);
        int before = mPlayer.Balance("CC");
        // Neither way out may credit anything; the sum at the end would show it.
        foreach (string button in new[] { "BtnClose", "BtnPretendFail" })
        {
            OpenTill();
            mPlayer.Click($".UIPretendCheckout/{button}");
            mPlayer.WaitUntil(Purchasing, false);
        }

        // The grown-ups' sum is of two numbers past the twelve times table. A press, or a wrong answer typed straight
        // into the box and sent with Enter, buys nothing and asks again.
        OpenTill();
        string first = mPlayer.TextOf(".UIPretendCheckout/TxtQuestion");
        Assert.Matches("^Grown-ups only: what is (thirteen|fourteen|fifteen|sixteen|seventeen|eighteen|nineteen) times (thirteen|fourteen|fifteen|sixteen|seventeen|eighteen|nineteen)[?]$", first);
        // Reads the right answer from the game and adds 1, so the guess is wrong whichever numbers
        // were drawn: for thirteen times fourteen, 182, it types 183.
        mPlayer.Type($"{mPlayer.Get<int>($"$PfUIPretendCheckout.{nameof(UIPretendCheckout)}.{nameof(UIPretendCheckout.pGrownUpAnswer)}") + 1}");
        mPlayer.Key("Enter");
        Assert.StartsWith("That is not it.", mPlayer.TextOf(".UIPretendCheckout/TxtQuestion"), StringComparison.Ordinal);
        mPlayer.Click("BtnPretendBuy");
        Assert.StartsWith("That is not it.", mPlayer.TextOf(".UIPretendCheckout/TxtQuestion"), StringComparison.Ordinal);
        // The wrong answers leave the purchase open, so BuyAsGrownUp goes on in the same till.
        Assert.True(mPlayer.Get<bool>(Purchasing));
        mPlayer.BuyAsGrownUp();
        mPlayer.WaitUntil(Purchasing, false);

        OpenTill();
        // Stopped only once the till is open, so that the payment is made but cannot be settled in
        // this run.
        mPlayer.Do("server stop");
        mPlayer.BuyAsGrownUp();
        mPlayer.WaitUntil(Purchasing, false, 90);
        Assert.Equal(1, mPlayer.UnsettledPurchases);

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.AwaitPurchasesSettled();
        // Two purchases were completed, one before the restart and one settled after it, at 100
        // each.
        Assert.Equal(before + 200, mPlayer.Balance("CC"));
    }

    [Fact]
    public void APassPaidForButNotYetGrantedIsGrantedOnTheNextTryWithoutPayingAgain()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WaitUntil($"{nameof(IAPManager)}.{nameof(IAPManager.pIsReady)}", true);
        OpenPass();
        mPlayer.Click("BtnBuyZooPass");
        mPlayer.Do("server stop");
        mPlayer.BuyAsGrownUp();
        mPlayer.WaitUntil(Purchasing, false, 90);
        mPlayer.Do("server start");
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.AwaitPurchasesSettled();

        // The payment arrived, but the pass has not been granted yet; the first try to grant it fails, and says so.
        OpenPass();
        mPlayer.Do("server stop");
        mPlayer.Click("BtnBuyZooPass");
        mPlayer.See("PfUIGenericDB/BtnOK", 90);
        mPlayer.Do("server start");
        mPlayer.Click("PfUIGenericDB/BtnOK");

        mPlayer.Click("BtnBuyZooPass");
        mPlayer.See("'Well done! Your Zoo Pass has reached level 2.'");
        // No till may open here, since the earlier payment covers the pass.
        Assert.False(mPlayer.Sees("BtnPretendBuy"));
        mPlayer.Click("PfUIGenericDB/BtnOK");
        mPlayer.SeeGone("BtnBuyZooPass");
        Assert.Equal(0, mPlayer.UnsettledPurchases);
    }

    private void OpenPass()
    {
        mPlayer.Click("BtnProfile");
        mPlayer.Click("TabZooPass");
        mPlayer.See("BtnBuyZooPass");
    }

    private void OpenTill()
    {
        // Starts the purchase by a direct call with the first item of the first category, so no
        // shop screen has to be open.
        mPlayer.Get(GamePath.Of(nameof(IAPManager.pInstance.PurchaseProduct)).Call(GamePath.Of(nameof(IAPManager.pIAPStoreData.CategoryData)).At(0).Then(nameof(IAPItemCategory.ItemData)).At(0).Reference, null));
        mPlayer.See("'Pretend shop'");
    }
}
