using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Profile;
using ZUVoriv.Service;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public class ProfileAnswerTests : WebTest
{
    [Fact]
    public void AnAnswerIsSentOnlyWhenItChangesAndIsKeptAsACopy()
    {
        WebService.mProfileURL = "http://zoo.test/profile/";
        var profile = new UserProfileData();
        var given = new ProfileUserAnswer(32, 227);

        profile.SetQuestionAnswer(given, null, null);
        given.AnswerID = 999;
        profile.SetQuestionAnswer(new ProfileUserAnswer(32, 227), null, null);
        profile.SetQuestionAnswer(new ProfileUserAnswer(33, 40), null, null);
        profile.SetQuestionAnswer(new ProfileUserAnswer(32, 228), null, null);
        Settle();

        Assert.Equal([(32, 228), (33, 40)], profile.AnswerData!.Answers!.Select(answer => (answer.QuestionID, answer.AnswerID)));
        Assert.Equal(
            ["profileAnswerIDs=227", "profileAnswerIDs=228", "profileAnswerIDs=40"],
            Web.RequestsFor("SetUserProfileAnswers").Select(request => AnswerField(request.Body)).Order(StringComparer.Ordinal));

        ProfileService.SetUserProfileAnswers([5, 12], null, null);
        Settle();
        Assert.Contains("profileAnswerIDs=5%2C12", Web.RequestsFor("SetUserProfileAnswers").Select(request => AnswerField(request.Body)));
    }

    [Fact]
    public void GroupsAndDefaultImagesNeverFailALookUp()
    {
        var profile = new UserProfileData { Groups = [new() { GroupID = "a" }, new() { GroupID = "b" }, new() { GroupID = "c" }] };
        profile.RemoveGroup("b");
        profile.RemoveGroup("z");
        Assert.Equal(["a", "c"], profile.Groups.Select(group => group.GroupID));
        Assert.Equal(("c", ""), (profile.GetGroupID(1), profile.GetGroupID(2)));
        Assert.True(profile.InGroup("a") && !profile.InGroup("b"));

        var avatar = new SceneObject("Avatar");
        avatar.AddComponent<UserProperties>()._DefaultCountryURL = "flag.png";
        Assert.Equal(("flag.png", ""), (profile.GetCountryURL(avatar), profile.GetCountryURL(null)));
        Assert.Equal((-1, 288), (profile.GetCountryAnswerID(), profile.GetMoodAnswerID()));
        Assert.Contains("List is Empty", Messages(LogSeverity.Error));

        Assert.Equal(
            [ProfileQuestionData.ANSWER_UNKNOWN, ProfileQuestionData.ANSWER_BOY, ProfileQuestionData.ANSWER_GIRL],
            new[] { Gender.Unknown, Gender.Male, Gender.Female }.Select(ProfileQuestionData.ConvertGenderAnswerID));
        Assert.Equal(229, ProfileQuestionData.ANSWER_UNKNOWN);
    }

    private static string AnswerField(string body) =>
        body.Split('&').Single(field => field.StartsWith("profileAnswerIDs=", StringComparison.Ordinal));
}
