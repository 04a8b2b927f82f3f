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
    private Vector2 mPush;

    public FirstPersonControlControlModeButton() => (debugName, debugX, debugY) = ("ControlModeButton", 10, 10);

    public enum ControlMode
    {
        Move,
        CameraAdjustment,
    }

    public bool LockControlMode { get; set; }

    protected override string DebugText =>
        $"{controlMode} {mPush * (IsAiming ? controlCameraAdjustmentMagnitude : controlMoveMagnitude)}";

    protected override float ScreenScale => canvas != null ? canvas.ScaleFactor : base.ScreenScale;

    private bool IsAiming => controlMode == ControlMode.CameraAdjustment;

    private float Radius => (IsAiming ? cameraAdjustmentModeButtonSize : movingModeButtonSize) / 2;

    private Image WalkingBase => (mPush * controlMoveMagnitude).Length() < 0.01f ? controlDirection
        : MathF.Abs(mPush.X) > MathF.Abs(mPush.Y) ? mPush.X > 0 ? controlDirectionRight : controlDirectionLeft
        : mPush.Y > 0 ? controlDirectionFront : controlDirectionBack;

    public void SetControlMode(ControlMode mode) => (controlMode, mPush) = (mode, mode == controlMode ? mPush : Vector2.Zero);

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

    /// <summary>How far the stick is pushed, from 0 to 1 of its radius in the current mode.</summary>
    public void CalculateDragDist() => mPush = (Dragged / Radius).ClampLength(1);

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
        knob.RectTransform.AnchoredPosition = Vector2.Clamp(mPush * Radius, -limit, limit);
    }

    protected override void ControlCharacterRig(FirstPersonControlCharacterRig rig, float dt)
    {
        rig.cameraAutoCenter = !IsAiming;
        if (!IsAiming)
        {
            Walk(rig, mPush * controlMoveMagnitude * dt, mPush.X * controlRotateMagnitude * dt);
        }
        else if (Press is not null)
        {
            Vector2 degrees = new Vector2(mPush.X, -mPush.Y) * controlCameraAdjustmentMagnitude;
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
