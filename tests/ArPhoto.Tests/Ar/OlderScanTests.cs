/*
 * Starts the iOS scene, then swaps its scan for an ARStateIos built from the live one's prefabs
 * and passed to BeginWith. One tap is followed from the plane selection to the placed animal, and
 * on through a reset.
 */
namespace WildQuarters.ArPhoto.Tests;

/// <summary>The first iOS floor scan, handed to the flow by hand: a tapped floor, the panda kept at a distance, feeding at once.</summary>
public sealed class OlderScanTests : PhotoTest
{
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.25f, true)]
    public void ATappedFloorTakesThePandaAtLeastItsLeastDistanceAwayAndFeedingStartsWithoutACountdown(float height, bool near)
    {
        ArDevice.Current.Kind = ArDeviceKind.Ios;
        Start();
        Run(2);
        LookAround();
        ARStateIosV2 live = Game.ARStateIos!;
        var older = Add<ARStateIos>("OlderScan");
        (older.PandaPrefab, older.DefaultPlanePrefab, older.PointCloud) = (live.AnimalPrefab!, live.DefaultPlanePrefab, live.PointCloud);

        Game.BeginWith(older);
        Run(0.5f);
        PlaneSelection selection = older.Selection!;
        // The collision mask holds layer 10 alone.
        Assert.Equal((true, false, 1 << 10), (selection.TapToSelect, selection.SelectByCamera, (int)selection.CollisionLayer));
        ArHit? tapped = null;
        // Subscribed before the tap; if the tap hits no plane, this stays null and the test fails.
        selection.OnPlaneSelected += hit => tapped = hit;
        Vector3 eye = Eye.Position;
        // A drag that goes nowhere is a tap. At a quarter of the screen's height it meets the
        // floor nearer than MinSpawnDistance, at half height beyond it.
        Drag(new Vector2(Screen.Width / 2, Screen.Height * height), Vector2.Zero, 0.05f);

        Assert.NotNull(tapped?.Plane);
        Assert.True(Game.IsFeedState());
        Assert.False(Game.IsPendingOrCurrent(Game.CountdownState));
        float distance = Utility.DistanceXZ(eye, tapped.Value.Position);
        Assert.Equal(near, distance < older.MinSpawnDistance);
        // A near tap is pushed out to the least distance, while a far one is taken as it is.
        float expected = MathF.Max(older.MinSpawnDistance, distance);
        Assert.Equal(expected, Utility.DistanceXZ(eye, Animal.Transform.Position), 0.5f);
        Assert.False(selection.GetARPlaneController(tapped.Value.Plane)!.Shown);
        Assert.True(Game.Floor!.ActiveSelf);

        older.ResetGame();
        Run(0.5f);
        // The reset shows the tapped plane again, but the game stays in its feeding state.
        Assert.True(selection.GetARPlaneController(tapped.Value.Plane)!.Shown);
        Assert.True(Game.IsFeedState());
    }

    private void LookAround()
    {
        Drag(Screen.Size / 2, new Vector2(150, 0), 1);
        Drag(Screen.Size / 2, new Vector2(-150, 0), 1);
        Run(1.5f);
    }
}
