using System.Runtime.CompilerServices;
using ZUVoriv.Audio;
using ZUVoriv.Core.Util;
using ZUVoriv.Pet;

namespace ZUVoriv.Avatar;

/// <summary>Paths the keeper follows, props it holds, mounting a pet and starting over.</summary>
public partial class AvatarController
{
    private const float PATH_SLOPE_LIMIT = 90;
    private const float PATH_STEP_OFFSET = 0.65f;

    /// <summary>How near a point of a click path the keeper must come, across the ground, to have reached it.</summary>
    public const float PATH_POINT_REACH = 0.3f;

    /// <summary>How long a keeper may come no nearer the point it walks to before it gives the path up.</summary>
    public const float PATH_GIVE_UP_TIME = 3;

    /// <summary>How much nearer the point the keeper must come for the walk to count as getting on.</summary>
    private const float PATH_HEADWAY = 0.05f;

    public bool mDisplayFlyingData;

    /// <summary>The point of the click path that the keeper walks to now.</summary>
    [Runtime]
    public int mPathPoint;

    /// <summary>The click path ended because the keeper was held up on it, not because it got there.</summary>
    [Runtime]
    public bool mPathGivenUp;

    /// <summary>What the keeper last pressed against sideways on its click path, by name, or empty.</summary>
    [Runtime]
    public string mPathBlockedBy = "";

    /// <summary>What ended the last click path, by the step that cleared it, or empty while one is walked.</summary>
    [Runtime]
    public string mPathEndedBy = "";

    private float mPathNearest = float.MaxValue;
    private float mPathHeldTime;

    public override void SetSpline(Spline? sp)
    {
        base.SetSpline(sp);
        (mPathPoint, mPathNearest, mPathHeldTime) = (0, float.MaxValue, 0);
        if (sp != null)
        {
            // Both are kept once the path is cleared, so that whoever asks why the keeper stopped can still read them.
            (mPathGivenUp, mPathBlockedBy, mPathEndedBy) = (false, "", "");
        }

        RemoveNavMarkers();
        if (sp != null)
        {
            (mController.SlopeLimit, mController.StepOffset) = (PATH_SLOPE_LIMIT, PATH_STEP_OFFSET);
            return;
        }

        (mController.SlopeLimit, mController.StepOffset) = (mSlopeLimit, mStepOffset);
        mVelocity = mCurrentStateData is { _Gravity: 0 } ? Vector3.Zero : new Vector3(0, 0.1f, 0);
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
                CurrentPos = mSpline.GetPosQuatByDist(p, out Vector3 position, out Quaternion rotation);
                Transform.Parent!.SetPose(position, rotation);
                return;
        }

