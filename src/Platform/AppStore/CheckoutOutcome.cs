namespace WildQuarters.Platform;

/// <summary>How a visit to the till ended.</summary>
public enum CheckoutOutcome
{
    Bought,
    Cancelled,
    Failed,
}
