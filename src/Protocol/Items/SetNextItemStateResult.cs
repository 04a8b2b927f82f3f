using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>An item's new state and, when something was paid, the new balance.</summary>
public sealed record SetNextItemStateResult(
    [property: JsonPropertyName("UIS")] UserItemState? UserItemState,
    [property: JsonPropertyName("vcr")] CurrencyResponse? VirtualCurrencyResult = null);
