using ZUVoriv.DevTools;
using ZUVoriv.Input;
using ZUVoriv.Product;

namespace ZUVoriv.Avatar;

/// <summary>
/// The camera behind the keeper. It orbits the keeper at a yaw, a pitch and a distance that a drag turns and a pinch or
/// the wheel changes, and it pulls in when scenery stands between it and the keeper. Each of its four layers (walking,
/// flying, engagement, fishing) keeps its own settings. Its smoothing is tuned per frame at 60 frames a second and
/// scaled to the real frame time, so that it feels the same at any frame rate.
/// </summary>
public partial class AvatarCamera : VTKinetBehaviour
{
    private static AvatarCameraState Own => World.Current.Get<AvatarCameraState>();

    public enum CameraLayer
    {
        LAYER_AVATAR = 0,
        LAYER_FLYING = 1,
        LAYER_ENGAGEMENT = 2,
        LAYER_FISHING = 3,
        LAYER_COUNT = 4,
    }

    public enum CameraMode
    {
        MODE_RELATIVE = 0,
        MODE_ABSOLUTE = 1,
        MODE_SHAKE = 2,
    }

    public enum MovementStyle
    {
        NONE = 0,
        ZOOM = 1,
    }

    public const float mMinCameraDistance = 2;
    public const float cFixedRate = 0.05f;
    public const float mLerpMod = 6;

    /// <summary>The frame rate that the per-frame smoothing factors were tuned at.</summary>
    private const float TUNED_FRAME_RATE = 60;

    /// <summary>Distance added behind a keeper while a wing flap runs.</summary>
    public static float _AccelRadius { get => Own.AccelRadius; set => Own.AccelRadius = value; }

    /// <summary>How quickly the camera follows.</summary>
    public float _Speed = 5;
    public bool _IgnoreCollision;
    public bool _FreeRotate = true;
    public float _CollisionRadius = 0.25f;
    public float _DefaultPitch = 25;
    public float _DefaultDistance = 4;
    public float mMaxCameraDistance = 12;

    /// <summary>Pinch travel, as a share of the screen's width, that makes a gesture a zoom.</summary>
    public float _MinZoomDist = 0.05f;
    public float _ZoomSpeed = 0.5f;
    public float _ZoomDampingForce = 0.8f;
    public float _OptimizationFarClipScaleFactor = 1;

    public bool mUpdateAvatarCamParam = true;
    public bool mForceFreeRotate;
    public Vector3 mOffset;
    public Transform? mTarget;
    public float mSpeed;
    public bool mNoLerp;
    public float mCollideTween;
    public Vector3 mCollisionOffset;
    public Vector3 mDampLookAt;
    public float mLastTimeCameraWasRotatedByPlayer;
    public float mLastCollisionCheckDist;
    public bool mLastCollisionHitSomething;
    public float mLastCollisionCheckTime = float.NegativeInfinity;
    public float mShakeAmount;
    public float mShakeDuration;
    public float mShakeDecay;
    public CameraMode mModeBeforeShake;
    public int mWhichLayer;
    public UserHand mHand = new();
    public MovementStyle mMovementStyle;
    public float mFingerUpTime;
    public float mTotalStartGapDt;
    public float mTotalCurrGapDt;
    public float mCurrent2FingerGap;
    public float mPrev2FingerGap;
    public float mFingerGapDt;
    public bool mEnableCameraControl = true;
    public Vector3 mMousePrev;
    public bool mFreeRotate;
    public Transform? mEmptyObj;
    public CamInterpData[]? mCamData;
    public CameraLayer mCurLayer = CameraLayer.LAYER_AVATAR;

    /// <summary>Degrees up and round by which the camera looks past what stands between it and the keeper.</summary>
    private Vector2 mViewShift;

    private ref CamInterpData Current => ref mCamData![(int)mCurLayer];

    public CamInterpData GetCurrentLayer() => Current;

    public Vector3 GetWorldPosition() => Current.mCurWorldPos;

    public Vector3 GetOffset() => mCamData == null ? Vector3.Zero : Current.offset;

    public void EnableCameraControl(bool isEnabled) => mEnableCameraControl = isEnabled;

    public void SetLayer(CameraLayer layer, float newT) => mCurLayer = layer;

    public void CopyLayer(CameraLayer layer) => Current = mCamData![(int)layer];

    public void SetSpeed(float aSpeed) => Current.speed = aSpeed;

    public void ResetSpeed() => Current.speed = _Speed;

    public void SetMode(CameraMode aMode) => Current.mode = aMode;

    public void SetYaw(float yaw) => SetRelative(ref Current.offset.X, yaw);

    public void SetPitch(float pitch) => SetRelative(ref Current.offset.Y, pitch);

    public void SetDistance(float dist) => SetRelative(ref Current.offset.Z, dist);

    public void ForceFreeRotate(bool isForceRotation) => mForceFreeRotate = isForceRotation;

    public void ResetLookAt()
    {
        if (Current.lookAt != null)
        {
            Current.lookQuat = Heading(Current.lookAt);
        }
    }

    /// <summary>The next frame places the camera where it belongs, without easing there.</summary>
    public void ResetCamera()
    {
        if (mCamData == null)
        {
            return;
        }

        // Put somewhere anew, the keeper is followed from behind again.
        mKeptView = false;
        Current.mDesWorldPos = Current.mCurWorldPos = CalcWorldPos(ref Current);
        mNoLerp = true;
    }

    public void SetPosition(Vector3 offset, float focusHeight, float newT, float lookAtHeight)
    {
        (Current.offset, Current.focusHeight, Current.lookAtHeight) = (offset, focusHeight, lookAtHeight);
        Current.mDesWorldPos = Current.mCurWorldPos = CalcWorldPos(ref Current);
    }

