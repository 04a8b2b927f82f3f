/*
 * Pins down the mailbox's exchange with the server in both directions. Outgoing calls are made
 * through MailAPIHandler and read back from the request log by Sent, which strips the colour tags,
 * parses the JSON and returns function names with their parameters; MailDeveloperCallTests uses it
 * too. Incoming answers are fed as text to Reader, a small subclass of MailService that opens its
 * parsing and posting to the tests. The last test sends real requests and records which callback
 * each one reaches.
 */
using System.Text.Json.Nodes;
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo.APIHandler;
using WQZoo.MailBox;
using WQZoo.MailBox.Bulletin.ServerDataModels;
using WQZoo.MailBox.News.ServerDataModels;
using WQZoo.Reward;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>What the mailbox asks of the server, and how it reads what comes back.</summary>
public sealed class MailProtocolTests : ZooScreenTest
{
    public MailProtocolTests()
        : base(null)
    {
        // Logging in comes first: the expected requests contain the player's id.
        LogIn();
        // Sent finds requests only in the log, so the level is raised before any test makes a
        // call.
        VTDebug._Level = 100;
    }

    /// <summary>Each call names its server function and sends the player first, then its own members in this order.</summary>
    [Theory]
    [InlineData("updates", "getMailBoxUpdates", "")]
    [InlineData("news", "getNewsList", "")]
    [InlineData("news read", "clearIsReadStatusForNews", "")]
    [InlineData("bulletins", "getBulletinBoard", "")]
    [InlineData("bulletins read", "clearIsReadStatusForBulletin", "")]
    [InlineData("like", "bulletinAction", ""","friendPlayFabId":"F1","itemId":"B1","action":1""")]
    [InlineData("unlike", "bulletinAction", ""","friendPlayFabId":"F1","itemId":"B1","action":2""")]
    [InlineData("rewards", "getRewardList", "")]
    [InlineData("claim one", "claimReward", ""","itemId":"M1","isClaimAll":false""")]
    [InlineData("claim all", "claimReward", ""","isClaimAll":true""")]
    [InlineData("claim all without id", "claimReward", ""","isClaimAll":true""")]
    [InlineData("add bulletin", "debugAddBulletinEvent", "")]
    [InlineData("add random bulletin", "debugAddBulletinEvent", "")]
    [InlineData("add rewards", "debugAddRewardsToMailBox", "")]
    [InlineData("add reward mail", "debugAddRewardsToMailBox", "")]
    [InlineData("add reward", "debugAddRewards", ""","rewardType":5,"rewardCount":25""")]
    public void EachCallSendsItsFunctionAndMembers(string call, string function, string members)
    {
        MailAPIHandler mail = MailAPIHandler.pInstance;
        switch (call)
        {
            case "updates": mail.GetMailBoxUpdates(_ => { }, _ => { }); break;
            case "news": mail.GetNewsList(_ => { }, _ => { }); break;
            case "news read": mail.ClearIsReadOnNewsList(_ => { }, _ => { }); break;
            case "bulletins": mail.GetBulletinList(_ => { }, _ => { }); break;
            case "bulletins read": mail.ClearIsReadStatusForBulletin(_ => { }, _ => { }); break;
            case "like": mail.ActUponBulletin("B1", "F1", BulletinAction.LIKE, _ => { }, _ => { }); break;
            case "unlike": mail.ActUponBulletin("B1", "F1", BulletinAction.UNLIKE, _ => { }, _ => { }); break;
            case "rewards": mail.GetRewardList(_ => { }, _ => { }); break;
            // A single claim sends both the id and the flag as false; the two claims of everything
            // below send the flag alone.
            case "claim one": mail.ClaimRewardItem("M1", false, _ => { }, _ => { }); break;
            // An empty id and a null one must both leave itemId out of the request, so this case
            // and the next expect the same members.
            case "claim all": mail.ClaimRewardItem("", true, _ => { }, _ => { }); break;
            case "claim all without id": mail.ClaimRewardItem(null, true, _ => { }, _ => { }); break;
            case "add bulletin": mail.AddBulletin(_ => { }, _ => { }); break;
            case "add random bulletin": mail.AddRandomBulletin(_ => { }, _ => { }); break;
            case "add rewards": mail.AddRewards(_ => { }, _ => { }); break;
            case "add reward mail": mail.DebugAddRewardToMailBox(_ => { }, _ => { }); break;
            case "add reward": mail.DebugAddReward(RewardType.ZuvER, 25, _ => { }, _ => { }); break;
        }

        // Compared as text, so the order of the members counts as well as their values. The
        // request is logged as soon as the call is made; Settle afterwards lets the exchange
        // finish within the test.
        Assert.Equal([(function, $$"""{"playFabId":"{{PlayerInfo.pPlayerId}}"{{members}}}""")], Sent(Messages(LogSeverity.Info)));
        Settle();
    }

