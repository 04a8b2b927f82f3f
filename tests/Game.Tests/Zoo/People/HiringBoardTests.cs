/*
 * Builds a small screen from inline content and drives the hiring menu, the keeper's card and the
 * list of hired staff on it. Each test makes a list of keepers, with Offered for those on sale and
 * Owned or InState for those already hired, and loads it into a menu together with the card. The
 * menu fills its rows and counter and selects its first row, which in turn fills the card, so most
 * checks read both. The purchase test goes on from there: a click on the card's button leads
 * through OnPurchased to a changed list, menu and card.
 */
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using WQZoo.Staff;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Zoo.People;

/// <summary>The staff building's hiring board and the card of a keeper on offer, over the game's own keepers.</summary>
public sealed class HiringBoardTests : ZooScreenTest
{
    /// <summary>
    /// References starting with $ tie a component's field to a node, so field and node names here
    /// must match those of the widgets. The two rows are switched-off templates that the menus copy
    /// for each keeper. A hiring row's name and rank share one label, as do a hired row's name and
    /// ready text, so the tests tell rows apart by the widget's Name and not by its text.
    /// </summary>
    private const string Board = """
        Bar: { abstract: true, rect: { size: [10, 10] }, components: { UIProgressBar: { _FillImage: $Fill, _Text: $Text } }, children: { Fill: { rect: {}, components: { Image: {} } }, Text: { rect: {}, components: { Label: {} } } } }
        Label: { abstract: true, rect: { size: [10, 10] }, components: { Label: {}, UIWidget: { _Text: $self } } }
        Subject:
          rect: { anchor: stretch }
          components: { Canvas: {} }
          children:
            Board:
              rect: { size: [300, 300] }
              components:
                UIHireableStaffMenu: { _Template: $Row, m_StaffCounter: $Count, m_NoHireableStaffs: $AllHired }
            Row:
              active: false
              rect: { size: [100, 40] }
              components:
                UIHireableStaffInfo:
                  { m_StaffImage: $Row/Picture, m_StaffName: $Row/Rank, m_StaffRank: $Row/Rank, m_StaffCost: $Row/Cost, m_StaffUnlockLevel: $Row/Needs }
              children:
                Picture: { rect: { size: [10, 10] }, components: { Image: {}, UIWidget: {} } }
                Rank: { use: Label }
                Cost: { use: Label }
                Needs: { use: Label }
            Count: { use: Label }
            AllHired: { use: Label }
            Staff:
              rect: { size: [300, 300] }
              components: { UIHiredStaffMenu: { _Template: $HiredRow, m_StaffCounter: $AtWork } }
            HiredRow:
              active: false
              rect: { size: [100, 40] }
              components:
                UIHiredStaffInfo:
                  { m_StaffImage: $HiredRow/Picture, m_StaffName: $HiredRow/Who, m_ReadyToWork: $HiredRow/Who, m_ActiveTimer: $HiredRow/Shift, m_RestingTimer: $HiredRow/Rest }
              children:
                Picture: { rect: { size: [10, 10] }, components: { Image: {}, UIWidget: {} } }
                Who: { use: Label }
                Shift: { rect: { size: [10, 10] }, components: { UITimerWidget: {} } }
                Rest: { rect: { size: [10, 10] }, components: { UITimerWidget: {} } }
            AtWork: { use: Label }
            Card:
              rect: { size: [200, 200] }
              components:
                UIHireableStaffIDCard:
                  m_BtnBuy: $Buy
                  m_Price: $Buy
                  m_StaffImage: $Photo
                  m_StaffName: $Name
                  m_StaffTitle: $Photo
                  m_StaffAbilities: $Abilities
                  m_CleaningSkill: $Cleaning
                  m_FeedingSkill: $Feeding
                  m_CollectingSkill: $Collecting
                  m_Range: $Range
              children:
                Buy: { rect: { size: [10, 10] }, components: { NonDrawableGraphic: {}, UIButton: {} } }
                Photo: { rect: { size: [10, 10] }, components: { Image: {}, UIWidget: {} } }
                Name: { use: Label }
                Abilities: { rect: { size: [10, 10] }, components: { UIMenu: {} } }
                Cleaning: { use: Bar }
                Feeding: { use: Bar }
                Collecting: { use: Bar }
                Range: { use: Bar }
        """;

