using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Zoo.Animals;

/// <summary>What a pen reckons from the animals in it.</summary>
public sealed class HabitatAnimalsTests : AnimalTest
{
    /// <summary>A pen does well when its animals' wellness, averaged and cut to a whole number, reaches the bar.</summary>
    [Theory]
    [InlineData(60, "60 60", true)]
    [InlineData(60, "60 59", false)]
    [InlineData(60, "61 60", true)]
    [InlineData(60, "", false)]
    [InlineData(0, "", true)]
    public void APenDoesWellWhenItsAnimalsWholeAverageWellnessReachesTheBar(int bar, string wellness, bool well)
    {
        Config._HabitatWellnessThreshold = bar;
        int[] each = [.. wellness.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
        List<Animal> animals = [.. each.Select(_ => Adopt())];
        animals.ForEach(animal => animal.pWellness = each[animals.IndexOf(animal)]);
        Assert.Equal(each, animals.Select(animal => animal.pWellness));

        Assert.Equal(well, Pen.IsDoingWell());
    }

    /// <summary>
    /// Every animal's room counts against the pen's, crated or not, but only those out of their crates and past their welcome count as
    /// arrived.
    /// </summary>
    [Fact]
    public void EveryAnimalTakesRoomButOnlyThosePlacedHaveArrived()
    {
        Animal placed = Adopt(), crated = Adopt(), greeting = Adopt();
        Mark(crated, AnimalStates.Arrival);
        Mark(greeting, AnimalStates.ARMode);

        Assert.Equal(placed.pRequiredSpace + crated.pRequiredSpace + greeting.pRequiredSpace, Pen.pOccupiedSpace);
        Assert.Equal([placed], Pen.GetArrivedAnimals());
    }

    /// <summary>
    /// A keeper's help given to a pen reaches the animals already in it and those that come later; it leaves them when
    /// the keeper's help is taken back or the animal leaves the pen.
    /// </summary>
    [Theory]
    [InlineData("helped, then adopted", 5)]
    [InlineData("adopted, then helped", 5)]
    [InlineData("help taken back", 3)]
    [InlineData("moved out", 3)]
    public void AKeepersHelpToAPenReachesEachAnimalWhileItIsThere(string story, int experiencePerMinute)
    {
        var help = new ZooAttributeModifier { pSourceID = "Keeper", _Type = ZooAttributeModifierType.XP, _Value = 2 };
        if (story == "helped, then adopted")
        {
            Pen.AddAttributeModifier(help);
        }

        Animal zebra = Adopt(record: """{"al":2,"xp":11}""");
        if (story != "helped, then adopted")
        {
            Pen.AddAttributeModifier(help);
        }

        if (story == "help taken back")
        {
            Pen.RemoveAttributeModifier("Keeper");
        }
        else if (story == "moved out")
        {
            Pen.RemoveAnimal(zebra);
        }

        Live(zebra, 2);
        Assert.Equal(11 + (2 * experiencePerMinute), zebra.pCurrentXp, 0.1);
    }

    /// <summary>
    /// Species that get on earn the pen an experience bonus by how many there are, a zebra's two sexes being one species;
    /// a hunter among its prey earns nothing.
    /// </summary>
    [Theory]
    [InlineData("FemaleWQZZebraGrevys MaleWQZZebraGrevys", 0)]
    [InlineData("FemaleWQZZebraGrevys FemaleWQZMeerkat", 10)]
    [InlineData("FemaleWQZZebraGrevys FemaleWQZMeerkat MaleWQZZebraGrevys", 10)]
    [InlineData("FemaleWQZZebraGrevys FemaleWQZMeerkat MaleWQZTortoiseAfricanPancake", 20)]
    [InlineData("FemaleWQZZebraGrevys MaleWQZLionAfrican", 0)]
    public void SpeciesThatGetOnEarnThePenABonusByHowManyTheyAre(string animals, int bonus)
    {
        Array.ForEach(animals.Split(' '), each => Adopt(each));
        Pen.CalculateMultiSpeciesBonus();
        Assert.Equal(bonus, Pen.pMultiSpeciesXPBonus);
    }

    /// <summary>Gives the animal a state without what entering it would do.</summary>
    private static void Mark(Animal animal, string state)
    {
        animal.pUserItemState = new UserItemState { Name = state, StateChangeDate = ServerTime.pCurrentTime };
        animal.pItemState = animal.GetStateDetails(state);
    }
}
