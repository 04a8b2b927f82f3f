/*
 * Checks a keeper's shifts from the card's buttons to the item held by the server. The screen
 * tests open a card over an owned keeper, click it and read the schedule dialog or the message
 * that answers. The others skip the screens: they end, cancel or request a shift directly and
 * compare the keeper's item with the server's copy. Shifts supplies the limits, OpenCard puts the
 * keeper into a state before showing it, and AwaitAnswer waits for whichever reply comes. Requests
 * finish only during Settle, so results are read after it.
 */
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using WQZoo.Staff;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Zoo.People;

/// <summary>An owned keeper's card, from which a shift is asked for, over the game's own keepers.</summary>
public sealed class KeeperShiftTests : ZooScreenTest
{
    /// <summary>
    /// A bare card holding just the parts that its component refers to. The three buttons are 100
    /// wide and stand 200 apart, so none covers another. The single Photo object serves as picture,
    /// name and title, since these tests read none of them.
    /// </summary>
    private const string Card = """
        Button: { abstract: true, rect: { anchor: bottom-left, size: [100, 100], position: =at }, params: { at: [0, 0] }, components: { NonDrawableGraphic: {}, UIButton: {} } }
        Bar: { abstract: true, rect: { size: [10, 10] }, components: { Image: {}, UIProgressBar: { _FillImage: $self } } }
        Subject:
          rect: { anchor: stretch }
          components:
            Canvas: {}
            UIHiredStaffIDCard:
              m_IsStandAlone: true
              m_BtnSchedule: $BtnSchedule
              m_BtnWorking: $BtnWorking
              m_BtnResting: $BtnResting
              m_ActiveTimer: $ShiftTimer
              m_RestingTimer: $RestTimer
              m_StaffImage: $Photo
              m_StaffName: $Photo
              m_StaffTitle: $Photo
              m_StaffAbilities: $Abilities
              m_CleaningSkill: $Cleaning
              m_FeedingSkill: $Feeding
              m_CollectingSkill: $Collecting
              m_Range: $Range
          children:
            BtnSchedule: { use: Button }
            BtnWorking: { use: Button, at: [200, 0] }
            BtnResting: { use: Button, at: [400, 0] }
            ShiftTimer: { rect: { size: [10, 10] }, components: { UITimerWidget: {} } }
            RestTimer: { rect: { size: [10, 10] }, components: { UITimerWidget: {} } }
            Photo: { rect: { size: [10, 10] }, components: { Image: {}, UIWidget: {} } }
            Abilities: { rect: { size: [10, 10] }, components: { UIMenu: {} } }
            Cleaning: { use: Bar }
            Feeding: { use: Bar }
            Collecting: { use: Bar }
            Range: { use: Bar }
        """;

    /// <summary>
    /// Its list of active keepers is what the limit on working keepers is measured against, so a
    /// test fills the list to make the zoo full.
    /// </summary>
    private readonly StaffManager mStaff;

    public KeeperShiftTests()
        : base(null)
    {
        // Only its list of keepers at work is wanted; it does not go on to fetch the player's keepers.
        mStaff = Add<StaffManager>();
        mStaff.Enabled = false;
        // The bundle addresses point to a local folder, so the dialogs load from disk. The content
        // path must be absolute, because Uri throws on a relative one.
        string bundles = new Uri(Path.Combine(GameContent, "web", "bundles")).AbsoluteUri;
        ProductConfig.Adopt(new ProductConfig { RootURL = [bundles], DataURL = [bundles + "/data"] });
    }

    /// <summary>
    /// A free keeper may start only while fewer are at work than the limit, which grows with the rank; a resting one may
    /// always be called back early, for its extra cost.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, 1, StaffState.Schedule, "shift")]
    [InlineData(2, 0f, 2, StaffState.Schedule, "full")]
    [InlineData(2, 0f, 3, StaffState.Schedule, "full")]
    [InlineData(1, 1f, 1, StaffState.Schedule, "shift")]
    [InlineData(1, 0.5f, 1, StaffState.Schedule, "full")]
    [InlineData(2, 0f, 2, StaffState.Resting, "early shift")]
    public void AKeeperStartsOnlyWhileThereIsRoomButARestingOneCanAlwaysBeCalledBack(
        int most, float perRank, int working, StaffState state, string outcome)
    {
        // The rows rely on rank 1. A limit of 1 with 1 more per rank gives 2, so one working
        // keeper leaves room. With 0.5 per rank it gives 1.5, which counts as 1, so the same
        // keeper fills it.
        Assert.Equal(1, RankManager.GetRank(RankType.ZuvER));
        var config = Shifts(most, perRank);
        // Each working keeper has an item of its own, apart from the one that the card shows.
        for (int index = 0; index < working; index++)
        {
            mStaff.pActiveStaffDataList.Add(new HiredStaffData(Give("KeeperOllie"), config));
        }

        var card = OpenCard(state, config);
        if (state == StaffState.Resting)
        {
            // Calling back a resting keeper first asks for confirmation, so the answer follows
            // only after the Yes button.
            Click(card, "BtnResting");
            Click(Message!, "BtnYes");
        }
        else
        {
            Click(card, "BtnSchedule");
        }

        var dialog = AwaitAnswer();
        // Without a dialog, only the message with the limit's own text counts as "full", and
        // another message gives "nothing" and fails the row. With a dialog, the visible Extra part
        // tells an early call from an ordinary shift.
        string shown = dialog == null
            ? Message is { } message && message.GetComponentsInChildren<UIWidget>().Any(text =>
                text.pText == ZooConfig.GetTextByID("MaxWorkingStaffReached")) ? "full" : "nothing"
            : Shows(dialog, "Extra") ? "early shift" : "shift";
        Assert.Equal(outcome, shown);
    }

