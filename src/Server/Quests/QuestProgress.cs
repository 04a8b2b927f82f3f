namespace WildQuarters.Server;

/// <summary>What is stored of one player's way through one system.</summary>
internal sealed class QuestProgress
{
    public List<OpenTask> Open { get; init; } = [];
    public List<string> Claimed { get; init; } = [];
    public DateTime? RefreshAt { get; set; }
}
