using ZUVoriv.Audio;
using ZUVoriv.Pet;

namespace ZUVoriv.Avatar;

/// <summary>Paths the keeper follows, props it holds, mounting a pet and starting over.</summary>
public partial class AvatarController
{
    private const float PATH_SLOPE_LIMIT = 90;
    private const float PATH_STEP_OFFSET = 0.65f;

    public bool mDisplayFlyingData;

    public override void SetSpline(Spline? sp)
    {
        base.SetSpline(sp);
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

    /// <summary>Rides are placed by the path; on a click path the keeper walks to each point, still colliding.</summary>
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

        if (mSpline == null)
        {
            return;
        }

        CurrentPos = mSpline.GetPosQuatByDist(p, out Vector3 point, out _);
        Vector3 d = point - Transform.Position;
        if (d.WithY(0).LengthSquared() > 1e-6f)
        {
            Transform.Forward = d.WithY(0);
        }

        float dt = MathF.Max(Time.Delta, 1e-4f);
        mVelocity = new Vector3(d.X / dt, mVelocity.Y, d.Z / dt);
    }

    public void ClearSpline()
    {
        mEndSplineMessageObject = null;
        if (mSpline != null)
        {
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
            if (equip._Object != null && Transform.Find(equip._Bone) is { } bone && bone.Find(equip._Object.Name) is { } held)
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

        Transform bone = Transform.Find(equip._Bone) ?? Transform;
        SceneObject held = EngineObject.Instantiate(equip._Object, bone);
        held.Name = equip._Object.Name;
        held.Transform.LocalPosition = equip._Offset;
        held.Transform.LocalRotation = Quaternion.Euler(equip._Rotation);
        SetLayer(held.Transform, SceneObject.Layer);
    }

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
