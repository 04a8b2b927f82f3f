using System.Runtime.CompilerServices;
using SkiaSharp;
using WildQuarters.Engine.Gui;

namespace WildQuarters.Engine.Rendering;

/// <summary>Sprites as whole textures, for drawing in the world. Each is painted once.</summary>
internal sealed class SpriteTextures : WorldSystem
{
    private const int ShortestSide = 128;
    private const int LongestSide = 2048;

    private readonly ConditionalWeakTable<Sprite, Texture> mTextures = [];

    public static SpriteTextures Current => World.Current.Get<SpriteTextures>();

    /// <summary>A white disc, for particles that have no picture.</summary>
    public Texture Dot => field ??= Sketch.Paint(64, 64, static canvas =>
    {
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawCircle(32, 32, 30, white);
    });

    public Texture Of(Sprite sprite) => mTextures.GetValue(sprite, static sprite => Make(sprite));

    private static Texture Make(Sprite sprite)
    {
        if (sprite.Texture != null)
        {
            return sprite.Region is { } part
                ? sprite.Texture.Crop((int)part.X, (int)part.Y, (int)part.Width, (int)part.Height)
                : sprite.Texture;
        }

        Vector2 size = sprite.Size;
        size *= MathF.Min(MathF.Max(2, ShortestSide / MathF.Min(size.X, size.Y)), LongestSide / MathF.Max(size.X, size.Y));
        (int width, int height) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        return Sketch.Paint(width, height, canvas => sprite.Paint(canvas, width, height));
    }
}
