/*
 * Advances the animal from mLastSimulationEndTime to a given moment and stores the result with its
 * item. TimeSimulationManager holds the animal between RegisterTimeObject and
 * UnRegisterTimeObject, and SimulateToNow makes a step at once when comfort changes. Simulate
 * decides whether time may pass, Step shares the minutes among hunger, experience, coins and
 * sickness, and SaveSimulation writes the record and moves the clock.
 */
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WQZoo;

/// <summary>An animal's step through time, and its meals.</summary>
public partial class Animal
{
    internal const int FullMeter = 100;

    private readonly List<ZooAttributeModifier> mActiveAttributeModifiers = [];
    private SimulationData? mSimulationData;
    /// <summary>
    /// Where the next step begins. LoadRecords takes it from the saved date, and steps, saves and
    /// SkipTimeAway move it on.
    /// </summary>
    private DateTime mLastSimulationEndTime;
    private AnimalHunger? mHunger;

    public SimulationData pSimulationData =>
        mSimulationData ??= SimulationData.Parse(GetItemAttribute(ItemKeys.SimulationData, ""));

    private AnimalHunger Hunger => mHunger ??= new AnimalHunger(this);

    public virtual DateTime GetSimulationStartTime() => pSimulationData.UpdateDate;

    public virtual void RegisterTimeObject() => TimeSimulationManager.AddTimeSimulatorObject(this);

    public virtual void UnRegisterTimeObject() => TimeSimulationManager.RemoveTimeSimulatorObject(this);

    public virtual bool CanProcessSimulation() => true;

    public virtual void Simulate(bool offlineGameplay, DateTime simulateEndTime, bool save, bool batchCall)
    {
        // In its crate, during a visit or without a habitat the animal neither steps nor saves.
        if (StateName is null or AnimalStates.Arrival or AnimalStates.ARMode || VisitManager.pIsVisiting
            || GetHabitat() is not { } habitat)
        {
            return;
        }

        // A moment already covered adds no step, but a requested save still goes through.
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
        // The clock moves to the time of the save, so minutes not yet stepped are not counted
        // later; call Simulate first if they should be.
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

    internal float KeeperAmount(ZooAttributeModifierType type) =>
        mActiveAttributeModifiers.GetModifierValue(type, ZooAttributeValueType.Value);

    /// <summary>
    /// A percentage of 20 becomes 0.2.
    /// </summary>
    internal float KeeperShare(ZooAttributeModifierType type) =>
        mActiveAttributeModifiers.GetModifierValue(type, ZooAttributeValueType.Percentage) / 100;

    /// <summary>Time in a crate or in storage is not made up for: it would be one huge meal that no store could hold.</summary>
    private void SkipTimeAway() => mLastSimulationEndTime = pSimulationData.UpdateDate = ServerTime.pCurrentTime;

    private void SimulateToNow() => Simulate(false, ServerTime.pCurrentTime, save: true, batchCall: false);

    private void Step(Habitat habitat, bool offlineGameplay, DateTime endTime)
    {
        float minutes = (float)(endTime - mLastSimulationEndTime).TotalMinutes;
        mLastSimulationEndTime = endTime;
        // Hunger goes first, so experience and coins use the wellness that it leaves. In offline
        // play it stops once the increase has passed the threshold.
        if (!offlineGameplay || Hunger.Increased <= Config._MaxHungerIncreaseThreshold)
        {
            Hunger.Step(habitat, minutes);
        }

        if (!FTUEController.pIsUnderFTUE)
        {
            StepExperience(habitat, minutes);
            StepCoins(minutes);
            Levels.ShowLevelUpBubble();
        }

        if (!IsHospitalized())
        {
            Sickness.SimulateSickness(endTime);
        }
    }
}
