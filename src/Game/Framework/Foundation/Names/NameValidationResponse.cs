using System.Xml.Serialization;

namespace ZUVoriv.NameValidation;

/// <summary>The answer about a name. On the wire the verdict's element is called "Category".</summary>
[XmlRoot("NameValidationResponse")]
public class NameValidationResponse
{
    [XmlElement("ErrorMessage")]
    public string? ErrorMessage;

    [XmlElement("Category")]
    public NameValidationResult Result;
}
