namespace WildQuarters.Protocol;

/// <summary>A change of one balance.</summary>
public sealed record CurrencyResponse(
    string PlayFabId, string VirtualCurrency, int Balance, int BalanceChange, string? CharacterId = null);
