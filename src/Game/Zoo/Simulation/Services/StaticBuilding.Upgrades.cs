/*
 * Moves a building along its catalog item's chain of states, with the server deciding each step.
 * DoUpgrade takes the payment and StartUpgrade then requests the next state; OnNextStateAnswer
 * adopts the answer, and SetState and OnStateChange derive the level's figures and start the
 * countdown. When the countdown ends, a bubble offers OnUpgradeComplete, which requests the
 * following state. DoSpeedup makes that same request while the wait still runs. OnUpgraded is
 * reached only through a successful answer to one of these two.
 */
using WQZoo.CustomErrorHandler;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

public partial class StaticBuilding
{
    /// <summary>Shown while an upgrade runs.</summary>
    private SceneObject? m_UpgradeParticles;

    /// <summary>The price of an upgrade when the item has no next state.</summary>
    private VirtualCurrency? m_UpgradeCost;

    /// <summary>The building's looks, from the first level to the last. They are spread evenly over its levels.</summary>
    private SceneObject[] m_LevelModels = [];

    /// <summary>Where the bubble of a finished upgrade stands.</summary>
    private Vector3 m_UpgradeBubbleOffset;

    private readonly UpgradeCountdown mCountdown = new();
    private UIBubbleWidget? mUpgradeCompleteBubble;

    public UserItemState? pUserItemState { get; set; }
    public ItemState? pItemState { get; set; }
    public ItemState? pNextItemState { get; set; }
    public int pRankRequired { get; private set; }

    /// <summary>Coins or food a minute.</summary>
    public int pProductionRate { get; private set; }
    public int pProductionCap { get; protected set; }
    public string pUpgradeAssetUrl { get; private set; } = "";
    public float pRemainingUpgradeTime => mCountdown.pRemaining;

    public virtual VirtualCurrency? pUpgradeCost => m_UpgradeCost;
    public virtual bool pUpgradeCompleted { get; set; }
    public virtual int pRemainingUpgradeDuration => (int)pRemainingUpgradeTime;
    public virtual bool pIsUnderUpgrade => pItemState != null && Upgrades.IsRunning(pUserItemState);

    /// <summary>
    /// The next state's own price comes first; the fixed price also serves when that state names
    /// none.
    /// </summary>
    public virtual VirtualCurrency? GetUpgradeCost() => pNextItemState?.UpgradeCost ?? pUpgradeCost;

    public virtual void DoUpgrade() => Upgrades.Pay(GetUpgradeCost(), OnUpgradeCostDeducted, StartUpgrade);

    protected virtual void OnUpgradeCostDeducted(
        string serviceType, ServiceEventType eventType, object? responseObj, object? userData) =>
        Upgrades.OnCostDeducted(eventType, userData, pCatalogItem?.ItemId, SceneObject, StartUpgrade);

    private void StartUpgrade()
    {
        // No callback is needed, because OnNextStateAnswer adopts the new state by itself, and
        // that starts the countdown.
        SetNextState(false, null);
        RefreshUI();
    }

    public virtual void DoSpeedup(VirtualCurrency currency)
    {
        if (pIsUnderUpgrade)
        {
            SetNextState(true, OnSpeedupComplete);
            ReportSpeedup(currency);
        }
    }

    /// <summary>Completes an upgrade whose wait the server has already ended.</summary>
    public void EndUpgrade() => OnUpgradeComplete();

    public virtual void OnUpgradeComplete()
    {
        // The signs go before the request is sent, so the bubble cannot ask for the same step
        // again while the answer is awaited. If the server refuses, OnUpgradeConfirmed brings them
        // back.
        ClearUpgradeSigns();
        SetNextState(true, OnUpgradeConfirmed);
    }

    public virtual void SetState(UserItemState? currentState)
    {
        if (pUserItemPosition == null || pCatalogItem?.ItemStates is not { } states || currentState == null)
        {
            return;
        }

        // A name that the catalog does not know falls back to the first state. The next state is
        // the one that Endstate names; at the end of the chain none is found and pNextItemState is
        // null.
        pItemState = states.Find(state => state.Name == currentState.Name) ?? states.FirstOrDefault();
        pNextItemState = states.Find(state => state.Name == pItemState?.Endstate);
        ShowLevel(states.FindIndex(state => state == pItemState), states.Count);
        // Setting the state that is already held refreshes the two item states and the model, but
        // does not restart the countdown or recompute the rates.
        if (currentState != pUserItemState)
        {
            var previous = pUserItemState;
            pUserItemState = currentState;
            OnStateChange(previous, currentState);
        }
    }

    public virtual void SetNextState(bool speedUp, Action<SetNextItemStateResult?>? onSetNextStateEvent)
    {
        // Without states or an item no request is sent and the callback is not called, so a caller
        // must not count on an answer.
        if (pCatalogItem?.ItemStates == null || pItemInstance == null)
        {
            return;
        }

        // OnNextStateAnswer takes the loading gear away again, whether the call succeeds or fails.
        // The callback travels with the request as its user data.
        UICursorManager.ShowExclusiveLoadingGear(true);
        InventoryService.SetNextItemState(
            new SetNextItemStateRequest { UserInventoryCommonID = pItemInstance.ItemInstanceId, UseSpeedUp = speedUp },
            OnNextStateAnswer, onSetNextStateEvent);
    }

