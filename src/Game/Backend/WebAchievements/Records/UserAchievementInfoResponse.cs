using System.Xml.Serialization;

namespace ZUVoriv.Achievement;

/// <summary>A page of a ranking.</summary>
[XmlRoot("UAIR")]
public sealed class UserAchievementInfoResponse
{
    [XmlElement("UAI")] public UserAchievementInfo[]? AchievementInfo;
    [XmlElement("DR")] public Range? DateRange;

    /// <summary>The time that the ranking covers.</summary>
    [XmlRoot("R")]
    public sealed class Range
    {
        [XmlElement("SD")] public DateTime? StartDate;
        [XmlElement("ED")] public DateTime? EndDate;
    }
}
