using System.Numerics;
using WildQuarters.Driver;
using WildQuarters.Engine;
using WildQuarters.Engine.Animation;
using WildQuarters.Engine.Rendering;
using WQZoo.Lodge;
using ZUVoriv.Avatar;

namespace WildQuarters.Journeys;

/// <summary>The keeper in the lodge's yard, played by keys, clicks and drags.</summary>
public sealed class KeeperYardJourney : LodgeKeeperJourney
{
    [Fact]
    public void TheKeeperComesInAtItsSpotWalksJumpsAndGoesWhereItIsClicked()
    {
        Shot("enter");
        Vector3 start = Player.KeeperPosition(), spot = Player.PositionOf("KeeperSpot");
        Assert.True(Vector3.Distance(start, spot) < 1.6f, $"The keeper starts by its spot, at {start}.");

        // A click on the ground ahead, clear of the toys on the lawn and of the stone where the path starts, walks the
        // keeper there.
        var lawn = new Vector3(spot.X - 1.2f, 0, spot.Z + 2);
        Player.ClickGround(lawn.X, lawn.Z);
        Player.WaitForKeeperNear(lawn, 0.8f);

        // The camera swings round behind the keeper as it arrives; S walks it back towards wherever the camera then is.
        Player.Wait(1);
        Vector3 before = Player.KeeperPosition();
        Vector2 ahead = Player.CameraHeading();
        Player.Walk("S", 1);
        Vector3 after = Player.KeeperPosition();
        float back = -Vector2.Dot(new Vector2(after.X - before.X, after.Z - before.Z), ahead);
        Assert.True(back > 1, $"S walks the keeper back from {before}, facing {ahead}, to {after}.");
        Player.Jump();
        Player.AwaitKeeperState("FALLING", 2);
        Player.AwaitKeeperState("IDLE", 4);

        // A signpost out of reach is walked to and used: its ride takes the keeper down the lane to the far post.
        Player.Orbit(-360);
        Player.Walk("A", 0.6f);
        Player.Click("Signpost");
        Player.WaitForKeeperNear(Player.PositionOf("FarPost"), 2, seconds: 30);
        Shot("ride");

        // The stepping stones are a path: the keeper follows it from stone to stone, though the keys are read too. The ride
        // may leave the camera as it was turned, or set it behind the keeper again, so it is turned until the first stone
        // shows, as a child would.
        Player.ClickLookingRound("PathStart");
        Player.WaitForKeeperNear(Player.PositionOf("PathStones/Stone5"), 1, seconds: 30);
        Shot("stones");
    }

    [Fact]
    public void ADragOrbitsTheCameraTheWheelZoomsItAndAWallPullsItIn()
    {
        float yaw = Player.CameraOrbit().X;
        Vector3 spot = Player.KeeperPosition();
        Player.Orbit(300);
        Assert.True(Vector3.Distance(spot, Player.KeeperPosition()) < 0.3f, $"A drag leaves the keeper where it stood, at {spot}, not {Player.KeeperPosition()}.");
        Assert.True(MathF.Abs(Player.CameraOrbit().X - yaw) > 20, "A drag turns the camera round the keeper.");

        float distance = Player.CameraOrbit().Z;
        Player.Wheel("640,200", 4);
        Player.Wait(1);
        Assert.NotEqual(distance, Player.CameraOrbit().Z);

        // With the cottage close behind the keeper, the camera comes out of it: in front of its wall, or, where that is
        // too close to the keeper, over its roof.
        Vector3 start = Player.KeeperPosition();
        Assert.True(Vector3.Distance(start, Player.PositionOf("KeeperSpot")) < 1.6f, $"The camera's turns leave the keeper by its spot, at {start}.");
        Player.Orbit(-300);
        Player.ClickGround(1.5f, 6.8f);
        Player.WaitForKeeperNear(new Vector3(1.5f, 0, 6.8f), 1);
        Player.Orbit(900);
        Player.Wait(1);
        Shot("wall");
        Vector3 eye = Player.PositionOf("Camera");
        bool inCottage = eye.X is > -0.8f and < 4.8f && eye.Y < 5.4f && eye.Z is > 7.7f and < 12.3f;
        Assert.False(inCottage, $"The camera at {eye} stands in the cottage.");
        Assert.True(eye.Z < 7.7f || eye.Y > 5.4f, $"The camera at {eye} is neither before the cottage's wall nor over its roof.");
    }

