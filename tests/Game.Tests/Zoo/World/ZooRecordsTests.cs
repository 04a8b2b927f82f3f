/*
 * Pins down the defaults of small data records, the numeric values of ItemCategory, and the life
 * of a ComponentReference, which converts to the component it was given and lets go of it once
 * that component's scene object is destroyed.
 */
using WQZoo;

namespace WildQuarters.Game.Tests.Zoo.World;

/// <summary>The small records kept in the zoo's settings: their defaults, the numbers behind the kinds, and the reference.</summary>
public sealed class ZooRecordsTests : GameTest
{
    [Fact]
    public void RecordsStartWithTheirDefaultsAndAReferenceHandsOverItsOwnerUntilItIsGone()
    {
        Assert.Empty(new IDValuesMap("Bee", ItemCategory.animal)._Values);
        Assert.Empty(new IDValuesMap("Bee", ItemCategory.animal, null)._Values);
        Assert.Equal([3, -2], new IDValuesMap("Owl", ItemCategory.biome, 3, -2)._Values);
        // Numbers and names are both listed in order of value, so together the two checks fix each
        // pair, from animal = 0 to category = 5. Reordering the enum would break them.
        Assert.Equal([0, 1, 2, 3, 4, 5], Enum.GetValues<ItemCategory>().Select(kind => (int)kind));
        Assert.Equal("animal biome habitat supportstructure enrichment category", string.Join(" ", Enum.GetNames<ItemCategory>()));
        Assert.Equal((100, ""), (new CommissaryUpgradeState()._FoodPerMinute, new BuildingUpgradeState()._Asset));
        Assert.Equal(["Habitat"], new StoreSellData(["Habitat"])._Categories);

        var reference = new ComponentReference();
        Assert.Null((Component?)reference);
        var gate = Add<ObjectStatus>("Gate");
        reference.SetComponent(gate);
        Assert.Same(gate, (Component?)reference);
        EngineObject.Destroy(gate.SceneObject);
        // Destruction takes effect with the next frame, so the reference is checked only after a
        // step.
        Step();
        Assert.Null(reference.m_Component);
    }
}
