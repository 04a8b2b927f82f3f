/*
 * Takes a spline follower that enters the trigger through slow-down, halt and acceleration by
 * changing its Speed, and can turn it to match a marker meanwhile. OnTriggerEntered remembers the
 * follower and starts the first step; OnUpdate then runs that step's timers, and StartNextStep
 * moves on when it ends. A slow-down or halt that cannot start hands over to the next step at
 * once, unless it is set to pause. After the last step the follower stays remembered through a
 * cool-down, so that touching the trigger again does not restart the programme.
 */
namespace ZUVoriv;

/// <summary>A trigger zone on a path that slows a follower down, halts it for a while and speeds it up again.</summary>
public class SplineControlModifier : Component, ITriggerHandler
{
    private const float CoolDownSeconds = 2;

    /// <summary>When set, only this object sets the zone off.</summary>
    public SceneObject? _Object;
    public SplineControlData _Slowdown = new();
    public SplineControlData _Halt = new();
    public SplineControlData _Accelerate = new();

    private SplineControl? mHitSplineControl;
    private SplineControlStates mState;
    private float mStepTimer;
    /// <summary>
    /// The follower's speed as the step began, from which AdvanceStep blends.
    /// </summary>
    private float mPrevSpeed;
    private float mRotationTweenTimer;
    private float mRotationTweenDuration;
    private float mAvoidReCollisionTimer;
    private Quaternion mPrevRotation = Quaternion.Identity;
    private Quaternion mDesiredRotation = Quaternion.Identity;

    /// <summary>
    /// NONE also yields the acceleration, so callers rule that state out first.
    /// </summary>
    private SplineControlData CurrentStep => mState switch
    {
        SplineControlStates.SLOW => _Slowdown,
        SplineControlStates.HALT => _Halt,
        _ => _Accelerate,
    };

    public void OnTriggerEntered(Collider other)
    {
        if (!other.TryGetComponent(out SplineControl? follower) || (_Object != null && other.SceneObject != _Object))
        {
            return;
        }

        if (follower == mHitSplineControl)
        {
            VTDebug.LogError("Error !!! Same trigger being invoked again");
            return;
        }

        mHitSplineControl = follower;
        Slowdown();
    }

    public void Slowdown()
    {
        if (!TryStart(SplineControlStates.SLOW, _Slowdown) && !_Slowdown._PauseStep)
        {
            Halt();
        }
    }

    public void Halt()
    {
        if (!TryStart(SplineControlStates.HALT, _Halt) && !_Halt._PauseStep)
        {
            Accelerate();
        }
    }

    public void Accelerate()
    {
        if (!TryStart(SplineControlStates.ACCELERATE, _Accelerate))
        {
            CoolDown();
        }
    }

    /// <summary>
    /// Sets the final speed outright, because a pausing acceleration never blends towards it and a
    /// resume may cut the blend short.
    /// </summary>
    public void OnAccelerateDone()
    {
        CoolDown();
        if (mHitSplineControl != null)
        {
            mHitSplineControl.Speed = _Accelerate._Speed;
        }
    }

    /// <summary>Unless forced, a pausing step that is still running only loses its pause, for later visits too.</summary>
    public void ResumeStep(bool isForceResume)
    {
        if (mState == SplineControlStates.NONE)
        {
            return;
        }

        // A step that does not pause is cut short here; a pausing one moves on only when forced or
        // once its time has run out.
        if (isForceResume || !CurrentStep._PauseStep || mStepTimer <= 0)
        {
            StartNextStep();
        }
        else
        {
            CurrentStep._PauseStep = false;
        }
    }

    protected override void OnUpdate()
    {
        if (mHitSplineControl == null)
        {
            return;
        }

        if (mState != SplineControlStates.NONE)
        {
            TurnFollower(mHitSplineControl);
            AdvanceStep(mHitSplineControl, CurrentStep);
        }
        else if (mAvoidReCollisionTimer > 0 && (mAvoidReCollisionTimer -= Time.Delta) <= 0)
        {
            mHitSplineControl = null;
        }
    }

    private bool TryStart(SplineControlStates state, SplineControlData step)
    {
        if (mHitSplineControl == null || step._Duration <= 0)
        {
            return false;
        }

        mState = state;
        mStepTimer = step._Duration;
        // Must be read before a halt sets the speed to 0.
        mPrevSpeed = mHitSplineControl.Speed;
        if (state == SplineControlStates.HALT)
        {
            mHitSplineControl.Speed = 0;
        }

        mPrevRotation = mHitSplineControl.Transform.Rotation;
        // Without a marker the target of an earlier step stays in place.
        mDesiredRotation = step._LookAtMarker != null ? step._LookAtMarker.Transform.Rotation : mDesiredRotation;
        // The turn may not outlast its step; a length of 0 keeps TurnFollower from running, and so
        // from dividing by it.
        mRotationTweenTimer = mRotationTweenDuration = Math.Min(step._LookAtTweenDuration, step._Duration);
        Announce(step);
        return true;
    }

    /// <summary>
    /// Called last in TryStart, when the state and timers already describe the new step.
    /// </summary>
    private void Announce(SplineControlData step)
    {
        if (step._Sound != null && step._Sound._AudioClip != null)
        {
            step._Sound.Play();
        }

        if (step._MessageObject != null)
        {
            step._MessageObject.SendMessage(step._MessageFunctionName, this);
        }
    }

    private void TurnFollower(SplineControl follower)
    {
        if (mRotationTweenTimer > 0)
        {
            mRotationTweenTimer = Math.Max(mRotationTweenTimer - Time.Delta, 0);
            // With a 2 second turn and 0.5 left, 1 - 0.5 / 2 puts the follower 0.75 of the way
            // round.
            float turned = 1 - mRotationTweenTimer / mRotationTweenDuration;
            follower.Transform.Rotation = Quaternion.SlerpClamped(mPrevRotation, mDesiredRotation, turned);
        }
    }

    private void AdvanceStep(SplineControl follower, SplineControlData step)
    {
        // A pausing step whose time is up waits here until ResumeStep moves it on.
        if (mStepTimer <= 0)
        {
            return;
        }

        // Stopping at exactly 0 lets the test for the step's end below use equality.
        mStepTimer = Math.Max(mStepTimer - Time.Delta, 0);
        if (mState != SplineControlStates.SLOW)
        {
            // The turns of these two steps run at double speed.
            mRotationTweenTimer -= Time.Delta;
        }

        if (mState == SplineControlStates.SLOW || (mState == SplineControlStates.ACCELERATE && !step._PauseStep))
        {
            // Slowing from 10 to 2 over 4 seconds, with 1 second left, the share is 0.75 and the
            // speed 4.
            follower.Speed = Maths.Lerp(mPrevSpeed, step._Speed, 1 - mStepTimer / step._Duration);
        }

        if (mStepTimer == 0 && !step._PauseStep)
        {
            StartNextStep();
        }
    }

    private void StartNextStep()
    {
        switch (mState)
        {
            case SplineControlStates.SLOW:
                Halt();
                break;
            case SplineControlStates.HALT:
                Accelerate();
                break;
            case SplineControlStates.ACCELERATE:
                OnAccelerateDone();
                break;
        }
    }

    private void CoolDown()
    {
        mAvoidReCollisionTimer = CoolDownSeconds;
        mState = SplineControlStates.NONE;
    }
}
