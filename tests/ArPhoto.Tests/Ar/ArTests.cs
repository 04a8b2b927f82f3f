/*
 * Plays the AR mode on a simulated handset, from the check for AR support through the floor scan
 * to a finished round. A test first sets ArDevice.Current, because Start opens a scene to match
 * it, then changes the SimulatedRoom to decide what the camera finds. LookAround sweeps the view
 * until planes turn up, the StartAR button takes the chosen one as floor, and the round goes on
 * from there. Results are read from the active scene, the HUD, the planes' displays and the log.
 */
namespace WildQuarters.ArPhoto.Tests;

public sealed class ArTests : PhotoTest
{
    /// <summary>
    /// Goes through a whole round on each platform: scan, start, feed, photograph, win, then scan
    /// and start once more in the same scene.
    /// </summary>
    [Theory]
    [InlineData(ArDeviceKind.Android, "ARPhotoAos")]
    [InlineData(ArDeviceKind.Ios, "ARPhotoIos")]
    public void LookingAroundFindsAFloorOnWhichARoundIsPlayedAndThenScannedAgain(ArDeviceKind handset, string scene)
    {
        ArDevice.Current.Kind = handset;
        Start();
        Run(2);
        // The start button is off at first, since no floor has been chosen before the view has
        // swept the room.
        Assert.Equal((scene, false), (Levels.Active.Name, UI.IsCanvasGroupEnabled(Hud.StartAR)));

        LookAround();
        Color tint = SceneObject.FindComponent<ARPlaneController>()!.GetComponent<Renderer>()!.Material.GetColor("_Colour");
        // The first six hex digits are the colour itself; the alpha after them is left out of the
        // comparison.
        Assert.Equal("FFF050", tint.ToHex()[..6]);
        Click("StartAR");
        AwaitFeeding();
        Assert.Equal(
            Animal.Settings!.SpawnDistanceFromPlayer, Utility.DistanceXZ(Eye.Position, Animal.Transform.Position), 1.2f);

        TakeFood();
        Throw(0.33f);
        Until(() => Animal.Feeding);
        // The handset is turned to the middle of the animal's head before photo mode opens, so
        // that the animal is in view for the picture.
        SceneObject.FindComponent<SimulatedRoom>()!.Handset.LookAt(Animal.HeadBoundingBox!.Bounds.Center);
        Click(Hud.PhotoModeButton!.Name);
        AwaitWord("won");

        GameAPI.RestartARGame(rescanFloor: true);
        Click("StartAR");
        AwaitFeeding();
        // The first round's animal must be gone by now, or two would be counted.
        Assert.Single(AnimalWorld.Singleton.Animals, Game.IsAnimal);
        // A warning or an error logged at whatever point of the two rounds fails the test.
        Assert.DoesNotContain(Logged, entry => entry.Severity != LogSeverity.Info);
    }

    /// <summary>
    /// Follows the camera manager through its life in one scene: started with its settings, met by
    /// a second instance, reset with new settings, and given another camera.
    /// </summary>
    [Fact]
    public void TheIosSessionIsAskedForWhatItsDesignerSetAndANewCameraKeepsTheClearMaterial()
    {
        ArDevice.Current.Kind = ArDeviceKind.Ios;
        Start();
        Run(2);
        KinetARCameraManager manager = KinetARCameraManager.Singleton;
        Assert.True(manager.sessionStarted);
        Assert.Equal(60, Application.TargetFrameRate);
        Transform handset = SceneObject.FindComponent<SimulatedRoom>()!.Handset;
        // The AR camera takes its local pose straight from the handset, so the two must match
        // exactly.
        Assert.Equal((handset.Position, handset.Rotation), (manager.m_camera!.Transform.LocalPosition, manager.m_camera.Transform.LocalRotation));
        // A second manager must not take over the singleton; it only causes a log entry, and is
        // destroyed before the checks go on.
        var second = Add<KinetARCameraManager>("Second");
        Assert.Same(manager, KinetARCameraManager.Singleton);
        Assert.Contains(Logged, entry => entry.Message.EndsWith(" - Multiple KinetARCameraManager instances detected.", StringComparison.Ordinal));
        EngineObject.Destroy(second.SceneObject);
        Assert.Equal(
            new ArConfig(ArPlaneFinding.Horizontal, ArLightMode.Ambient, true, ArWorldAlignment.Gravity, true, null),
            manager.NewARKitConfig);

        (manager.startAlignment, manager.enableAutoFocus) = (ArWorldAlignment.GravityAndHeading, false);
        manager.detectionImages = new ArImageSet("Posters");
        // A reset marks the session as not started, yet the session already holds the changed
        // alignment, focus and image group when the call returns.
        manager.ResetARKit();
        Assert.False(manager.sessionStarted);
        Assert.Equal((ArWorldAlignment.GravityAndHeading, false, "Posters"), (ArSession.Current.Config.Alignment, ArSession.Current.Config.AutoFocus, ArSession.Current.Config.ImageGroup));

        var clear = new Material();
        // The material is put on the old camera's feed only, so finding it on the new camera shows
        // that SetCamera carried it over. The main camera must end up with no feed.
        manager.m_camera!.GetComponent<ArCameraFeed>()!.ClearMaterial = clear;
        var other = Add<Camera>();
        manager.SetCamera(other);
        Run(1);
        Assert.Equal((other, clear, null), (manager.m_camera, other.GetComponent<ArCameraFeed>()!.ClearMaterial, Game.MainCamera.GetComponent<ArCameraFeed>()));
    }

