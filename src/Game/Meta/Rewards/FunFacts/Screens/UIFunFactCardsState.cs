namespace WQZoo;

/// <summary>What UIFunFactCards keeps for one world, so that each world starts afresh.</summary>
internal sealed class UIFunFactCardsState : WorldSystem
{
    public Action? OnClose { get; set; }
}
