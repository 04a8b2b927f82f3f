/*
 * Each gesture has its own bit, so a modifier can accept several in one field and the touch
 * processor can test them with a bitwise and.
 */
namespace ZUVoriv.Input;

/// <summary>The gestures that can drive a logical input.</summary>
[Flags]
public enum TouchID
{
    NONE = 0,
    SINGLE_TAP = 1,
    DOUBLE_TAP = 2,
    SWIPE_LEFT = 4,
    SWIPE_RIGHT = 8,
    SWIPE_UP = 16,
    SWIPE_DOWN = 32,
    SWIPE_DIGONAL_TOP_LEFT = 64,
    SWIPE_DIGONAL_TOP_RIGHT = 128,
    SWIPE_DIGONAL_BOTTOM_LEFT = 256,
    SWIPE_DIGONAL_BOTTOM_RIGHT = 512,
    ROTATE_LEFT = 1024,
    ROTATE_RIGHT = 2048,
    ZOOM_IN = 4096,
    ZOOM_OUT = 8192,
}
