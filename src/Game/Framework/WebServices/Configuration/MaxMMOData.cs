using System.Xml.Serialization;

namespace ZUVoriv.Product;

/// <summary>How many avatars a class of devices can show.</summary>
public sealed class MaxMMOData
{
    [XmlAttribute] public int DefaultMaxMMO;
    [XmlAttribute] public int DefaultMaxFullMMO;
    [XmlElement] public List<SceneMMOData> SceneData = [];
}
