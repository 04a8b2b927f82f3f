/*
 * Moves the keeper through a wall climb. TryAttachToWall sets the WALLCLIMB sub-state, and
 * ClimbWall then holds the keeper against the wall while it moves. Once FindWall no longer meets
 * the climbing trigger, an upward-moving keeper with a ledge in front starts the pull-up routine,
 * and any other lets go. The routine lifts the keeper, carries it onto the ledge and returns it to
 * NORMAL and IDLE.
 */
using System.Collections;

namespace ZUVoriv.Avatar;

/// <summary>Climbing a wall: taking hold of it, climbing it, and pulling up over its top onto the ledge.</summary>
internal sealed class AvatarClimbing(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    private Routine? mPullUp;

    /// <summary>True while the keeper pulls itself up onto a ledge.</summary>
    internal bool IsPullingUp => mPullUp is { IsRunning: true };

    internal void ClimbWall()
    {
        AvatarStateData? data = Owner.mCurrentStateData;
        // A resting keeper is left where it hangs. During a pull-up the routine alone sets the
        // position, so the wall must not pull the keeper back.
        if (Owner.mSubState != AvatarSubState.WALLCLIMB || data == null || IsPullingUp || Owner.mVelocity.Length() <= data._RestThreshold)
        {
            return;
        }

        if (FindWall(out Vector3 point, out Vector3 normal))
        {
            // The trigger can be met with no solid behind it; the normal is then zero and the
            // keeper climbs on without being realigned.
            if (normal != Vector3.Zero)
            {
                // The facing is set first because the offset below is in the keeper's own frame:
                // its negative Z then points out from the wall.
                Owner.Transform.Forward = -normal;
                Owner.Transform.Position = point + Owner.Transform.TransformDirection(new Vector3(0, -Owner._Height, -Owner._WallClimbParams._AttachOffset));
            }

            return;
        }

        // Only upward movement leads onto a ledge; leaving the wall sideways or downwards ends the
        // climb.
        if (Owner.mVelocity.Y > data._RestThreshold && FindLedge(out Vector3 ledge))
        {
            StartPullUp(data, ledge);
        }
        else
        {
            Owner.pSubState = AvatarSubState.NORMAL;
        }
    }

    /// <summary>A sweep across the keeper's front: the climbing trigger says a wall is there, the nearest solid where.</summary>
    private bool FindWall(out Vector3 point, out Vector3 normal)
    {
        (point, normal) = (Vector3.UnitZ, Vector3.Zero);
        float reach = Owner._WallClimbParams._RaycastDistance;
        Vector3 forward = Owner.FlatForward();
        // Starts one reach behind the keeper and runs for two, so a wall it already overlaps is
        // still met. With a reach of 1 the sweep covers 1 behind to 1 ahead.
        Vector3 origin = Owner.Transform.Position + Vector3.UnitY * Owner._Height - forward * reach;
        int layers = Util.GetGroundRayCheckLayers() | LayerMask.Of("IgnoreGroundRay");
        bool wall = false;
        float nearest = float.PositiveInfinity;
        // The ray takes in every layer so that the trigger is seen whatever its layer; solids are
        // filtered by layer below.
        foreach (RayHit hit in Physics.CastRayAll(new Ray(origin, forward), 2 * reach, LayerMask.Everything))
        {
            if (hit.SceneObject.Tag == "WallClimb")
            {
                wall = true;
            }
            else if ((layers & (1 << hit.SceneObject.Layer)) != 0 && !hit.Collider.IsTrigger && !hit.Transform.IsChildOf(Owner.Transform)
                && hit.Distance < nearest)
            {
                (point, normal, nearest) = (hit.Point, hit.Normal, hit.Distance);
            }
        }

        return wall;
    }

    /// <summary>The top of the wall just ahead of the keeper's hands: the first solid below, passing the climbing trigger.</summary>
    private bool FindLedge(out Vector3 ledge)
    {
        float height = Owner.pController.Height;
        // Looks down from the keeper's full height to its feet, beyond its own radius. With feet
        // at 10 and a height of 2, a ledge between 12 and 10 can be found.
        Vector3 from = Owner.Transform.Position + Vector3.UnitY * height + Owner.FlatForward() * (Owner._WallClimbParams._PullUpForwardDistance + Owner.pController.Radius);
        foreach (RayHit hit in Physics.CastRayAll(new Ray(from, -Vector3.UnitY), height, Util.GetGroundRayCheckLayers()))
        {
            if (!hit.Collider.IsTrigger && !hit.Transform.IsChildOf(Owner.Transform))
            {
                ledge = hit.Point;
                return true;
            }
        }

        ledge = Vector3.Zero;
        return false;
    }

    /// <summary>
    /// The keeper hauls itself up and steps onto the ledge, then walks on with the keys back in hand: input is off only
    /// while the pull-up runs.
    /// </summary>
    private void StartPullUp(AvatarStateData data, Vector3 ledge)
    {
        Owner.mVelocity = Vector3.Zero;
        // Only the yaw is kept, so the keeper stands upright on the ledge even if the wall leaned.
        Owner.Transform.Rotation = Quaternion.Euler(0, Owner.Transform.EulerAngles.Y, 0);
        if (Owner.IsCurrentPlayer)
        {
            // Input is switched for the current player alone; FinishPullUp gives it back.
            AvAvatar.pInputEnabled = false;
        }

        Owner.mCurrentAnim = data._StateAnims._Idle;
        AvAvatar.PlayAnim(Owner._WallClimbParams._PullUpAnim, ClipWrap.Hold);
        mPullUp = Owner.StartRoutine(PullUp(ledge));
    }

    private IEnumerator PullUp(Vector3 ledge)
    {
        Vector3 start = Owner.Transform.Position;
        // Straight up first and across second, so the keeper clears the edge instead of cutting
        // through it. Both legs end 0.05 above the ledge.
        Vector3 top = start.WithY(ledge.Y + 0.05f);
        Vector3 onto = new(ledge.X, ledge.Y + 0.05f, ledge.Z);
        // The floor keeps Glide advancing: at a speed of 0 its loop would not end.
        float speed = MathF.Max(Owner._WallClimbParams._PullUpSpeed, 0.1f);
        yield return Glide(start, top, speed);
        yield return Glide(top, onto, speed);
        FinishPullUp();
    }

    /// <summary>
    /// Moves at a steady speed, one step a frame. A length of 2 at speed 4 with frames of 0.25
    /// seconds shows 0, then 1, then ends at 2. A length of 0 skips the loop and so the division.
    /// </summary>
    private IEnumerator Glide(Vector3 from, Vector3 to, float speed)
    {
        float length = Vector3.Distance(from, to);
        for (float done = 0; done < length; done += speed * Time.Delta)
        {
            Owner.Transform.Position = Vector3.Lerp(from, to, done / length);
            yield return null;
        }

        // The last step seldom lands exactly on the length, so the end point is set outright.
        Owner.Transform.Position = to;
    }

    private void FinishPullUp()
    {
        Owner.mVelocity = Vector3.Zero;
        Owner.pSubState = AvatarSubState.NORMAL;
        Owner.pState = AvatarState.IDLE;
        if (Owner.IsCurrentPlayer)
        {
            AvAvatar.pInputEnabled = true;
        }
    }

    internal void TryAttachToWall()
    {
        AvatarStateData? data = Owner.mCurrentStateData;
        // Only movement along the keeper's own forward axis counts, so backing or sidestepping
        // does not attach it.
        if (data == null || Owner.Transform.InverseTransformDirection(Owner.mVelocity).Z <= data._RestThreshold)
        {
            return;
        }

        var ray = new Ray(Owner.Transform.Position + Vector3.UnitY * Owner._Height, Owner.Transform.Forward);
        if (!Physics.CastRay(ray, out RayHit hit, float.PositiveInfinity, LayerMask.Of("Wall")))
        {
            return;
        }

        // Facing the wall squarely gives 180 degrees, as the normal points back at the keeper. The
        // clamp keeps rounding from taking the dot product outside what Acos accepts.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(hit.Normal), Owner.Transform.Forward), -1, 1)) * 180 / MathF.PI;
        // The limit is on how far the keeper is turned from square. With _AttachAngle at 30, an
        // angle of 160 is 20 off and attaches; 140 is 40 off and does not.
        if (Owner._WallClimbParams._AttachAngle < 180 - angle)
        {
            return;
        }

        // Stands the keeper off from the wall and lowers it by _Height, the height at which the
        // ray was cast.
        Owner.Transform.Position = hit.Point + hit.Normal * Owner._WallClimbParams._AttachOffset - Vector3.UnitY * Owner._Height;
        Owner.Transform.Forward = -hit.Normal.WithY(0);
        Owner.pSubState = AvatarSubState.WALLCLIMB;
    }
}
