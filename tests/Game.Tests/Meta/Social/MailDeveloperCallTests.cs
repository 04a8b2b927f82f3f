/*
 * Sends the developer calls of the mailbox and of the debug API, and runs the console commands
 * built on them. Some tests follow a call to its effect, by settling and then reading the mail or
 * the board back; others read the logged requests through MailProtocolTests.Sent and compare
 * function names and members. Callbacks run only as the exchange settles, so answers are checked
 * after Settle, while a request can be checked straight after the call.
 */
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo.DebugModels;
using WQZoo.MailBox;
using WQZoo.MailBox.DebugAPIModels;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>The mailbox's test calls reach a developer's server and fill the mail that the player then reads.</summary>
public sealed class MailDeveloperCallTests() : ZooScreenTest(null)
{
    [Fact]
    public void MailedRewardsAreListedUntilTheyAreAllClaimed()
    {
        MailAPIHandler mail = MailAPIHandler.pInstance;
        mail.AddRewards(answer => Heard.Add($"added {answer?.responseCode}"), error => Heard.Add($"failed {error.Code}"));
        Settle();
        Assert.Equal(["added 200"], Heard);

        // The answer's code alone would not show that mail arrived, so the list is fetched afresh
        // here and again after the claim.
        Assert.NotEmpty(MailedRewards());

        // Claiming everything needs no item id, hence the null.
        mail.ClaimRewardItem(null, true, answer => Heard.Add($"claimed {answer?.responseCode}"), error => Heard.Add("failed"));
        Settle();
        Assert.Equal("claimed 200", Heard[^1]);
        Assert.Empty(MailedRewards());
    }

    [Fact]
    public void ABulletinPostedForThePlayerIsOnTheBoard()
    {
        MailAPIHandler.pInstance.AddBulletin(answer => Heard.Add($"posted {answer?.responseCode}"), error => Heard.Add("failed"));
        Settle();
        Assert.Equal(["posted 200"], Heard);

        List<string> bulletins = [];
        // A missing answer, missing data or a missing list all become an empty list, so the test
        // then fails on its assertion and not on a null reference.
        MailAPIHandler.pInstance.GetBulletinList(
            answer => bulletins.AddRange(answer?.responseData?.pBulletinItemList?.Select(item => item.pId) ?? []), _ => { });
        Settle();
        Assert.NotEmpty(bulletins);
    }

    [Fact]
    public void ARewardGrantedAtADevelopersWishComesBackAsWhatWasGranted()
    {
        // Stays null if the call fails or its answer is empty, which the null check below tells
        // apart from a list without the wanted reward.
        List<ResponseDatum>? granted = null;
        MailAPIHandler.pInstance.DebugAddReward(RewardType.ZC, 25, answer => granted = answer?._ResponseData, _ => { });
        Settle();
        Assert.NotNull(granted);
        Assert.Contains(granted, each => each.RewardType == (long)RewardType.ZC && each.RewardCount == 25);
    }

