namespace ZERezedAD;

/// <summary>
/// The first floor scan made for iOS: a tap picks the plane, the panda stands at least a few metres away on it, and the
/// round goes straight to feeding, with no countdown. The game manager never picks it by itself; a scene hands it to the
/// flow with <see cref="GameManager.BeginWith"/>.
/// </summary>
public sealed class ARStateIos : IGameStateBehaviour
{
    private const float GroundSearchRange = 10;

    /// <summary>The animal to place.</summary>
    public Transform PandaPrefab = null!;
    public SceneObject? PointCloud;
    public SceneObject DefaultPlanePrefab = null!;

    /// <summary>For picking planes by their colliders, when there is no AR device.</summary>
    public float PickingMaxRayDistance = 30;
    public LayerMask PickingCollisionLayer = 1 << 10;

    /// <summary>The animal never stands nearer than this to the player, however near the tap.</summary>
    public float MinSpawnDistance = 3;

    private PlaneSelection? mPlaneSelection;
    private SceneObject? mPointCloudInstance;
    private NavSurface? mNavigationBuilder;
    private AnimalControl? mAnimalInstance;

    public PlaneSelection? Selection => mPlaneSelection;

    public override void OnBegin()
    {
        if (mPlaneSelection == null)
        {
            mPlaneSelection = SceneObject.AddComponent<PlaneSelection>();
            mPlaneSelection.Initialize(PickingMaxRayDistance, PickingCollisionLayer, DefaultPlanePrefab);
            (mPlaneSelection.TapToSelect, mPlaneSelection.SelectByCamera) = (true, false);
            mPlaneSelection.OnPlaneSelected += OnPlaneSelected;
            mPointCloudInstance = PointCloud == null ? null : Instantiate(PointCloud, Vector3.Zero, Quaternion.Identity);
            SceneObject? builder = SceneObject.Find("NavigationBuilder");
            mNavigationBuilder = builder == null ? null : builder.GetComponent<NavSurface>();
        }

        Hud.SetState(UI.State.InitAR);
        if (Game.Floor != null)
        {
            Game.Floor.SetActive(false);
        }
    }

    public override void OnUpdate(float dt)
    {
    }

    /// <summary>Puts the floor and the panda on the chosen plane and starts feeding at once.</summary>
    public void OnPlaneSelected(ArHit hit)
    {
        Utility.LogInfo($"Plane selected: {hit.Plane?.Id} pos: {hit.Position}");
        ARPlaneController? chosen = mPlaneSelection!.GetARPlaneController(hit.Plane);
        if (hit.Plane is { } plane && Game.Floor != null)
        {
            Game.Floor.Transform.SetPose(plane.Center, plane.Rotation);
            Game.Floor.SetActive(true);
        }

        foreach (ARPlaneController display in mPlaneSelection.GetARPlaneControllers())
        {
            if (display == chosen)
            {
                display.Shown = false;
            }
            else
            {
                display.RenderMode = ARPlaneController.RenderModeType.Depth;
            }
        }

        if (mNavigationBuilder != null)
        {
            mNavigationBuilder.Enabled = true;
        }

        PlaceAnimal(hit);
        if (!Game.Initialized)
        {
            Game.Initialize();
        }

        mPointCloudInstance?.SetActive(false);
        Game.SetDemoScenario();
        Game.NewGame();
        Game.StartFeedState();
        Hud.ResetGameModeButtonLayout(UI.State.Feed);
    }

    /// <summary>Starts the round again through the game manager and brings the planes back for another tap.</summary>
    public void ResetGame()
    {
        if (Game.TargetAnimal != null)
        {
            Game.RestartGame();
        }

        foreach (ARPlaneController display in mPlaneSelection?.GetARPlaneControllers() ?? [])
        {
            (display.Shown, display.RenderMode) = (true, ARPlaneController.RenderModeType.Default);
        }

        mPointCloudInstance?.SetActive(true);
        mPlaneSelection?.Restart();
    }

    private void PlaceAnimal(ArHit hit)
    {
        if (mAnimalInstance != null)
        {
            Destroy(mAnimalInstance.SceneObject);
        }

        Vector3 eye = Game.MainCamera.Transform.Position;
        float distance = MathF.Max(MinSpawnDistance, Utility.DistanceXZ(eye, hit.Position));
        Vector3 spawn = (eye + Utility.DirectionXZ(eye, hit.Position).Normalized * distance).WithY(hit.Position.Y);
        if (NavMap.Sample(spawn, GroundSearchRange, NavMap.AllAreas, out Vector3 ground))
        {
            spawn = ground;
        }

        mAnimalInstance = GameApiImpl.Spawn(PandaPrefab);
        mAnimalInstance.Transform.SetPose(spawn, hit.Rotation * Quaternion.AngleAxis(Rand.Range(0, 360), Vector3.Up));
        Game.TargetAnimal = mAnimalInstance;
    }
}
