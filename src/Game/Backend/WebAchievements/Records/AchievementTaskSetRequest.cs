/*
 * Writes every task as its own "as" element, without a wrapping list element; null writes none.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>Reports steps towards achievements.</summary>
[XmlRoot("ATSRQ")]
public sealed class AchievementTaskSetRequest
{
    [XmlElement("as")] public AchievementTask[]? AchievementTaskSet;
}
