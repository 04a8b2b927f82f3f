using System.Xml.Serialization;

namespace ZUVoriv.Product;

/// <summary>How failed transfers are retried and explained.</summary>
public sealed class ServerErrorMessages
{
    [XmlElement("Error")] public List<ServerErrorMessageGroupInfo> Errors = [];

    /// <summary>Patterns of addresses whose failures are neither retried nor shown.</summary>
    [XmlElement] public List<string> ExcludeUrl = [];
}
