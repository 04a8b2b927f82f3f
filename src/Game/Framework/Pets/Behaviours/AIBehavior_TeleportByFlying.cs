/*
 * Runs a flight as a small state machine: FLYING_UP, FLYING_DOWN, LANDING, DONE. OnStart fixes the
 * start point and refuses covered ends. Each Think then recomputes the peak and landing point, so
 * the arc follows a moving target, adds to mMovementPct, lets Advance change phase, and places the
 * actor with GetCurrentTrayectoryPos. mMovementPct runs from 0 to 1 once for the climb and once
 * for the descent.
 */
using ZUVoriv.Avatar;

namespace ZUVoriv.AI;

/// <summary>
/// Flies the actor in an arc to a target it cannot walk to: up quickly and slowing at the top, then down, quickening,
/// onto the ground by the target, and a short landing.
/// </summary>
public class AIBehavior_TeleportByFlying : AIBehavior
{
    private const float MAX_HALF_SPAN = 40;
    private const float TURN_DEGREES_PER_SECOND = 860;

    public AITarget _Target = new();
    public string _LandAnim = "IdleStand";
    public string _FlyingUpAnim = "GainingAltitudeFlap";
    public string _FlyingDownAnim = "FlyForward";
    public AIEvaluator? EvaluatorIdle;
    public Vector3 mStartPos;
    public Vector3 mMiddlePos;
    public Vector3 mEndPos;
    public TeleportFlyState mFlyState = TeleportFlyState.FLYING_UP;
    public float mMovementPct;
    public float mPctToMoveEachFrame;
    public float mPctToMoveEachFrameAtTheEnd;
    public float mRemainingAnimTime;

    /// <summary>
    /// Needs mStartPos, which OnStart sets just before. If no ground is found, the landing keeps
    /// the target's own height.
    /// </summary>
    public void ComputeMiddleAndEnd(AIActor Actor)
    {
        _Target.Actor = Actor;
        mEndPos = _Target.GetLocation();
        // The ground under the landing passes through the actor itself, which is over it as it comes down.
        if (GroundBelow.Find(Actor.Transform, mEndPos + (Vector3.UnitY * 2), 10, out float ground) != null)
        {
            mEndPos.Y = ground;
        }

        float top = MathF.Max(mStartPos.Y, mEndPos.Y);
        // The cap limits the height of the arc, not its reach: ends 20 apart on level ground give
        // a half of 10 and a peak 13 above them, while ends 200 apart give 40 and a peak of 52.
        float half = MathF.Min(0.5f * AIEvaluator.Dist2D(mStartPos, mEndPos), MAX_HALF_SPAN);
        mMiddlePos = ((mStartPos + mEndPos) * 0.5f) with { Y = top + (1.3f * half) };
        // Despite the names, both rates are per second, as Think multiplies them by DeltaTime. At
        // 0.7 the climb takes about 1.4 seconds whatever the distance. The end rate falls with
        // distance, 0.321 for a half of 10; a half of 0 would divide by zero and takes the plain
        // rate instead.
        mPctToMoveEachFrame = 0.7f;
        mPctToMoveEachFrameAtTheEnd = half > 0 ? 3.21f / half : mPctToMoveEachFrame;
    }

    /// <summary>
    /// The horizontal move is even within a half, while the height is eased: halfway through the
    /// climb the actor has gained 75% of the height, and halfway through the descent it has lost
    /// 25%. Both curves are flat at the peak, so the halves join without a jolt.
    /// </summary>
    public Vector3 GetCurrentTrayectoryPos()
    {
        float t = Math.Clamp(mMovementPct, 0, 1);
        if (mFlyState == TeleportFlyState.FLYING_UP)
        {
            return Vector3.Lerp(mStartPos, mMiddlePos, t) with { Y = float.Lerp(mStartPos.Y, mMiddlePos.Y, 1 - ((1 - t) * (1 - t))) };
        }

        return Vector3.Lerp(mMiddlePos, mEndPos, t) with { Y = float.Lerp(mMiddlePos.Y, mEndPos.Y, t * t) };
    }

    /// <summary>A developer's aid: one half of the arc drawn in blue for twenty seconds, the climb with up, else the descent.</summary>
    public void DrawSection(Vector3 start, Vector3 end, bool up)
    {
        var drawn = new SceneObject("FlightSection");
        var line = drawn.AddComponent<LineRenderer>();
        (line.StartColor, line.EndColor) = (Color.Blue, Color.Blue);
        line.PointCount = 20;
        for (int i = 0; i < 20; i++)
        {
            // Dividing by 19 puts the first of the 20 points on the start and the last on the end.
            float t = i / 19f;
            line.Points[i] = up
                ? Vector3.Lerp(start, end, t) with { Y = float.Lerp(start.Y, end.Y, 1 - ((1 - t) * (1 - t))) }
                : Vector3.Lerp(start, end, t) with { Y = float.Lerp(start.Y, end.Y, t * t) };
        }

        Destroy(drawn, 20);
    }

