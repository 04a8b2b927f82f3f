namespace ZUVoriv.Input;

/// <summary>Where an on-screen joystick sits; a free one appears under the finger.</summary>
public enum JoystickPosition
{
    NONE,
    FREE,
    TOP_LEFT,
    TOP_RIGHT,
    BOTTOM_LEFT,
    BOTTOM_RIGHT,
}
