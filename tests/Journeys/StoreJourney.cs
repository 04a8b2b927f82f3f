using WildQuarters.Driver;

namespace WildQuarters.Journeys;

public sealed class StoreJourney : IDisposable
{
    private const string FreeGrass = "470,170";

    private readonly Player mPlayer = new();

    public StoreJourney() => mPlayer.ArriveAsNewPlayer();

    private int Coins => Balance("ZC");

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AHabitatIsPulledOutOfTheStorePlacedAndPaidFor()
    {
        int before = Coins;
        mPlayer.Click("BtnStore");
        mPlayer.Click("Items/'Large House'");
        mPlayer.Wait(1);
        Assert.False(mPlayer.Sees("BtnPlace"), "A locked item stays in the store.");

        mPlayer.Click("Items/'Small Pen'");
        mPlayer.Click("BtnRemove");
        mPlayer.Drag("Items/'Small Pen'", FreeGrass);
        mPlayer.Click("BtnPlace");
        int price = int.Parse(mPlayer.TextOf("YourPrice"));
        mPlayer.Click("UIStoreItemPopUp/BtnBuy");
        SeeCoins(before - price);
        string place = mPlayer.Do("where PfPenSmall#2");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        SeeCoins(before - price);
        Assert.Equal(place, mPlayer.Do("where PfPenSmall#2"));
    }

    [Fact]
    public void FoodIsBoughtByTheBasketAndGemsAtThePretendShop()
    {
        (int coins, int food, int gems) = (Coins, Balance("FI"), Balance("CC"));
        mPlayer.Click("BtnStore");
        mPlayer.Click("Stores/Animals");
        mPlayer.Click("TglFemale");
        mPlayer.See("Items/*FemalePicture");
        Assert.False(mPlayer.Sees("Items/WQZMeerkatMalePicture"));
        mPlayer.See("UIStoreInventory/'Grevy's Zebra'");

        // Deals are bought outright, so the drawer of things to drag out makes way for them, and stays away on the
        // next visit to the store.
        mPlayer.Click("Stores/Supplies");
        mPlayer.SeeGone("UIStoreInventory/TxtTitle");
        mPlayer.Click("UIStore/BtnClose");
        mPlayer.Click("BtnStore");
        mPlayer.Wait(1);
        Assert.False(mPlayer.Sees("UIStoreInventory/TxtTitle"));
        mPlayer.Click("Categories/Food");
        mPlayer.Click("'Food Basket'");
        mPlayer.Click("BtnMore");
        mPlayer.Click("BtnMore");
        Buy();
        mPlayer.Click("PfUIGenericDB/BtnOK");
        SeeCoins(coins - 3 * 180);
        Assert.Equal(food + 3 * 500, Balance("FI"));

        mPlayer.Click("UIStore/BtnClose");
        mPlayer.See("BtnStore");
        mPlayer.Click("GemCounter");
        mPlayer.Click("GemsPacks/BtnBuy");
        Buy();
        mPlayer.Click("PfUIPretendCheckout*/BtnClose");
        mPlayer.Click("PfUIGenericDB/BtnOK");
        mPlayer.Click("GemsPacks/BtnBuy");
        Buy();
        mPlayer.Click("BtnPretendBuy");
        mPlayer.See($"GemCounter/'{gems + 100}'");
    }

    private void Buy() => mPlayer.Click("UIStoreItemPopUp/BtnBuy");

    private int Balance(string code) => mPlayer.Get<int>($"PlayerInfo.GetCurrency({code})");

    private void SeeCoins(int amount) => mPlayer.See(FormattableString.Invariant($"CoinCounter/'{amount:N0}'"));
}
