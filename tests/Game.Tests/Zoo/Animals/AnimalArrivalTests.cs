using WildQuarters.Protocol;
using WQZoo;
using ZUVoriv.PlayFabServices;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WildQuarters.Game.Tests.Zoo.Animals;

/// <summary>A new animal's wait in its crate, counted down a second at a time, and the ways to end it early.</summary>
public sealed class AnimalArrivalTests : AnimalTest
{
    /// <summary>Paying ends the wait of an animal still in its crate: it goes on to the moment of its first photo.</summary>
    [Fact]
    public void PayingEndsTheWaitOfAnAnimalStillInItsCrate()
    {
        Animal animal = Adopt();
        var waiting = new UserItemState { Name = AnimalStates.Arrival, UpgradeDuration = 600, StateChangeDate = ServerTime.pCurrentTime };
        OnServer(player =>
        {
            ItemInstance item = player.Inventory.Get(animal.pItemInstance!.ItemInstanceId);
            item.SetUserItemState(waiting);
            player.Inventory.Save(item);
            return item;
        });
        animal.SetState(waiting);
        Assert.Equal(AnimalStates.Arrival, animal.pItemState?.Name);

        animal.PayForArrival(new VirtualCurrency(Currency.Type.CC, 5));
        RunUntil(() => animal.pItemState?.Name != AnimalStates.Arrival, 5);

        Assert.Equal("ARMode", animal.pItemState?.Name);
    }

    /// <summary>An animal in its crate stands as still as the crate for the bubbles, and walks once it is out.</summary>
    [Fact]
    public void AnAnimalInItsCrateStandsStillForTheBubblesUntilItIsOut()
    {
        Crated crated = InCrate(600);
        Assert.False(UIBubbleWidget.Walks(crated.SceneObject, crated));

        Animal adopted = Adopt();
        Assert.True(UIBubbleWidget.Walks(adopted.SceneObject, adopted));
    }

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

    /// <summary>
    /// A new crate holds the free marker nearest the animal, a reloaded one the marker it saved; once the animal is placed
    /// the crate lets its marker go from the record, and the marker stays hidden.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACrateHoldsAMarkerOfItsPenUntilItsAnimalIsPlaced(bool reloaded)
    {
        List<Transform> markers = Furnish(Pen);
        Crated zebra = InCrate(duration: 100);
        zebra.Transform.Position = markers[1].Position + new Vector3(0.1f, 0, 0);
        if (reloaded)
        {
            zebra.SetItemAttribute(Animal.ArrivalMarkerIndexTitleDataKey, "2", true);
            Settle();
        }

        zebra.StartArrival(100);
        Step();
        string held = reloaded ? "2" : "1";
        Assert.Equal(held, zebra.GetItemAttribute(Animal.ArrivalMarkerIndexTitleDataKey, ""));
        Assert.Equal(held, Hidden(markers));
        Settle();
        Assert.Equal(held, Stored(zebra).CustomData.GetValueOrDefault(Animal.ArrivalMarkerIndexTitleDataKey));

        zebra.SetState(new UserItemState { Name = AnimalStates.Placed });
        Settle();
        Assert.Equal(("", held), (zebra.GetItemAttribute(Animal.ArrivalMarkerIndexTitleDataKey, ""), Hidden(markers)));
        Assert.Null(Stored(zebra).CustomData.GetValueOrDefault(Animal.ArrivalMarkerIndexTitleDataKey));
    }

    /// <summary>
    /// The nearest shown marker is offered by its place among all the pen's markers; none when all are hidden or the pen
    /// has no scenery yet; a marker asked for out of range is none and hiding it does nothing.
    /// </summary>
    [Fact]
    public void APenOffersItsNearestFreeMarkerByItsPlaceAmongThemAll()
    {
        Assert.Equal(-1, Pen.GetClosestAvailableArrivalMarkerIndex(Vector3.Zero));
        List<Transform> markers = Furnish(Pen);
        Vector3 near = markers[2].Position + new Vector3(0.1f, 0, 0);
        Assert.Equal(2, Pen.GetClosestAvailableArrivalMarkerIndex(near));

        Pen.BlockArrivalMarker(2, true);
        int next = Enumerable.Range(0, markers.Count).Where(index => index != 2)
            .MinBy(index => Vector3.Distance(markers[index].Position, near));
        Assert.Equal(next, Pen.GetClosestAvailableArrivalMarkerIndex(near));

        Pen.BlockArrivalMarker(2, false);
        Pen.BlockArrivalMarker(0, true);
        Assert.Equal(2, Pen.GetClosestAvailableArrivalMarkerIndex(near));

        Enumerable.Range(0, markers.Count).ToList().ForEach(index => Pen.BlockArrivalMarker(index, true));
        Assert.Equal(-1, Pen.GetClosestAvailableArrivalMarkerIndex(near));

        Pen.BlockArrivalMarker(markers.Count, false);
        Assert.Equal((null, null), (Pen.GetArrivalMarker(-1), Pen.GetArrivalMarker(markers.Count)));
        Assert.Same(markers[0], Pen.GetArrivalMarker(0));
    }

    private static string Hidden(List<Transform> markers) =>
        string.Join(' ', Enumerable.Range(0, markers.Count).Where(index => !markers[index].SceneObject.ActiveSelf));

    /// <summary>Loads the pen's savanna scenery, with its arrival markers.</summary>
    private List<Transform> Furnish(Habitat pen)
    {
        string bundles = new Uri(Path.Combine(GameContent, "web", "bundles")).AbsoluteUri;
        ZUVoriv.Product.ProductConfig.Adopt(new ZUVoriv.Product.ProductConfig { RootURL = [bundles], DataURL = [bundles + "/data"] });
        pen.SetBiome(CatalogManager.GetItem("SavannaSmall")!);
        RunUntil(() => pen.pBiome != null, seconds: 30);
        Assert.True(pen.pBiome!.pArrivalMarkers.Count >= 3);
        return pen.pBiome.pArrivalMarkers;
    }

    private ItemInstance Stored(Animal animal) =>
        OnServer(player => player.Inventory.Get(animal.pItemInstance!.ItemInstanceId));

    private Crated InCrate(int duration, string state = AnimalStates.Arrival)
    {
        Crated animal = Add<Crated>(Zebra);
        (animal.pItemInstance, animal.pCatalogItem) = (Give(Zebra), CatalogManager.GetItem(Zebra));
        animal.pUserItemState =
            new UserItemState { Name = state, UpgradeDuration = duration, StateChangeDate = ServerTime.pCurrentTime };
        animal.pItemInstance.SetUserItemState(animal.pUserItemState);
        animal.pItemState = animal.GetStateDetails(state);
        (animal.pUserItemPosition, animal.pParentObject) = (new UserItemPosition(), Pen.SceneObject);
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
