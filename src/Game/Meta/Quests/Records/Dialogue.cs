namespace WQZoo.Quest;

/// <summary>One speech of a description.</summary>
public sealed class Dialogue
{
    /// <summary>The speaker's name; empty for none.</summary>
    public string npc = "";

    public string animation = "";

    /// <summary>{0} stands for the player's name.</summary>
    public string text = "";

    /// <summary>
    /// Picks the picture beside the speech. One that starts with "End" marks what is said once the task is done.
    /// </summary>
    public string usage = "";

    public bool IsUsedFor(string prefix) => usage.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
}
