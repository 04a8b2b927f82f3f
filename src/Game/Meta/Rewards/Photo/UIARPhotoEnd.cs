using WQZoo.CustomErrorHandler;
using WQZoo.Reward;
using ZERezedAD;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Shows what a good photo has earned. Going back to the zoo claims it; a video doubles it.</summary>
public class UIARPhotoEnd : ZUVoriv.UI.UI
{
    private UIWidget m_BtnRestart = null!;
    private UIWidget m_BtnWatchAD = null!;
    private UIWidget m_BtnBackToZoo = null!;
    private Transform m_RewardsPanel = null!;
    private UIRewardWidget m_TemplateRewardWidget = null!;

    private readonly List<UIRewardWidget> mRewardWidgets = [];
    private bool mWatchedVideo;
    private bool mRewardedFFC;
    private List<RewardedItem> mRewards = [];
    private Action? mCallback;

    private static string Species => Utility.GetNameWithoutGender(ARModeHandler.pAnimalID);

    /// <summary>Tries for a fun-fact card, and shows the rewards when the player has seen it.</summary>
    public void AwardFFC(Action? callback)
    {
        (mWatchedVideo, mRewardedFFC, mCallback) = (false, false, callback);
        AskForCard(OnFirstFunFactCardCallback, OnFirstFunFactCardClose);
    }

    /// <summary>A new card is shown before the rewards; a complete deck's packs join the rewards at once.</summary>
    public void OnFirstFunFactCardCallback(bool success, List<CatalogItem>? items)
    {
        TakeCardAnswer(success, items, OnFirstFunFactCardClose, ShowEndReward);
        AddCatalogRewards(items);
        mCallback?.Invoke();
    }

    public void OnFirstFunFactCardClose()
    {
        UIFunFactCards._OnClose -= OnFirstFunFactCardClose;
        ShowEndReward();
    }

    /// <summary>After a video: every count shown doubles, and packs of a complete deck are added as they are.</summary>
    public void OnSecondFunFactCardCallback(bool success, List<CatalogItem>? items)
    {
        TakeCardAnswer(success, items, OnSecondFunFactCardClose, ShowAgain);
        UpdateRewards2x();
        AddCatalogRewards(items);
    }

    public void OnSecondFunFactCardClose()
    {
        UIFunFactCards._OnClose -= OnSecondFunFactCardClose;
        ShowAgain();
    }

    /// <summary>A new card is on screen: what comes next waits until it closes. Otherwise it comes at once.</summary>
    private void TakeCardAnswer(bool success, List<CatalogItem>? items, Action onCardClosed, Action next)
    {
        mRewardedFFC = success && items is not { Count: > 0 };
        if (mRewardedFFC)
        {
            UIFunFactCards._OnClose += onCardClosed;
        }
        else
        {
            next();
        }
    }

