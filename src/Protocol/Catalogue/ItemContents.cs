namespace WildQuarters.Protocol;

/// <summary>What a pack or a chest holds: fixed items, one draw from each table, and currencies.</summary>
public sealed class ItemContents
{
    public List<string> Items { get; set; } = [];
    public List<string> Tables { get; set; } = [];
    public Dictionary<string, int> Currencies { get; set; } = [];

    /// <summary>The item that opening a chest uses up, when it needs one.</summary>
    public string? KeyItemId { get; set; }
}