    [Theory]
    [InlineData(ArAvailability.NotInstalled, ArInstallResult.Requested, "ARPhotoAos")]
    [InlineData(ArAvailability.TooOld, ArInstallResult.Declined, "ARPhoto3D")]
    [InlineData(ArAvailability.NotCapable, ArInstallResult.Success, "ARPhoto3D")]
    public void WithoutTheServiceTheModeFallsBackTo3D(ArAvailability availability, ArInstallResult install, string scene)
    {
        (ArDevice.Current.Kind, ArDevice.Current.Availability, ArDevice.Current.InstallResult) =
            (ArDeviceKind.Android, availability, install);
        // Not being capable outweighs an install that would succeed, while an install merely
        // requested is enough to open the AR scene.
        Start();
        Assert.Equal(scene, Levels.Active.Name);
    }

    // Only an installed service, or one whose install is requested or succeeds, counts as AR; each answer is logged.
    [Theory]
    [InlineData(ArAvailability.Error, ArInstallResult.Success, false, "CheckAosARSupport: Unknown error.")]
    [InlineData(ArAvailability.Checking, ArInstallResult.Success, false, "CheckAosARSupport: Unknown checking.")]
    [InlineData(ArAvailability.TimedOut, ArInstallResult.Success, false, "CheckAosARSupport: Unknown timeout.")]
    [InlineData(ArAvailability.NotCapable, ArInstallResult.Success, false, "CheckAosARSupport: Unsupported.")]
    [InlineData(ArAvailability.Installed, ArInstallResult.Error, true, "CheckAosARSupport: Supported and Apk installed.")]
    [InlineData(ArAvailability.NotInstalled, ArInstallResult.NotStarted, false, "InstallAosArApk: Uninitialized.")]
    [InlineData(ArAvailability.NotInstalled, ArInstallResult.Requested, true, "InstallAosArApk: Requested.")]
    [InlineData(ArAvailability.TooOld, ArInstallResult.Success, true, "InstallAosArApk: Success.")]
    [InlineData(ArAvailability.TooOld, ArInstallResult.Error, false, "InstallAosArApk: Error.")]
    [InlineData(ArAvailability.NotInstalled, ArInstallResult.NotCompatible, false, "InstallAosArApk: Device not compatible.")]
    [InlineData(ArAvailability.NotInstalled, ArInstallResult.Declined, false, "InstallAosArApk: User declined.")]
    [InlineData(ArAvailability.NotInstalled, ArInstallResult.SystemTooOld, false, "InstallAosArApk: Unknown result.")]
    public void AnAndroidHandsetCountsAsArOnlyWithTheServiceInstalledOrOnItsWay(
        ArAvailability availability, ArInstallResult install, bool supported, string line)
    {
        (ArDevice.Current.Kind, ArDevice.Current.Availability, ArDevice.Current.InstallResult) =
            (ArDeviceKind.Android, availability, install);
        // The answers are read from the log, so logging has to be on before the check begins.
        Utility.SetLogEnabled(true);
        // The answer arrives later through the handle, and Supported is read only once Ready is
        // true.
        Utility.ARSupportHandle handle = Utility.IsARSupported();
        Until(() => handle.Ready, seconds: 2);
        // The install result matters only for a service that is missing or too old: Installed with
        // Error is still supported, and NotCapable with Success is not.
        Assert.Equal(supported, handle.Supported);
        Assert.Contains(Logged, entry => entry.Message.EndsWith(line, StringComparison.Ordinal));
    }

    /// <summary>
    /// Switches from the iOS scene to the 3D one and back, waiting for a round to be feeding in
    /// between.
    /// </summary>
    [Fact]
    public void TheSwitchSwapsScenesWithoutTellingTheHostOfAnotherLoad()
    {
        ArDevice.Current.Kind = ArDeviceKind.Ios;
        Start();
        Run(1);
        Click("ARSwitch");
        Until(() => Levels.Active.Name == "ARPhoto3D");
        AwaitFeeding();
        Click("ARSwitch");
        Until(() => Levels.Active.Name == "ARPhotoIos");
        // Three scenes have opened by now, iOS, 3D and iOS again, but the host must have heard
        // "loaded" just once.
        Assert.Equal((2, 1), (Levels.Loaded.Count, Told.Count(word => word == "loaded")));
    }

