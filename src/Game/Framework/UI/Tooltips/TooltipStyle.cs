namespace ZUVoriv.UI;

/// <summary>How a tooltip comes up.</summary>
public enum TooltipStyle
{
    FADE,
    SCALE,
    FADE_AND_SCALE,
}
