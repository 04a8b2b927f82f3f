using ZUVoriv.UI;

namespace ZUVoriv.DevTools;

/// <summary>A colour of the workshop's picture, and the button that picks it.</summary>
public class WorkshopSwatch
{
    public Color _Color;
    public UIWidget _Button = null!;
}
