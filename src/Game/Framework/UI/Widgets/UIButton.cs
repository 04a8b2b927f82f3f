/*
 * Offers one icon graphic as a sprite or as a texture, depending on its type; the property for the
 * other type reads null and ignores what is set.
 */
namespace ZUVoriv.UI;

/// <summary>A widget with an icon.</summary>
public class UIButton : UIWidget
{
    /// <summary>An image or a raw image.</summary>
    public Graphic? _IconGraphic;

    public Sprite? pIconSprite
    {
        get => _IconGraphic is Image image ? image.Sprite : null;
        set
        {
            if (_IconGraphic is Image image)
            {
                // Also updates the rest sprite, so that effects return to the new icon.
                SetRestSprite(image, value);
            }
        }
    }

    public Texture? pIconTexture
    {
        get => _IconGraphic is RawImage image ? image.Texture : null;
        set
        {
            if (_IconGraphic is RawImage image)
            {
                image.Texture = value;
            }
        }
    }
}
