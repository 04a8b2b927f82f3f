namespace WildQuarters.Platform;

/// <summary>Whether a store or a currency involves real money.</summary>
public enum StoreKind
{
    Earned,
    Premium,
}
