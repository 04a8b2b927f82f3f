using ZUVoriv.Locale;
using ZUVoriv.UI;

namespace ZUVoriv.Avatar;

/// <summary>One part category of the wardrobe, and the button that chooses it.</summary>
public sealed class PartCategory
{
    public string _PartName = "";
    public bool _ShowZoomed;
    public bool _ShowColorPicker;
    public Sprite? _Icon;
    public UIButton? _Button;
    public LocaleString? _ToolTipText;
}
