/*
 * Maps one question element of the catalogue XML, with its nested answers, and finds an answer by
 * its ID.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Profile;

/// <summary>A question of the profile, with the answers to choose from.</summary>
[XmlRoot("Qs")]
public class ProfileQuestion
{
    [XmlElement("CID")] public int CategoryID;
    [XmlElement("Img")] public string? ImageURL;
    [XmlElement("A")] public string? IsActive;
    [XmlElement("L")] public string? Locale;
    [XmlElement("Ord")] public int Ordinal;
    [XmlElement("ID")] public int ID;
    [XmlElement("T")] public string? DisplayText;
    /// <summary>
    /// Starts empty, so GetAnswer finds nothing rather than failing when a question has no answers.
    /// </summary>
    [XmlElement("Answers")] public List<ProfileAnswer> Answers = [];

    public ProfileAnswer? GetAnswer(int aid) => Answers.Find(answer => answer.ID == aid);
}
