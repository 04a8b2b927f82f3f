/*
 * Holds the root of the question XML, which is a set of lists that contain questions that contain
 * answers, together with the fixed ids that other profile code uses to find its way down that
 * tree.
 */
using System.Xml.Serialization;
using ZUVoriv.User;

namespace ZUVoriv.Profile;

/// <summary>The catalogue of profile questions.</summary>
[XmlRoot("QuestionData")]
public class ProfileQuestionData
{
    public const int ANSWER_BOY = 227;
    public const int ANSWER_GIRL = 228;
    public const int ANSWER_UNKNOWN = 229;
    /// <summary>
    /// Answer ids and question ids are numbered separately: 32 and 33 serve here as answers and
    /// below as the gender and country questions.
    /// </summary>
    public const int ANSWER_TRUE = 32;
    public const int ANSWER_FALSE = 33;
    public const int ANSWER_DEFAULT_MOOD = 288;
    public const int GENDER_QUESTIONS = 32;
    public const int COUNTRY_QUESTIONS = 33;
    public const int MOOD_QUESTIONS = 34;
    public const int LIST_ID_FAVORITES = 1;
    public const int LIST_ID_STATUS = 2;
    public const int LIST_ID_GROUPS = 3;

    [XmlElement("QL")] public List<ProfileQuestionList> Lists = [];

    /// <summary>
    /// A value other than Male or Female, including an undefined one, gives ANSWER_UNKNOWN.
    /// </summary>
    public static int ConvertGenderAnswerID(Gender gen) => gen switch
    {
        Gender.Male => ANSWER_BOY,
        Gender.Female => ANSWER_GIRL,
        _ => ANSWER_UNKNOWN,
    };

    /// <summary>Replaces the lists with empty ones for favourites, status and groups.</summary>
    public void InitTestData() => Lists = [GetTestFavoriteList(), GetTestStatusList(), GetTestGroupList()];

    public static ProfileQuestionList GetTestFavoriteList() => new() { ID = LIST_ID_FAVORITES };

    public static ProfileQuestionList GetTestStatusList() => new() { ID = LIST_ID_STATUS };

    public static ProfileQuestionList GetTestGroupList() => new() { ID = LIST_ID_GROUPS };
}
