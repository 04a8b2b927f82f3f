namespace WildQuarters.Engine.Gui;

/// <summary>A distance inwards from each side of a rectangle.</summary>
public record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all) : this(all, all, all, all)
    {
    }

    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public readonly Vector2 Leading => new(Left, Top);

    public readonly Vector2 Total => new(Left + Right, Top + Bottom);
}
