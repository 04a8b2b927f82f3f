/*
 * Runs a storage's upgrade from three attributes of its item: whether it is complete, when it
 * started and how many levels it adds. BuyLevels notes the levels and uses the base class's
 * payment, which ends in SetNextState; there the attributes are written and saved, and
 * OnSaveAttributes then shows the countdown. The bubble, a paid speedup, a watched video and the
 * speedup dialog all finish through OnUpgradeComplete, which adds the levels.
 */
using WQZoo.CustomErrorHandler;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

// A storage has no last level, so it keeps its upgrade in item attributes instead of a chain of item states.
public partial class ZooStorage
{
    private const string UpgradeCompleteKey = "UpgradeComplete";
    private const string UpgradeStartTimeKey = "UpgradeStartTime";
    private const string UpgradeQuantityKey = "UpgradeQuantity";

    private LocaleString m_UpgradeTitleText = new();
    private LocaleString m_UpgradeMessageText = new();
    private LocaleString m_SpeedupMessageText = new();
    private LocaleString m_CompleteNowMessageText = new();

    /// <summary>The level from which the storage has its grandest look.</summary>
    private int m_GrandestLevel = 6;

    /// <summary>The levels that the upgrade on offer would add.</summary>
    private int m_UpgradeQuantity = 1;

    public ZooStorageUpgradeData? pNextLevelUpgradeInfo => pZooStorageData?.UpgradeTo(pLevel + 1);
    public DateTime pUpgradeStartTime => pItemInstance?.GetAttribute(UpgradeStartTimeKey, ServerTime.pCurrentTime) ?? default;

    public override VirtualCurrency? pUpgradeCost => pNextLevelUpgradeInfo?.UpgradeCost;
    public override bool pIsUnderUpgrade => !pUpgradeCompleted;

    public override bool pUpgradeCompleted
    {
        // A storage that was never upgraded has no such attribute and counts as complete, so it is
        // not taken to be under upgrade.
        get => pItemInstance?.GetAttribute(UpgradeCompleteKey, true) ?? true;
        set => pItemInstance?.SetAttribute(UpgradeCompleteKey, value);
    }

    /// <summary>
    /// With a duration of 600 seconds, 250 seconds after the start leave 350, and 700 seconds leave
    /// 0. The start time must exist, because pUpgradeStartTime otherwise falls back to the present
    /// and the wait would never shrink.
    /// </summary>
    public override int pRemainingUpgradeDuration => pItemInstance?.HasAttribute(UpgradeStartTimeKey) == true && pIsUnderUpgrade
        ? Math.Max(0, pUpgradeDuration - (int)(ServerTime.pCurrentTime - pUpgradeStartTime).TotalSeconds)
        : 0;

    private int pUpgradeDuration => pNextLevelUpgradeInfo?.UpgradeDuration ?? 0;

    public override VirtualCurrency? GetUpgradeCost() => pUpgradeCost;

    /// <summary>Offers the room for an item that does not fit, or to hurry the upgrade that is running.</summary>
    public void PromptUpgrade(int size)
    {
        if (pIsUnderUpgrade)
        {
            OfferSpeedup();
        }
        else if (pUpgradeCost is { } cost && GetUpgradeSlotSize() > 0 && UIUpgradeDB.pInstance is { } dialog)
        {
            // Rounds the shortage up to whole levels. With 10 places a level, 30 in all and 28
            // taken, an item of size 15 lacks 13 and needs 2 levels. The float cast keeps the
            // remainder that integer division would drop, and an item that already fits still gets
            // an offer of 1.
            int levels = Math.Max(1, Maths.CeilToInt((size + pOccupiedSize - pMaxSize) / (float)GetUpgradeSlotSize()));
            string message = m_UpgradeMessageText.GetLocalizedString() + " +" + (levels * GetUpgradeSlotSize());
            dialog.Set(cost, m_UpgradeTitleText._Text, message);
            dialog.Show(() => BuyLevels(levels), null);
        }
    }

