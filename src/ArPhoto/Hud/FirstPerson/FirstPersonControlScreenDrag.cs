namespace ZERezedAD;

/// <summary>Walks the player by a drag anywhere on the screen. Put it on a picture that fills the screen.</summary>
public sealed class FirstPersonControlScreenDrag : FirstPersonControl
{
    /// <summary>Keeps the body facing a target, so that walking sideways circles it.</summary>
    public bool characterAutoLookAtTarget = true;
    public Transform? lookAtTarget;

    /// <summary>Metres a second, at a drag of half the screen's width.</summary>
    public float dragPadMoveMagnitude = 2;

    /// <summary>Marks that are drawn along the drag.</summary>
    public Image? startPoint;
    public Image? midPoint01;
    public Image? midPoint02;
    public Image? endPoint;

    public FirstPersonControlScreenDrag() => debugName = "ScreenDrag";

    protected override string DebugText =>
        $"TouchDown{Press?.PressPosition} - TouchMove{Press?.Position} - DragDist{DraggedPixels} - JoyStickValue{Value}";

    private Vector2 Value => (DraggedPixels / (Screen.Width / 2f)).ClampLength(1);

    protected override void UpdateControl()
    {
        Mark(startPoint, 0);
        Mark(midPoint01, 0.33f);
        Mark(midPoint02, 0.66f);
        Mark(endPoint, 1);
    }

    protected override void ControlCharacterRig(FirstPersonControlCharacterRig rig, float dt)
    {
        if (Press is not null)
        {
            rig.RevertCameraAdjustment(FirstPersonControlCharacterRig.cCameraAdjustmentRevertSpeed);
            rig.CharacterMove(Value * dragPadMoveMagnitude * dt);
        }

        if (characterAutoLookAtTarget && lookAtTarget != null)
        {
            rig.CharacterLookAt(lookAtTarget);
        }
    }

    private void Mark(Image? mark, float along)
    {
        if (mark == null)
        {
            return;
        }

        var pad = (RectTransform)Transform;
        mark.Enabled = Press is not null;
        if (Press is not null
            && pad.TryScreenToLocal(Press.PressPosition + DraggedPixels * along, pad.ViewCamera, out Vector2 local))
        {
            mark.Transform.LocalPosition = local.WithZ(0);
        }
    }
}
