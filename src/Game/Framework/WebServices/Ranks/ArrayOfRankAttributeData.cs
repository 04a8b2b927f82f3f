using System.Xml.Serialization;

namespace ZUVoriv.User;

/// <summary>The attributes of every rank that has any.</summary>
public sealed class ArrayOfRankAttributeData
{
    [XmlElement] public List<RankAttributeData> RankAttributeData = [];
}
