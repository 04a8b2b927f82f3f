using System.Xml.Serialization;

namespace ZUVoriv.User;

/// <summary>Multiplies the points of one type that a user earns, for a while.</summary>
public sealed class RewardMultiplier
{
    [XmlElement("PT")] public int PointTypeID;
    [XmlElement("MF")] public int MultiplierFactor;
    [XmlElement("MET")] public DateTime MultiplierEffectTime;
}
