namespace WQZoo.Quest;

/// <summary>The definition behind a task; the game reads its objective to tell which deeds are worth reporting.</summary>
public sealed class Quest
{
    public string name = "";
    public string icon = "";
    public List<Condition> conditions = [];
    public Objective objective = new();
    public List<Reward> rewards = [];

    /// <summary>How the quest authoring tool shows the quest; never read while playing.</summary>
    public bool folded;

    public bool conditionsFolded;
    public bool rewardsFolded;

    public Description description = new();
}
