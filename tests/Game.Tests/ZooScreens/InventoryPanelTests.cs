/*
 * Tests the inventory panel on a small layout written here, with one tab for each category and two
 * real storages, one for buildings and one for animals. The constructor loads the storages before
 * it creates the panel. GetStorage picks a storage for a set of categories, Populate fills the
 * list and the status from it, and Enter and Exit slide the drawer. The helper properties search
 * the panel afresh on each read, so they show its state at that moment.
 */
using WildQuarters.Game.Tests.Zoo.Buildings;
using WQZoo;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.ZooScreens;

/// <summary>
/// The panel of things put away: which storage's room it counts for the tab chosen, what it lists, how it slides, and
/// that it counts again once the inventory changes.
/// </summary>
public sealed class InventoryPanelTests : BuildingTest
{
    /// <summary>
    /// The drawer starts at x -368 and slides by 380, which brings it to 12. The last four
    /// categories have storage names to test the lookup: PfAnimal and PfBuilding each lead to one
    /// storage, Nowhere leads to none, and Pf begins both names.
    /// </summary>
    private const string Panel = """
        Row:
          abstract: true
          rect: { size: [100, 40] }
          components: { NonDrawableGraphic: {}, UIZooStorageWidget: { _TxtName: $Name } }
          children:
            Name: { rect: {}, components: { Label: {}, UIWidget: { _Text: $self } } }
        Tab:
          abstract: true
          rect: { size: [40, 40] }
          components: { NonDrawableGraphic: {}, UIToggleButton: {} }
        Subject:
          rect: { anchor: bottom-left, size: [400, 600] }
          components:
            Canvas: {}
            UIInventory:
              _BackButton: $Back
              m_slidingPanel: $Drawer
              m_slideDirection: [380, 0]
              m_TxtStatus: $Status
              m_StorageMenu: $Items
              m_CategoryMenu: $Tabs
              m_InventoryCategories:
                - { _Category: Animals }
                - { _Category: Habitat }
                - { _Category: Hats, _StorageName: PfAnimal }
                - { _Category: Boots, _StorageName: Nowhere }
                - { _Category: Bags, _StorageName: PfBuilding }
                - { _Category: Kites, _StorageName: Pf }
          children:
            Drawer:
              rect: { anchor: bottom-left, position: [-368, 12], size: [364, 600] }
              children:
                Back: { rect: { size: [40, 40] }, components: { NonDrawableGraphic: {}, UIButton: {} } }
                Status: { rect: {}, components: { Label: {}, UIWidget: { _Text: $self } } }
                Tabs:
                  rect: { size: [300, 40] }
                  components: { UIMenu: { _Template: $TabTemplate, _ProxyTransform: $self } }
                  children:
                    TabTemplate: { use: Tab, active: false }
                Items:
                  rect: { size: [300, 400] }
                  components: { UIZooStorageMenu: { _Template: $RowTemplate, _ProxyTransform: $self } }
                  children:
                    RowTemplate: { use: Row, active: false }
        """;

    private readonly UIInventory mPanel;
    private readonly RectTransform mDrawer;

    public InventoryPanelTests()
    {
        Load<ZooStorage>(Own("BuildingStorage"));
        Load<ZooStorage>(Own("AnimalStorage"));
        mPanel = EngineObject.Instantiate(LoadContent(Panel).Get<SceneObject>("Subject")!).GetComponent<UIInventory>()!;
        mDrawer = mPanel.GetComponentsInChildren<RectTransform>(includeInactive: true).First(part => part.Name == "Drawer");
        Step(2);
    }

    private string Status => mPanel.GetComponentsInChildren<UIWidget>(includeInactive: true).First(part => part.Name == "Status").pText;

    private string[] Listed => [.. mPanel.GetComponentsInChildren<UIZooStorageWidget>()
        .Where(row => row.SceneObject.ActiveSelf).Select(row => row.Name)];

    /// <summary>
    /// Inactive parts are included because the button is switched off while the panel is shut.
    /// </summary>
    private UIWidget Back => mPanel.GetComponentsInChildren<UIWidget>(includeInactive: true).First(part => part.Name == "Back");

