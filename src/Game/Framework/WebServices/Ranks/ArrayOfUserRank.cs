using System.Xml.Serialization;

namespace ZUVoriv.User;

/// <summary>The ranks of every type, ascending within each.</summary>
public sealed class ArrayOfUserRank
{
    [XmlElement] public UserRank[]? UserRank;
}
