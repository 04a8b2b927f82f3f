using System.Xml.Serialization;

namespace ZUVoriv.Product;

/// <summary>The server's list of where each product is upgraded.</summary>
public sealed class ProductUpdateData
{
    [XmlElement("ProductUpgradeURLData")] public List<ProductUpgradeURLData> Products = [];
}
