/*
 * Moves a bird along its Bezier curve each frame and brings it down again. Simulate waits for the
 * take-off clip, then advances mFlownDistance, from which position, heading and touchdown are
 * worked out. A flight that reaches the curve's end starts EndFlying; Land instead runs Landing,
 * which flies the remaining curve itself and then starts EndFlying. While either routine's flag is
 * set, Simulate only drives the wing animation, so the body has one mover. The clips must be
 * measured and the curve set up before flying, since the flare distance depends on both.
 */
using System.Collections;

namespace ZERezedAD;

public sealed partial class FlyAbility
{
    private const float cFlyRotateLerp = 5;
    private const float cFlyInAcceleration = 1;
    private const float cFlyAcceleration = -0.4f;
    private const float cFlyOutAcceleration = -4;
    private const float cGlideAcceleration = 0;
    private const float cLandingTargetRadius = 2;
    private const float cMaxMoveRandomAngle = 120;
    private const float cMinGlidingDuration = 0.5f;
    private const float cMaxGlidingDuration = 2;
    private const float OneFrame = 1 / 24f;

    private static readonly string[] FlyStates = ["FlyIn", "Fly", "FlyOut", "Glide"];

    private float mSpeed;
    private float mAcceleration;
    private float mFlyAnimationTime;
    private float mFlyLength;
    private float mFlyOutLength;
    /// <summary>
    /// Distance along the curve. It may run past the curve's length, where the lookup returns the
    /// end point.
    /// </summary>
    private float mFlownDistance;
    private Quaternion mTargetRotation = Quaternion.Identity;
    private bool mTakenOff;
    private bool mIsLanding;
    private bool mIsEnding;
    /// <summary>
    /// Kept so that TakeOff can stop a touchdown that is still finishing.
    /// </summary>
    private Routine? mEndRoutine;

    private float CurveLength => mBezierCurve.BezierCurveLength;

    /// <summary>A routine is moving the bird, so the frame step must not.</summary>
    private bool IsComingDown => mIsLanding || mIsEnding;

    private bool HasTouchedDown => mFlownDistance >= CurveLength && !IsAboveGround;

    public override void Simulate()
    {
        if (!Activated)
        {
            mSpeed = Maths.MoveTowards(mSpeed, FlySpeed, FlySP * GameClock.Delta);
        }
        else if (!IsComingDown)
        {
            NoticeTakeOff();
            if (!mTakenOff && !Flying)
            {
                Deactivate();
                Utility.LogWarn("FlyAbility.Simulate - activated but not pending to fly.");
                return;
            }

            FlyOn(moves: mTakenOff, isNormalFlight: true);
        }

        // Also runs while a routine moves the bird, so the wings keep beating on the way down.
        UpdateFlyAnimation();
    }

    private void MeasureClips()
    {
        LengthOrOneFrame("FlyIn");
        mFlyOutLength = LengthOrOneFrame("FlyOut");
        mFlyLength = Host.Animator.ClipLength("Fly");
        if (mFlyLength <= 0)
        {
            Utility.LogError("FlyAbility: Failed to evaluate Fly animation clip length.");
        }
    }

    private float LengthOrOneFrame(string clip)
    {
        if (Host.Animator.ClipLength(clip) is > 0 and float length)
        {
            return length;
        }

        Utility.LogWarn($"FlyAbility: Failed to evaluate {clip} animation clip length. Assume 1 frame.");
        return OneFrame;
    }

    private void TakeOff()
    {
        // A stopped routine never reaches its last line, so its flag must be cleared here;
        // otherwise Simulate would go on leaving the body to a routine that is gone.
        StopRoutine(mEndRoutine);
        mIsEnding = false;
        States.BeginFly(Host.Animator);
        (mSpeed, mAcceleration) = (0, cFlyInAcceleration);
    }

    private void NoticeTakeOff()
    {
        // The body stays put until the take-off clip has at least 0.4 of the blend. mTakenOff then
        // holds until EndFlying clears it, whatever state follows.
        if (Model.CurrentState() is { Name: "FlyIn", Weight: >= 0.4f })
        {
            mTakenOff = true;
            HudControl.Fade(Host, show: false);
        }
    }

    private void FlyOn(bool moves, bool isNormalFlight)
    {
        // Before take-off is noticed the bird does not move, but SP and noise are still handled.
        if (moves)
        {
            FlyRoutine(isNormalFlight);
            SpeedControl();
        }

        SPConsumption();
        SetNoise();
    }

