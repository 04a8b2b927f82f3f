/*
 * Holds one placed item as the room service's XML carries it, and offers the same data in the
 * forms the game uses. UserItemPositionList reads these records from the service, and
 * UserItemPositionSetRequest extends them for saving. Coordinates are stored as nullable doubles,
 * which Position and Rotation turn into vectors on each read, while pUserItemData is built once
 * from the fields and then kept.
 */
using System.Xml.Serialization;
using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.User;

namespace ZUVoriv.Room;

/// <summary>Where one placed item of a room stands, and what it is; optional values travel as nil elements.</summary>
[XmlRoot("UIP")]
public class UserItemPosition
{
    /// <summary>
    /// Built from the fields as they stand at the first read of pUserItemData, so the inventory
    /// fields must be set before that.
    /// </summary>
    private UserItemData? mUserItemData;

    /// <summary>
    /// XmlSerializer needs a constructor without parameters, and the other constructor would
    /// otherwise suppress the default one.
    /// </summary>
    public UserItemPosition()
    {
    }

    /// <summary>The single-precision coordinates are widened, not rounded.</summary>
    public UserItemPosition(ItemData item, Vector3 position, Vector3 rotation)
    {
        Item = item;
        (PositionX, PositionY, PositionZ) = (position.X, position.Y, position.Z);
        (RotationX, RotationY, RotationZ) = (rotation.X, rotation.Y, rotation.Z);
    }

    /// <summary>
    /// Null on a create until the service has answered the save; Merge then fills it in.
    /// </summary>
    [XmlElement("id", IsNullable = true)] public int? UserItemPositionID;
    [XmlElement("uicid", IsNullable = true)] public int? UserInventoryCommonID;
    [XmlElement("i")] public ItemData? Item;
    [XmlElement("px", IsNullable = true)] public double? PositionX;
    [XmlElement("py", IsNullable = true)] public double? PositionY;
    [XmlElement("pz", IsNullable = true)] public double? PositionZ;
    [XmlElement("rx", IsNullable = true)] public double? RotationX;
    [XmlElement("ry", IsNullable = true)] public double? RotationY;
    [XmlElement("rz", IsNullable = true)] public double? RotationZ;
    [XmlElement("pid", IsNullable = true)] public int? ParentID;
    [XmlElement("iid", IsNullable = true)] public int? ItemID;
    [XmlElement("uses", IsNullable = true)] public int? Uses;
    [XmlElement("invmdate")] public DateTime InvLastModifiedDate = DateTime.MinValue;
    [XmlElement("uipcdate", IsNullable = true)] public DateTime? CreatedDate;
    [XmlElement("uis")] public UserItemState? UserItemState;
    [XmlElement("uia")] public PairData? UserItemAttributes;
    [XmlElement("rid")] public string? RoomID;

    /// <summary>The object placed for this record; never sent.</summary>
    [XmlIgnore] public SceneObject? pKinetObject { get; set; }

    /// <summary>The record seen as an inventory entry, made on first read and kept.</summary>
    [XmlIgnore]
    public UserItemData pUserItemData => mUserItemData ??= new UserItemData
    {
        UserInventoryID = UserInventoryCommonID ?? -1,
        Uses = Uses ?? 0,
        Item = Item ?? new ItemData(),
        UserItemAttributes = UserItemAttributes,
    };

    /// <summary>
    /// A missing coordinate counts as 0, so a record with only PositionX 2.5 gives (2.5, 0, 0).
    /// </summary>
    [XmlIgnore] public Vector3 Position => new((float)(PositionX ?? 0), (float)(PositionY ?? 0), (float)(PositionZ ?? 0));

    [XmlIgnore] public Vector3 Rotation => new((float)(RotationX ?? 0), (float)(RotationY ?? 0), (float)(RotationZ ?? 0));
}
