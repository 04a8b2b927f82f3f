using System.Xml.Serialization;

namespace ZUVoriv.Room;

/// <summary>The reply to a save: whether it was taken, the creates' new ids in order, and the placed items' states.</summary>
[XmlRoot("UIPSRS")]
public class UserItemPositionSetResponse
{
    [XmlElement("s")] public bool Success;
    [XmlElement("ids")] public List<int> CreatedUserItemPositionIDs = [];
    [XmlElement("r")] public ItemPositionValidationResult Result;
    [XmlElement("uciis")] public List<UserItemState> UserItemStates = [];
}
