namespace ZERezedAD;

/// <summary>The HUD's stick. It walks the player or aims the camera, and a double tap changes which.</summary>
public sealed class FirstPersonControlControlModeButton : FirstPersonControl
{
    private const float SecondTapGrace = 0.1f;

    public ControlMode controlMode;

    /// <summary>Gives the screen's scale. Left empty, the canvas the stick is drawn on.</summary>
    public Canvas? canvas;

    /// <summary>Twice the drag that counts as a full push.</summary>
    public float movingModeButtonSize = 150;
    public float cameraAdjustmentModeButtonSize = 150;

    /// <summary>At a full push: metres a second, degrees a second, and degrees off centre.</summary>
    public float controlMoveMagnitude = 2;
    public float controlRotateMagnitude = 45;
    public float controlCameraAdjustmentMagnitude = 30;
    public float doubleClickMaxTime = 0.5f;

    /// <summary>How far the knob may be shown from the middle.</summary>
    public float maxMoveUIDragDistance = 500;
    public float maxCameraAdjustmentUIDragDistance = 500;

    /// <summary>
    /// A press within this many canvas units of the middle takes the knob, and pushes as far as it is dragged; one
    /// further out lands on the pad's arrows, and pushes fully that way for as long as it is held.
    /// </summary>
    public float knobRadius = 42;

    /// <summary>Moves along only the axis that is pushed more.</summary>
    public bool oneAxisControl = true;

    /// <summary>Sideways turns the body in place of moving it.</summary>
    public bool emberwickControl = true;

    /// <summary>The walking base at rest and pushed each way, and its knob.</summary>
    public Image controlDirection = null!;
    public Image controlDirectionBack = null!;
    public Image controlDirectionFront = null!;
    public Image controlDirectionLeft = null!;
    public Image controlDirectionRight = null!;
    public Image controlDirectionMushroom = null!;

    /// <summary>The aiming base and its knob.</summary>
    public Image controlEye = null!;
    public Image controlEyeMushroom = null!;

    private float mLastPointDownTime = float.MinValue;

    // The knob's offset in canvas units, and what the push asks of the rig: a walk, a turn and an aim.
    private Vector3 mDragDist;
    private Vector3 mControlMoveValue;
    private float mControlRotateValue;
    private Vector3 mControlCameraAdjustmentValue;

    public FirstPersonControlControlModeButton() => (debugName, debugX, debugY) = ("ControlModeButton", 10, 10);

    public enum ControlMode
    {
        Move,
        CameraAdjustment,
    }

    public bool LockControlMode { get; set; }

    protected override string DebugText => $"{controlMode} {(IsAiming ? mControlCameraAdjustmentValue : mControlMoveValue)}";

    protected override float ScreenScale => canvas != null ? canvas.ScaleFactor : base.ScreenScale;

    private bool IsAiming => controlMode == ControlMode.CameraAdjustment;

    private float Radius => (IsAiming ? cameraAdjustmentModeButtonSize : movingModeButtonSize) / 2;

    private Image WalkingBase => mControlMoveValue.Length() < 0.01f ? controlDirection
        : MathF.Abs(mControlMoveValue.X) > MathF.Abs(mControlMoveValue.Y)
            ? mControlMoveValue.X > 0 ? controlDirectionRight : controlDirectionLeft
        : mControlMoveValue.Y > 0 ? controlDirectionFront : controlDirectionBack;

