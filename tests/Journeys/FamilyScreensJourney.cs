using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>
/// A new player's wardrobe, the keeper then dressed in the lodge, a hat and a lamp from the shop, and a family's accounts
/// made for two children who each play a zoo and dress a keeper of their own, screen by screen. Each screen is looked at
/// in the window's three sizes for text that does not fit; with FAMILY_SHOTS set to a folder, each is kept there too.
/// </summary>
public sealed class FamilyScreensJourney : IDisposable
{
    private const string Frame = "UILoginRegisterCommon.pInstance";

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (1920, 1080)];

    private readonly string mFolder = Directory.CreateTempSubdirectory("wq-family-screens-").FullName;
    private readonly Player mPlayer;

    /// <summary>The game's warnings and errors.</summary>
    private readonly List<string> mComplaints = [];

    /// <summary>Texts that overflow their place, with the screen and size they were seen at.</summary>
    private readonly List<string> mMisfits = [];

    public FamilyScreensJourney() => mPlayer = new Player(new PlayerOptions { DataFolder = mFolder, HasWindow = true, Echo = Note });

    private static string? Shots => Environment.GetEnvironmentVariable("FAMILY_SHOTS") is { Length: > 0 } folder ? folder : null;

    public void Dispose()
    {
        mPlayer.Dispose();
        Directory.Delete(mFolder, recursive: true);
    }

    [Fact]
    public void AFamilyDressesItsKeepersAndShopsOnEveryScreen()
    {
        mPlayer.ArriveAsNewPlayer("Sunny");

        // The wardrobe as a new player first meets it: each kind of thing, the colours, eyes and skin.
        mPlayer.DressUpFromProfile();
        Look("wardrobe");
        mPlayer.Wear("Spiky hair");
        mPlayer.Click("UIWardrobe/BtnHairColor");
        mPlayer.Click("Palette/ee4f45");
        Look("wardrobe-hair");
        AllColoursInView();
        // Each kind in turn; taking a thing off is shown as no thing at all, not as a picture of one.
        Dictionary<string, string> none = new() { ["Hat"] = "No hat", ["HandPropR"] = "Nothing", ["Back"] = "No backpack", ["Tail"] = "No tail", ["Wing"] = "No wings" };
        foreach (string kind in new[] { "Hat", "Torso", "Legs", "Feet", "Hand", "HandPropR", "Back", "Tail", "Face_Decal", "Mouth", "Wing" })
        {
            mPlayer.ChooseKind(kind);
            Look($"wardrobe-{kind.ToLowerInvariant()}");
            if (none.TryGetValue(kind, out string? nothing))
            {
                Assert.Equal(nothing, mPlayer.TextOf("Items/IconNo/Text"));
            }
        }

        mPlayer.ChooseKind("Torso");
        mPlayer.Wear("Hoodie");
        mPlayer.ChooseKind("Eyes");
        mPlayer.Click("UIWardrobe/BtnEyeColor");
        mPlayer.Click("Palette/3a7bd5");
        Look("wardrobe-eyes");
        mPlayer.ChooseKind("Skin");
        mPlayer.Click("UIWardrobe/BtnSkinColor");
        AllColoursInView();
        mPlayer.Click("Palette/6b4fd8");
        Look("wardrobe-skin");
        string hair = mPlayer.WornMesh("Hair");
        mPlayer.LeaveWardrobe("WQZoo");
        mPlayer.WaitForZoo();

        // The keeper comes into the lodge as it was dressed.
        mPlayer.WelcomeThePet("Pip");
        mPlayer.WaitForKeeper();
        Look("lodge-dressed");

        // The shop: a hat for the keeper and a lamp for the den.
        mPlayer.WalkToTheShop();
        mPlayer.AwaitLevel("StoreScene", Arrival.Patience);
        mPlayer.See("Items/'Sun Hat'", Arrival.Patience);
        mPlayer.AwaitPurse(Arrival.Patience);
        Look("shop");
        mPlayer.Click("Tabs/Hats");
        mPlayer.Click("Items/'Sun Hat'");
        Look("shop-hat");
        mPlayer.Click("Preview/BtnBuy");
        Look("shop-buy");
        mPlayer.Click("BuyPopup/BtnBuy");
        mPlayer.See("SyncPopup/BtnContinue", Arrival.Patience);
        Look("shop-bought");
        mPlayer.Click("SyncPopup/BtnContinue");
        mPlayer.Click("Tabs/Furniture");
        mPlayer.Click("Items/Lamp");
        Look("shop-lamp");

        // The den's furniture is shown by pictures of its own pieces.
        foreach ((string item, string picture) in new[] { ("Lamp", "RS_DATA/denfurniture/DenLampIcon"), ("Armchair", "RS_DATA/denfurniture/DenChairIcon") })
        {
            Assert.Equal(picture, mPlayer.Get($"$Items/{item}/Icon.RawImage.Texture.Name"));
        }

        mPlayer.Click("Preview/BtnBuy");
        mPlayer.Click("BuyPopup/BtnBuy");
        mPlayer.See("SyncPopup/BtnContinue", Arrival.Patience);
        mPlayer.Click("SyncPopup/BtnContinue");
        mPlayer.LeaveTheShop();
        Look("lodge-hat");
        mPlayer.LeaveLodge();

        // The account page asks a guest to register; family accounts begin with the registration.
        mPlayer.Click("BtnProfile");
        mPlayer.Click("TabSettings");
        mPlayer.Click("TabAccount");
        Look("account");
        mPlayer.Click("BtnFamily");
        mPlayer.AwaitLevel("FamilyAccounts", Arrival.Patience);
        mPlayer.See("UIRegister/TxtEmail", Arrival.Patience);
        Look("register");
        float[] tab = mPlayer.ScreenEdges("BtnRegisterTab"), form = mPlayer.ScreenEdges("UIRegister/Window");
        Assert.True(tab[2] <= form[0], $"The Register tab, to {tab[2]}, runs under the form from {form[0]}.");

        mPlayer.Click("UIRegister/TxtEmail");
        mPlayer.Type("ann@example.com");
        mPlayer.Click("UIRegister/TxtPassword");
        mPlayer.Type("secret1");
        mPlayer.Click("UIRegister/TxtPlayerFirstName");
        mPlayer.Type("Ann");
        mPlayer.Click("UIRegister/Year/Display");
        Look("register-year");
        mPlayer.Click("UIRegister/Year/Display");
        mPlayer.ChooseDate("UIRegister", 2019, "May", 12);
        mPlayer.Click("UIRegister/BtnAgree");
        Look("register-filled");

        // A guest's registration shows one row more, to bring the guest's zoo along; it still stands whole.
        mPlayer.Do("set $UIRegister/BtnSync.UIToggleButton.pVisible true");
        FormStandsWhole();
        mPlayer.Do("set $UIRegister/BtnSync.UIToggleButton.pVisible false");
        mPlayer.Click("UIRegister/BtnRegister");
        mPlayer.See("UIChildLogin/ChildItem_Ann", Arrival.Patience);
        Look("children");
        Assert.Equal(ShownSize("BtnPlay/Text"), ShownSize("BtnAddChild/Text"));

        mPlayer.Click("UIChildLogin/BtnAddChild");
        Look("add-child");
        mPlayer.ChooseDate("UIAddChild", 2020, "March", 3);
        mPlayer.Click("UIAddChild/BtnBoy");
        mPlayer.Click("UIAddChild/TxtChildName");
        mPlayer.Key("Ctrl+A");
        mPlayer.Type("Ben");
        Look("add-child-filled");
        mPlayer.Click("UIAddChild/BtnAddPlayer");
        mPlayer.WaitUntil($"{Frame}._UIChildLogin.pVisible", true, Arrival.Patience);
        mPlayer.See("UIChildLogin/ChildItem_Ben");
        Look("two-children");

        // Each child plays a zoo of their own and dresses a keeper of their own.
        string annHair = PlayAndDress("Ann", "Annie", "Top bun");
        mPlayer.OpenFamilyAccounts();
        mPlayer.See("UIChildLogin/ChildItem_Ben", Arrival.Patience);
        Look("children-again");
        string benHair = PlayAndDress("Ben", "Benny", "Curly hair");
        Assert.NotEqual(annHair, benHair);
        Assert.NotEqual(hair, annHair);

        // Back to the parent's screen, where both children wait.
        mPlayer.OpenFamilyAccounts();
        mPlayer.See("UIChildLogin/ChildItem_Ann", Arrival.Patience);
        Look("children-last");

        // A guest who would buy gems is asked to register first, and that leads back to the registration.
        mPlayer.Click("UIChildLogin/BtnClose");
        mPlayer.Click("BtnLoginAsGuest");
        mPlayer.AcceptAgreement();
        mPlayer.AcceptAgreement();
        mPlayer.GoThroughWelcome("Gigi");
        mPlayer.WaitForZoo();
        // The guest's lodge brings an owlet of its own to name, not the pet of the player before.
        mPlayer.WelcomeThePet("Dot");
        mPlayer.WaitForKeeper();
        mPlayer.WalkToTheShop();
        mPlayer.AwaitLevel("StoreScene", Arrival.Patience);
        mPlayer.AwaitPurse(Arrival.Patience);
        mPlayer.Click("Store/Gems");
        mPlayer.Click("Products/Pile*");
        Look("guest-gems");
        mPlayer.Click("BtnBuyGems");
        mPlayer.See("GemSync/BtnGemRegister", Arrival.Patience);
        Look("guest-register-prompt");
        mPlayer.Click("GemSync/BtnGemRegister");
        mPlayer.AwaitLevel("FamilyAccounts", Arrival.Patience);
        mPlayer.See("UIChildLogin/ChildItem_Ann", Arrival.Patience);
        Look("guest-to-family");

        if (Shots is { } folder)
        {
            File.WriteAllLines(Path.Combine(folder, "complaints.txt"), mComplaints);
            File.WriteAllLines(Path.Combine(folder, "misfits.txt"), mMisfits);
        }

        Assert.Empty(mMisfits);
        Assert.Empty(mComplaints);
    }

    /// <summary>Plays a child's new zoo from the parent's screen, through its welcome, and gives its keeper a hair style.</summary>
    private string PlayAndDress(string child, string zooName, string hair)
    {
        mPlayer.Click($"UIChildLogin/ChildItem_{child}");
        mPlayer.Click("UIChildLogin/BtnPlay");
        mPlayer.AcceptAgreement();
        mPlayer.See("TxtNameEdit", Arrival.Patience);
        Look($"{child.ToLowerInvariant()}-welcome");
        mPlayer.GoThroughWelcome(zooName);
        mPlayer.WaitForZoo();
        Look($"{child.ToLowerInvariant()}-zoo");
        mPlayer.DressUpFromProfile();
        Look($"{child.ToLowerInvariant()}-wardrobe");
        mPlayer.Wear(hair);
        string worn = mPlayer.WornMesh("Hair");
        mPlayer.LeaveWardrobe("WQZoo");
        mPlayer.WaitForZoo();
        return worn;
    }

    /// <summary>
    /// Every colour of the palette can be pressed as it stands, with no scrolling to find the last ones. Its dots keep the
    /// names of the hair's colours when they show the skin's.
    /// </summary>
    private void AllColoursInView()
    {
        string[] colours = ["3b2a1e", "6b4423", "d9822b", "f3d27a", "ee4f45", "ff7fae", "6b4fd8", "3a7bd5", "58bf4a"];
        foreach ((int width, int height) in Sizes.Skip(1).Append(Sizes[0]))
        {
            mPlayer.Do($"size {width} {height}");
            Assert.All(colours, colour => Assert.True(mPlayer.CanClick($"Palette/{colour}"), $"The colour {colour} is out of view at {width}x{height}."));
        }
    }

    /// <summary>The registration stands whole on screen below the heading at each size.</summary>
    private void FormStandsWhole()
    {
        foreach ((int width, int height) in Sizes.Skip(1).Append(Sizes[0]))
        {
            mPlayer.Do($"size {width} {height}");
            // The screen's rectangles count up from its foot.
            float[] form = mPlayer.ScreenEdges("UIRegister/Window"), heading = mPlayer.ScreenEdges("TxtHeading");
            Assert.True(
                form[1] >= 0 && form[3] <= heading[1],
                $"At {width}x{height} the form runs from {form[1]} up to {form[3]}, and the heading's foot is at {heading[1]}.");
        }
    }

    /// <summary>A text's size as drawn, once shrunk to fit its place.</summary>
    private float ShownSize(string text) => mPlayer.Get<float>($"$UIChildLogin/{text}.Label.ShownFontSize");

    private void Note(string line)
    {
        if (line.StartsWith("Warning:", StringComparison.Ordinal) || line.StartsWith("Error:", StringComparison.Ordinal) || line.StartsWith("Exception:", StringComparison.Ordinal))
        {
            lock (mComplaints)
            {
                mComplaints.Add(line);
            }
        }
    }

    /// <summary>
    /// Looks at the screen as it stands at each of the window's sizes, ending at the first, noting every text that does
    /// not fit its place, and keeps a picture of each when asked to.
    /// </summary>
    private void Look(string name)
    {
        foreach ((int width, int height) in Sizes.Skip(1).Append(Sizes[0]))
        {
            mPlayer.Do($"size {width} {height}");
            if (Shots is { } folder)
            {
                Directory.CreateDirectory(folder);
                mPlayer.Do($"shot {Path.Combine(folder, $"{name}-{width}x{height}.png")}");
            }

            mMisfits.AddRange(mPlayer.Do("list").Split('\n').Where(line => line.EndsWith("DOES NOT FIT", StringComparison.Ordinal))
                .Select(line => $"{name} at {width}x{height}:{line}"));
        }
    }
}
