using WildQuarters.Protocol;
using WQZoo;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WildQuarters.Game.Tests.Zoo.Animals;

/// <summary>Shortening a new animal's wait in its crate.</summary>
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
}