    private void FlyRoutine(bool isNormalFlight)
    {
        float lookAhead = mFlownDistance + CurveLength / cSegmentCount;
        Vector3 heading = TangentAt(mFlownDistance);
        // A purely vertical heading has no compass direction, so the previous target rotation is
        // kept.
        mTargetRotation = heading.WithY(0).IsNear(Vector3.Zero) ? mTargetRotation : Quaternion.LookRotation(heading.WithY(0));

        float heightBefore = Body.Position.Y;
        mFlownDistance += mSpeed * GameClock.Delta * GetFlyAnimationWeight();
        Vector3 point = mBezierCurve.CalculateNPointsBezierCurvePointByDistance(mFlownDistance);
        // The height is capped at cMaxHeight first and raised to the ground second, so the ground
        // wins if the two conflict.
        Body.Position = point.WithY(MathF.Max(MathF.Min(point.Y, FlightPlanner.cMaxHeight), mGroundPosition.Y));

        // The flare begins when a third of the FlyOut clip's travel at the current speed is left:
        // at speed 2 with a 1.5 second clip, that is 1 unit before the end.
        if (CurveLength - mFlownDistance <= mSpeed * mFlyOutLength / 3)
        {
            Flare(isNormalFlight);
        }
        else
        {
            Bank(heading, TangentAt(lookAhead));
            Host.Animator.SetBool(AnimalParameters.Gliding, Body.Position.Y < heightBefore);
        }

        TurnToTarget();
    }

    private Vector3 TangentAt(float distance) => mBezierCurve.GetTangentVector(Maths.InverseLerp(0, CurveLength, distance));

    private void Bank(Vector3 heading, Vector3 nextHeading)
    {
        // Rolls five degrees against each degree of turn between here and one segment ahead, up to
        // cMaxRoll. A 2 degree turn asks for -10. Multiplying on the right applies the roll about
        // the bird's own forward axis.
        float turn = Maths.DeltaAngle(0, Utility.AngleBetweenLinesInDeg(Vector3.Zero, heading, Vector3.Zero, nextHeading));
        mTargetRotation *= Quaternion.AngleAxis(Maths.Clamp(-5 * turn, -cMaxRoll, cMaxRoll), Vector3.Forward);
    }

    /// <summary>
    /// Covers a share of the remaining angle each frame, so the turn slows as it closes: a 0.02
    /// second frame takes a tenth of it.
    /// </summary>
    private void TurnToTarget() =>
        Body.Rotation = Quaternion.LerpClamped(Body.Rotation, mTargetRotation, GameClock.Delta * cFlyRotateLerp);

    private void ShowLanding()
    {
        Host.Animator.SetBool(AnimalParameters.Landing, true);
        Host.Animator.SetBool(AnimalParameters.Gliding, false);
    }

    private void Flare(bool isNormalFlight)
    {
        ShowLanding();
        // Landing starts EndFlying itself, and a running EndFlying must not be started twice, so
        // only an ordinary flight starts it here.
        if (!IsComingDown && HasTouchedDown)
        {
            mEndRoutine = StartRoutine(EndFlying());
            Vector3 angles = Body.EulerAngles;
            Utility.LogInfo(
                $"{Host.Name} {(isNormalFlight ? "Normal" : "Abnormal")} landed, "
                + $"position: {Body.Position}, (Rx: {angles.X}, Rz: {angles.Z})");
        }
    }

    private void SpeedControl()
    {
        // During a landing the braking rate applies whatever the animator's state. At exactly
        // FlySpeed the Fly case does not match and the last acceleration stays, with the clamp
        // below holding the top speed.
        mAcceleration = mIsLanding ? cFlyOutAcceleration : Model.CurrentState().Name switch
        {
            "FlyIn" => cFlyInAcceleration,
            "FlyOut" => cFlyOutAcceleration,
            "Glide" => cGlideAcceleration,
            "Fly" when mSpeed != FlySpeed => mSpeed > FlySpeed ? cFlyAcceleration : -cFlyAcceleration,
            _ => mAcceleration,
        };
        // The lower bound lifts a bird that took off at speed 0 to half of FlySpeed on its first
        // moving frame.
        mSpeed = Maths.Clamp(mSpeed + mAcceleration * GameClock.Delta, FlySpeed / 2, FlySpeed);
    }

    private void SPConsumption()
    {
        // Scales the cost per second: with FlySP at 2, take-off costs 3, flapping 2 and gliding
        // 0.2. Other states cost nothing.
        float effort = Model.CurrentState().Name switch
        {
            "FlyIn" => 1.5f,
            "Fly" or "FlyOut" => 1,
            "Glide" => 0.1f,
            _ => 0,
        };
        Host.AddSP(-FlySP * effort * GameClock.Delta);
    }

    private void SetNoise()
    {
        if (ActiveCommand is FleeCommand
            or MoveCommand { Mode: MoveCommand.MovementMode.Walk or MoveCommand.MovementMode.Rotate })
        {
            Host.SetNoiseRange(FlyNoiseRange);
        }
    }

