/*
 * Checks a habitat's building time, saved state, cleaning, food and biome change against a real
 * server. Each test gives the player a pen with chosen custom data or state, loads its building,
 * moves the server's clock or simulates minutes, and compares the pen with what the server holds.
 * Food is known twice, as the game's own figure and as the server's balance, and several tests set
 * the two apart to see which one decides. Server answers arrive only while frames run, so Settle
 * stands before the checks that depend on them.
 */
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Zoo.Buildings;

public sealed class HabitatTests : BuildingTest
{
    [Fact]
    public void ConstructionResumesAtItsStageAndEndsByTheServersClock()
    {
        // Of 6000 seconds 3000 are gone, so the second of three stages shows. Passing 51 minutes
        // adds 3060, which makes 6060 and ends the building.
        var item = Own("PenSmall");
        item.SetUserItemState(new UserItemState
        {
            Name = "Level1",
            UpgradeDuration = 6000,
            StateChangeDate = ServerTime.pCurrentTime.AddSeconds(-3000),
        });
        var pen = Load<Habitat>(item);
        // The last entry is the finished look, which must stay hidden as long as a stage is shown.
        bool[] Shown() =>
            [.. pen._ConstructionStages.Select(stage => stage._Objects[0].ActiveSelf), pen._ElementRoot!.ActiveSelf];
        Assert.Equal([false, true, false, false], Shown());

        Pass(51);
        Step();

        Assert.Equal([false, false, false, true], Shown());
        // Finished is not yet functioning: this pen was given no biome.
        Assert.Equal((false, false), (pen.pIsUnderConstruction, pen.pIsFunctioning));
    }

    /// <summary>
    /// A pen whose building time is over when it loads, or that has none, stands finished at once; one with time left is
    /// built with its finished look hidden; a paid speed-up leaves it a tenth of a second to finish.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(600, 700, false)]
    [InlineData(600, 600, false)]
    [InlineData(600, 599, true)]
    public void APenIsBuiltUntilItsTimeFromTheServersStateIsOver(int duration, int elapsed, bool building)
    {
        var item = Own("PenSmall");
        item.SetUserItemState(new UserItemState
        {
            Name = "Level1",
            UpgradeDuration = duration,
            StateChangeDate = ServerTime.pCurrentTime.AddSeconds(-elapsed),
        });
        var pen = Load<Habitat>(item);
        // At exactly 600 of 600 seconds the time counts as over; at 599 one second is left and the
        // pen is still being built.
        Assert.Equal((building, !building), (pen.pIsUnderConstruction, pen._ElementRoot!.ActiveSelf));

        SetBalance("CC", 100);
        SetNextItemStateResult? answer = null;
        pen.SpeedupState(result => answer = result);
        Settle();
        Assert.NotNull(answer);
        // Just longer than the tenth of a second that the speed-up leaves, so a pen that was under
        // construction has finished by now.
        Run(0.11f);
        Assert.Equal((false, true), (pen.pIsUnderConstruction, pen._ElementRoot!.ActiveSelf));
    }

    /// <summary>
    /// Negative figures, a missing figure and unreadable text each fall back to no food and full
    /// cleanliness; a sound figure beside a missing one is kept.
    /// </summary>
    [Theory]
    [InlineData("""{"fs":-1,"cl":-1}""", 0, 100)]
    [InlineData("""{"fs":70}""", 70, 100)]
    [InlineData("""{"fs":7,"cl":35}""", 7, 35)]
    [InlineData("{broken", 0, 100)]
    public void AHabitatOpensWithItsSavedStateOrASoundOne(string saved, int food, int cleanliness)
    {
        var pen = OpenPen(saved);

        Assert.Equal((food, cleanliness), (pen.pFoodStore, pen.pCleanliness));
    }

