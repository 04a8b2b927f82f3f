using System.Xml.Serialization;

namespace ZUVoriv.Room;

/// <summary>How the server judged a save of positions; it travels as its number.</summary>
public enum ItemPositionValidationResult
{
    [XmlEnum("1")] Valid = 1,
    [XmlEnum("2")] PositionIDInNewItem = 2,
    [XmlEnum("3")] PositionIDInvalid = 3,
    [XmlEnum("4")] ParentIndexOutofRange = 4,
    [XmlEnum("5")] ParentIndexInvalid = 5,
    [XmlEnum("6")] CommonInventoryIDInvalid = 6,
    [XmlEnum("7")] ParentIDInvalid = 7,
}
