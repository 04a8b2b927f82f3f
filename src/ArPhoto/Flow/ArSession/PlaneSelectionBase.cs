/*
 * Keeps the plane displays in step with the AR session and turns an aim or a tap into one chosen
 * plane. OnUpdate first syncs the displays, then looks for a tap, and otherwise tests the centre
 * of the screen. A tap is chosen at once, while an aimed plane waits for
 * ConfirmCameraSelectedPlane. Once a plane is chosen, updates stop until Restart. Subclasses
 * decide what counts as a tap, how a plane is hit and how its display is shaped.
 */
namespace ZERezedAD;

/// <summary>Keeps a display for each detected plane, and lets the player choose a floor by aiming at it or tapping it.</summary>
public abstract class PlaneSelectionBase : Component
{
    public bool TapToSelect = true;

    /// <summary>Highlights the floor in the middle of the screen, for the start button to confirm.</summary>
    public bool SelectByCamera;
    public SceneObject PlanePrefab = null!;

    private readonly Dictionary<ArPlane, ARPlaneController> mPlaneMap = [];
    private ArPlane? mSelectedPlane;
    private ArHit? mCameraSelection;

    public event Action<ArHit>? OnPlaneSelected;

    public bool HasCameraSelectedPlane => mCameraSelection is not null;

    protected static Camera Eye => GameManager.Singleton.MainCamera;

    protected int PlaneCount => mPlaneMap.Count;

    /// <summary>The display kept for each plane that the handset has found.</summary>
    protected IReadOnlyDictionary<ArPlane, ARPlaneController> PlaneMap => mPlaneMap;

    public ARPlaneController? GetARPlaneController(ArPlane? plane) => plane is null ? null : mPlaneMap.GetValueOrDefault(plane);

    public List<ARPlaneController> GetARPlaneControllers() => [.. mPlaneMap.Values];

    public void ConfirmCameraSelectedPlane()
    {
        if (mCameraSelection is { } hit)
        {
            // Cleared before the event is raised, so a second press of the start button finds
            // nothing to confirm.
            mCameraSelection = null;
            Select(hit);
        }
    }

    /// <summary>Drops the choice, so that scanning goes on.</summary>
    public void Restart()
    {
        // Confirming leaves the highlight on, so it is taken off here. With no plane chosen, Tint
        // does nothing.
        Tint(mSelectedPlane, selected: false, fading: false);
        mSelectedPlane = null;
    }

    public void RemoveAllPlaneControllers()
    {
        GetARPlaneControllers().ForEach(display => Destroy(display.Root));
        mPlaneMap.Clear();
        mCameraSelection = null;
    }

    protected override void OnUpdate()
    {
        if (mSelectedPlane is not null)
        {
            return;
        }

        // While tracking is lost the displays stay as they were, rather than being dropped.
        if (ArSession.Current.IsTracking)
        {
            UpdateDisplays(ArSession.Current.Planes);
        }

        if (TapToSelect && DeviceInput.Touches is [var touch, ..] && IsTap(touch) && PickPlane(touch.Position) is { } hit)
        {
            Select(hit);
        }
        else if (SelectByCamera)
        {
            AimAtCentre();
        }
    }

    protected abstract bool IsTap(Touch touch);

    /// <summary>The level plane under a point of the screen.</summary>
    protected abstract ArHit? PickPlane(Vector2 screenPoint);

    /// <summary>Fits a new display, made from the template, to its plane.</summary>
    protected abstract void SetUpDisplay(ARPlaneController display, ArPlane plane);

    private void Tint(ArPlane? plane, bool selected, bool fading)
    {
        if (GetARPlaneController(plane) is { } display)
        {
            display.SetSelected(selected, fading);
        }
    }

    private void Select(ArHit hit)
    {
        // Set before the event, so that a handler which calls Restart is not overruled afterwards.
        mSelectedPlane = hit.Plane;
        OnPlaneSelected?.Invoke(hit);
    }

    private void UpdateDisplays(IReadOnlyList<ArPlane> planes)
    {
        foreach (ArPlane plane in planes)
        {
            (mPlaneMap.ContainsKey(plane) ? mPlaneMap[plane] : AddDisplay(plane)).Shown = plane.IsTracked;
        }

        foreach ((ArPlane plane, ARPlaneController display) in mPlaneMap)
        {
            if (!planes.Contains(plane))
            {
                Destroy(display.Root);
                // Removing an entry does not upset a running loop over a Dictionary in current
                // .NET, though adding one would.
                mPlaneMap.Remove(plane);
            }
        }
    }

    private ARPlaneController AddDisplay(ArPlane plane)
    {
        SceneObject root = Instantiate(PlanePrefab, plane.Center, plane.Rotation, Transform);
        ARPlaneController display = mPlaneMap[plane] = root.GetComponentInChildren<ARPlaneController>()!;
        display.Initialize(plane.IsVertical, root);
        // The display is already in the map, so PlaneCount includes it and the first name given on
        // Android is ARPlane1.
        SetUpDisplay(display, plane);
        return display;
    }

    private void AimAtCentre()
    {
        ArHit? hit = PickPlane(new Vector2(Screen.Width / 2, Screen.Height / 2));
        if (hit?.Plane is { } plane && !PlayerControl.CheckFloor(Eye.Transform.Position, plane.Center, 0.3f))
        {
            hit = null;
        }

        // Tinting only when the plane changes keeps the fade from being restarted every frame.
        // Moving from a plane to empty space clears the old one, and the call for null does
        // nothing.
        if (hit?.Plane != mCameraSelection?.Plane)
        {
            Tint(mCameraSelection?.Plane, selected: false, fading: true);
            Tint(hit?.Plane, selected: true, fading: true);
        }

        // Stored every frame, even on the same plane, so that confirming uses the latest hit
        // position.
        mCameraSelection = hit;
    }
}
