namespace WildQuarters.Protocol;

/// <summary>Takes the price and grants the items, both or neither.</summary>
public sealed record ConfirmationRequest(string OrderId) : IBackendRequest<PurchaseResult>;
