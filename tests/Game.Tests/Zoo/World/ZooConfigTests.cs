using WQZoo;

namespace WildQuarters.Game.Tests.Zoo;

public sealed class ZooConfigTests() : GameTest(options => options with { ContentFolder = GameContent })
{
    private static readonly List<ThresholdData> Shuffled = [Row(30, 3), Row(10, 1), Row(20, 2)];

    [Theory]
    [InlineData(5, 1, 0, 1)]
    [InlineData(10, 1, 1, 1)]
    [InlineData(15, 1, 1, 2)]
    [InlineData(20, 1, 2, 2)]
    [InlineData(25, 2, 2, 3)]
    [InlineData(35, 3, 3, 0)]
    public void EachLookupHasItsOwnSideOfAThreshold(int level, int below, int reached, int atOrAbove)
    {
        Assert.Equal(below, Utility.GetLeastValue(Shuffled, level));
        Assert.Equal(reached, Utility.GetMostValue(Shuffled, level));
        Assert.Equal(atOrAbove, Utility.GetLeastValue<ThresholdData, int>(Shuffled, level));
    }

    [Fact]
    public void BeyondEveryThresholdTheLastRowAsWrittenCanStandIn() =>
        Assert.Equal(2, Utility.GetLeastValue<ThresholdData, int>(Shuffled, 35, lastAsDefault: true));

    [Theory]
    [InlineData("2.00:00:09", "2d ")]
    [InlineData("1.03:20:00", "1d 3h")]
    [InlineData("03:20:09", "3h 20m")]
    [InlineData("00:00:09", "9s")]
    public void ASpanShowsItsTwoLargestUnits(string span, string shown) =>
        Assert.Equal(shown, Utility.FormatTime(TimeSpan.Parse(span)));

    [Theory]
    [InlineData("ZooObjectName", ItemKeys.Name)]
    [InlineData("ZooObjectSize", ItemKeys.Size)]
    [InlineData("Level", ItemKeys.Level)]
    [InlineData("Hospitalized", ItemKeys.Hospitalized)]
    public void TheKeyMapGivesTheKeysThatTheServerActsOn(string name, string key) =>
        Assert.Equal(key, ZooConfig.GetKeyData(name));

    [Theory]
    [InlineData(true, 2, "Ant", "Bee")]
    [InlineData(true, 2, "Ant", "Moth", "Bee")]
    [InlineData(true, 0, "Ant")]
    [InlineData(false, 2, "Ant", "Bee", "Wasp")]
    public void OnlySpeciesThatLikeEachOtherCountAsVariety(bool compatible, int variety, params string[] species)
    {
        var config = new ZooConfig();
        config.GetComfortRelations(" female Ant").Add(new IDValuesMap("Bee", ItemCategory.animal, 5));
        config.GetComfortRelations("MaleBee").Add(new IDValuesMap("Wasp", ItemCategory.animal, -5));

        Assert.Equal((compatible, variety), (config.TryFindAnimalCompatibility(species, out int count), count));
    }

    [Fact]
    public void ListHelpersAddAndRemoveOnlyWhatTheyMust()
    {
        List<int> list = [0, 1, 2, 3, 4];
        list.SafeAdd(3);
        list.SafeRemove(9);
        Assert.Equal([0, 1, 2, 3, 4], list);
        list.SafeRemove(0);
        list.SafeAdd(0);
        Assert.Equal([1, 2, 3, 4, 0], list);

        Assert.Equal([3, 4, 0, 1, 2], list.ListRotateLeft(2));
        Assert.Equal([3, 4, 0, 1, 2], list.ListRotateLeft(5));
    }

    [Fact]
    public void EveryAttributeThatTheGameKeepsHasAKey()
    {
        string[] names =
        [
            "ZooObjectName", "ZooObjectSize", "Level", "State", "OutputState", "Capacity", "Cleanliness", "CoinStorage",
            "Biome", "NewBiome", "NewBiomeStartTime", "NewBiomeArrivalTime", "Hospitalized", "HospitalizedTime",
            "HospitalVisits", "StaffState", "StaffScheduledTime", "StaffActiveStartTime", "StaffRestingStartTime",
            "StaffWorkingPosition", "StaffWorkingRotation",
        ];
        Assert.All(names, name => Assert.NotEmpty(ZooConfig.GetKeyData(name)));
        Assert.Empty(ZooConfig.GetKeyData("Colour"));
    }

    [Theory]
    [InlineData("FEMALE  Lion", "Lion", true)]
    [InlineData(" maleLion", "Lion", true)]
    [InlineData("lion", "Lion", false)]
    [InlineData("LionMale", "Lion", false)]
    public void MalesAndFemalesShareTheirSpeciesConfiguration(string animalID, string species, bool shared)
    {
        var config = new ZooConfig();
        AnimalConfig known = config.GetAnimalConfig(species);
        AnimalConfig found = config.GetAnimalConfig(animalID);

        Assert.Equal(shared, ReferenceEquals(known, found));
        Assert.Same(found, config.GetAnimalConfig(animalID));
    }

    [Fact]
    public void RowsWithTheSameThresholdKeepTheirOrder()
    {
        var config = new ZooConfig { _WellnessThresholds = [Row(20, 1), Row(10, 2), Row(20, 3), Row(10, 4)] };
        config.Initialize();
        Assert.Equal([2, 4, 1, 3], config._WellnessThresholds.Select(row => row._Value));
    }

    private static ThresholdData Row(int threshold, int value) => new() { _Threshold = threshold, _Value = value };
}
