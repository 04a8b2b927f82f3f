namespace WQZoo.Quest;

/// <summary>As much of the definition behind a task as the game needs to tell which deeds are worth reporting.</summary>
public sealed class Quest
{
    public string name = "";
    public Objective objective = new();
}
