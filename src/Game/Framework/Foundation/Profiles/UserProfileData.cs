/*
 * Maps the profile XML and answers questions about it. The answers hold only ids, so the picture
 * methods find the chosen answer's id here and let UserProfile look it up in the question
 * catalogue, with a default when that gives nothing. SetQuestionAnswer is the one method that also
 * talks to the server: it changes the local answers and then sends the new id.
 */
using System.Xml.Serialization;
using ZUVoriv.Service;
using ZUVoriv.User;
using static ZUVoriv.Profile.ProfileQuestionData;

namespace ZUVoriv.Profile;

/// <summary>A player's profile as the web services report it.</summary>
[XmlRoot("UserProfileDisplayData")]
public class UserProfileData
{
    [XmlElement("ID")] public string? ID;
    [XmlElement("Avatar")] public AvatarDisplayData? AvatarInfo;
    [XmlElement("Ach")] public int AchievementCount;
    [XmlElement("Tzl")] public int TazzleCount;
    [XmlElement("Answer")] public UserAnswerData? AnswerData;
    [XmlElement("gc")] public int? GameCurrency;
    [XmlElement("cc")] public int? CashCurrency;
    [XmlElement("BuddyCount")] public int BuddyCount;
    [XmlElement("ActivityCount")] public int? ActivityCount;
    [XmlElement("Groups")] public List<UserProfileGroupData> Groups = [];
    [XmlElement("UPT")] public UserProfileTag? UserProfileTag;

    /// <summary>
    /// Gives the first match if a question was answered twice, and null when there are no answers
    /// at all.
    /// </summary>
    public ProfileUserAnswer? FindQuestionAnswer(int qid) =>
        AnswerData?.Answers?.FirstOrDefault(answer => answer.QuestionID == qid);

    /// <summary>Changes the answer here at once, and does not take it back when saving fails.</summary>
    public void SetQuestionAnswer(ProfileUserAnswer sel, ServiceEventHandler? inCallback, object? inUserData)
    {
        ProfileUserAnswer? earlier = FindQuestionAnswer(sel.QuestionID);
        // With no earlier answer the left side is null, which equals no id, so a first answer goes
        // on to be saved. Choosing the same answer again sends nothing.
        if (earlier?.AnswerID == sel.AnswerID)
            return;

        AnswerData ??= new UserAnswerData();
        // An existing entry is changed in place, while a new one is added as a copy, so later
        // changes to the caller's object do not reach the profile.
        if (earlier != null)
            earlier.AnswerID = sel.AnswerID;
        else
            AnswerData.Answers = [.. AnswerData.Answers ?? [], new ProfileUserAnswer(sel)];
        ProfileService.SetUserProfileAnswers([sel.AnswerID], inCallback, inUserData);
    }

    /// <summary>
    /// Gives -1 when the country is unanswered; unless the catalogue has an answer with that id,
    /// GetCountryURL then ends at the avatar's default.
    /// </summary>
    public int GetCountryAnswerID() => FindQuestionAnswer(COUNTRY_QUESTIONS)?.AnswerID ?? -1;

    public int GetMoodAnswerID() => FindQuestionAnswer(MOOD_QUESTIONS)?.AnswerID ?? ANSWER_DEFAULT_MOOD;

    public string GetGenderURL(SceneObject? inAvatar) =>
        UserProfile.GetAnswer(LIST_ID_STATUS, GENDER_QUESTIONS, FindQuestionAnswer(GENDER_QUESTIONS)?.AnswerID ?? -1)?.ImageURL
        ?? (inAvatar != null && inAvatar.TryGetComponent(out UserProperties? properties) ? properties._DefaultGenderURL : "");

    public string GetCountryURL(SceneObject? inAvatar) => UserProfile.GetCountryURL(inAvatar, GetCountryAnswerID());

    public string GetMoodURL() => UserProfile.GetMoodURL(GetMoodAnswerID());

    public bool HasGroup() => Groups.Count > 0;

    public bool InGroup(string inGroupID) => Groups.Exists(group => group.GroupID == inGroupID);

    /// <summary>
    /// An index below zero or past the end gives an empty text, as does a group without an id.
    /// </summary>
    public string GetGroupID(int index) => Groups.ElementAtOrDefault(index)?.GroupID ?? "";

    public void RemoveGroup(string inGroupID)
    {
        // Takes out only the first group with this id.
        if (Groups.Find(group => group.GroupID == inGroupID) is { } found)
            Groups.Remove(found);
    }
}
