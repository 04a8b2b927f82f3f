/*
 * Runs a store offer and a reward tile through the same loading calls, once with a row on screen
 * and once without. Make turns the kind's name into the matching item data, and the test that
 * needs a row sets pWidget itself.
 */
using WildQuarters.Game.Tests.Screens;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Zoo.Stores;

/// <summary>The zoo's store rows and reward tiles end their loading alike, each with its own stand-in picture.</summary>
public sealed class StoreRowTests : UITest
{
    private readonly Texture mStandIn = new(1, 1);

    public StoreRowTests() => Open<UI>("""

        Subject:
          extends: TestScreen
          children:
            Row:
              rect: {}
              components: { NonDrawableGraphic: {}, UIButton: { _RawImageBackground: $self/Icon } }
              children:
                Icon: { rect: {}, components: { RawImage: {} } }
                Inner: { rect: {}, children: { Loading: { use: TestWidget } } }
        """);

    /// <summary>
    /// Make builds a BundleItemData for "tile" and a StoreItemData for any other name.
    /// </summary>
    public static TheoryData<string> Rows => ["offer", "tile"];

    [Theory]
    [MemberData(nameof(Rows))]
    public void ALoadedRowHidesItsMarkShowsItsStandInAndTakesPresses(string kind)
    {
        UIWidget row = Widget("Row");
        // Starts disabled, so that INTERACTIVE at the end can only come from the finished loading.
        row.pState = WidgetState.DISABLED;
        BundleUIItemData data = Make(kind);
        data.pWidget = row;

        data.ShowLoadingItem(true);
        Assert.True(Widget("Loading").pVisible);
        data.OnAllDownloaded();

        Assert.False(Widget("Loading").pVisible);
        // Only the tile is given mStandIn, so the offer's row must end without a texture.
        Assert.Same(kind == "tile" ? mStandIn : null, row.pTexture);
        Assert.Equal(WidgetState.INTERACTIVE, row.pState);
        Assert.True(data.pIsReady);
    }

    /// <summary>
    /// With pWidget unset both calls must pass without throwing, and the finished download must not
    /// mark the item ready.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void ARowWithoutAWidgetIsLeftAlone(string kind)
    {
        BundleUIItemData data = Make(kind);
        data.OnAllDownloaded();
        data.ShowLoadingItem(true);
        Assert.False(data.pIsReady);
    }

    private BundleUIItemData Make(string kind)
    {
        var item = new CatalogItem { ItemId = "Ball" };
        var offer = new StoreItem { ItemId = "Ball" };
        offer.Init(null, null, item);
        return kind == "tile" ? new WQZoo.BundleItemData(item, mStandIn) : new StoreItemData(offer, disableDrag: false);
    }
}