    public void SetPosition(CameraLayer layer, Vector3 offset, float focusHeight, float newT)
    {
        ref CamInterpData named = ref mCamData![(int)layer];
        (named.offset, named.focusHeight, named.lookAtHeight) = (offset, focusHeight, 0);
        named.mDesWorldPos = named.mCurWorldPos = CalcWorldPos(ref named);
    }

    public void SetLookAt(Transform? lookAt, Transform? pitchBone, float relativePitch)
    {
        if (mCamData == null)
        {
            return;
        }

        if (lookAt == null)
        {
            for (int i = 0; i < mCamData.Length; i++)
            {
                mCamData[i].lookAt = null;
            }

            return;
        }

        float height = lookAt.SceneObject.GetComponent<CharacterMover>() is { } mover ? 1.4f * mover.Height : 0;
        ref CamInterpData current = ref Current;
        (current.lookAt, current.lookQuat, current.pitchBone, current.relativePitch) = (lookAt, lookAt.Rotation, pitchBone, relativePitch);
        (current.lookAtController, current.lookAtHeight) = (lookAt.SceneObject.GetComponent<AvatarController>(), height);
        current.mDesWorldPos = current.mCurWorldPos = CalcWorldPos(ref current);
        for (int i = 0; i < mCamData.Length; i++)
        {
            if (mCamData[i].lookAt == null)
            {
                (mCamData[i].lookAt, mCamData[i].lookQuat, mCamData[i].lookAtHeight) = (lookAt, lookAt.Rotation, height);
                mCamData[i].mDesWorldPos = mCamData[i].mCurWorldPos = CalcWorldPos(ref mCamData[i]);
            }
        }
    }

    /// <summary>Flying looks from higher up and follows at once; every other medium uses the walking layer.</summary>
    public void SetAvatarCamParams(AvatarCamParams newParams, AvatarSubState subState)
    {
        if (!mUpdateAvatarCamParam || mCamData == null)
        {
            return;
        }

        if (subState == AvatarSubState.FLYING)
        {
            mCurLayer = CameraLayer.LAYER_FLYING;
            CopyLayer(CameraLayer.LAYER_AVATAR);
            Current.lookAtHeight += 1;
            Current.postLerp = false;
        }
        else
        {
            mCurLayer = CameraLayer.LAYER_AVATAR;
        }
    }

    public bool AllowFreeRotate()
    {
        if (mForceFreeRotate)
        {
            return true;
        }

        bool stickHeld = (PlatformUtil.IsMobile() || PlatformUtil.IsWSA()) && UIJoystick.pInstance is { pIsPressed: true };
        return AvAvatar.pSubState != AvatarSubState.WALLCLIMB && !stickHeld && _FreeRotate
            && (AvAvatar.pState is AvatarState.IDLE or AvatarState.MOVING || mFreeRotate);
    }

    public void Shake(float inShakeAmount, float inShakeDuration, float inShakeDecay)
    {
        if (mCamData == null || Current.mode == CameraMode.MODE_SHAKE)
        {
            return;
        }

        (mWhichLayer, mModeBeforeShake) = ((int)mCurLayer, Current.mode);
        Current.mode = CameraMode.MODE_SHAKE;
        (mShakeAmount, mShakeDuration, mShakeDecay) = (inShakeAmount, inShakeDuration, inShakeDecay);
        mUpdateAvatarCamParam = false;
    }

    public bool IsFPSGood() => GrFPS.pFrameRate > (GameDataConfig.pInstance?.OptimizationData?.GoodFPS ?? 15);

    /// <summary>A factor tuned for one frame at 60 frames a second, for this frame's length.</summary>
    public static float PerFrame(float factor)
    {
        float f = Math.Clamp(factor, 0, 1);
        return f >= 1 ? 1 : 1 - MathF.Pow(1 - f, Time.Delta * TUNED_FRAME_RATE);
    }

    /// <summary>Follows the keeper and becomes its camera; a keeper that comes after the camera is taken up then.</summary>
    private void AdoptKeeper()
    {
        SceneObject? avatar = AvAvatar.pObject ?? SceneObject.Find(AvAvatar.GetAvatarPrefabName());
        if (avatar == null)
        {
            return;
        }

        SetLookAt(avatar.Transform, null, 0);
        AvAvatar.pAvatarCam = SceneObject;
        ResetCamera();
    }

    private static void SetRelative(ref float slot, float value) => slot = value;

    protected override void OnStart()
    {
        mSpeed = _Speed;
        mCamData = new CamInterpData[(int)CameraLayer.LAYER_COUNT];
        for (int i = 0; i < mCamData.Length; i++)
        {
            mCamData[i] = new CamInterpData
            {
                speed = mSpeed,
                offset = new Vector3(0, _DefaultPitch, -_DefaultDistance),
                mode = CameraMode.MODE_RELATIVE,
                postLerp = true,
                lookQuat = Quaternion.Identity,
            };
            mCamData[i].mDesWorldPos = mCamData[i].mCurWorldPos = CalcWorldPos(ref mCamData[i]);
        }

        AdoptKeeper();

        // What the camera looks through is pressed through as well: a press on a faded roof or tree lands on what
        // shows behind it.
        if (GetComponent<ColliderCaster>() is { } caster)
        {
            caster.Layers = caster.Layers.Without(SEE_THROUGH_LAYER);
        }

        if (GameDataConfig.pInstance != null && GetComponent<Camera>() is { } lens)
        {
            lens.FarClip *= _OptimizationFarClipScaleFactor;
        }

        mHand.pFingerDownPntr = OnFingerDown;
        mHand.pFingerUpPntr = OnFingerUp;
        mHand.pFingerMovedPntr = OnFingerMove;
    }
}
