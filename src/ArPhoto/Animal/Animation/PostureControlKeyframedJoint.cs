namespace ZERezedAD;

/// <summary>The head control for a head bone that the clips move: after a look, the head settles back into the clip.</summary>
public sealed class PostureControlKeyframedJoint : HeadPosture
{
    private Quaternion mReturnHeadBoneWorldSpaceRotationOffset = Quaternion.Identity;
    private bool mReturnModeDirty;

    protected override void OnLookEnded() => mReturnModeDirty = true;

    protected override void Relax(float amount)
    {
        Quaternion offset = mReturnModeDirty
            ? Quaternion.Conjugate(Head.Rotation) * CurrentHeadBoneWorldSpaceRotation
            : mReturnHeadBoneWorldSpaceRotationOffset;
        mReturnModeDirty = false;
        mReturnHeadBoneWorldSpaceRotationOffset = Quaternion.Lerp(offset, Quaternion.Identity, amount);
        Head.Rotation *= mReturnHeadBoneWorldSpaceRotationOffset;
    }

    public override Quaternion HeadBoneLerp(Quaternion p, Quaternion q, float t) =>
        LerpInSense(p, q, t, Vector3.Cross(p * Vector3.Forward, q * Vector3.Forward).Y * HeadLerpDir > 0);
}
