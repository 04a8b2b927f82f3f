using System.Xml.Serialization;

namespace ZUVoriv.Avatar;

/// <summary>Display names that the service proposes in place of one it refused.</summary>
public sealed class SuggestionResult
{
    [XmlElement("Suggestion")] public string[]? Suggestion;
}
