namespace WQZoo;

/// <summary>What BubbleSpacing keeps for one world, so that each world starts afresh.</summary>
internal sealed class BubbleSpacingState : WorldSystem
{
    public int Frame { get; set; } = -1;
    public List<Rect> Placed { get; } = [];

    /// <summary>The bubbles over things that stand still, placed this frame and in the frame before.</summary>
    public List<Rect> PlacedStanding { get; } = [];
    public List<Rect> StandingBefore { get; } = [];
    public List<Rect> Areas { get; } = [];

    /// <summary>The layer whose place on the screen is kept for this frame, and that place.</summary>
    public RectTransform? ViewLayer { get; set; }
    public Rect View { get; set; }
}
