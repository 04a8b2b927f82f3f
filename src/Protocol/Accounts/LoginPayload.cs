namespace WildQuarters.Protocol;

/// <summary>The player's combined information. A part that was not asked for is null or empty.</summary>
public sealed class LoginPayload
{
    public PlayerProfile? Profile { get; set; }
    public AccountInfo? Account { get; set; }
    public List<StatisticValue>? Statistics { get; set; }
    public Dictionary<string, string> TitleData { get; set; } = [];
    public Dictionary<string, UserDataRecord> UserData { get; set; } = [];
    public Dictionary<string, UserDataRecord> ReadOnlyData { get; set; } = [];
    public List<ItemInstance> Inventory { get; set; } = [];
    public Dictionary<string, int> Currencies { get; set; } = [];
}
