namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>A rectangle of a frame buffer, from its lower left.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The part of it that a rectangle running from 0 to 1 covers.</summary>
    public PixelArea Part(Rect share) => new(
        X + (int)MathF.Round(share.X * Width),
        Y + (int)MathF.Round(share.Y * Height),
        (int)MathF.Round(share.Width * Width),
        (int)MathF.Round(share.Height * Height));
}
