using WildQuarters.Driver;
using WildQuarters.Engine.Gui;
using WildQuarters.Engine.Rendering;
using ZUVoriv.Login;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WildQuarters.Journeys;

/// <summary>
/// A new player's wardrobe, the keeper then dressed in the lodge, a hat and a lamp from the shop, and a family's accounts
/// made for two children who each play a zoo and dress a keeper of their own, screen by screen. Each screen is looked at
/// in the window's three sizes for text that does not fit; with FAMILY_SHOTS set to a folder, each is kept there too.
/// </summary>
public sealed class FamilyScreensJourney() : ScreensJourney("family", "FAMILY_SHOTS")
{
    private const string Frame = $"{nameof(UILoginRegisterCommon)}.{nameof(UILoginRegisterCommon.pInstance)}";

    /// <summary>Texts that overflow their place, with the screen and size they were seen at.</summary>
    private readonly List<string> mMisfits = [];

    [Fact]
    public void AFamilyDressesItsKeepersAndShopsOnEveryScreen()
    {
        Player.ArriveAsNewPlayer("Sunny");

        // The wardrobe as a new player first meets it: each kind of thing, the colours, eyes and skin.
        Player.DressUpFromProfile();
        Look("wardrobe");
        AllKindsInView();
        RugBetweenThePanels();
        Player.Wear("Spiky hair");
        MarkedAsChosen("'Spiky hair'");
        Player.Click("UIWardrobe/BtnHairColor");
        Player.Click("Palette/ee4f45");
        Look("wardrobe-hair");
        AllColoursInView();
        // Each kind in turn; taking a thing off is shown as no thing at all, not as a picture of one.
        Dictionary<string, string> none = new() { ["Hat"] = "No hat", ["HandPropR"] = "Nothing", ["Back"] = "No backpack", ["Tail"] = "No tail", ["Wing"] = "No wings" };
        foreach (string kind in new[] { "Hat", "Torso", "Legs", "Feet", "Hand", "HandPropR", "Back", "Tail", "Face_Decal", "Mouth", "Wing" })
        {
            Player.ChooseKind(kind);
            Look($"wardrobe-{kind.ToLowerInvariant()}");
            if (none.TryGetValue(kind, out string? nothing))
            {
                Assert.Equal(nothing, Player.TextOf("Items/IconNo/Text"));
            }
        }

        // What is worn is ringed as soon as its kind is shown: no hat yet, the spiky hair put on before.
        Player.ChooseKind("Hat");
        MarkedAsChosen("IconNo/Text");
        Player.ChooseKind("Hair");
        MarkedAsChosen("'Spiky hair'");
        Player.ChooseKind("Torso");
        Player.Wear("Hoodie");
        MarkedAsChosen("'Hoodie'");
        Player.ChooseKind("Eyes");
        Player.Click("UIWardrobe/BtnEyeColor");
        Player.Click("Palette/3a7bd5");
        Look("wardrobe-eyes");
        Player.ChooseKind("Skin");
        Player.Click("UIWardrobe/BtnSkinColor");
        AllColoursInView();
        Player.Click("Palette/6b4fd8");
        Look("wardrobe-skin");
        string hair = Player.WornMesh("Hair");
        Player.LeaveWardrobe("WQZoo");
        Player.WaitForZoo();

        // The keeper comes into the lodge as it was dressed.
        Player.WelcomeThePet("Pip");
        Player.WaitForKeeper();
        Look("lodge-dressed");

        // The shop: a hat for the keeper and a lamp for the den.
        Player.EnterTheShop();
        Look("shop");
        Player.Click("Tabs/Hats");
        Player.Click("Items/'Sun Hat'");
        Look("shop-hat");
        WaresTurnAndExplainThemselves();
        Player.Click("Preview/BtnBuy");
        Look("shop-buy");
        Player.Click("BuyPopup/BtnBuy");
        Player.See("SyncPopup/BtnContinue", Arrival.Patience);
        Look("shop-bought");
        Player.Click("SyncPopup/BtnContinue");
        Player.Click("Tabs/Furniture");
        Player.Click("Items/Lamp");
        Look("shop-lamp");

        // The den's furniture is shown by pictures of its own pieces.
        foreach ((string item, string picture) in new[] { ("Lamp", "RS_DATA/denfurniture/DenLampIcon"), ("Armchair", "RS_DATA/denfurniture/DenChairIcon") })
        {
            Assert.Equal(picture, Player.Get($"$Items/{item}/Icon.RawImage.Texture.Name"));
        }

        Player.Click("Preview/BtnBuy");
        Player.Click("BuyPopup/BtnBuy");
        Player.See("SyncPopup/BtnContinue", Arrival.Patience);
        Player.Click("SyncPopup/BtnContinue");
        Player.LeaveTheShop();
        Look("lodge-hat");
        Player.LeaveLodge();

        // The account page asks a guest to register; family accounts begin with the registration.
        Player.Click("BtnProfile");
        Player.Click("TabSettings");
        Player.Click("TabAccount");
        Look("account");
        Player.Click("BtnFamily");
        Player.AwaitLevel("FamilyAccounts", Arrival.Patience);
        Player.See("UIRegister/TxtEmail", Arrival.Patience);
        Look("register");
        float[] tab = Player.ScreenEdges("BtnRegisterTab"), form = Player.ScreenEdges("UIRegister/Window");
        Assert.True(tab[2] <= form[0], $"The Register tab, to {tab[2]}, runs under the form from {form[0]}.");

        Player.Click("UIRegister/TxtEmail");
        Player.Type("ann@example.com");
        Player.Click("UIRegister/TxtPassword");
        Player.Type("secret1");
        Player.Click("UIRegister/TxtPlayerFirstName");
        Player.Type("Ann");
        Player.Click("UIRegister/Year/Display");
        Look("register-year");
        Player.Click("UIRegister/Year/Display");

        // A birthday with its year alone is refused with words that name what is still to choose.
        Player.ChooseRow("UIRegister", "Year", "YearItem_2019");
        Player.Click("UIRegister/BtnAgree");
        Player.Click("UIRegister/BtnRegister");
        Player.See(".UIGenericDB/BtnOK");
        Look("register-no-day");
        Assert.Equal("Please choose the month and day of the player's birthday.", Player.TextOf(".UIGenericDB/TxtDialog"));
        Player.Click(".UIGenericDB/BtnOK");
        Player.ChooseRow("UIRegister", "Month", "MonthItem_May");
        Player.ChooseRow("UIRegister", "Day", "DayItem_12");
        Look("register-filled");

        // A guest's registration shows one row more, to bring the guest's zoo along; it still stands whole.
        Player.Do($"set $UIRegister/BtnSync.{nameof(UIToggleButton)}.{nameof(UIToggleButton.pVisible)} true");
        FormStandsWhole();
        Player.Do($"set $UIRegister/BtnSync.{nameof(UIToggleButton)}.{nameof(UIToggleButton.pVisible)} false");
        Player.Click("UIRegister/BtnRegister");
        Player.See("UIChildLogin/ChildItem_Ann", Arrival.Patience);
        Look("children");
        Assert.Equal(ShownSize("BtnPlay/Text"), ShownSize("BtnAddChild/Text"));

        Player.Click("UIChildLogin/BtnAddChild");
        Look("add-child");
        Player.ChooseDate("UIAddChild", 2020, "March", 3);
        Player.Click("UIAddChild/BtnBoy");
        Player.Click("UIAddChild/TxtChildName");
        Player.Key("Ctrl+A");
        Player.Type("Ben");
        Look("add-child-filled");
        Player.Click("UIAddChild/BtnAddPlayer");
        Player.WaitUntil($"{Frame}._UIChildLogin.pVisible", true, Arrival.Patience);
        Player.See("UIChildLogin/ChildItem_Ben");
        Look("two-children");

        // Each child plays a zoo of their own and dresses a keeper of their own.
        string annHair = PlayAndDress("Ann", "Annie", "Top bun");
        Player.OpenFamilyAccounts();
        Player.See("UIChildLogin/ChildItem_Ben", Arrival.Patience);
        Look("children-again");
        string benHair = PlayAndDress("Ben", "Benny", "Curly hair");
        Assert.NotEqual(annHair, benHair);
        Assert.NotEqual(hair, annHair);

        // A family's child has nothing to register: the account page says the zoo is safe, with no button for it.
        Player.OpenAccountSettings();
        Player.See("AccountPage/TxtSafe");
        Look("child-account");
        Assert.False(Player.Sees("AccountPage/BtnRegister"), "A family's child is shown a Register button.");
        Player.Key("Escape");
        Player.WaitForZoo();

        // Back to the parent's screen, where both children wait.
        Player.OpenFamilyAccounts();
        Player.See("UIChildLogin/ChildItem_Ann", Arrival.Patience);
        Look("children-last");

        // A guest who would buy gems is asked to register first, and that leads back to the registration.
        Player.Click("UIChildLogin/BtnClose");
        Player.Click("BtnLoginAsGuest");
        // The guest agrees to the rules once, for the family the guest's zoo is kept in, and is not asked again.
        Player.AcceptAgreement();
        Player.See("TxtNameEdit", Arrival.Patience);
        Assert.False(Player.Sees("BtnAgreeTerms"), "The guest is asked twice to agree to the rules.");
        Player.GoThroughWelcome("Gigi");
        Player.WaitForZoo();
        // The guest's lodge brings an owlet of its own to name, not the pet of the player before.
        Player.WelcomeThePet("Dot");
        Player.WaitForKeeper();
        Player.EnterTheShop();
        Player.Click("Store/Gems");
        Player.Click("Products/Pile*");
        Look("guest-gems");
        Player.Click("BtnBuyGems");
        Player.See("GemSync/BtnGemRegister", Arrival.Patience);
        Look("guest-register-prompt");
        Player.Click("GemSync/BtnGemRegister");
        Player.AwaitLevel("FamilyAccounts", Arrival.Patience);
        Player.See("UIChildLogin/ChildItem_Ann", Arrival.Patience);
        Look("guest-to-family");

        KeepBeside("complaints.txt", Complaints);
        KeepBeside("misfits.txt", mMisfits);

        Assert.Empty(mMisfits);
        Assert.Empty(Complaints);
    }

