namespace WQZoo.Quest;

/// <summary>A character who speaks in dialogues, and the address of their model.</summary>
public sealed class NPCInfo
{
    public string _NPCName = "";
    public string _NPCPath = "";
}
