using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace WQZoo.Staff;

// A keeper with the skill for it empties the animals' purses and the gate's till as time passes.
public sealed partial class Staff : ITimeSimulatorObject
{
    private const string LastCollectionKey = "cct";
    private const string PendingCoinsKey = "pcc";

    public ComponentReference m_MainGateComponent = null!;

    /// <summary>Collected, and not yet credited.</summary>
    private int mTotalCollectableCoins;

    /// <summary>What the skill has earned the keeper the right to take, and was not there to be taken.</summary>
    private float mPendingCollectableCoins;

    private DateTime? mLastCoinCollectedTime;

    /// <summary>The purses of one collection, kept between steps so that a step makes no list.</summary>
    private readonly List<Animal> mCollectedAnimals = [];

    public DateTime pLastCoinCollectedTime =>
        mLastCoinCollectedTime ?? pItemInstance!.GetAttribute(LastCollectionKey, DateTime.MinValue);

    public DateTime GetSimulationStartTime() => ServerTime.pCurrentTime;

    public void RegisterTimeObject() => TimeSimulationManager.AddTimeSimulatorObject(this);

    public void UnRegisterTimeObject() => TimeSimulationManager.RemoveTimeSimulatorObject(this);

    public bool CanProcessSimulation() => true;

    public void SaveSimulation(bool batchCall)
    {
    }

    public void Simulate(bool offlineGameplay, DateTime simulateEndTime, bool save, bool batchCall)
    {
        if (TimeSimulationManager.IsNPCPlayer())
        {
            return;
        }

        mTotalCollectableCoins += CollectCoins(mLastCoinCollectedTime ?? pHiredStaffData!.pStateStartTime, simulateEndTime, save);

        // The gate saves what it gave up at once, so in play the coins go to the player at once too, and none wait
        // with a keeper who may be gone before the next save. A catch-up after an absence hands them in on its last pass.
        if (save || !offlineGameplay)
        {
            CreditCoins();
        }
    }

    /// <summary>Takes what the keeper's skill allows for that span of time, and gives the number taken.</summary>
    public int CollectCoins(DateTime fromTime, DateTime toTime, bool save)
    {
        if (toTime < fromTime || pStaffData.FindSkill(ZooAttributeModifierType.CoinCollection) is not { } skill
            || m_MainGateComponent.m_Component is not MainGate gate)
        {
            return 0;
        }

        var (valueType, value) = pStaffData.mStaffConfig.GetStaffSkillValue(skill._SkillType, skill._SkillLevel);
        List<Animal> animals = mCollectedAnimals;
        animals.Clear();
        mStaffNavData.AddAssignedAnimals(animals);
        try
        {
            return CollectCoins(animals, gate, valueType, value, toTime - fromTime, save);
        }
        finally
        {
            animals.Clear();
        }
    }

    private int CollectCoins(
        List<Animal> animals, MainGate gate, ZooAttributeValueType valueType, float value, TimeSpan span, bool save)
    {
        if (valueType == ZooAttributeValueType.Percentage)
        {
            // Added up as the sum of a sequence adds floats: in double, rounded once at the end.
            double stored = 0;
            foreach (Animal animal in animals)
            {
                stored += animal.pCoinStored;
            }

            mPendingCollectableCoins += ((float)stored + gate.pCoinStored) * value / 100;
        }
        else
        {
            mPendingCollectableCoins += value * (float)span.TotalMinutes;
        }

        if (mPendingCollectableCoins <= 0)
        {
            return 0;
        }

        int taken = 0;
        foreach (Animal animal in animals)
        {
            int coins = Take(animal.pCoinStored);
            if (coins > 0)
            {
                animal.ReleaseCoinsToStaff(coins);
                taken = checked(taken + coins);
            }
        }

        if (mPendingCollectableCoins > 1 && Take(gate.pCoinStored) is > 0 and int fromGate)
        {
            gate.ReleaseCoinForStaff(fromGate);
            taken += fromGate;
        }

        RememberCollection(save);
        return taken;
    }

    /// <summary>The whole coins that may be taken from a purse, counted off what the keeper may still take.</summary>
    private int Take(float stored)
    {
        int coins = (int)Math.Min(stored, mPendingCollectableCoins);
        if (coins < 1)
        {
            return 0;
        }

        mPendingCollectableCoins -= coins;
        return coins;
    }

    private void RememberCollection(bool save)
    {
        mLastCoinCollectedTime = ServerTime.pCurrentTime;
        pItemInstance!.SetAttribute(LastCollectionKey, mLastCoinCollectedTime);
        if (save)
        {
            pItemInstance.SetAttributeAndSave(LastCollectionKey, mLastCoinCollectedTime, batchCall: true);
        }
    }

    private void ForgetCollections()
    {
        mPendingCollectableCoins = 0;
        pItemInstance!.SetAttribute(LastCollectionKey, DateTime.MinValue);
        pItemInstance.SetAttribute(PendingCoinsKey, 0);
    }

    private void CollectRestOfShift(HiredStaffData keeper)
    {
        var from = pLastCoinCollectedTime > keeper.pStateStartTime ? pLastCoinCollectedTime : keeper.pStateStartTime;
        mTotalCollectableCoins += CollectCoins(from, keeper.pShiftEnd, save: true);
        CreditCoins();
    }

    /// <summary>Coins that the server did not take stay with the keeper, for the next attempt.</summary>
    private void CreditCoins()
    {
        int coins = mTotalCollectableCoins;
        if (coins < 1)
        {
            return;
        }

        mTotalCollectableCoins = 0;
        CurrencyServices.UpdatePlayerVirtualCurrency(coins, Currency.Types.Coins, Currency.Action.Add, (_, eventType, _, _) =>
        {
            if (eventType != ServiceEventType.COMPLETE)
            {
                mTotalCollectableCoins += coins;
                return;
            }

            AnalyticAgent.VirtualCurrencyUpdateEvent(Currency.Types.Coins, coins, pStaffData.pCatalogItem.ItemId);
        });
    }
}