    /// <summary>The server functions and their members as the mailbox's request log line shows them.</summary>
    internal static List<(string Function, string Members)> Sent(IEnumerable<string> logged) =>
    [
        .. logged.Where(line => line.StartsWith("<color=#FFCCCC>", StringComparison.Ordinal))
            .Select(line => JsonNode.Parse(line["<color=#FFCCCC>".Length..^"</color>".Length])!.AsObject())
            .Select(request => (
                request.First(member => member.Key.Equals("FunctionName", StringComparison.OrdinalIgnoreCase)).Value!.ToString(),
                request.First(member => member.Key.Equals("Parameters", StringComparison.OrdinalIgnoreCase)).Value!
                    .ToJsonString())),
    ];

    /// <summary>
    /// The records keep their members under the server's keys; a key the record does not know is passed over, an answer
    /// without data gives a record without data, and a result that is no record at all is a success with nothing in it.
    /// </summary>
    [Fact]
    public void AnswersAreReadUnderTheServersKeys()
    {
        var reader = new Reader();
        // The keys "extra" and "unknown" have no member in the records, one at the top level and
        // one inside the data; neither may disturb the reading or log an error.
        var counters = reader.Read<GetMailBoxUpdatesResponse>("""
            {"responseCode":200,"responseMessage":"ok","extra":1,"responseData":{"globalMissionRewardInMailbox":true,
             "newsCount":2,"rewardCount":3,"bulletinCount":4,"unknown":"x"}}
            """)!;
        Assert.Equal((200, "ok", true, 2, 3, 4), (counters.responseCode, counters.responseMessage,
            counters.responseData!.pGlobalMissionRewardInMailbox, counters.responseData.pNewsCount,
            counters.responseData.pRewardCount, counters.responseData.pBulletinCount));

        // The timestamp 1700000000123 is beyond the range of an int, so this also holds the member
        // to a long. Each detail has a list of descriptions, joined here with a bar to compare
        // them in order.
        var news = reader.Read<NewsGetListResponse>("""
            {"responseCode":200,"responseData":{"newsList":[{"timestamp":1700000000123,"newsId":"N1","title":"Lions!",
             "isRead":true,"description":"Short","thumb":"t.png","image":"i.png",
             "newsDetailList":[{"subtitle":"Cubs","description":["One","Two"]}]}]}}
            """)!.responseData!.pNewsList!.Single();
        Assert.Equal((1700000000123L, "N1", "Lions!", true, "Short", "t.png", "i.png", "Cubs", "One|Two"),
            (news.pTimestamp, news.pNewsId, news.pTitle, news.pIsRead, news.pDescription, news.pThumb, news.pImage,
                news.pNewsDetailList.Single().pSubtitle, string.Join('|', news.pNewsDetailList.Single().pDescriptions)));

        // The event's type arrives as the number 3 and must become EARNED_ACHIEVEMENT, so
        // renumbering the enum would misread the server's answers.
        var bulletin = reader.Read<GetBulletinBoardResponse>("""
            {"responseCode":200,"responseData":{"itemList":[{"id":"B1","likeCount":7,"profilePicture":"p","isRead":true,
             "isLiked":true,"eventData":{"type":3,"friendPlayFabId":"F1","playerName":"Ann","value":12}}]}}
            """)!.responseData!.pBulletinItemList.Single();
        Assert.Equal(("B1", 7, "p", true, true, BulletinType.EARNED_ACHIEVEMENT, "F1", "Ann", 12),
            (bulletin.pId, bulletin.pLikeCount, bulletin.pProfilePicture, bulletin.pIsRead, bulletin.pIsLiked,
                bulletin.pEventData.pType, bulletin.pEventData.pFriendPlayFabId, bulletin.pEventData.pPlayerName,
                bulletin.pEventData.pValue));

        var liked = reader.Read<BulletinActionResponse>("""
            {"responseCode":200,"responseData":{"id":"B1","likeCount":8,"message":"m","type":1,"isLiked":true}}
            """)!.responseData!;
        Assert.Equal(("B1", 8, "m", 1, true), (liked.pId, liked.pLikeCount, liked.pMessage, liked.pType, liked.pIsLiked));

        // The reward type is a number here as well: 5 reads as ZuvER, the same number that the
        // "add reward" call sends for it.
        var mail = reader.Read<MailBoxSerializedClasses.RewardResponse>("""
            {"responseCode":200,"responseData":{"rewardList":[{"rewardType":5,"rewardCount":9,"rewardId":"Ball",
             "itemId":"M1","rewardDate":1700000000,"rewardName":"n"}]}}
            """)!.responseData!.rewardList.Single();
        Assert.Equal((RewardType.ZuvER, 9, "Ball", "M1", 1700000000L, "n"),
            (mail.rewardType, mail.rewardCount, mail.rewardId, mail.itemId, mail.rewardDate, mail.rewardName));

        // The server's keys differ from the member names: claimedRewardList fills claimRewardList,
        // and rewardedNonItems fills nonRewardedItemList. Renaming a member is harmless only while
        // its key stays.
        var claimed = reader.Read<ClaimRewardResponse>("""
            {"responseCode":200,"responseData":{"claimedRewardList":{"rewardedNonItems":[{"rewardType":5,"rewardCount":3}]}}}
            """)!.pResponseData!.claimRewardList;
        Assert.Equal(3, claimed.nonRewardedItemList.Single().rewardCount);

        // A refusal may come without data, so callers must expect null data in a record that was
        // read properly.
        Assert.Null(reader.Read<NewsGetListResponse>("""{"responseCode":217}""")!.responseData);
        Assert.Equal(217, reader.Read<BaseResponse>("""{"responseCode":217,"responseMessage":"gone"}""")!.responseCode);
        // Checked before the bad inputs below, so that the later count of errors belongs to them
        // alone.
        Assert.Empty(Messages(LogSeverity.Error));

        // The text "null" is valid JSON for no record: it gives null without logging an error,
        // unlike the two cases after it.
        Assert.Null(reader.Read<BaseResponse>("null"));
        Assert.Empty(Messages(LogSeverity.Error));
        Assert.Null(reader.Read<BaseResponse>("no record here"));
        Assert.Null(reader.Answer<BaseResponse>(new FunctionAnswer()));
        // One error is for the text that is not JSON and one for the answer without a result; both
        // gave null instead of throwing.
        Assert.Equal(2, Messages(LogSeverity.Error).Count(line => line.StartsWith("<color=red>Fail to parse FunctionResult</color>")));
    }

