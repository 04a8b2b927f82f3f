/*
 * Checks how store filters compare and select, when a sale is in force, and how SetStoreData sorts
 * items onto category shelves. The filter and sale tests work on single objects. The last test
 * loads a whole store and follows its sales, popularity ranks and new marks through to the items,
 * then adds to a shelf. The clock is fixed for the class, because the sale cases sit exactly on
 * the start and end moments.
 */
using ZUVoriv.Item;
using ZUVoriv.Store;
using static ZUVoriv.Store.StoreFilter;

namespace WildQuarters.Game.Tests.Framework.Store;

/// <summary>
/// The sale rows at 0 seconds need the same now when the dates are set and when IsOutdated reads
/// it; on a running clock an end at now would already be past.
/// </summary>
public sealed class StoreFilterTests() : GameTest(options => options with { DeviceClock = new FixedClock() })
{
    /// <summary>Rows: two filters' categories and sale option, and whether they name the same shelf.</summary>
    [Theory]
    [InlineData(new[] { 3, 5 }, StoreUserOptions.NONE, new[] { 5, 3 }, StoreUserOptions.NONE, true)]
    [InlineData(new[] { 3, 5 }, StoreUserOptions.NONE, new[] { 3, 5, 7 }, StoreUserOptions.NONE, false)]
    [InlineData(new[] { 3, 5, 7 }, StoreUserOptions.NONE, new[] { 3, 5 }, StoreUserOptions.NONE, false)]
    [InlineData(new[] { 12 }, StoreUserOptions.SHOW, new[] { 12 }, StoreUserOptions.NONE, false)]
    [InlineData(null, StoreUserOptions.NONE, null, StoreUserOptions.NONE, false)]
    [InlineData(new[] { 4 }, StoreUserOptions.NONE, null, StoreUserOptions.NONE, false)]
    public void TwoFiltersAreOneShelfWithTheSameCategoriesInAnyOrderAndTheSameOptions(
        int[]? categories, StoreUserOptions sale, int[]? otherCategories, StoreUserOptions otherSale, bool same)
    {
        // Sort type, category names and exclusions differ between the two filters in every row, so
        // the row expecting true also shows that these do not count towards sameness.
        var filter = new StoreFilter { _CategoryIDs = categories, _Sale = sale, _SortType = SortType.New, _CategoryNames = ["Hats"] };
        var other = new StoreFilter { _CategoryIDs = otherCategories, _Sale = otherSale, _ExcludeCategoryIDs = [9] };
        // Two filters without categories are not the same shelf, even though both hold null.
        Assert.Equal(same, filter.IsSame(other));
    }

    /// <summary>Rows: a filter's categories, exclusions and new-item option, and which of the store's items it shows.</summary>
    [Theory]
    [InlineData(null, new int[0], StoreUserOptions.NONE, "Hat,Cap,Scarf,Plain")]
    [InlineData(new int[0], new int[0], StoreUserOptions.NONE, "Hat,Cap,Scarf,Plain")]
    [InlineData(new[] { 0 }, new[] { 2 }, StoreUserOptions.NONE, "Hat,Plain")]
    [InlineData(new[] { 2 }, new int[0], StoreUserOptions.NONE, "Cap,Scarf")]
    [InlineData(new[] { 7, 1 }, new int[0], StoreUserOptions.NONE, "Hat,Cap")]
    [InlineData(new[] { 1 }, new[] { 2 }, StoreUserOptions.NONE, "Hat")]
    [InlineData(new[] { 1, 2 }, new int[0], StoreUserOptions.SHOW, "Cap")]
    [InlineData(new[] { 1, 2 }, new int[0], StoreUserOptions.HIDE, "Hat,Scarf")]
    [InlineData(new[] { 3 }, new int[0], StoreUserOptions.NONE, "")]
    public void AFilterShowsItsCategoriesLessItsExclusionsAndItsOptions(int[]? categories, int[] excluded, StoreUserOptions fresh, string shown)
    {
        // The cap is on shelves 1 and 2 and is the only new item; Plain has no categories, so only
        // a filter open to all categories can show it.
        ItemData[] items = [Item(1, "Hat", [1]), Item(2, "Cap", [1, 2], isNew: true), Item(3, "Scarf", [2]), Item(4, "Plain", null)];
        // No categories, an empty list and a list holding 0 all let every category in. Exclusions
        // are applied on top: 0 without 2 drops the cap and the scarf and leaves Hat and Plain.
        var filter = new StoreFilter { _CategoryIDs = categories, _ExcludeCategoryIDs = excluded, _New = fresh };

        List<ItemData>? passed = StoreFilter.Filter(items, filter);

        Assert.Equal(shown, passed == null ? "" : string.Join(",", passed.Select(item => item.ItemName)));
        // Nothing passing must give null, not an empty list: null counts as -1 here and is
        // accepted, while an empty list counts as 0 and fails.
        Assert.NotEqual(0, passed?.Count ?? -1);
        Assert.False(filter.CanFilter(null));
        // Without a filter the items come back unchanged, whereas an empty source with a filter
        // gives null.
        Assert.Equal(items, StoreFilter.Filter(items, null));
        Assert.Null(StoreFilter.Filter([], filter));
    }

