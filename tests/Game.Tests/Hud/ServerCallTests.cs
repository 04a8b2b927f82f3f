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
        new BaseAPIHandler().PostAPI<BaseResponse>(
            new FunctionRequest(function, new { playFabId = PlayerInfo.pPlayerId }),
            answer => Heard.Add($"answer {answer.responseCode}"),
            error => Heard.Add($"failure {(int)error.Code} {error.Endpoint}"));
        Settle();
        Assert.Equal([expected], Heard);
    }

    [Fact]
    public void EveryKnownCodeHasItsOwnWordsAndAnyOtherShowsItsNumber()
    {
        Assert.All(Enum.GetValues<ErrorHandler.CustomError>(), code => Assert.Matches(@"^\D+$", TextFor((int)code)));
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
        asker.AddComponent<Listener>().Heard = Heard;
        ErrorHandler.DisplayErrorWarning(208, asker, yesMessage: "OnYes");
        Step();
        Assert.Equal((true, true, false), (Shows(Message!, "BtnOK"), Shows(Message!, "BtnYes"), Shows(Message!, "BtnNo")));
        Click(Message!, "BtnYes");
        Assert.Equal(["OnYes"], Heard);
        Assert.Null(Message);
    }

    [Fact]
    public void OneFailureReportedTwiceShowsOneWarningButADifferentOneStacks()
    {
        ErrorHandler.DisplayErrorWarning(2);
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
        int before = Coins;
        RankManager.pRankList[RankType.ZuvER] = new() { Name = RankType.ZuvER, Thresholds = [0, 10, 50], Value = 0 };
        var chest = OnServer(player => player.Inventory.Grant("WoodenChest"));
        (RewardType Type, int Count)[] amounts =
            [(RewardType.ZC, 10), (RewardType.ZuvER, 12), (RewardType.ZC, 15), (RewardType.Item, 3)];
        var claimed = new ClaimedRewardList
        {
            rewardedItemsList = chest,
            nonRewardedItemList =
                [.. amounts.Select(each => new NonRewardedItems { rewardType = each.Type, rewardCount = each.Count })],
        };

        RewardManager.ApplyClaimedRewards(claimed, "Test", playParticles: false);
        Assert.Equal((before + 25, 2), (Coins, RankManager.GetRank(RankType.ZuvER)));
        Assert.NotNull(PlayerInfo.Inventory.GetItem("WoodenChest"));
    }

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

        public void OnOK() => Heard.Add("OnOK");
    }
}
