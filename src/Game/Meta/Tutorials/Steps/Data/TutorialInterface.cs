/// <summary>A step's changes to one screen and its widgets.</summary>
public sealed class TutorialInterface
{
    /// <summary>The screen's object, or "object/ComponentType".</summary>
    public string _Interface = "";

    /// <summary>The items name widgets by their index.</summary>
    public bool _MenuInterface;
    public TutorialItem[] _Items = [];
    public TutorialActions _Action;
}
