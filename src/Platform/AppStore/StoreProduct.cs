namespace WildQuarters.Platform;

/// <summary>Something that the app store sells, with its price as the player sees it.</summary>
public sealed record StoreProduct(string Id, string Title, string PriceText, decimal Price = 0)
{
    public string CurrencyCode { get; init; } = "USD";

    /// <summary>Set on a product that has just been bought.</summary>
    public string? TransactionId { get; init; }
}
