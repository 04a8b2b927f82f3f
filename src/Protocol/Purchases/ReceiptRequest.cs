namespace WildQuarters.Protocol;

/// <summary>Has a purchase in the app store credited. A receipt is credited once, however often it is sent.</summary>
public sealed record ReceiptRequest(string ProductId, string TransactionId) : IBackendRequest<ReceiptResult>;
