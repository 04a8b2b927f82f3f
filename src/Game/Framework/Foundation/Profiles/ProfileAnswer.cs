/*
 * Maps one answer element of the question XML to an object that ProfileQuestion looks up by ID.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Profile;

/// <summary>One of a question's possible answers.</summary>
[XmlRoot("Answers")]
public class ProfileAnswer
{
    [XmlElement("ID")] public int ID;
    [XmlElement("T")] public string? DisplayText;
    [XmlElement("Img")] public string? ImageURL;
    [XmlElement("L")] public string? Locale;
    [XmlElement("O")] public int Ordinal;
    [XmlElement("QID")] public int QuestionID;

    /// <summary>
    /// XmlSerializer needs a constructor without parameters, and the one below would otherwise
    /// suppress it.
    /// </summary>
    public ProfileAnswer()
    {
    }

    public ProfileAnswer(int id, int order, string displayText, string imageURL) =>
        (ID, Ordinal, DisplayText, ImageURL) = (id, order, displayText, imageURL);
}
