namespace ZUVoriv.Avatar;

/// <summary>A request to play a clip on the keeper or anything below it; the mask says which values apply.</summary>
public sealed class AvatarAnimation
{
    public const uint USE_ALL = 0xFFFFFFFF;
    public const uint USE_OFFSET = 1;
    public const uint USE_FADE_LENGTH = 2;
    public const uint USE_WRAP_MODE = 4;
    public const uint USE_SPEED = 8;

    public string? mName;

    /// <summary>Where the clip starts, as a fraction of its length.</summary>
    public float mOffset;
    public float mFadeLength = 0.2f;
    public ClipWrap mWrapMode = ClipWrap.Once;
    public float mSpeed = 1;
    public uint mEnabledSettings = USE_ALL;
    public float mWeight;
    public ClipBlending mBlendMode = ClipBlending.Blend;

    public AvatarAnimation(string? name) => mName = name;

    public AvatarAnimation(string? name, float offset, float fadeLength, ClipWrap wrapMode, float speed)
        : this(name) => (mOffset, mFadeLength, mWrapMode, mSpeed) = (offset, fadeLength, wrapMode, speed);

    public bool IsEnabled(uint flag) => (mEnabledSettings & flag) == flag;
}