    /// <summary>Plays a child's new zoo from the parent's screen, through its welcome, and gives its keeper a hair style.</summary>
    private string PlayAndDress(string child, string zooName, string hair)
    {
        Player.Click($"UIChildLogin/ChildItem_{child}");
        Player.Click("UIChildLogin/BtnPlay");
        Player.See("TxtNameEdit", Arrival.Patience);
        Look($"{child.ToLowerInvariant()}-welcome");
        Player.GoThroughWelcome(zooName);
        Player.WaitForZoo();
        Look($"{child.ToLowerInvariant()}-zoo");
        Player.DressUpFromProfile();
        Look($"{child.ToLowerInvariant()}-wardrobe");
        Player.Wear(hair);
        string worn = Player.WornMesh("Hair");
        Player.LeaveWardrobe("WQZoo");
        Player.WaitForZoo();
        return worn;
    }

    /// <summary>
    /// Every colour of the palette can be pressed as it stands, with no scrolling to find the last ones. Its dots keep the
    /// names of the hair's colours when they show the skin's.
    /// </summary>
    private void AllColoursInView()
    {
        string[] colours = ["3b2a1e", "6b4423", "d9822b", "f3d27a", "ee4f45", "ff7fae", "6b4fd8", "3a7bd5", "58bf4a"];
        foreach ((int width, int height) in EachSize())
        {
            Assert.All(colours, colour => Assert.True(Player.CanClick($"Palette/{colour}"), $"The colour {colour} is out of view at {width}x{height}."));
        }
    }

