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

    protected override void OnStart()
    {
        base.OnStart();
        canvasScaler = canvasScaler != null ? canvasScaler : SceneObject.FindComponent<CanvasScaler>();
    }

    protected override void UpdateControl() => UpdateJoyStick();

    /// <summary>Takes the value from the push, and shows the knob where the push has taken it.</summary>
    protected void ShowPush(Vector2 push, Vector2 knobOffset)
    {
        Value = push / HalfSize.X * joyStickMagnitude;
        if (joyStick != null)
        {
            joyStick.RectTransform.AnchoredPosition = knobOffset;
        }
    }

    /// <summary>The drag counts up to the stick's rim, and the knob stops there.</summary>
    private void UpdateJoyStick()
    {
        Vector2 push = Dragged.ClampLength(HalfSize.X);
        ShowPush(push, push);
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
