namespace ZUVoriv.Product;

/// <summary>The set of servers that the game talks to.</summary>
public enum Environment
{
    DEV,
    QA,
    STAGING,
    LIVE,

    /// <summary>Matches every environment in a key list.</summary>
    ALL,
    UNKNOWN,
}