    public void OnAdFinished(string RewardData)
    {
        VTDebug.Log("====================OnAdFinished " + RewardData);
        m_BtnWatchAD.SceneObject.SetActive(false);
        pState = WidgetState.NOT_INTERACTIVE;
        RewardService.DeliverAdVideoReward(
            new { eventType = (int)AdEventType.EXTRA_REWARDS, adDataTitle = AdData.pTitleKey, animalID = Species },
            OnDeliverAdVideoRewardSuccess, OnDeliveryAdVideoRewardFailure);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnBackToZoo)
        {
            OnBackButton();
        }
        else if (widget == m_BtnRestart)
        {
            OnRestartButton();
        }
        else if (widget == m_BtnWatchAD)
        {
            WatchAD();
        }
    }

    private static bool IsSuccess(FunctionAnswer answer) => WireJson.Read<bool>(answer.Member("Success"));

    /// <summary>
    /// The card is promised before it is stored. One that cannot be stored never shows, so nobody would close it:
    /// the screen goes on as if it had been closed.
    /// </summary>
    private void AskForCard(Action<bool, List<CatalogItem>?> answered, Action closed) =>
        FunFactCardManager.AwardFunFactCard(
            FunFactCardSourceType.ARCare, ARModeHandler.pAnimalID, ARModeHandler.pAnimalLevel, "", answered, saved =>
            {
                if (!saved && mRewardedFFC)
                {
                    mRewardedFFC = false;
                    closed();
                }
            });

    private void ShowEndReward()
    {
        mWatchedVideo = false;
        mRewards = GetRewards();
        mRewardWidgets.ForEach(widget => RemoveWidget(widget));
        mRewardWidgets.Clear();
        mRewards.ForEach(CreateReward);
        m_BtnWatchAD.SceneObject.SetActive(
            AdManager.pInstance.AdAvailable(AdEventType.EXTRA_REWARDS, AdType.REWARDED_VIDEO, false));
        ShowAgain();
    }

    private void ShowAgain()
    {
        HideRoundControls();
        pVisible = true;
    }

    private void UpdateRewards2x() => mRewardWidgets.ForEach(widget => AddTo(widget, RewardOf(widget).rewardCount));

    /// <summary>The round's mode buttons would peek out below the panel; another go brings them back.</summary>
    private static void HideRoundControls()
    {
        if (ZERezedAD.UI.Singleton != null)
        {
            ZERezedAD.UI.Singleton.SetCanvasGroupEnabled(ZERezedAD.UI.Singleton.GameUI, false);
        }
    }

    private List<RewardedItem> GetRewards()
    {
        var entries = TitleInfo.Read<List<AnimalRewards>>(AnimalRewards.TitleKey) ?? [];
        List<RewardedItem> rewards = AnimalRewards.Choose(entries, Species, RankManager.GetRank(RankType.ZuvER));
        return mRewardedFFC ? [new RewardedItem { rewardType = RewardType.FunFactCard, rewardCount = 1 }, .. rewards] : rewards;
    }

    private static RewardedItem RewardOf(UIRewardWidget widget) => (RewardedItem)widget.pData!;

    private static void AddTo(UIRewardWidget widget, int count) =>
        widget.pText = (RewardOf(widget).rewardCount += count).ToString();

    private void CreateReward(RewardedItem reward)
    {
        var widget = (UIRewardWidget)m_TemplateRewardWidget.Duplicate(autoAddToSameParent: true);
        widget.Transform.SetParent(m_RewardsPanel, false);
        widget.SceneObject.SetActive(true);
        widget.pData = reward;
        widget.Initialize(reward.rewardType, reward.rewardCount, reward.contentId);
        mRewardWidgets.Add(widget);
    }

    private void AddCatalogRewards(List<CatalogItem>? packs)
    {
        foreach (RewardedItem reward in RewardedItem.CurrenciesOf(packs))
        {
            AddCatalogReward(reward.rewardType, reward.rewardCount);
        }
    }

    /// <summary>Joins the widget of the same kind, or gets a widget of its own.</summary>
    private void AddCatalogReward(RewardType rewardType, int count)
    {
        if (mRewardWidgets.Find(widget => RewardOf(widget).rewardType == rewardType) is { } shown)
        {
            AddTo(shown, count);
        }
        else
        {
            CreateReward(new RewardedItem { rewardType = rewardType, rewardCount = count });
        }
    }

    private void OnBackButton()
    {
        // Each further click would claim the reward again.
        pState = WidgetState.NOT_INTERACTIVE;
        if (mWatchedVideo)
        {
            GameAPI.DestroyARGame();
        }
        else
        {
            RewardService.DeliverARModeReward(
                new { animalID = Species }, OnDeliverARModeRewardSuccess, OnDeliveryARModeRewardFailure);
        }
    }

    private void OnRestartButton()
    {
        pVisible = false;
        GameAPI.RestartARGame(rescanFloor: true);
    }

    private void WatchAD()
    {
        AdManager.DisplayAd(AdEventType.EXTRA_REWARDS, AdType.REWARDED_VIDEO, SceneObject);
        AnalyticAgent.LogEvent(
            AnalyticEvent.AD_WATCHED,
            new Dictionary<string, object> { [AnalyticConstants.Source] = AnalyticConstants.ARModeRewardAD });
    }

    /// <summary>The answer lists nothing, but the server has paid what is shown. The zoo plays the rewards flying in.</summary>
    private void TakeDelivery(int times)
    {
        ARModeHandler.pRewardedItems = mRewards;
        var amounts =
            GetRewards().AggregateBy(reward => reward.rewardType, 0, (sum, reward) => sum + reward.rewardCount * times);
        RewardManager.AddRewards(amounts.ToDictionary(), "AR Mode Reward", playParticles: false);
    }

    private void OnDeliverARModeRewardSuccess(FunctionAnswer result)
    {
        if (IsSuccess(result))
        {
            TakeDelivery(times: 1);
            GameAPI.DestroyARGame();
        }
        else
        {
            pState = WidgetState.INTERACTIVE;
        }
    }

    private void OnDeliveryARModeRewardFailure(BackendError error)
    {
        ErrorHandler.DisplayErrorWarning(ErrorHandler.CustomError.CANNOT_CLAM_REWARD);
        GameAPI.DestroyARGame();
    }

    private void OnDeliverAdVideoRewardSuccess(FunctionAnswer result)
    {
        pState = WidgetState.INTERACTIVE;
        if (IsSuccess(result))
        {
            pVisible = false;
            mWatchedVideo = true;
            TakeDelivery(times: 2);
            AskForCard(OnSecondFunFactCardCallback, OnSecondFunFactCardClose);
        }
    }

    private void OnDeliveryAdVideoRewardFailure(BackendError error)
    {
        pState = WidgetState.INTERACTIVE;
        ErrorHandler.DisplayErrorWarning(ErrorHandler.CustomError.AD_REWARD_FAILED);
    }
}
