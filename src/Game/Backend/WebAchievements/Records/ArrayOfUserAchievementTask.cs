using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>A user's progress in all achievements.</summary>
public sealed class ArrayOfUserAchievementTask
{
    [XmlElement] public UserAchievementTask[]? UserAchievementTask;
}
