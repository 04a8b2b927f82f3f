namespace ZUVoriv.Objects;

/// <summary>Turns a bone, usually a head, towards a target after the animation has posed it.</summary>
public class ObjectLookAt : Component
{
    private const float IDLE_GAZE_DISTANCE = 10;

    public Transform? _TargetObj;

    /// <summary>Degrees; a target further round than this is ignored.</summary>
    public float _MaxAngle = 100;

    /// <summary>Degrees a frame.</summary>
    public float _LookAtSpeed = 3;

    /// <summary>How fast the look blends in and out; at 4 it takes a quarter of a second.</summary>
    public float _EnableSpeed = 4;

    /// <summary>Seconds before looking begins.</summary>
    public float _RemainingDisableTime;

    private float mWeight;
    private Quaternion mLastTargetLookAtRot = Quaternion.Identity;
    private Vector3? mTargetPoint;

    public void LookAt(Transform? Obj)
    {
        _TargetObj = Obj;
        mTargetPoint = null;
    }

    public void LookAt(Vector3 Point) => mTargetPoint = Point;

    /// <summary>Forgets the point; a target object is still looked at.</summary>
    public void DisableLookAt(bool Inmediate = false)
    {
        mTargetPoint = null;
        if (Inmediate)
            mWeight = 0;
    }

    public void TimedDisable(float time) => _RemainingDisableTime = time;

    public bool HasTarget() => mTargetPoint.HasValue || _TargetObj != null;

    public Vector3 GetTargetLocation() =>
        mTargetPoint ?? (_TargetObj != null ? _TargetObj.Position : Transform.Position + Transform.Forward * IDLE_GAZE_DISTANCE);

    protected override void OnLateUpdate()
    {
        _RemainingDisableTime = MathF.Max(0, _RemainingDisableTime - Time.Delta);
        if (_RemainingDisableTime > 0)
            return;

        var direct = Quaternion.LookRotation(GetTargetLocation() - Transform.Position);
        bool inReach = HasTarget() && Quaternion.Angle(Transform.Rotation, direct) <= _MaxAngle;
        mWeight = Maths.MoveTowards(mWeight, inReach ? 1 : 0, _EnableSpeed * Time.Delta);

        mLastTargetLookAtRot = mWeight > 0 ? Quaternion.RotateTowards(mLastTargetLookAtRot, direct, _LookAtSpeed) : direct;
        if (mWeight > 0)
            Transform.Rotation = Quaternion.SlerpClamped(Transform.Rotation, mLastTargetLookAtRot, mWeight);
    }
}
