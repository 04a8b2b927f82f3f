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

    /// <summary>Degrees a second that the camera turns at most after its target.</summary>
    private const float MAX_TURN_SPEED = 150;

    /// <summary>The nearest that the camera comes to the point it looks at before it rises over what is in the way.</summary>
    private const float NEAREST_CLEAR = 2.5f;

    /// <summary>
    /// The least share of its distance that the camera must stand clear of walls from the point it looks at, else it
    /// rises over them: so that a camera zoomed out by the wheel rises the higher, and the wheel is never turned for nothing.
    /// </summary>
    private const float SHORTEST_SHARE = 0.6f;

    /// <summary>Degrees a second by which the camera rises to look over what is in the way.</summary>
    private const float SHIFT_SPEED = 720;

    /// <summary>
    /// Degrees a second by which it comes down again once the way is clear: slower, so that a keeper turning beside a
    /// wall does not have the view bob up and down as the wall comes and goes behind it.
    /// </summary>
    private const float SHIFT_BACK_SPEED = 60;

    /// <summary>The lowest the camera stands, as a share of the height it looks at above the keeper's feet: above the pets' backs.</summary>
    private const float FLOOR_SHARE = 0.55f;

    /// <summary>The steps, in metres, by which the camera comes in front of what hides the keeper's body.</summary>
    private const float HIDING_STEP = 0.5f;

    /// <summary>A sphere cast stopped this near its start set out against a wall.</summary>
    private const float NEAR_START = 0.3f;

    /// <summary>
    /// The highest pitch, in degrees, from which the camera looks down on the keeper past what is in the way: high enough
    /// to look down past the eaves on a keeper with its back to a house.
    /// </summary>
    private const float MAX_RISE = 88;

    /// <summary>
    /// The steepest pitch, in degrees, that the camera keeps while it still sees the keeper from there. Risen higher, to
    /// look down past the eaves of a house at her back, it comes down again to the lowest good view as soon as there is
    /// one, as she turns from the house or steps out from under the eaves: kept up there it would look down on her head.
    /// </summary>
    private const float STEADY_RISE = 66;

    /// <summary>The pitch, in degrees up, of a place seen from the point the camera looks at.</summary>
    private static float PitchOf(Vector3 start, Vector3 place)
    {
        Vector3 along = place - start;
        return MathF.Atan2(along.Y, new Vector2(along.X, along.Z).Length()) * Maths.RadiansToDegrees;
    }

    /// <summary>The lowest pitch, in degrees, from which the camera looks at a keeper under a roof.</summary>
    private const float LOWEST_DIP = -20;

    /// <summary>The steps, as shares of the way, by which the camera goes further towards its place when its eased step is blocked.</summary>
    private const float CATCH_UP_STEP = 0.1f;

    /// <summary>The keeper's middle, as a share of the height that the camera looks at.</summary>
    private const float MIDDLE_SHARE = 0.35f;

    /// <summary>Degrees of turn for each pixel that the finger or pointer moves.</summary>
    private const float DEGREES_PER_PIXEL = 0.2f;

    /// <summary>The rotation axes report the finger's movement in tenths of a pixel.</summary>
    private const float AXIS_TO_PIXELS = 10;

    /// <summary>How far past a walker the camera's sphere goes on before it looks for a wall again, in metres.</summary>
    private const float WALKER_STEP = 0.3f;

    private readonly List<RayHit> mHits = [];

    /// <summary>How far from the point it looks at the camera stands this frame, walls allowing.</summary>
    private float mArm;

    /// <summary>The keeper was walked by a click towards the camera, which keeps its view until the keys or a walk away turn her.</summary>
    private bool mKeptView;

    /// <summary>Where the keeper stood last frame, to tell how it goes on.</summary>
    private Vector3? mLastTargetAt;

    /// <summary>How far ahead, in seconds of the keeper's pace, the camera looks for a wall to rise over.</summary>
    private const float LEAD_SECONDS = 0.3f;

    /// <summary>A keeper that went further than this in a frame was put somewhere else, not walked, and is not led.</summary>
    private const float MOST_LEAD = 4;

    private static readonly string[] COLLISION_IGNORED =
        ["Avatar", "MMOAvatar", "Collectibles", "IgnoreRays", "IgnoreGroundRay", "DraggedObject", "Marker", "Furniture", "2DNGUI", "3DNGUI", SEE_THROUGH_LAYER];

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
        if (!KeepsTheView(in data))
        {
            data.lookQuat = TurnAfter(data.lookQuat, Heading(data.lookAt), PerFrame(data.speed * cFixedRate * 2));
        }

        return v + Vector3.UnitY * data.Height;
    }

    /// <summary>
    /// Beyond this many degrees from the way the camera looks, a keeper on foot faces the camera rather than walks on
    /// ahead of it.
    /// </summary>
    private const float FACING_THE_CAMERA = 100;

    /// <summary>
    /// Whether the camera keeps its view rather than turn after the keeper: a keeper on foot walked by a click on the grass
    /// towards the camera is let come towards it, as in any game whose camera follows, and the view stays so once she
    /// stops; to swing round behind her would swing the whole yard round the child. The keys steer the keeper from
    /// behind, and the camera goes round after a keeper turned by them, or put somewhere facing it.
    /// </summary>
    private bool KeepsTheView(in CamInterpData data)
    {
        if (data.lookAtController is not { } keeper || !keeper.IsCurrentPlayer)
        {
            return false;
        }

        // The signpost's ride carries her along its lane, and the camera follows behind as she goes.
        if (keeper.IsFlyingOrGliding() || keeper.pPlayerMounted || VTInput.GetAxis("Horizontal") != 0 || VTInput.GetAxis("Vertical") != 0
            || keeper.GetComponent<AvatarTaxiController>() != null)
        {
            return mKeptView = false;
        }

        // Walked to a click, the keeper is going where the click was from the moment it came, before she has turned.
        Vector3 looks = (data.lookQuat * Quaternion.Euler(0, data.offset.X, 0) * Vector3.UnitZ).WithY(0);
        return mKeptView = keeper.GetComponent<AvatarNavMeshAgent>() is { Enabled: true } agent
            ? Faces(looks, agent.mTargetPos - data.lookAt!.Position)
            : mKeptView && Faces(looks, data.lookAt!.Forward);
    }

    /// <summary>Whether a way faces the camera that looks along another.</summary>
    private static bool Faces(Vector3 looks, Vector3 way)
    {
        way = way.WithY(0);
        return looks.LengthSquared() > 1e-6f && way.LengthSquared() > 1e-6f && Vector3.Angle(looks, way) > FACING_THE_CAMERA;
    }

    /// <summary>
    /// The way the target faces, turned about the upright only: the camera stays behind and above a keeper who dives,
    /// climbs or banks in flight, rather than tip under it.
    /// </summary>
    private static Quaternion Heading(Transform target)
    {
        Vector3 ahead = target.Forward.WithY(0);
        return ahead.LengthSquared() < 1e-6f ? target.Rotation : Quaternion.LookRotation(Vector3.Normalize(ahead), Vector3.UnitY);
    }

    /// <summary>
    /// The camera's turn after its target's: eased, but never faster than <see cref="MAX_TURN_SPEED"/>, so that a keeper
    /// who turns round or sets off the other way has the camera swing round behind it rather than whip or flip over.
    /// </summary>
    private static Quaternion TurnAfter(Quaternion from, Quaternion to, float share)
    {
        float angle = Quaternion.Angle(from, to);
        return angle < 1e-3f ? to : Quaternion.RotateTowards(from, to, MathF.Min(angle * share, MAX_TURN_SPEED * Time.Delta));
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
        if (_IgnoreCollision || ClearDistance(start, dir, length) is not { } distance)
        {
            return false;
        }

        end = start + dir * distance;
        (mLastCollisionHitSomething, mLastCollisionCheckDist) = (true, distance);
        return true;
    }

    /// <summary>How far the camera's sphere goes from the start along a direction before it meets a wall; none when it goes the whole length.</summary>
    private float? ClearDistance(Vector3 start, Vector3 dir, float length)
    {
        int layers = LayerMask.Everything.Without(COLLISION_IGNORED);
        for (float passed = 0; passed < length; passed += WALKER_STEP)
        {
            if (!Physics.CastSphere(new Ray(start + (dir * passed), dir), _CollisionRadius, out RayHit hit, length - passed, layers))
            {
                return null;
            }

            if (!IsWalker(hit))
            {
                return CountsAsWall(hit) ? passed + hit.Distance : null;
            }

            passed += hit.Distance;
        }

        return null;
    }

    /// <summary>
    /// The pets, the grown owl that the keeper may ride and whatever else walks about the keeper never pull the camera
    /// in: it would dive to their height as they trot past, or press against the owl's feathers as the keeper walks by
    /// or climbs on. Where one would hide the keeper, the camera rises over it instead.
    /// </summary>
    private static bool IsWalker(RayHit hit) => hit.SceneObject.Walks;

    /// <summary>
    /// How far the camera may stand from the start along a line of sight before it meets a wall, its sphere clear of
    /// everything; none when the line is clear. Where the sphere is stopped at once, the keeper's head being against a
    /// wall, the line itself may still pass, as over the top of a wardrobe that the keeper stands against: then the
    /// camera keeps its radius off the wall along the line.
    /// </summary>
    private float? ClearSight(Vector3 start, Vector3 dir, float length)
    {
        if (ClearDistance(start, dir, length) is not { } sphere)
        {
            return null;
        }

        if (sphere >= NEAR_START)
        {
            return sphere;
        }

        int layers = LayerMask.Everything.Without(COLLISION_IGNORED);
        Physics.CastRayAll(new Ray(start, dir), mHits, length + _CollisionRadius, layers);
        RayHit wall = mHits.Find(hit => !IsWalker(hit));
        return wall.Collider != null && CountsAsWall(wall) ? MathF.Max(0, wall.Distance - _CollisionRadius) : null;
    }

    /// <summary>Whether the keeper's middle can be seen from a place, nothing solid standing between.</summary>
    private bool SeesTarget(Vector3 place)
    {
        Vector3 middle = Current.lookAt!.Position + Vector3.UnitY * (Current.Height * MIDDLE_SHARE);
        Vector3 along = middle - place;
        float length = along.Length();
        int layers = LayerMask.Everything.Without(COLLISION_IGNORED);
        return length < 1e-4f || !Physics.CastRay(new Ray(place, along / length), out RayHit hit, length, layers) || !CountsAsWall(hit);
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
        mSight = SightPoint(Current);
        Rotate();
        LevelPitchWhenSlow();
        Zoom();
        PullInAtWalls();
        EaseIntoPlace();
        SeeThroughSoftThings();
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
        bool still = (x == 0 && y == 0 && !VTInput.GetMouseButton(1)) || Stroking();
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

    /// <summary>
    /// A finger held on the pet and rubbed to and fro strokes it: the drag is the stroke's, and turns neither the camera
    /// nor, once the keeper walks on, the keeper.
    /// </summary>
    private static bool Stroking() => ZUVoriv.Pet.SanctuaryManager.pCurPetInstance is { } pet && pet != null && pet.pIsPetting;

    /// <summary>How far from the point it looks at the camera stands while something holds it in nearer than its distance.</summary>
    private float? HeldInAt() =>
        mCollideTween >= 1 ? Vector3.Distance(Transform.Position, mSight) : null;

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
            // Held in by a wall, the camera zooms in from where it stands, not from the place behind the wall that it
            // would stand at: else the first notches would bring nothing nearer.
            if (mFingerGapDt > 0 && HeldInAt() is { } held && -layer.offset.Z > held)
            {
                layer.offset.Z = -held;
            }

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

    /// <summary>
    /// Comes in front of whatever stands between the keeper and the camera, at once: easing in would leave the camera
    /// inside it for a few frames. Where that would bring the camera too close to the keeper, or leave the keeper hidden,
    /// the camera moves round, at an easy pace, to the nearest view that looks past what is in the way, most often from
    /// above; and back again once the way is clear.
    /// </summary>
    private void PullInAtWalls()
    {
        Vector3 start = mSight;
        if (!_IgnoreCollision)
        {
            // What the camera will need a moment from now, the keeper turned to its heading and gone on at its pace, is
            // risen to already: rising only once a wall is behind the keeper leaves the camera a few frames on its head.
            Vector3 target = Current.lookAt!.Position;
            Vector3 lead = Time.Delta > 0 && mLastTargetAt is { } last ? (target - last) * (LEAD_SECONDS / Time.Delta) : Vector3.Zero;
            mLastTargetAt = target;
            // A keeper put somewhere else is followed from behind again.
            mKeptView &= lead.LengthSquared() <= MOST_LEAD * MOST_LEAD;
            lead = lead.LengthSquared() > MOST_LEAD * MOST_LEAD ? Vector3.Zero : lead;
            Vector3 turned = Heading(Current.lookAt!) * Quaternion.Inverse(Current.lookQuat) * (mOffset - start);
            Vector2 now = NeededShift(start, mOffset);
            Vector2 coming = NeededShift(start + lead, start + lead + turned);
            Vector2 needed = coming.X > now.X ? coming : now;
            mViewShift = MoveTowards(mViewShift, needed, (needed.X > mViewShift.X ? SHIFT_SPEED : SHIFT_BACK_SPEED) * Time.Delta);
        }

        Vector3 shifted = Shifted(start, mOffset, mViewShift);
        Vector3 end = shifted;
        bool pulled = CollisionCheck(start, ref end);
        if (!_IgnoreCollision && !SeesTarget(end))
        {
            (end, pulled) = (InFrontOfWhatHides(start, end), true);
        }

        // The arm between the point looked at and the camera: shortened at once to what is clear, and let out again
        // gently once the way is clear. It only ever changes the camera's distance: the way it looks from is the shift's.
        float reach = Vector3.Distance(start, end);
        mArm = pulled || mNoLerp || reach < mArm ? reach : Maths.Lerp(mArm, reach, PerFrame(0.1f));
        Vector3 along = end - start;
        Vector3 place = along.LengthSquared() < 1e-8f ? end : start + (Vector3.Normalize(along) * mArm);
        mCollideTween = pulled ? 1 : 0;
        mCollisionOffset = place - mOffset;
    }

    /// <summary>
    /// The nearest place on the line from the camera to the point it looks at from which the keeper's middle is seen,
    /// while the camera moves round to a better view: in front of what hides the keeper's body.
    /// </summary>
    private Vector3 InFrontOfWhatHides(Vector3 start, Vector3 end)
    {
        float length = Vector3.Distance(start, end);
        for (float distance = length - HIDING_STEP; distance >= NEAREST_CLEAR; distance -= HIDING_STEP)
        {
            Vector3 place = start + (end - start) * (distance / length);
            if (SeesTarget(place))
            {
                return place;
            }
        }

        return end;
    }

    /// <summary>
    /// The shift, in degrees up, of the nearest view to the one wanted from which the keeper is seen at a good distance:
    /// none when the wanted view is good, the present shift while that is, and else the first good one of the tries; where
    /// none is, the one that stands furthest from the keeper, so that the camera never settles on the keeper's head.
    /// </summary>
    private Vector2 NeededShift(Vector3 start, Vector3 wanted)
    {
        if (IsGoodView(start, wanted, Vector2.Zero, out float farthest))
        {
            return Vector2.Zero;
        }

        if (mViewShift != Vector2.Zero && PitchOf(start, Shifted(start, wanted, mViewShift)) <= STEADY_RISE && IsGoodView(start, wanted, mViewShift, out _))
        {
            return mViewShift;
        }

        Vector2 best = Vector2.Zero;
        foreach ((float up, float round) in VIEW_TRIES)
        {
            var shift = new Vector2(up, round);
            if (IsGoodView(start, wanted, shift, out float clear))
            {
                return shift;
            }

            (best, farthest) = clear > farthest + 0.1f ? (shift, clear) : (best, farthest);
        }

        return best;
    }

    /// <summary>Whether a shifted view sees the keeper from far enough, over the floor; and how far from the keeper it stands, clear.</summary>
    private bool IsGoodView(Vector3 start, Vector3 wanted, Vector2 shift, out float clear)
    {
        Vector3 place = Shifted(start, wanted, shift);
        float length = Vector3.Distance(start, place);
        if (length < 1e-4f)
        {
            clear = 0;
            return true;
        }

        clear = ClearSight(start, (place - start) / length, length) ?? length;
        Vector3 stands = start + (place - start) * (clear / length);
        if (stands.Y < Floor() || !SeesTarget(stands))
        {
            clear = 0;
            return false;
        }

        return clear >= MathF.Min(length, MathF.Max(NEAREST_CLEAR, length * SHORTEST_SHARE));
    }

    /// <summary>The lowest the camera may stand: over the backs of the pets and anything else low behind the keeper.</summary>
    private float Floor() => Current.lookAt!.Position.Y + (Current.Height * FLOOR_SHARE);

    /// <summary>The wanted place turned about the start by a shift of degrees up (within the pitches allowed) and round.</summary>
    private static Vector3 Shifted(Vector3 start, Vector3 wanted, Vector2 shift)
    {
        if (shift == Vector2.Zero)
        {
            return wanted;
        }

        Vector3 along = wanted - start;
        var flat = new Vector2(along.X, along.Z);
        float heading = (MathF.Atan2(flat.Y, flat.X) * Maths.RadiansToDegrees) + shift.Y;
        float pitch = Math.Clamp((MathF.Atan2(along.Y, flat.Length()) * Maths.RadiansToDegrees) + shift.X, LOWEST_DIP, MAX_RISE);
        (float sinUp, float cosUp) = MathF.SinCos(pitch * Maths.DegreesToRadians);
        (float sinRound, float cosRound) = MathF.SinCos(heading * Maths.DegreesToRadians);
        float length = shift.X > 0 ? MathF.Max(along.Length(), mMinCameraDistance) : along.Length();
        return start + (new Vector3(cosUp * cosRound, sinUp, cosUp * sinRound) * length);
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float most)
    {
        Vector2 step = to - from;
        return step.Length() <= most ? to : from + (step * (most / step.Length()));
    }

    /// <summary>
    /// The views tried in turn, as degrees up from the one wanted, nearest first and higher before lower. None turns the
    /// camera round: the way it looks from is the keeper's and the player's, and a wall behind the keeper that swung it
    /// would swing the whole view.
    /// </summary>
    private static readonly (float Up, float Round)[] VIEW_TRIES =
    [
        .. from up in Enumerable.Range(-9, 23).Select(step => step * 5f)
           where up != 0
           orderby MathF.Abs(up), -up
           select (up, 0f),
    ];

    /// <summary>
    /// The eased step from where the camera stands towards this frame's own place. The step lags behind, so whatever has
    /// come between it and the keeper since still brings the camera in front of it; but close to the keeper the camera
    /// would spin at the least step aside, so a step that would come that close, or that would not see the keeper, goes
    /// further towards its own place, which is clear, instead.
    /// </summary>
    private Vector3 CatchUp(Vector3 from, Vector3 own, float f)
    {
        Vector3 target = mSight;
        Vector3 place = Vector3.Lerp(from, own, f);
        if (_IgnoreCollision)
        {
            return place;
        }

        for (float t = f; t <= 1; t += CATCH_UP_STEP)
        {
            Vector3 tried = Vector3.Lerp(from, own, t);
            float length = Vector3.Distance(target, tried);
            float clear = length < 1e-4f ? 0 : ClearSight(target, (tried - target) / length, length) ?? length;
            if ((clear >= MathF.Min(NEAREST_CLEAR, length) && SeesTarget(tried)) || t + CATCH_UP_STEP > 1)
            {
                return clear >= length ? tried : target + (tried - target) * (clear / MathF.Max(length, 1e-4f));
            }
        }

        return place;
    }

    private void EaseIntoPlace()
    {
        float f = mNoLerp || !Current.postLerp ? 1 : PerFrame(mSpeed * cFixedRate * mLerpMod);
        mDampLookAt = Vector3.Lerp(mDampLookAt, mSight, f);
        Vector3 own = mOffset + mCollisionOffset;
        Transform.Position = CatchUp(Transform.Position, own, f);
        Vector3 look = AimFrom(Transform.Position, mDampLookAt);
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
