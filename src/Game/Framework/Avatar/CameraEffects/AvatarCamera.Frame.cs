using ZUVoriv.Input;
using ZUVoriv.Product;

namespace ZUVoriv.Avatar;

/// <summary>The camera's step each frame: follow, turn, zoom, pull in at walls, and ease into place.</summary>
public partial class AvatarCamera
{
    private const float MIN_PITCH = -45;
    private const float MAX_PITCH = 85;
    private const float LEVEL_PITCH = 30;
    private const float THROTTLED_CHECK_SECONDS = 0.25f;

    /// <summary>Degrees of turn for each pixel that the finger or pointer moves.</summary>
    private const float DEGREES_PER_PIXEL = 0.2f;

    /// <summary>The rotation axes report the finger's movement in tenths of a pixel.</summary>
    private const float AXIS_TO_PIXELS = 10;

    private static readonly string[] COLLISION_IGNORED =
        ["Avatar", "MMOAvatar", "Collectibles", "IgnoreRays", "IgnoreGroundRay", "DraggedObject", "Marker", "Furniture", "2DNGUI", "3DNGUI"];

    /// <summary>The camera's place about its target; the orbit turns first by pitch, then by yaw.</summary>
    public Vector3 CalcWorldPos(ref CamInterpData data)
    {
        if (data.mode != CameraMode.MODE_RELATIVE || data.lookAt == null)
        {
            return data.offset;
        }

        float accel = data.lookAtController is { mFlyingFlapCooldownTimer: > 0 } ? _AccelRadius : 0;
        data.curAccelRadius = Maths.Lerp(data.curAccelRadius, accel, PerFrame(data.speed * cFixedRate * 0.5f));
        if (data.pitchBone != null)
        {
            float p = data.pitchBone.EulerAngles.X + data.relativePitch;
            p = p > 360 ? p - 360 : p;
            p = p < 0 ? p + 360 : p;
            data.offset.Y = Maths.LerpAngle(data.offset.Y, p, PerFrame(0.05f));
        }

        Vector3 v = new(0, 0, data.offset.Z - data.curAccelRadius);
        v = Quaternion.Euler(data.offset.Y, data.offset.X, 0) * v;
        v = data.lookQuat * v + data.lookAt.Position;
        data.lookQuat = Quaternion.SlerpClamped(data.lookQuat, data.lookAt.Rotation, PerFrame(data.speed * cFixedRate * 2));
        return v + Vector3.UnitY * data.Height;
    }

    public static Vector3 GetLookAt(in CamInterpData data) =>
        data.lookAt == null ? Vector3.Zero : data.lookAt.Position + Vector3.UnitY * data.Height;

    /// <summary>Pulls the end in to the first solid between it and the start. True when it did.</summary>
    public bool CollisionCheck(Vector3 start, ref Vector3 end)
    {
        Vector3 along = end - start;
        float length = along.Length();
        if (length < 1e-4f)
        {
            return false;
        }

        Vector3 dir = along / length;
        if (ThrottlesCollisionChecks())
        {
            if (Time.RealNow - mLastCollisionCheckTime < THROTTLED_CHECK_SECONDS)
            {
                if (mLastCollisionHitSomething)
                {
                    end = start + dir * mLastCollisionCheckDist;
                }

                return mLastCollisionHitSomething;
            }

            mLastCollisionCheckTime = Time.RealNow;
        }

        mLastCollisionHitSomething = false;
        if (_IgnoreCollision)
        {
            return false;
        }

        int layers = LayerMask.Everything.Without(COLLISION_IGNORED);
        if (!Physics.CastSphere(new Ray(start, dir), _CollisionRadius, out RayHit hit, length, layers) || !CountsAsWall(hit))
        {
            return false;
        }

        end = start + dir * hit.Distance;
        (mLastCollisionHitSomething, mLastCollisionCheckDist) = (true, hit.Distance);
        return true;
    }

    /// <summary>
    /// A phone spaces its wall checks to save time when its frame rate is poor. The game counts as a handheld
    /// everywhere, so the frame rate decides: a fast machine checks every frame and the camera never lags at a wall.
    /// </summary>
    private bool ThrottlesCollisionChecks() => PlatformUtil.IsMobile() && !IsFPSGood();

    private static bool CountsAsWall(RayHit hit) =>
        !hit.Collider.IsTrigger || (hit.SceneObject.Layer == Layers.FromName("Water") && AvAvatar.pSubState != AvatarSubState.UWSWIMMING);

