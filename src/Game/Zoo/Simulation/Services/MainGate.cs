using System.Text.Json.Serialization;
using WQZoo.ZooPass;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>The zoo's entrance, which earns coins from visitors: the more, the happier the animals are.</summary>
public class MainGate : ProducingBuilding
{
    /// <summary>The bonus, in percent, by the animals' average wellness.</summary>
    public List<ThresholdData> _WellnessBonuses = [];

    private ComponentReference m_ComponentReference = null!;
    private Vector3 m_CoinBubbleOffset = new(0, 10, 0);

    private readonly List<ZooAttributeModifier> mActiveAttributeModifiers = [];
    private SimulationData? mSimulationData;
    private UIBubbleWidget? mCoinGenerationCompleteBubble;

    /// <summary>The stored coins have changed since the gate was last saved on its own.</summary>
    private bool mSaveDue;

    /// <summary>The stored coins have changed.</summary>
    public event Action? OnCoinGeneration;

    public float pCoinStored
    {
        get => pItemInstance == null ? 0 : pSimulationData.CoinStorage;
        private set
        {
            if (value != pCoinStored)
            {
                pSimulationData.CoinStorage = value;
                OnCoinGeneration?.Invoke();
            }

            CheckForBubbleVisibility();
        }
    }

    public UIBubbleWidget? pCoinGenerationCompleteBubble => mCoinGenerationCompleteBubble;

    protected override BuildingBenefits pBenefit => BuildingBenefits.MainGate;

    private SimulationData pSimulationData => mSimulationData ??= SavedState.Read<SimulationData>(pItemInstance);

    public override DateTime GetSimulationStartTime() =>
        pItemInstance == null ? ServerTime.pCurrentTime : pSimulationData.UpdateDate;

    public override void SaveSimulation(bool batchCall)
    {
        base.SaveSimulation(batchCall);
        if (!batchCall)
        {
            mSaveDue = false;
        }

        pSimulationData.UpdateDate = ServerTime.pCurrentTime;
        pItemInstance?.SetAttributeAndSave(ItemKeys.SimulationData, pSimulationData, batchCall: batchCall);
    }

    public void CollectGeneratedCoins()
    {
        int collected = (int)pCoinStored;
        if (collected < 1)
        {
            return;
        }

        SetCoinsAndSave(0);
        Credit(RewardType.ZC, collected, credited =>
        {
            if (!credited && this != null)
            {
                SetCoinsAndSave(pCoinStored + collected);
            }
        });
    }

    public void ReleaseCoinForStaff(float coins)
    {
        SetCoinsAndSave(pCoinStored - coins);
    }

    public void AddAttributeModifier(ZooAttributeModifier attributeModifier)
    {
        if (attributeModifier._Type is ZooAttributeModifierType.CoinCollection or ZooAttributeModifierType.CoinGeneration)
        {
            mActiveAttributeModifiers.Add(attributeModifier);
        }
    }

    public void RemoveAttributeModifier(string sourceID) =>
        mActiveAttributeModifiers.RemoveAll(modifier => modifier.pSourceID == sourceID);

    public override void OnSelected()
    {
        if (!VisitManager.pIsVisiting)
        {
            InfoCards.Open(UIMainGate.pInstance, this);
        }
    }

    public override void RefreshUI() => InfoCards.Refresh(UIMainGate.pInstance);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ComponentReference.SetComponent(this);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        SaveIfDue();
    }

    protected override void OnDisable()
    {
        SaveIfDue();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        SaveIfDue();
        Bubbles.Remove(ref mCoinGenerationCompleteBubble);
        ZooPassAPIHandler.pInstance.OnZooPassDataUpdate -= UpdateNewProductionCap;
        base.OnDestroy();
    }

    protected override void Produce(bool offlineGameplay, float totalSeconds) => GenerateCoinForDuration(offlineGameplay, totalSeconds);

    public void GenerateCoinForDuration(bool offlineGameplay, float totalSeconds)
    {
        int wellness = Animal.pAll.Count == 0 ? 0 : (int)Animal.pAll.Average(animal => animal.pWellness);
        float minutes = totalSeconds / 60;
        float takings = minutes * pProductionRate;
        float earned = takings + (Utility.GetLeastValue(_WellnessBonuses, wellness) / 100f * takings)
            + (minutes * Modifier(ZooAttributeValueType.Value));
        // A keepers' percentage adds a share of what was earned; counting the minutes in it again would pay more for
        // one long stretch than for the same time in short steps.
        earned += Modifier(ZooAttributeValueType.Percentage) * earned / 100;

        // Coins earned under the zoo pass's higher cap are kept while its details are still on their way.
        pCoinStored = Maths.Clamp(pCoinStored + earned, 0, Math.Max(pProductionCap, pCoinStored));
    }

    /// <summary>The zoo pass's gate benefit raises the level's cap on the coins the gate holds.</summary>
    public void UpdateNewProductionCap()
    {
        int cap = pItemState?.GetAttribute("pcap", 0) ?? 0;
        pProductionCap = cap + PercentOf(ShowZooPassBenefit(), cap);
        CheckForBubbleVisibility();
        RefreshUI();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ZooPassAPIHandler.pInstance.OnZooPassDataUpdate += UpdateNewProductionCap;
    }

    protected override void OnStateChange(UserItemState? previousState, UserItemState currentState)
    {
        base.OnStateChange(previousState, currentState);
        UpdateNewProductionCap();
    }

    protected override void OnUpgraded()
    {
        base.OnUpgraded();
        CountUpgrade(AchievementType.UPGRADE_MAIN_GATE);
    }

    private float Modifier(ZooAttributeValueType valueType) =>
        mActiveAttributeModifiers.GetModifierValue(ZooAttributeModifierType.CoinGeneration, valueType);

    /// <summary>
    /// Several keepers can take their coins in the same frame, and a collection can follow them: the gate is saved once,
    /// at the end of the frame, with what they all left, rather than once for each with values that are at once stale.
    /// </summary>
    private void SetCoinsAndSave(float coins)
    {
        pCoinStored = coins;
        mSaveDue = true;
    }

    private void SaveIfDue()
    {
        if (mSaveDue)
        {
            SaveSimulation(false);
        }
    }

    private void CheckForBubbleVisibility()
    {
        if (pProductionCap > 0 && (int)pCoinStored >= pProductionCap)
        {
            Bubbles.Show(
                ref mCoinGenerationCompleteBubble, this, BubbleType.CoinGenerationComplete, CollectGeneratedCoins,
                m_CoinBubbleOffset);
        }
        else
        {
            Bubbles.Remove(ref mCoinGenerationCompleteBubble);
        }
    }

    /// <summary>The gate's saved state.</summary>
    public sealed class SimulationData
    {
        [JsonPropertyName("cs")]
        public float CoinStorage { get; set; } = 100;

        [JsonPropertyName("ud")]
        public DateTime UpdateDate { get; set; } = ServerTime.pCurrentTime;
    }
}