    /// <summary>Rows: seconds from now to the sale's start and to its end (none for an open side), and whether it is over or not yet begun.</summary>
    [Theory]
    [InlineData(0, null, false)]
    [InlineData(1, null, true)]
    [InlineData(-1, null, false)]
    [InlineData(null, 0, false)]
    [InlineData(null, -1, true)]
    [InlineData(null, 1, false)]
    [InlineData(null, null, false)]
    public void ASaleRunsFromItsStartToItsEndBothIncluded(int? startsIn, int? endsIn, bool outdated)
    {
        DateTime now = ZUVoriv.Core.ServerTime.pCurrentTime;
        // A missing side is first given an offset of 0 so the date can be computed, and the next
        // line puts null back. A start 1 second ahead is outdated; an end at exactly now is not.
        var sale = new ItemsInStoreDataSale { StartDate = now.AddSeconds(startsIn ?? 0), EndDate = now.AddSeconds(endsIn ?? 0) };
        (sale.StartDate, sale.EndDate) = (startsIn == null ? null : sale.StartDate, endsIn == null ? null : sale.EndDate);
        Assert.Equal(outdated, sale.IsOutdated());
    }

    [Fact]
    public void AStoreIsShelvedByTheCategoriesItsItemsFirstNameAndItsSalesAndRanksReachThem()
    {
        // The cap names shelf 2 before 1, Plain has null categories and the scarf an empty list;
        // the shelf checks below depend on these differences.
        ItemData hat = Item(1, "Hat", [1]), cap = Item(2, "Cap", [2, 1]), plain = Item(4, "Plain", null), scarf = Item(3, "Scarf", []);
        // The cap is built with IsNew false, so the true seen later can only come from this
        // attribute.
        cap.Attribute = [new ItemAttribute { Key = "New", Value = "true" }];
        // Starts as loading so that the check below proves SetStoreData clears the flag.
        var store = new StoreData { _IsLoading = true };
        store.SetStoreData(new ItemsInStoreData
        {
            Items = [hat, cap, plain, scarf],
            SalesAtStore = [new() { PriceChangeId = 8, Modifier = 0.5f, CategoryIDs = [2] }, new() { PriceChangeId = 9, ItemIDs = [4] }],
            PopularItems = [new() { ItemID = 2, Rank = 3 }, new() { ItemID = 99, Rank = 1 }],
        });

        Assert.False(store._IsLoading);
        // A shelf keeps the store's item order, and an item in several categories stands on each
        // of their shelves.
        Assert.Equal(["Hat", "Cap"], store.FindCategoryData(1)!._Items.Select(item => item.ItemName));
        Assert.Equal(["Cap"], store.FindCategoryData(2)!._Items.Select(item => item.ItemName));
        Assert.Same(store.FindCategoryData(-1), store.FindCategoryData("No Category"));
        // The shelf for items without a category, found by -1 or by its name, holds only the item
        // whose categories are null. The scarf's empty list does not put it there.
        Assert.Equal([plain], store.FindCategoryData(-1)!._Items);
        // A shelf for category 1 exists, but a filter that also asks for sales is a different one.
        Assert.Null(store.FindCategoryData(new StoreFilter(1) { _Sale = StoreUserOptions.SHOW }));
        Assert.Null(store.FindCategoryData(3));
        // The first sale reaches the cap through category 2 and the second reaches Plain by its
        // item id. Hat and scarf match neither.
        Assert.Equal((true, false, true, false), (cap.IsOnSale(), hat.IsOnSale(), plain.IsOnSale(), scarf.IsOnSale()));
        // An item missing from the popular list has rank -1, and the listed item 99, which the
        // store does not have, causes no failure.
        Assert.Equal((3, -1, true, false), (cap.PopularRank, hat.PopularRank, cap.IsNew, hat.IsNew));
        Assert.Same(cap, store.FindItem(2));

        // Adding under a filter that already has a shelf extends that shelf and keeps its old
        // name, so the new name finds nothing.
        store.AddCategoryData(new StoreFilter(1), new StoreCategoryData { _CategoryName = "More hats", _Items = [scarf] });
        Assert.Equal(["Hat", "Cap", "Scarf"], store.FindCategoryData(1)!._Items.Select(item => item.ItemName));
        Assert.Null(store.FindCategoryData("More hats"));

        var empty = new StoreData();
        // Data without items leaves an empty array instead of null, and no shelf is made for items
        // without a category.
        empty.SetStoreData(new ItemsInStoreData());
        Assert.Equal((0, null), (empty._Items!.Length, empty.FindCategoryData(-1)));
    }

    // Null categories stay null and an empty list stays empty, a difference the shelf test needs.
    private static ItemData Item(int id, string name, int[]? categories, bool isNew = false) => new()
    {
        ItemID = id,
        ItemName = name,
        IsNew = isNew,
        Category = categories?.Select(category => new ItemDataCategory { CategoryId = category, CategoryName = $"Shelf {category}" }).ToArray(),
    };

    private sealed class FixedClock : TimeProvider
    {
        /// <summary>
        /// The rows only add seconds to this moment, so the date itself has no meaning.
        /// </summary>
        private readonly DateTimeOffset mNow = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => mNow;
    }
}
