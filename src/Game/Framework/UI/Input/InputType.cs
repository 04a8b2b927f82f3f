namespace ZUVoriv.Input;

/// <summary>The kinds of device that can feed a logical input.</summary>
[Flags]
public enum InputType
{
    NONE = 0,
    KEYBOARD = 1,
    MOUSE = 2,
    JOYSTICK = 4,
    TOUCH = 8,
    BUTTONS = 16,
    ACCELEROMETER = 32,
    COMBINATION = 64,
    ALL = 127,
}
