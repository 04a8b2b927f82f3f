using ZUVoriv.Audio;

namespace ZUVoriv.UI;

/// <summary>What a widget's tooltip says and how it looks.</summary>
public sealed class TooltipInfo
{
    /// <summary>The widget shows no tooltip.</summary>
    public bool _HideTooltip;

    /// <summary>Seconds that the tooltip takes to fade or grow in.</summary>
    public float _Duration = 0.5f;

    /// <summary>How opaque the text is as it starts to fade in, from 0 to 1.</summary>
    public float _InitialAlpha = 0.1f;

    /// <summary>The size that the background grows from, as a share of its own.</summary>
    public float _InitialScale = 0.1f;

    /// <summary>The size that it grows to.</summary>
    public float _FinalScale = 1;

    /// <summary>From the widget. Zero leaves the tooltip where it is.</summary>
    public Vector2 _Offset;

    public LocaleString _Text = new("");

    /// <summary>Unset keeps the label's font.</summary>
    public Font? _Font;

    /// <summary>The size of the text.</summary>
    public int _FontSize = 20;

    public Color _TextColor = Color.White;
    public Sound? _Sound;

    /// <summary>Unset keeps the background's sprite.</summary>
    public Sprite? _BackgroundImage;

    public Color _Color = Color.White;
    public TooltipStyle _Style;
}
