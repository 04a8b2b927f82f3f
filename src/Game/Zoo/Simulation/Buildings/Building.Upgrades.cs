/*
 * Takes an upgrade from payment to the finished level. DoUpgrade charges the cost and moves to the
 * next state; OnStateChange then shows the particles and starts mCountdown. When the time is up a
 * bubble appears, and it leads to OnUpgradeComplete, which asks for the state after the wait. Each
 * state change also refreshes the capacity, the required rank and the model.
 */
using WQZoo.CustomErrorHandler;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;

namespace WQZoo;

public partial class Building
{
    /// <summary>Shown while an upgrade runs.</summary>
    private SceneObject? m_UpgradeParticles;

    private readonly UpgradeCountdown mCountdown = new();
    private UIBubbleWidget? mUpgradeCompleteBubble;

    /// <summary>The rank that the next level needs.</summary>
    public int pXpRequired { get; private set; }
    public string pUpgradeAssetUrl { get; private set; } = "";
    public float pRemainingUpgradeTime => mCountdown.pRemaining;
    /// <summary>
    /// Turns false when the time is up, even though the upgrade still waits for its bubble to be
    /// tapped.
    /// </summary>
    public virtual bool pIsUnderUpgrade => pItemState != null && Upgrades.IsRunning(pUserItemState);

    public virtual VirtualCurrency? GetUpgradeCost() => pNextItemState?.UpgradeCost;

    /// <summary>
    /// A null cost goes straight to SetNextState, while a cost of zero still passes through
    /// OnUpgradeCostDeducted.
    /// </summary>
    public virtual void DoUpgrade() => Upgrades.Pay(GetUpgradeCost(), OnUpgradeCostDeducted, () => SetNextState(false, null));

    protected virtual void OnUpgradeCostDeducted(
        string serviceType, ServiceEventType eventType, object? responseObj, object? userData) =>
        Upgrades.OnCostDeducted(eventType, userData, pItemID, SceneObject, () => SetNextState(false, null));

    public virtual void DoSpeedup(VirtualCurrency currency)
    {
        if (pIsUnderUpgrade)
        {
            SetNextState(true, OnSpeedupComplete);
            AnalyticAgent.VirtualCurrencyUpdateEvent(currency.Code, -currency._Amount, pItemID + " Upgrade Speedup");
        }
    }

    /// <summary>Completes an upgrade whose wait the server has already ended.</summary>
    public void EndUpgrade() => OnUpgradeComplete();

    public virtual void OnUpgradeComplete()
    {
        // The bubble goes before the request is sent. If the answer is null, OnUpgradeConfirmed
        // calls CheckUpgradeStatus, which brings it back.
        ClearUpgradeSigns();
        SetNextState(true, OnUpgradeConfirmed);
    }

    protected override void OnStateChange(UserItemState? previousState, UserItemState currentState)
    {
        base.OnStateChange(previousState, currentState);
        CheckUpgradeStatus();
        SetCurrentStateElement();
        // Comes last so that the card shows the values just set.
        RefreshUI();
    }

    protected virtual void CheckUpgradeStatus()
    {
        ClearUpgradeSigns();
        // Tests IsStarted, not IsRunning, so an upgrade that ran out while the player was away
        // still gets its bubble.
        if (pItemState != null && Upgrades.IsStarted(pUserItemState))
        {
            Show(m_UpgradeParticles, true);
            mCountdown.Start(this, pUserItemState, ShowUpgradeCompleteBubble);
        }
    }

    protected virtual void SetCurrentStateElement()
    {
        if (pUserItemState == null || pItemState == null)
        {
            return;
        }

        pXpRequired = pNextItemState?.RankRequired ?? 0;
        // A state without this attribute keeps the present capacity.
        pCapacity = pItemState.GetAttribute(ZooKeys.Capacity, pCapacity);
        pUpgradeAssetUrl = pItemState.GetAttribute("a", "");
        if (pUpgradeAssetUrl.Length > 0)
        {
            ResourceManager.LoadAssetFromBundle(pUpgradeAssetUrl, OnStateElementLoaded, typeof(SceneObject), false, this);
        }
    }

    protected virtual void OnSpeedupComplete(SetNextItemStateResult? setNextItemStateResult)
    {
        if (setNextItemStateResult == null)
        {
            ErrorHandler.DisplayErrorWarning(Payments.SpeedupFailed);
            return;
        }

        Upgrades.RaiseObjective(pCatalogItem);
    }

    private void OnUpgradeConfirmed(SetNextItemStateResult? result)
    {
        if (result == null)
        {
            CheckUpgradeStatus();
            return;
        }

        Upgrades.RaiseObjective(pCatalogItem);
    }

    private void OnStateElementLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData)
    {
        // Loading may end after the building was destroyed, and it also reports events other than
        // completion.
        if (this == null || loadEvent != ResourceLoadEvent.COMPLETE || loaded is not SceneObject template)
        {
            return;
        }

        // The old model is destroyed only once its replacement has loaded, so a failed load leaves
        // the building's look alone.
        if (_ElementRoot != null)
        {
            Destroy(_ElementRoot);
        }

        _ElementRoot = Instantiate(template, Transform);
        _ElementRoot.SetActive(pIsFunctioning);
    }

    private void ShowUpgradeCompleteBubble() =>
        Bubbles.Show(ref mUpgradeCompleteBubble, this, BubbleType.UpgradeComplete, OnUpgradeComplete, pBubbleOffset);

    private void ClearUpgradeSigns()
    {
        mCountdown.Stop(this);
        Bubbles.Remove(ref mUpgradeCompleteBubble);
        Show(m_UpgradeParticles, false);
    }
}
