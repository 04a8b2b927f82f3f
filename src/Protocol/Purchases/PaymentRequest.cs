namespace WildQuarters.Protocol;

/// <summary>Chooses the currency that pays for an order. Nothing is taken until the order is confirmed.</summary>
public sealed record PaymentRequest(string OrderId, string Currency, string? ProviderName = null) : IBackendRequest<OrderResult>;
