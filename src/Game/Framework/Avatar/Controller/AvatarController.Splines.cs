/*
 * Starts, follows and ends the paths a keeper moves along, and puts it back on foot. SetSpline
 * loosens the mover's limits when a path begins and restores them when it ends. SetPosOnSpline
 * then decides by mState whether the path places the keeper, moves the parent it hangs from, or
 * only supplies points to walk to. ClearSpline ends a path and notes who ended it, and SoftReset
 * uses it among its steps. The remaining methods look after labels, child objects and particle
 * effects.
 */
using System.Runtime.CompilerServices;
using ZUVoriv.Audio;
using ZUVoriv.Core.Util;
using ZUVoriv.Pet;

namespace ZUVoriv.Avatar;

/// <summary>Paths the keeper follows, and starting over on foot.</summary>
public partial class AvatarController
{
    internal readonly AvatarRides mRides;

    /// <summary>
    /// These replace the mover's own limits while a path is followed, so steep or stepped ground
    /// does not stop the keeper; OnCreate saved the usual values in mSlopeLimit and mStepOffset.
    /// </summary>
    private const float PATH_SLOPE_LIMIT = 90;
    private const float PATH_STEP_OFFSET = 0.65f;

    /// <summary>How near a point of a click path the keeper must come, across the ground, to have reached it.</summary>
    public const float PATH_POINT_REACH = 0.3f;

    /// <summary>How long a keeper may come no nearer the point it walks to before it gives the path up.</summary>
    public const float PATH_GIVE_UP_TIME = 3;

    public override void SetSpline(Spline? sp)
    {
        base.SetSpline(sp);
        mClickPath.Start(sp != null);

        RemoveNavMarkers();
        if (sp != null)
        {
            (mController.SlopeLimit, mController.StepOffset) = (PATH_SLOPE_LIMIT, PATH_STEP_OFFSET);
            return;
        }

        (mController.SlopeLimit, mController.StepOffset) = (mSlopeLimit, mStepOffset);
        // With gravity the keeper leaves the path with a slight lift that gravity then takes away;
        // with zero gravity nothing would, so it starts at rest. A missing record counts as having
        // gravity.
        mVelocity = mCurrentStateData is { _Gravity: 0 } ? Vector3.Zero : new Vector3(0, 0.1f, 0);
        // Ending a path forgets the thing to be used on arrival, so code that still needs it must
        // read it before the path is cleared.
        mActivateObject = null;
    }

    /// <summary>Rides are placed by the path; on a click path the keeper walks to each point in turn, still colliding.</summary>
    public override void SetPosOnSpline(float p)
    {
        switch (mState)
        {
            case AvatarState.SLIDING or AvatarState.SPRINGBOARD or AvatarState.DIVING or AvatarState.CANNON or AvatarState.ONSPLINE:
                base.SetPosOnSpline(p);
                return;
            case AvatarState.ZIPLINE when Transform.Parent == null:
                base.SetPosOnSpline(p);
                return;
            case AvatarState.ZIPLINE when mSpline != null:
                // The keeper hangs from a parent here, so the parent is moved and carries it
                // along. The base method is not called, so CurrentPos has to be stored by hand.
                CurrentPos = mSpline.GetPosQuatByDist(p, out Vector3 position, out Quaternion rotation);
                Transform.Parent!.SetPose(position, rotation);
                return;
        }

        // The remaining states ignore p: the keeper walks by its own movement, and a path without
        // nodes does nothing.
        if (mSpline is { mNumNodes: > 0 })
        {
            mClickPath.WalkClickPath(mSpline);
        }
    }

    /// <summary>
    /// The compiler fills in the caller's name when none is given, so a call from SoftReset records
    /// a text starting "SoftReset at". Without a path SetSpline is not called, and velocity, mover
    /// limits and mActivateObject stay as they are.
    /// </summary>
    public void ClearSpline([CallerMemberName] string by = "")
    {
        mEndSplineMessageObject = null;
        if (mSpline != null)
        {
            mPathEndedBy = $"{by} at {Transform.Position}, {mState}";
            SetSpline(null);
        }
    }

