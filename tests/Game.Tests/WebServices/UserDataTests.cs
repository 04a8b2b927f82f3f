using System.Web;
using ZUVoriv.Core;
using ZUVoriv.Currency;
using ZUVoriv.Events;
using ZUVoriv.Service;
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

    /// <summary>
    /// A pair record put in another's place, by a save under its id or a deletion, lets go of the one it replaces: the
    /// replaced record no longer hears of logouts, so the listeners do not pile up over a session.
    /// </summary>
    [Fact]
    public void APairRecordThatIsReplacedStopsHearingOfLogouts()
    {
        EventManager events = EventManager.pInstance ?? Add<EventManager>("Events");
        int Listening() => ((System.Collections.ICollection)typeof(EventManager)
            .GetField("mEventListener", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(events)!).Count;
        new PairData().SaveAs(7);
        int before = Listening();

        for (int i = 0; i < 5; i++)
        {
            new PairData().SaveAs(7);
            PairData.DeleteData(7);
        }

        Assert.Equal(before, Listening());
    }

    /// <summary>
    /// A record that was never read from the server holds no list, changes nothing and says so; a read one sends nothing for a
    /// value it already holds, and a key written twice as a new item is removed once at a time.
    /// </summary>
    [Fact]
    public void APairRecordChangesOnlyWhatIsNew()
    {
        var unread = new PairData();
        unread.SetValueAndSave("a", "1");
        Assert.Equal((PairData.LIST_NOT_VALID, false), (unread.GetValue("a"), unread.KeyExists("a")));

        PairData record = LoadGlobal("<Pairs><Pair><PairKey>a</PairKey><PairValue>12</PairValue></Pair></Pairs>");
        Web.Serve("SetKeyValuePair", Yes);
        record.SetValueAndSave("a", "12");
        Settle();
        Assert.Empty(Web.RequestsFor("SetKeyValuePair"));
        Assert.Equal((12, 5, PairData.VALUE_NOT_DEFINED), (record.GetIntValue("a", 0), record.GetIntValue("b", 5), record.GetValue("b")));

        record.AddNewItem("b", "first");
        record.AddNewItem("b", "second");
        Assert.True(record.RemoveByKey("b"));
        Assert.Equal("second", record.GetValue("b"));
        Assert.True(record.RemoveByKey("b"));
        Assert.False(record.RemoveByKey("b"));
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

    /// <summary>The server's own total, read while a change waits to be sent, replaces the change and what would send it.</summary>
    [Fact]
    public void ATotalReadFromTheServerReplacesAChangeNotYetSent()
    {
        OpenWallet();
        Money.AddMoney(10);
        Assert.Equal(110, Money.pGameCurrency);

        Web.Serve("GetUserGameCurrency", "<UserGameCurrency><gc>200</gc><cc>2</cc></UserGameCurrency>");
        Money.UpdateMoneyFromServer();
        Settle();
        Run(31);
        Settle();

        Assert.Equal(200, Money.pGameCurrency);
        Assert.Empty(AmountsSent());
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

    /// <summary>
    /// A birthday week runs three days either side of the birthday in this calendar year, by the device's date until the clock
    /// is known and by the clock's time of day after.
    /// </summary>
    [Theory]
    [InlineData(-4)]
    [InlineData(-3)]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void ABirthdayWeekRunsThreeDaysEitherSide(int daysAway)
    {
        Assert.False(UserInfo.IsBirthdayWeek());
        DateTime birthday = DateTime.Today.AddDays(daysAway);
        UserInfo.Init(new UserInfo { BirthDate = birthday.AddYears(-9) });
        Assert.Equal(Math.Abs(daysAway) <= 3 && birthday.Year == DateTime.Today.Year, UserInfo.IsBirthdayWeek());

        var noon = new DateTime(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
        ServerTime.AuthoritativeTimeEventHandler("", ServiceEvent.COMPLETE, 1, noon, null);
        UserInfo.Init(new UserInfo { BirthDate = new DateTime(2017, 6, 15).AddDays(daysAway) });
        // At noon the day three days after the birthday is past the week; the day three days before it is within.
        Assert.Equal(daysAway is > -3 and <= 3, UserInfo.IsBirthdayWeek());
        UserInfo.pBirthdayCheat = true;
        Assert.True(UserInfo.IsBirthdayWeek());
    }

    /// <summary>
    /// Every level starts with a blank state: a tutorial marked done there is not remembered, and films are counted on the
    /// device. Without any state a film seen is counted on the device too.
    /// </summary>
    [Fact]
    public void ALevelsBlankStateRemembersNothing()
    {
        Preferences.SetInt("Intro", 2);
        UserState.Init();

        Assert.True(UserState.AddTutorial("Feeding"));
        Assert.False(UserState.TutorialComplete("Feeding"));
        Assert.Null(UserState.GetSavedScene());
        UserState.OnMovieSeen("Intro");
        Assert.Equal(2, UserState.GetNumberOfTimesMovieSeen("Intro"));

        UserState.Reset();
        Assert.False(UserState.AddTutorial("Feeding"));
        UserState.OnMovieSeen("Intro");
        Assert.Equal(3, UserState.GetNumberOfTimesMovieSeen("Intro"));
        Assert.Empty(Web.RequestsFor("SetKeyValuePair"));
    }

    /// <summary>The framework's clock takes a failed time for the device's own only while the device is offline.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheFrameworkClockFallsBackToTheDeviceOnlyOffline(bool online, bool set)
    {
        Platform.Devices.Device.Current.IsNetworkOnline = online;
        ServiceEvent? heard = null;
        ServerTime.OnServerTimeReady = outcome => heard = outcome;

        ServerTime.AuthoritativeTimeEventHandler("", ServiceEvent.ERROR, 0, null, null);

        Assert.Equal((set, ServiceEvent.ERROR), (ServerTime.pIsReady, heard));
    }

    /// <summary>A reward multiplier that ends within the second is spent and dropped; another point type's stays.</summary>
    [Fact]
    public void ARewardMultiplierThatIsAboutToEndIsDropped()
    {
        var now = new DateTime(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
        ServerTime.AuthoritativeTimeEventHandler("", ServiceEvent.COMPLETE, 1, now, null);
        var shown = new AvatarDisplayData
        {
            RewardMultipliers =
            [
                new() { PointTypeID = 1, MultiplierEffectTime = now.AddSeconds(0.9) },
                new() { PointTypeID = 2, MultiplierEffectTime = now.AddSeconds(1.5) },
            ],
        };

        Assert.Equal((null, 2, null), (shown.GetRewardMultiplier(1), shown.GetRewardMultiplier(2)?.PointTypeID, shown.GetRewardMultiplier(3)));
        Assert.Single(shown.RewardMultipliers);
    }

    /// <summary>A rank's colour is three numbers; a part that does not read is full, and any other form keeps the default.</summary>
    [Theory]
    [InlineData("0.5,0.25,0", 0.5f, 0.25f, 0f)]
    [InlineData("0.5,red,0", 0.5f, 1f, 0f)]
    [InlineData("0.5,0.25", 0.1f, 0.2f, 0.3f)]
    [InlineData("", 0.1f, 0.2f, 0.3f)]
    public void ARanksColourIsThreeNumbers(string text, float red, float green, float blue) =>
        Assert.Equal(new Color(red, green, blue, 0.4f), UserRankData.GetColorFromAttribute(text, new Color(0.1f, 0.2f, 0.3f, 0.4f)));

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
