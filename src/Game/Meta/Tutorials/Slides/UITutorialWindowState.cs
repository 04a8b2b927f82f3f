namespace WQZoo;

/// <summary>What UITutorialWindow keeps for one world, so that each world starts afresh.</summary>
internal sealed class UITutorialWindowState : WorldSystem
{
    public UITutorialWindow.Request? Serving { get; set; }
    public Queue<UITutorialWindow.Request> Requests { get; } = [];
}