    [Fact]
    public void EachHourMoreCostsOneWageMoreAndTheHoursStayWithinTheShiftsRange()
    {
        var card = OpenCard(StaffState.Schedule, Shifts(most: 9, perRank: 0));
        Click(card, "BtnSchedule");
        var dialog = AwaitAnswer()!;
        // The first reading is taken before any press, so the 16 presses give 17 readings.
        List<string> seen = [Seen()];
        // Going from 1 hour to 8 takes seven presses, so the eighth in each direction tests the
        // end of the range: the dialog stays at 8 hours for 120, and later at 1 hour for 15.
        foreach (var (button, presses) in new[] { ("BtnAddTime", 8), ("BtnReduceTime", 8) })
        {
            for (int press = 0; press < presses; press++)
            {
                Click(dialog, button);
                seen.Add(Seen());
            }
        }

        Assert.Equal(
            ["1 hour 15", "2 hours 30", "3 hours 45", "4 hours 60", "5 hours 75", "6 hours 90", "7 hours 105", "8 hours 120",
             "8 hours 120", "7 hours 105", "6 hours 90", "5 hours 75", "4 hours 60", "3 hours 45", "2 hours 30", "1 hour 15",
             "1 hour 15"],
            seen);
        // A keeper that was free to work is not charged the extra cost of an early call.
        Assert.False(Shows(dialog, "Extra"));

        string Seen() => $"{Text(dialog, "TxtHours")} {Text(dialog, "Wage")}";
    }

    /// <summary>
    /// A shift ends, or is called off, once the server holds the rest, which a reload then finds: those who listened
    /// when it was sent hear of it, one who came later does not, and a refused save leaves the keeper at work.
    /// </summary>
    [Theory]
    [InlineData(true, true, StaffState.Resting, "ended")]
    [InlineData(false, true, StaffState.Resting, "called off")]
    [InlineData(true, false, StaffState.Active, "")]
    public void AShiftEndsOnlyOnceTheServerHoldsTheRest(bool ended, bool held, StaffState after, string heard)
    {
        Add<ZooSegmentManager>();
        var item = Give("KeeperOllie");
        // The item is made active before the keeper is built from it, so there is a shift to end
        // or call off.
        item.SetAttribute(ZooConfig.GetKeyData("StaffState")!, StaffState.Active);
        var keeper = new HiredStaffData(item, Shifts(most: 9, perRank: 0));
        List<string> told = [];
        keeper.OnScheduleCompleted += _ => told.Add("ended");
        keeper.OnScheduleCancelled += _ => told.Add("called off");
        // Removing the item from the server's inventory makes the save fail, while the game still
        // holds its own copy.
        if (!held)
        {
            OnServer(player =>
            {
                player.Inventory.Remove(player.Inventory.Get(item.ItemInstanceId));
                return true;
            });
        }

        (ended ? (Action)keeper.CompleteSchedule : keeper.CancelSchedule)();
        // Added after the save was sent but before Settle brings the answer, so this listener must
        // not be told of it.
        keeper.OnStateChanged += _ => told.Add("came later");
        Settle();
        ServerFaults.Clear();

        Assert.Equal((after, heard), (keeper.pStaffState, string.Join(", ", told)));
        if (held)
        {
            // A new keeper built from the server's item stands for a reload and must show the same
            // state.
            var stored = OnServer(player => player.Inventory.Get(item.ItemInstanceId));
            Assert.Equal(after, new HiredStaffData(stored, Shifts(most: 9, perRank: 0)).pStaffState);
        }
    }

