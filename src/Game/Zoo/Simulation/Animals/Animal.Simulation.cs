using WQZoo.Quest;
using ZUVoriv.PlayFabServices;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WQZoo;

/// <summary>An animal's step through time, and its meals.</summary>
public partial class Animal
{
    private const int FullMeter = 100;

    private readonly List<ZooAttributeModifier> mActiveAttributeModifiers = [];
    private SimulationData? mSimulationData;
    private DateTime mLastSimulationEndTime;
    private float mPendingFoodRequired;
    private float mPendingHungerIncrease;
    private int mHungerIncreased;

    public SimulationData pSimulationData =>
        mSimulationData ??= SimulationData.Parse(GetItemAttribute(ItemKeys.SimulationData, ""));

    public virtual DateTime GetSimulationStartTime() => pSimulationData.UpdateDate;

    public virtual void RegisterTimeObject() => TimeSimulationManager.AddTimeSimulatorObject(this);

    public virtual void UnRegisterTimeObject() => TimeSimulationManager.RemoveTimeSimulatorObject(this);

    public virtual bool CanProcessSimulation() => true;

    public virtual void Simulate(bool offlineGameplay, DateTime simulateEndTime, bool save, bool batchCall)
    {
        if (StateName is null or AnimalStates.Arrival or AnimalStates.ARMode || VisitManager.pIsVisiting
            || GetHabitat() is not { } habitat)
        {
            return;
        }

        if (simulateEndTime > mLastSimulationEndTime && !TimeSimulationManager.IsNPCPlayer())
        {
            Step(habitat, offlineGameplay, simulateEndTime);
        }

        if (save)
        {
            SaveSimulation(batchCall);
        }
    }

    public virtual void SaveSimulation(bool batchCall)
    {
        mLastSimulationEndTime = ServerTime.pCurrentTime;
        SetItemAttribute(ItemKeys.SimulationData, pSimulationData.Stamp(mLastSimulationEndTime), true, null, null, batchCall);
    }

    /// <summary>A modifier that names items is taken only by those.</summary>
    public void AddAttributeModifier(ZooAttributeModifier modifier)
    {
        if (modifier._AssociatedItems.Count == 0 || modifier._AssociatedItems.Contains(pItemID ?? ""))
        {
            mActiveAttributeModifiers.Add(modifier);
        }
    }

    public void RemoveAttributeModifier(string? sourceID) =>
        mActiveAttributeModifiers.RemoveAll(modifier => modifier.pSourceID == sourceID);

    /// <summary>Takes the whole part out of a sum and leaves the fraction for the next step.</summary>
    private static int TakeWhole(ref float pending, float addition)
    {
        pending += addition;
        int whole = (int)pending;
        pending -= whole;
        return whole;
    }

    internal float KeeperAmount(ZooAttributeModifierType type) =>
        mActiveAttributeModifiers.GetModifierValue(type, ZooAttributeValueType.Value);

    internal float KeeperShare(ZooAttributeModifierType type) =>
        mActiveAttributeModifiers.GetModifierValue(type, ZooAttributeValueType.Percentage) / 100;

    /// <summary>Time in a crate or in storage is not made up for: it would be one huge meal that no store could hold.</summary>
    private void SkipTimeAway() => mLastSimulationEndTime = pSimulationData.UpdateDate = ServerTime.pCurrentTime;

    private void SimulateToNow() => Simulate(false, ServerTime.pCurrentTime, save: true, batchCall: false);

    private void Step(Habitat habitat, bool offlineGameplay, DateTime endTime)
    {
        float minutes = (float)(endTime - mLastSimulationEndTime).TotalMinutes;
        mLastSimulationEndTime = endTime;
        if (!offlineGameplay || mHungerIncreased <= Config._MaxHungerIncreaseThreshold)
        {
            StepHunger(habitat, minutes);
        }

        if (!FTUEController.pIsUnderFTUE)
        {
            StepExperience(habitat, minutes);
            StepCoins(minutes);
            Levels.ShowBubble();
        }

        if (!IsHospitalized())
        {
            Sickness.Simulate(endTime);
        }
    }

    /// <summary>Eats from the habitat's store; a short store is emptied and leaves the animal unfed.</summary>
    private void StepHunger(Habitat habitat, float minutes)
    {
        int needed = TakeWhole(ref mPendingFoodRequired, minutes * mAnimalConfig._FoodRequiredPerMinute);
        int stored = Math.Max(habitat.pFoodStore, 0);
        habitat.pFoodStore = Math.Max(stored - needed, 0);

        // A step too short for a whole mouthful is no meal when there is nothing to eat.
        ApplyHunger(minutes, fed: stored >= needed && (stored > 0 || mAnimalConfig._FoodRequiredPerMinute == 0));
        if (!FTUEController.pIsUnderFTUE)
        {
            habitat.ShowFoodStorageBubble();
        }
    }

    private void ApplyHunger(float minutes, bool fed)
    {
        float rate = fed ? -Config._HungerDecreasePerMinute : mAnimalConfig._HungerIncreasePerMinute;
        mPendingHungerIncrease += minutes * (rate + KeeperAmount(ZooAttributeModifierType.Hunger));
        float keeperChange = minutes * mPendingHungerIncrease * KeeperShare(ZooAttributeModifierType.Hunger);
        int increase = TakeWhole(ref mPendingHungerIncrease, keeperChange);
        pHunger = Math.Clamp(pHunger - increase, 0, FullMeter);
        if (!fed)
        {
            mHungerIncreased += increase;
        }
    }
}
