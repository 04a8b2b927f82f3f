using System.Web;
using ZUVoriv.Currency;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.WebServices;

public class UserDataTests : WebTest
{
    private const string Yes = "<boolean>true</boolean>";

    [Fact]
    public void APairRecordIsCleanOnlyWhenEveryChangeWasConfirmed()
    {
        PairData record = LoadGlobal("<Pairs><Pair><PairKey>a</PairKey><PairValue>0</PairValue></Pair></Pairs>");
        Assert.False(record._IsDirty);
        bool IsDirtyAfter(string answer, Action act)
        {
            Web.Serve("SetKeyValuePair", answer);
            act();
            Settle();
            return record._IsDirty;
        }

        void SaveWhole() => PairDataConfig.Save("Global");

        record.SetValue("a", "1");
        Assert.True(IsDirtyAfter("<boolean>false</boolean>", SaveWhole));
        Assert.False(IsDirtyAfter(Yes, SaveWhole));
        Assert.False(IsDirtyAfter(Yes, () => record.SetValueAndSave("b", "2")));
        Assert.DoesNotContain("<PairKey>a<", HttpUtility.UrlDecode(Web.RequestsFor("SetKeyValuePair")[^1].Body));

        record.SetValue("a", "3");
        Assert.True(IsDirtyAfter(Yes, () => record.SetValueAndSave("b", "4")));
        Assert.True(IsDirtyAfter(Yes, () =>
        {
            SaveWhole();
            record.SetValue("a", "changed while the save was under way");
        }));
    }

    [Fact]
    public void APairRecordIsReadOnceFromTheServerAndStartsEmptyWhenItCannotBe()
    {
        Web.Serve("GetKeyValuePair", "<Pairs><Pair><PairKey>DevLesson</PairKey><PairValue>3</PairValue></Pair></Pairs>");
        var loaded = new List<PairData?>();
        PairDataConfig.Load("Global", (record, _) => loaded.Add(record), null);
        PairDataConfig.Load("Global", (record, _) => loaded.Add(record), null);
        Assert.Empty(loaded);
        Settle();

        Assert.Equal([3, 3], loaded.Select(record => record!.GetIntValue("DevLesson", 0)));
        Assert.Single(Web.RequestsFor("GetKeyValuePair"));

        Web.Fail("GetKeyValuePair");
        PairData failed = null!;
        PairDataConfig.Load("Global", (record, _) => failed = record!, null, forceLoad: true);
        Settle();
        Assert.Equal((0, true), (failed.GetIntValue("DevLesson", 0), failed._IsDirty));
    }

    private PairData LoadGlobal(string stored)
    {
        Web.Serve("GetKeyValuePair", stored);
        PairData record = null!;
        PairDataConfig.Load("Global", (loaded, _) => record = loaded!, null);
        Settle();
        return record;
    }

    [Fact]
    public void ABurstOfMoneyGoesOutAsOneWriteThirtySecondsAfterItsStart()
    {
        OpenWallet();
        Web.Serve("SetGameCurrency", "<int>115</int>");

        Money.AddMoney(10);
        Run(20);
        Money.AddMoney(5);
        Run(9.5f);
        Assert.Empty(AmountsSent());
        Run(1);
        Settle();

        Assert.Equal(["15"], AmountsSent());
        Assert.Equal(115, Money.pGameCurrency);
    }

    [Fact]
    public void AFailedWriteGivesBackItsOwnAmountAndIsSentAgain()
    {
        OpenWallet();
        TaskCompletionSource<HttpResponseMessage> first = Web.Hold("SetGameCurrency");
        Money.AddMoney(10, true);
        RunUntil(() => AmountsSent().Length == 1);
        Web.Serve("SetGameCurrency", "<int>103</int>");
        Money.AddMoney(3, true);
        RunUntil(() => Money.pGameCurrency == 103);

        first.SetResult(new(System.Net.HttpStatusCode.InternalServerError));
        Settle();
        Assert.Equal(113, Money.pGameCurrency);
        Run(31);
        Settle();

        Assert.Equal(["10", "3", "10"], AmountsSent());
    }

    [Fact]
    public void RanksAreFoundByPointsAndCarryAttributes()
    {
        string ranks = string.Concat(new[] { 0, 100, 250 }.Select((points, index) =>
            $"<UserRank><Value>{points}</Value><PointTypeID>1</PointTypeID>"
            + $"<GlobalRankID>{index + 10}</GlobalRankID></UserRank>"));
        Web.Serve("GetAllRanks", $"<ArrayOfUserRank>{ranks}</ArrayOfUserRank>");
        Web.Serve("GetUserAchievements", "<ArrayOfUserAchievementInfo/>");
        Web.Serve("GetRankAttributeData", """
            <ArrayOfRankAttributeData><RankAttributeData>
              <r>11</r><a><k>Slots</k><v>4</v></a><a><k>Fly</k><v>yes</v></a><a><k>Fly</k><v>F</v></a>
            </RankAttributeData></ArrayOfRankAttributeData>
            """);
        UserRankData.Init();
        RunUntil(() => UserRankData.pIsReady);
        int rankUps = 0;
        UserRankData.OnUpdateRank += _ => rankUps++;

        UserRankData.AddPoints(99);
        UserRankData.AddPoints(1);

        Assert.Equal((2, 1), (UserRankData.pInstance!.RankID, rankUps));
        Assert.Equal(
            [1, 1, 2, 3, 3], new[] { 0, 99, 100, 250, 9999 }.Select(points => UserRankData.GetUserRankByValue(points).RankID));
        Assert.Equal((3, 1), (UserRankData.GetNextRank(3).RankID, UserRankData.GetUserRank(99).RankID));
        Assert.Equal((4, -1), (UserRankData.GetAttribute(5, "Slots", -1, true), UserRankData.GetAttribute(3, "Slots", -1)));
        Assert.False(UserRankData.GetAttribute(2, "Fly", true));
    }

    [Fact]
    public void UsersStandingsReadWithTheirRanksEitherSide()
    {
        ArrayOfUserRankData standings = Util.DeserializeFromXml<ArrayOfUserRankData>("""
            <ArrayOfUserRankData>
              <UserRankData>
                <UserID>6f1c0b6e-5d43-4a1e-9a53-0d5c2f6f9b11</UserID><Points>120</Points>
                <CurrentRank><RankID>2</RankID><Value>100</Value></CurrentRank><NextRank><RankID>3</RankID><Value>250</Value></NextRank>
              </UserRankData>
              <UserRankData><UserID>00000000-0000-0000-0000-000000000001</UserID><Points>0</Points></UserRankData>
            </ArrayOfUserRankData>
            """)!;

        Assert.Equal(2, standings.UserRankData.Count);
        ArrayOfUserRankData.Entry first = standings.UserRankData[0];
        Assert.Equal((120, 2, 250), (first.Points, first.CurrentRank!.RankID, first.NextRank!.Value));
        Assert.Equal(Guid.Parse("6f1c0b6e-5d43-4a1e-9a53-0d5c2f6f9b11"), first.UserID);
        Assert.Null(standings.UserRankData[1].CurrentRank);
    }

    private void OpenWallet()
    {
        Web.Serve("GetUserGameCurrency", "<UserGameCurrency><gc>100</gc><cc>2</cc></UserGameCurrency>");
        UserInfo.Init(new UserInfo());
        Money.Init();
        RunUntil(() => Money.pIsReady);
    }

    private string[] AmountsSent() =>
        [.. Web.RequestsFor("SetGameCurrency").Select(request => HttpUtility.ParseQueryString(request.Body)["amount"]!)];
}
