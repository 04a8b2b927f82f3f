using System.Text.Json.Serialization;
using WQZoo.Quest;
using WQZoo.ZooPass;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

using Currency = WildQuarters.Protocol.Currency;

/// <summary>The zoo's kitchen, which turns coins into animal food, a batch at a time.</summary>
public class ZooCommissary : ProducingBuilding
{
    public State m_State;

    /// <summary>A designer's notes on the levels; the levels themselves come from the item states.</summary>
    private List<CommissaryUpgradeState> m_LevelUpgradeInfo = [];

    /// <summary>Shown when a batch could not be paid for.</summary>
    private LocaleString m_TriggerFailedText = new();
    private string m_CommissaryTutorialSlot = "Commissary";

    private SimulationData? mSimulationData;
    private Action<float, string>? mFoodMeterListeners;

    /// <summary>A payment or a collection awaits its answer.</summary>
    private bool mIsBusy;

    public enum State
    {
        idle,
        running,
        complete,
    }

    /// <summary>Running starts a batch, once it is paid for; idle collects what there is.</summary>
    public State pState { get => m_State; set => ChangeState(value); }

    public int pFoodStore
    {
        get => pItemInstance == null ? 0 : pSimulationData.FoodStorage;
        set => pSimulationData.FoodStorage = value;
    }

    /// <summary>The coins that a batch costs, less the zoo pass's discount.</summary>
    public int pProductionCost { get; private set; }
    public DateTime pGenerationStartTime => GetSimulationStartTime();
    public List<CommissaryUpgradeState> pLevelUpgradeInfo => m_LevelUpgradeInfo;

    /// <summary>
    /// For a card that shows the food meter. The commissary's card follows a batch by itself, so the commissary
    /// keeps the listeners and has nothing to tell them.
    /// </summary>
    public event Action<float, string>? OnFoodMeterUpdate
    {
        add => mFoodMeterListeners += value;
        remove => mFoodMeterListeners -= value;
    }

    /// <summary>Whether any card is listening for the food meter.</summary>
    public bool pHasFoodMeterListeners => mFoodMeterListeners != null;

    protected override BuildingBenefits pBenefit => BuildingBenefits.Commissary;

    private SimulationData pSimulationData => mSimulationData ??= SavedState.Read<SimulationData>(pItemInstance);

    public override void Init()
    {
        base.Init();
        if (pItemInstance != null && pItemState != null)
        {
            m_State = pItemInstance.GetAttribute(ZooKeys.State, State.idle);
            CalculateFoodGeneration();
            UpdateBubble();
        }
    }

    public override DateTime GetSimulationStartTime() =>
        pItemInstance == null ? ServerTime.pCurrentTime : pSimulationData.UpdateDate;

    public override void SaveSimulation(bool batchCall)
    {
        base.SaveSimulation(batchCall);
        if (m_State == State.running)
        {
            SaveBatch(batchCall);
        }
    }

    public void CalculateFoodGeneration()
    {
        if (m_State != State.running)
        {
            return;
        }

        float minutes = (float)(ServerTime.pCurrentTime - pGenerationStartTime).TotalMinutes;
        pFoodStore = (int)Maths.Clamp(minutes * pProductionRate, 0, pProductionCap);
        if (pFoodStore >= pProductionCap)
        {
            SaveState(State.complete);
        }
    }

    public void OnCollectFood() => ChangeState(State.idle);

    public override void OnUpgradeComplete()
    {
        base.OnUpgradeComplete();
        if (m_State == State.complete)
        {
            OnCollectFood();
        }
    }

    public override void OnSelected()
    {
        if (!VisitManager.pIsVisiting && !FTUEController.pIsUnderFTUE)
        {
            UITutorialWindow.ShowTutorial(m_CommissaryTutorialSlot, () => InfoCards.Open(UIZooCommissary.pInstance, this), true);
        }
    }

    public override void RefreshUI() => InfoCards.Refresh(UIZooCommissary.pInstance);

    /// <summary>A batch's food follows the clock from its start, so the length of the step does not count.</summary>
    public void AddFoodForDuration(bool offlineGameplay, float totalSeconds) => CalculateFoodGeneration();

    protected override void Produce(bool offlineGameplay, float totalSeconds) => AddFoodForDuration(offlineGameplay, totalSeconds);

    /// <summary>The zoo pass's kitchen discount comes off the level's price of a batch.</summary>
    public void UpdateNewpProductionCost()
    {
        int cost = pItemState?.GetAttribute("pcst", 0) ?? 0;
        pProductionCost = cost - PercentOf(ShowZooPassBenefit(), cost);
        RefreshUI();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ZooPassAPIHandler.pInstance.OnZooPassDataUpdate += UpdateNewpProductionCost;
    }

