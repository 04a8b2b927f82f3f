/*
 * Plays World Watch calls through test players and checks the relocation boards, the global
 * mission, and the notice and mail that follow it. Each test contributes through
 * updateFieldMission or lets the neighbours act, moves the clock with Advance where time matters,
 * and reads the outcome with further calls. The order of contributing and advancing decides which
 * period or mission a count falls in.
 */
using System.Text.Json.Nodes;

namespace WildQuarters.Server.Tests;

public sealed class WorldWatchTests : ServerTest
{
    /// <summary>
    /// These strings go out as a contribution's contentName and a board's animal, and must equal
    /// the animalId that comes back.
    /// </summary>
    private const string Lion = "WQZLionAfrican";
    private const string Koala = "WQZKoala";

    [Fact]
    public void BoardsCountRelocationsBySpeciesAndPeriod()
    {
        TestPlayer other = NewPlayer();
        Contribute(Me, UserMissionDetails.Relocated, Lion, 30);
        // Thirty-two days outlast the longest month, so the 30 lions drop out of the monthly and
        // weekly counts but stay in the all-time one.
        Advance(TimeSpan.FromDays(32));
        Contribute(Me.LogIn(), UserMissionDetails.Relocated, Koala, 20);
        Contribute(Me, UserMissionDetails.LevelledUp, Koala, 5);
        Contribute(other.LogIn(), UserMissionDetails.Relocated, Koala, 25);

        // Me has 30 + 20 = 50 in all, without the 5 levelled up. In the month Me's 20 stand behind
        // the other player's 25, yet they lead the friend board, where that player takes no place.
        Assert.Equal((1, 50), OwnPlace(Enums.leaderboardType.Global, "", Enums.RECORDTYPE.AllTime));
        Assert.Equal((2, 20), OwnPlace(Enums.leaderboardType.Global, "", Enums.RECORDTYPE.Monthly));
        Assert.Equal((1, 30), OwnPlace(Enums.leaderboardType.Global, Lion, Enums.RECORDTYPE.AllTime));
        Assert.Equal((1, 20), OwnPlace(Enums.leaderboardType.Friend, Koala, Enums.RECORDTYPE.Weekly));
        Assert.Equal(
            [(Lion, 1), (Koala, 2)],
            Data<PersonalLeaderBoardData>(Me, "getPersonalLeaderboard", new { record = 1 })
                .leaderboardList!.Select(row => (row.animalId, row.rank)));
    }

    [Fact]
    public void NeighboursRelocateOnceAWeekAndStandOnTheBoards()
    {
        int NiasCount(Enums.RECORDTYPE record) => Data<LeaderBoardData>(
                Me, "getLeaderboard", new { leaderboardType = Enums.leaderboardType.Global, animal = "", record })
            .leaderboardList!.Single(row => row.playFabId == "NEIGHBOURNIA").count;

        GlobalMissionData Mission() => Data<UserFieldMissionData>(Me, "getUserFieldMissionsList").globalMission;
        while (!Mission().missionName.StartsWith("Take", StringComparison.Ordinal))
        {
            Advance(TimeSpan.FromDays(1));
        }

        // Seven days on, the weekly count is the same again and the all-time count has doubled: 4
        // would become (4, 8). The zero progress shows that the neighbour's relocations do not
        // feed the mission.
        int week = NiasCount(Enums.RECORDTYPE.Weekly);
        Assert.True(week > 0);
        Assert.Equal(0, Mission().progress);
        Assert.Equal(week, NiasCount(Enums.RECORDTYPE.AllTime));
        Advance(TimeSpan.FromDays(7));
        Assert.Equal((week, 2 * week), (NiasCount(Enums.RECORDTYPE.Weekly), NiasCount(Enums.RECORDTYPE.AllTime)));
    }

