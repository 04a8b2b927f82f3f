using System.Collections;

namespace ZUVoriv.Avatar;

/// <summary>Climbing a wall, and pulling up over its top onto the ledge.</summary>
public partial class AvatarController
{
    private Routine? mPullUp;

    /// <summary>True while the keeper pulls itself up onto a ledge.</summary>
    public bool pIsPullingUp => mPullUp is { IsRunning: true };

    private void ClimbWall()
    {
        AvatarStateData? data = mCurrentStateData;
        if (mSubState != AvatarSubState.WALLCLIMB || data == null || pIsPullingUp || mVelocity.Length() <= data._RestThreshold)
        {
            return;
        }

        if (FindWall(out Vector3 point, out Vector3 normal))
        {
            if (normal != Vector3.Zero)
            {
                Transform.Forward = -normal;
                Transform.Position = point + Transform.TransformDirection(new Vector3(0, -_Height, -_WallClimbParams._AttachOffset));
            }

            return;
        }

        if (mVelocity.Y > data._RestThreshold && FindLedge(out Vector3 ledge))
        {
            StartPullUp(data, ledge);
        }
        else
        {
            pSubState = AvatarSubState.NORMAL;
        }
    }

    /// <summary>A sweep across the keeper's front: the climbing trigger says a wall is there, the nearest solid where.</summary>
    private bool FindWall(out Vector3 point, out Vector3 normal)
    {
        (point, normal) = (Vector3.UnitZ, Vector3.Zero);
        float reach = _WallClimbParams._RaycastDistance;
        Vector3 forward = FlatForward();
        Vector3 origin = Transform.Position + Vector3.UnitY * _Height - forward * reach;
        int layers = Util.GetGroundRayCheckLayers() | LayerMask.Of("IgnoreGroundRay");
        bool wall = false;
        float nearest = float.PositiveInfinity;
        foreach (RayHit hit in Physics.CastRayAll(new Ray(origin, forward), 2 * reach, LayerMask.Everything))
        {
            if (hit.SceneObject.Tag == "WallClimb")
            {
                wall = true;
            }
            else if ((layers & (1 << hit.SceneObject.Layer)) != 0 && !hit.Collider.IsTrigger && !hit.Transform.IsChildOf(Transform)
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
        float height = mController.Height;
        Vector3 from = Transform.Position + Vector3.UnitY * height + FlatForward() * (_WallClimbParams._PullUpForwardDistance + mController.Radius);
        foreach (RayHit hit in Physics.CastRayAll(new Ray(from, -Vector3.UnitY), height, Util.GetGroundRayCheckLayers()))
        {
            if (!hit.Collider.IsTrigger && !hit.Transform.IsChildOf(Transform))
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
        mVelocity = Vector3.Zero;
        Transform.Rotation = Quaternion.Euler(0, Transform.EulerAngles.Y, 0);
        if (IsCurrentPlayer)
        {
            AvAvatar.pInputEnabled = false;
        }

        mCurrentAnim = data._StateAnims._Idle;
        AvAvatar.PlayAnim(_WallClimbParams._PullUpAnim, ClipWrap.Hold);
        mPullUp = StartRoutine(PullUp(ledge));
    }

    private IEnumerator PullUp(Vector3 ledge)
    {
        Vector3 start = Transform.Position;
        Vector3 top = start.WithY(ledge.Y + 0.05f);
        Vector3 onto = new(ledge.X, ledge.Y + 0.05f, ledge.Z);
        float speed = MathF.Max(_WallClimbParams._PullUpSpeed, 0.1f);
        yield return Glide(start, top, speed);
        yield return Glide(top, onto, speed);
        FinishPullUp();
    }

    private IEnumerator Glide(Vector3 from, Vector3 to, float speed)
    {
        float length = Vector3.Distance(from, to);
        for (float done = 0; done < length; done += speed * Time.Delta)
        {
            Transform.Position = Vector3.Lerp(from, to, done / length);
            yield return null;
        }

        Transform.Position = to;
    }

    private void FinishPullUp()
    {
        mVelocity = Vector3.Zero;
        pSubState = AvatarSubState.NORMAL;
        pState = AvatarState.IDLE;
        if (IsCurrentPlayer)
        {
            AvAvatar.pInputEnabled = true;
        }
    }
}
