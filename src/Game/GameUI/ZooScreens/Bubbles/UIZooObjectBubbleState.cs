namespace WQZoo;

/// <summary>What UIZooObjectBubble keeps for one world, so that each world starts afresh.</summary>
internal sealed class UIZooObjectBubbleState : WorldSystem
{
    public UIZooObjectBubble? Instance { get; set; }
}
