/*
 * Runs the rounds of an AR scene, from the search for a floor to the countdown. The first OnBegin
 * builds the plane selection, and PrepareRound spawns a hidden animal for each round. OnStartAR
 * confirms the plane being aimed at, and the selection's event then starts SelectPlaneRoutine.
 * That routine swaps the chosen plane for a copy, places the animal, spreads the copy towards it
 * and fades the copy once the countdown is over. OnEnd and OnReturn go through ResetGame, which
 * can cut the routine short at any of these steps.
 */
using System.Collections;

namespace ZERezedAD;

/// <summary>The floor scan that opens a round in an AR scene: the player picks a plane and the animal is placed on it.</summary>
public abstract class ARState : IGameStateBehaviour
{
    protected const float DimLight = 0.3f;

    private const float cSelectedPlaneScaleDuration = 1;
    private const float cSelectedPlaneFadeDuration = 1;
    private const float LongestFrame = 0.05f;
    private const float GroundSearchRange = 10;

    /// <summary>The animal, unless the host brings its own.</summary>
    public Transform? AnimalPrefab;

    /// <summary>Anything further to show with this animal.</summary>
    public SceneObject? PhotoUI;
    public UIARScanInstruction ARScanInstruction = null!;
    public SceneObject PointCloud = null!;
    public SceneObject DefaultPlanePrefab = null!;

    /// <summary>Stands the animal on the walkable ground, which is switched on once the floor is placed.</summary>
    public bool NavMeshPositioning = true;

    /// <summary>Keeps the other planes during the round, so that they hide what is behind them.</summary>
    public bool InGameARPlane = true;

    private PlaneSelectionBase? mPlaneSelection;
    private AnimalControl? mAnimalInstance;
    private SceneObject mPointCloudInstance = null!;
    private UIARScanInstruction mARScanInstructionInstance = null!;
    private NavSurface? mNavigationBuilder;
    /// <summary>
    /// Holds 5 until an animal with settings is spawned; an animal without settings leaves the last
    /// value in place.
    /// </summary>
    private float mSpawnDistance = 5;
    private Routine? mSelectPlaneRoutine;
    /// <summary>
    /// Owned by this state: FadeAway destroys it when the fade ends, and ResetGame does so when a
    /// round is cut short.
    /// </summary>
    private SceneObject? mPlaneCopy;

    protected abstract bool IsDim { get; }

    /// <summary>How quickly the chosen plane's highlight spreads to the animal, and then away.</summary>
    protected abstract float SelectedPlaneScaleLerp { get; }

    protected abstract float SelectedPlaneScaleSpeed { get; }

    /// <summary>
    /// Null until the first OnBegin has run SetUp, so OnUpdate and ResetGame must not be called
    /// before that.
    /// </summary>
    protected PlaneSelectionBase Selection => mPlaneSelection!;

    private static SceneObject Floor => Game.Floor!;

    /// <summary>
    /// A hitch of half a second counts as 0.05 s, so the spread and the fades slow down instead of
    /// jumping.
    /// </summary>
    private static float FrameTime => MathF.Min(Game.DeltaTime, LongestFrame);

    public void OnStartAR()
    {
        if (mPlaneSelection != null)
        {
            mPlaneSelection.ConfirmCameraSelectedPlane();
        }
    }

    /// <summary>Forgets all planes and starts tracking afresh.</summary>
    public abstract void ResetAR();

    public override void OnBegin()
    {
        AnimalPrefab = GameApiImpl.IsHosted ? GameApiImpl.PendingAnimalPrefab : AnimalPrefab;
        // Later rounds reuse what SetUp made; running it again would add a second selection, point
        // cloud and instruction.
        if (mPlaneSelection == null)
        {
            SetUp();
        }

        Hud.SetState(UI.State.InitAR);
        Hud.SetARMode(true, skipAnimation: true);
        (ARPlaneController.NewPlaneEnabled, ARPlaneController.NewPlaneVisible) = (true, true);
        ARPlaneController.NewPlaneRenderMode = ARPlaneController.RenderModeType.Default;
        PrepareRound();
    }