    private readonly SceneObject mScreen;

    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with its own screen and no
    /// rows or selection are carried over.
    /// </summary>
    public HiringBoardTests()
        : base(null)
    {
        mScreen = EngineObject.Instantiate(LoadContent(Board).Get<SceneObject>("Subject")!);
        Step(2);
    }

    private UIHireableStaffMenu Menu => mScreen.GetComponentInChildren<UIHireableStaffMenu>()!;

    private UIHireableStaffIDCard Card => mScreen.GetComponentInChildren<UIHireableStaffIDCard>()!;

    /// <summary>
    /// Every maximum is 10, so a skill's level divided by 10 is the expected fill of its bar. Only
    /// KeeperOllie has attributes here, which is why the skill test uses him.
    /// </summary>
    private static StaffConfig Scale => new()
    {
        _MaxCleaningSkillLevel = 10,
        _MaxFeedingSkillLevel = 10,
        _MaxCollectingSkillLevel = 10,
        _MaxRange = 10,
        _StaffAttributes =
        [
            new StaffAttributes
            {
                _StaffItemID = "KeeperOllie",
                _StaffSkills = [new StaffSkill { _SkillType = ZooAttributeModifierType.Cleanliness, _SkillLevel = 3 }],
            },
        ],
    };

    /// <summary>
    /// Wraps the catalogue's item, which the player does not own; the menus treat it as still to be
    /// hired.
    /// </summary>
    private static StaffData Offered(string id) => new(CatalogManager.GetItem(id)!, Scale);

    /// <summary>
    /// Gives the player the item first and wraps that owned copy. The HiredStaffData type is what
    /// makes a keeper count as hired.
    /// </summary>
    private StaffData Owned(string id) => new HiredStaffData(Give(id), Scale);

    [Fact]
    public void WithEveryKeeperHiredTheBoardIsEmptyCountsThemAllAndSaysSo()
    {
        // The counter reads hired out of listed: four hired in a list of four give "4/4".
        Menu.Load(Card, [Owned("KeeperOllie"), Owned("KeeperZuri"), Owned("KeeperRavi"), Owned("KeeperElsa")]);

        Assert.Empty(Menu.pChildWidgets);
        Assert.Equal("4/4", Menu.m_StaffCounter.pText);
        Assert.True(Menu.m_NoHireableStaffs!.pVisible);
        Assert.False(Card.pVisible);

        // Loading the same menu again must undo the empty state: the notice goes, rows appear for
        // the two on offer, and the counter's total follows the new list of three, not the
        // catalogue.
        Menu.Load(Card, [Owned("KeeperOllie"), Offered("KeeperZuri"), Offered("KeeperRavi")]);

        Assert.Equal(["Zuri", "Ravi"], Menu.pChildWidgets.Select(row => row.Name));
        Assert.Equal("1/3", Menu.m_StaffCounter.pText);
        Assert.False(Menu.m_NoHireableStaffs.pVisible);
        Assert.Same(Menu.GetWidgetAt(0), Menu.pSelectedWidget);
        Assert.Equal("Zuri", Card.m_StaffName.pText);
    }

    /// <summary>The player starts at rank 1: a keeper who needs rank 1 can be hired, one who needs rank 2 not yet.</summary>
    [Theory]
    [InlineData("KeeperOllie", false, WidgetState.INTERACTIVE)]
    [InlineData("KeeperZuri", true, WidgetState.DISABLED)]
    public void AKeeperAboveThePlayersRankShowsItsLevelAndCannotBeBought(string id, bool needsShown, WidgetState buy)
    {
        // Guards the precondition: at a higher starting rank Zuri would be open for hire and the
        // second case would prove nothing.
        Assert.Equal(1, RankManager.GetRank(RankType.ZuvER));
        // With one keeper in the list, loading selects that row, so the row and the card checked
        // below show the same keeper.
        Menu.Load(Card, [Offered(id)]);

        var row = (UIHireableStaffInfo)Menu.GetWidgetAt(0)!;
        Assert.Equal((needsShown, buy), (row.m_StaffUnlockLevel.pVisible, Card.m_BtnBuy.pState));
        if (needsShown)
        {
            Assert.Equal("2", row.m_StaffUnlockLevel.pText);
        }
    }

