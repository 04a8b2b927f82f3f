/*
 * Maps one list of the catalogue XML and finds a question in it by ID or by text.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Profile;

/// <summary>The profile questions of one topic.</summary>
[XmlRoot("QL")]
public class ProfileQuestionList
{
    [XmlElement("ID")] public int ID;
    [XmlElement("Qs")] public List<ProfileQuestion> Questions = [];
    [XmlElement("Name")] public string? Name;
    [XmlElement("ImageURL")] public string? ImageURL;

    public ProfileQuestion? GetQuestion(int qid) => Questions.Find(question => question.ID == qid);

    /// <summary>
    /// Compares the whole text, case included, and takes the first match; null when there is none.
    /// </summary>
    public ProfileQuestion? GetQuestion(string s) => Questions.Find(question => question.DisplayText == s);
}
