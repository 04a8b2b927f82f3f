namespace WildQuarters.Server;

/// <summary>A quest as its designer wrote it.</summary>
internal sealed class QuestDefinition
{
    public string Name { get; init; } = "";
    public string Icon { get; init; } = "";

    /// <summary>Not offered below this rank.</summary>
    public int Rank { get; init; }

    /// <summary>The first-time tutorial sees this one done, and reports no objective for it.</summary>
    public bool Tutorial { get; init; }

    public Objective Objective { get; init; } = new();

    /// <summary>The first is the main reward.</summary>
    public List<QuestReward> Rewards { get; init; } = [];
}
