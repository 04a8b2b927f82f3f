using WildQuarters.Driver;
using WildQuarters.Engine;
using WildQuarters.Engine.Gui;
using ZUVoriv.Avatar;
using ZUVoriv.Currency;
using ZUVoriv.Pet;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WildQuarters.Journeys;

public sealed class StoreJourney : IDisposable
{
    private const float Patience = 90;
    private const string Store = "$Store.UIFamilyStore";

    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheLodgeShopListsItsTabsPagesSalesAndLocksAndSellsAtTheSalePrice()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Pip");
        OpenShop();
        mPlayer.AwaitPurse(Patience);
        int welcome = mPlayer.PurseCoins;
        mPlayer.GrantPurseCoins(500);
        mPlayer.AwaitPurseCoins(welcome + 500);

        // Hats on sale come first, and the crown wears its rank badge.
        Assert.True(mPlayer.Sees("Items/Crown/RankLock"));
        Assert.Equal("Rank 5", mPlayer.TextOf("Items/Crown/RankLock"));
        Assert.False(mPlayer.Sees("Items/'Sun Hat'/RankLock"));
        mPlayer.Click("Tabs/Everything");
        mPlayer.See("Pages/BtnNextPage");
        Assert.Equal("1", mPlayer.Get("$Items.UIStoreCategoryItemsMenu.mCurrentPage"));
        mPlayer.Click("BtnNextPage");
        mPlayer.WaitUntil("$Items.UIStoreCategoryItemsMenu.mCurrentPage", 2);

        // A short page's tiles line up under a full page's.
        mPlayer.Click("Tabs/Furniture");
        mPlayer.See("Items/Bookshelf");
        float fullPage = mPlayer.ScreenEdges($"Items/Content.{nameof(Transform)}.{nameof(Transform.GetChild)}(0)")[0];

