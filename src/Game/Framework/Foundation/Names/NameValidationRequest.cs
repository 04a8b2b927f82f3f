/*
 * Carries a name to the validation service; a caller that sets no category asks with Default.
 */
using System.Xml.Serialization;

namespace ZUVoriv.NameValidation;

/// <summary>A name to be judged.</summary>
[XmlRoot("NameValidationRequest")]
public class NameValidationRequest
{
    [XmlElement("Name")]
    public string? Name;

    [XmlElement("Category")]
    public NameCategory Category = NameCategory.Default;
}
