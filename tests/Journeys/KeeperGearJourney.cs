using System.Numerics;
using WildQuarters.Driver;
using ZUVoriv.Avatar;
using ZUVoriv.Pet;
using ZUVoriv.UI;

namespace WildQuarters.Journeys;

/// <summary>
/// Gear from the lodge's shop on the keeper in the yard: a flight suit to glide in, trainers to run in. It plays in a
/// window, which loads the patterns that the gear lays over the keeper.
/// </summary>
public sealed class KeeperGearJourney() : LodgeKeeperJourney(drawn: true)
{
    private const string Keeper = KeeperGear.Controller;

    [Fact]
    public void InAFlightSuitTheKeeperSoarsFromTheWindGlidesDownLandsAndTakesTheSuitOff()
    {
        Player.OpenTheShopWithCoins(300);
        Player.BuyAndWear("Looks", "Sky Flight Suit");
        Player.LeaveTheShop();
        Assert.True(Player.WearsFlightSuit(), "The keeper wears the suit it bought.");
        Assert.True(Vector3.Distance(Player.KeeperPosition(), Player.PositionOf("ShopSpot")) < 2, $"The keeper came out of the shop at {Player.KeeperPosition()}, far from it.");
        Shot("out-of-the-shop");
        Assert.False(Player.Sees("BtnSoar"), "Soar waits for a fall.");
        Assert.Contains(Player.Get($"{Keeper}.{nameof(AvatarController.mStoreFlightSuit)}.{nameof(AvatarController.mStoreFlightSuit.ItemID)}"), new[] { "24001", "24002" });

        // The whirl of wind over the fan lifts the keeper high over the yard, where Soar is offered.
        Player.OpenConsole(Password);
        Player.CloseConsole();
        Vector3 wind = Player.PositionOf("Updraft");
        Player.TypeInConsole(FormattableString.Invariant($"TeleportAvatarPosition {wind.X},0,{wind.Z}"));
        Player.See("BtnSoar", 15);
        Player.WaitForKeeperAbove(8, 10);
        Shot("soar");
        Player.Click("BtnSoar");
        Player.AwaitKeeperSubState("GLIDING", 5);
        Assert.True(Player.Get<bool>($"{Keeper}.{nameof(AvatarController._FlightSuitWings)}.{nameof(AvatarController._FlightSuitWings.SceneObject)}.{nameof(AvatarController._FlightSuitWings.SceneObject.ActiveSelf)}"), "The suit's wings open.");
        Shot("glide");

        // The glide sinks to the lawn and lands, and the suit can be taken off for a while after.
        Player.AwaitKeeperSubState("NORMAL", 30);
        Vector3 landed = Player.KeeperPosition();
        Assert.True(Vector2.Distance(new Vector2(landed.X, landed.Z), new Vector2(wind.X, wind.Z)) > 3, $"The glide sails away from the wind, to {landed}.");
        Player.See("BtnRemove", 5);
        Assert.False(Player.Sees("BtnSoar"), "Soar is gone once the keeper has landed.");
        Assert.False(Player.Get<bool>($"{Keeper}.{nameof(AvatarController._FlightSuitWings)}.{nameof(AvatarController._FlightSuitWings.SceneObject)}.{nameof(AvatarController._FlightSuitWings.SceneObject.ActiveSelf)}"), "The wings stay open on the ground.");

        // Long after the landing the suit can still be taken off.
        Player.Wait(40);
        Shot("remove");
        Player.Click("BtnRemove");
        Player.SeeGone("BtnRemove");
        Player.AwaitFlightSuit(false, 10);
        Player.Wait(1);
        Shot("removed");
        Assert.False(Player.Get<bool>($"{Keeper}.{nameof(AvatarController._FlightSuitWings)}.{nameof(AvatarController._FlightSuitWings.SceneObject)}.{nameof(AvatarController._FlightSuitWings.SceneObject.ActiveSelf)}"), "The wings fold away with the suit.");
    }

