using System.Numerics;
using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The keeper in the lodge's yard, played by keys, clicks and drags.</summary>
public sealed class KeeperYardJourney : IDisposable
{
    private const string Password = "open sesame";
    private const string PasswordDigest = "54ef36ec71201fdf9d1423fd26f97f6b";

    private readonly string mFolder = Directory.CreateTempSubdirectory("wq-keeper-").FullName;
    private readonly Player mPlayer;

    public KeeperYardJourney()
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
    public void TheKeeperComesInAtItsSpotWalksJumpsAndGoesWhereItIsClicked()
    {
        Shot("enter");
        Vector3 start = mPlayer.KeeperPosition();
        Assert.True(Vector3.Distance(start, mPlayer.PositionOf("KeeperSpot")) < 1.6f, $"The keeper starts by its spot, at {start}.");

        // A click on the ground ahead walks the keeper there.
        mPlayer.ClickGround(start.X + 1, start.Z + 4);
        mPlayer.WaitForKeeperNear(new Vector3(start.X + 1, 0, start.Z + 4), 0.8f);
        Vector3 before = mPlayer.KeeperPosition();

        mPlayer.Walk("S", 1);
        Assert.True(mPlayer.KeeperPosition().Z < before.Z - 1, $"S walks the keeper back from {before}, to {mPlayer.KeeperPosition()}.");
        mPlayer.Jump();
        mPlayer.AwaitKeeperState("FALLING", 2);
        mPlayer.AwaitKeeperState("IDLE", 4);

        // A signpost out of reach is walked to and used: its ride takes the keeper down the lane to the far post.
        mPlayer.Orbit(-360);
        mPlayer.Walk("A", 0.6f);
        mPlayer.Click("Signpost");
        mPlayer.WaitForKeeperNear(mPlayer.PositionOf("FarPost"), 2, seconds: 30);
        Shot("ride");

        // The stepping stones are a path: the keeper follows it from stone to stone, though the keys are read too.
        mPlayer.Orbit(900);
        mPlayer.Click("PathStart");
        mPlayer.WaitForKeeperNear(mPlayer.PositionOf("PathStones/Stone5"), 1, seconds: 30);
    }

    [Fact]
    public void ADragOrbitsTheCameraTheWheelZoomsItAndAWallPullsItIn()
    {
        float yaw = mPlayer.CameraOrbit().X;
        Vector3 spot = mPlayer.KeeperPosition();
        mPlayer.Orbit(300);
        Assert.True(Vector3.Distance(spot, mPlayer.KeeperPosition()) < 0.3f, $"A drag leaves the keeper where it stood, at {spot}, not {mPlayer.KeeperPosition()}.");
        Assert.True(MathF.Abs(mPlayer.CameraOrbit().X - yaw) > 20, "A drag turns the camera round the keeper.");

        float distance = mPlayer.CameraOrbit().Z;
        mPlayer.Wheel("640,200", 4);
        mPlayer.Wait(1);
        Assert.NotEqual(distance, mPlayer.CameraOrbit().Z);

        // With the cottage behind the keeper, the camera comes in front of its wall.
        Vector3 start = mPlayer.KeeperPosition();
        Assert.True(Vector3.Distance(start, mPlayer.PositionOf("KeeperSpot")) < 1.6f, $"The camera's turns leave the keeper by its spot, at {start}.");
        mPlayer.Orbit(-300);
        mPlayer.ClickGround(1.5f, 6.8f);
        mPlayer.WaitForKeeperNear(new Vector3(1.5f, 0, 6.8f), 1);
        float open = mPlayer.CameraDistance();
        mPlayer.Orbit(900);
        mPlayer.Wait(1);
        Shot("wall");
        Assert.True(mPlayer.CameraDistance() < open - 0.5f, "The cottage's wall pulls the camera in.");
    }

    [Fact]
    public void TheKeeperSwimsComesBackFromTheBogSurvivesBadTeleportsAndIsNotDoubled()
    {
        mPlayer.OpenConsole(Password);
        mPlayer.EnterInConsole("Avatarstate");
        Assert.Contains("Current State IDLE SubState NORMAL", mPlayer.TextOf("TxtOutput"));
        mPlayer.CloseConsole();

        // Up the steps and into the pond: the keeper swims, and jumps out of the water again.
        mPlayer.TypeInConsole("TeleportAvatarPosition -9,0,-13");
        mPlayer.Walk("W", 1.2f);
        mPlayer.AwaitKeeperSubState("SWIMMING", 3);
        Shot("swim");
        mPlayer.Jump();
        mPlayer.AwaitKeeperSubState("NORMAL", 3);

        // A fall into the bog between the decks brings the keeper back at the stones.
        mPlayer.TypeInConsole("TeleportAvatarPosition 3,2,-11.5");
        mPlayer.WaitForKeeperNear(mPlayer.PositionOf("RespawnStone0"), 4, seconds: 10);

        // The puddle splashes the keeper's clothes; at the range's mark the keeper casts at the targets.
        mPlayer.TypeInConsole("TeleportAvatarPosition 0,0.5,-9");
        mPlayer.WaitUntil("$PfAvatar/Avatar/Torso.SkinnedRenderer.Material.ShaderName", "Masked/Splash", 3);
        mPlayer.TypeInConsole("TeleportAvatarPosition 17,0,-7.5");
        mPlayer.Click("Range/Mark");
        mPlayer.WaitUntil("$Range/Target1.YardTarget.pHits", 1, 20);
        Shot("cast");

        // A teleport below the world or into the cottage neither loses nor traps the keeper.
        mPlayer.TypeInConsole("TeleportAvatarPosition 0,-40,0");
        mPlayer.Wait(2);
        Assert.True(mPlayer.KeeperPosition().Y > -1, $"The keeper is back on the ground, at {mPlayer.KeeperPosition()}.");
        mPlayer.TypeInConsole("TeleportAvatarPosition 2,1,10");
        mPlayer.Wait(1);
        mPlayer.Walk("S", 1.5f);
        Assert.True(mPlayer.KeeperPosition().Z < 7.4f, $"The keeper walks out of the cottage's wall, to {mPlayer.KeeperPosition()}.");

        // Back to the zoo and in again: one keeper, standing at its spot.
        mPlayer.LeaveLodge();
        Assert.False(mPlayer.Sees("PfAvatar"), "The keeper stays in the lodge.");
        mPlayer.OpenLodge();
        mPlayer.WaitForKeeper();
        Assert.False(mPlayer.Sees("PfAvatar#2"), "There is one keeper.");
    }

    private void Shot(string name)
    {
        if (Shots is { } folder)
        {
            mPlayer.Do($"shot {Path.Combine(folder, name + ".png")}");
        }
    }
}
