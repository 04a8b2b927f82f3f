/*
 * Answers questions about input from two sources: the inputs registered on the hub and the
 * devices. Queries by id or name look up a registered input first; those for keys and buttons by
 * name fall back to the device when none is registered. Queries by key code, raw axis, touch or
 * mouse skip the registered inputs. The mouse button queries also obey a mute that ResetInputAxes
 * sets through a frame number on the shared instance.
 */
namespace ZUVoriv.Input;

// Questions about logical inputs, and about the devices themselves.
public sealed partial class VTInput
{
    private int mResetInputAxesFrameCount = -1;

    public static bool anyKey => DeviceInput.AnyKeyHeld;

    public static string inputString => DeviceInput.TypedText;

    public static string compositionString => DeviceInput.CompositionString;

    public static Vector2 compositionCursorPos
    {
        get => DeviceInput.CompositionCursorPos;
        set => DeviceInput.CompositionCursorPos = value;
    }

    public static CompositionMode imeCompositionMode
    {
        get => DeviceInput.ImeCompositionMode;
        set => DeviceInput.ImeCompositionMode = value;
    }

    public static Vector3 acceleration => DeviceInput.Acceleration;

    public static int touchCount => DeviceInput.TouchCount;

    public static IReadOnlyList<Touch> touches => DeviceInput.Touches;

    public static Vector3 mousePosition => new(DeviceInput.MousePosition, 0);

    public static DeviceOrientation deviceOrientation => DeviceInput.Orientation;

    public static bool multiTouchEnabled
    {
        get => DeviceInput.MultiTouchEnabled;
        set => DeviceInput.MultiTouchEnabled = value;
    }

    /// <summary>
    /// The mute ends by itself: the stored number stops matching once Time.Frame moves on, so
    /// nothing has to clear it.
    /// </summary>
    private static bool AreButtonsMuted => pInstance.mResetInputAxesFrameCount == Time.Frame;

    /// <summary>
    /// An unknown id reads as not pressed, and in GetValue as 0, without an error.
    /// </summary>
    public static bool IsPressed(int inputID) => GetInputForID(inputID)?.IsPressed() ?? false;

    public static bool IsUp(int inputID) => GetInputForID(inputID)?.IsUp() ?? false;

    public static bool IsDown(int inputID) => GetInputForID(inputID)?.IsDown() ?? false;

    public static float GetValue(int inputID) => GetInputForID(inputID)?.GetValue() ?? 0;

    public static bool IsPressed(string inputName) => GetInputForString(inputName)?.IsPressed() ?? false;

    public static float GetValue(string inputName) => GetInputForString(inputName)?.GetValue() ?? 0;

    /// <summary>
    /// Reads registered inputs only, so an unregistered name gives 0; GetAxisRaw asks the device
    /// instead.
    /// </summary>
    public static float GetAxis(string inAxisName) => GetValue(inAxisName);

    /// <summary>
    /// The device is asked only when no input has this name. A registered input that is not pressed
    /// answers false, and that stands even while a key of the same name is held.
    /// </summary>
    public static bool GetKey(string name) => GetInputForString(name)?.IsPressed() ?? DeviceInput.IsKeyHeld(name);

    public static bool GetKeyUp(string name) => GetInputForString(name)?.IsUp() ?? DeviceInput.WasKeyReleased(name);

    public static bool GetKeyDown(string name) => GetInputForString(name)?.IsDown() ?? DeviceInput.WasKeyPressed(name);

    public static bool GetButton(string buttonName) =>
        GetInputForString(buttonName)?.IsPressed() ?? DeviceInput.IsKeyHeld(buttonName);

    public static bool GetButtonUp(string buttonName) =>
        GetInputForString(buttonName)?.IsUp() ?? DeviceInput.WasKeyReleased(buttonName);

    public static bool GetButtonDown(string buttonName) =>
        GetInputForString(buttonName)?.IsDown() ?? DeviceInput.WasKeyPressed(buttonName);

    public static bool GetKey(Key keyCode) => DeviceInput.IsKeyHeld(keyCode);

    public static bool GetKeyUp(Key keyCode) => DeviceInput.WasKeyReleased(keyCode);

    public static bool GetKeyDown(Key keyCode) => DeviceInput.WasKeyPressed(keyCode);

    public static float GetAxisRaw(string axisName) => DeviceInput.GetAxis(axisName);

    public static bool GetMouseButton(int inButton) => !AreButtonsMuted && DeviceInput.IsMouseHeld(inButton);

    public static bool GetMouseButtonUp(int inButton) => !AreButtonsMuted && DeviceInput.WasMouseReleased(inButton);

    public static bool GetMouseButtonDown(int inButton) => !AreButtonsMuted && DeviceInput.WasMousePressed(inButton);

    /// <summary>On a mobile device this also hides the mouse buttons for the rest of the frame.</summary>
    public static void ResetInputAxes()
    {
        if (PlatformUtil.IsMobile())
        {
            pInstance.mResetInputAxesFrameCount = Time.Frame;
        }

        DeviceInput.ResetAxes();
    }

    public static Touch GetTouch(int index) => DeviceInput.GetTouch(index);

    /// <summary>
    /// Null means that no current touch has this id. The id belongs to the finger and is not an
    /// index into the touches, so the list is searched.
    /// </summary>
    public static Touch? GetTouchByFingerID(int fingerID)
    {
        for (int index = 0; index < touchCount; index++)
        {
            if (GetTouch(index).FingerId == fingerID)
            {
                return GetTouch(index);
            }
        }

        return null;
    }

    /// <summary>Where a finger is, or the latest finger for id -1, or the mouse when nothing touches the screen.</summary>
    public static Vector3? GetFingerOrMousePos(int fingerID)
    {
        if (touchCount == 0)
        {
            // With no touches the id is not looked at, so an id whose finger has been lifted also
            // gives the mouse position.
            return mousePosition;
        }

        // For -1 the last entry is taken: with three touches that is index 2. The check above
        // guarantees at least one touch, so the index can't be negative.
        if ((fingerID == -1 ? GetTouch(touchCount - 1) : GetTouchByFingerID(fingerID)) is { } touch)
        {
            return new Vector3(touch.Position, 0);
        }

        Log.Error("Cannot get position of invalid finger ID " + fingerID);
        return null;
    }
}