    /// <summary>Every answer reaches the success callback, a refusal with its code and an unreadable one as nothing;
    /// only a failure of the line itself reaches the error callback.</summary>
    [Fact]
    public void ARefusalIsAnAnswerAndAFailureIsAnError()
    {
        // The server does not know this mail and refuses with 217, which still arrives through the
        // success callback.
        MailAPIHandler.pInstance.ClaimRewardItem("no such mail", false, answer => Heard.Add($"answer {answer?.responseCode}"),
            error => Heard.Add($"error {error.Code}"));
        // A function that does not exist fails the call itself, so this one reaches the error
        // callback.
        new Reader().Send<BaseResponse>(new FunctionRequest("noSuchFunction"), answer => Heard.Add($"answer {answer?.responseCode}"),
            error => Heard.Add("error"));
        // The function is real but its answer is an object and cannot be read as a list of
        // numbers, so success is reported with null. Callers must therefore check for null even in
        // the success callback.
        new Reader().Send<List<int>>(new FunctionRequest("getMailBoxUpdates", new { playFabId = PlayerInfo.pPlayerId }),
            answer => Heard.Add(answer == null ? "answer without record" : "list"), error => Heard.Add("error"));
        Settle();
        // The answers are expected in the order in which the requests were sent.
        Assert.Equal(["answer 217", "error", "answer without record"], Heard);
        Assert.Contains(Messages(LogSeverity.Error), line => line.StartsWith("<color=red> ", StringComparison.Ordinal));
    }

    private sealed class Reader : MailService
    {
        /// <summary>
        /// The text is wrapped as a JSON string, so the result is a string holding JSON and not a
        /// parsed object; the service has to parse it.
        /// </summary>
        public T? Read<T>(string text) where T : class => Answer<T>(new FunctionAnswer { Result = JsonValue.Create(text) });

        /// <summary>
        /// The argument is a FunctionAnswer, so this picks the inherited Read and not the overload
        /// above, which takes text. Giving this class its own Read for a FunctionAnswer would
        /// capture the call.
        /// </summary>
        public T? Answer<T>(FunctionAnswer answer) where T : class => Read<T>(answer);

        /// <summary>
        /// Lets a test choose the function and the record type freely, which the fixed calls of
        /// MailAPIHandler do not allow.
        /// </summary>
        public void Send<T>(FunctionRequest request, Action<T?> onSuccess, Action<WildQuarters.Protocol.BackendError> onFailure)
            where T : class => MailPostAPI(request, onSuccess, onFailure);
    }
}
