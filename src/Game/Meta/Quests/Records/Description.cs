namespace WQZoo.Quest;

/// <summary>What is said about the task of the same name.</summary>
public sealed class Description
{
    public string name = "";
    public string description = "";
    public List<Dialogue> dialogues = [];

    /// <summary>How the authoring tool shows it; never read while playing.</summary>
    public bool folded;

    /// <summary>The first dialogue whose usage starts so, or the number of dialogues when none does.</summary>
    public int GetUsageIndex(string usage) => dialogues.TakeWhile(dialogue => !dialogue.IsUsedFor(usage)).Count();
}
