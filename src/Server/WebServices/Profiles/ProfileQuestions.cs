/*
 * Holds the catalogue of profile questions as topics, their questions and their answers, and
 * writes it as nested XML, each level adding its parent's id to its own records. QuestionOf goes
 * the other way, from an answer to its question, for saving what a user picked.
 */
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>The catalogue of profile questions. No two answers share an id, so an answer alone tells its question.</summary>
internal sealed record ProfileQuestions(ProfileQuestions.Topic[] Lists)
{
    /// <summary>
    /// Searches all topics, retired questions included. The "?.Id" makes a missing question null,
    /// which turns into the refusal.
    /// </summary>
    public int QuestionOf(int answerId) =>
        Lists.SelectMany(list => list.Questions)
            .FirstOrDefault(question => question.Answers.Any(answer => answer.Id == answerId))?.Id
        ?? throw new Refusal($"{answerId} answers no question.");

    /// <summary>
    /// Places are counted after the filter: of questions 7, 8 (retired) and 9, the last gets place
    /// 1 with activeOnly and 2 without it.
    /// </summary>
    public XElement ToXml(bool activeOnly) => new("QuestionData", Lists.Select(list => new XElement(
        "QL",
        new XElement("ID", list.Id),
        list.Questions.Where(question => !(activeOnly && question.Retired))
            .Select((question, place) => question.ToXml(list.Id, place)),
        new XElement("Name", list.Name))));

    internal sealed record Topic(int Id, string Name, Question[] Questions);

    internal sealed record Question(int Id, string Text, Answer[] Answers, bool Retired = false)
    {
        public XElement ToXml(int listId, int place) => new(
            "Qs",
            new XElement("CID", listId),
            new XElement("A", !Retired),
            new XElement("Ord", place),
            new XElement("ID", Id),
            new XElement("T", Text),
            Answers.Select((answer, order) => answer.ToXml(Id, order)));
    }

    internal sealed record Answer(int Id, string Text, string? Image = null)
    {
        public XElement ToXml(int questionId, int place) => new(
            "Answers",
            new XElement("ID", Id),
            new XElement("T", Text),
            Image == null ? null : new XElement("Img", Image),
            new XElement("O", place),
            new XElement("QID", questionId));
    }
}
