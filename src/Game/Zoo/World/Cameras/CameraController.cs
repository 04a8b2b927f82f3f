using WQZoo.Quest;
using ZUVoriv.Input;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The rig that glides over the map and carries the camera: pan, flick, pinch, focus and the close-up.</summary>
public sealed partial class CameraController : VTKinetBehaviour
{
    private static CameraControllerState Own => World.Current.Get<CameraControllerState>();

    private const int NoFinger = -1;

    public Transform m_Camera = null!;
    public Transform m_AudioListener = null!;

    /// <summary>Where the rig and the camera were when the zoo was left for the photo mode.</summary>

    private bool mIsOverScreen;

    public event Action? OnCameraControlStart;
    public event Action? OnCameraControlEnd;
    public event Action? OnCameraPositionUpdate;

    /// <summary>The player may move the camera.</summary>
    public bool pActive { get; set; }

    private bool IsFree => pActive && !mIsOverScreen;

    /// <summary>Control stays off during the first-time tutorial, whoever asks.</summary>
    public void SetActive(bool active)
    {
        if (!active)
        {
            StopZoom();
            pActive = false;
        }
        else if (!FTUEController.pIsUnderFTUE)
        {
            pActive = true;
        }
    }

    /// <summary>Has the zoo open at this view the next time that it loads.</summary>
    public void CacheCameraPosition() =>
        Own.CachedPositions = (Transform.Position, pIsCameraZoomedIn ? mPreviousPosition : m_Camera.LocalPosition);

    protected override void OnStart()
    {
        // The rig's place in the scene is the middle of the map, from where the walls round it are found.
        mHome = Transform.Position;
        pActive = !FTUEController.pIsUnderFTUE;
        // The walls that keep the view and carried objects on the map stand tall and unseen: a press goes through them,
        // or nothing behind them could be clicked once the view comes close to the edge.
        if (m_Camera.GetComponent<ColliderCaster>() is { } caster)
        {
            caster.Layers &= ~Ground.BoundaryLayer;
        }

        TouchManager.OnFingerDownEvent += OnFingerDown;
        TouchManager.OnFingerUpEvent += OnFingerUp;
        TouchManager.OnDragStartEvent += OnTouchMove;
        TouchManager.OnTouchEvent += OnTouch;
        TouchManager.OnZoomEvent += OnZoomStart;
        UIManager.pInstance.OnSetExclusive += OnSetExclusive;
        UIManager.pInstance.OnRemoveExclusive += OnRemoveExclusive;
        if (Own.CachedPositions is { } cached)
        {
            (Transform.Position, m_Camera.LocalPosition) = cached;
            Own.CachedPositions = null;
        }
    }

    protected override void OnDestroy()
    {
        TouchManager.OnFingerDownEvent -= OnFingerDown;
        TouchManager.OnFingerUpEvent -= OnFingerUp;
        TouchManager.OnDragStartEvent -= OnTouchMove;
        TouchManager.OnTouchEvent -= OnTouch;
        TouchManager.OnZoomEvent -= OnZoomStart;
        if (UIManager.pInstance != null)
        {
            UIManager.pInstance.OnSetExclusive -= OnSetExclusive;
            UIManager.pInstance.OnRemoveExclusive -= OnRemoveExclusive;
        }
    }

    protected override void OnLateUpdate()
    {
        if (pLootAtTarget != null)
        {
            UpdateCloseUp(pLootAtTarget);
        }

        if (IsFree)
        {
            UpdateFocus();
            UpdateFlick();
            UpdateZoom();
        }

        // Whatever else moved the rig this frame, such as a view kept from an earlier visit, it is drawn over the map.
        if (WithinArea(Transform.Position) is var within && within != Transform.Position)
        {
            Transform.Position = within;
            OnCameraPositionUpdate?.Invoke();
        }
    }

    /// <summary>The HUD keeps the view still under the finger, but for the pieces that let drags through to the map.</summary>
    private static bool IsOverHud() => EventSystem.Current.IsPointerOverGui && !MapDragsThrough.IsUnderFinger();

    private void OnTouch(int fingerId, Vector2 position)
    {
        mIsOverScreen = IsOverHud();
        if (VTInput.touchCount != 1)
        {
            return;
        }

        if (pLootAtTarget != null)
        {
            HandleRotationInput(position);
        }
        else if (IsFree)
        {
            FollowFinger(position);
        }
    }

    private void OnSetExclusive(UI screen) => SetActive(false);

    private void OnRemoveExclusive(UI screen)
    {
        if (UI._GlobalExclusiveUI == null)
        {
            SetActive(true);
            mDragFingerId = NoFinger;
        }
    }
}