    /// <summary>At each size the keeper's rug stands whole between the kinds of things and the things to wear.</summary>
    private void RugBetweenThePanels()
    {
        foreach ((int width, int height) in EachSize())
        {
            Player.Wait(0.5f);
            float kinds = Player.ScreenEdges("UIWardrobe/Categories")[2], wares = Player.ScreenEdges("UIWardrobe/ItemsPanel")[0];
            float[] across = [.. Enumerable.Range(0, 16).Select(step => RugEdgeOnScreen(step * MathF.PI / 8))];
            Assert.True(
                across.Min() >= kinds && across.Max() <= wares,
                $"At {width}x{height} the rug spans {across.Min()} to {across.Max()} across the screen, beyond the room from {kinds} to {wares}.");
        }
    }

    private float RugEdgeOnScreen(float angle)
    {
        const float Radius = 1.2f;
        string point = FormattableString.Invariant($"{Radius * MathF.Cos(angle)};0.08;{Radius * MathF.Sin(angle)}");
        return PhotoRound.Numbers(Player.Get(GamePath.Of(nameof(Camera.Main.WorldToScreen)).Call(point)))[0];
    }

    /// <summary>Every kind of thing to wear stands whole in the wardrobe's column at each size, with no scrolling to find it.</summary>
    private void AllKindsInView()
    {
        string[] kinds = ["Hair", "Hat", "Torso", "Legs", "Feet", "Hand", "HandPropR", "Back", "Tail", "Face_Decal", "Eyes", "Mouth", "Skin", "Wing"];
        foreach ((int width, int height) in EachSize())
        {
            float[] column = Player.ScreenEdges("UIWardrobe/Categories");
            foreach (string kind in kinds)
            {
                float[] button = Player.ScreenEdges($"Categories/{kind}");
                Assert.True(
                    Player.CanClick($"Categories/{kind}") && button[1] >= column[1] && button[3] <= column[3],
                    $"At {width}x{height} the kind {kind} at [{string.Join(", ", button)}] is not whole in the column at [{string.Join(", ", column)}].");
            }
        }
    }

    /// <summary>The wardrobe's chosen ring shows, round the tile of the named text.</summary>
    private void MarkedAsChosen(string text)
    {
        Player.WaitUntil($"$Items/Chosen.{nameof(Panel)}.{nameof(Panel.Enabled)}", true);
        float[] ring = Player.ScreenEdges("Items/Chosen"), label = Player.ScreenEdges($"Items/{text}");
        Assert.True(
            ring[0] <= label[0] && ring[1] <= label[1] && ring[2] >= label[2] && ring[3] >= label[3],
            $"The chosen ring at [{string.Join(", ", ring)}] is not round {text} at [{string.Join(", ", label)}].");
    }