    /// <summary>
    /// An answered shift sets the balances and writes the keeper's shift into its item before the caller hears; a refused
    /// one changes neither.
    /// </summary>
    [Fact]
    public void AnAnsweredShiftIsWrittenIntoTheKeeperAndARefusedOneChangesNothing()
    {
        var item = Give("KeeperOllie");
        item.SetAttribute("StaffState", StaffState.Resting);
        int before = OnServer(player => player.Wallet["ZC"]);
        // The local balance is set to 3, out of step with the server's, so a match afterwards
        // shows that the answer replaced it.
        PlayerInfo.UpdateCurrencyInfo("ZC", 3, replace: true);
        List<string> heard = [];
        var request = new ScheduleStaffRequest
        {
            StaffId = item.ItemInstanceId,
            CostMultiplier = 1,
            ScheduledHours = 1.5f,
            Position = new(1, 2, 3),
            Rotation = 90,
        };
        // Keeps the first start date received, so the second answer cannot overwrite it.
        string? answeredStart = null;
        void Hear(string service, ServiceEventType type, object? response, object? data)
        {
            answeredStart ??= (response as ScheduleStaffResult)?.StartDate;
            // The balance and attributes are read inside the callback, which proves that they were
            // already written when the caller heard.
            heard.Add($"{service} {type} {data} ZC={PlayerInfo.GetCurrency("ZC")} " +
                string.Join(' ', new[] { "StaffState", "StaffScheduledTime", "StaffWorkingPosition", "StaffWorkingRotation" }
                    .Select(key => item.CustomData.GetValueOrDefault(ZooConfig.GetKeyData(key)!))));
        }

        StaffService.ScheduleStaff(request, Hear, "first");
        Settle();
        // The shift starts when the server says it does: the keeper's start is the answer's start, a time.
        string start = item.CustomData[ZooConfig.GetKeyData("StaffActiveStartTime")!];
        Assert.Equal(answeredStart, start);
        Assert.True(DateTime.TryParse(start, System.Globalization.CultureInfo.InvariantCulture, out _), start);
        // The same request is sent again while the keeper is at work, and this time it is refused.
        StaffService.ScheduleStaff(request, Hear, "again");
        Settle();

        // Read after both requests. Both lines below must show this one figure, so the refused
        // request cost nothing.
        int balance = OnServer(player => player.Wallet["ZC"]);
        Assert.True(balance < before);
        // The D format gives the state as a number, the form in which the item's data holds it.
        Assert.Equal(
            [
                $"SCHEDULE_STAFF COMPLETE first ZC={balance} {StaffState.Active:D} 1.5 " + """{"x":1,"y":2,"z":3} 90""",
                $"SCHEDULE_STAFF ERROR again ZC={balance} {StaffState.Active:D} 1.5 " + """{"x":1,"y":2,"z":3} 90""",
            ],
            heard);
        // The refusal left the start time alone, and no changed attribute is left waiting on the
        // item.
        Assert.Equal((start, 0), (item.CustomData[ZooConfig.GetKeyData("StaffActiveStartTime")!], item.ModifiedAttributes.Count));
    }

    /// <summary>
    /// Shifts last 1 to 8 hours in steps of one. Only the limit on working keepers and its growth
    /// per rank differ between tests.
    /// </summary>
    private static StaffConfig Shifts(int most, float perRank) => new()
    {
        _MaxWorkingStaffCount = most,
        _MaxWorkingStaffIncrementRate = perRank,
        _StaffWorkingHours = new MinMax(1, 8),
        _StaffWorkingHoursIncrement = 1,
    };

    /// <summary>
    /// The state is written into the item before the keeper is built and loaded, because the card
    /// shows what it finds then. The two steps let the new card start up before Load fills it.
    /// </summary>
    private UIHiredStaffIDCard OpenCard(StaffState state, StaffConfig config)
    {
        var item = Give("KeeperOllie");
        item.SetAttribute(ZooConfig.GetKeyData("StaffState")!, state);
        var card = EngineObject.Instantiate(LoadContent(Card).Get<SceneObject>("Subject")!).GetComponent<UIHiredStaffIDCard>()!;
        Step(2);
        card.Load(new HiredStaffData(item, config));
        return card;
    }

    /// <summary>The schedule dialog once it has loaded, or null when a message came instead.</summary>
    private UIStaffSchedule? AwaitAnswer()
    {
        // A refusal comes as a message and an acceptance as a dialog, so either one ends the wait.
        // The extra steps let a dialog finish setting itself up before it is read.
        RunUntil(() => Message != null || SceneObject.FindComponent<UIStaffSchedule>() != null, seconds: 30);
        Step(3);
        return SceneObject.FindComponent<UIStaffSchedule>();
    }
}