    /// <summary>
    /// Under the pink tree, close by its trunk, the camera turned round the keeper looks through the leaves, which fade
    /// while they stand in its way and come back once the keeper walks away; the wheel still zooms there. With its back
    /// to the hedge, the keeper has the fox cub beside it on the yard's side, not beyond the hedge.
    /// </summary>
    [Fact]
    public void UnderATreeTheCameraLooksThroughItsLeavesAndAtTheHedgeTheCubStaysOnTheKeepersSide()
    {
        const string Leaves = $"$LodgeYard/Greenery/Tree1.{nameof(SeeThroughInTheWay)}.{nameof(SeeThroughInTheWay.pSeeThrough)}";
        Player.OpenConsole(Password);
        Player.CloseConsole();
        Player.TypeInConsole("TeleportAvatarPosition -14.6,0,4.7");
        Player.Wait(1);
        bool faded = false;
        int turn = 0;
        for (; turn < 8 && !faded; turn++)
        {
            Player.Orbit(200);
            Player.Wait(0.5f);
            faded = Player.Get<bool>(Leaves);
        }

        Assert.True(faded, $"Turned round the keeper under the tree, at {Player.KeeperPosition()}, the camera at {Player.PositionOf("Camera")} never looked through the leaves.");
        AtEachSize("tree");
        float distance = Player.CameraDistance();
        Player.Wheel("640,200", 3);
        Player.Wait(1);
        Assert.True(MathF.Abs(Player.CameraDistance() - distance) > 0.2f, $"Under the tree, the wheel left the camera {distance} m from the keeper.");

        Player.TypeInConsole("TeleportAvatarPosition -2,0,1");
        Player.WaitUntil(Leaves, false, 5);

        // Walked up to the hedge, with the camera turned back behind it, and turned round on the spot, its back to the hedge.
        Player.Orbit(-200 * turn);
        Player.TypeInConsole("TeleportAvatarPosition -10,0,7.5");
        Player.Wait(1);
        Player.ClickGround(-10, 10);
        Player.WaitForKeeperNear(new Vector3(-10, 0, 10), 0.8f);
        Player.Walk("A", 1.15f);
        Player.Wait(3);
        AtEachSize("hedge");
        Vector3 cub = Player.PositionOf("Pet");
        float facing = PhotoRound.Numbers(Player.Get($"$PfAvatar.{nameof(Transform)}.{nameof(Transform.Forward)}"))[2];
        Assert.True(facing < 0, $"The keeper at {Player.KeeperPosition()} is not turned from the hedge.");
        Assert.True(cub.Z < 10.5f, $"With the keeper's back to the hedge, at {Player.KeeperPosition()}, the fox cub stands beyond it, at {cub}.");
    }

    /// <summary>Keeps a picture at each of the three window sizes, and goes back to the first.</summary>
    private void AtEachSize(string name)
    {
        foreach ((int width, int height) in new[] { (1024, 768), (1920, 1080), (1280, 720) })
        {
            Player.Do($"size {width} {height}");
            Player.Wait(0.3f);
            Shot($"{name}-{width}x{height}");
        }
    }

