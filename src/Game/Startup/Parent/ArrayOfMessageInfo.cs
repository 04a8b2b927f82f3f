using System.Xml.Serialization;

namespace ZUVoriv;

/// <summary>A user's queue of messages.</summary>
public sealed class ArrayOfMessageInfo
{
    [XmlElement] public MessageInfo[] MessageInfo = [];
}