    /// <summary>
    /// Sets the quantity back to one level, whatever an earlier prompt had left in it.
    /// </summary>
    public override void DoUpgrade() => BuyLevels(1);

    public override void DoSpeedup(VirtualCurrency currency)
    {
        UICursorManager.ShowExclusiveLoadingGear(true);
        Payments.Charge(currency, paid => OnSpeedupCostDeducted(paid, currency));
    }

    private void OnSpeedupCostDeducted(bool paid, VirtualCurrency cost)
    {
        UICursorManager.ShowExclusiveLoadingGear(false);
        if (!paid)
        {
            ErrorHandler.DisplayErrorWarning(Payments.SpeedupFailed);
            return;
        }

        OnUpgradeComplete();
        ReportSpeedup(cost);
    }

    /// <summary>Finishes the running upgrade, or starts one.</summary>
    public override void SetNextState(bool speedUp, Action<SetNextItemStateResult?>? onSetNextStateEvent)
    {
        // The same call starts and finishes an upgrade, so the completion flag decides which of
        // the two is meant.
        if (pIsUnderUpgrade)
        {
            OnUpgradeComplete();
            return;
        }

        pUpgradeCompleted = false;
        pItemInstance?.SetAttribute(UpgradeStartTimeKey, ServerTime.pCurrentTime);
        pItemInstance?.SetAttribute(UpgradeQuantityKey, m_UpgradeQuantity);
        // One save follows all three attributes, so the flag, the start time and the quantity are
        // sent together.
        pItemInstance?.SaveAttributes(OnSaveAttributes);
    }

    public override void OnUpgradeComplete()
    {
        // Several routes can end the same upgrade; without this check, a second one would add the
        // levels again.
        if (pUpgradeCompleted)
        {
            return;
        }

        ClearUpgradeSigns();
        // The quantity comes from the item and not from m_UpgradeQuantity, so an upgrade begun
        // before the zoo was reloaded still adds what was bought: level 3 with a quantity of 2
        // becomes level 5.
        pLevel += pItemInstance!.GetAttribute(UpgradeQuantityKey, 1);
        pUpgradeCompleted = true;
        pItemInstance.SaveAttributes(OnSaveAttributes);
    }

    /// <summary>Plays a video that ends the running upgrade if it is watched to the end.</summary>
    public void OnPlayVideo() =>
        Payments.WatchVideo(AdEventType.SPEEDUPS, SceneObject, pCatalogItem?.ItemId + " Upgrade Speedup");

    protected override void CheckUpgradeStatus()
    {
        ClearUpgradeSigns();
        // Levels start at 1 and indexes at 0. There is no last level, so higher ones run past the
        // range and ShowLevel clamps them to the last model.
        ShowLevel(pLevel - 1, m_GrandestLevel + 1);
        if (pIsUnderUpgrade)
        {
            ShowUpgradeSigns(() => pRemainingUpgradeDuration);
        }
    }

    private void BuyLevels(int levels)
    {
        m_UpgradeQuantity = levels;
        base.DoUpgrade();
    }

    private void OfferSpeedup()
    {
        if (UISpeedupDB.pInstance is { } dialog)
        {
            dialog.Set(AdEventType.SPEEDUPS, pRemainingUpgradeDuration);
            dialog.Set(
                pRemainingUpgradeDuration, pUpgradeDuration, pItemInstance?.DisplayName ?? "",
                m_SpeedupMessageText.GetLocalizedString(), m_CompleteNowMessageText.GetLocalizedString(), false);
            dialog.Show(DoSpeedup, OnPlayVideo, OnUpgradeComplete, null);
        }
    }

    /// <summary>Sent by the advertisement manager.</summary>
    private void OnAdFinished(string rewardData) => OnUpgradeComplete();

    private void OnSaveAttributes(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        // The signs and the card change only once the save has succeeded, and only if the building
        // still stands.
        if (type == ServiceEventType.COMPLETE && this != null)
        {
            CheckUpgradeStatus();
            RefreshUI();
        }
    }
}