    public override void OnUpdate(float dt)
    {
        Hud.SetStartARButtonEnabled(Selection.HasCameraSelectedPlane);
        // Confirming a plane clears the camera selection, so during the round it is the active
        // floor that keeps the instruction away.
        if (Selection.HasCameraSelectedPlane || Floor.ActiveSelf)
        {
            mARScanInstructionInstance.StopAnimation();
        }
        else
        {
            mARScanInstructionInstance.StartAnimation();
        }

        if (IsDim)
        {
            Hud.ShowInstantMessage("It's dim. AR may not work well", 0.3f);
        }
    }

    public override void OnEnd() => ResetGame();

    public override void OnReturn(IGameState subState)
    {
        // The reset destroys the last animal, so it has to come before PrepareRound spawns the
        // next one.
        ResetGame();
        PrepareRound();
    }

    public virtual void ResetGame()
    {
        // Stopped first, as the routine would otherwise go on resizing a copy that the next step
        // destroys.
        StopRoutine(mSelectPlaneRoutine);
        Destroy(mPlaneCopy);
        Game.CleanupGame();
        if (mAnimalInstance != null)
        {
            Destroy(mAnimalInstance.SceneObject);
        }

        Game.TargetAnimal = null;
        EnableGround(false);
        foreach (ARPlaneController display in Selection.GetARPlaneControllers())
        {
            (display.Shown, display.RenderMode) = (true, ARPlaneController.RenderModeType.Default);
            // The routine may have been stopped halfway through fading this display, so full alpha
            // is put back here.
            display.SetMaterialAlpha(1);
        }

        Hud.SetState(UI.State.InitAR);
        mPointCloudInstance.SetActive(true);
        // While a plane is chosen the selection skips its updates; this lets the scan go on.
        Selection.Restart();
    }

    protected abstract PlaneSelectionBase AddPlaneSelection();

    /// <summary>The scale at which the copy of the chosen plane reaches past the animal.</summary>
    protected abstract float ScaleToReach(ARPlaneController copy, Vector3 animal);

    protected virtual void OnPlaced()
    {
    }

    private static void Rescale(ARPlaneController copy, Vector3 scale) =>
        copy.SetTransform(copy.Transform.LocalPosition, scale, skipAnimation: false);

    private void SetUp()
    {
        mPlaneSelection = AddPlaneSelection();
        (mPlaneSelection.TapToSelect, mPlaneSelection.SelectByCamera) = (false, true);
        // With taps off, the event comes from ConfirmCameraSelectedPlane. The routine is kept so
        // that ResetGame can stop it.
        mPlaneSelection.OnPlaneSelected += hit => mSelectPlaneRoutine = StartRoutine(SelectPlaneRoutine(hit));
        if (PhotoUI != null)
        {
            Instantiate(PhotoUI, Vector3.Zero, Quaternion.Identity);
        }

        mPointCloudInstance = Instantiate(PointCloud, Vector3.Zero, Quaternion.Identity);
        mARScanInstructionInstance = Instantiate(ARScanInstruction, Game.MainCamera.Transform);
        SceneObject? builder = NavMeshPositioning ? SceneObject.Find("NavigationBuilder") : null;
        // A surface that is disabled in the scene is left alone. The check has to precede
        // EnableGround(false) below, which switches the surface off; a null field turns
        // EnableGround into a no-op.
        mNavigationBuilder = builder != null && builder.GetComponent<NavSurface>() is { Enabled: true } ground ? ground : null;
        EnableGround(false);
    }

    private void EnableGround(bool enable)
    {
        if (mNavigationBuilder != null)
        {
            mNavigationBuilder.Enabled = enable;
        }
    }

    private void PrepareRound()
    {
        Floor.SetActive(false);
        // Spawned before any floor is chosen, so that its spawn distance is known by the time
        // PlaceAnimal needs it. It stays hidden until then.
        mAnimalInstance = GameApiImpl.Spawn(AnimalPrefab!);
        if (mAnimalInstance.Settings == null)
        {
            Utility.LogMissing<AnimalSettings>(mAnimalInstance.SceneObject);
        }
        else
        {
            mSpawnDistance = mAnimalInstance.Settings.SpawnDistanceFromPlayer;
        }

        mAnimalInstance.SceneObject.SetActive(false);
    }

