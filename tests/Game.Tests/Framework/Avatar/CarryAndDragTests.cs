/*
 * Checks how a keeper carries and hauls scene objects. A carried thing becomes a child of the
 * keeper at its carry offset, so parent and local position are compared straight after the call; a
 * hauled one is compared by world position, after a Step has run a frame. Both tests step once
 * after making the keeper, before acting on it.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

public sealed class CarryAndDragTests : WebTest
{
    public CarryAndDragTests() => UseGameData("");

    [Fact]
    public void AKeeperOnFootCarriesAThingUntilASwimDropsItAndASwimmerTakesNothingUp()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        keeper._CarryOffset = new Vector3(0, 1.7f, 0);
        var bucket = new SceneObject("Bucket");
        Step();

        keeper.CarryObject(bucket, duplicate: false);
        Assert.True(keeper.pPlayerCarrying);
        Assert.Equal(keeper.Transform, bucket.Transform.Parent);
        Assert.Equal(new Vector3(0, 1.7f, 0), bucket.Transform.LocalPosition);

        // No Step follows, so setting the state must itself drop the bucket.
        keeper.pSubState = AvatarSubState.SWIMMING;
        Assert.False(keeper.pPlayerCarrying);
        Assert.Null(keeper.pCarriedObject);
        keeper.CarryObject(new SceneObject("Another"), duplicate: false);
        Assert.False(keeper.pPlayerCarrying);
    }

    [Fact]
    public void AHauledThingKeepsItsPlaceFromTheKeeperAsItWalksAndTurnsAndStaysWhereLetGo()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        var log = new SceneObject("Log");
        log.Transform.Position = new Vector3(0, 0, 1.2f);
        Step();

        keeper.StartDrag(log);
        keeper.Transform.Position = new Vector3(3, 0, 0);
        keeper.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        Step();
        // The log began 1.2 ahead along Z; a quarter turn swings that onto X, so it belongs at 3 +
        // 1.2 = 4.2.
        Assert.True(Vector3.Distance(new Vector3(4.2f, 0, 0), log.Transform.Position) < 0.05f, $"The log is at {log.Transform.Position}.");

        keeper.StopDrag(false);
        keeper.Transform.Position = new Vector3(-3, 0, 0);
        // Were it still hauled, the log would follow to about -3 + 1.2 = -1.8.
        Step();
        Assert.False(keeper.pPlayerDragging);
        Assert.True(log.Transform.Position.X > 4, "A log let go stays where it was.");
    }
}
