/*
 * Checks the threshold lookups and text helpers in Utility, the list helpers, and ZooConfig's key
 * map, species relations and animal configuration. The cases lean on edges: a level that equals a
 * threshold, rows that share one, an id with a gender word in front. Tests of relations and animal
 * configuration start from a new ZooConfig, whose getters lead the male and female ids of a
 * species to the same entry.
 */
using WQZoo;

namespace WildQuarters.Game.Tests.Zoo;

public sealed class ZooConfigTests() : GameTest(options => options with { ContentFolder = GameContent })
{
    // Written out of order, so a lookup that trusted the written order would fail.
    private static readonly List<ThresholdData> Shuffled = [Row(30, 3), Row(10, 1), Row(20, 2)];

    // The first lookup takes the highest threshold below the level, or the lowest row when none is
    // below; the second the highest at or below it, else 0; the third the lowest at or above it,
    // else 0. At level 20 they give 1, 2 and 2.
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

    // No threshold reaches 35, so the default applies: the row of 20, written last, not the
    // highest one of 30.
    [Fact]
    public void BeyondEveryThresholdTheLastRowAsWrittenCanStandIn() =>
        Assert.Equal(2, Utility.GetLeastValue<ThresholdData, int>(Shuffled, 35, lastAsDefault: true));

    // A zero unit is not replaced by a smaller one: two days and nine seconds show no 9s, and the
    // blank after 2d stays.
    [Theory]
    [InlineData("2.00:00:09", "2d ")]
    [InlineData("1.03:20:00", "1d 3h")]
    [InlineData("03:20:09", "3h 20m")]
    [InlineData("00:00:09", "9s")]
    [InlineData("00:00:00.900", "")]
    public void ASpanShowsItsTwoLargestUnits(string span, string shown)
    {
        Assert.Equal(shown, Utility.FormatTime(TimeSpan.Parse(span)));

        // A countdown's label, with its words around the time, and words too long for the label's own buffer.
        Assert.Equal($"Ready in {shown}!", Utility.FormatTime(TimeSpan.Parse(span), "Ready in ", "!"));
        string longWords = new('w', 300);
        Assert.Equal(longWords + shown, Utility.FormatTime(TimeSpan.Parse(span), longWords, ""));
        Assert.Equal(shown + longWords, Utility.FormatTime(TimeSpan.Parse(span), "", longWords));
    }

    /// <summary>Of two rows with one threshold, the one written first is the lowest and the one written last the highest.</summary>
    [Fact]
    public void RowsWithOneThresholdKeepTheirWrittenOrder()
    {
        List<ThresholdData> rows = [Row(10, 1), Row(10, 5), Row(5, 9)];

        // At 7 only the row of 5 lies below, giving 9. At 10 the later of the equal rows wins with
        // 5, and at 6 the earlier one with 1.
        Assert.Equal((9, 5, 1), (Utility.GetLeastValue(rows, 7), Utility.GetMostValue(rows, 10), Utility.GetLeastValue<ThresholdData, int>(rows, 6)));
        Assert.Equal(1, Utility.GetLeastValue([Row(10, 1), Row(10, 5)], 5));
    }

    /// <summary>A kind's gender word comes off its id in any case, with the blanks round it; only at the start.</summary>
    [Theory]
    [InlineData("FemaleWQZZebraGrevys", "WQZZebraGrevys")]
    [InlineData("  MALE  Lion", "Lion")]
    [InlineData("female Ant", "Ant")]
    [InlineData("ZebraMale", "ZebraMale")]
    public void AKindsGenderWordComesOffItsStart(string id, string species) =>
        Assert.Equal(species, Utility.GetNameWithoutGender(id));

