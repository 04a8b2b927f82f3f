using WQZoo.Quest;

namespace WQZoo;

/// <summary>An animal's meals through time, and the fractions of a mouthful and of hunger carried to the next step.</summary>
internal sealed class AnimalHunger(Animal owner)
{
    private float mPendingFoodRequired;
    private float mPendingHungerIncrease;

    /// <summary>The hunger gained unfed since the animal was loaded.</summary>
    public int Increased { get; private set; }

    /// <summary>Eats from the habitat's store; a short store is emptied and leaves the animal unfed.</summary>
    public void Step(Habitat habitat, float minutes)
    {
        float perMinute = owner.pAnimalConfig._FoodRequiredPerMinute;
        int needed = TakeWhole(ref mPendingFoodRequired, minutes * perMinute);
        int stored = Math.Max(habitat.pFoodStore, 0);
        habitat.pFoodStore = Math.Max(stored - needed, 0);

        // A step too short for a whole mouthful is no meal when there is nothing to eat.
        Apply(minutes, fed: stored >= needed && (stored > 0 || perMinute == 0));
        if (!FTUEController.pIsUnderFTUE)
        {
            habitat.ShowFoodStorageBubble();
        }
    }

    /// <summary>Takes the whole part out of a sum and leaves the fraction for the next step.</summary>
    private static int TakeWhole(ref float pending, float addition)
    {
        pending += addition;
        int whole = (int)pending;
        pending -= whole;
        return whole;
    }

    private void Apply(float minutes, bool fed)
    {
        float rate = fed ? -Animal.Config._HungerDecreasePerMinute : owner.pAnimalConfig._HungerIncreasePerMinute;
        mPendingHungerIncrease += minutes * (rate + owner.KeeperAmount(ZooAttributeModifierType.Hunger));
        float keeperChange = minutes * mPendingHungerIncrease * owner.KeeperShare(ZooAttributeModifierType.Hunger);
        int increase = TakeWhole(ref mPendingHungerIncrease, keeperChange);
        owner.pHunger = Math.Clamp(owner.pHunger - increase, 0, Animal.FullMeter);
        if (!fed)
        {
            Increased += increase;
        }
    }
}
