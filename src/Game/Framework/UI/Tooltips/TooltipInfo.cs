using ZUVoriv.Audio;

namespace ZUVoriv.UI;

/// <summary>What a widget's tooltip says and how it looks.</summary>
public sealed class TooltipInfo
{
    public bool _HideTooltip;

    /// <summary>Seconds that the tooltip takes to fade or grow in.</summary>
    public float _Duration = 0.5f;

    public float _InitialAlpha = 0.1f;
    public float _InitialScale = 0.1f;
    public float _FinalScale = 1;

    /// <summary>From the widget. Zero leaves the tooltip where it is.</summary>
    public Vector2 _Offset;

    public LocaleString _Text = new("");

    /// <summary>Unset keeps the label's font.</summary>
    public Font? _Font;

    public int _FontSize = 20;
    public Color _TextColor = Color.White;
    public Sound? _Sound;

    /// <summary>Unset keeps the background's sprite.</summary>
    public Sprite? _BackgroundImage;

    public Color _Color = Color.White;
    public TooltipStyle _Style;
}