    /// <summary>Unix time goes there and back unchanged, and a half second rounds to the even second.</summary>
    [Theory]
    [InlineData(1700000000, 0, 1700000000)]
    [InlineData(0, 2500, 2)]
    [InlineData(0, 3500, 4)]
    [InlineData(0, 3499, 3)]
    public void UnixTimeRoundsToTheNearestSecond(long seconds, int extraMilliseconds, long back) =>
        Assert.Equal(back, Utility.ToUnixTime(Utility.FromUnixTime(seconds).AddMilliseconds(extraMilliseconds)));

    [Theory]
    [InlineData("ZooObjectName", ItemKeys.Name)]
    [InlineData("ZooObjectSize", ItemKeys.Size)]
    [InlineData("Level", ItemKeys.Level)]
    [InlineData("Hospitalized", ItemKeys.Hospitalized)]
    public void TheKeyMapGivesTheKeysThatTheServerActsOn(string name, string key) =>
        Assert.Equal(key, ZooConfig.GetKeyData(name));

    // Wasp turns the answer to false, but Ant and Bee still count, giving 2. Owl's relation of 0
    // counts as liking, while Moth has no relation and adds nothing. The liking is stored on Ant
    // only, yet Bee before Ant counts as well.
    [Theory]
    [InlineData(true, 2, "Ant", "Bee")]
    [InlineData(true, 2, "Ant", "Moth", "Bee")]
    [InlineData(true, 0, "Ant")]
    [InlineData(false, 2, "Ant", "Bee", "Wasp")]
    [InlineData(true, 2, "Bee", "Ant")]
    [InlineData(true, 2, "Ant", "Owl")]
    [InlineData(false, 0, "Wasp", "Bee")]
    public void OnlySpeciesThatLikeEachOtherCountAsVariety(bool compatible, int variety, params string[] species)
    {
        var config = new ZooConfig();
        // The gender word is stripped here too, so this list and the one for Ant below are the
        // same, and MaleBee leads to Bee's.
        config.GetComfortRelations(" female Ant").Add(new IDValuesMap("Bee", ItemCategory.animal, 5));
        config.GetComfortRelations("MaleBee").Add(new IDValuesMap("Wasp", ItemCategory.animal, -5));
        config.GetComfortRelations("Ant").Add(new IDValuesMap("Owl", ItemCategory.animal, 0));

        Assert.Equal((compatible, variety), (config.TryFindAnimalCompatibility(species, out int count), count));
    }

    [Fact]
    public void ListHelpersAddAndRemoveOnlyWhatTheyMust()
    {
        List<int> list = [0, 1, 2, 3, 4];
        list.SafeAdd(3);
        list.SafeRemove(9);
        Assert.Equal([0, 1, 2, 3, 4], list);
        // Taken out and added again, 0 moves from the front to the end.
        list.SafeRemove(0);
        list.SafeAdd(0);
        Assert.Equal([1, 2, 3, 4, 0], list);

        Assert.Equal([3, 4, 0, 1, 2], list.ListRotateLeft(2));
        // The rotation changes the list itself, so this starts from the result above; five places
        // are a full turn of five items.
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
        // The plain species is asked for first, so a match means that the animal's id led to the
        // entry already made. Case matters after the gender word: lion gets a configuration of its
        // own.
        AnimalConfig known = config.GetAnimalConfig(species);
        AnimalConfig found = config.GetAnimalConfig(animalID);

        Assert.Equal(shared, ReferenceEquals(known, found));
        Assert.Same(found, config.GetAnimalConfig(animalID));
    }

    [Fact]
    public void RowsWithTheSameThresholdKeepTheirOrder()
    {
        // Initialize sorts by threshold and must keep ties as written, which List.Sort does not
        // promise: the rows of 10 give 2 and 4, then the rows of 20 give 1 and 3.
        var config = new ZooConfig { _WellnessThresholds = [Row(20, 1), Row(10, 2), Row(20, 3), Row(10, 4)] };
        config.Initialize();
        Assert.Equal([2, 4, 1, 3], config._WellnessThresholds.Select(row => row._Value));
    }

    private static ThresholdData Row(int threshold, int value) => new() { _Threshold = threshold, _Value = value };
}