    private IEnumerator SelectPlaneRoutine(ArHit hit)
    {
        Utility.LogInfo($"Plane selected: {hit.Plane!.Id} pos: {hit.Position}");
        ARPlaneController chosen = Selection.GetARPlaneController(hit.Plane)!;
        // The copy is not in the selection's map, so it never lands in this list and is not faded
        // with the other planes.
        List<ARPlaneController> others = Selection.GetARPlaneControllers().FindAll(display => display != chosen);
        ARPlaneController copy = ReplaceWithCopy(chosen);
        Vector3 animal = PlaceAnimal(hit);
        yield return null;

        Game.NewGame();
        // The zero in Y flattens the copy while it grows along the floor in X and Z.
        Vector3 target = new Vector3(1, 0, 1) * ScaleToReach(copy, animal);
        for (float time = 0; time < cSelectedPlaneScaleDuration; time += FrameTime)
        {
            // Time serves directly as the faded share because the duration is 1. With a duration
            // of 2, alpha would run down to -1.
            others.ForEach(display => display.SetMaterialAlpha(1 - time));
            Spread(copy, target);
            yield return null;
        }

        others.ForEach(Retire);
        mPointCloudInstance.SetActive(false);
        Game.StartCountdownState(hit.Position, animal);
        // The copy keeps easing towards its target for as long as the countdown is waiting or
        // running.
        while (Game.IsPendingOrCurrent(Game.CountdownState))
        {
            Spread(copy, target);
            yield return null;
        }

        yield return FadeAway(copy);
    }

    private ARPlaneController ReplaceWithCopy(ARPlaneController chosen)
    {
        // Only the copy is stretched and faded, so the chosen display keeps its own scale and
        // alpha for the next scan.
        mPlaneCopy = Instantiate(chosen.Root);
        chosen.Shown = false;
        return mPlaneCopy.GetComponentInChildren<ARPlaneController>()!;
    }

    private Vector3 PlaceAnimal(ArHit hit)
    {
        Floor.Transform.SetPose(hit.Plane!.Center, hit.Plane.Rotation);
        Floor.SetActive(true);
        EnableGround(true);
        Vector3 eye = Game.MainCamera.Transform.Position;
        // The hit gives the direction and the height, not the spot. With the camera above (0, 0,
        // 0), a hit at (0, 0, 2) and a distance of 5, the animal goes to (0, 0, 5).
        Vector3 spawn = (eye + Utility.DirectionXZ(eye, hit.Position).Normalized * mSpawnDistance).WithY(hit.Position.Y);
        // The ground was switched on above, ahead of this search. If nothing is found in range,
        // the computed point stands.
        if (NavMeshPositioning && NavMap.Sample(spawn, GroundSearchRange, NavMap.AllAreas, out Vector3 ground))
        {
            spawn = ground;
        }

        mAnimalInstance!.Transform.SetPose(spawn, hit.Rotation * Quaternion.AngleAxis(Rand.Range(0, 360), Vector3.Up));
        mAnimalInstance.SceneObject.SetActive(true);
        Game.TargetAnimal = mAnimalInstance;
        Game.Initialize();
        Game.SetDemoScenario();
        PlayerControl.Singleton.Enabled = false;
        OnPlaced();
        return spawn;
    }

    /// <summary>
    /// Each frame covers a share of the way that is left, so growth starts fast and eases off. With
    /// a lerp of 2 and a frame of 0.05 s the share is 0.1, which takes a scale of 1 to 1.8 on the
    /// way to 9.
    /// </summary>
    private void Spread(ARPlaneController copy, Vector3 target) =>
        Rescale(copy, Vector3.LerpClamped(copy.Transform.LocalScale, target, FrameTime * SelectedPlaneScaleLerp));

    private void Retire(ARPlaneController display)
    {
        // The fade has left alpha near 0, and a plane kept for depth goes through the round with
        // full alpha.
        display.SetMaterialAlpha(1);
        if (InGameARPlane)
        {
            display.RenderMode = ARPlaneController.RenderModeType.Depth;
        }
        else
        {
            display.Shown = false;
        }
    }

    private IEnumerator FadeAway(ARPlaneController copy)
    {
        for (float time = 0; time < cSelectedPlaneFadeDuration; time += FrameTime)
        {
            // Growth is now linear, with no target: the speed is the scale gained per second in X
            // and Z, while Y stays as it is.
            Rescale(copy, copy.Transform.LocalScale + new Vector3(1, 0, 1) * (FrameTime * SelectedPlaneScaleSpeed));
            copy.SetMaterialAlpha(1 - time);
            yield return null;
        }

        Destroy(mPlaneCopy);
    }
}
