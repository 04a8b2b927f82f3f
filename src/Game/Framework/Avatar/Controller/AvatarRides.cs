/*
 * Lets a path move the keeper during a ride and tidies up afterwards. AvatarStep asks UpdateRides
 * first and skips gravity, input and its own move when the answer is true. At the path's end
 * EndRide tells the waiting object and picks the next state. AvatarStates.OnSetState passes the
 * previous state to LeaveState, which clears the path and gives back camera, input and sound, also
 * for a ride broken off early.
 */
using ZUVoriv.Audio;
using ZUVoriv.Input;

namespace ZUVoriv.Avatar;

/// <summary>
/// Rides along a path that carries the keeper: zip lines, slides, springboards, cannons and set paths, and getting off
/// them.
/// </summary>
internal sealed class AvatarRides(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    /// <summary>Riding a path, a zip line or a launch: the path carries the keeper. True when nothing else moves it.</summary>
    internal bool UpdateRides()
    {
        switch (Owner.mState)
        {
            // These states hold the keeper: any path is dropped, and returning true keeps
            // AvatarStep from applying gravity or reading input.
            case AvatarState.NONE or AvatarState.PAUSED or AvatarState.BUILDING or AvatarState.TASKREWARD:
                Owner.ClearSpline();
                return true;
            case AvatarState.ZIPLINE or AvatarState.SLIDING or AvatarState.DIVING or AvatarState.CANNON
                or AvatarState.ONSPLINE or AvatarState.SPRINGBOARD:
                SteerSpringboard();
                Owner.FollowSpline();
                if (Owner.mEndReached)
                {
                    EndRide();
                }

                return true;
            default:
                return false;
        }
    }

    private void SteerSpringboard()
    {
        if (Owner.mState == AvatarState.SPRINGBOARD && Owner._ControlMode is AvatarControlMode.KEYBOARD or AvatarControlMode.BOTH)
        {
            // Degrees for this frame: full sideways input at a _RotSpeed of 100 and a frame of
            // 0.02 seconds turns the keeper by 2.
            Owner.mRotation = VTInput.GetAxis("Horizontal") * (Owner.mCurrentStateData?._RotSpeed ?? 0) * Time.Delta;
            Owner.Transform.Rotate(Vector3.UnitY, Owner.mRotation, Space.World);
        }
    }

    private void EndRide()
    {
        TellSplineEnded();
        // After a cannon shot or a set path the keeper is held in PAUSED, for which UpdateRides
        // goes on returning true, until another state is set. The other rides end in IDLE, where
        // the normal step resumes.
        Owner.pState = Owner.mState is AvatarState.CANNON or AvatarState.ONSPLINE ? AvatarState.PAUSED : AvatarState.IDLE;
    }

    internal void TellSplineEnded()
    {
        if (Owner.mEndSplineMessageObject != null)
        {
            SceneObject receiver = Owner.mEndSplineMessageObject;
            // Emptied before the message goes out, so one ride is reported once and a receiver
            // that registers an object for a next ride does not have it wiped.
            Owner.mEndSplineMessageObject = null;
            receiver.SendMessage("OnSplineEnded", Owner.SceneObject);
        }
    }

    internal void LeaveState(AvatarState previous)
    {
        switch (previous)
        {
            case AvatarState.NONE when Owner.mState != AvatarState.NONE:
                Owner.mCurrentAnim = "";
                break;
            // The owner's mState is already the new state here. Setting the same state again must
            // not tear down a ride still under way, hence the comparison.
            case AvatarState.ZIPLINE or AvatarState.SLIDING or AvatarState.SPRINGBOARD when Owner.mState != previous:
                LeaveRide(previous);
                break;
            case AvatarState.CANNON when Owner.mState != previous:
                Owner.ClearSpline();
                EndLaunch();
                break;
            case AvatarState.ONSPLINE when Owner.mState != previous:
                Owner.ClearSpline();
                (Owner.mEndReached, Owner.CurrentPos, Owner.Speed) = (false, 0, 0);
                break;
        }
    }

    /// <summary>Off a zip line, slide or springboard the keeper stands upright and the player takes over again.</summary>
    private void LeaveRide(AvatarState ride)
    {
        // Read before ClearSpline, so the music check below does not depend on what clearing does
        // to the flag.
        bool reachedEnd = Owner.mEndReached;
        Owner.ClearSpline();
        Owner.Transform.LocalRotation = Quaternion.Euler(0, Owner.Transform.LocalEulerAngles.Y, 0);
        if (Owner.IsCurrentPlayer)
        {
            AvAvatar.SetUIActive(true);
            AvAvatar.pInputEnabled = true;
            AvatarController.SetCameraIgnoresCollision(false);
        }

        if (ride == AvatarState.ZIPLINE && Owner.Transform.Parent is { } carriage)
        {
            // The keeper is taken off the carriage first, so that it is not a child of the object
            // being destroyed.
            Owner.Unparent();
            EngineObject.Destroy(carriage.SceneObject);
        }

        // Only a zip line or slide left before its end has its music stopped here.
        if (ride is AvatarState.ZIPLINE or AvatarState.SLIDING && !reachedEnd)
        {
            SoundChannel.StopPool("Music_Pool");
        }

        if (ride == AvatarState.SPRINGBOARD)
        {
            EndLaunch();
        }
    }

    private void EndLaunch()
    {
        if (Owner.IsCurrentPlayer && AvAvatar.pAvatarCam != null)
        {
            // Undoes the SetSpeed of 100 that AvatarStates.EnterState sends to the camera for a
            // springboard or cannon.
            AvAvatar.pAvatarCam.SendMessage("ResetSpeed");
        }

        SoundChannel.StopPool("SFX_Pool");
    }
}
