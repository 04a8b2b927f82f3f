namespace ZUVoriv.UI;

/// <summary>Swaps the sprites of images.</summary>
public sealed class SpriteEffect : EffectBase<Sprite?, SpriteEffectData>;
