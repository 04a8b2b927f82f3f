using System.Text.Json.Nodes;

namespace WildQuarters.Protocol;

/// <summary>
/// One event that an analytics service of the game recorded. The age is counted on the device, so its clock may be wrong.
/// </summary>
/// <param name="Service">The service that recorded it.</param>
/// <param name="Values">Its details by name: numbers, texts and flags.</param>
/// <param name="SecondsAgo">How long before the batch was sent it happened.</param>
public sealed record AnalyticsEvent(string Service, string Name, JsonObject? Values, double SecondsAgo = 0);
