namespace ZUVoriv.Graphics;

/// <summary>How a copy into a rectangle of another size is made.</summary>
public enum RepeatMode
{
    /// <summary>Stretched to fit.</summary>
    STAMP = 0,

    /// <summary>Tiled from the source's corner.</summary>
    REPEAT = 1,

    /// <summary>Tiled on the destination's own grid.</summary>
    ALIGNEDREPEAT = 2,
}
