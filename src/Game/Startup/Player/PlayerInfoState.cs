namespace ZUVoriv.PlayFabServices;

/// <summary>What PlayerInfo keeps for one world, so that each world starts afresh.</summary>
internal sealed class PlayerInfoState : WorldSystem
{
    public Action? OnUpdateCurrency { get; set; }
    public LoginResult PlayerCombinedInfo { get; set; } = new();
    public Login.PlayFabPlayerInfo? PlayerInfo { get; set; }
    public string Team { get; set; } = "";
    public Dictionary<string, int> Currency { get; } = [];
}
