namespace ZERezedAD;

/// <summary>A round stick with one fixed purpose.</summary>
public class FirstPersonControlJoyStick : FirstPersonControl
{
    /// <summary>The knob.</summary>
    public Image? joyStick;

    /// <summary>The value at a full push.</summary>
    public float joyStickMagnitude = 1;
    public JoyStickMode joyStickMode;

    /// <summary>The HUD's canvas scaler, whose canvas turns a drag into canvas units. Left empty, the first in the scene.</summary>
    public CanvasScaler? canvasScaler;

    public enum JoyStickMode
    {
        Off,
        Move,
        Look,
        CameraAdjustment,
        Zoom,
    }

    public Vector2 Value { get; private set; }

    protected Vector2 HalfSize => ((RectTransform)Transform).Rect.Size / 2;

    protected override string DebugText => $"JoyStick{Value}";

    protected override float ScreenScale =>
        canvasScaler != null && canvasScaler.GetComponent<Canvas>() is { } canvas ? canvas.ScaleFactor : base.ScreenScale;

    /// <summary>The part of the drag that counts, and where the knob is shown.</summary>
    protected virtual Vector2 Push => Dragged.ClampLength(HalfSize.X);

    protected virtual Vector2 KnobOffset => Push;

    protected override void OnStart()
    {
        base.OnStart();
        canvasScaler = canvasScaler != null ? canvasScaler : SceneObject.FindComponent<CanvasScaler>();
    }

    protected override void UpdateControl()
    {
        Value = Push / HalfSize.X * joyStickMagnitude;
        if (joyStick != null)
        {
            joyStick.RectTransform.AnchoredPosition = KnobOffset;
        }
    }

    protected override void ControlCharacterRig(FirstPersonControlCharacterRig rig, float dt)
    {
        switch (joyStickMode)
        {
            case JoyStickMode.Move:
                rig.CharacterMove(Value * dt);
                break;
            case JoyStickMode.Look:
                rig.CharacterTurn(Value.X * dt);
                rig.CharacterHeadTilt(-Value.Y * dt);
                break;
            case JoyStickMode.CameraAdjustment when Press is not null:
                rig.CameraAdjustment(new Vector2(Value.X, -Value.Y), FirstPersonControlCharacterRig.cCameraAdjustmentSpeed);
                break;
            case JoyStickMode.Zoom:
                rig.opticalZoom += Value.Y * dt;
                break;
        }
    }
}
