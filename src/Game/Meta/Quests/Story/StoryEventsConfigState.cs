namespace WQZoo;

/// <summary>What StoryEventsConfig keeps for one world, so that each world starts afresh.</summary>
internal sealed class StoryEventsConfigState : WorldSystem
{
    public StoryEventsConfig? Instance { get; set; }
}