    protected override void OnLateUpdate()
    {
        if (mCamData == null)
        {
            return;
        }

        mTarget = Current.lookAt;
        if (Current.mode == CameraMode.MODE_SHAKE)
        {
            StepShake();
            return;
        }

        if (Current.lookAt == null)
        {
            AdoptKeeper();
            return;
        }

        mHand.UpdateTouch();
        mPrev2FingerGap = mCurrent2FingerGap;
        FollowAllLayers();
        mOffset = Current.mCurWorldPos;
        Rotate();
        LevelPitchWhenSlow();
        Zoom();
        PullInAtWalls();
        EaseIntoPlace();
    }

    private void StepShake()
    {
        if (mShakeDuration > 0)
        {
            Transform.Position = Current.mCurWorldPos + Rand.InsideUnitSphere * mShakeAmount;
            mShakeDuration -= Time.Delta * mShakeDecay;
            return;
        }

        mCamData![mWhichLayer].mode = mModeBeforeShake;
        mShakeDuration = 0;
        mUpdateAvatarCamParam = true;
    }

    private void FollowAllLayers()
    {
        for (int i = 0; i < mCamData!.Length; i++)
        {
            ref CamInterpData layer = ref mCamData[i];
            layer.mDesWorldPos = CalcWorldPos(ref layer);
            if (layer.mode == CameraMode.MODE_RELATIVE && layer.postLerp)
            {
                Vector3 look = GetLookAt(layer);
                layer.mCurWorldPos = look + SlerpVector(layer.mCurWorldPos - look, layer.mDesWorldPos - look, PerFrame(layer.speed * cFixedRate * mLerpMod));
            }
            else
            {
                layer.mCurWorldPos = layer.mDesWorldPos;
            }
        }
    }

