using ZUVoriv.Audio;
using ZUVoriv.Input;
using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

/// <summary>Keys steer and jump the keeper; a click on the ground in view walks it there, a click on a thing walks it to that.</summary>
internal sealed class AvatarInput(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    private readonly FlightStick mFlightStick = new(owner);

    private const float ARROW_DISTANCE = 10;

    /// <summary>Two fingers went down since the last lift: a pinch, or the wheel's zoom, which walks nobody anywhere.</summary>
    private bool mPinched;

    /// <summary>The finger travelled since it went down: a drag that turns the camera, not a click.</summary>
    private bool mDragged;

    /// <summary>The finger stroked the pet since it went down: its lift is the stroke's end, not a click on the grass.</summary>
    private bool mStroked;

    private Vector2 mPressedAt;

    /// <summary>The finger went down on the ground, not on a thing, a screen or the sky.</summary>
    private bool mPressedOnGround;

    /// <summary>The clickable thing that the finger went down on and that took the press, if any.</summary>
    private ObjectClickable? mPressedThing;

    /// <summary>The frame in which a clicked thing last sent the keeper to it.</summary>
    private int mThingClickedFrame = -1;

    public float GetHorizontalFromInput() => VTInput.GetAxis("Horizontal");

    /// <summary>The share of its full turn that a ridden pet turns at now, eased towards the keys' own.</summary>
    private float mRiddenTurn;

    /// <summary>
    /// On foot the keys turn the keeper at once. A pet that carries it eases into the turn and out of it again over
    /// <see cref="AvatarController._RiddenTurnEase"/>, so that a short press turns it gently.
    /// </summary>
    private float RiddenTurn(float keys)
    {
        if (!Owner.mPlayerMounted || Owner._RiddenTurnEase <= 0)
        {
            mRiddenTurn = 0;
            return keys;
        }

        float step = Time.Delta / Owner._RiddenTurnEase;
        mRiddenTurn = keys > mRiddenTurn ? MathF.Min(mRiddenTurn + step, keys) : MathF.Max(mRiddenTurn - step, keys);
        return mRiddenTurn;
    }

    public float GetVerticalFromInput() => VTInput.GetAxis("Vertical");

    public void KeyboardUpdate()
    {
        if (!Owner.IsCurrentPlayer)
        {
            VTDebug.LogError("KeyboardUpdate should only be used on the current player!");
        }

        Owner.mRotation = RiddenTurn(GetHorizontalFromInput());
        float v = GetVerticalFromInput();
        if (Owner._MainRoot != null && (v != 0 || Owner.mRotation != 0) && !Owner.mPlayerMounted)
        {
            Owner.LevelMainRoot();
        }

        TiltGlider(v);
        AvatarStateData? data = Owner.mCurrentStateData;
        if (data == null)
        {
            return;
        }

        Owner.mRotation *= (Owner.mPlayerMounted ? Owner._RiddenTurnSpeed : data._RotSpeed) * Time.Delta;
        if (Owner.mSubState is not (AvatarSubState.FLYING or AvatarSubState.GLIDING or AvatarSubState.UWSWIMMING))
        {
            Owner.Transform.Rotate(Vector3.UnitY, Owner.mRotation, Space.World);
        }

        v = TargetSpeed(data, v);
        SteerBounceOrClimb(data, v);
        Owner.VelocityUpdate(v);
        ReadJumpKeys();
    }

    public void MouseUpdate()
    {
        if (!Owner.IsCurrentPlayer)
        {
            VTDebug.LogError("MouseUpdate should only be used on the current player!");
        }

        TrackGesture();
        if (IsClick() && !Owner.IsFlyingOrGliding() && ClickedGround() is { } point)
        {
            MoveTo(point);
        }
        else if (IsLift() && mThingClickedFrame != Time.Frame)
        {
            PassOnLostClick();
        }

        if (VTInput.touchCount == 0)
        {
            (mPinched, mDragged, mStroked, mPressedOnGround, mPressedThing) = (false, false, false, false, null);
        }

        if (Owner.mSpline == null)
        {
            return;
        }

        Owner.FollowSpline();
        if (Owner.mEndReached)
        {
            // The path is cleared first, so that what the keeper uses may set it on a path of its own. A keeper held up on
            // the way uses the thing only when it came within the thing's reach after all.
            SceneObject? arrivedAt = Owner.mActivateObject;
            bool there = !Owner.mPathGivenUp || (arrivedAt != null && Owner.WithinReachOf(arrivedAt));
            Owner.ClearSpline();
            if (arrivedAt != null && there)
            {
                arrivedAt.SendMessage("OnActivate");
            }
        }
    }

    /// <summary>Walks to the point, by the walking agent when the keeper has one, else straight there.</summary>
    public void MoveTo(Vector3 target)
    {
        if (Owner.GetComponent<AvatarNavMeshAgent>() is { } agent)
        {
            // The newest click wins: a path to a thing clicked before is left, or the keeper would take it up again
            // once the agent has walked it here.
            if (Owner.mSpline != null)
            {
                Owner.mPathEndedBy = $"{nameof(MoveTo)} {target}";
                Owner.SetSpline(null);
            }

            agent.pTargetPos = target;
            agent.mEndSplineMessageObject = Owner.mEndSplineMessageObject;
            agent.Enabled = true;
        }
        else
        {
            FindPath(Owner.Transform.Position, target);
            Vector3 end = target.WithY(Util.GetGroundHeight(target + Vector3.UnitY * 100, 200.01f));
            PlaceMarkers(end);
            Owner.mActivateObject = null;
        }

        AvAvatar.pState = AvatarState.IDLE;
    }

    /// <summary>A straight path from start to end, which the keeper then follows at its walking speed.</summary>
    public bool FindPath(Vector3 start, Vector3 end)
    {
        var path = new Spline(2, looping: false, constSpeed: true, alignTangent: true, hasQ: false);
        path.SetControlPoint(0, start, Quaternion.Identity, 0);
        path.SetControlPoint(1, end, Quaternion.Identity, 0);
        path.RecalculateSpline();
        Owner.SetSpline(path);
        Owner.Speed = Owner.mCurrentStateData?._MaxForwardSpeed ?? 0;
        VTInput.ResetInputAxes();
        return true;
    }

    /// <summary>A click on a thing out of its reach walks the keeper to it, and uses it on arrival.</summary>
    public void OnClick(SceneObject clicked)
    {
        mThingClickedFrame = Time.Frame;
        if (Owner._ControlMode is not (AvatarControlMode.MOUSE or AvatarControlMode.BOTH)
            || clicked.GetComponent<ObjectClickable>() is not { } clickable)
        {
            return;
        }

        Vector3 target = clicked.Transform.TransformPoint(clickable._Offset);
        float distance = Vector3.Distance(Owner.Transform.Position, clicked.Transform.Position);
        if (clickable._Range == 0 || distance <= clickable._Range)
        {
            return;
        }

        if (Vector3.Distance(Owner.Transform.Position.WithY(0), target.WithY(0)) < 0.2f)
        {
            clicked.SendMessage("OnActivate");
            return;
        }

        // The newest click wins here too: a walk of the agent to a clicked point ends, or the keeper would only take
        // this path up once the agent had walked it elsewhere.
        if (Owner.GetComponent<AvatarNavMeshAgent>() is { Enabled: true } walking)
        {
            walking.Enabled = false;
        }

        WalkRoundTo(target);
        Owner.pState = AvatarState.IDLE;
        Owner.mActivateObject = clicked;
    }

    /// <summary>
    /// A walk to a clicked thing goes round what stands between, through the corners of the way over the walkable
    /// ground, when the keeper knows that ground; else it is the straight path.
    /// </summary>
    private void WalkRoundTo(Vector3 target)
    {
        var route = new NavPath();
        if (Owner.GetComponent<NavAgent>() is not { } agent || !agent.FindPath(target, route) || route.Status != PathStatus.Complete
            || route.Corners.Count <= 2)
        {
            FindPath(Owner.Transform.Position, target);
            return;
        }

        var path = new Spline(route.Corners.Count, looping: false, constSpeed: true, alignTangent: true, hasQ: false);
        for (int i = 0; i < route.Corners.Count; i++)
        {
            Vector3 corner = i == 0 ? Owner.Transform.Position : i == route.Corners.Count - 1 ? target : route.Corners[i];
            path.SetControlPoint(i, corner, Quaternion.Identity, 0);
        }

        path.RecalculateSpline();
        Owner.SetSpline(path);
        Owner.Speed = Owner.mCurrentStateData?._MaxForwardSpeed ?? 0;
        VTInput.ResetInputAxes();
    }

    public void OnRotate(float direction)
    {
        Owner.ClearSpline();
        Owner.LevelMainRoot();
        Owner.mRotation = (Owner.mCurrentStateData?._RotSpeed ?? 0) * direction * Time.Delta;
        Owner.Transform.Rotate(Vector3.UnitY, Owner.mRotation, Space.World);
    }

    /// <summary>Asks for a jump in the next step; a jump already asked for keeps its sound.</summary>
    public void Jump(ISound? sound)
    {
        if (!Owner.mTriggerJump)
        {
            Owner.mTriggerJump = true;
            Owner.mJumpSound = sound;
        }
    }

    public void DisableInput(bool cancelPending)
    {
        if (cancelPending)
        {
            Owner.CancelCall(nameof(EnableInput));
        }

        DisableInput();
    }

    public void DisableInput() => AvAvatar.pInputEnabled = false;

    public void EnableInput() => AvAvatar.pInputEnabled = true;

    private const float DRAG_PIXELS = 20;

    /// <summary>
    /// A click on the ground is the finger lifted where it went down. The "MouseLeft" tap is told as the finger goes
    /// down, before anyone can know that it will drag, so the lift itself decides: a drag turns the camera and a pinch
    /// zooms it. A press that began on a thing belongs to the thing, even when the lift, a few pixels off or after the
    /// camera has moved, finds the grass beside it: the rim of the first stepping stone walks the stones, not the lawn
    /// past them. So does a lift in the frame in which a thing sent the keeper to it.
    /// </summary>
    private bool IsClick() => IsLift() && mPressedOnGround && mThingClickedFrame != Time.Frame;

    /// <summary>The finger lifted where it went down, neither dragging nor pinching.</summary>
    private bool IsLift() => VTInput.GetMouseButtonUp(0) && !mPinched && !mDragged && !mStroked;

    /// <summary>
    /// A thing pressed that the pointer had left by the lift, though the finger stayed where it went down: something that
    /// walks covered it (the pet, most often, trotting past the first stepping stone), or the camera, still gliding round
    /// the keeper as it comes into the yard, slid the thing from under the finger onto the grass. The lift then clicked
    /// nothing, since the pointer was no longer on the thing, yet the child pressed it and let go, so it gets the click
    /// all the same. A thing that the lift did click is not clicked twice, and a lift over a screen that has come up
    /// meanwhile clicks nothing in the world.
    /// </summary>
    private void PassOnLostClick()
    {
        if (mPressedThing is { } thing && thing.pClickedFrame != Time.Frame && thing.Enabled && thing.IsActive()
            && (thing._AvatarWalkTo || thing.WithinRange()) && !EventSystem.Current.IsPointerOverGui)
        {
            thing.ProcessMouseUp();
        }
    }

    private void TrackGesture()
    {
        Vector2 pointer = new(VTInput.mousePosition.X, VTInput.mousePosition.Y);
        if (VTInput.GetMouseButtonDown(0))
        {
            mPressedAt = pointer;
            mPressedOnGround = ClickedGround() is not null;
            mPressedThing = PointerHit()?.SceneObject.GetComponentInParent<ObjectClickable>() is { pMousePressed: true } pressed
                ? pressed
                : null;
        }

        mPinched |= VTInput.touchCount >= 2;
        mDragged |= VTInput.GetMouseButton(0) && Vector2.Distance(pointer, mPressedAt) > DRAG_PIXELS;
        mStroked |= ZUVoriv.Pet.SanctuaryManager.pCurPetInstance is { } pet && pet != null && pet.pIsPetting;
    }

    private void TiltGlider(float v)
    {
        if (Owner.mSubState != AvatarSubState.GLIDING || Owner._MainRoot == null || Owner.mCurrentStateData == null)
        {
            return;
        }

        Quaternion tilt = Owner.IsCurrentPlayer
            ? Quaternion.Euler(v * Owner.mCurrentStateData._MaxForwardBackwardTilt, 0, -Owner.mRotation * Owner.mCurrentStateData._MaxSidewaysTilt)
            : Quaternion.Identity;
        Owner._MainRoot.LocalRotation = tilt;
        if (Owner.Transform.Find("Wing") is { } wing)
        {
            wing.LocalRotation = tilt;
        }
    }

    private float TargetSpeed(AvatarStateData data, float v)
    {
        switch (Owner.mSubState)
        {
            case AvatarSubState.NORMAL or AvatarSubState.DIVESUIT:
                v = v > 0 ? v * data._MaxForwardSpeed * (Owner.mPlayerCarrying ? 0.5f : 1) : v * data._MaxBackwardSpeed;
                return Owner.mPlayerMounted && AvatarController.pCurrentMount() is { } pet ? v * pet.GetMountedSpeedModifer() : v;
            case AvatarSubState.SWIMMING or AvatarSubState.SCUBA or AvatarSubState.WALLCLIMB or AvatarSubState.UWSWIMMING:
                return v > 0 ? v * data._MaxForwardSpeed : v * data._MaxBackwardSpeed;
            case AvatarSubState.SKATING:
                return SkateSpeed(data, v);
            default:
                return v;
        }
    }

    /// <summary>A skater gathers speed while pushed and coasts to a stop when let go.</summary>
    private float SkateSpeed(AvatarStateData data, float v)
    {
        float h = Owner.mVelocity.WithY(0).Length();
        if (v > 0)
        {
            return Owner.mSkateSpeed = MathF.Min(h + data._Acceleration * Time.Delta, data._MaxForwardSpeed);
        }

        if (v < 0)
        {
            return Owner.mSkateSpeed = -MathF.Min(h + data._Acceleration * Time.Delta, data._MaxBackwardSpeed);
        }

        if (Owner.mSkateSpeed == 0)
        {
            return 0;
        }

        float coast = MathF.Max(h - data._Acceleration * Time.Delta, 0);
        return Owner.mSkateSpeed = Owner.mSkateSpeed > 0 ? coast : -coast;
    }

    private void SteerBounceOrClimb(AvatarStateData data, float v)
    {
        if (Owner.mIsBouncing)
        {
            if (Owner.mBouncingObject != null)
            {
                Vector3 steer = (Owner.FlatForward() * v).WithY(data._Gravity * Owner.mGravityMultiplier) * Time.Delta;
                Owner.mBouncingObject.SendMessage("UpdateAvatarVelocity", steer);
            }

            return;
        }

        if (Owner.mSubState != AvatarSubState.WALLCLIMB)
        {
            return;
        }

        float t = Math.Clamp(data._Acceleration * Time.Delta, 0, 1);
        Vector3 local = Owner.Transform.InverseTransformDirection(Owner.mVelocity);
        local = new Vector3(Maths.Lerp(local.X, GetHorizontalFromInput() * data._MinForwardSpeed, t), Maths.Lerp(local.Y, v, t), 0);
        Owner.mVelocity = Owner.Transform.TransformDirection(local);
    }

    internal void ReadJumpKeys()
    {
        switch (Owner.mSubState)
        {
            case AvatarSubState.FLYING or AvatarSubState.GLIDING:
                Owner.UpdateFlying(mFlightStick.Read(GetHorizontalFromInput(), AvatarFlight.UsesAimControl()), GetVerticalFromInput());
                return;
            case AvatarSubState.WALLCLIMB:
                DisableFireButton();
                if (VTInput.GetButtonDown("Jump"))
                {
                    Owner.pSubState = AvatarSubState.NORMAL;
                }

                return;
            case AvatarSubState.UWSWIMMING:
                return;
            case AvatarSubState.SCUBA or > AvatarSubState.UWSWIMMING:
                DisableFireButton();
                if (Owner.mState != AvatarState.ATTACK && VTInput.GetButtonDown("Jump"))
                {
                    Owner.LevelMainRoot();
                }

                return;
        }

        bool pressed = VTInput.GetButtonDown("WingFlap") || VTInput.GetButtonDown("Jump");
        if (!AvAvatar.pInputEnabled || VTInput.GetButtonUp("DragonMount") || !pressed)
        {
            return;
        }

        if ((Owner.OnGround() && Owner.mCanJump) || (!Owner.mPlayerMounted && Owner.mSubState == AvatarSubState.SWIMMING))
        {
            Jump(null);
        }
        else if (Owner.mState == AvatarState.FALLING || Owner.mSubState == AvatarSubState.SWIMMING)
        {
            TakeOffOnPet();
        }
    }

    private void TakeOffOnPet()
    {
        if (Owner.mPlayerMounted && AvatarController.pCurrentMount() is { pFlightless: false })
        {
            Owner.SceneObject.BroadcastMessage("StartGliding");
            Owner.pSubState = AvatarSubState.FLYING;
        }

        if (Array.IndexOf(Owner._AvatarAttackingAreas, ResourceManager.pCurrentLevel) >= 0)
        {
            Owner.pState = AvatarState.SPIN;
        }
    }

    private void DisableFireButton()
    {
        if (Owner.IsCurrentPlayer && AvAvatar.pToolbar != null)
        {
            AvAvatar.pToolbar.SendMessage("DisableFireButton");
        }
    }

    /// <summary>
    /// The ground point under a click anywhere in view, above the keeper on the screen or below it, or none for a click on
    /// a thing, on something that walks (the pet is pressed to be petted, not to be walked into), on the sky or on a screen.
    /// </summary>
    private Vector3? ClickedGround() =>
        PointerHit() is { } found && !found.Collider.IsTrigger && found.SceneObject.GetComponentInParent<ObjectClickable>() == null
        && !found.SceneObject.Walks
            ? found.Point
            : null;

    /// <summary>
    /// What the pointer lies on in the world; none over a screen or off it. The lawn between the camera and the keeper,
    /// lower on the screen than the keeper, is as much in view as the lawn beyond it, and a click there walks there too.
    /// Leaves, which the camera looks through, are clicked through to the lawn under them.
    /// </summary>
    private RayHit? PointerHit()
    {
        if (AvAvatar.pAvatarCam == null || AvAvatar.pAvatarCam.GetComponent<Camera>() is not { } camera)
        {
            return null;
        }

        Vector2 pointer = new Vector2(VTInput.mousePosition.X, VTInput.mousePosition.Y);
        bool onScreen = pointer.X >= 0 && pointer.X <= Screen.Width && pointer.Y >= 0 && pointer.Y <= Screen.Height;
        if (!onScreen || EventSystem.Current.IsPointerOverGui)
        {
            return null;
        }

        int layers = camera.CullingMask.Without("Avatar", "IgnoreRays", "Water", AvatarCamera.SEE_THROUGH_LAYER);
        return Physics.CastRay(camera.ScreenToRay(pointer), out RayHit found, float.PositiveInfinity, layers) ? found : null;
    }

    private void PlaceMarkers(Vector3 end)
    {
        if (Owner.pProperties == null)
        {
            return;
        }

        if (Owner.pProperties._NavTarget != null)
        {
            SceneObject marker = EngineObject.Instantiate(Owner.pProperties._NavTarget, end, Quaternion.Identity);
            marker.Name = Owner.pProperties._NavTarget.Name;
        }

        if (Owner.pProperties._NavArrow != null && Vector3.Distance(Owner.Transform.Position.WithY(0), end.WithY(0)) > ARROW_DISTANCE)
        {
            SceneObject arrow = EngineObject.Instantiate(Owner.pProperties._NavArrow);
            arrow.Name = Owner.pProperties._NavArrow.Name;
            arrow.Transform.Position += end;
        }
    }
}