        // A bundle is shown page by page.
        mPlayer.Click("Tabs/Bundles");
        mPlayer.See("Items/'Cosy Corner'");
        Assert.Equal(fullPage, mPlayer.ScreenEdges($"Items/Content.{nameof(Transform)}.{nameof(Transform.GetChild)}(0)")[0], 1);
        mPlayer.Click("Items/'Cosy Corner'");
        mPlayer.WaitUntil($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._TxtName)}.{nameof(UIStorePreview._TxtName.pText)}", "Armchair");
        mPlayer.Click("Preview/BtnPageNext");
        mPlayer.WaitUntil($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._TxtName)}.{nameof(UIStorePreview._TxtName.pText)}", "Lamp");
        Assert.False(mPlayer.Get<bool>($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._BtnPreviewMoveRight)}.{nameof(UIStorePreview._BtnPreviewMoveRight.pInteractable)}"));

        // Each tile tells its price; a hat is had once, so the shop asks only whether to buy it, and at what price.
        mPlayer.Click("Tabs/Hats");
        Assert.Equal("30", mPlayer.TextOf("Items/Sun*Hat/Price"));
        mPlayer.Click("Items/'Sun Hat'");
        mPlayer.Click("Preview/BtnBuy");
        Assert.Equal("Buy it?", mPlayer.TextOf("BuyPopup/TxtTitle"));
        Assert.False(mPlayer.Sees("BuyPopup/BtnPlus"));
        Assert.Equal("30", mPlayer.TextOf("BuyPopup/Total"));
        mPlayer.Click("BuyPopup/BtnClose");

        // Three bookshelves at half price.
        mPlayer.Click("Tabs/Furniture");
        Assert.Equal("28", mPlayer.TextOf("Items/Bookshelf/Price"));
        mPlayer.Click("Items/Bookshelf");
        mPlayer.Click("Preview/BtnBuy");
        Assert.Equal("How many?", mPlayer.TextOf("BuyPopup/TxtTitle"));
        mPlayer.Click("BuyPopup/BtnPlus");
        mPlayer.Click("BuyPopup/BtnPlus");
        Assert.Equal("84", mPlayer.TextOf("BuyPopup/Total"));
        mPlayer.Click("BuyPopup/BtnBuy");
        mPlayer.See("SyncPopup/BtnContinue", Patience);
        Assert.Equal("It's yours!", mPlayer.TextOf("SyncPopup/TxtSyncStatus"));
        mPlayer.Click("SyncPopup/BtnContinue");
        Assert.Equal($"{welcome + 416}", mPlayer.TextOf("Store/Coins"));

        // The Crown waits for the zoo's rank 5: its Buy says so and takes no press.
        mPlayer.Click("Tabs/Hats");
        mPlayer.Click("Items/Crown");
        Assert.Equal("At rank 5", mPlayer.TextOf("Preview/BtnBuy"));
        Assert.False(mPlayer.Get<bool>($"$Preview/BtnBuy.{nameof(UIWidget)}.{nameof(UIWidget.pInteractable)}"), "The Crown's Buy takes a press before rank 5.");
        Refused("Clothes", "'Golden Boots'", "You don't have enough lodge coins for that yet. Feed your owl a fish or stroke it to earn more.", throughBuyPopup: true);
        mPlayer.Click("Items/Wristband");
        mPlayer.Click("Preview/BtnBuy");
        mPlayer.Click("BuyPopup/BtnBuy");
        mPlayer.Click("SyncPopup/BtnContinue");
        Assert.True(mPlayer.Sees("Items/Wristband/Owned"));
        SeeOwned("Wristband");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.OpenLodge();
        OpenShop();
        mPlayer.AwaitPurseCoins(welcome + 401, Patience);
        mPlayer.Click("Tabs/Clothes");
        mPlayer.See("Items/Wristband/Owned", Patience);
        SeeOwned("Wristband");

        // A shop that cannot be reached says so, and its OK leads back to the lodge.
        mPlayer.Do($"set {Store}._TimeToForceStoreLoad 0");
        mPlayer.Do("server stop");
        mPlayer.Click("Tabs/Furniture");
        mPlayer.See(".UIGenericDB/BtnOK", Patience);
        Assert.Equal("The shop can't be reached just now. Please try again later.", mPlayer.TextOf(".UIGenericDB/TxtDialog"));
        mPlayer.Click(".UIGenericDB/BtnOK");
        mPlayer.WaitForLodge();
        mPlayer.Do("server start");
    }

    [Fact]
    public void AGemPackFromThePretendShopBringsGemsThatBuyTheGemLantern()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Pip");
        OpenShop();
        mPlayer.AwaitPurse(Patience);
        int gems = int.Parse(mPlayer.TextOf("Store/Gems"), System.Globalization.CultureInfo.InvariantCulture);
        mPlayer.Click("Store/Gems");
        mPlayer.See("Products/'Handful of Gems'");
        mPlayer.Click("Products/Pile*");
        mPlayer.Click("BtnBuyGems");
        mPlayer.BuyAsGrownUp();
        ContinueAfterGemPurchase();
        Assert.Equal($"{gems + 300}", mPlayer.TextOf("Store/Gems"));

        // The lantern is sold for gems among the packs, at the lodge shop's price.
        mPlayer.Click("Store/Gems");
        mPlayer.Wheel("Products/'Sack of Gems'", -3);
        Assert.Equal("5", mPlayer.TextOf("Products/Gem*Lantern/TxtPrice"));
        mPlayer.Click("Products/Gem*Lantern");
        mPlayer.Click("BtnBuyGems");
        mPlayer.Click(".UIGenericDB/BtnYes");
        ContinueAfterGemPurchase();
        Assert.Equal($"{gems + 295}", mPlayer.TextOf("Store/Gems"));

        // The gems are the zoo's own, kept by the server.
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.OpenLodge();
        OpenShop();
        mPlayer.WaitUntil($"{nameof(Money)}.{nameof(Money.pCashCurrency)}", gems + 295, Patience);
    }

    [Fact]
    public void FurnitureStandsAsAModelThatADragTurns()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Pip");
        OpenShop();
        mPlayer.Click("Tabs/Furniture");
        mPlayer.Click("Items/'Reading Chair'");
        mPlayer.WaitUntil("$Preview.UIStorePreview.pPreviewInstance.Name", "DenChair(Clone)", Patience);
        mPlayer.See("Preview/Stage");
        Assert.False(mPlayer.Sees("Preview/ChosenIcon"));

        // A drag to the left turns the chair one way, a held button the other way.
        float before = Turn();
        mPlayer.Drag("Preview/Stage", "Preview/BtnTurnLeft");
        float dragged = Turn();
        Assert.NotEqual(before, dragged, 1);
        mPlayer.Hold("Preview/BtnTurnRight", 1);
        Assert.NotEqual(dragged, Turn(), 1);

        // Bought and chosen again, the chair stands as a model once more, not under its own picture.
        BuyOne();
        mPlayer.Click("Items/'Reading Chair'");
        mPlayer.WaitUntil("$Preview.UIStorePreview.pPreviewInstance.Name", "DenChair(Clone)", Patience);
        mPlayer.Wait(1);
        Assert.False(mPlayer.Sees("Preview/ChosenIcon"), "The chair bought and chosen again shows under its picture.");
        Assert.True(mPlayer.Sees("Preview/Stage"), "The chair bought and chosen again shows no model.");

        // A piece without a model of its own shows its picture instead.
        mPlayer.Click("Items/'Family Flag'");
        mPlayer.WaitUntil($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._TxtName)}.{nameof(UIStorePreview._TxtName.pText)}", "Family Flag");
        mPlayer.WaitUntil($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._ChosenIcon)}.{nameof(UIStorePreview._ChosenIcon.pVisible)}", true);
        Assert.False(mPlayer.Get<bool>($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._PreviewCamTexture)}.{nameof(UIStorePreview._PreviewCamTexture.pVisible)}"));
    }

    [Fact]
    public void SaddlesAreTriedOnAnOwlAndTheBoughtOneIsKeptByThePet()
    {
        const string Pet = $"$Preview.{nameof(PetPreview)}.{nameof(PetPreview.pPreviewPet)}";
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Pip");
        OpenShop();
        mPlayer.AwaitPurse(Patience);
        mPlayer.GrantPurseCoins(500);
        mPlayer.Click("Tabs/PetGear");

        // A saddle made for grown owls is shown on a grown owl, since Pip is still an owlet.
        mPlayer.Click("Items/Saddle");
        mPlayer.WaitUntil($"{Pet}.Name", "PfEagleOwlAdultMale(Clone)", Patience);
        mPlayer.SeeSaddleOn(Pet);
        Assert.True(mPlayer.Get<bool>($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._PreviewCamTexture)}.{nameof(UIStorePreview._PreviewCamTexture.pVisible)}"));
        float before = mPlayer.Get<float>($"{Pet}.EulerAngles.Y");
        mPlayer.Drag("Preview/Stage", "Preview/BtnTurnLeft");
        Assert.NotEqual(before, mPlayer.Get<float>($"{Pet}.EulerAngles.Y"), 1);

        // A saddle for any owl goes on Pip; trying it on saves nothing.
        mPlayer.Click("Items/'Riding Saddle'");
        mPlayer.WaitUntil($"{Pet}.SceneObject", mPlayer.Get($"$Preview.{nameof(PetPreview)}.{nameof(PetPreview.pCurrentPet)}.{nameof(PetPreview.pCurrentPet.SceneObject)}"), Patience);
        Assert.StartsWith("PfEagleOwlBaby", mPlayer.Get($"{Pet}.Name"));
        Assert.Equal("null", mPlayer.Get($"{nameof(SanctuaryManager)}.{nameof(SanctuaryManager.pCurPetData)}.{nameof(SanctuaryManager.pCurPetData.Accessories)}"));
        BuyOne();
        Assert.Equal("RS_DATA/pets/PfPetSaddle&21010", mPlayer.Get("SanctuaryManager.pCurPetData.Accessories[0].Geometry"));
    }

    [Fact]
    public void AHatTriedOnComesOffOnLeavingAndABoughtOneIsWorn()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Pip");
        string worn = mPlayer.WornModel("Hat");
        OpenShop();
        mPlayer.AwaitPurse(Patience);
        mPlayer.GrantPurseCoins(500);

        // Trying a hat on dresses a stand-in keeper at the stage; the player's keeper waits aside.
        mPlayer.Click("Items/'Ranger Cap'");
        mPlayer.AwaitKeeperObject("PfAvatarStore", Patience);
        mPlayer.AwaitWornModel("Hat", "avatar/KeeperHatCap");
        LeaveShopByTheBackKey();
        Assert.Equal(worn, mPlayer.WornModel("Hat"));
        Assert.Equal("PfAvatar", mPlayer.KeeperObject);

        // Another day, a bought hat stays on after the shop.
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.OpenLodge();
        OpenShop();
        mPlayer.Click("Items/'Ranger Cap'");
        mPlayer.AwaitWornModel("Hat", "avatar/KeeperHatCap", Patience);
        Assert.False(mPlayer.Sees("Preview/ChosenIcon"), "The cap tried on shows beside its picture.");
        BuyOne();

        // The cap bought and chosen again is on the keeper alone, not under a picture of it as well.
        mPlayer.Click("Items/'Ranger Cap'");
        mPlayer.AwaitWornModel("Hat", "avatar/KeeperHatCap", Patience);
        mPlayer.Wait(1);
        Assert.False(mPlayer.Sees("Preview/ChosenIcon"), "The cap bought and chosen again shows beside its picture.");
        Assert.Equal("Ranger Cap", mPlayer.TextOf("Preview/TxtChosen"));
        mPlayer.Click("Items/'Sun Hat'");
        mPlayer.AwaitWornModel("Hat", "avatar/KeeperHatSafari", Patience);
        LeaveShop();
        Assert.Equal("avatar/KeeperHatCap", mPlayer.WornModel("Hat"));
        Assert.Equal("PfAvatar", mPlayer.KeeperObject);

        // The bought hat is still worn after a restart, by the lodge's keeper and in the wardrobe.
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.OpenLodge();
        mPlayer.AwaitWornModel("Hat", "avatar/KeeperHatCap", Patience);
    }

    [Fact]
    public void ClothesTriedOnInTheShopAreOnTheKeeperAndBoughtOnesAreWorn()
    {
        (string Tab, string Item, string Part, string Model)[] clothes =
        [
            ("Clothes", "Striped Top", "Torso", "KeeperShirtStripes"),
            ("Clothes", "Explorer Trousers", "Legs", "KeeperTrousersBlue"),
            ("Clothes", "Wellies", "Feet", "KeeperWellyL"),
            ("Clothes", "Golden Boots", "Feet", "KeeperBootGoldL"),
            ("Clothes", "Wristband", "WristBand", "KeeperWristbandL"),
            ("Looks", "Ranger Hair", "Hair", "KeeperHairBun"),
            ("Looks", "Explorer Backpack", "Back", "KeeperBackpack"),
            ("Looks", "Fox Tail", "Tail", "KeeperTailFox"),
            ("Looks", "Fox Ears", "Head", "KeeperHeadFox"),
            ("Looks", "Binoculars", "HandPropR", "KeeperPropBinoculars"),
        ];
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Pip");
        mPlayer.OpenTheShopWithCoins(2000);
        foreach ((string tab, string item, string part, string model) in clothes)
        {
            ShowItem(tab, item);
            mPlayer.AwaitWornModel(part, $"avatar/{model}", Patience);
        }

        // Face paint is a picture on the face rather than a model.
        ShowItem("Looks", "Face Paint");
        mPlayer.WaitUntil(
            "$Preview.UIStorePreview.mAvatarPreview.mCustomAvatar.GetData(Head, _Decal2)", "RS_DATA/avatar/FacePaintTiger", Patience);

        ShowItem("Clothes", "Striped Top");
        BuyOne();
        ShowItem("Looks", "Fox Tail");
        BuyOne();
        mPlayer.LeaveTheShop();
        Assert.Equal("avatar/KeeperShirtStripes", mPlayer.WornModel("Torso"));
        Assert.Equal("avatar/KeeperTailFox", mPlayer.WornModel("Tail"));

        // The fox tail is a set: the ears that come with it are worn for good too.
        mPlayer.AwaitWornModel("Head", "avatar/KeeperHeadFox", Patience);
    }

    [Fact]
    public void AFlightSuitBoughtStaysOnAndAHatTriedAfterItComesOff()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Pip");
        string worn = mPlayer.WornModel("Hat");
        mPlayer.OpenTheShopWithCoins(500);
        mPlayer.BuyAndWear("Looks", "Sky Flight Suit");
        mPlayer.Click("Tabs/Hats");
        mPlayer.Click("Items/'Sun Hat'");
        mPlayer.AwaitWornModel("Hat", "avatar/KeeperHatSafari", Patience);
        mPlayer.LeaveTheShop();
        Assert.Equal(worn, mPlayer.WornModel("Hat"));
        Assert.True(mPlayer.WearsFlightSuit(), "The keeper wears the suit it bought.");
    }

    [Fact]
    public void AHatBoughtIsWornAfterARestartEvenIfTheGameClosedInTheShop()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Pip");
        OpenShop();
        mPlayer.AwaitPurse(Patience);
        mPlayer.GrantPurseCoins(500);
        mPlayer.Click("Items/'Ranger Cap'");
        mPlayer.AwaitWornModel("Hat", "avatar/KeeperHatCap", Patience);
        BuyOne();

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.OpenLodge();
        mPlayer.WaitUntil($"{nameof(AvatarData)}.{nameof(AvatarData.pIsReady)}", true, Patience);
        Assert.Equal("avatar/KeeperHatCap", mPlayer.WornModel("Hat"));
        Assert.Equal("KeeperHatCap(Clone)", mPlayer.Get("$PfAvatar/Hat/KeeperHatCap.Name"));
        mPlayer.OpenWardrobeFromLodge();
        Assert.Equal("avatar/KeeperHatCap", mPlayer.WornModel("Hat"));
    }

    [Fact]
    public void ALampAndAGemLanternBoughtInTheShopWaitInTheDen()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Pip");
        int gems = mPlayer.Balance("CC");

        mPlayer.ClickLookingRound("PathStart");
        mPlayer.WaitForKeeperNear(mPlayer.PositionOf("PathStones/Stone5"), 1.5f);

        // The counter opens the shop as its awning does.
        mPlayer.Click("LodgeShop/Counter");
        mPlayer.AwaitLevel("StoreScene", Patience);
        mPlayer.See("Items/'Sun Hat'", Patience);
        mPlayer.AwaitPurse(Patience);
        mPlayer.GrantPurseCoins(500);
        mPlayer.Click("Tabs/Furniture");

        // The lantern costs gems, and every price of it says so; the zoo's gems go down with the shop's.
        Assert.Equal("5", mPlayer.TextOf("Items/Gem*Lantern/Price"));
        mPlayer.Click("Items/'Gem Lantern'");
        mPlayer.WaitUntil($"$Preview/BtnBuy/Icon.{nameof(Image)}.{nameof(Image.Sprite)}.{nameof(Image.Sprite.Name)}", "IconGem");
        mPlayer.Click("Preview/BtnBuy");
        Assert.Equal("IconGem", mPlayer.Get($"$BuyPopup/Total.{nameof(UIWidget)}.{nameof(UIWidget.pSprite)}.{nameof(UIWidget.pSprite.Name)}"));
        mPlayer.Click("BuyPopup/BtnBuy");
        mPlayer.Click("SyncPopup/BtnContinue");
        Assert.Equal($"{gems - 5}", mPlayer.TextOf("Store/Gems"));
        Assert.Equal(gems - 5, mPlayer.Balance("CC"));

        // With nothing chosen on a new tab, Buy is switched off and keeps no gem of the lantern.
        mPlayer.Click("Items/'Gem Lantern'");
        mPlayer.WaitUntil($"$Preview/BtnBuy/Icon.{nameof(Image)}.{nameof(Image.Sprite)}.{nameof(Image.Sprite.Name)}", "IconGem");
        mPlayer.Click("Tabs/Hats");
        mPlayer.See("Items/'Sun Hat'");
        SeeBuySwitchedOff("Buy");
        mPlayer.Click("Tabs/Furniture");
        mPlayer.Click("Items/Lamp");
        mPlayer.WaitUntil($"$Preview/BtnBuy/Icon.{nameof(Image)}.{nameof(Image.Sprite)}.{nameof(Image.Sprite.Name)}", "IconCoin");
        mPlayer.See("Items/'Reading Chair'");
        for (int page = 1; page < 4 && !mPlayer.Sees("Items/'Reading Lamp'"); page++)
        {
            mPlayer.Click("BtnNextPage");
            mPlayer.WaitUntil("$Items.UIStoreCategoryItemsMenu.mCurrentPage", page + 1);
        }

        mPlayer.Click("Items/'Reading Lamp'");
        BuyOne();
        LeaveShop();

        mPlayer.Click("DenDoor");
        mPlayer.AwaitLevel("LodgeDenRoom", Patience);
        mPlayer.SeeGone("PfUILoadScreen", Patience);
        mPlayer.See("Owned/'Reading Lamp x1'", Patience);
        mPlayer.See("Owned/'Gem Lantern x1'");
    }

    /// <summary>Waits for the gem shop's word that the purchase reached the server, and goes on from it.</summary>
    private void ContinueAfterGemPurchase()
    {
        mPlayer.See("GemSync/BtnGemContinue", Patience);
        Assert.Equal("Your purchase is completed. Synced to Server", mPlayer.TextOf("GemSync/TxtGemStatus"));
        mPlayer.Click("GemSync/BtnGemContinue");
        mPlayer.SeeGone("BtnBuyGems");
    }

    /// <summary>Opens the tab and turns its pages until the item is there, and chooses it.</summary>
    /// <summary>Whether the page lists the item, given the moment that a page takes to fill after a tab or a turn.</summary>
    private bool ShownOnPage(string item)
    {
        for (int look = 0; look < 16; look++)
        {
            if (mPlayer.Sees(item))
            {
                return true;
            }

            mPlayer.Wait(0.25f);
        }

        return false;
    }

    private void ShowItem(string tab, string item)
    {
        mPlayer.Click($"Tabs/{tab}");
        mPlayer.WaitUntil("$Items.UIStoreCategoryItemsMenu.mCurrentPage", 1);
        for (int page = 1; page < 5 && !ShownOnPage($"Items/'{item}'"); page++)
        {
            mPlayer.Click("BtnNextPage");
            mPlayer.WaitUntil("$Items.UIStoreCategoryItemsMenu.mCurrentPage", page + 1);
        }

        mPlayer.Click($"Items/'{item}'");
        mPlayer.WaitUntil($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._TxtName)}.{nameof(UIStorePreview._TxtName.pText)}", item, Patience);
    }

    /// <summary>Buys one of the chosen item and closes the purchase pop-up.</summary>
    private void BuyOne()
    {
        mPlayer.Click("Preview/BtnBuy");
        mPlayer.Click("BuyPopup/BtnBuy");
        mPlayer.See("SyncPopup/BtnContinue", Patience);
        mPlayer.Click("SyncPopup/BtnContinue");
    }

    private void LeaveShop()
    {
        mPlayer.Click("BtnCloseShop");
        mPlayer.WaitForLodge();
    }

    /// <summary>The back key leaves the shop, as its close button does.</summary>
    private void LeaveShopByTheBackKey()
    {
        mPlayer.Do("key Escape");
        mPlayer.WaitForLodge();
    }

    private float Turn() => mPlayer.Get<float>("$Preview.UIStorePreview.pPreviewInstance.Transform.EulerAngles.Y");

    private void OpenShop()
    {
        mPlayer.WalkToTheShop();
        mPlayer.AwaitLevel("StoreScene", Patience);
        mPlayer.See("Items/'Sun Hat'", Patience);
    }

    /// <summary>A thing had already says "Owned" in place of its price, and its Buy is switched off, with no price's picture.</summary>
    private void SeeOwned(string item)
    {
        Assert.Equal("Owned", mPlayer.TextOf($"Items/{item}/Price"));
        Assert.Equal("IconCheck", mPlayer.Get($"$Items/{item}/Price.{nameof(UIWidget)}.{nameof(UIWidget.pSprite)}.{nameof(UIWidget.pSprite.Name)}"));
        mPlayer.Click($"Items/{item}");
        mPlayer.WaitUntil($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._TxtName)}.{nameof(UIStorePreview._TxtName.pText)}", item, Patience);
        mPlayer.Wait(1);
        SeeBuySwitchedOff("Owned");
    }

    /// <summary>A Buy that cannot be pressed shows no currency, so that it does not seem to name a price.</summary>
    private void SeeBuySwitchedOff(string words)
    {
        Assert.False(mPlayer.Get<bool>($"$Preview/BtnBuy.{nameof(UIWidget)}.{nameof(UIWidget.pInteractable)}"));
        Assert.Equal(words, mPlayer.TextOf("Preview/BtnBuy"));
        Assert.False(mPlayer.Sees("Preview/BtnBuy/Icon"));
    }

    /// <summary>Locks are told before the buy pop-up opens; the balance is checked when it buys.</summary>
    private void Refused(string tab, string item, string message, bool throughBuyPopup = false)
    {
        mPlayer.Click($"Tabs/{tab}");
        mPlayer.Click($"Items/{item}");
        mPlayer.Click("Preview/BtnBuy");
        if (throughBuyPopup)
        {
            mPlayer.Click("BuyPopup/BtnBuy");
        }

        mPlayer.See(".UIGenericDB/BtnOK");
        Assert.Equal(message, mPlayer.TextOf(".UIGenericDB/TxtDialog"));
        mPlayer.Click(".UIGenericDB/BtnOK");
    }
}
