using System.Xml.Serialization;

namespace ZUVoriv.Product;

/// <summary>The multiplayer zones and levels of products that share the file format. The zoo carries it unread.</summary>
public sealed class MMOLevelData
{
    public List<string> Zones = [];
    public List<string> PlayerOwnedLevels = [];
    public List<string> JoinNotAllowedLevels = [];
    public List<string> MMOFullLevels = [];
    public List<string> MultiRoomZones = [];
    public List<string> RacingLevels = [];
    [XmlElement] public List<SpecialZoneData> SpecialZoneData = [];
}
