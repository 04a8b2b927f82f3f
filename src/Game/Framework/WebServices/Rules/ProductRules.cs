using System.Xml.Serialization;

namespace ZUVoriv.Service;

/// <summary>The secure-transport rules and the response-hash rules of a product.</summary>
[XmlRoot("productRules")]
public class ProductRules
{
    [XmlElement("sslRules")] public List<Rule>? SslRules { get; set; }
    [XmlElement("responseHashValidationRules")] public List<Rule>? ResponseHashValidationRules { get; set; }
}
