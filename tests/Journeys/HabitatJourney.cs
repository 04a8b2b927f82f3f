/*
 * Plays a new player's first pens through the driver: a house built, stored and placed again,
 * changes to an animal's comfort, hours of absence, and strokes of the cleaning brush. The
 * constructor gives each test its own ranked and funded player, and Dispose ends it. Tests click
 * and drag by target name, then read game state through text paths, often after Restart, so that
 * what they compare comes from the reloaded zoo. Most figures are measured against a baseline read
 * earlier in the same test, so the order of reads and actions matters.
 */
using System.Globalization;
using WildQuarters.Driver;
using WQZoo;

namespace WildQuarters.Journeys;

public sealed class HabitatJourney : IDisposable
{
    /// <summary>
    /// Plain text that the driver resolves at run time: unlike the paths built with nameof,
    /// renaming these members breaks the tests without a compile error.
    /// </summary>
    private const string FirstPen = "Habitat.pAllHabitats[0]";

    private readonly Player mPlayer = new();

    public HabitatJourney()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.GrantRank(200);
        mPlayer.GrantBalance("ZC", 5000);
        // The rank granted above raises this dialog, which has to be dismissed before a test
        // starts clicking in the zoo.
        mPlayer.Click("UIZuvERRankUp/BtnOK");
    }

    /// <summary>
    /// Both properties ask the game again at each read, so a test that needs an earlier value must
    /// copy it into a local first.
    /// </summary>
    private int Comfort => mPlayer.FirstAnimalComfort;
    private int FoodCapacity => mPlayer.Get<int>($"{FirstPen}.pFoodCapacity");

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AHouseIsBuiltLandscapedAndNamedThenPutAwayAndBroughtBack()
    {
        const string House = "$PfHouseSmall.IndoorHabitat";
        mPlayer.BuildFromTheStore("'Habitats'", "Small House", "@20.8,0,-18");
        mPlayer.Click("PfBubbleSegmentSpeedUp");
        mPlayer.Click("UISpeedupDB/BtnSpeedup");
        mPlayer.Click("PfBubbleHabitat");
        mPlayer.Click("PfUIBiomeSelection/Jungle");
        mPlayer.Click("PfUIBiomeSelection/BtnAccept");
        mPlayer.Click("BtnAccept");
        mPlayer.Wait(1);
        Restart();
        Assert.Equal(("Jungle", "100"), (mPlayer.Get($"{House}.pHabitatName"), mPlayer.Get($"{House}.pFoodStore")));

        mPlayer.Click("PfHouseSmall");
        mPlayer.Wait(2);
        // Clicking the house opens its card and takes the roof off, so the roof object must be
        // inactive by now.
        Assert.False(mPlayer.Get<bool>($"{House}.m_Roof.ActiveSelf"));
        mPlayer.Click("UIHabitatInfoCard/BtnStore");
        // The stored house takes up 2 in the warehouse; the last check expects 0, which shows that
        // placing it again released the space.
        mPlayer.WaitUntil($"$PfBuildingStorage.{nameof(ZooStorage)}.{nameof(ZooStorage.pOccupiedSize)}", 2);
        Restart();

        mPlayer.Click("BtnInventory");
        mPlayer.Click("UIInventory/Habitat");
        mPlayer.Drag("UIInventory/Small House", "@-20.8,0,-18", 1);
        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        mPlayer.WaitUntil($"{House}.pIsFunctioning", true, within: 3);
        Assert.Equal(
            ("Jungle", "0"), (mPlayer.Get($"{House}.pHabitatName"), mPlayer.Get($"$PfBuildingStorage.{nameof(ZooStorage)}.{nameof(ZooStorage.pOccupiedSize)}")));
    }

    [Fact]
    public void AToyALinkAndABiomeChangeComfortAndARestartDoesNot()
    {
        AdoptMeerkat();
        // Baselines for the whole test. With a comfort of 60, the feeder makes it 73, the linked
        // lamp first 79 and later 87, the Arctic biome 57, and the move out of the lamp's reach
        // 43.
        var (comfort, capacity) = (Comfort, FoodCapacity);
        mPlayer.BuildFromTheStore("Enrichment", "Puzzle Feeder", "@-3,0,21");
        Assert.Equal(comfort + 13, Comfort);

        // A look at the pass from the lamp's offer: the lamp waits where it stood, and the offer comes back.
        mPlayer.Click("BtnStore");
        mPlayer.Click("UIStore/'Build'");
        mPlayer.Click("UIStore/Support");
        mPlayer.Drag("UIStore/'Heat Lamp'", "@20.8,0,18", 1);
        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        mPlayer.Click("UIStoreItemPopUp/BtnGetPass");
        mPlayer.See("UIProfile/BtnClose");
        mPlayer.Click("UIProfile/BtnClose");
        mPlayer.Click("UIStoreItemPopUp/BtnBuy");
        mPlayer.See(".SupportStructure");

        mPlayer.BuildFromTheStore("Storehouse", "Food Barn", "@31.2,0,0");
        Restart(TimeSpan.FromMinutes(2));
        mPlayer.Click(".SupportStructure");
        mPlayer.Click("BtnAddHabitat");
        mPlayer.Click("UISupportStructureCardInfo/'Small Pen*'");
        mPlayer.Click("BtnLink");
        mPlayer.Wait(2);
        // The link does not act at once: comfort must still be unchanged here, and only then climb
        // by 6 on its way to 14.
        Assert.Equal(comfort + 13, Comfort);
        mPlayer.AwaitFirstAnimalComfort(comfort + 13 + 6);
        mPlayer.Click("BtnSetting");
        mPlayer.Wait(2);
        Restart();
        // The lamp accounts for the 14 and the barn for the 150, and both are lost again when the
        // pen is moved away.
        Assert.Equal((comfort + 13 + 14, capacity + 150), (Comfort, FoodCapacity));

        mPlayer.Click("PfPenSmall");
        mPlayer.Click("BtnUpdateBiome");
        mPlayer.Click("PfUIBiomeSelection/Arctic");
        mPlayer.Click("PfUIBiomeSelection/BtnAccept");
        mPlayer.Wait(2);
        Restart(TimeSpan.FromMinutes(1));
        mPlayer.WaitUntil($"{FirstPen}.pCurrentBiomeData.ItemId", "ArcticSmall");
        Assert.Equal(comfort + 13 + 14 - 30, Comfort);

        // Out of reach of the lamp and the barn.
        mPlayer.Hold("PfPenSmall", 2.5f);
        mPlayer.Drag("PfPenSmall", "@-31.2,0,36");
        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        mPlayer.Wait(2);
        // The feeder's 13 and the biome's 30 stay with the pen. Checked before and after the
        // restart, so that a loss seen only on screen or only after loading is told apart.
        Assert.Equal((comfort + 13 - 30, capacity), (Comfort, FoodCapacity));
        Restart();
        Assert.Equal((comfort + 13 - 30, capacity), (Comfort, FoodCapacity));
    }

    [Fact]
    public void AfterHoursAwayTheZooIsFedSweptAndItsGateEmptiedAndUpgraded()
    {
        AdoptMeerkat();
        mPlayer.Click("PfCommissary");
        mPlayer.Click("BtnGenerateFood");
        mPlayer.Wait(1);
        Restart(TimeSpan.FromHours(3));

        // Read after the three hours have passed and before collecting, so that the 100 awaited
        // below is the kitchen's batch alone.
        int food = Balance("FI");
        mPlayer.Click("PfBubbleCommissary");
        mPlayer.Click("UIZooCommissary/BtnCollect");
        mPlayer.Click("UIZooCommissary/BtnClose");
        mPlayer.AwaitBalance("FI", food + 100);
        mPlayer.Click("PfBubbleFoodStorage");
        mPlayer.WaitUntil($"{FirstPen}.pFoodStore", FoodCapacity);

        mPlayer.Click("PfBubbleCleanMode");
        // The count is read again after each stroke, since one stroke may sweep several pieces;
        // with no debris left the loop ends.
        while (mPlayer.Get<int>($"{FirstPen}.pDebrisObjects.Count") > 0)
        {
            mPlayer.Drag("Brush", "PfDebris*", 1);
        }

        mPlayer.WaitUntil($"{FirstPen}.pCleanliness", 100);
        int coins = Balance("ZC");
        mPlayer.Click("PfBubbleCoinGenerationComplete");
        mPlayer.AwaitBalance("ZC", coins + 500);
        Assert.False(mPlayer.Sees("PfBubbleCleanMode"));

        mPlayer.Click("PfMainGate");
        mPlayer.Click("UIMainGate/BtnUpgrade");
        mPlayer.Click("UIUpgradeDB/BtnUpgrade");
        mPlayer.Wait(1);
        Restart(TimeSpan.FromMinutes(2));
        mPlayer.Click("PfBubbleUpgradeComplete");
        mPlayer.WaitUntil($"$PfMainGate.{nameof(MainGate)}.{nameof(MainGate.pItemState)}.{nameof(MainGate.pItemState.Name)}", "Level2");

        // The reward's size is left open: the last line only asks for more than this.
        int gems = Balance("CC");
        mPlayer.Click("PfBillboard");
        mPlayer.Click("PfUIGenericDB/BtnYes");
        mPlayer.See("PfUIHouseVideo/TxtCaption");
        mPlayer.SeeGone("PfUIHouseVideo/TxtCaption", 60);
        // Clicked again only once the video's caption is gone; this time the billboard must turn
        // the player away.
        mPlayer.Click("PfBillboard");
        mPlayer.See("'Come back later'");
        Assert.True(Balance("CC") > gems);
    }

    private int Balance(string currency) => mPlayer.Get<int>($"PlayerInfo._Currency[{currency}]");

    [Fact]
    public void AStrokeFromTheBrushesRoundOrFromTheLitterSweepsAndTheViewStaysPut()
    {
        const string Rig = "$CameraRig.Transform.Position";
        const string Litter = $"{FirstPen}.{nameof(Habitat.pDebrisObjects)}.Count";
        AdoptMeerkat();
        // Dirties the pen directly, where the test above lets hours go by, and does so before
        // cleaning begins.
        mPlayer.Do($"set {FirstPen}.{nameof(Habitat.pCleanliness)} 0");
        mPlayer.Click("PfBubbleCleanMode");
        mPlayer.See("Brush");
        string view = mPlayer.Get(Rig);
        int litter = mPlayer.Get<int>(Litter);
        // The strokes below are offsets from this one reading. For a brush at 640,600 the first
        // runs from 578,600 to 578,640, and the second starts at 640,538.
        var (x, y) = Pixel("Brush");

        // The brush's round is wider than the brush, and a child takes it by the rim. Over bare grass it sweeps nothing,
        // and the lesson's words bounce to say again what to do: a bounce drawn out longer than any wait for the server
        // between the stroke and the look, so that the look finds it still going however busy the machine is.
        mPlayer.Do($"set $UIHabitatCleaning.{nameof(UIHabitatCleaning)}.m_HintBounceDuration 60");
        mPlayer.Drag($"{x - 62},{y}", $"{x - 62},{y + 40}", 0.3f);
        Assert.NotEqual("<1, 1, 1>", mPlayer.Get("$UIHabitatCleaning/Banner/TxtHint.Transform.LocalScale"));
        Assert.Equal((view, litter), (mPlayer.Get(Rig), mPlayer.Get<int>(Litter)));

        mPlayer.Drag($"{x},{y - 62}", "PfDebris*", 0.3f);
        // At least one piece must go and at least one must stay, because the next stroke takes
        // hold of a remaining piece.
        Assert.InRange(mPlayer.Get<int>(Litter), 1, litter - 1);
        Assert.Equal(view, mPlayer.Get(Rig));

        // A finger put down on the litter itself takes the brush along with it.
        litter = mPlayer.Get<int>(Litter);
        var (litterX, litterY) = Pixel("PfDebris*");
        mPlayer.Drag("PfDebris*", $"{litterX + 15},{litterY + 15}", 0.3f);
        Assert.True(mPlayer.Get<int>(Litter) < litter, "A stroke from the litter swept nothing.");
        Assert.Equal(view, mPlayer.Get(Rig));
    }

    /// <summary>
    /// Turns an answer such as "640,360" into (640, 360). An answer without exactly two
    /// comma-separated parts throws with the target's name.
    /// </summary>
    private (int X, int Y) Pixel(string target) =>
        mPlayer.Do($"where {target}").Split(',') is [var x, var y]
            ? (int.Parse(x, CultureInfo.InvariantCulture), int.Parse(y, CultureInfo.InvariantCulture))
            : throw new InvalidOperationException($"{target} has no pixel.");

    /// <summary>
    /// Returns only once the animal stands in its pen, so that comfort and pen readings that follow
    /// have an animal behind them.
    /// </summary>
    private void AdoptMeerkat()
    {
        mPlayer.Click("BtnStore");
        mPlayer.AdoptFromTheStore("Meerkat", "@0,0,6");
        mPlayer.Click("PfBubbleAnimalArrive");
        mPlayer.Click("PfUIGenericDB/BtnNo");
        mPlayer.AwaitFirstAnimalPlaced();
    }

    /// <summary>
    /// Without an argument no time passes in the game. Waiting for the zoo here lets callers click
    /// or read straight after.
    /// </summary>
    private void Restart(TimeSpan after = default)
    {
        mPlayer.Restart(after);
        mPlayer.WaitForZoo();
    }
}
