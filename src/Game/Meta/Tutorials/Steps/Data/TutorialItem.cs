/// <summary>A step's change to one widget.</summary>
public sealed class TutorialItem
{
    /// <summary>"widget" or "parent/widget"; in a menu, an index.</summary>
    public string _Button = "";
    public TutorialActions _Action;
}
