/*
 * Follows calls to the server's functions from request to callback, and then what the player sees
 * of them. The first tests use BaseAPIHandler and its wrappers, either through the test server,
 * where Settle must run before results are read, or by handing an answer straight to OnResult. The
 * later ones check the warnings ErrorHandler builds from codes and how RewardManager applies a
 * claim. Callbacks write to the shared Heard list, and log lines are read back through Messages.
 */
using System.Text.Json.Nodes;
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using WQZoo.APIHandler;
using WQZoo.CustomErrorHandler;
using WQZoo.Reward;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud;

public sealed class ServerCallTests() : ZooScreenTest(null)
{
    [Theory]
    [InlineData("getUserZooPassDetails", "answer 200")]
    [InlineData("UnlockContainerInstance", "failure 3 UnlockContainerInstance")]
    public void ACallIsAnsweredOnceAndAScriptErrorIsAFailure(string function, string expected)
    {
        // Both callbacks write to the same list, and the whole list must equal one line, so an
        // answer followed by a failure would be caught.
        new BaseAPIHandler().PostAPI<BaseResponse>(
            new FunctionRequest(function, new { playFabId = PlayerInfo.pPlayerId }),
            answer => Heard.Add($"answer {answer.responseCode}"),
            error => Heard.Add($"failure {(int)error.Code} {error.Endpoint}"));
        Settle();
        Assert.Equal([expected], Heard);
    }

