namespace ZUVoriv;

/// <summary>A hint at where an advert should go.</summary>
public enum AdOption
{
    NONE,
    TOP,
    CENTER,
    BOTTOM,
    LEFT,
    RIGHT,
    FULL_SCREEN,
    HIDE,
}