    [Fact]
    public void TheKeeperSwimsComesBackFromTheBogSurvivesBadTeleportsAndIsNotDoubled()
    {
        Player.OpenConsole(Password);
        Player.EnterInConsole("Avatarstate");
        Assert.Contains("Current State IDLE SubState NORMAL", Player.TextOf("TxtOutput"));
        Player.CloseConsole();

        // Up the steps and into the pond: the keeper swims, and jumps out of the water again.
        Player.WalkIntoThePond();
        Shot("swim");
        Player.JumpOutOfTheWater();

        // A fall into the bog between the decks brings the keeper back at the stones.
        Player.TypeInConsole("TeleportAvatarPosition 3,2,-11.5");
        Player.WaitForKeeperNear(Player.PositionOf("RespawnStone0"), 4, seconds: 10);

        // Standing in the thorns stings again and again, until the beaten keeper starts again at the stones.
        Player.TypeInConsole("TeleportAvatarPosition 8,0,-12");
        Player.WaitForKeeperNear(new Vector3(-4.5f, 0, -13.5f), 3, seconds: 40);

        // The puddle splashes the keeper's clothes; at the range's mark the keeper casts at the targets.
        Player.TypeInConsole("TeleportAvatarPosition 0,0.5,-9");
        Player.WaitUntil($"$PfAvatar/Avatar/Torso.{nameof(SkinnedRenderer)}.{nameof(SkinnedRenderer.Material)}.{nameof(SkinnedRenderer.Material.ShaderName)}", "Masked/Splash", 3);
        Player.TypeInConsole("TeleportAvatarPosition 17,0,-7.5");
        Player.Click("Range/Mark");
        Player.WaitUntil($"$Range/Target1.{nameof(YardTarget)}.{nameof(YardTarget.pHits)}", 1, 20);
        Shot("cast");

        // A teleport below the world or into the cottage neither loses nor traps the keeper.
        Player.TypeInConsole("TeleportAvatarPosition 0,-40,0");
        Player.Wait(2);
        Assert.True(Player.KeeperPosition().Y > -1, $"The keeper is back on the ground, at {Player.KeeperPosition()}.");
        // Dropped into the cottage's middle, the keeper is left standing inside it, put up on its roof or out past its back
        // wall, as the frames' steps happen to fall; from each of them it walks away from the middle and out of the cottage.
        Player.TypeInConsole("TeleportAvatarPosition 2,1,10");
        Player.Wait(1);
        Vector3 landed = Player.KeeperPosition();
        bool outNorth = landed.Z > 10;
        // The keys walk the keeper forward or back along its own facing, which the earlier steps leave as they happen to
        // (the lookout turns it to the pond, and a roof's slope may turn it again): if the first way leaves it on the
        // cottage, the other way must take it off.
        float facingNorth = PhotoRound.Numbers(Player.Get($"$PfAvatar.{nameof(Transform)}.{nameof(Transform.Forward)}"))[2];
        string first = facingNorth > 0 == outNorth ? "W" : "S";
        Player.Walk(first, 1.5f);
        Vector3 walked = Player.KeeperPosition();
        if (!(outNorth ? walked.Z > 13 : walked.Z < 7.4f) && walked.Z is > 7.4f and < 13)
        {
            Player.Walk(first == "W" ? "S" : "W", 3f);
            walked = Player.KeeperPosition();
            outNorth = walked.Z > 10;
        }

        Assert.True(outNorth ? walked.Z > 13 : walked.Z < 7.4f, $"The keeper, dropped at {landed}, walks out of the cottage's wall, to {walked}.");

        // Back to the zoo and in again: one keeper, standing at its spot.
        Player.LeaveLodge();
        Assert.False(Player.Sees("PfAvatar"), "The keeper stays in the lodge.");
        Player.OpenLodge();
        Player.WaitForKeeper();
        Assert.False(Player.Sees("PfAvatar#2"), "There is one keeper.");
    }

