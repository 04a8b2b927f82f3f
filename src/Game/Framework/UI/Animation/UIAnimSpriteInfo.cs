namespace ZUVoriv.UI;

/// <summary>One frame of a sprite animation.</summary>
public sealed class UIAnimSpriteInfo
{
    public Sprite? _Sprite;

    /// <summary>Seconds that the frame stays, unless the animation has a length.</summary>
    public float _Time;
}
