using System.Xml.Serialization;

namespace ZUVoriv.Login;

/// <summary>Names that a registration suggests in place of a taken one.</summary>
[XmlRoot("SuggestionResult", Namespace = "")]
public class SuggestionResult
{
    [XmlElement("Suggestion", IsNullable = true)] public List<string>? Suggestion;
}