    [Theory]
    [InlineData("""{"responseCode":200,"responseData":{"x":1}}""", "answer 200 data")]
    [InlineData("""{"responseCode":208}""", "answer 208")]
    [InlineData("""{"responseData":{"x":1}}""", "answer 0 data")]
    [InlineData("""{"responseCode":200,"unknown":true}""", "answer 200")]
    [InlineData("""" "{\"responseCode\":217}" """", "answer 217")]
    [InlineData(null, "failure 3 '' claimAchievement")]
    [InlineData("\"not an answer\"", "failure 3 '' claimAchievement")]
    [InlineData("[1, 2]", "failure 3 '' claimAchievement")]
    [InlineData("\"\"", "")]
    [InlineData("\"null\"", "")]
    public void AResultIsReadIntoItsAnswerAndAnUnreadableOneIsAFailureWithTheFunctionsName(string? result, string expected)
    {
        // Set before the call because the assertions below read the log lines that the call
        // writes.
        VTDebug._Level = 100;
        // OnResult gets its answer by hand and runs its callback before it returns, so no Settle
        // is needed. A result that is itself a JSON string is read a second time: the quoted
        // object gives 217, while plain words, an array or no result at all fail with code 3 and
        // the function's name. A missing responseCode reads as 0.
        BaseAPIHandler.OnResult<CodedResponse<object>>(
            "claimAchievement", new FunctionAnswer { Result = result == null ? null : JsonNode.Parse(result) },
            answer => Heard.Add($"answer {answer.responseCode}{(answer.responseData == null ? "" : " data")}"),
            error => Heard.Add($"failure {(int)error.Code} '{error.Message}' {error.Endpoint}"));

        // For the strings holding nothing or null neither callback runs, so a caller must not
        // count on hearing back.
        Assert.Equal(expected, string.Join("; ", Heard));
        string[] errors = Messages(LogSeverity.Error);
        // An error line is logged in exactly the rows that end in failure.
        Assert.Equal(expected.StartsWith("failure"), errors.Length == 1);
        Assert.All(errors, line => Assert.StartsWith(
            "<color=red>PlayFab claimAchievement failed to parse FunctionResult</color>", line));
        // The Success line tells only that the backend answered; it is logged even when the result
        // then turns out to be unreadable.
        Assert.StartsWith("<color=#7FFF00>PlayFab claimAchievement Success {", Assert.Single(Messages(LogSeverity.Info)));
    }

    [Fact]
    public void WithoutAFailureCallbackAnUnreadableResultIsOnlyLoggedAndTheCallersOwnFaultIsNotAFailure()
    {
        VTDebug._Level = 100;
        // The new FunctionAnswer has no Result, so it can't be read. Passing null as the failure
        // callback must not throw; the single error line is then the only trace.
        BaseAPIHandler.OnResult<BaseResponse>("claimAchievement", new FunctionAnswer(), _ => Heard.Add("answer"), null);
        Assert.Single(Messages(LogSeverity.Error));

        var answer = new FunctionAnswer { Result = JsonNode.Parse("""{"responseCode":200}""") };
        // An exception thrown by the caller's own callback has to pass through OnResult. Were it
        // treated as a reading error, the failure callback would run and Heard would not be empty.
        Assert.Throws<InvalidOperationException>(() => BaseAPIHandler.OnResult<BaseResponse>(
            "claimAchievement", answer, _ => throw new InvalidOperationException(), _ => Heard.Add("failure")));
        Assert.Empty(Heard);
    }

    [Fact]
    public void AWrapperAsksForThePlayerFirstAnEventAndTheNewestFunctionsAndABackendFailureComesUnchanged()
    {
        VTDebug._Level = 100;
        new AchievementsAPIHandler().ClaimAchievement(999_999, 1, _ => Heard.Add("answer"), Hear("failure"));
        // The request is logged as it is sent, so it can be read before Settle.
        string sent = Assert.Single(Messages(LogSeverity.Info), line => line.Contains("FFCCCC"));
        // The pattern fixes the order as well as the content: playFabId has to be the first
        // parameter and must not be empty. The revision may be Latest or 1, with or without
        // quotes.
        Assert.Matches(
            """^<color=#FFCCCC>PlayFab claimAchievement \{"FunctionName":"claimAchievement","Parameters":\{"playFabId":"[^"]+",.*\},"RecordEvent":true,"Revision":"?(Latest|1)"?\}</color>$""",
            sent);

        new BaseAPIHandler().PostAPI<BaseResponse>(new FunctionRequest("noSuchFunction"), _ => Heard.Add("answer"), error =>
            Heard.Add($"failure {error.Code} {error.Endpoint}"));
        Settle();
        // Last is used because the claim above reports to the same list and may have left its own
        // line first. The backend's code must arrive as it is, not turned into the 3 used for
        // unreadable results.
        Assert.Contains($"failure {BackendErrorCode.NoSuchOperation} ", Heard.Last());
        Assert.Contains(Messages(LogSeverity.Error), line => line.StartsWith("<color=red>PlayFab noSuchFunction Failure ") && line.EndsWith("</color>"));
    }

    [Fact]
    public void APhotoRewardSendsOnlyItsOwnParametersAndHandsOverTheResultUnreadOrTheRefusal()
    {
        VTDebug._Level = 100;
        var answers = new List<FunctionAnswer>();
        // The player has no such animal yet, so the server refuses, and the answers list stays
        // untouched.
        RewardService.DeliverARModeReward(new { animalID = "WQZLionAfrican" }, answers.Add, error => Heard.Add($"failure {error.Code} {error.Endpoint}"));
        Settle();
        Assert.Equal([$"failure {BackendErrorCode.Refused} DeliverARModeReward"], Heard);
        Assert.Contains(Messages(LogSeverity.Error), line => line.StartsWith("PlayFab DeliverARModeRewardFailure "));

        // The animal is granted with its Female prefix while the request names it without one, and
        // that is enough for the same call to succeed.
        Give("FemaleWQZLionAfrican");
        RewardService.DeliverARModeReward(new { animalID = "WQZLionAfrican" }, answers.Add, _ => Heard.Add("failure"));
        Settle();
        Assert.Equal("""{"Success":true}""", Assert.Single(answers).Result!.ToJsonString());
        // Only the refusal from the first call is there, so the second reported no failure.
        Assert.Single(Heard);
        string[] lines = Messages(LogSeverity.Info);
        // Unlike the wrapper's request, this one gets no playFabId added and leaves the revision
        // null.
        Assert.Contains(
            """PlayFab DeliverARModeReward {"FunctionName":"DeliverARModeReward","Parameters":{"animalID":"WQZLionAfrican"},"RecordEvent":true,"Revision":null}""",
            lines);
        Assert.Contains(lines, line => line.StartsWith("PlayFab DeliverARModeRewardSuccess {"));
    }

    [Fact]
    public void EveryKnownCodeHasItsOwnWordsAndAnyOtherShowsItsNumber()
    {
        // A text without a single digit shows that every value of the enum has words of its own
        // and doesn't fall back to the numbered text.
        Assert.All(Enum.GetValues<ErrorHandler.CustomError>(), code => Assert.Matches(@"^\D+$", TextFor((int)code)));
        // These numbers have no words, so the player sees the code itself, for example "Code 209".
        Assert.All([3, 209, 225], code => Assert.Contains($"Code {code}", TextFor(code)));
        Assert.Equal(TextFor(206), TextFor(222));
    }

    [Theory]
    [InlineData("201 203 213 219 220 221 227", "MandatoryParameter")]
    [InlineData("202", "Blocked")]
    [InlineData("204", "MaxFriendLimit")]
    [InlineData("205", "RequestNotFound")]
    [InlineData("206 222", "FriendNotFound")]
    [InlineData("207", "RequestPending")]
    [InlineData("208", "RewardClaimed")]
    [InlineData("210", "FriendBlocked")]
    [InlineData("211", "SendFoodNotEnough")]
    [InlineData("212", "SendFoodStillTime")]
    [InlineData("214", "MaxFriendRequestLimit")]
    [InlineData("215", "FriendMaxFriendLimit")]
    [InlineData("216", "MaxBlockLimit")]
    [InlineData("217", "RewardNotFound")]
    [InlineData("218", "InventoryFull")]
    [InlineData("223", "BulletinAlreadyLiked")]
    [InlineData("224", "BulletinNotFound")]
    [InlineData("226", "ChestUnavailable")]
    [InlineData("228 1183", "AlreadyFriends")]
    [InlineData("10000", "SpeedupFailed")]
    [InlineData("10001", "AdRewardFailed")]
    public void EachCodeShowsTheWordsMeantForIt(string codes, string textId)
    {
        // The expected words are looked up by id, so rewording a text doesn't touch this test, but
        // pointing a code at another text does. Rows with several codes, such as 206 and 222,
        // require the same text for each.
        string expected = ZooConfig.GetTextByID(textId);
        Assert.NotEqual("", expected);
        Assert.All(codes.Split(' ').Select(int.Parse), code => Assert.Equal(expected, TextFor(code)));
    }

    [Fact]
    public void AWarningSendsTheMessagesOfItsButtonsToWhoAskedAndAPlainOneOnlyCloses()
    {
        ErrorHandler.DisplayErrorWarning(208);
        Step();
        Assert.Equal((ZooConfig.GetTextByID("Error"), true, false), (Message!._TxtTitle?.pText, Shows(Message, "BtnOK"), Shows(Message, "BtnYes")));
        Click(Message, "BtnOK");
        Assert.Null(Message);

        var asker = new SceneObject("Asker");
        // The listener writes to the test's own list, so a message sent to the asker shows up in
        // Heard.
        asker.AddComponent<Listener>().Heard = Heard;
        ErrorHandler.DisplayErrorWarning(208, asker, yesMessage: "OnYes");
        Step();
        // Naming only a yes message adds the Yes button beside OK, and No stays hidden.
        Assert.Equal((true, true, false), (Shows(Message!, "BtnOK"), Shows(Message!, "BtnYes"), Shows(Message!, "BtnNo")));
        Click(Message!, "BtnYes");
        // The method is called by the name given as yesMessage. The whole list is compared, so an
        // extra OnOK would fail.
        Assert.Equal(["OnYes"], Heard);
        Assert.Null(Message);
    }

    [Fact]
    public void OneFailureReportedTwiceShowsOneWarningButADifferentOneStacks()
    {
        ErrorHandler.DisplayErrorWarning(2);
        // The first warning is still open when the same code comes again, so no second box may
        // appear. Code 3 then opens a box of its own, which makes two.
        ErrorHandler.DisplayErrorWarning(2);
        Step();
        Assert.Single(SceneObject.FindComponents<UIGenericDB>());

        ErrorHandler.DisplayErrorWarning(3);
        Step();
        Assert.Equal(2, SceneObject.FindComponents<UIGenericDB>().Count());
    }

    [Fact]
    public void AClaimAddsUpItsAmountsAndBringsItsItems()
    {
        // Coins are compared with this start value, since the player may already own some.
        int before = Coins;
        // Starting from 0, the claimed 12 points pass the thresholds 0 and 10 but not 50, which
        // gives rank 2.
        RankManager.pRankList[RankType.ZuvER] = new() { Name = RankType.ZuvER, Thresholds = [0, 10, 50], Value = 0 };
        // The chest is granted on the server's side only, and the claim carries the granted items,
        // so finding it in PlayerInfo.Inventory shows that applying the claim brought it over.
        var chest = OnServer(player => player.Inventory.Grant("WoodenChest"));
        (RewardType Type, int Count)[] amounts =
            [(RewardType.ZC, 10), (RewardType.ZuvER, 12), (RewardType.ZC, 15), (RewardType.Item, 3)];
        var claimed = new ClaimedRewardList
        {
            rewardedItemsList = chest,
            nonRewardedItemList =
                [.. amounts.Select(each => new NonRewardedItems { rewardType = each.Type, rewardCount = each.Count })],
        };

        // The two ZC entries add up, 10 + 15 = 25. The Item entry with count 3 stands among the
        // plain amounts and must not change the coins.
        RewardManager.ApplyClaimedRewards(claimed, "Test", playParticles: false);
        Assert.Equal((before + 25, 2), (Coins, RankManager.GetRank(RankType.ZuvER)));
        Assert.NotNull(PlayerInfo.Inventory.GetItem("WoodenChest"));
    }

    /// <summary>
    /// Shows the warning for a code, reads its text and removes the box again. The Step after
    /// Destroy matters to callers that loop over codes, because a box still open could be taken for
    /// the next one or hold back a repeated code.
    /// </summary>
    private string TextFor(int code)
    {
        ErrorHandler.DisplayErrorWarning(code);
        string text = Message!._TxtDialog.pText;
        Message.Destroy();
        Step();
        return text;
    }

    /// <summary>Writes down each message sent to its object.</summary>
    private sealed class Listener : Component
    {
        public List<string> Heard { get; set; } = [];

        public void OnYes() => Heard.Add("OnYes");

        /// <summary>
        /// Recorded although no test expects it, so that a message sent by the wrong button would
        /// be noticed.
        /// </summary>
        public void OnOK() => Heard.Add("OnOK");
    }
}
