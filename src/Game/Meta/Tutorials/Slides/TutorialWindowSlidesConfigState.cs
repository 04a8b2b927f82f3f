namespace WQZoo;

/// <summary>What TutorialWindowSlidesConfig keeps for one world, so that each world starts afresh.</summary>
internal sealed class TutorialWindowSlidesConfigState : WorldSystem
{
    public TutorialWindowSlidesConfig? Instance { get; set; }
}
