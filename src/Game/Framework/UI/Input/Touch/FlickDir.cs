namespace ZUVoriv.Input;

/// <summary>The compass direction of a flick; north is the top of the screen.</summary>
public enum FlickDir
{
    NONE = -1,
    N = 1,
    NW,
    W,
    SW,
    S,
    SE,
    E,
    NE,
}