    [Fact]
    public void DebrisFollowsTheCleanliness()
    {
        var pen = OpenPen("");

        // Select runs as the comparison reads it, so one pen passes through the four values in
        // turn, and its debris must shrink as well as grow. At 35 the missing 65 shows as 6
        // pieces, at 90 the missing 10 as one.
        Assert.Equal([6, 10, 1, 0], new[] { 35, 0, 90, 100 }.Select(cleanliness =>
        {
            pen.pCleanliness = cleanliness;
            return pen.pDebrisObjects.Count;
        }));
    }

    /// <summary>
    /// The result is the share of debris swept, in whole percent: 7 of 10 left gives 30, and 1 of 3
    /// left gives 66.7, rounded to 67. With no debris possible the pen is clean, without a division
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 10, 30)]
    [InlineData(0, 10, 100)]
    [InlineData(10, 10, 0)]
    [InlineData(1, 3, 67)]
    [InlineData(4, 0, 100)]
    public void SweepingLeavesTheCleanlinessThatTheDebrisLeftBehindShow(int left, int maxDebris, int cleanliness) =>
        Assert.Equal(cleanliness, UIHabitatCleaning.GetCleanliness(left, maxDebris));

    /// <summary>
    /// Keepers bring 2 a minute. Twenty minutes take 40 of 200; 500 minutes would take 1000 but
    /// stop at the 200 there are. In the last row the game believes in 200 while the server has
    /// none, and the server's answer leaves the store empty.
    /// </summary>
    [Theory]
    [InlineData(20, 200, 40, 160)]
    [InlineData(500, 200, 200, 0)]
    [InlineData(20, 0, 0, 0)]
    public void KeepersRefillWhileAwayAsFarAsThePlayersFoodGoes(int minutes, int onServer, int stored, int left)
    {
        var pen = OpenPen("");
        pen.pFoodCapacity = 1000;
        PlayerInfo.UpdateCurrencyInfo("FI", 200, replace: true);
        SetBalance("FI", onServer);
        pen.AddAttributeModifier(Skill(ZooAttributeModifierType.FoodStorage, ZooAttributeValueType.Value, 2));
        var start = pen.GetSimulationStartTime();

        for (int minute = 1; minute <= minutes; minute++)
        {
            // Each step is one minute, and only the last one passes true as the third argument.
            pen.Simulate(true, start.AddMinutes(minute), minute == minutes, false);
        }

        Settle();
        Assert.Equal((stored, left), (pen.pFoodStore, Balance("FI")));
    }

    [Fact]
    public void KeepersCarryFoodInWholeUnitsAndKeepTheFractionOnlyWhileThereIsRoomAndFood()
    {
        var pen = OpenPen("");
        pen.pFoodCapacity = 1000;
        var start = pen.GetSimulationStartTime();
        List<int> stored = [];
        // Sets the game's food figure afresh before each minute, so what earlier minutes took does
        // not limit later ones.
        void Minute(int minute, int food)
        {
            PlayerInfo.UpdateCurrencyInfo("FI", food, replace: true);
            pen.Simulate(true, start.AddMinutes(minute), false, false);
            stored.Add(pen.pFoodStore);
        }

        Minute(10, 50);
        pen.AddAttributeModifier(Skill(ZooAttributeModifierType.FoodStorage, ZooAttributeValueType.Value, 0.5f));
        Minute(11, 50);
        Minute(12, 0);
        Minute(13, 50);
        var second = Skill(ZooAttributeModifierType.FoodStorage, ZooAttributeValueType.Value, 3.2f);
        // A source of its own keeps it apart from the first keeper; together they carry 3.7 a
        // minute.
        second.pSourceID = "Second keeper";
        pen.AddAttributeModifier(second);
        Minute(14, 50);
        Minute(15, 50);
        pen.pFoodCapacity = 10;
        Minute(16, 50);
        pen.pFoodCapacity = 20;
        Minute(17, 50);

        // The three minutes at 0.5 give just 1, as the one without food adds nothing. Then 3.7
        // gives 3 and leaves 0.7, and 4.4 gives 4, which makes 8. With room for 2 the store stops
        // at 10, and what did not fit is lost: the next minute adds 3, not 5.
        Assert.Equal([0, 0, 0, 1, 4, 8, 10, 13], stored);
    }

    [Theory]
    [InlineData(0, 0, 10, 0)]
    [InlineData(5, 0, 10, 5)]
    [InlineData(50, 8, 10, 2)]
    public void RefillingFillsTheStoreAsFarAsThePlayersFoodGoes(int food, int stored, int capacity, int ordered)
    {
        var pen = OpenPen($$"""{"fs":{{stored}}}""");
        pen.pFoodCapacity = capacity;
        PlayerInfo.UpdateCurrencyInfo("FI", food, replace: true);

        // The order is the smaller of the player's food and the free room: with 50 food, 8 stored
        // and room for 10, it is 2. Without food nothing is ordered and a dialog opens.
        Assert.Equal(ordered, pen.RefillFood());
        Assert.Equal(food < 1, SceneObject.FindComponent<ZUVoriv.UI.UIGenericDB>() != null);
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(29, 0)]
    public void MissingFoodIsGivenOnlyOnceItIsPaidFor(int coins, int stored)
    {
        var pen = OpenPen("");
        PlayerInfo.UpdateCurrencyInfo("FI", 0, replace: true);
        SetBalance("ZC", coins);

        // The missing 30 units cost 30 coins here. One coin less buys nothing and costs nothing,
        // and in both cases the refilling must have ended.
        pen.AddFoodToStorage(30);
        pen.BuyFoodForStorageEvent();
        Settle();

        Assert.Equal((stored, coins - stored, false), (pen.pFoodStore, Balance("ZC"), pen.pRefillingFood));
    }

    /// <summary>
    /// Both points are shifted by the same 5 and -5, so only the distance between them counts, and
    /// the height of 9 must not matter. The point 12, 6 is outside though each of its coordinates
    /// alone could lie in the cell.
    /// </summary>
    [Theory]
    [InlineData(6, 4, true)]
    [InlineData(12.5f, 0, false)]
    [InlineData(12, 6, false)]
    [InlineData(0, 10.5f, false)]
    public void ATouchIsInACellByItsShape(float x, float z, bool inside) =>
        Assert.Equal(inside, Building.IsInsideHexagon(new Vector3(x + 5, 9, z - 5), new Vector3(5, 0, -5)));

    /// <summary>A new biome arrives when its wait, counted from when it was asked for, is over; a long absence ends it.</summary>
    [Theory]
    [InlineData(3600, 0, "ArcticSmall")]
    [InlineData(0, 5, "SavannaSmall")]
    [InlineData(0, 11, "ArcticSmall")]
    public void ANewBiomeArrivesOnceItsWaitFromTheAskingIsOver(int askedSecondsAgo, int secondsLater, string biome)
    {
        // The biome bundles are read from the local content folder through a file address, so the
        // pen can load its biome without a network.
        string bundles = new Uri(Path.Combine(GameContent, "web", "bundles")).AbsoluteUri;
        ZUVoriv.Product.ProductConfig.Adopt(new ZUVoriv.Product.ProductConfig { RootURL = [bundles], DataURL = [bundles + "/data"] });
        var asked = ServerTime.pCurrentTime.AddSeconds(-askedSecondsAgo).ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        var pen = Load<Habitat>(Own(
            "PenSmall", ("SD", ""), ("Biome", "SavannaSmall"), (ZooKeys.NewBiome, "ArcticSmall"),
            (ZooKeys.NewBiomeStartTime, asked), (ZooKeys.NewBiomeArrivalTime, "10")));
        RunUntil(() => pen.pBiome != null, seconds: 30);

        Pass(secondsLater / 60.0);
        Step(3);

        // The wait is 10 seconds from the asking: after 5 the old biome stays and the new one is
        // still pending, after 11 it has arrived. Asked an hour ago, it is there at once.
        Assert.Equal(biome, pen.pCurrentBiomeData!.ItemId);
        Assert.Equal(biome == "SavannaSmall", pen.pNewBiomeData != null);
    }

    private Habitat OpenPen(string saved) => Load<Habitat>(Own("PenSmall", ("SD", saved), ("Biome", "SavannaSmall")));
}
