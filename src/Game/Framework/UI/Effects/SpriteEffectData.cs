/*
 * Swaps the sprite at once, without a tween; a graphic that is not an Image reads as null and is
 * left alone.
 */
namespace ZUVoriv.UI;

/// <summary>The sprite that an effect gives one image.</summary>
public sealed class SpriteEffectData : EffectData<Sprite?>
{
    public Sprite? _Sprite;

    internal override Sprite? Current => _Widget is Image image ? image.Sprite : null;

    internal override Sprite? Target => _Sprite;

    internal override void LeadTo(Sprite? value)
    {
        if (_Widget is Image image)
        {
            image.Sprite = value;
        }
    }
}