    public void SetControlMode(ControlMode mode)
    {
        if (mode != controlMode)
        {
            controlMode = mode;
            SetPush(Vector2.Zero, 0);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (LockControlMode)
        {
            return;
        }

        // A third tap starts afresh, and does not switch back.
        bool isSecondTap = Time.RealNow < mLastPointDownTime + doubleClickMaxTime;
        mLastPointDownTime = isSecondTap ? float.MinValue : Time.RealNow;
        if (isSecondTap)
        {
            SwitchMode();
        }
    }

    /// <summary>How far the stick is pushed, up to its radius in the current mode, and what that asks of the rig.</summary>
    public void CalculateDragDist()
    {
        Vector2 fromMiddle = Press is null ? Vector2.Zero : (Press.PressPosition - PadMiddle) / ScreenScale;
        bool onArrow = fromMiddle.Length() > knobRadius;
        Vector2 pushed = onArrow ? fromMiddle + Dragged : Dragged;
        float length = pushed.Length();
        SetPush(length > 0 ? pushed / length : Vector2.Zero, onArrow ? Radius : MathF.Min(Radius, length));
    }

    private Vector2 PadMiddle => ((RectTransform)Transform).ScreenRect.Center;

    private void SetPush(Vector2 direction, float distance)
    {
        var towards = new Vector3(direction.X, direction.Y, 0);
        float share = distance / Radius;
        mDragDist = towards * distance;
        mControlMoveValue = towards * controlMoveMagnitude * share;
        mControlRotateValue = direction.X * controlRotateMagnitude * share;
        mControlCameraAdjustmentValue = towards * controlCameraAdjustmentMagnitude * share;
    }

    /// <summary>Follows the finger, then shows the stick.</summary>
    public void OnPointerMove()
    {
        // While aiming, the knob stays where it was left, and waits a moment in case this is the first of two taps.
        if (!IsAiming || (Press is not null && Time.RealNow > mLastPointDownTime + SecondTapGrace))
        {
            CalculateDragDist();
        }

        ShowControl();
    }

    protected override void UpdateControl() => OnPointerMove();

    private void ShowControl()
    {
        (Image pad, Image knob) = IsAiming ? (controlEye, controlEyeMushroom) : (WalkingBase, controlDirectionMushroom);
        ReadOnlySpan<Image> pictures =
        [
            controlDirection, controlDirectionBack, controlDirectionFront, controlDirectionLeft, controlDirectionRight,
            controlDirectionMushroom, controlEye, controlEyeMushroom,
        ];
        foreach (Image picture in pictures)
        {
            picture.Enabled = picture == pad || picture == knob;
        }

        var limit = new Vector2(IsAiming ? maxCameraAdjustmentUIDragDistance : maxMoveUIDragDistance);
        knob.RectTransform.AnchoredPosition = Vector2.Clamp(new Vector2(mDragDist.X, mDragDist.Y), -limit, limit);
    }

    protected override void ControlCharacterRig(FirstPersonControlCharacterRig rig, float dt)
    {
        rig.cameraAutoCenter = !IsAiming;
        if (!IsAiming)
        {
            Walk(rig, new Vector2(mControlMoveValue.X, mControlMoveValue.Y) * dt, mControlRotateValue * dt);
        }
        else if (Press is not null)
        {
            Vector2 degrees = new(mControlCameraAdjustmentValue.X, -mControlCameraAdjustmentValue.Y);
            rig.CameraAdjustment(degrees, FirstPersonControlCharacterRig.cCameraAdjustmentSpeed);
        }
    }

    /// <summary>A hidden stick cannot centre the view itself, so it leaves the rig to.</summary>
    protected override void OnDisable()
    {
        if (characterRig != null && !LockControlMode)
        {
            characterRig.cameraAutoCenter = !IsAiming;
        }
    }

    private void Walk(FirstPersonControlCharacterRig rig, Vector2 step, float turn)
    {
        bool sideways = !emberwickControl && MathF.Abs(step.X) > MathF.Abs(step.Y);
        rig.CharacterMove(!emberwickControl && !oneAxisControl ? step : sideways ? step.WithY(0) : step.WithX(0));
        rig.CharacterTurn(emberwickControl ? turn : 0);
    }

    private void SwitchMode()
    {
        if (IsAiming && characterRig != null)
        {
            characterRig.HorizontalCameraAdjustmentToCharacterRotation();
        }

        SetControlMode(IsAiming ? ControlMode.Move : ControlMode.CameraAdjustment);
    }
}
