using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>A keeper's new state, the start of the shift and, when something was paid, the new balances.</summary>
public sealed record ScheduleStaffResult(
    [property: JsonPropertyName("st")] string State,
    [property: JsonPropertyName("sd")] string StartDate,
    [property: JsonPropertyName("mcr")] Dictionary<string, int>? ModifiedCurrencyResult = null);