    /// <summary>Turns one vector towards another, easing its direction and its length together.</summary>
    private static Vector3 SlerpVector(Vector3 from, Vector3 to, float t)
    {
        float fromLength = from.Length();
        float toLength = to.Length();
        if (fromLength < 1e-5f || toLength < 1e-5f)
        {
            return Vector3.Lerp(from, to, t);
        }

        Vector3 a = from / fromLength;
        Vector3 b = to / toLength;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1));
        Vector3 direction = angle < 1e-4f ? Vector3.Normalize(Vector3.Lerp(a, b, t)) : Slerp(a, b, angle, t);
        return direction * Maths.Lerp(fromLength, toLength, t);
    }

    private static Vector3 Slerp(Vector3 a, Vector3 b, float angle, float t)
    {
        float sin = MathF.Sin(angle);
        return sin < 1e-4f ? Vector3.Normalize(Vector3.Lerp(a, b, t)) : (a * MathF.Sin((1 - t) * angle) + b * MathF.Sin(t * angle)) / sin;
    }

    /// <summary>A drag, or the right button held, turns the camera about the keeper.</summary>
    private void Rotate()
    {
        float x = VTInput.GetAxis("CameraRotationX") * AXIS_TO_PIXELS;
        float y = VTInput.GetAxis("CameraRotationY") * AXIS_TO_PIXELS;
        bool still = x == 0 && y == 0 && !VTInput.GetMouseButton(1);
        if (AvAvatar.pState == AvatarState.PAUSED || (AvAvatar.pState == AvatarState.NONE && !mForceFreeRotate) || still
            || Current.mode == CameraMode.MODE_ABSOLUTE)
        {
            mFreeRotate = false;
            return;
        }

        if (!mFreeRotate)
        {
            mFreeRotate = true;
            mMousePrev = VTInput.mousePosition;
        }

        if (x == 0 && y == 0)
        {
            (x, y) = (VTInput.mousePosition.X - mMousePrev.X, VTInput.mousePosition.Y - mMousePrev.Y);
        }

        float yaw = Current.offset.X + DEGREES_PER_PIXEL * x;
        Current.offset.X = yaw > 180 ? yaw - 360 : yaw < -180 ? yaw + 360 : yaw;
        if (AvAvatar.pLevelState is AvatarLevelState.NORMAL or AvatarLevelState.WORLDEVENT)
        {
            Current.offset.Y = Math.Clamp(Current.offset.Y - DEGREES_PER_PIXEL * y, MIN_PITCH, MAX_PITCH);
        }

        mMousePrev = VTInput.mousePosition;
        mLastTimeCameraWasRotatedByPlayer = Time.RealNow;
    }

    private void LevelPitchWhenSlow()
    {
        float now = Time.RealNow;
        if (GameDataConfig.pIsReady && !IsFPSGood() && mCurLayer != CameraLayer.LAYER_FISHING)
        {
            float t = Math.Clamp((now - mLastTimeCameraWasRotatedByPlayer - 5) / 5, 0, 1);
            float step = t * 5 * Time.Delta * TUNED_FRAME_RATE;
            Current.offset.Y += Math.Clamp(LEVEL_PITCH - Current.offset.Y, -step, step);
        }
        else
        {
            mLastTimeCameraWasRotatedByPlayer = now;
        }
    }

    /// <summary>Spreading the fingers, or the wheel forward, brings the camera closer; the zoom coasts to a stop.</summary>
    private void Zoom()
    {
        ref CamInterpData layer = ref Current;
        if (layer.mode == CameraMode.MODE_ABSOLUTE || layer.offset.Z >= 0)
        {
            return;
        }

        if (mFingerGapDt != 0 && mEnableCameraControl)
        {
            layer.offset.Z = Math.Clamp(layer.offset.Z + _ZoomSpeed * Time.Delta * mFingerGapDt, -mMaxCameraDistance, -mMinCameraDistance);
            float d = MathF.Exp((Time.Now - mFingerUpTime) * _ZoomDampingForce);
            float before = mFingerGapDt;
            mFingerGapDt += (d - 1) * -mFingerGapDt;
            if (MathF.Sign(before) != MathF.Sign(mFingerGapDt))
            {
                mFingerGapDt = 0;
            }
        }

        float inRange = Math.Clamp(layer.offset.Z, -mMaxCameraDistance, -mMinCameraDistance);
        layer.offset.Z = Maths.Lerp(layer.offset.Z, inRange, PerFrame(mSpeed * cFixedRate));
    }

    private void PullInAtWalls()
    {
        Vector3 start = GetLookAt(Current);
        Vector3 end = mOffset;
        if (CollisionCheck(start, ref end))
        {
            mCollideTween = MathF.Min(1, mCollideTween + PerFrame(0.2f));
            float s = mCollideTween * mCollideTween * (3 - 2 * mCollideTween);
            if (s > 0)
            {
                end = mOffset + (end - mOffset) * s;
            }

            mCollisionOffset = end - mOffset;
        }
        else
        {
            mCollisionOffset = Vector3.Lerp(mCollisionOffset, Vector3.Zero, PerFrame(0.1f));
            mCollideTween = 0;
        }
    }

    private void EaseIntoPlace()
    {
        float f = mNoLerp || !Current.postLerp ? 1 : PerFrame(mSpeed * cFixedRate * mLerpMod);
        mDampLookAt = Vector3.Lerp(mDampLookAt, GetLookAt(Current), f);
        Transform.Position = Vector3.Lerp(Transform.Position, mOffset + mCollisionOffset, f);
        Vector3 look = mDampLookAt - Transform.Position;
        if (look.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Quaternion.LookRotation(look, Vector3.UnitY);
        }

        mNoLerp = false;
        AvAvatar.UpdateCameraCache();
    }

    public void OnFingerDown(int finger)
    {
        if (mHand.GetTouchCount() < 2)
        {
            return;
        }

        mMovementStyle = MovementStyle.NONE;
        mCurrent2FingerGap = mPrev2FingerGap = mTotalStartGapDt = mHand.GetGap();
        mFingerGapDt = mTotalCurrGapDt = 0;
    }

    public void OnFingerMove(int finger)
    {
        if (mHand.GetTouchCount() < 2)
        {
            return;
        }

        float gap = mHand.GetGap();
        mCurrent2FingerGap = gap;
        mFingerGapDt = gap - mPrev2FingerGap;
        mTotalCurrGapDt = MathF.Abs(gap - mTotalStartGapDt);
        if (MathF.Sign(mTotalStartGapDt - gap) != MathF.Sign(mPrev2FingerGap - mCurrent2FingerGap))
        {
            mTotalStartGapDt = mPrev2FingerGap;
            mTotalCurrGapDt = MathF.Abs(mCurrent2FingerGap - mPrev2FingerGap);
        }

        if (mMovementStyle != MovementStyle.ZOOM && mTotalCurrGapDt / MathF.Max(Screen.Width, 1) > _MinZoomDist)
        {
            mMovementStyle = MovementStyle.ZOOM;
        }
    }

    public void OnFingerUp(int finger)
    {
        if (mHand.GetTouchCount() == 1)
        {
            mFingerGapDt = mHand.GetAvgGap(5);
        }

        mFingerUpTime = Time.Now;
    }
}
