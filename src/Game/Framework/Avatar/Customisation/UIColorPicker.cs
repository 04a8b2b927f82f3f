using System.Globalization;
using ZUVoriv.UI;

namespace ZUVoriv.Avatar;

/// <summary>A palette of fixed colours, one for skin, and two swatches to pick any colour from; every pick goes to one event.</summary>
public class UIColorPicker : ZUVoriv.UI.UI
{
    public Color[] _Colors = [];
    public Color[] _SkinColors = [];
    public UIMenu? _ColorPaletteMenu;
    public UIColorSwatch? _SkinColorSwatch;
    public UIColorSwatch? _ColorSwatch;

    public event Action<Color>? OnColorSelected;

    /// <summary>The skin swatch and colours, or the general ones.</summary>
    public void SetSkinColorPickersVisibility(bool isSkin)
    {
        _SkinColorSwatch?.pVisible = isSkin;
        _ColorSwatch?.pVisible = !isSkin;
        _ColorPaletteMenu?.pSelectedWidget = null;
        UpdateMenuItemsColor(isSkin);
    }

    public void UpdateMenuItemsColor(bool isSkin)
    {
        if (_ColorPaletteMenu == null)
        {
            return;
        }

        Color[] colors = isSkin ? _SkinColors : _Colors;
        List<UIWidget> rows = _ColorPaletteMenu.pChildWidgets;
        for (int i = 0; i < rows.Count && i < colors.Length; i++)
        {
            rows[i].pColor = colors[i];
        }
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        if (_ColorPaletteMenu == null)
        {
            return;
        }

        foreach (Color color in _Colors)
        {
            UIWidget row = _ColorPaletteMenu.AddWidget(Describe(color));
            row.SceneObject.SetActive(true);
            row.pColor = color;
        }
    }

    /// <summary>Those who heard the picker before it started hear the swatches too.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        foreach (UIColorSwatch? swatch in new[] { _SkinColorSwatch, _ColorSwatch })
        {
            if (swatch != null && OnColorSelected != null)
            {
                swatch.OnColorSelected += OnColorSelected;
            }
        }
    }

    protected override void OnSelected(UIWidget? widget, ZUVoriv.UI.UI fromUI)
    {
        base.OnSelected(widget, fromUI);
        if (widget != null && fromUI == _ColorPaletteMenu)
        {
            OnColorSelected?.Invoke(widget.pColor);
        }
    }

    /// <summary>A colour's text form, as "rrggbb".</summary>
    public static string Describe(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"{Byte(color.R):x2}{Byte(color.G):x2}{Byte(color.B):x2}");

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
