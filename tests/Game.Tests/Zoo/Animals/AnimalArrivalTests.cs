using WQZoo;
using ZUVoriv.PlayFabServices;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WildQuarters.Game.Tests.Zoo.Animals;

/// <summary>A new animal's wait in its crate, counted down a second at a time, and the ways to end it early.</summary>
public sealed class AnimalArrivalTests : AnimalTest
{
    /// <summary>
    /// The crate asks for the next state at the first tick that finds no time left: a wait of 3.5 s after four ticks, one
    /// of 3 s after three; ending the timer leaves the next tick to ask, and a paid speed-up asks at once, paid.
    /// </summary>
    [Theory]
    [InlineData(3.5f, "none", 3.5f, "", 1, "N")]
    [InlineData(3f, "none", 2.5f, "", 1, "N")]
    [InlineData(100f, "timer", 1.5f, "", 1, "N")]
    [InlineData(100f, "pay", 1.5f, "Y", 5, "Y")]
    public void TheCrateAsksForTheNextStateOnceNoTimeIsLeft(
        float seconds, string ending, float before, string askedBefore, float after, string askedAfter)
    {
        Crated zebra = InCrate(duration: 100);
        zebra.StartArrival(seconds);
        Run(before);
        Assert.Equal("", string.Concat(zebra.Asked));
        DateTime changed = zebra.pUserItemState!.StateChangeDate;

        if (ending == "timer")
        {
            zebra.CompleteArrivalTimer();
            Assert.Equal((changed.AddSeconds(-100), 0f), (zebra.pUserItemState.StateChangeDate, zebra.pArrivalTime));
        }
        else if (ending == "pay")
        {
            zebra.SpeedUpArrival();
        }

        Assert.Equal(askedBefore, string.Concat(zebra.Asked));
        Run(after);
        Assert.Equal(askedAfter, string.Concat(zebra.Asked));
    }

    [Fact]
    public void OnlyACrateWaitingForItsAnimalCanBeSpedUp()
    {
        Crated zebra = InCrate(duration: 100, state: AnimalStates.ARMode);
        zebra.SpeedUpArrival();
        Assert.Empty(zebra.Asked);
    }

    private Crated InCrate(int duration, string state = AnimalStates.Arrival)
    {
        Crated animal = Add<Crated>(Zebra);
        (animal.pItemInstance, animal.pCatalogItem) = (Give(Zebra), CatalogManager.GetItem(Zebra));
        animal.pUserItemState =
            new UserItemState { Name = state, UpgradeDuration = duration, StateChangeDate = ServerTime.pCurrentTime };
        animal.pItemInstance.SetUserItemState(animal.pUserItemState);
        animal.pItemState = animal.GetStateDetails(state);
        animal.pParentObject = Pen.SceneObject;
        Pen.AddAnimal(animal);
        return animal;
    }

    /// <summary>Notes each request for the next state, Y when paid for, in place of sending it.</summary>
    private sealed class Crated : Animal
    {
        public List<string> Asked { get; } = [];

        public override void SetNextState(bool speedUp, Action<SetNextItemStateResult?>? onSetNextStateEvent = null) =>
            Asked.Add(speedUp ? "Y" : "N");
    }
}
