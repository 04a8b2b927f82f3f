/*
 * Sets up the scene that animal tests share. The constructor starts the server clock, calls Settle
 * and makes one pen; Adopt then places an animal in that pen or another, and Live moves the clock
 * and simulates the one animal it is given.
 */
using WildQuarters.Game.Tests.Backend;
using WQZoo;
using ZUVoriv.PlayFabServices;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WildQuarters.Game.Tests.Zoo.Animals;

/// <summary>Animals of the game's own species in a bare savanna pen, with the clock under the test's control.</summary>
public abstract class AnimalTest : BackendTest
{
    protected const string Zebra = "FemaleWQZZebraGrevys";

    protected AnimalTest()
    {
        ServerTime.Init();
        Settle();
        Add<ZUVoriv.UI.UIManager>();
        Pen = NewPen("Pen");
    }

    protected Habitat Pen { get; }

    protected static ZooConfig Config => ZooConfig.pInstance;

    protected Habitat NewPen(string name)
    {
        Habitat pen = Add<Habitat>(name);
        (pen.pItemInstance, pen.pCatalogItem) = (Give("PenSmall"), CatalogManager.GetItem("PenSmall"));
        pen.pCurrentBiomeData = CatalogManager.GetItem("SavannaSmall");
        pen.pFoodStore = 100;
        return pen;
    }

    protected Animal Adopt(string itemId = Zebra, string? record = null, Habitat? pen = null)
    {
        pen ??= Pen;
        Animal animal = Add<Animal>(itemId);
        (animal.pItemInstance, animal.pCatalogItem) = (Give(itemId), CatalogManager.GetItem(itemId));
        animal.pItemInstance.SetUserItemState(new UserItemState { Name = AnimalStates.Placed });
        // Set before Init so that a test can start the animal from saved progress, such as 11
        // experience from a record with "xp":11.
        animal.SetItemAttribute(ItemKeys.SimulationData, record ?? "", false);
        animal.pUserItemPosition = new UserItemPosition();
        animal.pParentObject = pen.SceneObject;
        pen.AddAnimal(animal);
        animal.Init();
        // Covers the whole pen, not just the newcomer, because an arrival can change the comfort
        // of those already there.
        pen._Animals.ForEach(each => each.CalculateComfort(save: false));
        return animal;
    }

    /// <summary>Lets time pass for one animal, in steps of the given length.</summary>
    protected static void Live(Animal animal, float minutes, float stepSeconds = 60, bool offline = false)
    {
        // Runs whole steps only, so 1 minute in 40-second steps passes 80 seconds. The clock is
        // shared: time moves for other animals too, but they are not simulated here.
        for (float passed = 0; passed < minutes * 60; passed += stepSeconds)
        {
            ServerTime.AddOffsetTime(stepSeconds);
            animal.Simulate(offline, ServerTime.pCurrentTime, save: false, batchCall: false);
        }
    }
}
