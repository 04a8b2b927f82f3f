/*
 * Drives the biome chooser by tapping rows and buttons, with the callbacks writing to Heard what
 * was chosen or that it closed. The constructor points the product configuration at the game's
 * content and takes the first configured habitat. Open then shows the chooser with the habitat's
 * current biome, or null for a habitat that has none, and Row finds a biome's row by display name.
 */
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud.Choosers;

/// <summary>
/// The chooser of a habitat's biome, over the game's own habitats and biomes: a habitat's first biome is free, a change is
/// bought, its own biome cannot be chosen again, and a biome above the player's rank stays locked.
/// </summary>
public sealed class BiomeChooserTests : ZooScreenTest
{
    private readonly string mHabitat;

    public BiomeChooserTests()
        : base(null)
    {
        // The content folder is passed as a file URI because the configuration takes URLs. It has
        // to be adopted before ZooConfig is read for the habitat.
        string root = new Uri(Path.Combine(GameContent, "web", "bundles")).AbsoluteUri;
        ProductConfig.Adopt(new ProductConfig { RootURL = [root], DataURL = [root + "/data"] });
        mHabitat = ZooConfig.pInstance._HabitatBiomeRelations[0]._HabitatID;
    }

    private UIBiomeSelection Open(CatalogItem? current)
    {
        UIBiomeSelection.Show(biome => Heard.Add("chose " + biome.DisplayName), Hear("closed"), mHabitat, current);
        // Show returns nothing, so the chooser is looked up in the scene once it has become
        // visible.
        RunUntil(() => SceneObject.FindComponent<UIBiomeSelection>() is { pVisible: true });
        Step(3);
        return SceneObject.FindComponent<UIBiomeSelection>()!;
    }

    /// <summary>
    /// Throws if no row carries that name, so a missing biome fails the test here.
    /// </summary>
    private static UIWidget Row(UIBiomeSelection chooser, string biome) =>
        chooser._BiomeMenu.pChildWidgets.First(row => row.pData is CatalogItem item && item.DisplayName == biome);

    [Fact]
    public void AHabitatsFirstBiomeIsFreeAndAChangeIsBoughtAtItsPrice()
    {
        var chooser = Open(null);
        var allowed = ZooConfig.pInstance.GetHabitatBiomes(mHabitat)!;
        // The rows follow the catalogue's order, narrowed to the biomes this habitat allows.
        Assert.Equal(
            CatalogManager.GetItemsByCategory("Biome").Where(item => allowed.Contains(item.ItemId)).Select(item => item.DisplayName),
            chooser._BiomeMenu.pChildWidgets.Select(row => row.pText));
        Assert.Equal((WidgetState.DISABLED, false), (chooser._BtnAccept.pState, Shows(chooser, "TxtCost")));

        int coins = Coins;
        Click(Row(chooser, "Savanna"));
        Assert.False(Shows(chooser, "TxtCost"));
        Click(chooser, "BtnAccept");
        Settle();
        Assert.Equal(("chose Savanna", coins), (string.Join(", ", Heard), Coins));
        Assert.False(chooser.pVisible);
        // Emptied so that the last check hears only the second choice.
        Heard.Clear();

        // The closed chooser is hidden but keeps its rows, so the item can still be read from it.
        var savanna = (CatalogItem)Row(chooser, "Savanna").pData!;
        chooser = Open(savanna);
        Click(Row(chooser, "Savanna"));
        // With a current biome the price is shown even for that biome itself, but accepting stays
        // disabled; only a different one can be bought.
        Assert.Equal((WidgetState.DISABLED, true, savanna.VirtualCurrencyPrices["ZC"].ToString()), (chooser._BtnAccept.pState, Shows(chooser, "TxtCost"), Text(chooser, "TxtCost")));
        Click(Row(chooser, "Jungle"));
        var jungle = (CatalogItem)Row(chooser, "Jungle").pData!;
        int price = jungle.VirtualCurrencyPrices["ZC"];
        Assert.Equal((WidgetState.INTERACTIVE, true, price.ToString()), (chooser._BtnAccept.pState, Shows(chooser, "TxtCost"), Text(chooser, "TxtCost")));
        Click(chooser, "BtnAccept");
        Settle();
        Step(2);

        Assert.Equal(("chose Jungle", coins - price), (string.Join(", ", Heard), Coins));
    }

    [Fact]
    public void ABiomeAboveThePlayersRankShowsItsRankAndCannotBeChosen()
    {
        var chooser = Open(null);
        var forest = Row(chooser, "Forest");
        Assert.Equal((true, "3"), (forest.FindWidget("LockWidget")!.pVisible, forest.FindWidget("LockWidget")!.pText));
        Assert.False(Row(chooser, "Savanna").FindWidget("LockWidget")!.pVisible);

        // A locked row can be tapped and accepted, but that brings up the message and chooses
        // nothing, so Heard stays empty until the chooser is closed.
        Click(forest);
        Click(chooser, "BtnAccept");
        Assert.Equal(ZooConfig.GetTextByID("LockedItem"), Message?._TxtDialog.pText);
        Assert.Empty(Heard);
        Click(Message!, "BtnOK");
        Click(chooser, "BtnClose");
        Assert.Equal(["closed"], Heard);
    }
}
