using ZUVoriv.UI;

namespace ZUVoriv.Input;

/// <summary>A thumb-stick on the screen: dragging its knob gives a value from -1 to 1 on each axis.</summary>
public sealed class UIJoystick : UI.UI
{
    private const int NoTouch = -1;
    private const int MouseTouch = 1;

    /// <summary>The knob.</summary>
    public UIWidget _Stick = null!;

    /// <summary>The base. A joystick in a corner is taken by touching it.</summary>
    public UIWidget _Dpad = null!;

    /// <summary>Drags aimed at it move the knob of a free joystick.</summary>
    public UIWidget? _Dummy;

    /// <summary>Hide the base and the knob while the joystick is not in use.</summary>
    public bool _AutoHide;

    // Kept for the designers of the joysticks' templates; the stick's travel and response come from the fields below.
    public bool _DrawRegion;
    public float _StickRadius = 10;
    public float _FlightDeadZone;
    public float _FlightGain = 1;

    /// <summary>The fraction of full deflection within which the output is zero.</summary>
    public float _DeadZone;

    /// <summary>The drag that gives full deflection.</summary>
    public float _TouchRadius = 80;

    /// <summary>How far the knob travels.</summary>
    public float _ViewRadius = 60;

    /// <summary>A drag this long lets go of the joystick.</summary>
    public float _MaxTouchRange = 350;

    /// <summary>The exponent of the response; above 1 gives finer control near the centre.</summary>
    public float _Gain = 1.75f;

    /// <summary>The most that the stick gives across, from 0 to 1.</summary>
    public float _XLimit = 1;

    /// <summary>The most that the stick gives up and down, from 0 to 1.</summary>
    public float _YLimit = 1;

    /// <summary>The output.</summary>
    [Runtime] public Vector2 _Position;

    /// <summary>Where a touch takes a free joystick, in fractions of the screen from its top-left corner.</summary>
    public Rect _TapRegion = new(0, 0.5f, 0.5f, 0.5f);

    /// <summary>Seconds that a touch must rest before a free joystick appears under it.</summary>
    public float _HoldTime = 1;

    /// <summary>Stay visible even when the player has a keyboard and uses the mouse.</summary>
    public bool _IgnoreInputMode;

    private int mTouchID = NoTouch;
    private float mElapsedTime;
    private Vector2 mPrevMousePosition;
    private Vector2 mStickDefaultPosition;
    private Vector2 mDragOffset;
    private bool mIsDraging;

    /// <summary>The joystick that started last.</summary>
    public static UIJoystick? pInstance => OneInstance<UIJoystick>.Current;

    public bool pIsPressed { get; set; }

    public JoystickPosition pPos { get; set; }

    private bool IsFree => pPos == JoystickPosition.FREE;

    public void ShowJoystick(bool inShow)
    {
        mElapsedTime = inShow ? mElapsedTime : 0;
        _Dpad.pVisible = _Stick.pVisible = inShow;
    }

    public void ResetJoystick()
    {
        if (mIsDraging)
        {
            Place(_Stick, mStickDefaultPosition);
        }

        pIsPressed = mIsDraging = false;
        mTouchID = NoTouch;
        mElapsedTime = 0;
        _Position = mDragOffset = Vector2.Zero;
    }

    public bool IsInRegion(Vector2 mousePos) => pPos switch
    {
        JoystickPosition.NONE => false,
        JoystickPosition.FREE => _TapRegion.Contains(TouchManager.ConvertToScreenPoint(mousePos) / Screen.Size),
        _ => _Dpad.pRectTransform.ScreenRect.Contains(mousePos),
    };

