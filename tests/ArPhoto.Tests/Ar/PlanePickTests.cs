namespace WildQuarters.ArPhoto.Tests;

/// <summary>
/// Which plane under the middle of the view becomes the floor to start on, on each kind of handset. Only Android's looks
/// at which side of a plane the handset is on.
/// </summary>
public sealed class PlanePickTests : PhotoTest
{
    /// <summary>The one surface of the room, the handset's height above the floor, and whether that surface is chosen.</summary>
    [Theory]
    [InlineData(ArDeviceKind.Android, "floor", 1.25f, true)]
    [InlineData(ArDeviceKind.Android, "floor", 0.7f, true)]
    [InlineData(ArDeviceKind.Android, "floor", 0.69f, false)]
    [InlineData(ArDeviceKind.Android, "wall", 1.25f, false)]
    [InlineData(ArDeviceKind.Android, "underside", 1.25f, false)]
    [InlineData(ArDeviceKind.Android, "unfound", 1.25f, false)]
    [InlineData(ArDeviceKind.Ios, "floor", 0.7f, true)]
    [InlineData(ArDeviceKind.Ios, "floor", 0.69f, false)]
    [InlineData(ArDeviceKind.Ios, "wall", 1.25f, false)]
    [InlineData(ArDeviceKind.Ios, "underside", 1.25f, true)]
    public void OnlyALevelPlaneFacingTheHandsetFarEnoughBelowIsChosen(ArDeviceKind handset, string surface, float height, bool chosen)
    {
        ArDevice.Current.Kind = handset;
        Start();
        var room = SceneObject.FindComponent<SimulatedRoom>()!;
        room.Surfaces = [Surface(surface)];
        room.Handset.Position = new Vector3(0, height, 0);
        Run(0.5f);
        if (surface != "unfound")
        {
            LookAround();
        }

        Assert.Equal(chosen, SceneObject.FindComponent<PlaneSelectionBase>()!.HasCameraSelectedPlane);
        Assert.Equal((chosen, chosen ? 1 : 0), (UI.IsCanvasGroupEnabled(Hud.StartAR), Hud.StartAR.Alpha));
        if (chosen && SceneObject.FindComponent<PlaneSelection>() is { } ios)
        {
            Assert.Equal([room.Surfaces[0].Id], ios.ARAnchorManager.Values.Select(display => display.Root.Name));
        }
    }

    private static ArPlane Surface(string name) => name switch
    {
        "wall" => new ArPlane { Id = "Wall", Center = new(0, 1.25f, 3), Rotation = Quaternion.Euler(-90, 0, 0), Size = new(10, 3) },
        "underside" => new ArPlane { Id = "Floor", Center = new(0, 0, 4), Rotation = Quaternion.Euler(180, 0, 0), Size = new(5, 6) },
        _ => new ArPlane { Id = "Floor", Center = new(0, 0, 4), Size = new(5, 6) },
    };

    private void LookAround()
    {
        Drag(Screen.Size / 2, new Vector2(150, 0), 1);
        Drag(Screen.Size / 2, new Vector2(-150, 0), 1);
        Run(1.5f);
    }
}
