/*
 * Places the avatar on a marker and turns it about its vertical axis. The wardrobe calls
 * PositionAvatar once its preview is loaded, which also allows zooming; dragging and the two
 * rotate buttons all end in Turn.
 */
using ZUVoriv.Objects;
using ZUVoriv.UI;

namespace ZUVoriv.Avatar;

/// <summary>The wardrobe's turntable: places the keeper on its marker and turns it when dragged or a rotate button is held.</summary>
public class UIAvatarDisplay : ZUVoriv.UI.UI
{
    public UIButton? _RotateLeftButton;
    public UIButton? _RotateRightButton;
    public UIWidget? _DragWidget;
    public Transform? _StartMarker;
    public float _RotationSpeed = 40;

    private bool mIsInitialized;
    private ObjectCameraZoom? mAvatarPartsZoom;

    public bool pZoomed { get; set; }

    public void PositionAvatar()
    {
        if (_StartMarker != null)
        {
            AvAvatar.SetPosition(_StartMarker);
        }

        // Set even without a marker: the avatar then stays where it is, but DoZoomInOut may work
        // from now on.
        mIsInitialized = true;
    }

    public void DoZoomInOut(bool zoomIn, string partType)
    {
        if (mAvatarPartsZoom != null && mIsInitialized && AvAvatar.mTransform is { } avatar)
        {
            mAvatarPartsZoom.DoZoomInOut(zoomIn, avatar, partType);
        }
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        mAvatarPartsZoom = GetComponent<ObjectCameraZoom>();
    }

    protected override void OnDrag(UIWidget widget, PointerEvent eventData)
    {
        base.OnDrag(widget, eventData);
        if (widget == _DragWidget)
        {
            // The minus sign makes a drag to the right turn the opposite way to the left button.
            // At speed 40, a delta of 10 over 0.02 seconds gives -8 degrees.
            Turn(-_RotationSpeed * Time.Delta * eventData.Delta.X);
        }
    }

    protected override void OnPressRepeated(UIWidget widget)
    {
        base.OnPressRepeated(widget);
        if (widget == _RotateLeftButton)
        {
            Turn(_RotationSpeed * Time.Delta);
        }
        else if (widget == _RotateRightButton)
        {
            Turn(-_RotationSpeed * Time.Delta);
        }
    }

    protected static void Turn(float degrees)
    {
        if (degrees != 0 && AvAvatar.mTransform is { } avatar)
        {
            // The angle is converted to radians, so 90 degrees becomes about 1.57.
            avatar.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);
        }
    }
}
