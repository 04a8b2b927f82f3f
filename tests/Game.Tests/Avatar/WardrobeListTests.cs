using ZUVoriv.Avatar;
using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Avatar;

/// <summary>
/// The wardrobe's list of one kind: the wardrobe's own things, and the keeper's, where a thing the shop sold that the
/// wardrobe also has is listed once, under the shop's name.
/// </summary>
public sealed class WardrobeListTests : GameTest
{
    private const int Hats = 19;
    private const int Tails = 234;

    private readonly ListedMenu mMenu;

    public WardrobeListTests()
        : base(options => options with { ContentFolder = GameContent })
    {
        var wardrobe = new StoreData
        {
            _ID = 23000,
            _Items =
            [
                Item(23021, "Safari hat", Hats, "KeeperHatSafari"),
                Item(23022, "Keeper cap", Hats, "KeeperHatCap"),
                Item(23020, "No hat", Hats, null),
                Item(23161, "Fox tail", Tails, "KeeperTailFox"),
            ],
        };
        wardrobe.GenerateSortList();
        ItemStoreDataLoader.AddStoreData(wardrobe);
        var items = SceneObject.Create<RectTransform>("Items");
        mMenu = items.AddComponent<ListedMenu>();
        mMenu._StoreIDs = [23000];
        var row = SceneObject.Create<RectTransform>("Row");
        row.Transform.SetParent(items.Transform);
        mMenu._Template = row.AddComponent<UIWidget>();
    }

    /// <summary>The shop's things, as it names them; the wardrobe has the first two under names of its own.</summary>
    private static readonly Dictionary<int, ItemData> Shop = new()
    {
        [20001] = Item(20001, "Sun Hat", Hats, "KeeperHatSafari"),
        [20002] = Item(20002, "Ranger Cap", Hats, "KeeperHatCap"),
        [20003] = Item(20003, "Crown", Hats, "KeeperHatCrown"),
        [23022] = Item(23022, "Keeper cap", Hats, "KeeperHatCap"),
        // The shop's tail brings ears with it, so it is not the wardrobe's tail.
        [20022] = Item(20022, "Fox Tail", Tails, "KeeperTailFox", member: 20023),
    };

    [Theory]
    // the kind shown, the keeper's own things (each held under the inventory's number after the slash), and the rows:
    // a name and an item, and the inventory's number for a row of the keeper's own
    [InlineData(Hats, "", "Safari hat 23021", "Keeper cap 23022", "No hat 23020")]
    [InlineData(Hats, "20002/2", "Safari hat 23021", "Ranger Cap 20002 #2", "No hat 23020")]
    [InlineData(Hats, "20002/2 20001/1", "Sun Hat 20001 #1", "Ranger Cap 20002 #2", "No hat 23020")]
    [InlineData(Hats, "20003/3", "Safari hat 23021", "Keeper cap 23022", "No hat 23020", "Crown 20003 #3")]
    [InlineData(Hats, "23022/5", "Safari hat 23021", "Keeper cap 23022", "No hat 23020")]
    [InlineData(Hats, "23022/5 20002/2", "Safari hat 23021", "Ranger Cap 20002 #2", "No hat 23020")]
    [InlineData(Hats, "20002/2 23022/5", "Safari hat 23021", "Ranger Cap 20002 #2", "No hat 23020")]
    [InlineData(Tails, "20022/9", "Fox tail 23161", "Fox Tail 20022 #9")]
    public void EachThingIsListedOnceUnderTheNameItWasBoughtBy(int kind, string owned, params string[] rows)
    {
        Own(owned);

        mMenu.SetCategory(kind);

        Assert.Equal(rows, Rows());
    }

    [Fact]
    public void AKindThatShowsEachCopyListsTheBoughtOneBesideTheWardrobesOwn()
    {
        Own("20002/2");
        mMenu._CurrentSelectedTab = new AvatarPartTab { _DisplayDuplicateItems = true };

        mMenu.SetCategory(Hats);

        Assert.Equal(["Safari hat 23021", "Keeper cap 23022", "No hat 23020", "Ranger Cap 20002 #2"], Rows());
    }

    [Fact]
    public void TheListIsMadeAfreshEachTimeItsKindIsShown()
    {
        Own("20002/2");

        mMenu.SetCategory(Hats);
        mMenu.SetCategory(Tails);
        mMenu.SetCategory(Hats);

        Assert.Equal(["Safari hat 23021", "Ranger Cap 20002 #2", "No hat 23020"], Rows());
    }

    private static void Own(string owned)
    {
        foreach (string[] entry in owned.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(each => each.Split('/')))
        {
            var item = Shop[int.Parse(entry[0], System.Globalization.CultureInfo.InvariantCulture)];
            int id = int.Parse(entry[1], System.Globalization.CultureInfo.InvariantCulture);
            CommonInventoryData.pInstance.AddItem(new UserItemData { Item = item, UserInventoryID = id }, false);
        }
    }

    /// <summary>The rows, each with the name and the thing it puts on, and the keeper's copy that it stands for.</summary>
    private string[] Rows() =>
    [
        .. mMenu.pRows.Select(row => (AvatarItemData)row.pData!)
            .Select(data => $"{data.mItem!.ItemName} {data._ItemID}" + (data._UserInventoryID == -1 ? "" : $" #{data._UserInventoryID}")),
    ];

    private static ItemData Item(int id, string name, int kind, string? model, int? member = null) => new()
    {
        ItemID = id,
        ItemName = name,
        AssetName = model == null ? "NULL" : "RS_DATA/avatar/" + model,
        Category = [new ItemDataCategory { CategoryId = kind }],
        Relationship = member is { } group ? [new ItemDataRelationship { Type = "GroupParent", ItemId = group }] : null,
    };

    /// <summary>The wardrobe's menu, with its rows in view.</summary>
    private sealed class ListedMenu : UIAvatarItemsMenu
    {
        public IEnumerable<UIWidget> pRows => mChildWidgets.Where(row => row != null);
    }
}
