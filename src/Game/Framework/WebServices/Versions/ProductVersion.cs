using System.Xml.Serialization;

namespace ZUVoriv.Product;

/// <summary>The server's list of each product's current version.</summary>
public sealed class ProductVersion
{
    [XmlElement("Product")] public List<ProductInfo> Products = [];

    /// <summary>This product's current version; empty when the list has none.</summary>
    public string GetProductVersion() =>
        Products.FirstOrDefault(product => product.ProductID == ProductConfig.pProductID)?.Version ?? "";
}
