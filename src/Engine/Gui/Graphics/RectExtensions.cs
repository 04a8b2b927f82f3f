namespace WildQuarters.Engine.Gui;

/// <summary>Rectangle arithmetic for drawing.</summary>
public static class RectExtensions
{
    /// <summary>The part given as fractions of the rectangle.</summary>
    public static Rect Part(this Rect whole, Rect part) => new(whole.Min + whole.Size * part.Min, whole.Size * part.Size);

    /// <summary>The largest rectangle of that shape in the middle of this one.</summary>
    public static Rect Fitting(this Rect room, Vector2 shape)
    {
        Vector2 size = shape * MathF.Min(room.Width / shape.X, room.Height / shape.Y);
        return new Rect(room.Center - size / 2, size);
    }
}
