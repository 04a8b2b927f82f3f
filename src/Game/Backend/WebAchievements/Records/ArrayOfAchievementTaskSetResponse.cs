using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>What several reported steps achieved.</summary>
public sealed class ArrayOfAchievementTaskSetResponse
{
    [XmlElement] public AchievementTaskSetResponse[]? AchievementTaskSetResponse;
}