    protected override void OnDestroy()
    {
        ZooPassAPIHandler.pInstance.OnZooPassDataUpdate -= UpdateNewpProductionCost;
        base.OnDestroy();
    }

    protected override void OnStateChange(UserItemState? previousState, UserItemState currentState)
    {
        base.OnStateChange(previousState, currentState);
        UpdateNewpProductionCost();
    }

    protected override void OnUpgraded()
    {
        base.OnUpgraded();
        UpdateBubble();
        CountUpgrade(AchievementType.UPGRADE_COMMISSARY);
    }

    private void ChangeState(State value)
    {
        if (value == m_State || mIsBusy)
        {
            return;
        }

        if (value == State.running)
        {
            StartBatch();
        }
        else if (value == State.idle && pFoodStore > 0)
        {
            Collect();
        }
        else
        {
            SaveState(value);
        }
    }

    /// <summary>A batch that costs nothing starts without asking the server, which takes no payment of nothing.</summary>
    private void StartBatch()
    {
        mIsBusy = true;
        if (pProductionCost <= 0)
        {
            OnProductionCostUpdated("", ServiceEventType.COMPLETE, null, null);
            return;
        }

        CurrencyServices.UpdatePlayerVirtualCurrency(
            pProductionCost, nameof(Currency.Type.ZC), Currency.Action.Subtract, OnProductionCostUpdated);
    }

    /// <summary>
    /// Paid, the batch starts now; refused, the player is told and the kitchen stays as it was. The answer is taken by
    /// the kitchen that stands for this one's item when it comes.
    /// </summary>
    private void OnProductionCostUpdated(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        if (StandingKitchen() is var kitchen && !ReferenceEquals(kitchen, this))
        {
            mIsBusy = false;
            kitchen.OnProductionCostUpdated(serviceType, type, response, userData);
            return;
        }

        mIsBusy = false;
        if (type != ServiceEventType.COMPLETE)
        {
            if (this != null)
            {
                Upgrades.ShowFailure(m_TriggerFailedText.GetLocalizedString(), SceneObject, "OnInfoCardClose");
                RefreshUI();
            }

            return;
        }

        pSimulationData.UpdateDate = ServerTime.pCurrentTime;
        SaveState(State.running);
        AnalyticAgent.VirtualCurrencyUpdateEvent(nameof(Currency.Type.ZC), -pProductionCost, pCatalogItem?.ItemId ?? "");
    }

    /// <summary>
    /// This kitchen, or, when the zoo was left and has come back while the payment was on its way, the one built since
    /// for the same item, which must cook the batch. With none yet, this one's item keeps the batch for the next.
    /// </summary>
    private ZooCommissary StandingKitchen() => this != null || pItemInstance == null
        ? this
        : SceneObject.FindComponents<ZooCommissary>().FirstOrDefault(
            other => other.pItemInstance?.ItemInstanceId == pItemInstance.ItemInstanceId) ?? this;

    private void Collect()
    {
        var (food, state) = (pFoodStore, m_State);
        mIsBusy = true;
        pFoodStore = 0;
        SaveState(State.idle);
        Credit(RewardType.FI, food, credited =>
        {
            mIsBusy = false;
            if (!credited)
            {
                pFoodStore = food;
                SaveState(state);
            }
        });
    }

    private void SaveState(State value)
    {
        m_State = value;
        pItemInstance?.SetAttribute(ZooKeys.State, value.ToString());
        SaveBatch(false);
        if (this != null)
        {
            UpdateBubble();
            RefreshUI();
        }
    }

    private void SaveBatch(bool batchCall)
    {
        pItemInstance?.SetAttribute(ItemKeys.SimulationData, pSimulationData);
        pItemInstance?.SaveAttributes(batchCall: batchCall);
    }

    private void UpdateBubble()
    {
        if (pBubble is not UICommissaryBubbleWidget bubble)
        {
            return;
        }

        switch (m_State)
        {
            case State.idle:
                bubble.SetDefault(true);
                break;
            case State.running:
                bubble.SetRunning(true, pProductionCap, pProductionRate, pGenerationStartTime);
                break;
            case State.complete:
                bubble.SetCompleted(true);
                break;
        }
    }

    /// <summary>The saved batch.</summary>
    public sealed class SimulationData
    {
        [JsonPropertyName("fs")]
        public int FoodStorage { get; set; }

        /// <summary>When the batch was started.</summary>
        [JsonPropertyName("ud")]
        public DateTime UpdateDate { get; set; } = ServerTime.pCurrentTime;
    }
}