    private void UpdateFlyAnimation()
    {
        // Time is counted in clip lengths, so a 0.2 second frame of a 0.8 second clip adds 0.25,
        // and the remainder keeps the phase below 1. The length test also prevents a division by
        // zero.
        if (mSpeed > 0 && mFlyLength > 0)
        {
            mFlyAnimationTime += GameClock.Delta / mFlyLength;
            Model.SetFloat(AnimalParameters.FlyAnimationTime, mFlyAnimationTime % 1);
        }
    }

    /// <summary>Flies out the curve when most of it is done, and otherwise comes down close by.</summary>
    private void Land()
    {
        // On a curve of length 10, a bird at 7 or less gets a new path down; beyond that it keeps
        // its curve. Landing flies whichever curve results.
        if (mFlownDistance <= 0.7f * CurveLength)
        {
            mTarget = (Body.Position + LandingOffset()).WithY(mGroundPosition.Y);
            BezierCurveSetup(mPlanner!.LandingPoints(Body.Position, Body.Forward, mTarget));
            Utility.LogInfo("Changed landing path.");
        }

        StartRoutine(Landing());
    }

    private Vector3 LandingOffset()
    {
        float zone = Host.Settings!.FoodZoneOuterRadius;
        Host.GetNearsetEnemyOrStranger(out AnimalControl.MonitorTarget? threat, out float distance);
        // With a zone of 4, a threat 8 or more away is ignored and the bird lands 2 units off. One
        // at 5 sends it 5 units, on a heading turned at random from directly away.
        if (threat is null || distance >= 1.5f * zone + cLandingTargetRadius)
        {
            return Utility.TurnedAtRandom(Body.Forward, cMaxMoveRandomAngle) * cLandingTargetRadius;
        }

        Vector3 away = Utility.DirectionXZ(threat.Animal.Transform.Position, Body.Position).Normalized;
        return Utility.TurnedAtRandom(away, 60) * MathF.Max(distance, MathF.Max(zone + 0.5f, cLandingTargetRadius));
    }

    /// <summary>Glides for a random half second to two seconds, or until the bird begins to land. Nothing in the
    /// flight starts it: the flight glides whenever it loses height.</summary>
    internal IEnumerator Gliding()
    {
        Host.Animator.SetBool(AnimalParameters.Gliding, true);
        float end = GameClock.Now + Rand.Range(cMinGlidingDuration, cMaxGlidingDuration);
        while (GameClock.Now < end && !Model.GetBool(AnimalParameters.Landing))
        {
            yield return null;
        }

        Host.Animator.SetBool(AnimalParameters.Gliding, false);
    }

    private IEnumerator Landing()
    {
        (mIsLanding, mSpeed) = (true, FlySpeed);
        // Simulate skips its own flight step while mIsLanding is set, so this loop must move the
        // bird every frame.
        while (!HasTouchedDown)
        {
            FlyOn(moves: true, isNormalFlight: false);
            yield return null;
        }

        mIsLanding = false;
        mEndRoutine = StartRoutine(EndFlying());
    }

    private IEnumerator EndFlying()
    {
        // Stays set through the waits below, so that Simulate does not take the cleared mTakenOff
        // for a failed take-off and deactivate early.
        mIsEnding = true;
        SettleOnTarget();
        while (Quaternion.Angle(Body.Rotation, mTargetRotation) > 1)
        {
            TurnToTarget();
            yield return null;
        }

        (mTakenOff, mFlownDistance) = (false, 0);
        // The end is signalled only once the FlyOut state is reached, or flying has already
        // stopped.
        while (Flying && !Model.CurrentState().Is("FlyOut"))
        {
            yield return null;
        }

        States.EndFly(Host.Animator);
        // An animator trigger stays set until it is used, so a leftover FlyStart could send the
        // bird straight up again.
        Host.Animator.ResetTrigger(AnimalParameters.FlyStart);
        while (Flying)
        {
            yield return null;
        }

        Deactivate();
        mIsEnding = false;
    }

    private void SettleOnTarget()
    {
        HudControl.Fade(Host, show: true);
        ShowLanding();
        if (Model.GetBool(AnimalParameters.FlyEnd))
        {
            Host.Animator.ResetTrigger(AnimalParameters.FlyEnd);
        }

        // A gap above 0.1 is only logged; the bird is placed on the target either way.
        if (Vector3.Distance(Body.Position, mTarget) > 0.1f)
        {
            Utility.LogWarn("FlyAbility.EndFlying - current position differs from target position unusually.");
        }

        Body.Position = mTarget;
    }
}
