/*
 * Turns elapsed time into currency for the buildings that derive from it. Init takes the starting
 * moment from GetSimulationStartTime, OnStart registers the building with TimeSimulationManager,
 * and Simulate passes Produce the seconds that have gone by since the last simulated moment. What
 * is collected goes through Credit, which asks the server to add the amount and celebrates only
 * after its answer. ShowZooPassBenefit supplies the percentage that a derived class works into its
 * own figures with PercentOf.
 */
using System.Collections;
using WQZoo.ParticleSystemManager;
using WQZoo.Quest;
using WQZoo.ZooPass;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

using Currency = WildQuarters.Protocol.Currency;

/// <summary>A service building that makes a currency as time passes, and that the zoo pass improves.</summary>
public abstract class ProducingBuilding : StaticBuilding, ITimeSimulatorObject
{
    /// <summary>Shown while the zoo pass's benefit applies.</summary>
    private SceneObject? m_ZooPassGlowMesh;

    /// <summary>
    /// Time up to this moment has already been handed to Produce, so the next step counts from
    /// here.
    /// </summary>
    private DateTime mLastSimulationEndTime;
    private Vector3? mParticleSpawnPosition;

    protected abstract BuildingBenefits pBenefit { get; }

    public override void Init()
    {
        base.Init();
        mLastSimulationEndTime = GetSimulationStartTime();
    }

    public abstract DateTime GetSimulationStartTime();

    public virtual void RegisterTimeObject() => TimeSimulationManager.AddTimeSimulatorObject(this);

    public virtual void UnRegisterTimeObject() => TimeSimulationManager.RemoveTimeSimulatorObject(this);

    public virtual bool CanProcessSimulation() => true;

    public virtual void Simulate(bool offlineGameplay, DateTime simulateEndTime, bool save, bool batchCall)
    {
        if (pItemInstance == null)
        {
            return;
        }

        // An end at or before the mark produces nothing, so the same seconds are not counted
        // twice. With the mark at 12:00:00, an end of 12:00:30 gives Produce 30 seconds, and
        // repeating that end gives none.
        if (simulateEndTime > mLastSimulationEndTime && !TimeSimulationManager.IsNPCPlayer())
        {
            Produce(offlineGameplay, (float)(simulateEndTime - mLastSimulationEndTime).TotalSeconds);
            mLastSimulationEndTime = simulateEndTime;
        }

        if (save)
        {
            SaveSimulation(batchCall);
        }
    }

    /// <summary>
    /// Moves the mark to the server's present time; an override that stores more should call this
    /// too, or the mark stays behind.
    /// </summary>
    public virtual void SaveSimulation(bool batchCall) => mLastSimulationEndTime = ServerTime.pCurrentTime;

    /// <summary>The next collection flies from this point of the screen, not from the building.</summary>
    public void PlayParticleOnUI(Vector3 position) => mParticleSpawnPosition = position;

    protected abstract void Produce(bool offlineGameplay, float totalSeconds);

    /// <summary>
    /// The cast drops the fraction: 15 percent of 250 is 37.5 and comes out as 37.
    /// </summary>
    protected static int PercentOf(int percent, int amount) => (int)(percent / 100f * amount);

    protected override void OnStart()
    {
        base.OnStart();
        RegisterTimeObject();
    }

    protected override void OnDestroy()
    {
        UnRegisterTimeObject();
        base.OnDestroy();
    }

    /// <summary>Credits what the building has made, and tells whether the server took it.</summary>
    protected void Credit(RewardType currency, int amount, Action<bool> onAnswer) =>
        CurrencyServices.UpdatePlayerVirtualCurrency(amount, currency.ToString(), Currency.Action.Add, (_, type, response, _) =>
        {
            if (type == ServiceEventType.ERROR)
            {
                VTDebug.LogError("Failed to update currency for:: " + response);
            }
            else
            {
                Celebrate(currency, amount);
            }

            // Runs after a failure as well, so the caller can release its busy flag and put back
            // what it had already taken out.
            onAnswer(type == ServiceEventType.COMPLETE);
        });

    protected void CountUpgrade(AchievementType achievement)
    {
        if (AchievementManager._Instance != null)
        {
            AchievementManager._Instance.IncrementAchievement(achievement, null, 1);
        }
    }

    private void Celebrate(RewardType currency, int amount)
    {
        // The answer may come when the building is already gone. The particles are then left out,
        // but the quest and the analytics still learn of the collection.
        if (this != null && ParticleManager.pInstance != null)
        {
            ParticleManager.pInstance.InitParticleWithCount(
                currency, mParticleSpawnPosition ?? Transform.Position, null,
                mParticleSpawnPosition == null, amount);
        }

        // A screen position serves one collection only; the next starts from the building unless
        // PlayParticleOnUI is called again.
        mParticleSpawnPosition = null;
        QuestEvent.RaiseObjective(new
        {
            type = (int)ObjectiveType.Collect,
            item = currency.ToString(),
            quantity = amount,
            from = pItemInstance?.ItemId,
            categories = WireJson.Write(pCatalogItem?.Tags),
        });
        AnalyticAgent.VirtualCurrencyUpdateEvent(currency.ToString(), amount, pCatalogItem?.ItemId ?? "");
    }

    /// <summary>The percentage by which the player's zoo pass improves this building; the glow shows while it does.</summary>
    protected int ShowZooPassBenefit()
    {
        // A missing response or benefit counts as 0 and a negative one is raised to 0, so the glow
        // is off in these cases.
        int percent = (int)Math.Max(0, ZooPassAPIHandler.pInstance.pZooPassResponse?.GetCoinCapByType(pBenefit) ?? 0);
        if (m_ZooPassGlowMesh != null)
        {
            m_ZooPassGlowMesh.SetActive(percent > 0);
        }

        return percent;
    }
}
