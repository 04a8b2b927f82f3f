namespace WQZoo.Quest;

/// <summary>What FTUEController keeps for one world, so that each world starts afresh.</summary>
internal sealed class FTUEControllerState : WorldSystem
{
    public Action<FTUEStage>? OnFTUEStage { get; set; }
    public FTUEStage Stage { get; set; } = FTUEStage.ConstructHabitat;

    /// <summary>The stages whose way the guide has shown since the game started.</summary>
    public HashSet<FTUEStage> Guided { get; } = [];
}