    protected virtual void OnStateChange(UserItemState? previousState, UserItemState currentState)
    {
        // The figures are set before the status check and the refresh, so the card is redrawn with
        // the new level's values. An absent attribute reads as 0, or as empty text for the
        // address.
        pRankRequired = pNextItemState?.RankRequired ?? 0;
        pProductionRate = pItemState?.GetAttribute("p", 0) ?? 0;
        pProductionCap = pItemState?.GetAttribute("pcap", 0) ?? 0;
        pUpgradeAssetUrl = pItemState?.GetAttribute("a", "") ?? "";
        CheckUpgradeStatus();
        RefreshUI();
    }

    protected virtual void CheckUpgradeStatus()
    {
        ClearUpgradeSigns();
        if (pItemState != null && Upgrades.IsStarted(pUserItemState))
        {
            // The time left is handed over as a function of the server's clock, so each evaluation
            // gives the current value instead of the one at the start.
            ShowUpgradeSigns(() => pUserItemState.SecondsLeft(ServerTime.pCurrentTime));
        }
    }

    /// <summary>The server has moved the building up a level, after the wait or in place of it.</summary>
    protected virtual void OnUpgraded() => Upgrades.RaiseObjective(pCatalogItem);

    protected virtual void OnSetNextItemStateError(string? errorMessage) =>
        VTDebug.LogError("SetNextItemState service call failed : " + errorMessage);

    /// <summary>
    /// The amount is negated because the currency is spent, not earned.
    /// </summary>
    protected void ReportSpeedup(VirtualCurrency price) =>
        AnalyticAgent.VirtualCurrencyUpdateEvent(price.Code, -price._Amount, pCatalogItem?.ItemId + " Upgrade Speedup");

    protected void ShowLevel(int index, int levels)
    {
        // Integer division spreads the models over the levels. With 3 models and 7 levels, indexes
        // 0 to 2 show model 0, 3 and 4 show model 1, and 5 and 6 show model 2. An index of -1, for
        // a state that was not found, is clamped to model 0.
        int shown = Maths.Clamp(index * m_LevelModels.Length / Math.Max(1, levels), 0, m_LevelModels.Length - 1);
        for (int model = 0; model < m_LevelModels.Length; model++)
        {
            m_LevelModels[model].SetActive(model == shown);
        }
    }

    protected void ShowUpgradeSigns(Func<float> secondsLeft)
    {
        ShowUpgradeParticles(true);
        mCountdown.Start(this, secondsLeft, () =>
        {
            Bubbles.Show(ref mUpgradeCompleteBubble, this, BubbleType.UpgradeComplete, OnUpgradeComplete, m_UpgradeBubbleOffset);
            HighlightBubble(true);
        });
    }

    protected void ClearUpgradeSigns()
    {
        // The countdown stops first, so that it cannot bring up the bubble that is removed next.
        // Calling this with no signs showing is normal: CheckUpgradeStatus does so before it
        // decides whether to show any.
        mCountdown.Stop(this);
        Bubbles.Remove(ref mUpgradeCompleteBubble);
        ShowUpgradeParticles(false);
        HighlightBubble(false);
    }

    private void OnSpeedupComplete(SetNextItemStateResult? setNextItemStateResult)
    {
        // A null result means the server refused. DoSpeedup left the signs in place, so there is
        // nothing to restore and the countdown goes on.
        if (setNextItemStateResult == null)
        {
            ErrorHandler.DisplayErrorWarning(Payments.SpeedupFailed);
            return;
        }

        OnUpgraded();
    }

    private void OnUpgradeConfirmed(SetNextItemStateResult? result)
    {
        if (result == null)
        {
            // The state has not changed, so checking it again brings back the countdown or the
            // bubble that OnUpgradeComplete cleared.
            CheckUpgradeStatus();
            return;
        }

        OnUpgraded();
    }

    private void OnNextStateAnswer(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        UICursorManager.ShowExclusiveLoadingGear(false);
        var callback = userData as Action<SetNextItemStateResult?>;
        if (type == ServiceEventType.ERROR)
        {
            OnSetNextItemStateError(response?.ToString());
            callback?.Invoke(null);
            return;
        }

        if (response is SetNextItemStateResult result)
        {
            // The state is adopted before the callback runs, so OnUpgraded already finds the new
            // level's figures.
            Adopt(result.UserItemState);
            callback?.Invoke(result);
        }
    }

    /// <summary>The item keeps the state too, for when the zoo is loaded again without a new login.</summary>
    private void Adopt(UserItemState? state)
    {
        if (state != null)
        {
            pItemInstance?.SetUserItemState(state);
            SetState(state);
        }
    }

    private void ShowUpgradeParticles(bool show)
    {
        if (m_UpgradeParticles != null)
        {
            m_UpgradeParticles.SetActive(show);
        }
    }

    private void HighlightBubble(bool highlight)
    {
        if (pBubble != null)
        {
            pBubble.SetHighlight(highlight);
        }
    }
}
