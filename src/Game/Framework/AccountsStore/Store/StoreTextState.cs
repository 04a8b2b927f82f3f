namespace ZUVoriv.Store;

/// <summary>What StoreText keeps for one world, so that each world starts afresh.</summary>
internal sealed class StoreTextState : WorldSystem
{
    public StoreText? StoreText { get; set; }
}
