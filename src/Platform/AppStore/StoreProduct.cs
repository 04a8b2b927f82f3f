namespace WildQuarters.Platform;

/// <summary>Something that the app store sells, with its price as the player sees it.</summary>
public sealed record StoreProduct(string Id, string Title, string PriceText);
