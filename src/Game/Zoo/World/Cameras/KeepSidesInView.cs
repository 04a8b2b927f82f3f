namespace WQZoo;

/// <summary>
/// Widens the camera's view in a window narrower than the zoo was framed for, so that the buildings at its sides stay
/// on screen; a wider window keeps the designed view and shows more ground.
/// </summary>
public sealed class KeepSidesInView : Component
{
    /// <summary>The width over height that the designed field of view was chosen for.</summary>
    public float m_FramedAspect = 16f / 9;

    private Camera mCamera = null!;
    private float mDesignedFieldOfView;

    protected override void OnStart()
    {
        mCamera = GetComponent<Camera>()!;
        mDesignedFieldOfView = mCamera.FieldOfView;
    }

    protected override void OnLateUpdate() =>
        mCamera.FieldOfView = FieldOfViewFor(mDesignedFieldOfView, m_FramedAspect, mCamera.Aspect);

    /// <summary>The vertical angle, in degrees, that shows as much across as the designed one does at the framed aspect.</summary>
    public static float FieldOfViewFor(float designed, float framedAspect, float aspect)
    {
        if (aspect >= framedAspect)
        {
            return designed;
        }

        float halfHeight = MathF.Tan(designed * MathF.PI / 360) * framedAspect / aspect;
        return MathF.Atan(halfHeight) * 360 / MathF.PI;
    }
}
