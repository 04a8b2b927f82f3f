using ZUVoriv.Tween;

namespace WQZoo;

/// <summary>A habitat with a roof, which opens when the camera comes close or an animal is held over it.</summary>
public class IndoorHabitat : Habitat
{
    private SceneObject m_Roof = null!;
    private float m_ZoomInTime = 2;

    /// <summary>Where the camera goes, measured from the habitat's middle, when the habitat is selected.</summary>
    private Vector3 m_ZoomInOffset = new(0, 14.2f, 14.8f);

    /// <summary>The roof opens when the camera's nearest distance is more than this share of its present one.</summary>
    private float m_ZoonInPercent = 0.7f;

    private CameraController? mCameraController;
    private bool mZoomIn;
    private bool mObjectClickableGlobalActive;

    public override void OnSelected()
    {
        base.OnSelected();
        if (pIsOpen && !mZoomIn && mCameraController != null)
        {
            ZoomIn(mCameraController);
        }
    }

    public override void OnAnimalEnterOnDrag() => m_Roof.SetActive(false);

    public override void OnAnimalExitOnDrag() => m_Roof.SetActive(!mZoomIn);

    public override void OnAnimalPlaced(Animal animal) => m_Roof.SetActive(!mZoomIn);

    protected override void OnStart()
    {
        base.OnStart();
        mCameraController = SceneObject.FindComponent<CameraController>();
        if (mCameraController != null)
        {
            mCameraController.OnZoom += OnCameraZoom;
        }
    }

    protected override void OnDestroy()
    {
        if (mCameraController != null)
        {
            mCameraController.OnZoom -= OnCameraZoom;
        }

        base.OnDestroy();
    }

    private static void ShowCard(bool show)
    {
        if (UIHabitatInfoCard.pInstance != null)
        {
            UIHabitatInfoCard.pInstance.pVisible = show;
        }
    }

    private void ZoomIn(CameraController camera)
    {
        SetZoomedIn(true);
        mObjectClickableGlobalActive = ObjectClickable.pGlobalActive;
        ObjectClickable.pGlobalActive = false;

        // The rig stays on the ground, and the camera comes down along it, so that panning and zooming work on from there.
        Vector3 focus =
            (Transform.Position + pBubbleOffset).WithY(camera.Transform.Position.Y) + (m_ZoomInOffset * Vector3.UnitX);
        StartRoutine(camera.MoveZoomCamera(m_ZoomInOffset with { X = 0 }, m_ZoomInTime / 2));
        Tween.MoveTo(
            camera.SceneObject, camera.Transform.Position, focus,
            new TweenParam(m_ZoomInTime, EaseType.EaseInOutSine, _ => OnZoomedIn(camera)));
        ShowCard(false);
        camera.SetActive(false);
    }

    private void OnZoomedIn(CameraController camera)
    {
        ObjectClickable.pGlobalActive = mObjectClickableGlobalActive;
        camera.SetActive(true);
        ShowCard(pIsOpen);
    }

    private void OnCameraZoom(float amount)
    {
        if (mCameraController == null || !mCameraController.pActive || Camera.Main == null)
        {
            return;
        }

        float closeness =
            mCameraController.pMinZoomDistance / Vector3.Distance(Transform.Position, Camera.Main.Transform.Position);
        if (mZoomIn ? closeness < m_ZoonInPercent : closeness > m_ZoonInPercent)
        {
            SetZoomedIn(!mZoomIn);
        }
    }

    private void SetZoomedIn(bool zoomedIn)
    {
        mZoomIn = zoomedIn;
        UnHighlight();
        m_Roof.SetActive(!zoomedIn);
    }
}
