/*
 * Steers registered head bones toward a look target. SetHeadBone and its variants register bones,
 * the look methods only record what to look at and whether to ease, and UpdateHeadBone then turns
 * one bone per call. Each bone's mPrevAt carries its last direction between calls, so easing
 * continues from there, while the target and tween flags are shared by all bones.
 */
namespace ZUVoriv.Pet;

/// <summary>
/// Head bones that turn toward an object or a point after the clips have posed them, easing there and back, and
/// holding still rather than twisting round to look behind.
/// </summary>
public partial class Character
{
    [Runtime] public bool mLookAt;
    [Runtime] public Transform? mLookAtObj;
    [Runtime] public Vector3 mLookAtPos;
    [Runtime] public Vector3 mLookAtOffset;
    [Runtime] public bool mDoTween;
    /// <summary>
    /// False only while easing out after a look has ended; once true with mLookAt off, the bone
    /// goes to RestHead.
    /// </summary>
    [Runtime] public bool mTweenOutDone = true;
    [Runtime] public Vector3 mTweenOutAt;
    [Runtime] public bool mResetHeadBone;
    [Runtime] public List<LookAtHeadBoneData>? mHeadBonesLookAtData;

    public LookAtHeadBoneData? SetHeadBone(Transform headBone)
    {
        mHeadBonesLookAtData ??= [];
        // A bone registered twice keeps its first entry, so a rotation taken while the head is
        // turned cannot replace the recorded rest rotation.
        if (mHeadBonesLookAtData.Find(data => data.mHeadBone == headBone) is { } known)
        {
            return known;
        }

        LookAtHeadBoneData added = new()
        {
            mHeadBone = headBone,
            mOldHeadBoneRotation = headBone.LocalRotation,
            mOriginalRotation = headBone.LocalRotation,
        };
        mHeadBonesLookAtData.Add(added);
        return added;
    }

    /// <summary>A path below the creature, such as "Root/Body/Head".</summary>
    public LookAtHeadBoneData? SetHeadBone(string bname) => HeadBoneOrNone(Transform.Find(bname));

    public virtual LookAtHeadBoneData? SetHeadBoneFind(string bname) => HeadBoneOrNone(FindBoneTransform(bname));

    /// <summary>
    /// Ends the look without easing: with mTweenOutDone set, the next UpdateHeadBone restores the
    /// recorded rotation straight away.
    /// </summary>
    public virtual void StopLookAtObject()
    {
        mLookAt = false;
        mLookAtObj = null;
        mTweenOutDone = true;
        mResetHeadBone = true;
    }

    public virtual void SetLookAtObject(Transform? obj, bool tween, Vector3 offset)
    {
        // Repeating the same object changes nothing, not even offset or tween. A null object still
        // passes while a point is being looked at, since mLookAtObj is null then too and the look
        // has to be ended.
        if (obj == mLookAtObj && (obj != null || !mLookAt))
        {
            return;
        }

        // Only a fresh look is seeded from the bone's pose; a change of target midway eases on
        // from the current direction.
        if (!mLookAt)
        {
            StartFromWhereTheHeadPoints();
        }

        mLookAtObj = obj;
        mLookAtOffset = offset;
        mDoTween = tween;
        mLookAt = obj != null;
        if (tween && obj == null)
        {
            mTweenOutDone = false;
            mResetHeadBone = true;
        }
        else
        {
            mTweenOutDone = true;
        }
    }

    public virtual void SetLookAt(Vector3 pos, bool tween)
    {
        if (!mLookAt)
        {
            StartFromWhereTheHeadPoints();
        }

        mLookAtObj = null;
        mLookAtPos = pos;
        mLookAt = true;
        mDoTween = tween;
        mTweenOutDone = true;
    }

    public virtual void SetHeadBoneLookAt(LookAtHeadBoneData headBoneData, Vector3 pos, Vector3 upv) =>
        headBoneData.mHeadBone?.LookAt(pos, upv);

    public virtual void TweenOutDone()
    {
    }

    public virtual void UpdateHeadBone(LookAtHeadBoneData headBoneData)
    {
        if (headBoneData.mHeadBone is not { } bone)
        {
            return;
        }

        Vector3 direction;
        // The fraction of the remaining turn made in this call: a speed of 5 and a delta of 0.02
        // give 0.1.
        float share = Time.Delta * _HeadRotateSpeed;
        if (mLookAt)
        {
            Vector3 goal = (mLookAtObj != null ? mLookAtObj.Position : mLookAtPos) + mLookAtOffset;
            direction = (goal - bone.Position).Normalized;
            // _MaxAngle is compared with a dot product, so it acts as a cosine, not degrees: at
            // 0.5, a goal more than 60 degrees off the creature's forward leaves the head at its
            // previous direction.
            direction = Vector3.Dot(direction, Transform.Forward) < _MaxAngle ? headBoneData.mPrevAt
                : mDoTween ? Vector3.Slerp(headBoneData.mPrevAt, direction, share) : direction;
        }
        else if (mTweenOutDone)
        {
            RestHead(headBoneData, bone);
            return;
        }
        else
        {
            mTweenOutDone = true;
            direction = Vector3.Slerp(headBoneData.mPrevAt, mTweenOutAt, share);
            mTweenOutDone = Vector3.Dot(direction.Normalized, mTweenOutAt) >= 0.99f;
        }

        direction = direction.Normalized;
        headBoneData.mPrevAt = direction;
        mTweenOutAt = direction;
        // LookAt needs a point rather than a direction, hence one unit ahead of the bone.
        SetHeadBoneLookAt(headBoneData, bone.Position + direction, Vector3.UnitY);
    }

    private void RestHead(LookAtHeadBoneData headBoneData, Transform bone)
    {
        // Following the bone's forward while at rest keeps mPrevAt current for the next look.
        headBoneData.mPrevAt = bone.Forward;
        mTweenOutAt = Vector3.Zero;
        // The flag makes the restore happen once; repeating it on later calls would overwrite the
        // head pose set by the clips.
        if (mResetHeadBone)
        {
            mResetHeadBone = false;
            bone.LocalRotation = headBoneData.mOldHeadBoneRotation;
            TweenOutDone();
        }
    }

    private void StartFromWhereTheHeadPoints()
    {
        foreach (LookAtHeadBoneData data in mHeadBonesLookAtData ?? [])
        {
            if (data.mHeadBone != null)
            {
                data.mPrevAt = data.mHeadBone.Forward;
            }
        }
    }

    private LookAtHeadBoneData? HeadBoneOrNone(Transform? bone)
    {
        if (bone == null)
        {
            VTDebug.LogError("Dragon head bone not found.");
            return null;
        }

        return SetHeadBone(bone);
    }
}
