namespace WildQuarters.Engine.Inputs;

/// <summary>What the player is doing this frame: fingers, keys and tilt. Positions count from the bottom left.</summary>
public static class DeviceInput
{
    public static int TouchCount => Device.Touches.Count;

    public static IReadOnlyList<Touch> Touches => Device.Touches;

    public static bool MultiTouchEnabled
    {
        get => Device.MultiTouchEnabled;
        set => Device.MultiTouchEnabled = value;
    }

    /// <summary>Where the screen is touched or was touched last. It stands still between presses.</summary>
    public static Vector2 MousePosition => Device.LastTouchPosition;

    public static bool AnyKeyHeld => !IsMuted && (Device.Keyboard.Held.Count > 0 || IsMouseHeld(0));

    public static bool AnyKeyPressed => !IsMuted && (Device.Keyboard.Pressed.Count > 0 || WasMousePressed(0));

    /// <summary>This frame's characters, with "\b" for backspace and "\n" for enter.</summary>
    public static string TypedText => Device.Keyboard.TypedText;

    /// <summary>
    /// Characters that an input method is still putting together. The window hands over whole characters only, so
    /// there are none: every character arrives in <see cref="TypedText"/>.
    /// </summary>
    public static string CompositionString => "";

    /// <summary>Kept for an input method to place its window by; the window shows none of its own.</summary>
    public static Vector2 CompositionCursorPos
    {
        get => Device.Keyboard.CompositionCursor;
        set => Device.Keyboard.CompositionCursor = value;
    }

    public static CompositionMode ImeCompositionMode
    {
        get => Device.Keyboard.CompositionMode;
        set => Device.Keyboard.CompositionMode = value;
    }

    /// <summary>Gravity as the device feels it, in g. A desktop stands upright unless told otherwise.</summary>
    public static Vector3 Acceleration
    {
        get => Device.Acceleration;
        set => Device.Acceleration = value;
    }

    /// <summary>How the device is held.</summary>
    public static DeviceOrientation Orientation
    {
        get => Device.Orientation;
        set => Device.Orientation = value;
    }

    /// <summary>The game's wish. A desktop window shows its pointer anyway, since that stands for the finger.</summary>
    public static bool SystemPointerWanted
    {
        get => Device.SystemPointerWanted;
        set => Device.SystemPointerWanted = value;
    }

    public static string Clipboard
    {
        get => Device.Clipboard.Text;
        set => Device.Clipboard.Text = value;
    }

    private static Handheld Device => Handheld.Current;

    private static bool IsMuted => Device.MutedFrame == Time.Frame;

    /// <summary>Says that the player is being asked to turn the device. Nobody turns a desktop, so it turns by itself.</summary>
    public static void AskToTurn(DeviceOrientation orientation) =>
        Device.Orientation = Device.TurnsWhenAsked ? orientation : Device.Orientation;

    public static Touch GetTouch(int index) => Device.Touches[index];

    /// <summary>Button 0 follows the finger; a handheld has no others.</summary>
    public static bool IsMouseHeld(int button) => FingerAs(button) is { IsLifted: false };

    public static bool WasMousePressed(int button) => FingerAs(button) is { Stage: TouchStage.Began };

    public static bool WasMouseReleased(int button) => FingerAs(button) is { IsLifted: true };

    public static bool IsKeyHeld(Key key) => !IsMuted && Device.Keyboard.Held.Contains(key);

    public static bool WasKeyPressed(Key key) => !IsMuted && Device.Keyboard.Pressed.Contains(key);

    public static bool WasKeyReleased(Key key) => !IsMuted && Device.Keyboard.Released.Contains(key);

    public static bool IsKeyHeld(string name) => IsKeyHeld(KeyNames.Find(name));

    public static bool WasKeyPressed(string name) => WasKeyPressed(KeyNames.Find(name));

    public static bool WasKeyReleased(string name) => WasKeyReleased(KeyNames.Find(name));

    /// <summary>
    /// "Horizontal" and "Vertical" are the arrow and WASD keys; "Mouse X" and "Mouse Y" the finger's movement.
    /// </summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => Either(Key.Right, Key.D) - Either(Key.Left, Key.A),
        "Vertical" => Either(Key.Up, Key.W) - Either(Key.Down, Key.S),
        "Mouse X" => (FingerAs(0)?.Delta.X ?? 0) / 10,
        "Mouse Y" => (FingerAs(0)?.Delta.Y ?? 0) / 10,
        _ => 0,
    };

    /// <summary>Keys, buttons and axes read as idle for the rest of this frame.</summary>
    public static void ResetAxes() => Device.MutedFrame = Time.Frame;

    private static Touch? FingerAs(int button) => button == 0 && !IsMuted ? Device.Finger : null;

    private static float Either(Key first, Key second) => IsKeyHeld(first) || IsKeyHeld(second) ? 1 : 0;
}