    /// <summary>
    /// Provokes one warning after the other; the light is turned up again before the camera is
    /// lowered, so that the dim room cannot account for the second message. At 0.69 m the handset
    /// is just under the 0.7 m from which a floor can be chosen.
    /// </summary>
    [Fact]
    public void ADimRoomAndALowCameraArePointedOutAndTheLowCameraChoosesNothing()
    {
        ArDevice.Current.Kind = ArDeviceKind.Android;
        Start();
        var room = SceneObject.FindComponent<SimulatedRoom>()!;
        room.Brightness = 0.2f;
        Run(1);
        Assert.StartsWith("It's dim", Hud.InstantMessage.GetComponentInChildren<Label>()!.Text);

        (room.Brightness, room.Handset.Position) = (1, Vector3.Up * 0.69f);
        LookAround();
        Assert.StartsWith("Camera too close", Hud.InstantMessage.GetComponentInChildren<Label>()!.Text);
        Assert.False(UI.IsCanvasGroupEnabled(Hud.StartAR));
    }

    /// <summary>Once the chosen floor's glow has spread, the other planes found stay to hide what is behind them, or go;
    /// the animal stands its spawn distance away, along the line to the chosen point at its height, facing a whole-degree
    /// way.</summary>
    [Theory]
    [InlineData(ArDeviceKind.Android, true)]
    [InlineData(ArDeviceKind.Android, false)]
    [InlineData(ArDeviceKind.Ios, true)]
    [InlineData(ArDeviceKind.Ios, false)]
    public void TheOtherPlanesHideWhatIsBehindThemOrGoOnceTheFloorIsChosen(ArDeviceKind handset, bool keepPlanes)
    {
        ArDevice.Current.Kind = handset;
        Start();
        // Off the walkable ground, so the animal stands just where it is placed.
        (Game.ARState!.InGameARPlane, Game.ARState.NavMeshPositioning) = (keepPlanes, false);
        var room = SceneObject.FindComponent<SimulatedRoom>()!;
        room.Surfaces =
        [
            new ArPlane { Id = "Floor", Center = new(0, 0, 4), Size = new(5, 6) },
            new ArPlane { Id = "Step", Center = new(0, 0.15f, 2.5f), Size = new(2, 1) },
        ];
        Run(1);
        var selection = SceneObject.FindComponent<PlaneSelectionBase>()!;
        // One sweep may not find both surfaces, so it is repeated until each has a display, five
        // times at most so that the loop ends.
        for (int sweep = 0; sweep < 5 && selection.GetARPlaneControllers().Count < 2; sweep++)
        {
            LookAround();
        }

        // Aimed to one side of the floor's middle.
        room.Handset.EulerAngles = new Vector3(16, 20, 0);
        Run(0.5f);
        // Eye and aim are noted before the click, because the animal has to be judged against the
        // view at the moment the floor was chosen.
        Vector3 eye = Eye.Position;
        Vector3 aim = Eye.Forward.WithY(0).Normalized;
        Click("StartAR");
        // A single frame is enough to place the animal, and leaves it hardly any time to walk off
        // before its position is read.
        Step();
        Vector3 animal = Animal.Transform.Position;
        Assert.Equal(Animal.Settings!.SpawnDistanceFromPlayer, Utility.DistanceXZ(eye, animal), 0.3f);
        // A dot product above 0.99 allows about 8 degrees between the aim and the line to the
        // animal.
        Assert.True(
            Vector3.Dot(aim, Utility.DirectionXZ(eye, animal).Normalized) > 0.99f,
            $"The animal at {animal} is off the line {aim}");
        // The floor lies at height 0 and the step at 0.15 m, so this also shows that the floor was
        // the plane chosen.
        Assert.Equal(0, animal.Y, 0.01f);
        float heading = Animal.Transform.EulerAngles.Y;
        Assert.Equal(MathF.Round(heading), heading, 0.01f);

        // Half a second in, the glow is still spreading: the other planes must be shown and drawn
        // as usual. A second later they must have changed.
        Run(0.5f);
        List<ARPlaneController> others = selection.GetARPlaneControllers().FindAll(display => display.Shown);
        Assert.NotEmpty(others);
        Assert.All(others, display => Assert.Equal(ARPlaneController.RenderModeType.Default, display.RenderMode));

        Run(1);
        // With keepPlanes they stay shown and are drawn in depth only; without it they are hidden,
        // and the check after this one has nothing left to look at.
        Assert.All(others, display => Assert.Equal(keepPlanes, display.Shown));
        Assert.All(others.FindAll(display => display.Shown),
            display => Assert.Equal(ARPlaneController.RenderModeType.Depth, display.RenderMode));
    }

    /// <summary>
    /// Drags 150 pixels one way and the same back, so the view ends about where it began, then runs
    /// on to let planes be found and chosen.
    /// </summary>
    private void LookAround()
    {
        Drag(Screen.Size / 2, new Vector2(150, 0), 1);
        Drag(Screen.Size / 2, new Vector2(-150, 0), 1);
        Run(1.5f);
    }
}
