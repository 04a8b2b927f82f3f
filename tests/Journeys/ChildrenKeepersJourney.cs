using WildQuarters.Driver;
using WildQuarters.Engine;
using ZUVoriv.Avatar;

namespace WildQuarters.Journeys;

/// <summary>
/// Two children of one family share a computer with its guest: each dresses a keeper and chooses how to walk it, the
/// game is started again between them, and each finds the keeper and the way of walking they chose, in the lodge, the
/// wardrobe and the shop, whoever played last.
/// </summary>
public sealed class ChildrenKeepersJourney : IDisposable
{
    private const float Patience = 90;

    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = Shots != null });

    /// <summary>With KEEPERS_SHOTS set to a folder, each child's keeper in the lodge, the shop and the wardrobe is kept there at three sizes.</summary>
    private static string? Shots => Environment.GetEnvironmentVariable("KEEPERS_SHOTS");

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void EachChildFindsItsOwnLookAndWayOfWalkingAfterARestart()
    {
        // The computer's own player, a guest, dresses first and walks by the keys.
        mPlayer.ArriveAsNewPlayer("Sunny");
        mPlayer.WelcomeThePet("Pip");
        mPlayer.LeaveLodge();
        Dress("Spiky hair");
        mPlayer.ChooseKeeperControls("BtnKeys");

        mPlayer.OpenFamilyAccounts();
        mPlayer.RegisterFamily("ann@example.com", "secret1", "Ann", 2019, "May", 12);
        mPlayer.See("UIChildLogin/ChildItem_Ann", Patience);
        Play("Annie");
        mPlayer.WelcomeThePet("Hoot");
        mPlayer.LeaveLodge();
        Dress("Top bun");
        mPlayer.ChooseKeeperControls("BtnClicks");

        // Ben never chooses a way of walking: he walks with both, whatever his sister and the guest chose. His keeper is a
        // boy's, as his family chose, after a restart too, before and after he dresses it.
        mPlayer.OpenFamilyAccounts();
        mPlayer.See("UIChildLogin/ChildItem_Ann", Patience);
        AddBoy("Ben", 2020, "March", 3);
        mPlayer.Click("UIChildLogin/ChildItem_Ben");
        Play("Benny");
        mPlayer.WelcomeThePet("Tuft");
        mPlayer.LeaveLodge();
        SeesOwnKeeper("Ben", "KeeperHairShort", "BtnBoth");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        SeesOwnKeeper("Ben after a restart", "KeeperHairShort", "BtnBoth");
        Dress("Curly hair");
        SeesOwnKeeper("Ben dressed", "KeeperHairCurly", "BtnBoth");

        mPlayer.OpenFamilyAccounts();
        mPlayer.Click("UIChildLogin/ChildItem_Ann");
        Play(name: null);
        SeesOwnKeeper("Ann after her brother", "KeeperHairBun", "BtnClicks");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        SeesOwnKeeper("Ann after a restart", "KeeperHairBun", "BtnClicks");

        mPlayer.OpenFamilyAccounts();
        mPlayer.Click("UIChildLogin/ChildItem_Ben");
        Play(name: null);
        SeesOwnKeeper("Ben after his sister", "KeeperHairCurly", "BtnBoth");
    }

    /// <summary>Gives the keeper a hair style in the wardrobe, opened by the profile's "Dress up", and goes back to the zoo.</summary>
    private void Dress(string hair)
    {
        mPlayer.DressUpFromProfile();
        mPlayer.ChooseKind("Hair");
        mPlayer.Wear(hair);
        mPlayer.LeaveWardrobe("WQZoo");
        mPlayer.WaitForZoo();
    }

    /// <summary>
    /// The keeper in the lodge, the one in the shop's preview and the one in the wardrobe wear the child's hair, and the
    /// Keeper page shows the way that walks the lodge's keeper.
    /// </summary>
    private void SeesOwnKeeper(string who, string hair, string controls)
    {
        mPlayer.OpenLodge();
        mPlayer.WaitForKeeper();
        Shot(who, "lodge");
        Assert.True(LodgeKeeperHair().StartsWith(hair, StringComparison.Ordinal), $"{who}: the lodge's keeper wears {LodgeKeeperHair()}.");
        string walks = mPlayer.Get($"{KeeperGear.Controller}.{nameof(AvatarController._ControlMode)}");

        mPlayer.EnterTheShop();
        mPlayer.Click("Tabs/Hats");
        mPlayer.Click("Items/'Sun Hat'");
        mPlayer.WaitUntil("$PfAvatarStore.ActiveInHierarchy", true, Patience);
        string shown = mPlayer.Get("$PfAvatarStore/Avatar/Hair.SkinnedRenderer.Mesh.Name");
        Shot(who, "shop");
        Assert.True(shown.StartsWith(hair, StringComparison.Ordinal), $"{who}: the shop's keeper wears {shown}.");
        mPlayer.LeaveTheShop();

        mPlayer.OpenWardrobeFromLodge();
        Shot(who, "wardrobe");
        Assert.True(mPlayer.WornMesh("Hair").StartsWith(hair, StringComparison.Ordinal), $"{who}: the wardrobe's keeper wears {mPlayer.WornMesh("Hair")}.");
        mPlayer.LeaveWardrobe("Lodge");
        mPlayer.LeaveLodge();

        mPlayer.Click("BtnProfile");
        mPlayer.Click("TabSettings");
        mPlayer.Click("TabControls");
        mPlayer.See($"ControlsPage/{controls}");
        Assert.True(mPlayer.Get<bool>($"$ControlsPage/{controls}.UIToggleButton.pChecked"), $"{who}: the Keeper page does not show {controls}.");
        string expected = controls switch { "BtnKeys" => "KEYBOARD", "BtnClicks" => "MOUSE", _ => "BOTH" };
        Assert.True(walks == expected, $"{who}: the page shows {controls} and the keeper walks by {walks}.");
        mPlayer.Key("Escape");
        mPlayer.WaitForZoo();
    }

    private void Shot(string who, string place)
    {
        if (Shots is not { } folder)
        {
            return;
        }

        string name = $"{who.Replace(' ', '-')}-{place}";
        foreach ((int width, int height) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
        {
            mPlayer.Do($"size {width} {height}");
            mPlayer.Wait(0.5f);
            mPlayer.Do($"shot {Path.Combine(folder, $"{name}-{width}x{height}.png")}");
        }

        mPlayer.Do("size 1280 720");
        mPlayer.Wait(0.5f);
    }

    private string LodgeKeeperHair() => mPlayer.Get("$PfAvatar/Avatar/Hair.SkinnedRenderer.Mesh.Name");

    private void Play(string? name)
    {
        mPlayer.Click("UIChildLogin/BtnPlay");
        if (name != null)
        {
            mPlayer.See("TxtNameEdit", Patience);
            mPlayer.GoThroughWelcome(name);
        }

        mPlayer.WaitForZoo();
    }

    private void AddBoy(string name, int year, string month, int day)
    {
        mPlayer.Click("UIChildLogin/BtnAddChild");
        mPlayer.ChooseDate("UIAddChild", year, month, day);
        mPlayer.Click("UIAddChild/BtnBoy");
        mPlayer.Click("UIAddChild/TxtChildName");
        mPlayer.Type(name);
        mPlayer.Click("UIAddChild/BtnAddPlayer");
        mPlayer.See($"UIChildLogin/ChildItem_{name}", Patience);
    }
}
