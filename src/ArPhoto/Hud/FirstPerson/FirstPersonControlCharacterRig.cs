namespace ZERezedAD;

/// <summary>The player's body in the 3D scene: a capsule that carries the camera on pan and tilt joints.</summary>
[Requires(typeof(CapsuleCollider))]
public sealed class FirstPersonControlCharacterRig : Component
{
    public const float cCameraAdjustmentSpeed = 5;
    public const float cCameraAdjustmentRevertSpeed = 2;

    private const float cEyeHeightFromTop = 0.15f;
    private const float cMinZoomLevel = 1;
    private const float cMaxZoomLevel = 10;
    private const float QuarterTurn = 0.7f;

    public float characterHeight = 1.8f;

    /// <summary>How far the joints may turn, where 1 is about a right angle.</summary>
    public float maxHeadPanAngle = 0.5f;
    public float maxHeadTiltAngle = 0.5f;
    public Transform cameraRoot = null!;
    public Transform cameraPan = null!;
    public Transform cameraTilt = null!;
    public Camera mainCamera = null!;
    public float originalFOV = 60;
    public float opticalZoom = 1;

    /// <summary>What the body keeps facing while that is switched on. Left empty, the first in the scene.</summary>
    public FirstPersonControlJoyStickLookAtTarget? lookAtTarget;
    public bool autoLookAt;

    /// <summary>Brings the joints back to rest when they are not being steered.</summary>
    public bool cameraAutoCenter = true;

    private float mLastCameraAdjustmentTime = float.MinValue;

    /// <summary>X goes sideways and Y forwards.</summary>
    public void CharacterMove(Vector2 moveValue) => Transform.Translate(new Vector3(moveValue.X, 0, moveValue.Y));

    public void CharacterTurn(float turnValue) => Transform.Rotate(Vector3.Up, turnValue);

    public void CharacterHeadPan(float panValue)
    {
        Quaternion turned = cameraPan.LocalRotation * Quaternion.AngleAxis(panValue, Vector3.Up);
        cameraPan.LocalRotation = turned with { Y = Limit(turned.Y, maxHeadPanAngle) };
    }

    public void CharacterHeadTilt(float tiltValue)
    {
        Quaternion turned = cameraTilt.LocalRotation * Quaternion.AngleAxis(tiltValue, Vector3.Right);
        cameraTilt.LocalRotation = turned with { X = Limit(turned.X, maxHeadTiltAngle) };
    }

    public void CharacterLookAt(Transform target) => Transform.LookAt(target.Position.WithY(Transform.Position.Y));

    /// <summary>Eases the view towards so many degrees right (X) and down (Y) of the body's facing.</summary>
    public void CameraAdjustment(Vector2 cameraAdjustmentValue, float cameraAdjustmentSpeed)
    {
        mLastCameraAdjustmentTime = Time.RealNow;
        EaseJoints(cameraAdjustmentValue, Time.Delta * cameraAdjustmentSpeed);
    }

    public void CameraAutoCenter(float cameraAdjustmentSpeed)
    {
        if (Time.RealNow > mLastCameraAdjustmentTime + 0.1f)
        {
            RevertCameraAdjustment(cameraAdjustmentSpeed);
        }
    }

    public void RevertCameraAdjustment(float cameraAdjustmentSpeed) =>
        EaseJoints(Vector2.Zero, Time.Delta * cameraAdjustmentSpeed);

    public void CancelCameraAdjustment() => EaseJoints(Vector2.Zero, 1);

    /// <summary>Turns the body to where the camera looks, without the view moving.</summary>
    public void HorizontalCameraAdjustmentToCharacterRotation() =>
        (Transform.Rotation, cameraPan.LocalRotation) = (Transform.Rotation * cameraPan.LocalRotation, Quaternion.Identity);

    protected override void OnCreate() => FitHeight();

    protected override void OnStart() =>
        lookAtTarget = lookAtTarget != null ? lookAtTarget : SceneObject.FindComponent<FirstPersonControlJoyStickLookAtTarget>();

    protected override void OnUpdate()
    {
        FitHeight();
        opticalZoom = Maths.Clamp(opticalZoom, cMinZoomLevel, cMaxZoomLevel);
        mainCamera.FieldOfView = originalFOV / opticalZoom;
        if (autoLookAt && lookAtTarget != null)
        {
            CharacterLookAt(lookAtTarget.Transform);
        }

        if (cameraAutoCenter)
        {
            CameraAutoCenter(cCameraAdjustmentSpeed);
        }
    }

    /// <summary>The body and the eyes follow the height, which may be changed while the scene runs.</summary>
    private void FitHeight()
    {
        var capsule = GetComponent<CapsuleCollider>()!;
        (capsule.Height, capsule.Center) = (characterHeight, Vector3.Up * characterHeight / 2);
        cameraRoot.LocalPosition = Vector3.Up * (characterHeight - cEyeHeightFromTop);
    }

    private static float Limit(float component, float most) => Maths.Clamp(component, -QuarterTurn * most, QuarterTurn * most);

    private void EaseJoints(Vector2 degrees, float blend)
    {
        cameraPan.LocalRotation = Quaternion.LerpClamped(cameraPan.LocalRotation, Quaternion.Euler(0, degrees.X, 0), blend);
        cameraTilt.LocalRotation = Quaternion.LerpClamped(cameraTilt.LocalRotation, Quaternion.Euler(degrees.Y, 0, 0), blend);
    }
}
