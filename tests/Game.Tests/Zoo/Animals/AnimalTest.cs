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
        Pen = Add<Habitat>("Pen");
        (Pen.pItemInstance, Pen.pCatalogItem) = (Give("PenSmall"), CatalogManager.GetItem("PenSmall"));
        Pen.pCurrentBiomeData = CatalogManager.GetItem("SavannaSmall");
        Pen.pFoodStore = 100;
    }

    protected Habitat Pen { get; }

    protected static ZooConfig Config => ZooConfig.pInstance;

    protected Animal Adopt(string itemId = Zebra, string? record = null)
    {
        Animal animal = Add<Animal>(itemId);
        (animal.pItemInstance, animal.pCatalogItem) = (Give(itemId), CatalogManager.GetItem(itemId));
        animal.pItemInstance.SetUserItemState(new UserItemState { Name = AnimalStates.Placed });
        animal.SetItemAttribute(ItemKeys.SimulationData, record ?? "", false);
        animal.pUserItemPosition = new UserItemPosition();
        animal.pParentObject = Pen.SceneObject;
        Pen.AddAnimal(animal);
        animal.Init();
        Pen._Animals.ForEach(each => each.CalculateComfort(save: false));
        return animal;
    }

    /// <summary>Lets time pass for one animal, in steps of the given length.</summary>
    protected static void Live(Animal animal, float minutes, float stepSeconds = 60, bool offline = false)
    {
        for (float passed = 0; passed < minutes * 60; passed += stepSeconds)
        {
            ServerTime.AddOffsetTime(stepSeconds);
            animal.Simulate(offline, ServerTime.pCurrentTime, save: false, batchCall: false);
        }
    }
}
