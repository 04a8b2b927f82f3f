namespace WildQuarters.Platform;

/// <summary>A purchase that the app store has completed for one player.</summary>
public sealed record StoreReceipt(string ProductId, string TransactionId, string Buyer);
