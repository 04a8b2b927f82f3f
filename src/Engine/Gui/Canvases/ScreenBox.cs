/*
 * Bounds what is shown on screen: a mask boxes its rectangle with Around, narrows the inherited
 * clip with Within, and hit tests ask Contains.
 */
namespace WildQuarters.Engine.Gui;

/// <summary>An upright box in screen pixels.</summary>
public readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
{
    public static ScreenBox WholeScreen => new(Vector2.Zero, new Vector2(Screen.Width, Screen.Height));

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public Vector2 Center => (Min + Max) / 2;

    public static ScreenBox Around(Rect rect, Matrix3x2 toScreen)
    {
        Vector2 centre = Vector2.Transform(rect.Center, toScreen);
        // Half the transformed sides' extents added up, so a 100 by 20 rectangle turned a quarter
        // reaches 10 across and 50 up.
        Vector2 reach = (Vector2.Abs(toScreen.X * rect.Width) + Vector2.Abs(toScreen.Y * rect.Height)) / 2;
        return new ScreenBox(centre - reach, centre + reach);
    }

    /// <summary>
    /// Boxes that lie apart give Min beyond Max, which IsEmpty reports and no point satisfies.
    /// </summary>
    public ScreenBox Within(ScreenBox other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
