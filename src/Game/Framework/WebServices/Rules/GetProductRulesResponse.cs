using System.Xml.Serialization;

namespace ZUVoriv.Service;

/// <summary>A product's transport rules, with the key of the response-hash check. This product enforces none.</summary>
[XmlRoot("getProductRulesResponse")]
public class GetProductRulesResponse
{
    [XmlElement("globalKey")] public string? GlobalSecretKey { get; set; }
    [XmlElement("productRules")] public ProductRules? Rules { get; set; }
}
