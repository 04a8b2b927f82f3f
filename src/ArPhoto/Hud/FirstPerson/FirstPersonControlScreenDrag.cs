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

    /// <summary>A drag of this many pixels is a full push: half the screen's width.</summary>
    private float MaxDragRange => Screen.Width / 2f;

    private Vector2 Value => DraggedPixels.ClampLength(MaxDragRange) / MaxDragRange;

    private bool HasMarks => startPoint != null && midPoint01 != null && midPoint02 != null && endPoint != null;

    protected override void UpdateControl()
    {
        SetScreen();
        if (HasMarks)
        {
            UpdateUIVisibility();
            UpdateUIPosition();
        }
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

    /// <summary>Keeps the pad over the whole screen, whatever its size.</summary>
    private void SetScreen()
    {
        var pad = (RectTransform)Transform;
        pad.SetLength(0, Screen.Width / ScreenScale);
        pad.SetLength(1, Screen.Height / ScreenScale);
    }

    private void UpdateUIVisibility()
    {
        foreach (Image mark in (ReadOnlySpan<Image>)[startPoint!, midPoint01!, midPoint02!, endPoint!])
        {
            mark.Enabled = Press is not null;
        }
    }

    /// <summary>The marks run from where the press began to where it is now.</summary>
    private void UpdateUIPosition()
    {
        Mark(startPoint!, 0);
        Mark(midPoint01!, 0.33f);
        Mark(midPoint02!, 0.66f);
        Mark(endPoint!, 1);
    }

    private void Mark(Image mark, float along)
    {
        var pad = (RectTransform)Transform;
        if (Press is not null
            && pad.TryScreenToLocal(Press.PressPosition + DraggedPixels * along, pad.ViewCamera, out Vector2 local))
        {
            mark.Transform.LocalPosition = local.WithZ(0);
        }
    }
}
