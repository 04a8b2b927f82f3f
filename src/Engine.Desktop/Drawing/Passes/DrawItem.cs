namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>One thing a camera is about to draw: a chunk, a section of a prop, or a flat renderer.</summary>
internal readonly record struct DrawItem(
    object Source, int Section, int Queue, int Order, float Distance) : IComparable<DrawItem>
{
    private const int LastOpaqueQueue = 2500;

    public bool IsOpaque => Queue <= LastOpaqueQueue;

    /// <summary>Solid things go nearest first, to hide what they can; see-through ones farthest first, to blend.</summary>
    public int CompareTo(DrawItem other) =>
        Queue != other.Queue ? Queue - other.Queue
        : Order != other.Order ? Order - other.Order
        : IsOpaque ? Distance.CompareTo(other.Distance)
        : other.Distance.CompareTo(Distance);
}
