using System.Xml.Serialization;

namespace ZUVoriv.Product;

/// <summary>How this build stands to the version that the server offers.</summary>
public enum VersionStatus
{
    [XmlEnum("0")] UnknownVersion,
    [XmlEnum("1")] MustUpgrade,
    [XmlEnum("2")] UpgradeRecommended,
    [XmlEnum("3")] NoUpgradeRequired,
}
