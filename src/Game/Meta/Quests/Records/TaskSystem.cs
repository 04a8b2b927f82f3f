using System.Globalization;
using System.Text.Json.Serialization;
using ZUVoriv.PlayFabServices;

namespace WQZoo.Quest;

/// <summary>One list of the player's tasks, such as the story or the dailies.</summary>
public sealed class TaskSystem
{
    /// <summary>When the tasks are replaced; empty for a system that never refreshes.</summary>
    public string refreshDate = "";

    public List<Task> tasks = [];
    public List<Quest> quests = [];

    [JsonIgnore]
    public string name = "";

    /// <summary>By the server's clock, since it is the server that replaces the tasks. Negative once passed.</summary>
    [JsonIgnore]
    public double pRemainingSeconds =>
        (DateTimeOffset.Parse(refreshDate, CultureInfo.InvariantCulture).UtcDateTime - ServerTime.pCurrentTime).TotalSeconds;
}
