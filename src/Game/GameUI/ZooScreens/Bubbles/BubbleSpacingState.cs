namespace WQZoo;

/// <summary>What BubbleSpacing keeps for one world, so that each world starts afresh.</summary>
internal sealed class BubbleSpacingState : WorldSystem
{
    public int Frame { get; set; } = -1;
    public List<Rect> Placed { get; } = [];
    public List<Rect> Areas { get; } = [];
}
