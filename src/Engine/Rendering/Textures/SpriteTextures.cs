using System.Runtime.CompilerServices;
using SkiaSharp;
using WildQuarters.Engine.Gui;

namespace WildQuarters.Engine.Rendering;

/// <summary>Sprites as whole textures, for drawing in the world. Each is painted once.</summary>
internal sealed class SpriteTextures : WorldSystem
{
    private readonly ConditionalWeakTable<Sprite, Texture> mTextures = [];

    public static SpriteTextures Current => World.Current.Get<SpriteTextures>();

    /// <summary>A white disc, for particles that have no picture.</summary>
    public Texture Dot => field ??= Sketch.Paint(64, 64, static canvas =>
    {
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawCircle(32, 32, 30, white);
    });

    public Texture Of(Sprite sprite) => mTextures.GetValue(sprite, static sprite => Make(sprite));

    private static Texture Make(Sprite sprite) => sprite.Texture != null && sprite.Region is { } part
        ? sprite.Texture.Crop((int)part.X, (int)part.Y, (int)part.Width, (int)part.Height)
        : sprite.ToTexture();
}
