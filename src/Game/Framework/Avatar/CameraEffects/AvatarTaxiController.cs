namespace ZUVoriv.Avatar;

/// <summary>
/// Keeps the keeper within a lane from where it stood to a target, and turns this object to face along the lane. The
/// turn is eased a tenth of the way a frame at 60 frames a second, and as much over the same time at any other rate.
/// </summary>
public sealed class AvatarTaxiController : Component
{
    public SceneObject? _TargetObject;

    /// <summary>The farthest the keeper may stray from the lane.</summary>
    public float _DistanceConstraint = 5;

    /// <summary>Degrees of the cone about the lane within which nothing turns.</summary>
    public float _RotationConstraint = 90;

    public AvatarController? mAvatarController;
    public bool mIsStarted;
    public TaxiPath? mCurrTaxiPath;

    private const float TURN_SHARE = 0.1f;

    public void StartTaxi()
    {
        if (mAvatarController != null && _TargetObject != null)
        {
            mCurrTaxiPath = new TaxiPath(mAvatarController.Transform.Position, _TargetObject.Transform.Position);
            mIsStarted = true;
        }
    }

    protected override void OnUpdate()
    {
        if (mAvatarController == null && AvAvatar.pObject != null)
        {
            mAvatarController = AvAvatar.pObject.GetComponent<AvatarController>();
        }

        if (!mIsStarted && _TargetObject != null && mAvatarController != null)
        {
            StartTaxi();
        }
    }

    protected override void OnLateUpdate()
    {
        if (!mIsStarted || mCurrTaxiPath == null || mAvatarController == null)
        {
            return;
        }

        Vector3 nearest = mCurrTaxiPath.GetNearestPos(Transform.Position, true);
        Transform keeper = mAvatarController.Transform;
        Vector3 away = keeper.Position - nearest;
        if (away.Length() > _DistanceConstraint)
        {
            keeper.Position = nearest + away * (_DistanceConstraint / away.Length());
        }

        Vector3 direction = mCurrTaxiPath.pDirection;
        if (direction != Vector3.Zero && Vector3.Dot(direction, Transform.Forward) < MathF.Cos(_RotationConstraint * MathF.PI / 360))
        {
            Transform.Rotation = Quaternion.SlerpClamped(Transform.Rotation, Quaternion.LookRotation(direction), AvatarCamera.PerFrame(TURN_SHARE));
        }
    }
}
