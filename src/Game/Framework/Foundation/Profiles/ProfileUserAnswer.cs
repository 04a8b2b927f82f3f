using System.Xml.Serialization;

namespace ZUVoriv.Profile;

/// <summary>The answer that a player gave to a question.</summary>
[XmlRoot("Answers")]
public class ProfileUserAnswer(int questionID, int answerID)
{
    [XmlElement("AID")] public int AnswerID = answerID;
    [XmlElement("QID")] public int QuestionID = questionID;

    public ProfileUserAnswer() : this(0, 0)
    {
    }

    public ProfileUserAnswer(ProfileUserAnswer other) : this(other.QuestionID, other.AnswerID)
    {
    }
}
