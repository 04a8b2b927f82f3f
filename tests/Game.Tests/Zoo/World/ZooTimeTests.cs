/*
 * Checks how TimeSimulationManager drives registered objects through time missed and time passing
 * live, and how saved link timers count down. Each test registers a Dial, which writes down every
 * pass it receives, then calls Init for the catch-up and, where needed, Run for live time. The
 * server clock is set to a fixed moment first, so times read as seconds from Now.
 */
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Zoo;

public sealed class ZooTimeTests : GameTest
{
    private static readonly DateTime Now = Utility.FromUnixTime(1_800_000_000);

    private readonly TimeSimulationManager mClock;

    public ZooTimeTests()
    {
        ServerTime.pServerTime = Now;
        mClock = Add<TimeSimulationManager>();
        (mClock.m_UpdateInterval, mClock.m_SaveInterval) = (10, 25);
    }

    [Fact]
    public void CatchingUpStepsFromTheEarliestStartAndSavesOnce()
    {
        // The earliest start, 45 seconds ago, sets the steps for both: -35, -25, -15, -5, then 0.
        // The straggler refuses further steps after two passes, yet still gets the closing pass
        // with its save, outside the batch.
        var steady = new Dial(secondsAway: 5);
        var straggler = new Dial(secondsAway: 45) { StepsLeft = 2 };

        mClock.Init();

        Assert.Equal(["away -35", "away -25", "away -15", "away -5", "away 0 saved"], steady.Passes);
        Assert.Equal(["away -35", "away -25", "away 0 saved at once"], straggler.Passes);
    }

    [Fact]
    public void AYearAwayTakesLongerStepsAndNotMore()
    {
        // At 10 seconds a step, a year would take 3,153,600 steps; the steps must stretch to stay
        // near m_MaxCatchUpSteps.
        var dial = new Dial(secondsAway: 365 * 24 * 3600);

        mClock.Init();

        Assert.InRange(dial.Passes.Count, mClock.m_MaxCatchUpSteps - 1, mClock.m_MaxCatchUpSteps + 1);
        Assert.Equal("away 0 saved", dial.Passes[^1]);
    }

    [Fact]
    public void LivePassesWaitForTheCatchUpAndSaveAfterEachInterval()
    {
        // A start in the future still gets one closing pass at Init, at 15. Live passes follow
        // every 10 seconds, and the save falls on the first one at least 25 seconds after that:
        // 45, not 35.
        var dial = new Dial(secondsAway: -100);
        Run(15);
        Assert.Empty(dial.Passes);

        mClock.Init();
        Run(41);

        Assert.Equal(["away 15 saved", "live 25", "live 35", "live 45 saved", "live 55"], dial.Passes);
    }

    [Theory]
    [InlineData("A1B2", "A1B2", true)]
    [InlineData("FF00,A1B2,77", "A1B2", true)]
    [InlineData("a1b2", "A1B2", false)]
    [InlineData("A1B", "A1B2", false)]
    [InlineData(null, "A1B2", false)]
    [InlineData("A1B2", "", false)]
    public void TheDefaultFriendsZooIsTheOneWhoseIdTheTitleDataNamesAndItsTimeStandsStill(
        string? defaultFriend, string playerId, bool standsStill)
    {
        TitleInfo.pTitleData = defaultFriend == null ? [] : new() { ["DefaultFriend"] = defaultFriend };
        PlayerInfo._PlayerInfo = new Login.PlayFabPlayerInfo { MasterPlayFabID = playerId };
        var dial = new Dial(secondsAway: 15);

        mClock.Init();

        Assert.Equal(standsStill, TimeSimulationManager.IsNPCPlayer());
        Assert.Equal(standsStill, dial.Passes.Count == 0);
    }

    [Fact]
    public void NothingRunsInAVisitedZoo()
    {
        VisitManager._VisitedPlayer = new VisitedPlayerData();
        var dial = new Dial(secondsAway: 45);

        mClock.Init();

        Assert.Empty(dial.Passes);
    }

    [Theory]
    [InlineData("12:3600,15:|1799999900", "12:3500,15:|1800000000")]
    [InlineData("12:60|1799999900", "12:|1800000000")]
    [InlineData("12:60", "12:60|1800000000")]
    [InlineData("junk,,x:7|soon", "0:7|1800000000")]
    [InlineData("", "|1800000000")]
    public void LinksCountDownWhileTheyAreSaved(string saved, string expected)
    {
        var links = ZooObjectLinkData.Parse(saved);

        // The stamp after the bar is 100 seconds before Now, so 3600 becomes 3500 and 60 runs out
        // to an empty time. Without a readable stamp nothing is deducted, and an unreadable id
        // becomes 0.
        links.Prepare();

        Assert.Equal(expected, links.ToString());
    }

    /// <summary>Notes each pass with its time in seconds from the start of the test.</summary>
    private sealed class Dial : ITimeSimulatorObject
    {
        private readonly DateTime mStart;

        public Dial(int secondsAway)
        {
            mStart = Now.AddSeconds(-secondsAway);
            RegisterTimeObject();
        }

        public List<string> Passes { get; } = [];
        public int StepsLeft { get; init; } = int.MaxValue;

        public DateTime GetSimulationStartTime() => mStart;

        public void RegisterTimeObject() => TimeSimulationManager.AddTimeSimulatorObject(this);

        public void UnRegisterTimeObject() => TimeSimulationManager.RemoveTimeSimulatorObject(this);

        /// <summary>
        /// The limit counts passes already noted, so StepsLeft = 2 refuses from the third step on.
        /// </summary>
        public bool CanProcessSimulation() => Passes.Count < StepsLeft;

        public void SaveSimulation(bool batchCall) => Passes.Add("saved");

        public void Simulate(bool offlineGameplay, DateTime simulateEndTime, bool save, bool batchCall) => Passes.Add(
            $"{(offlineGameplay ? "away" : "live")} {(simulateEndTime - Now).TotalSeconds:0}"
            + (save ? " saved" : "") + (batchCall ? "" : " at once"));
    }
}
