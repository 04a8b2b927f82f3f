/*
 * Answers the profile calls in XML: a user's own or another's profile, the question catalogue, and
 * the answers a user has picked. Both profile calls end in Describe, which joins avatar, ranks and
 * answers, and adds the balances only when the caller is the user described. The table
 * web_profile_answers holds ids alone; the texts, and the question that an answer belongs to, come
 * from the ProfileQuestions data.
 */
using System.Globalization;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Users' profiles and their answers to the profile questions.</summary>
internal static class ProfileOperations
{
    [WebOperation(WebServicePaths.Profile, "GetUserProfile")]
    private static XElement GetOwnProfile(WebCall call) => Describe(call, call.UserId);

    /// <summary>Any user may look at another's profile. The answer for an unknown user is empty.</summary>
    [WebOperation(WebServicePaths.Profile, "GetUserProfileByUserID")]
    private static XElement? GetProfileOf(WebCall call)
    {
        // Reading the id refuses a caller whose token has no owner, so only a logged-in user can
        // look, though the value itself is not needed.
        _ = call.UserId;
        // Takes the id as the table spells it: the match ignores case, but Describe compares it
        // with the caller's id case by case.
        string? userId = call.Db.Scalar<string>($"SELECT id FROM web_users WHERE id = {call.Text("userId")} COLLATE NOCASE");
        return userId == null ? null : Describe(call, userId);
    }

    [WebOperation(WebServicePaths.Profile, "GetQuestions")]
    private static XElement GetQuestions(WebCall call) => Questions(call).ToXml(call.Value<bool>("activeOnly"));

    [WebOperation(WebServicePaths.Profile, "GetUserAnswers")]
    private static XElement GetOwnAnswers(WebCall call) => Answers(call, call.UserId);

    [WebOperation(WebServicePaths.Profile, "SetUserProfileAnswers")]
    private static XElement SetAnswers(WebCall call)
    {
        foreach (string text in call.Text("profileAnswerIDs").Split(','))
        {
            // An empty part is no number, so "12,,15" is refused, and so is an empty list.
            Refusal.Unless(int.TryParse(text, CultureInfo.InvariantCulture, out int answerId), "An answer's id is no number.");
            int questionId = Questions(call).QuestionOf(answerId);
            call.Db.Execute($"INSERT OR REPLACE INTO web_profile_answers VALUES ({call.UserId}, {questionId}, {answerId})");
        }

        return WebXml.Of(true);
    }

    private static ProfileQuestions Questions(WebCall call) => call.Call.Data.Get<ProfileQuestions>("ProfileQuestions");

    /// <summary>
    /// XElement skips null content, so another user's profile has no balance elements at all.
    /// </summary>
    private static XElement Describe(WebCall call, string userId) => new(
        "UserProfileDisplayData",
        new XElement("ID", userId),
        new XElement("Avatar", AvatarOperations.Stored(call, userId), WebUsers.Describe(call.Call, userId), WebRanks.Achievements(call.Call, userId, "Achievements")),
        Answers(call, userId),
        userId == call.UserId ? Balances(call) : null);

    private static XElement[] Balances(WebCall call)
    {
        (int game, int cash) = WebWallet.Balance(call.Call, call.UserId);
        return [new("gc", game), new("cc", cash)];
    }

    private static XElement Answers(WebCall call, string userId) => new(
        "Answer",
        new XElement("ID", userId),
        call.Db.Query(
            $"SELECT answer_id, question_id FROM web_profile_answers WHERE user_id = {userId} ORDER BY question_id",
            row => new XElement("Answers", new XElement("AID", row.Int(0)), new XElement("QID", row.Int(1)))));
}
