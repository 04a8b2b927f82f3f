using WQZoo.CustomErrorHandler;
using WQZoo.Reward;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

/// <summary>The card of a building, which can upgrade it and hurry the upgrade along.</summary>
public abstract class UIBuildingInfoCard<T> : UIInfoCard<T>
    where T : UIInfoCard
{
    /// <summary>Its text is the rank that the next upgrade needs.</summary>
    protected UIWidget? m_IcoLock;
    protected UITimerWidget m_ImgUpgradeTimer = null!;
    protected UIButton m_BtnUpgrade = null!;
    protected UIButton m_BtnSpeedup = null!;
    protected LocaleString m_UpgradeTitleText = new();

    /// <summary>The card adds the gain of the next level to its end.</summary>
    protected LocaleString m_UpgradeMessageText = new();
    protected LocaleString m_SpeedupMessageText = new();
    protected LocaleString m_CompleteNowMessageText = new();
    protected LocaleString m_ErrorText = new();

    /// <summary>The upgrade button's captions, before and at the last level.</summary>
    protected LocaleString m_UpgradeText = new();
    protected LocaleString m_MaxText = new();

    /// <summary>How many levels one upgrade adds; a storage card offers that many times its slots.</summary>
    protected int mUpgradeQuantity = 1;

    private Action? mAdVideoEndEvent;

    protected Building? pBuilding => mZooObject as Building;

    private IUpgradable? pUpgradable => mZooObject as IUpgradable;

    public override void RefreshUI()
    {
        base.RefreshUI();
        if (mZooObject?.pItemState is not { } state)
        {
            return;
        }

        bool isMaximal = string.IsNullOrEmpty(state.Endstate);
        bool isLocked = IsUpgradeLocked() && !isMaximal;

        // An upgrade whose time is up still has to be collected at its bubble, and must not be sold a second time.
        bool isStarted =
            pUpgradable?.pIsUnderUpgrade == true || !string.IsNullOrEmpty(mZooObject.pUserItemState?.UpgradeStateName);
        m_BtnUpgrade.pText = (isMaximal ? m_MaxText : m_UpgradeText).GetLocalizedString();
        m_BtnUpgrade.SetUsable(!isStarted && !isLocked && !isMaximal);
        m_IcoLock.SetActiveIfPresent(isLocked);
        m_IcoLock.SetTextIfPresent(GetUnlockLevel().ToString());
        ShowUpgradeTimer(mZooObject.pUserItemState?.StateChangeDate ?? ServerTime.pCurrentTime);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnUpgrade)
        {
            OnUpgradeClick();
        }
        else if (widget == m_BtnSpeedup)
        {
            OnSpeedupClick();
        }
    }

    protected virtual string GetUpgradeMessage() => m_UpgradeMessageText.GetLocalizedString();

    protected virtual VirtualCurrency? GetUpgradeCost() => pUpgradable?.GetUpgradeCost();

    protected virtual int GetUnlockLevel() => mZooObject switch
    {
        Building building => building.pXpRequired,
        StaticBuilding building => building.pRankRequired,
        _ => 0,
    };

    protected virtual bool IsUpgradeLocked() => RankManager.GetRank(RankType.ZuvER) < GetUnlockLevel();

    protected virtual string GetSpeedupMessage() => m_SpeedupMessageText.GetLocalizedString();

    protected virtual string GetCompleteNowMessage() => m_CompleteNowMessageText.GetLocalizedString();

    /// <summary>In seconds. The remaining time is negative once the wait is over.</summary>
    protected virtual void GetRemainingTime(out int remainingTime, out int totalTime)
    {
        (remainingTime, totalTime) = (0, 0);
        if ((mZooObject?.pUserItemState ?? mZooObject?.pItemInstance?.GetUserItemState())
            is { UpgradeStateName.Length: > 0 } state)
        {
            totalTime = (int)state.UpgradeDuration;
            remainingTime = totalTime - (int)(ServerTime.pCurrentTime - state.StateChangeDate).TotalSeconds;
        }
    }

    protected virtual void OnDBClose()
    {
        UnHide();
        RefreshUI();
    }

    protected virtual void OnPlayClick()
    {
        if (mZooObject is { pItemInstance: { } item } and IUpgradable building)
        {
            WatchVideo(
                $"{item.ItemId} {AnalyticConstants.BuildingUpgrade} {AnalyticConstants.Speedup}",
                () => DeliverAdVideoReward(item, building));
        }
    }

    /// <summary>How much an attribute of the item states grows with the next level; nothing at the last.</summary>
    /// <summary>
    /// What the next level adds to a value that may be raised beyond its level's own, as by the Zoo Pass: the next level's
    /// value is raised by the same share, so that the promise is what the upgrade gives.
    /// </summary>
    protected int GetGainOfNextLevel(string attribute, int current)
    {
        int own = mZooObject?.pItemState?.GetAttribute(attribute, current) ?? current;
        int next = mZooObject?.pNextItemState?.GetAttribute(attribute, own) ?? own;
        return own > 0 ? (int)Math.Round((double)next * current / own) - current : next - own;
    }

    protected void ShowUpgradeTimer(DateTime start)
    {
        bool isRunning = pUpgradable?.pIsUnderUpgrade == true;
        m_BtnSpeedup.SceneObject.SetActive(isRunning);
        if (isRunning)
        {
            GetRemainingTime(out _, out int duration);
            m_ImgUpgradeTimer.CheckTimerCompletion(duration, start, OnTimerComplete);
        }
        else
        {
            m_ImgUpgradeTimer.StopProgress();
        }
    }

    /// <summary>Steps aside while the player finds a place for the item, and comes back either way.</summary>
    protected void PlaceInZoo(ItemInstance item, Action<ZooObject> onPlaced)
    {
        if (m_ZooGridManager == null)
        {
            return;
        }

        Hide();
        m_ZooGridManager.OnInventoryItemSelected(item);
        m_ZooGridManager.AfterPlacement(placed =>
        {
            if (placed != null)
            {
                onPlaced(placed);
            }

            UnHide();
        });
    }

    protected void WatchVideo(string source, Action onWatched)
    {
        mAdVideoEndEvent = onWatched;
        Payments.WatchVideo(AdEventType.SPEEDUPS, SceneObject, source);
    }

    /// <summary>Sent by the advertisement manager.</summary>
    protected void OnAdFinished(string rewardData)
    {
        VTDebug.Log("====================OnAdFinished " + rewardData);
        Action? onWatched = mAdVideoEndEvent;
        mAdVideoEndEvent = null;
        onWatched?.Invoke();
    }

    private void OnTimerComplete(UITimerWidget timer) => timer.pVisible = false;

    private void OnUpgradeClick()
    {
        OnExit();
        if (GetUpgradeCost() is { } price && pUpgradable is { } building && UIUpgradeDB.pInstance is { } dialog)
        {
            dialog.Set(price, m_UpgradeTitleText.GetLocalizedString(), GetUpgradeMessage());
            dialog.Show(building.DoUpgrade, OnDBClose);
        }
    }

    private void OnSpeedupClick()
    {
        OnExit();
        GetRemainingTime(out int remaining, out int duration);
        if (ItemConfig.GetSpeedup(remaining) != null && pUpgradable is { } building && UISpeedupDB.pInstance is { } dialog)
        {
            string title = mZooObject?.pItemInstance?.DisplayName ?? "";
            dialog.Set(AdEventType.SPEEDUPS, remaining);
            dialog.Set(remaining, duration, title, GetSpeedupMessage(), GetCompleteNowMessage(), false);
            dialog.Show(building.DoSpeedup, OnPlayClick, building.OnUpgradeComplete, OnDBClose);
        }
    }

    private void DeliverAdVideoReward(ItemInstance item, IUpgradable building) => RewardService.DeliverAdVideoReward(
        new { eventType = (int)AdEventType.SPEEDUPS, itemInstanceId = item.ItemInstanceId, adDataTitle = AdData.pTitleKey },
        answer =>
        {
            if (this != null && WireJson.Read<bool>(answer.Member("speedupSuccess")))
            {
                building.EndUpgrade();
                RefreshUI();
            }
        },
        _ => ErrorHandler.DisplayErrorWarning(ErrorHandler.CustomError.SPEEDUP_FAILED));
}
