/*
 * Pages through item previews with a real StorePreview and a panel whose answers the test
 * controls. The constructor opens a small screen, registers the items and joins pager and panel.
 * The tests call ShowPreview with item ids, move with the arrows and read pCurrentPage. Kinds
 * decides how an item is shown, so page layout is tested apart from the rules that normally pick a
 * category.
 */
using WildQuarters.Game.Tests.Screens;
using ZUVoriv.Item;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.Store;

/// <summary>
/// The store's preview pages for the things a row stands for: one page a model, one page for all clothes, paged
/// through with the arrows.
/// </summary>
public sealed class StorePreviewTests : UITest
{
    // 1 and 2 stand as models, 3, 4 and 5 are clothes, 6 is not previewed at all.
    private static readonly Dictionary<int, StorePreviewCategory> Kinds = new()
    {
        [1] = StorePreviewCategory.Normal3D,
        [2] = StorePreviewCategory.RaisedPet,
        [3] = StorePreviewCategory.Avatar,
        [4] = StorePreviewCategory.Avatar,
        [5] = StorePreviewCategory.Avatar,
        [6] = StorePreviewCategory.None,
    };

    private readonly ListeningStorePreview mPanel;
    private readonly UIWidget mLoading;
    private readonly StorePreview mPager;

    public StorePreviewTests()
    {
        var screen = Open<Transform>("""
            Subject:
              rect: { anchor: stretch }
              children:
                Loading: { use: TestWidget }
                Holder: { rect: { anchor: stretch } }

            """);
        mLoading = Widget("Loading");
        mPanel = screen.Find("Holder")!.SceneObject.AddComponent<ListeningStorePreview>();
        // The tests hand ShowPreview bare ids, so the items behind them have to be registered
        // first. An id added to Kinds is registered here as well.
        ItemStoreDataLoader.AddStoreData(new StoreData { _ID = 9, _Items = [.. Kinds.Keys.Select(id => new ItemData { ItemID = id, AssetName = "NULL" })] });
        mPager = new StorePreview(mLoading, mPanel);
    }

    [Theory]
    [InlineData(new[] { 1, 2, 1 }, "1×2 2×1")]
    [InlineData(new[] { 3, 1, 4, 6, 5 }, "1×1 3,4,5×1")]
    [InlineData(new[] { 6 }, "")]
    [InlineData(new[] { 3 }, "3×1")]
    public void EachModelHasItsPageAndAllClothesShareTheLastPage(int[] items, string pages)
    {
        mPager.ShowPreview(100, items, null, null, false, 0);

        var seen = new List<string>();
        // At the last page GotoNextPage stays put, so seeing the same text twice ends the walk.
        // The limit of four turns keeps a pager that never settles from looping on.
        for (int turn = 0; turn < 4 && mPager.pCurrentPage is { } page; turn++)
        {
            // Writes a page as its item ids and its count: items 1, 2, 1 become "1×2 2×1", since
            // the repeated model raises the count instead of adding a page.
            string shown = $"{string.Join(",", page.pPreviewItemList!.pList!.Select(entry => entry.pItemData.ItemID))}×{page.pCount}";
            if (seen.LastOrDefault() == shown)
            {
                break;
            }

            seen.Add(shown);
            mPager.GotoNextPage();
        }

        Assert.Equal(pages, string.Join(" ", seen));
    }

    [Fact]
    public void TheArrowsStopAtTheEndsAndAPageBeyondTheLastShowsTheLast()
    {
        mPager.ShowPreview(100, [1, 2, 3], null, null, false, 0);
        // Clothes come last, so items 1, 2 and 3 make three pages, and the first item's id is
        // enough to tell which is showing.
        int Shown() => mPager.pCurrentPage!.pPreviewItemList!.pList![0].pItemData.ItemID;

        Assert.Equal((1, false, true, true), (Shown(), mPager.pEnableLeftButton, mPager.pEnableRightButton, mPager.pShowPreviewButtons));
        mPager.GotoPrevPage();
        Assert.Equal(1, Shown());
        // Only three pages exist, so 5 lands on the page with item 3, and one step back must reach
        // 2.
        mPager.ShowPreview(5);
        Assert.Equal((3, true, false), (Shown(), mPager.pEnableLeftButton, mPager.pEnableRightButton));
        mPager.GotoPrevPage();
        Assert.Equal(2, Shown());

        mPager.Reset();
        Assert.Null(mPager.pCurrentPage);
        Assert.False(mPager.pShowPreviewButtons);
    }

    [Fact]
    public void AModelWithoutATemplateStillReportsItsPageReadyAndHidesTheLoadingMark()
    {
        mPager.ShowPreview(100, 1, null, null, false, 0);

        // The ready report has to come even when no model could be made, exactly once, since the
        // loading mark is hidden with it.
        Assert.Equal([(StorePreviewCategory.Normal3D, 1)], mPanel.Ready);
        Assert.False(mLoading.pVisible);
        Assert.Null(mPager.pCur3DInstance);
        Assert.Null(mPager.pCurItemData);
    }

    private sealed class ListeningStorePreview : UIStorePreview
    {
        public List<(StorePreviewCategory, int)> Ready { get; } = [];

        /// <summary>
        /// An id missing from Kinds throws here, so a new test item needs an entry there.
        /// </summary>
        public override StorePreviewCategory GetPreviewCategory(ItemData itemData) => Kinds[itemData.ItemID];

        /// <summary>
        /// Records the item's id with the category, so a report for the wrong page would show; a
        /// null page would throw.
        /// </summary>
        public override void PreviewItemReady(StorePreviewCategory category, StorePreviewPage? pageItem) =>
            Ready.Add((category, pageItem!.pCurrentItemData!.ItemID));
    }
}