    [Fact]
    public void AFinishedMissionPostsItsChestOnceToThoseWhoHelped()
    {
        TestPlayer onlooker = NewPlayer();
        // The spread makes the four calls at once and in order; both kinds come twice, yet just
        // one answer may claim the first contribution.
        UpdateFieldMissionData[] answers =
            [.. new[] { 1, 2, 1, 2 }.Select(kind => Contribute(Me, kind, Lion, 10))];
        Assert.Single(answers, answer => answer.isGlobalMissionFirstContribution);
        Assert.False(NoticeWaits(Me));

        // The wait comes from the server's own answer, so the clock lands on the change of
        // mission, and the next mission starts from zero.
        Advance(TimeSpan.FromSeconds(Data<UserFieldMissionData>(Me, "getUserFieldMissionsList").nextMissionUpdateTime));
        Assert.Equal((true, false), (NoticeWaits(Me.LogIn()), NoticeWaits(onlooker.LogIn())));
        Assert.Equal(0, Data<UserFieldMissionData>(Me, "getUserFieldMissionsList").globalMission.progress);

        // The mailbox is read after the clearing, to show that this ends the notice and leaves the
        // rewards in place.
        Me.Call("clearMissionRewardNotification");
        Assert.False(NoticeWaits(Me));
        Assert.Equal(2, (int)Me.Call("getMailBoxUpdates")["responseData"]!["rewardCount"]!);
    }

    [Fact]
    public void AMissionsHelpersStandByWhatTheyDidWithTheCallersShareOfThePlaces()
    {
        (TestPlayer helper, TestPlayer onlooker) = (NewPlayer(), NewPlayer());
        foreach (int kind in new[] { UserMissionDetails.Relocated, UserMissionDetails.LevelledUp })
        {
            Contribute(Me, kind, Lion, 10);
            Contribute(helper.LogIn(), kind, Lion, 3);
        }

        // Raw JSON keeps the member names, which a typed object would hide; the comparison covers
        // their order too, and an extra member fails it.
        JsonNode board = Me.LogIn().Call("getFieldMissionsLeaderboard", new { missionType = (int)Enums.missionType.Global })["responseData"]!;
        Assert.Equal(
            ["playerRankPercentage", "leaderboardList"], board.AsObject().Select(member => member.Key));
        Assert.Equal(
            ["playFabId", "name", "rank", "count", "isSelf"], board["leaderboardList"]![0]!.AsObject().Select(member => member.Key));

        FieldMissionsLeaderboard Helpers(TestPlayer player) =>
            Data<FieldMissionsLeaderboard>(player.LogIn(), "getFieldMissionsLeaderboard", new { missionType = (int)Enums.missionType.Global });
        FieldMissionsLeaderboard mine = Helpers(Me);
        Assert.Equal(
            [(1, true), (2, false)], mine.leaderboardList!.Select(row => (row.rank, row.isSelf)));
        Assert.True(mine.leaderboardList![0].count > mine.leaderboardList[1].count);
        // The share is the rank over the number of helpers: 1 of 2 gives 50, 2 of 2 gives 100, and
        // a player who did nothing gets 0.
        Assert.Equal((50, 100, 0), (mine.playerRankPercentage, Helpers(helper).playerRankPercentage, Helpers(onlooker).playerRankPercentage));
        Assert.Contains(Helpers(onlooker).leaderboardList!, row => row.isSelf && row.count == 0);
        Assert.Equal(
            ["nextMissionUpdateTime", "chestTypeMessage", "globalMissionContributorRewards", "friendMission", "globalMission"],
            Me.LogIn().Call("getUserFieldMissionsList")["responseData"]!.AsObject().Select(member => member.Key));
    }

    private static T Data<T>(TestPlayer player, string function, object? parameters = null) =>
        WireJson.Read<T>(player.Call(function, parameters)["responseData"])!;

    private static UpdateFieldMissionData Contribute(TestPlayer player, int contentType, string contentName, int count) =>
        Data<UpdateFieldMissionData>(
            player, "updateFieldMission", new { count, userMissionDetails = WireJson.Write(new { contentType, contentName }) });

    private static bool NoticeWaits(TestPlayer player) =>
        (bool)player.Call("getWorldWatchInfo")["responseData"]!["globalMissionRewardInMailbox"]!;

    private (int Rank, int Count) OwnPlace(Enums.leaderboardType leaderboardType, string animal, Enums.RECORDTYPE record)
    {
        LeaderBoardRankData own = Data<LeaderBoardData>(Me, "getLeaderboard", new { leaderboardType, animal, record })
            .leaderboardList!.Single(row => row.isSelf);
        return (own.rank, own.count);
    }
}
