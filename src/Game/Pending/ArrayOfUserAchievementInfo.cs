/*
 * Reads achievements from XML as repeated elements directly under the root, with no wrapper around
 * them.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

public class ArrayOfUserAchievementInfo
{
    [XmlElement] public UserAchievementInfo[]? UserAchievementInfo;
}