    [Fact]
    public void ASuitTakenOffLeavesTheKeepersOwnHandsWithNoneOfItsPattern()
    {
        Player.OpenTheShopWithCoins(300);
        Player.BuyAndWear("Looks", "Sky Flight Suit");
        Player.LeaveTheShop();
        string[] hands = ["HandL", "HandR"];
        Array.ForEach(hands, hand => Player.WaitUntil(Pattern(hand), "RS_DATA/avatar/KeeperWingSuit (Texture)", 10));

        Player.Click("BtnRemove");
        Player.AwaitFlightSuit(false, 10);
        Player.Wait(1);
        Shot("hands-after-the-suit");
        Assert.All(hands, hand => Assert.Equal("null", Player.Get(Pattern(hand))));
        Assert.All(hands, hand => Assert.Equal(Player.Get(Skin("Head")), Player.Get(Skin(hand))));

        static string Pattern(string part) => $"$PfAvatar/{part}.SkinnedRenderer.Material.Textures[_DetailTex]";
        static string Skin(string part) => $"$PfAvatar/{part}.SkinnedRenderer.Material.Colors[_SkinColor]";
    }

    /// <summary>
    /// Rising air lifts a rider on the owl's back, where one jump takes off and Soar leaps off into a glide in the suit
    /// the shop sells: the glide lands with its wings folded, and the suit can be taken off.
    /// </summary>
    [Fact]
    public void RisingAirLiftsARiderWhoMayTakeOffOrSoarOffTheOwlsBack()
    {
        Player.GrowThePet(2);
        Player.PressRide(mounted: true);
        Player.OpenConsole(Password);
        Player.CloseConsole();
        Vector3 wind = Player.PositionOf("Updraft");
        Player.TypeInConsole(FormattableString.Invariant($"TeleportAvatarPosition {wind.X},0,{wind.Z}"));
        Player.WaitUntil(RideHint, "Jump to take off.", 15);
        Player.See("BtnSoar", 10);
        Player.WaitForKeeperAbove(4, 10);
        Assert.True(Player.IsRiding());
        Shot("rising-air");

        Player.Click("BtnSoar");
        Player.AwaitKeeperSubState("GLIDING", 5);
        Assert.False(Player.IsRiding(), "Soar left the rider on the owl's back.");
        Player.AwaitKeeperSubState("NORMAL", 30);
        Assert.False(Player.Get<bool>($"{Keeper}.{nameof(AvatarController._FlightSuitWings)}.{nameof(AvatarController._FlightSuitWings.SceneObject)}.{nameof(AvatarController._FlightSuitWings.SceneObject.ActiveSelf)}"), "The wings stay open on the ground.");
        Assert.False(Player.Sees("BtnSoar"), "Soar is offered on the ground.");
        Player.See("BtnRemove", 5);
        Shot("soared-off");
    }

    private const string RideHint = $"$RideHint/TxtRideHint.{nameof(UIWidget)}.{nameof(UIWidget.pText)}";

    [Fact]
    public void TheWardrobePutsTheFlightSuitOnAndTakesItOffWhole()
    {
        Player.OpenTheShopWithCoins(300);
        Player.BuyAndWear("Looks", "Sky Flight Suit");
        Player.LeaveTheShop();
        Player.OpenWardrobeFromLodge();
        Player.ChooseKind("Wing");
        AssertHands("KeeperWingSuitL.Mesh", "KeeperWingSuitR.Mesh", "The bought suit is on both hands in the wardrobe.");

        // Under the wings, "No wings" takes the suit off both hands, and the suit goes back on both, wings or not.
        Player.Wear("No wings");
        AssertHands("KeeperHandL.Mesh", "KeeperHandR.Mesh", "No wings leaves the keeper's own hands.");
        Player.Wear("Butterfly wings");
        Player.Wear("Sky Flight Suit");
        AssertHands("KeeperWingSuitL.Mesh", "KeeperWingSuitR.Mesh", "The suit chosen in the wardrobe dresses both hands.");
        Player.SeeGone($"{Wardrobe.Keeper}/Wing/KeeperWingsButterfly");
        Shot("wardrobe-suit");
        Player.LeaveWardrobe("Lodge");
        Player.WaitForKeeper();
        Assert.True(Player.WearsFlightSuit(), "The keeper wears the suit chosen in the wardrobe.");

        Player.OpenWardrobeFromLodge();
        Player.ChooseKind("Wing");
        Player.Wear("Butterfly wings");
        AssertHands("KeeperHandL.Mesh", "KeeperHandR.Mesh", "Wings on the back take the suit off the hands.");
        Player.LeaveWardrobe("Lodge");
        Player.WaitForKeeper();
        Assert.False(Player.WearsFlightSuit(), "The suit stays off after the wardrobe.");
    }