    /// <summary>
    /// The developer's calls send the player first and then their own members; the calendar's wish leaves out the
    /// storage room, and a recovery names its kind in words where the calendar's own recovery sends a number.
    /// </summary>
    [Theory]
    [InlineData("reward", "debugAddRewards", ""","rewardType":3,"rewardCount":25""")]
    [InlineData("reward mail", "debugAddRewardsToMailBox", "")]
    [InlineData("bulletin", "debugAddBulletinEvent", "")]
    [InlineData("pass points", "debugAddPassPoints", ""","points":7""")]
    [InlineData("clear month", "debugClearZooPassMonth", ""","month":3""")]
    [InlineData("calendar", "debugLongTerm", ""","passLevel":2,"isPreview":true,"day":5,"month":6""")]
    [InlineData("recover by gems", "debugRecoverMissedLongTermReward",
        ""","recoveryType":"GEMS","value":4,"day":3,"buildingInventorySpace":9,"animalInventorySpace":8""")]
    [InlineData("recover by advert", "debugRecoverMissedLongTermReward",
        ""","recoveryType":"ADVERTISEMENT","value":0,"day":1,"buildingInventorySpace":0,"animalInventorySpace":0""")]
    public void EachDeveloperCallSendsItsFunctionAndMembers(string call, string function, string members)
    {
        // Set before the call because the assertions read the request and the answer out of the
        // log.
        VTDebug._Level = 100;
        DebugAPI api = DebugAPI.pInstance;
        switch (call)
        {
            case "reward": api.DebugAddReward(RewardType.ZC, 25, _ => { }, _ => { }); break;
            case "reward mail": api.DebugAddRewardToMailBox(_ => { }, _ => { }); break;
            case "bulletin": api.DebugAddRandomBulletin(_ => { }, _ => { }); break;
            case "pass points": api.DebugAddPassPoints(7, _ => { }, _ => { }); break;
            case "clear month": api.DebugClearZooPassMonth(3, _ => { }, _ => { }); break;
            // Both storage spaces are filled in, 9 and 8, yet the expected members lack them;
            // leaving them unset would not show that they are dropped.
            case "calendar":
                api.DebugLongTerm(
                    new DebugLongTermParams { _PassLevel = 2, _IsPreview = true, _BuildingInventorySpace = 9, _AnimalInventorySpace = 8, _Day = 5, _Month = 6 },
                    _ => { }, _ => { });
                break;
            case "recover by gems":
                api.DebugRecoverMissedLongTermReward(
                    new DebugRecoverMissedLongTermRewardParams
                    {
                        _RecoveryType = Recover_Type.GEMS,
                        _Value = 4,
                        _Day = 3,
                        _BuildingInventorySpace = 9,
                        _AnimalInventorySpace = 8,
                    },
                    _ => { }, _ => { });
                break;
            case "recover by advert":
                // Value and both storage spaces are left unset and are still sent, each as 0.
                api.DebugRecoverMissedLongTermReward(
                    new DebugRecoverMissedLongTermRewardParams { _RecoveryType = Recover_Type.ADVERTISEMENT, _Day = 1 }, _ => { }, _ => { });
                break;
        }

        // Each row's members begin with a comma because they are joined on after the player id:
        // the first row gives the player, then "rewardType":3 and "rewardCount":25. A second
        // logged request would fail the comparison too.
        Assert.Equal([(function, $$"""{"playFabId":"{{PlayerInfo.pPlayerId}}"{{members}}}""")], MailProtocolTests.Sent(Messages(LogSeverity.Info)));
        Settle();
        Assert.Contains(Messages(LogSeverity.Warning), line => line.StartsWith("<color=Blue>", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rewards command asks for each listed reward in list order, all at once, and logs what was granted; the mail
    /// command asks once and logs nothing when it went well; an empty list asks for nothing.
    /// </summary>
    [Fact]
    public void TheConsoleCommandsAskForWhatTheyAreSetUpFor()
    {
        VTDebug._Level = 100;
        EngineObject.Instantiate(Bundle.BuiltIn.Get<SceneObject>("PfConsole")!);
        Run("AddDebugRewards");
        // The player id and the closing brace are cut off each request, leaving text such as
        // ,"rewardType":3,"rewardCount":1000 to compare. This runs before Settle, so all four
        // requests must have gone out without waiting for one another's answers.
        Assert.Equal(
            [""","rewardType":3,"rewardCount":1000""", ""","rewardType":1,"rewardCount":50""",
                ""","rewardType":2,"rewardCount":200""", ""","rewardType":5,"rewardCount":200"""],
            MailProtocolTests.Sent(Messages(LogSeverity.Info)).Select(each => each.Members[("{\"playFabId\":\"" + PlayerInfo.pPlayerId + "\"").Length..^1]));
        Settle();
        Assert.Contains(Messages(LogSeverity.Info), line => line.StartsWith("[{", StringComparison.Ordinal) && line.Contains("\"rewardCount\":1000"));

        // The log keeps growing through the test, so the earlier requests are counted here and
        // skipped below.
        int before = MailProtocolTests.Sent(Messages(LogSeverity.Info)).Count;
        Run("AddMailBoxReward");
        Run("AddRandomBulletin");
        Settle();
        Assert.Equal(["debugAddRewardsToMailBox", "debugAddBulletinEvent"],
            MailProtocolTests.Sent(Messages(LogSeverity.Info)).Skip(before).Select(each => each.Function));
        Assert.Empty(Messages(LogSeverity.Error));

        // The prefab's commands are removed first, since Run accepts just one command of a given
        // name. The bare component then supplies an AddDebugRewards that has no rewards set up,
        // and the request count must stay as it was.
        CommandsList.pCommands.Clear();
        new SceneObject("Bare").AddComponent<DebugServices>();
        before = MailProtocolTests.Sent(Messages(LogSeverity.Info)).Count;
        Run("AddDebugRewards");
        Assert.Equal(before, MailProtocolTests.Sent(Messages(LogSeverity.Info)).Count);
    }

    /// <summary>
    /// Single throws when the name is missing or registered twice, so a command that was never
    /// registered fails the test at once.
    /// </summary>
    private static void Run(string command) => CommandsList.pCommands.Single(each => each.pName == command).Execute([]);

    /// <summary>
    /// Asks the server anew at each call and settles before returning. A failed call or an answer
    /// without a list gives an empty array, so an empty result alone does not prove that the call
    /// succeeded.
    /// </summary>
    private RewardItem[] MailedRewards()
    {
        RewardItem[]? rewards = null;
        MailAPIHandler.pInstance.GetRewardList(answer => rewards = answer?.responseData?.rewardList, _ => { });
        Settle();
        return rewards ?? [];
    }
}