    [Fact]
    public void AKeeperWithoutAFeedingSkillShowsNoughtAndAnEmptyBar()
    {
        // Ollie cleans, and does not feed at all.
        Card.Load(Offered("KeeperOllie"));

        // Scale lists no feeding skill for Ollie, so a missing entry must read as level 0 and not
        // fail. His cleaning level 3 out of 10 fills the bar to 0.3.
        Assert.Equal(("0", 0f), (Card.m_FeedingSkill.pText, Card.m_FeedingSkill.pProgress));
        Assert.Equal(("3", 0.3f), (Card.m_CleaningSkill.pText, Card.m_CleaningSkill.pProgress));
    }

    /// <summary>
    /// Buying the keeper on the card takes its row away, moves the card to the first keeper left, counts the hired one
    /// and tells the quests once. The staff manager, which hears of the purchase first, puts the hired keeper in the list.
    /// </summary>
    [Fact]
    public void BuyingTheKeeperOnTheCardTakesItsRowAwayAndTheCardMovesOn()
    {
        var objectives = new List<string>();
        // Objectives are kept as JSON text, so the check below compares their whole content as
        // well as how many were raised.
        WQZoo.Quest.QuestEvent.AddObjectiveListener(objective => objectives.Add(System.Text.Json.JsonSerializer.Serialize(objective)));
        List<StaffData> list = [Offered("KeeperOllie"), Offered("KeeperZuri"), Owned("KeeperElsa")];
        foreach (var offered in list.ToList())
        {
            // Subscribed before Menu.Load, so this runs ahead of any handler that loading adds. It
            // replaces the keeper in place, which keeps the list at three entries: the counter
            // goes from "1/3" to "2/3".
            offered.OnPurchased += (keeper, result) => list[list.IndexOf(keeper)] = new HiredStaffData(result!.Items[0], Scale);
        }

        Menu.Load(Card, list);
        Assert.Equal(("Ollie", "1/3"), (Card.m_StaffName.pText, Menu.m_StaffCounter.pText));
        // Read after Elsa has been given and just before the click, so the difference is the price
        // of Ollie alone, whatever the starting balance.
        int coins = Coins;
        Card.m_BtnBuy.pEventTarget!.TriggerOnClick(Card.m_BtnBuy, null);
        // The purchase reports back through OnPurchased, so nothing is checked until it has
        // settled.
        Settle();

        Assert.Equal(coins - 300, Coins);
        Assert.Equal(["Zuri"], Menu.pChildWidgets.Select(row => row.Name));
        Assert.Same(Menu.GetWidgetAt(0), Menu.pSelectedWidget);
        // The card moves to Zuri although her rank requirement is not met: selection does not
        // depend on whether a keeper can be bought. One keeper is still on offer, so the notice
        // stays hidden.
        Assert.Equal(("Zuri", "2/3", false), (Card.m_StaffName.pText, Menu.m_StaffCounter.pText, Menu.m_NoHireableStaffs!.pVisible));
        Assert.Equal(["""{"type":9,"quantity":1}"""], objectives);
        Assert.Contains(PlayerInfo.Inventory._Items, item => item.ItemId == "KeeperOllie");
    }

    /// <summary>The staff list counts the keepers at work out of those hired, and lists only the hired ones.</summary>
    [Fact]
    public void TheStaffListCountsTheKeepersAtWorkOutOfThoseHired()
    {
        var staff = mScreen.GetComponentInChildren<UIHiredStaffMenu>()!;
        // Writes the state into the item's custom data before HiredStaffData is built from it, so
        // the keeper has that state from the start.
        HiredStaffData InState(string id, string state)
        {
            var item = Give(id);
            item.CustomData["StaffState"] = state;
            return new HiredStaffData(item, Scale);
        }

        // A keeper at work needs the zoo's ground for the working area; resting and waiting ones are not at work.
        staff.Load(Card, [InState("KeeperRavi", "Resting"), Offered("KeeperZuri"), InState("KeeperElsa", "Schedule")]);

        // Three keepers are loaded, but Zuri is only on offer and counts on neither side; Ravi and
        // Elsa make the 2, and neither is at work. The rows keep the order of the list.
        Assert.Equal("0/2", staff.m_StaffCounter.pText);
        Assert.Equal(["Ravi", "Elsa"], staff.pChildWidgets.Select(row => row.Name));
    }
}
