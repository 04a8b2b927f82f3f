namespace ZUVoriv.Product;

/// <summary>The product's identity on one platform.</summary>
public sealed class ProductDetails
{
    public ProductPlatform _Platform;
    public int _ProductID;
    public string _ProductName = "";

    /// <summary>"{ApiKey}" stands for the installation's setting.</summary>
    public string _ApiKey = "";

    /// <summary>"{ProductSecret}" stands for the installation's setting.</summary>
    public string _Secret = "";
    public string _ProductVersion = "1.0.0";
}