        if (mSpline is { mNumNodes: > 0 })
        {
            WalkClickPath(mSpline);
        }
    }

    /// <summary>
    /// On a click path the keeper walks to each point in turn at the path's speed, and makes for the next once it is
    /// there. The path ends when the keeper stands at its last point, not when a point running ahead of it along the
    /// path gets there: a keeper held up on the way (by its pet, or the edge of a stone) would be left short, and the
    /// thing it walked to used from afar. A keeper that comes no nearer for a while gives the path up where it stands.
    /// </summary>
    private void WalkClickPath(Spline path)
    {
        int last = path.mNumNodes - 1;
        float away = FlatDistanceTo(path.mNodes[mPathPoint].mPoint);
        while (mPathPoint < last && away <= PATH_POINT_REACH)
        {
            mPathPoint++;
            mPathNearest = float.MaxValue;
            away = FlatDistanceTo(path.mNodes[mPathPoint].mPoint);
        }

        if (away < mPathNearest - PATH_HEADWAY)
        {
            (mPathNearest, mPathHeldTime) = (away, 0);
        }
        else
        {
            mPathHeldTime += Time.Delta;
        }

        SplineNode aim = path.mNodes[mPathPoint];
        float from = mPathPoint > 0 ? path.mNodes[mPathPoint - 1].mDistance : 0;
        CurrentPos = Math.Clamp(aim.mDistance - away, from, aim.mDistance);
        bool arrived = mPathPoint == last && away <= PATH_POINT_REACH;
        mPathGivenUp = !arrived && mPathHeldTime >= PATH_GIVE_UP_TIME;
        mEndReached = arrived || mPathGivenUp;
        if (mPathGivenUp)
        {
            VTDebug.Log($"The keeper was held up on its path by '{mPathBlockedBy}' and stopped where it stands.");
        }

        Vector3 d = (aim.mPoint - Transform.Position).WithY(0);
        if (mEndReached || d.LengthSquared() <= 1e-6f)
        {
            mVelocity = new Vector3(0, mVelocity.Y, 0);
            return;
        }

        Transform.Forward = d;
        float dt = MathF.Max(Time.Delta, 1e-4f);
        Vector3 step = Vector3.Normalize(d) * MathF.Min(MathF.Abs(Speed), away / dt);
        mVelocity = new Vector3(step.X, mVelocity.Y, step.Z);
    }

    private float FlatDistanceTo(Vector3 point) => Vector3.Distance(point.WithY(0), Transform.Position.WithY(0));

    private void NoteBlocker(MoverHit hit)
    {
        if (mSpline is { mNumNodes: > 0 } && MathF.Abs(hit.Normal.Y) < 0.7f && !hit.Collider.IsTrigger)
        {
            mPathBlockedBy = hit.SceneObject.Name;
        }
    }

    /// <summary>True when the keeper stands within the reach of the clickable thing, from where a click uses it at once.</summary>
    private bool WithinReachOf(SceneObject thing) =>
        thing.GetComponent<ObjectClickable>() is { _Range: > 0 } clickable
        && Vector3.Distance(Transform.Position, thing.Transform.Position) <= clickable._Range;

    public void ClearSpline([CallerMemberName] string by = "")
    {
        mEndSplineMessageObject = null;
        if (mSpline != null)
        {
            mPathEndedBy = $"{by} at {Transform.Position}, {mState}";
            SetSpline(null);
        }
    }

    public void UseProp(string name)
    {
        if (mProperties == null || string.IsNullOrEmpty(name))
        {
            return;
        }

        StopUseProp();
        if (Array.Find(mProperties._PropStates, prop => prop._Name == name) is { } found)
        {
            UseProp(found);
        }
    }

    public void UseProp(PropStates prop)
    {
        mCurrentUsedProp = prop;
        foreach (EquipObject equip in prop._Objects)
        {
            AttachPropObject(equip);
        }

        if (prop._AnimState.Length > 0 && GetComponentInChildren<AvatarAnim>() is { } anim)
        {
            anim.PlayCannedAnim(prop._AnimState, prop._QuitOnPlayerMove, prop._QuitOnAnimEnd, prop._FreezePlayer, null);
        }

        if (prop._SoundClip != null)
        {
            SoundChannel.Play(prop._SoundClip, "SFX_Pool", false);
        }
    }

    public void StopUseProp()
    {
        if (mCurrentUsedProp is not { } prop)
        {
            return;
        }

        foreach (EquipObject equip in prop._Objects)
        {
            if (equip._Object != null && PropBone(equip).Find(equip._Object.Name) is { } held)
            {
                EngineObject.Destroy(held.SceneObject);
            }
        }

        mCurrentUsedProp = null;
        if (prop._AnimState.Length > 0 && GetComponentInChildren<AvatarAnim>() is { } anim)
        {
            anim.EndCannedAnim(false);
        }
    }

    public bool UsingProp(string name) => mCurrentUsedProp != null && mCurrentUsedProp._Name == name;

    public void OnCannedAnimBegin(string name)
    {
    }

    public void OnCannedAnimEnd(string animName)
    {
        if (mCurrentUsedProp != null && mCurrentUsedProp._AnimState == animName)
        {
            StopUseProp();
        }
    }

    public void SetMounted(bool mounted)
    {
        mRefreshFlightData = true;
        mPlayerMounted = mounted;
        if (mProjCollider != null)
        {
            mProjCollider.IsTrigger = true;
            (mProjCollider.Center, mProjCollider.Radius) = mounted ? (new Vector3(0, 1.5f, 0), 1.5f) : (new Vector3(0, 0.5f, 0), 1f);
        }

        if (mCSMCollider != null)
        {
            mCSMCollider.Transform.LocalPosition = mounted ? _CSMColliderMountedPosition : _CSMColliderUnmountedPosition;
            mCSMCollider.Height = mounted ? _CSMColliderMountedHeight : _CSMColliderUnmountedHeight;
        }

        if (mounted && mPlayerCarrying)
        {
            RemoveCarriedObject(false);
        }
    }

    public void SetPet(PsPet? pet) => mPetObject = pet;

    public void CreateProjectileCollider()
    {
        if (mProjCollider != null)
        {
            return;
        }

        SceneObject holder = SceneObject.Create<Transform>("ProjCollider", Transform.Root);
        holder.Layer = Layers.IgnoreRays;
        mProjCollider = holder.AddComponent<SphereCollider>();
        mProjCollider.IsTrigger = true;
    }

    /// <summary>A trigger the pointer finds the keeper by, on the keeper's own layer.</summary>
    public void CreateCSMCollider()
    {
        if (mCSMCollider != null)
        {
            return;
        }

        SceneObject holder = SceneObject.Create<Transform>(AVATAR_CSM_COLLIDER_TAG, _MainRoot ?? Transform);
        holder.Tag = AVATAR_CSM_COLLIDER_TAG;
        holder.Layer = Math.Max(Layers.FromName("Avatar"), 0);
        holder.Transform.LocalPosition = _CSMColliderUnmountedPosition;
        mCSMCollider = holder.AddComponent<CapsuleCollider>();
        (mCSMCollider.Radius, mCSMCollider.Height, mCSMCollider.IsTrigger) = (_CSMColliderRadius, _CSMColliderUnmountedHeight, true);
    }

    public void UpdateDisplayName(bool halve)
    {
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
                child.SetParent(newParent.Transform, keepWorldPose: false);
                child.LocalScale = Vector3.One;
            }
        }
    }

    public void ResetVelocity()
    {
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
        pState = AvatarState.NONE;
        pSubState = AvatarSubState.NORMAL;
    }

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

    private void AttachPropObject(EquipObject equip)
    {
        if (equip._Object == null)
        {
            return;
        }

        SceneObject held = EngineObject.Instantiate(equip._Object, PropBone(equip));
        held.Name = equip._Object.Name;
        held.Transform.LocalPosition = equip._Offset;
        held.Transform.LocalRotation = Quaternion.Euler(equip._Rotation);
        SetLayer(held.Transform, SceneObject.Layer);
    }

    /// <summary>
    /// The bone a prop is held by, named by its path below the keeper or by its name alone however deep in the model it
    /// lies; the keeper itself when it has no such bone.
    /// </summary>
    private Transform PropBone(EquipObject equip) => string.IsNullOrEmpty(equip._Bone)
        ? Transform
        : Transform.Find(equip._Bone) ?? TransformUtil.FindChildTransform(SceneObject, equip._Bone, inactive: true) ?? Transform;

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        foreach (Transform child in t.Children)
        {
            SetLayer(child, layer);
        }
    }

    private void RemoveNavMarkers()
    {
        if (mProperties == null)
        {
            return;
        }

        foreach (SceneObject? marker in new[] { mProperties._NavTarget, mProperties._NavArrow })
        {
            if (marker != null && SceneObject.Find(marker.Name) is { } placed && placed != marker)
            {
                EngineObject.Destroy(placed);
            }
        }
    }
}
