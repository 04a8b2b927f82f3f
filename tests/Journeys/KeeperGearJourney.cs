using System.Numerics;
using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>Gear from the lodge's shop on the keeper in the yard: a flight suit to glide in, trainers to run in.</summary>
public sealed class KeeperGearJourney : IDisposable
{
    private const string Keeper = "$PfAvatar.AvatarController";
    private const string Password = "open sesame";
    private const string PasswordDigest = "54ef36ec71201fdf9d1423fd26f97f6b";

    private readonly string mFolder = Directory.CreateTempSubdirectory("wq-gear-").FullName;
    private readonly Player mPlayer;

    public KeeperGearJourney()
    {
        File.WriteAllText(Path.Combine(mFolder, "settings.json"), $$"""{ "ConsolePasswordDigest": "{{PasswordDigest}}" }""");
        mPlayer = new Player(new PlayerOptions { DataFolder = mFolder, HasWindow = Shots != null });
        mPlayer.ArriveAsNewPlayer();
        mPlayer.OpenLodge();
        mPlayer.WaitForKeeper();
    }

    /// <summary>Where screenshots go when they are wanted, to look at the yard as it is played.</summary>
    private static string? Shots => Environment.GetEnvironmentVariable("KEEPER_SHOTS");

    public void Dispose()
    {
        mPlayer.Dispose();
        Directory.Delete(mFolder, recursive: true);
    }

    [Fact]
    public void InAFlightSuitTheKeeperSoarsFromTheWindGlidesDownLandsAndTakesTheSuitOff()
    {
        mPlayer.OpenTheShopWithCoins(300);
        mPlayer.BuyAndWear("Looks", "Sky Flight Suit");
        mPlayer.LeaveTheShop();
        Assert.True(mPlayer.Get<bool>($"{Keeper}.IsFlightSuitEquipped()"), "The keeper wears the suit it bought.");
        Assert.False(mPlayer.Sees("BtnSoar"), "Soar waits for a fall.");

        // The whirl of wind over the fan lifts the keeper high over the yard, where Soar is offered.
        mPlayer.OpenConsole(Password);
        mPlayer.CloseConsole();
        Vector3 wind = mPlayer.PositionOf("Updraft");
        mPlayer.TypeInConsole(FormattableString.Invariant($"TeleportAvatarPosition {wind.X},0,{wind.Z}"));
        mPlayer.See("BtnSoar", 15);
        mPlayer.Wait(2);
        Assert.True(mPlayer.KeeperPosition().Y > 8, $"The wind lifts the keeper high, to {mPlayer.KeeperPosition()}.");
        Shot("soar");
        mPlayer.Click("BtnSoar");
        mPlayer.WaitUntil("AvAvatar.pSubState", "GLIDING", 5);
        Assert.True(mPlayer.Get<bool>($"{Keeper}._FlightSuitWings.SceneObject.ActiveSelf"), "The suit's wings open.");
        Shot("glide");

        // The glide sinks to the lawn and lands, and the suit can be taken off for a while after.
        mPlayer.WaitUntil("AvAvatar.pSubState", "NORMAL", 30);
        Vector3 landed = mPlayer.KeeperPosition();
        Assert.True(Vector2.Distance(new Vector2(landed.X, landed.Z), new Vector2(wind.X, wind.Z)) > 3, $"The glide sails away from the wind, to {landed}.");
        mPlayer.See("BtnRemove", 5);
        Assert.False(mPlayer.Sees("BtnSoar"), "Soar is gone once the keeper has landed.");
        mPlayer.Wait(6);
        Shot("remove");
        mPlayer.Click("BtnRemove");
        mPlayer.SeeGone("BtnRemove");
        mPlayer.WaitUntil($"{Keeper}.IsFlightSuitEquipped()", false, 10);
        Assert.False(mPlayer.Get<bool>($"{Keeper}._FlightSuitWings.SceneObject.ActiveSelf"), "The wings fold away with the suit.");
    }

    [Fact]
    public void ZoomyTrainersFromTheShopMakeTheKeeperRunVisiblyFaster()
    {
        float before = DashFromTheSpot();
        mPlayer.LeaveLodge();
        mPlayer.OpenLodge();
        mPlayer.WaitForKeeper();
        mPlayer.OpenTheShopWithCoins(300);
        mPlayer.BuyAndWear("Clothes", "Zoomy Trainers");
        mPlayer.LeaveTheShop();

        float after = DashFromTheSpot();
        Shot("trainers");
        Assert.True(after > before * 1.4f, $"In the trainers the keeper ran {after}, against {before} before.");
    }

    [Fact]
    public void WithClicksChosenInTheSettingsTheKeysNoLongerWalkButJumpAndAClickStillWalks()
    {
        mPlayer.LeaveLodge();
        mPlayer.ChooseKeeperControls("BtnClicks");
        mPlayer.OpenLodge();
        mPlayer.WaitForKeeper();

        Vector3 start = mPlayer.KeeperPosition();
        mPlayer.Walk("W", 0.8f);
        Assert.True(Vector3.Distance(start, mPlayer.KeeperPosition()) < 0.2f, $"The arrows walked the keeper to {mPlayer.KeeperPosition()}.");
        mPlayer.Jump();
        mPlayer.WaitUntil("AvAvatar.pState", "FALLING", 2);
        mPlayer.WaitUntil("AvAvatar.pState", "IDLE", 4);

        mPlayer.ClickGround(start.X + 1, start.Z + 4);
        mPlayer.WaitForKeeperNear(new Vector3(start.X + 1, 0, start.Z + 4), 0.8f);
    }

    /// <summary>How far the keeper runs in a moment from its spot, where it comes into the yard facing the cottage.</summary>
    private float DashFromTheSpot()
    {
        Vector3 start = mPlayer.KeeperPosition();
        mPlayer.Walk("W", 0.6f);
        mPlayer.WaitUntil("AvAvatar.pState", "IDLE", 3);
        return Vector3.Distance(start, mPlayer.KeeperPosition());
    }

    private void Shot(string name)
    {
        if (Shots is { } folder)
        {
            mPlayer.Do($"shot {Path.Combine(folder, name + ".png")}");
        }
    }
}