    [Fact]
    public void TheKeeperCarriesHaulsTurnsIntoABunnyAndTheDevelopersButtonsShowItsEffects()
    {
        Player.OpenConsole(Password);
        Player.CloseConsole();

        // The bucket rides in the keeper's arms, and a click puts it down again.
        Player.TypeInConsole("TeleportAvatarPosition -4.4,0,-3");
        Player.Click("Bucket");
        Player.WaitUntil($"$Bucket.{nameof(YardCarryable)}.{nameof(YardCarryable.pCarried)}", true, 10);
        Assert.True(Player.Get<bool>($"$PfAvatar.{nameof(AvatarController)}.{nameof(AvatarController.pPlayerCarrying)}"), "The keeper carries the bucket.");
        Player.Walk("W", 0.5f);
        Shot("carry");
        Player.Click("Bucket");
        Player.WaitUntil($"$PfAvatar.{nameof(AvatarController)}.{nameof(AvatarController.pPlayerCarrying)}", false, 5);
        Assert.True(Player.PositionOf("Bucket").Y < 0.1f, $"The bucket is down on the lawn, at {Player.PositionOf("Bucket")}.");

        // At the lookout the keeper takes out its binoculars and looks through them, and walking on puts them away.
        ComeInAgain();
        Player.TypeInConsole("TeleportAvatarPosition -6.4,0,-2.8");
        Player.Click("Lookout");
        Player.AwaitProp("Binoculars", true, 10);
        Player.See("PfAvatar/*/KeeperBinocularsModel");

        // The first look already shows the child what the keeper sees over the pond.
        Player.See("LookoutView/Picture", 2);
        Assert.True(Player.Get<bool>($"$LookoutEye.{nameof(Camera)}.{nameof(Camera.Enabled)}"), "The lookout's camera does not paint the view.");
        Player.WaitUntil($"$PfAvatar/Avatar.{nameof(Animator)}.{nameof(Animator.CurrentState)}(0).{nameof(StateSnapshot.Name)}", "LookOut", 3);
        Player.Wait(0.5f);
        float shoulder = Player.Get<float>($"$PfAvatar/*/R_Arm_J.{nameof(Transform)}.{nameof(Transform.Position)}.{nameof(Transform.Position.Y)}");
        float held = Player.Get<float>($"$PfAvatar/*/KeeperBinocularsModel.{nameof(Transform)}.{nameof(Transform.Position)}.{nameof(Transform.Position.Y)}");
        Assert.True(held > shoulder + 0.1f, $"The binoculars are held at {held}, not up to the eyes over the shoulder at {shoulder}.");
        Shot("binoculars");
        Player.Walk("S", 0.5f);
        Player.AwaitProp("Binoculars", false, 5);
        Assert.False(Player.Sees("PfAvatar/*/KeeperBinocularsModel"), "The binoculars are put away.");
        Player.SeeGone("LookoutView/Picture", 2);

        // The log comes along with the keeper while it is held. The bucket stays in the yard where it was put.
        ComeInAgain();
        Player.TypeInConsole("TeleportAvatarPosition -1.4,0,-5");
        Player.See("Bucket");
        Assert.False(Player.Sees("Bucket#2"), "There is one bucket.");
        Vector3 log = Player.PositionOf("Log");
        Player.Click("Log");
        Player.WaitUntil($"$Log.{nameof(YardDraggable)}.{nameof(YardDraggable.pDragged)}", true, 10);
        Player.Walk("W", 0.8f);
        Shot("drag");
        Assert.True(Vector3.Distance(log, Player.PositionOf("Log")) > 1, $"The log is hauled from {log} to {Player.PositionOf("Log")}.");
        Player.Click("Log");
        Player.WaitUntil($"$Log.{nameof(YardDraggable)}.{nameof(YardDraggable.pDragged)}", false, 5);

        // In the ring of toadstools the keeper becomes a bunny for a while, then itself again.
        Player.TypeInConsole("TeleportAvatarObject ToadstoolRing 2");
        Player.Walk("W", 0.6f);
        Player.WaitUntilSet("$PfAvatar.AvatarSpellCast.mMorphAvatar");
        Shot("bunny");
        Player.WaitUntil($"$PfAvatar.{nameof(AvatarSpellCast)}.{nameof(AvatarSpellCast.mMorphAvatar)}", "null", 15);

        // The developers' buttons: the splash, a cast where the keeper stands, and the signpost's ride.
        Player.Click("BtnDevSplash");
        Player.WaitUntil($"$PfAvatar/Avatar/Torso.{nameof(SkinnedRenderer)}.{nameof(SkinnedRenderer.Material)}.{nameof(SkinnedRenderer.Material.ShaderName)}", "Masked/Splash", 3);
        Player.Click("BtnDevCast");
        Player.WaitUntilSet("$PfAvatar.AvatarSpellCast.mGauntlet");
        Player.Click("BtnDevTaxi");
        Player.WaitForKeeperNear(Player.PositionOf("FarPost"), 2, seconds: 40);

        // The flight's numbers, for the developers.
        Player.TypeInConsole("SpeedData on");
        Player.See("'Current Flight Speed:: 0'");
        Assert.True(Player.Sees("'Flying Max Down Pitch:: 50'"), "The overlay lists the flight's tuning.");
        Shot("flightdata");
    }

    /// <summary>Out by the gate and in again: the keeper stands at its spot, with the camera behind it.</summary>
    private void ComeInAgain()
    {
        Player.LeaveLodge();
        Player.OpenLodge();
        Player.WaitForKeeper();
    }
}