    /// <summary>A flight needs open sky over both ends; under a roof it fails, and the caller puts the actor there instead.</summary>
    public override void OnStart(AIActor Actor)
    {
        mStartPos = Actor.Position;
        ComputeMiddleAndEnd(Actor);
        if (Covered(mStartPos) || Covered(mEndPos))
        {
            State = AIBehaviorState.FAILED;
            return;
        }

        (mFlyState, mMovementPct, State) = (TeleportFlyState.FLYING_UP, 0, AIBehaviorState.ACTIVE);
        // Raised for the flight alone; Land and OnTerminate both set it back to 0, so an
        // interrupted flight resets it as well.
        EvaluatorIdle?._Priority = 1;
        Actor.pClips?.FadeTo(_FlyingUpAnim, 0.2f, PlayMode.StopAll);
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (State == AIBehaviorState.FAILED)
        {
            return State;
        }

        ComputeMiddleAndEnd(Actor);
        // The descent slides from the plain rate to the end rate over its first 85%. With a half
        // of 10, at 0.425 of the way down it is midway between 0.7 and 0.321, about 0.51.
        float rate = mFlyState == TeleportFlyState.FLYING_DOWN
            ? float.Lerp(mPctToMoveEachFrame, mPctToMoveEachFrameAtTheEnd, Math.Clamp(mMovementPct / 0.85f, 0, 1))
            : mPctToMoveEachFrame;
        mMovementPct += rate * Actor.DeltaTime;
        if (Advance(Actor))
        {
            return State;
        }

        mMovementPct = Math.Clamp(mMovementPct, 0, 1);
        // Once landing, the position is no longer written, so the actor stays where it touched
        // down even if the target moves.
        if (mFlyState is TeleportFlyState.FLYING_UP or TeleportFlyState.FLYING_DOWN)
        {
            Actor.Transform.Position = GetCurrentTrayectoryPos();
        }

        FaceKeeper(Actor);
        return State = AIBehaviorState.ACTIVE;
    }

    public override void OnTerminate(AIActor Actor)
    {
        // Brings the actor down if the flight is broken off in the air.
        Actor.FallToGround();
        State = AIBehaviorState.INACTIVE;
        EvaluatorIdle?._Priority = 0;
    }

    /// <summary>Moves the flight on a phase when its part is done; true once it has landed.</summary>
    private bool Advance(AIActor actor)
    {
        switch (mFlyState)
        {
            case TeleportFlyState.FLYING_UP when mMovementPct >= 1:
                mFlyState = TeleportFlyState.FLYING_DOWN;
                FadeTo(actor, _FlyingDownAnim, ClipWrap.Loop);
                // Carries the surplus into the descent, so 1.02 becomes 0.02 and no movement is
                // lost at the peak.
                mMovementPct -= 1;
                break;
            case TeleportFlyState.FLYING_DOWN when mMovementPct >= 1:
                actor.Transform.Position = mEndPos;
                mFlyState = TeleportFlyState.LANDING;
                // Without a landing clip the wait is 0, and the flight ends on the next tick.
                mRemainingAnimTime = FadeTo(actor, _LandAnim, ClipWrap.Hold) ? 0.5f : 0;
                break;
            case TeleportFlyState.LANDING:
                mRemainingAnimTime -= actor.DeltaTime;
                if (mRemainingAnimTime < 0)
                {
                    mFlyState = TeleportFlyState.DONE;
                    return Land();
                }

                break;
            case TeleportFlyState.DONE:
                return Land();
        }

        return false;
    }

    private bool Land()
    {
        EvaluatorIdle?._Priority = 0;
        State = AIBehaviorState.COMPLETED;
        return true;
    }

    /// <summary>
    /// Returns false if the actor has no such clip, which Advance uses to skip the landing wait. A
    /// held clip is rewound so that it plays from its beginning.
    /// </summary>
    private static bool FadeTo(AIActor actor, string name, ClipWrap wrap)
    {
        if (actor.pClips is not { } clips || clips[name] is not { } clip)
        {
            return false;
        }

        clips.FadeTo(name, 0.2f, PlayMode.StopAll);
        clip.Wrap = wrap;
        if (wrap == ClipWrap.Hold)
        {
            clip.Time = 0;
        }

        return true;
    }

    /// <summary>
    /// The ray starts 2 above the point, so anything lower than that does not count as cover.
    /// </summary>
    private static bool Covered(Vector3 point) =>
        Physics.CastRay(new Ray(point + (Vector3.UnitY * 2), Vector3.UnitY), out _, 8, Util.GetGroundRayCheckLayers());

    /// <summary>
    /// Turns the actor to the avatar, whatever _Target is, and keeps it level.
    /// </summary>
    private static void FaceKeeper(AIActor actor)
    {
        if (AvAvatar.mTransform is not { } keeper)
        {
            return;
        }

        Vector3 toward = (keeper.Position - actor.Position) with { Y = 0 };
        if (toward.LengthSquared() > 0)
        {
            Transform body = actor.Transform;
            body.Rotation = Quaternion.RotateTowards(body.Rotation, Quaternion.LookRotation(Vector3.Normalize(toward), Vector3.UnitY), TURN_DEGREES_PER_SECOND * actor.DeltaTime);
        }
    }
}