    /// <summary>The position of the pointer that holds the joystick. One that enters the region takes it.</summary>
    public bool GetMousePosition(out Vector2 mousePos)
    {
        mousePos = DeviceInput.MousePosition;
        if (!VTInput.IsTouchInput())
        {
            bool held = DeviceInput.IsMouseHeld(0);
            mTouchID = held && mTouchID == NoTouch && IsInRegion(mousePos) ? MouseTouch : mTouchID;
            return held && mTouchID != NoTouch;
        }

        for (int index = 0; index < DeviceInput.TouchCount; index++)
        {
            Touch touch = DeviceInput.GetTouch(index);
            if (touch.FingerId == mTouchID || IsInRegion(touch.Position))
            {
                mTouchID = touch.FingerId;
                mousePos = touch.Position;
                return true;
            }
        }

        return false;
    }

    public void OnDragStick(UIWidget inItem, Vector2 inDelta)
    {
        if (!pVisible || (inItem != _Stick && !(IsFree && inItem == _Dummy)))
        {
            return;
        }

        mDragOffset += inDelta;
        if (mDragOffset.Length() >= _MaxTouchRange)
        {
            Release();
            return;
        }

        Vector2 deflection = Vector2.Clamp(mDragOffset / _TouchRadius, -Vector2.One, Vector2.One);
        deflection = deflection.Length() < _DeadZone ? Vector2.Zero : deflection;
        _Position = new Vector2(Respond(deflection.X, _XLimit), Respond(deflection.Y, _YLimit));
        Place(_Stick, mStickDefaultPosition + mDragOffset.ClampLength(_ViewRadius));
    }

    protected override void OnStart()
    {
        if (!PlatformUtil.IsHandheldDevice())
        {
            Destroy(SceneObject);
            return;
        }

        KeepAcrossLevels(SceneObject);
        OneInstance<UIJoystick>.Take(this);
        base.OnStart();
        Release();
    }

    protected override void OnLateUpdate()
    {
        if (!pVisible)
        {
            return;
        }

        if (!TryHold(out Vector2 pointer))
        {
            Release();
        }
        else if (mIsDraging)
        {
            OnDragStick(_Stick, ToLocal(_Stick, pointer) - ToLocal(_Stick, mPrevMousePosition));
        }
        else if (!IsFree || (mElapsedTime += Time.Delta) >= _HoldTime)
        {
            BeginUse(pointer);
        }

        mPrevMousePosition = pointer;
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (!newVisible)
        {
            ResetJoystick();
        }
        else if (!_IgnoreInputMode && Util.IsKeyboardAttached() && VTInput.pInstance.pInputMode == InputMode.MOUSE)
        {
            pVisible = false;
        }
    }

    protected override void OnDrag(UIWidget widget, PointerEvent eventData)
    {
        if (pVisible)
        {
            base.OnDrag(widget, eventData);
        }
    }

    private static void Place(UIWidget part, Vector2 position) => part.pLocalPosition = position.WithZ(part.pLocalPosition.Z);

    private static Vector2 ToLocal(UIWidget part, Vector2 screenPoint) =>
        part.Transform.Parent!.InverseTransformPoint(part.ScreenToUIPoint(screenPoint).WithZ(part.pPosition.Z)).XY;

    private float Respond(float deflection, float limit) =>
        MathF.CopySign(MathF.Min(MathF.Pow(MathF.Abs(deflection), _Gain), limit), deflection);

    private bool TryHold(out Vector2 pointer)
    {
        pIsPressed = GetMousePosition(out pointer);
        if (IsFree)
        {
            pIsPressed &= VTInput.GetMouseButton(0) && DeviceInput.TouchCount < 2 && (mIsDraging || IsInRegion(pointer));
        }

        return pIsPressed;
    }

    private void BeginUse(Vector2 pointer)
    {
        ShowJoystick(true);
        if (IsFree)
        {
            Place(_Dpad, ToLocal(_Dpad, pointer));
            Place(_Stick, ToLocal(_Stick, pointer));
        }

        mStickDefaultPosition = _Stick.pLocalPosition.XY;
        mDragOffset = Vector2.Zero;
        mIsDraging = true;
    }

    private void Release()
    {
        ResetJoystick();
        ShowJoystick(!_AutoHide);
    }
}
