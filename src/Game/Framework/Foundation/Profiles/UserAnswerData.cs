using System.Xml.Serialization;

namespace ZUVoriv.Profile;

/// <summary>All the answers that a player has given.</summary>
[XmlRoot("Answer")]
public class UserAnswerData
{
    [XmlElement("ID")]
    public string? UserID;

    [XmlElement("Answers")]
    public ProfileUserAnswer[]? Answers;
}
