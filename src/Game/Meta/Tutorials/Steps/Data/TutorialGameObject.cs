/// <summary>A step's change to scene objects, chosen by names and tags with commas between them.</summary>
public sealed class TutorialGameObject
{
    public string _KinetObjectNames = "";
    public string _KinetObjectTags = "";
    public TutorialGameObjectActions _Action;
    public string _AnimName = "";
}
