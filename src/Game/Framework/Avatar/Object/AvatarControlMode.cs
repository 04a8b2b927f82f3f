namespace ZUVoriv.Avatar;

/// <summary>Which input moves the keeper: keys, pointer clicks, both, or nothing.</summary>
public enum AvatarControlMode
{
    KEYBOARD = 0,
    MOUSE = 1,
    BOTH = 2,
    NONE = 3,
}
