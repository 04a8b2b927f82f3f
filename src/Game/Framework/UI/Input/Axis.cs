namespace ZUVoriv.Input;

/// <summary>Which axis, or half of one, of a source feeds a value.</summary>
[Flags]
public enum Axis
{
    NONE = 0,
    HORIZONTAL = 1,
    HORIZONTAL_POSITIVE = 2,
    HORIZONTAL_NEGATIVE = 4,
    VERTICAL = 8,
    VERTICAL_POSITIVE = 16,
    VERTICAL_NEGATIVE = 32,
    DEPTH = 64,
    DEPTH_POSITIVE = 128,
    DEPTH_NEGATIVE = 256,
}
