/*
 * Covers a player's profile: the answers it stores and sends, its lookups when data is missing,
 * and which fetched profile becomes the player's own. Requests go to the fake server in Web, and
 * Settle lets them finish before they are inspected. UserInfo has to be set before UserProfile is
 * used, because the signed-in id decides whether a profile is taken as the player's own or
 * fetched.
 */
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
        // Changing the caller's object must not reach the stored answer. If the profile kept the
        // reference it would now hold 999, and the next call with 227 would count as a change and
        // be sent again.
        given.AnswerID = 999;
        profile.SetQuestionAnswer(new ProfileUserAnswer(32, 227), null, null);
        profile.SetQuestionAnswer(new ProfileUserAnswer(33, 40), null, null);
        // Replaces the answer to question 32 in place, so the list still has two entries with 32
        // first.
        profile.SetQuestionAnswer(new ProfileUserAnswer(32, 228), null, null);
        Settle();

        Assert.Equal([(32, 228), (33, 40)], profile.AnswerData!.Answers!.Select(answer => (answer.QuestionID, answer.AnswerID)));
        // Four calls give three requests, since the repeated 227 is not sent. Sorting the fields
        // keeps the check independent of the order in which requests arrive.
        Assert.Equal(
            ["profileAnswerIDs=227", "profileAnswerIDs=228", "profileAnswerIDs=40"],
            Web.RequestsFor("SetUserProfileAnswers").Select(request => AnswerField(request.Body)).Order(StringComparer.Ordinal));

        ProfileService.SetUserProfileAnswers([5, 12], null, null);
        Settle();
        // Several ids travel in one field joined by commas, and the comma is form-encoded as %2C.
        Assert.Contains("profileAnswerIDs=5%2C12", Web.RequestsFor("SetUserProfileAnswers").Select(request => AnswerField(request.Body)));
    }

    [Fact]
    public void GroupsAndDefaultImagesNeverFailALookUp()
    {
        var profile = new UserProfileData { Groups = [new() { GroupID = "a" }, new() { GroupID = "b" }, new() { GroupID = "c" }] };
        profile.RemoveGroup("b");
        profile.RemoveGroup("z");
        Assert.Equal(["a", "c"], profile.Groups.Select(group => group.GroupID));
        // Removing "b" moves "c" to index 1; index 2 is then past the end and gives an empty id
        // instead of an exception.
        Assert.Equal(("c", ""), (profile.GetGroupID(1), profile.GetGroupID(2)));
        Assert.True(profile.InGroup("a") && !profile.InGroup("b"));

        var avatar = new SceneObject("Avatar");
        avatar.AddComponent<UserProperties>()._DefaultCountryURL = "flag.png";
        Assert.Equal(("flag.png", ""), (profile.GetCountryURL(avatar), profile.GetCountryURL(null)));
        // No answers are loaded, so the lookups fall back to -1 for the country and 288 for the
        // mood, and the empty list is reported as an error.
        Assert.Equal((-1, 288), (profile.GetCountryAnswerID(), profile.GetMoodAnswerID()));
        Assert.Contains("List is Empty", Messages(LogSeverity.Error));

        Assert.Equal(
            [ProfileQuestionData.ANSWER_UNKNOWN, ProfileQuestionData.ANSWER_BOY, ProfileQuestionData.ANSWER_GIRL],
            new[] { Gender.Unknown, Gender.Male, Gender.Female }.Select(ProfileQuestionData.ConvertGenderAnswerID));
        Assert.Equal(229, ProfileQuestionData.ANSWER_UNKNOWN);
    }

    /// <summary>
    /// The signed-in player's own profile is ready at once without asking; another player's is fetched, and the answer becomes
    /// the player's own profile only when it is the signed-in player's.
    /// </summary>
    [Fact]
    public void OnlyTheSignedInPlayersOwnProfileBecomesTheirs()
    {
        WebService.mProfileURL = "http://zoo.test/profile/";
        UserInfo.Init(new UserInfo { UserID = "me" });
        var own = new UserProfileData { ID = "me" };
        UserProfile.Init(own);

        var mine = new UserProfile();
        mine.Init("me");
        // Ready without Settle, because the signed-in player's data is already held and no request
        // is made for it.
        Assert.True(mine.pIsReady);
        Assert.Empty(Web.RequestsFor("GetUserProfileByUserID"));

        Web.Serve("GetUserProfileByUserID", "<UserProfileDisplayData><ID>friend</ID></UserProfileDisplayData>");
        var friends = new UserProfile();
        friends.Init("friend");
        Settle();
        // The friend's profile must have finished loading, and the shared profile must still be
        // the player's own afterwards.
        Assert.Equal(("friend", own), (friends.pIsReady ? "friend" : null, UserProfile.pProfileData));
    }

    /// <summary>
    /// Picks the answer field out of a form body without decoding it. Single throws if the field is
    /// absent or repeated, so a malformed request fails the test.
    /// </summary>
    private static string AnswerField(string body) =>
        body.Split('&').Single(field => field.StartsWith("profileAnswerIDs=", StringComparison.Ordinal));
}
