namespace WQZoo;

/// <summary>What BubbleKeepOut keeps for one world, so that each world starts afresh.</summary>
internal sealed class BubbleKeepOutState : WorldSystem
{
    public int AreasFrame { get; set; } = -1;
    public List<BubbleKeepOut> Shown { get; } = [];
    public List<Rect> Areas { get; } = [];
}
