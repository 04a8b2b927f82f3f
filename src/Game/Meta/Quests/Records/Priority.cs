namespace WQZoo.Quest;

/// <summary>Which kind of quest the authoring tool offers first.</summary>
public sealed class Priority
{
    public ObjectiveType type = ObjectiveType.CompleteAllTasks;
    public bool @default;
}
