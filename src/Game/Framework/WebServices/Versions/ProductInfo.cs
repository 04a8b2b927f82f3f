namespace ZUVoriv.Product;

/// <summary>One product's current version.</summary>
public sealed class ProductInfo
{
    public int ProductID = -1;
    public string Version = "";
}