    private void AssertHands(string left, string right, string why)
    {
        Player.Wait(0.3f);
        Assert.True(Player.WornMesh("HandL") == left && Player.WornMesh("HandR") == right,
            $"{why} The hands wear {Player.WornMesh("HandL")} and {Player.WornMesh("HandR")}.");
    }

    [Fact]
    public void ZoomyTrainersFromTheShopMakeTheKeeperRunVisiblyFaster()
    {
        const string TopSpeed = $"$PfAvatar.{nameof(AvatarController)}.{nameof(AvatarController.mCurrentStateData)}.{nameof(AvatarController.mCurrentStateData._MaxForwardSpeed)}";
        float slow = Player.Get<float>(TopSpeed);
        float lawnward = Player.Get<float>("$PfAvatar.Transform.LocalEulerAngles.Y");
        Player.OpenConsole(Password);
        Player.CloseConsole();
        float before = RunDownTheOpenLawn(lawnward);
        Player.LeaveLodge();
        Player.OpenLodge();
        Player.WaitForKeeper();
        Player.OpenTheShopWithCoins(300);
        Player.BuyAndWear("Clothes", "Zoomy Trainers");
        Player.LeaveTheShop();

        float after = RunDownTheOpenLawn(lawnward);
        Shot("trainers");
        Assert.Equal(slow * 1.6f, Player.Get<float>(TopSpeed), 2);
        Assert.True(before > slow * 0.8f, $"In its own shoes the keeper ran {before} a second, against a top speed of {slow}.");
        Assert.True(after > before * 1.4f, $"In the trainers the keeper ran {after} a second, against {before} before.");
    }

    [Fact]
    public void WithClicksChosenInTheSettingsTheKeysNoLongerWalkButJumpAndAClickStillWalks()
    {
        Player.LeaveLodge();
        Player.ChooseKeeperControls("BtnClicks");
        Player.OpenLodge();
        Player.WaitForKeeper();

        Vector3 start = Player.KeeperPosition();
        Player.Walk("W", 0.8f);
        Assert.True(Vector3.Distance(start, Player.KeeperPosition()) < 0.2f, $"The arrows walked the keeper to {Player.KeeperPosition()}.");
        Player.Jump();
        Player.AwaitKeeperState("FALLING", 2);
        Player.AwaitKeeperState("IDLE", 4);

        Player.ClickGround(start.X - 1, start.Z + 2.5f);
        Player.WaitForKeeperNear(new Vector3(start.X - 1, 0, start.Z + 2.5f), 0.8f);
    }

    /// <summary>
    /// How fast the keeper runs towards the cottage, as it faces when it comes into the yard, along the open lawn west of
    /// its spot: from between the crate and the log, and clear of the fish bucket, the signpost and the path's first
    /// stone, which a run from wherever the keeper happened to come in could meet.
    /// </summary>
    /// <summary>From one spot and facing one way, whichever way the keeper came out of the shop facing.</summary>
    private float RunDownTheOpenLawn(float facing)
    {
        Player.TypeInConsole("TeleportAvatarPosition -3.8,0,-5.8");
        Player.AwaitKeeperState("IDLE", 3);
        Player.Do(FormattableString.Invariant($"set $PfAvatar.Transform.LocalEulerAngles 0;{facing};0"));
        float speed = Player.RunningSpeed("W", 0.8f);
        Player.AwaitKeeperState("IDLE", 3);
        return speed;
    }
}