    public void UpdateDisplayName(bool halve)
    {
        // Only the height is halved: the default offset (0, 2, 0) becomes (0, 1, 0), while the
        // setting itself keeps its value.
        Vector3 offset = halve ? _DisplayNameOffset.WithY(_DisplayNameOffset.Y / 2) : _DisplayNameOffset;
        if (Transform.Find("DisplayName") is { } label)
        {
            label.LocalPosition = offset;
        }
    }

    public void MoveChildrenTo(SceneObject newParent)
    {
        foreach (string name in new[] { "DisplayName", "AvatarEmoticon", IsCurrentPlayer ? "PfMyChatBubble" : "PfChatBubble" })
        {
            if (Transform.Find(name) is { } child)
            {
                // Keeping the local pose puts each child at the same offset from its new parent as
                // it had from the keeper.
                child.SetParent(newParent.Transform, keepWorldPose: false);
                child.LocalScale = Vector3.One;
            }
        }
    }

    public void ResetVelocity()
    {
        // Clears level, vertical and flight speed, but leaves turning (mRotVel) and pushes
        // (mPushVelocity) running.
        mVelocity = Vector3.Zero;
        mCurSpeed = 0;
        mFlightSpeed = 0;
    }

    public static void ResetTransform(Transform? t)
    {
        if (t != null)
        {
            t.LocalPosition = Vector3.Zero;
            t.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Back to standing on foot: unmounted, carrying nothing, on no path.</summary>
    public void SoftReset()
    {
        ResetTransform(_MainRoot);
        ResetTransform(_FlyingBone);
        SetMounted(false);
        UpdateDisplayName(false);
        RemoveCarriedObject(false);
        SetFlyingState(FlyingState.Grounded);
        ClearSpline();
        // The properties are used rather than the fields so that the local player's change reaches
        // AvAvatar. ClearSpline comes first, so mPathEndedBy still names the state in which the
        // path ended.
        pState = AvatarState.NONE;
        pSubState = AvatarSubState.NORMAL;
    }

    /// <summary>
    /// The caller keeps the returned object and ends it with StopParticles, as nothing here
    /// destroys it later. A null effect gives null.
    /// </summary>
    public virtual SceneObject? PlayParticles(SceneObject? fx, Vector3 position, SceneObject? parent)
    {
        if (fx == null)
        {
            return null;
        }

        SceneObject made = EngineObject.Instantiate(fx, position, Quaternion.Identity);
        if (parent != null)
        {
            made.Transform.SetParent(parent.Transform);
        }

        return made;
    }

    public virtual void StopParticles(SceneObject? fx)
    {
        if (fx == null)
        {
            return;
        }

        foreach (ParticleSystem particles in fx.GetComponentsInChildren<ParticleSystem>())
        {
            particles.Stop();
        }

        EngineObject.Destroy(fx);
    }

    public virtual void PlayParticleAtPos(SceneObject? fx, Vector3 position, Quaternion rotation)
    {
    }

    public void OnCoinsReceived()
    {
        if (_CoinsReceivedPrtPrefab != null)
        {
            // The offset is added in world axes and does not turn with the keeper; once parented,
            // the effect follows it.
            SceneObject made = EngineObject.Instantiate(_CoinsReceivedPrtPrefab, Transform.Position + _CoinsReceivedPrtOffset, Quaternion.Identity);
            made.Transform.SetParent(Transform);
            made.SetActive(true);
        }
    }

    public AvatarData.InstanceInfo GetInstanceInfo() => AvatarData.mInstanceInfo;

    public string GetUserID() => ZUVoriv.User.UserInfo.pInstance?.UserID ?? "";

    public void SetMasteryStarsVisible(bool visible, int stars)
    {
    }

    public void OnAction(int action)
    {
    }

    public void SetFlyAnimPrefix(string prefix)
    {
    }

    private void RemoveNavMarkers()
    {
        if (mProperties == null)
        {
            return;
        }

        foreach (SceneObject? marker in new[] { mProperties._NavTarget, mProperties._NavArrow })
        {
            // The search goes by name and could return the template itself, so that case is
            // excluded and only a placed copy is destroyed.
            if (marker != null && SceneObject.Find(marker.Name) is { } placed && placed != marker)
            {
                EngineObject.Destroy(placed);
            }
        }
    }
}
