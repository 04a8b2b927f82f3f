using System.Xml.Serialization;

namespace ZUVoriv.Room;

/// <summary>A position as a save sends it, with the index of its parent among the same save's creates.</summary>
[XmlRoot("UIPSR")]
public class UserItemPositionSetRequest : UserItemPosition
{
    [XmlElement("pix", IsNullable = true)] public int? ParentIndex;

    /// <summary>The placed object this one sits on, from which the save works out the parent's id or index.</summary>
    [XmlIgnore] public SceneObject? pParentObject { get; set; }
}
