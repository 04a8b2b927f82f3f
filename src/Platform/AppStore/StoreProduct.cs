namespace WildQuarters.Platform;

/// <summary>Something that the app store sells.</summary>
public sealed record StoreProduct(string Id, string Title, decimal Price, string CurrencyCode, string PriceText);
