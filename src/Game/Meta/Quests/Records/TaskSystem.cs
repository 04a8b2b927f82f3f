using System.Text.Json.Serialization;

namespace WQZoo.Quest;

/// <summary>One list of the player's tasks, such as the story or the dailies.</summary>
public sealed class TaskSystem
{
    /// <summary>When the tasks are replaced; empty for a system that never refreshes.</summary>
    public string refreshDate = "";

    public List<Task> tasks = [];

    [JsonIgnore]
    public string name = "";
}
