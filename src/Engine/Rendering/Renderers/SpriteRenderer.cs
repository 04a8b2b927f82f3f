using WildQuarters.Engine.Gui;

namespace WildQuarters.Engine.Rendering;

/// <summary>Stands a sprite in the world.</summary>
public sealed class SpriteRenderer : PictureRenderer
{
    public Sprite? Sprite;

    /// <summary>Its height in metres; 0 takes the sprite's own size.</summary>
    public float Height;

    public override Texture? Picture => Sprite == null ? null : SpriteTextures.Current.Of(Sprite);

    public override bool IsDrawnInWorld => Sprite != null;

    public override Rect Area
    {
        get
        {
            if (Sprite == null)
            {
                return default;
            }

            Vector2 size = Sprite.Size * (Height > 0 ? Height / Sprite.Size.Y : 1 / Sprite.PixelsPerUnit);
            return new Rect(-Sprite.Pivot * size, size);
        }
    }
}