    /// <summary>
    /// The tab template is inactive, so it is left out of the count.
    /// </summary>
    private UIToggleButton[] Tabs => [.. mPanel.GetComponentsInChildren<UIToggleButton>().Where(tab => tab.SceneObject.ActiveSelf)];

    /// <summary>
    /// Habitat wins even when Animals is listed before it. Kites alone finds the animals' storage,
    /// but beside Bags the buildings' one comes first. Boots names a storage that does not exist
    /// and Scarves has no category, so both give null.
    /// </summary>
    [Theory]
    [InlineData("Habitat", "BuildingStorage")]
    [InlineData("Animals Habitat", "BuildingStorage")]
    [InlineData("Animals", "AnimalStorage")]
    [InlineData("Hats", "AnimalStorage")]
    [InlineData("Bags", "BuildingStorage")]
    [InlineData("Kites", "AnimalStorage")]
    [InlineData("Kites Bags", "BuildingStorage")]
    [InlineData("Boots", null)]
    [InlineData("Scarves", null)]
    public void TheTabsStorageIsTheBuildingsBeforeTheAnimalsThenTheOneItsCategoryNames(string categories, string? storage)
    {
        Assert.Equal(storage, mPanel.GetStorage([.. categories.Split(' ')])?.pItemInstance?.ItemId);
    }

    [Fact]
    public void ItCountsTheRoomOfItsStorageAndListsWhatIsPutAway()
    {
        Give("PenSmall");
        Give("PenMedium");
        var lion = Give("MaleWQZMeerkat");
        // The storages were loaded before these items were given, so their occupied sizes are
        // counted again here.
        foreach (var storage in SceneObject.FindComponents<ZooStorage>())
        {
            storage.UpdateStats();
        }

        // No tab has been chosen yet, so there is no storage to count and the status stays empty.
        mPanel.UpdateStatus();
        Assert.Equal("", Status);
        Assert.Empty(Listed);

        mPanel.Populate(["Habitat"]);
        var warehouse = mPanel.GetStorage(["Habitat"])!;
        Assert.Equal($"{warehouse.pOccupiedSize}/{warehouse.pMaxSize}", Status);
        Assert.True(warehouse.pOccupiedSize > 0);
        Assert.Equal(2, Listed.Length);

        // An unknown category must clear what the Habitat tab left behind, both the count and the
        // rows.
        mPanel.Populate(["Scarves"]);
        Assert.Equal(("", 0), (Status, Listed.Length));

        mPanel.Populate(["Animals"]);
        Assert.Single(Listed);
        ZUVoriv.PlayFabServices.PlayerInfo.Inventory.RemoveItems([lion.ItemInstanceId]);
        // Removing the item does not rebuild the list at once: the row is still there now and goes
        // within the next two frames. Code that reads the list right after a change sees the old
        // rows.
        Assert.Single(Listed);
        Step(2);
        Assert.Empty(Listed);
    }

    [Fact]
    public void EnteringOpensTheFirstTabOnceAndTheBackButtonSlidesThePanelAway()
    {
        Assert.Equal(6, Tabs.Length);
        // Taken before entering, so the test compares distances and does not rely on where the
        // layout puts the drawer.
        float shut = mDrawer.AnchoredPosition.X;

        mPanel.Enter();
        Run(2);
        Assert.Equal(shut + 380, mDrawer.AnchoredPosition.X, 1);
        Assert.True(Back.SceneObject.ActiveSelf);
        Assert.True(Tabs[0].pChecked);
        Assert.Equal(Status, $"{mPanel.GetStorage(["Animals"])!.pOccupiedSize}/{mPanel.GetStorage(["Animals"])!.pMaxSize}");

        // Choosing the second tab and entering again must keep that tab. If Enter opened the first
        // tab each time, the status would show the animals' storage.
        Tabs[1].pEventTarget!.TriggerOnClick(Tabs[1], null);
        mPanel.Exit();
        mPanel.Enter();
        Run(2);
        Assert.Equal($"{mPanel.GetStorage(["Habitat"])!.pOccupiedSize}/{mPanel.GetStorage(["Habitat"])!.pMaxSize}", Status);

        Back.pEventTarget!.TriggerOnClick(Back, null);
        Run(2);
        Assert.Equal(shut, mDrawer.AnchoredPosition.X, 1);
        Assert.False(Back.SceneObject.ActiveSelf);
    }
}
