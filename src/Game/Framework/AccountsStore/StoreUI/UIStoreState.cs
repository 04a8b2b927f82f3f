namespace ZUVoriv.Store;

/// <summary>What UIStore keeps for one world, so that each world starts afresh.</summary>
internal sealed class UIStoreState : WorldSystem
{
    public Action? OnStoreClosed { get; set; }
    public Action<UIStore>? OnStoreOpen { get; set; }
    public string EnterCategoryName { get; set; } = "";
    public string EnterStoreName { get; set; } = "";
}
