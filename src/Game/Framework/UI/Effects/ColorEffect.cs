namespace ZUVoriv.UI;

/// <summary>Tints graphics.</summary>
public sealed class ColorEffect : EffectBase<Color, ColorEffectData>;
