namespace WildQuarters.Engine.Gui;

/// <summary>A place in the drawing order; greater is nearer the player.</summary>
internal readonly record struct DrawRank(float CameraDepth, int SortingOrder, float Nearness, int Sequence)
    : IComparable<DrawRank>
{
    public int CompareTo(DrawRank other) => (CameraDepth, SortingOrder, Nearness, Sequence)
        .CompareTo((other.CameraDepth, other.SortingOrder, other.Nearness, other.Sequence));
}
