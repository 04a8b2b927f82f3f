namespace ZUVoriv.Product;

/// <summary>One product's page in each store.</summary>
public sealed class ProductUpgradeURLData
{
    public string? ProductName;
    public string? IOSUpdateURL;
    public string? AmazonUpdateURL;
    public string? GoogleUpdateURL;
    public string? WSAUpdateURL;
}
