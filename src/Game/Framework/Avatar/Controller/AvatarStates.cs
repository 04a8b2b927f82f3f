

/*
 * Carries out the side effects of a change of state or medium. For the current player the new
 * values are first copied from AvAvatar into the owner, while other keepers already hold theirs.
 * OnSetState then tells the pet, leaves the old state through AvatarRides and enters the new one.
 * OnSetSubState swaps in the medium's movement record and camera before it runs the leave and
 * enter steps, in that order.
 */
namespace ZUVoriv.Avatar;

/// <summary>What the keeper does as its state and its medium change.</summary>
internal sealed class AvatarStates(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    public void OnSetState()
    {
        if (Owner.IsCurrentPlayer)
        {
            (Owner.mState, Owner.mPrevState) = (AvAvatar.pState, AvAvatar.pPrevState);
            Owner.OnAvatarStateChange?.Invoke();
        }

        // Both calls compare the previous state with the new one, so mState and mPrevState have to
        // be up to date by now.
        Owner.mRiding.TellPetOfRideEnd();
        Owner.mRides.LeaveState(Owner.mPrevState);
        EnterState(Owner.mState);
    }

    public void OnSetSubState(AvatarSubState old)
    {
        if (Owner.IsCurrentPlayer)
        {
            Owner.mSubState = AvAvatar.pSubState;
        }

        AvatarStateData? data = Owner.GetStateDataFromSubState(Owner.mSubState);
        // A medium without a record keeps the old movement record in force and skips the camera,
        // leave and enter steps, although mSubState has already changed.
        if (data == null)
        {
            if (Owner.IsCurrentPlayer)
            {
                VTDebug.LogError("Missing avatar substate " + Owner.mSubState);
            }

            return;
        }

        Owner.mCurrentStateData = data;
        // Setting the same medium again only refreshes the record, which may have been rebuilt;
        // the one-time effects below are not repeated.
        if (old == Owner.mSubState)
        {
            return;
        }

        ApplyCameraOfSubState(data);
        if (data._Gravity == 0)
        {
            // Without gravity nothing would wear off the old vertical speed: a fall at -5 would go
            // on at -5, because AvatarStep.ApplyGravity adds zero.
            Owner.mVelocity.Y = 0;
        }

        // Fetched before the two calls below, which skip their animator flags while it is null.
        Owner.mAnimator ??= Owner.GetComponentInChildren<Animator>();
        LeaveSubState(old);
        EnterSubState(Owner.mSubState);
    }

    private void EnterState(AvatarState state)
    {
        switch (state)
        {
            case AvatarState.NONE or AvatarState.IDLE or AvatarState.PAUSED:
                if (Owner._MainRoot != null && !Owner.mPlayerMounted)
                {
                    Owner.LevelMainRoot();
                }

                Owner.ResetFidget();
                break;
            case AvatarState.SPRINGBOARD or AvatarState.CANNON:
                if (Owner.IsCurrentPlayer && AvAvatar.pAvatarCam != null)
                {
                    // AvatarRides.EndLaunch sends the matching ResetSpeed when the launch is left.
                    AvAvatar.pAvatarCam.SendMessage("SetSpeed", 100);
                }

                break;
            case AvatarState.SPIN:
                // AvatarStep.ApplyGravity leaves out a spinning keeper, so the vertical speed set
                // here is not pulled down again during the spin.
                Owner.mVelocity.Y = 0;
                break;
        }
    }

    private void LeaveSubState(AvatarSubState old)
    {
        switch (old)
        {
            case AvatarSubState.SWIMMING when AvAvatar.pSubState != AvatarSubState.SWIMMING:
                Owner.ApplySwimAnim(SwimAnimState.NONE);
                break;
            case AvatarSubState.FLYING:
                Owner.FlyingCleanup();
                break;
            case AvatarSubState.DIVESUIT when Owner.mAnimator != null && Owner.mAnimator.GetBool("bUnderwaterWalk"):
                Owner.mAnimator.SetBool("bUnderwaterWalk", false);
                break;
            case AvatarSubState.GLIDING:
                Owner.FlyingCleanup();
                Owner.mAnimator?.SetFloat("fVertical", 0);
                Owner.LeaveGlideSubState();
                break;
        }
    }

    private void EnterSubState(AvatarSubState state)
    {
        // Things are carried only in the NORMAL medium, so entering any other one drops what the
        // keeper holds.
        if (state != AvatarSubState.NORMAL && Owner.mPlayerCarrying)
        {
            Owner.RemoveCarriedObject(false);
        }

        if (state == AvatarSubState.DIVESUIT && Owner.mAnimator != null)
        {
            Owner.mAnimator.SetBool("bUnderwaterWalk", true);
        }

        if (state == AvatarSubState.GLIDING)
        {
            Owner.EnterGlideSubState();
        }
    }

    private void ApplyCameraOfSubState(AvatarStateData data)
    {
        if (Owner.IsCurrentPlayer && AvatarController.AvatarCameraOrNull() is { } camera)
        {
            camera.SetAvatarCamParams(data._AvatarCameraParams, Owner.mSubState);
        }
    }
}