    /// <summary>
    /// Every ware of the keeper's looks can be turned on the stand-in keeper with both buttons, face paint too. The
    /// backpack is tried on with the trousers it goes with, and says so; the wellies are a model of their own and not
    /// the keeper's own boots.
    /// </summary>
    private void WaresTurnAndExplainThemselves()
    {
        foreach ((string tab, string ware) in new[] { ("Hats", "Sun Hat"), ("Hats", "Ranger Cap"), ("Looks", "Face Paint"), ("Looks", "Fox Tail"), ("Looks", "Binoculars"), ("Looks", "Explorer Backpack"), ("Clothes", "Wellies") })
        {
            Player.Click($"Tabs/{tab}");
            Player.Click($"Items/'{ware}'");
            Player.WaitUntil($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._TxtName)}.{nameof(UIStorePreview._TxtName.pText)}", ware, Arrival.Patience);
            Player.WaitUntil($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._PreviewCamTexture)}.{nameof(UIStorePreview._PreviewCamTexture.pVisible)}", true, Arrival.Patience);
            Assert.True(Player.CanClick("Preview/BtnTurnLeft") && Player.CanClick("Preview/BtnTurnRight"), $"The turning buttons cannot be pressed for {ware}.");
        }

        Player.AwaitWornModel("Feet", "avatar/KeeperWellyL", Arrival.Patience);
        // The face paint tried on before is off again.
        Assert.Equal("null", Player.Get($"$PfAvatarStore/Avatar/Head.{nameof(SkinnedRenderer)}.{nameof(SkinnedRenderer.Material)}.{nameof(Material.GetTexture)}(_Decal2)"));
        Assert.Equal("RS_DATA/avatar/KeeperWellyLIcon", Player.Get($"$Items/Wellies/Icon.{nameof(RawImage)}.{nameof(RawImage.Texture)}.{nameof(RawImage.Texture.Name)}"));
        Look("shop-wellies");

        Player.Click("Tabs/Looks");
        Player.Click("Items/'Explorer Backpack'");
        Player.WaitUntil($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._TxtNeeds)}.{nameof(UIStorePreview._TxtNeeds.pText)}", "Goes with Explorer Trousers, so the keeper tries them on too.", Arrival.Patience);
        Player.See("Preview/TxtNeeds");
        Player.AwaitWornModel("Legs", "avatar/KeeperTrousersBlue", Arrival.Patience);
        Player.AwaitWornModel("Back", "avatar/KeeperBackpack", Arrival.Patience);
        Look("shop-backpack");
        Player.Click("Items/'Fox Tail'");
        Player.WaitUntil($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._TxtName)}.{nameof(UIStorePreview._TxtName.pText)}", "Fox Tail", Arrival.Patience);
        Assert.False(Player.Sees("Preview/TxtNeeds"));

        Player.Click("Tabs/Hats");
        Player.Click("Items/'Sun Hat'");
        Player.WaitUntil($"$Preview.{nameof(UIStorePreview)}.{nameof(UIStorePreview._TxtName)}.{nameof(UIStorePreview._TxtName.pText)}", "Sun Hat", Arrival.Patience);
    }

    /// <summary>The registration stands whole on screen below the heading at each size.</summary>
    private void FormStandsWhole()
    {
        foreach ((int width, int height) in EachSize())
        {
            // The screen's rectangles count up from its foot.
            float[] form = Player.ScreenEdges("UIRegister/Window"), heading = Player.ScreenEdges("TxtHeading");
            Assert.True(
                form[1] >= 0 && form[3] <= heading[1],
                $"At {width}x{height} the form runs from {form[1]} up to {form[3]}, and the heading's foot is at {heading[1]}.");
        }
    }

    /// <summary>A text's size as drawn, once shrunk to fit its place.</summary>
    private float ShownSize(string text) => Player.Get<float>($"$UIChildLogin/{text}.Label.ShownFontSize");

    /// <summary>
    /// Looks at the screen as it stands at each of the window's sizes, ending at the first, noting every text that does
    /// not fit its place, and keeps a picture of each when asked to.
    /// </summary>
    private void Look(string name)
    {
        foreach ((int width, int height) in EachSize())
        {
            Keep(name, (width, height));
            mMisfits.AddRange(Player.Do("list").Split('\n').Where(line => line.EndsWith("DOES NOT FIT", StringComparison.Ordinal))
                .Select(line => $"{name} at {width}x{height}:{line}"));
        }
    }
}
