namespace WildQuarters.Engine.Gui;

/// <summary>
/// A rectangle of a texture or of an atlas page, in texture coordinates from the picture's bottom-left corner.
/// </summary>
public readonly struct Picture
{
    internal Picture(object source, Vector2 origin, Vector2 span) => (Source, Origin, Span) = (source, origin, span);

    /// <summary>A <see cref="Texture"/> or an <see cref="AtlasPage"/>.</summary>
    internal object Source { get; }

    internal Vector2 Origin { get; }
    internal Vector2 Span { get; }

    public static Picture Of(Texture texture) => new(texture, Vector2.Zero, Vector2.One);

    /// <summary>The part given as fractions of this picture.</summary>
    public Picture Part(Rect part) => new(Source, At(part.Min), Span * part.Size);

    internal Vector2 At(Vector2 fraction) => Origin + Span * fraction;
}
