/*
 * Moves a habitat's food and cleanliness forward by the time that has passed, and saves the
 * result. Init starts mLastSimulationEndTime at the saved date, so the first Simulate covers the
 * time away and later ones only the stretch since the last. The record is read from the item on
 * first use and then shared by all these methods.
 */
using System.Text.Json.Serialization;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

public partial class Habitat
{
    private SimulationData? mSimulationData;
    private DateTime mLastSimulationEndTime;

    public SimulationData pSimulationData => mSimulationData ??= SavedState.Read<SimulationData>(pItemInstance);

    /// <summary>A habitat from the store has only now got the item that holds its record.</summary>
    public override void SetInitialAttributes()
    {
        base.SetInitialAttributes();
        // Drops a record that was read before the item existed, so that the next use reads the
        // item's own.
        mSimulationData = null;
    }

    public virtual DateTime GetSimulationStartTime() => pSimulationData.UpdateDate;

    public virtual void RegisterTimeObject() => TimeSimulationManager.AddTimeSimulatorObject(this);

    public virtual void UnRegisterTimeObject() => TimeSimulationManager.RemoveTimeSimulatorObject(this);

    public virtual bool CanProcessSimulation() => true;

    public virtual void Simulate(bool offlineGameplay, DateTime simulateEndTime, bool save, bool batchCall)
    {
        if (!pIsOpen)
        {
            return;
        }

        // An end time that is not later adds nothing. After a run to 10:00, a run to 10:30 counts
        // 30 minutes, and a second run to 10:30 counts none.
        if (simulateEndTime > mLastSimulationEndTime && !TimeSimulationManager.IsNPCPlayer())
        {
            float minutes = (float)(simulateEndTime - mLastSimulationEndTime).TotalMinutes;
            mLastSimulationEndTime = simulateEndTime;
            SimulateFoodRefill(offlineGameplay, minutes);
            SimulateCleanliness(offlineGameplay, minutes);
        }

        if (save && offlineGameplay)
        {
            PayForOfflineRefill();
        }
        else if (save)
        {
            SaveSimulation(batchCall);
        }
    }

    public virtual void SaveSimulation(bool batchCall)
    {
        // Both dates move together, and before the record is written, since the written text
        // carries UpdateDate and the next load counts from it.
        pSimulationData.UpdateDate = mLastSimulationEndTime = ServerTime.pCurrentTime;
        SetItemAttribute(ItemKeys.SimulationData, WireJson.Write(pSimulationData), true, null, null, batchCall);
    }

    /// <summary>A habitat's saved state.</summary>
    public sealed class SimulationData
    {
        /// <summary>The food and the cleanliness of a habitat that was never stocked.</summary>
        public const int Unstocked = -1;

        [JsonPropertyName("fs")]
        public int FoodStore { get; set; }

        [JsonPropertyName("cl")]
        public int Cleanliness { get; set; } = Spotless;

        /// <summary>The start of the time that has not been simulated yet.</summary>
        [JsonPropertyName("ud")]
        public DateTime UpdateDate { get; set; } = ServerTime.pCurrentTime;
    }
}
