/*
 * Runs the social menu's life cycle, locks it by rank and loads the chest and world-watch data.
 * OnStart queues the first fetches in SocialAPIHandler and starts CheckLock, which asks the server
 * whether the player's rank is high enough. An accepted answer reaches OnLockChecked, which sets
 * the button and runs the queue. A new rank repeats the check, and a step from locked to unlocked
 * fetches everything again. Handlers added in OnCreate and OnEnable are removed in OnDestroy and
 * OnDisable.
 */
using System.Collections;
using WQZoo.CustomErrorHandler;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;
using static WQZoo.SocialScreens;

namespace WQZoo.Social;

/// <summary>The menu that slides in from the friends button, and the owner of the player's friend data.</summary>
public sealed partial class UISocialManager : UI
{
    /// <summary>
    /// Can be null, for instance once the screen has been released in OnDestroy, so code that may
    /// run while a level closes has to check it.
    /// </summary>
    public static UISocialManager? _Instance => OneInstance<UISocialManager>.Current;

    public Dictionary<SocialMain, LocaleString> m_SocialMainLocalizationStrings = [];
    public Dictionary<SocialFriendDialog, LocaleString> m_SocialFriendDialogLocalizationStrings = [];
    public UIButton _SocialButton = null!;

    /// <summary>For a level that only needs the texts and the dialogs: nothing is loaded in advance.</summary>
    private bool m_OnlyForWorldWatch;

    private UISocialFriendDialogController m_FriendDialogController = null!;
    private UISocialShareFoodDialogController m_ShareFoodDialogController = null!;
    private UIRewardProgressionDialogController m_ProgressionDialogController = null!;
    private UIChestReward m_ChestReward = null!;
    private UIToggleButton m_WorldWatchTabButton = null!;

    private IPushNotificationHelper? mPushNotificationHelper;

    // Unknown until the first answer; a later answer that unlocks means the rank was reached in this run.
    private bool? mWasUnlocked;

    public UISocialShareFoodDialogController pSocialShareFoodDialogController => m_ShareFoodDialogController;

    public UISocialFriendDialogController pFriendDialogController => m_FriendDialogController;

    /// <summary>
    /// Stays 1 until OnLockChecked brings the server's rank.
    /// </summary>
    public int pSocialUnlockRank { get; private set; } = 1;

    public int pWorldWatchUnlockRank { get; private set; } = 1;

    public CountDowns pCountDowns { get; } = new();

    private static SocialAPIHandler pServer => SocialAPIHandler.pInstance;

    public void CheckWorldWatchInfo() => pServer.CheckForWorldWatch(
        answer =>
        {
            // An answer without data changes nothing: the tab and the rank keep their last values.
            if (this.Accepts(answer) && answer.responseData is { } info)
            {
                ToggleWorldWatchTab(info.isUnlocked, info.worldWatchUnlockRank);
                pWorldWatchUnlockRank = info.worldWatchUnlockRank;
            }
        },
        ShowFailure);

    /// <summary>Asks for the chest again after friends were served; the server counts them itself.</summary>
    public void RefreshChestReward(int value) => GetFriendshipChestInfo();

    public void GetFriendshipChestInfo() => pServer.GetFriendshipChestData(
        answer =>
        {
            if (this.Accepts(answer) && answer.responseData is { } info)
            {
                m_ChestReward.SetValues(info);
            }
        },
        ShowFailure);

    public void GetRewardsMasterData() => pServer.GetMasterFriendshipChestData(
        answer =>
        {
            if (this.Accepts(answer) && answer.responseData is { } master)
            {
                // A missing chest list becomes an empty one, so the dialog is not handed null.
                m_ProgressionDialogController.RewardList = master.chestList ?? [];
                m_ProgressionDialogController.SetKeysCollectedCount(master.keysCollected);
                // Asked for only now, so that the reward list and the key count are in place
                // before the chest's own values arrive.
                GetFriendshipChestInfo();
            }
        },
        ShowFailure);

    public void StartLoadingRewards() => m_ProgressionDialogController.StartPopulating();

    public void ToggleSocialButton(bool enable, int requiredRank)
    {
        _SocialButton.pState = enable ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
        // The rank is padded to two digits on a line of its own: rank 5 reads 05, rank 12 reads
        // 12. An open button has no text.
        _SocialButton.pText = enable ? "" : $"{SocialMainLocalization.GetString(SocialMain.RankRequired)}\n{requiredRank:00}";
        TellRankOnPress(_SocialButton, requiredRank);
    }

    public void ToggleWorldWatchTab(bool enable, int requiredRank)
    {
        // Added after the tab's name while it is locked, as a smaller second line; here the rank
        // is not padded, so rank 5 reads 5.
        string lockText = $"\n<size=20>({SocialMainLocalization.GetString(SocialMain.RankRequired)}:{requiredRank})</size>";
        m_WorldWatchTabButton.pState = enable ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
        m_WorldWatchTabButton.pText = SocialMainLocalization.GetString(SocialMain.WorldWatchTabName) + (enable ? "" : lockText);
        TellRankOnPress(m_WorldWatchTabButton, requiredRank);
    }

    /// <summary>A press on the button while it is locked says at which rank it opens.</summary>
    private static void TellRankOnPress(UIWidget button, int requiredRank)
    {
        // A button that carries no LockedNotice is left alone.
        if (button.TryGetComponent(out LockedNotice? notice))
        {
            notice.pRank = requiredRank;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UISocialManager>.TakeIfFree(this);

        mPushNotificationHelper = PushNotificationHelperFactory.pDefault;
        // Added here and not in OnEnable, so a friend request still renews the lists while the
        // screen is disabled.
        mPushNotificationHelper.OnNotificationReceived += OnNotificationReceived;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ResourceManager.LoadLevelCompleted += ShowTutorial;
        // Bound to enabling: a rank reached while the screen is disabled starts no check from
        // here.
        RankManager.OnRankUpdated += CheckForUnlock;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_BackButtonNDG.SetActive(false);
        if (!m_OnlyForWorldWatch)
        {
            // Only queued at this point; OnLockChecked runs them. They must be in the queue before
            // CheckLock starts below, or a quick answer would find nothing to run.
            SocialAPIHandler.AddInitialActions(CheckWorldWatchInfo, StartLoadingRewards, FetchFriendsAndFriendRequests);
            StartRoutine(pCountDowns.UpdateTimerRoutine());
        }

        // Done in both modes, since the button's lock and the ranks are also set for a level that
        // only needs the texts.
        StartRoutine(CheckLock());
        ReadShareAmount();
        if (VisitManager.pIsVisiting && !m_OnlyForWorldWatch)
        {
            ToggleUIComponents();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ResourceManager.LoadLevelCompleted -= ShowTutorial;
        RankManager.OnRankUpdated -= CheckForUnlock;
    }

    protected override void OnDestroy()
    {
        // The helper is still null if OnCreate never ran, and then there is nothing to remove.
        mPushNotificationHelper?.OnNotificationReceived -= OnNotificationReceived;
        OneInstance<UISocialManager>.Release(this);
    }

    private void CheckForUnlock(UserRankData rank)
    {
        // The lock depends on this one kind of rank, so changes to others are passed over.
        if (rank.Name == RankType.ZuvER)
        {
            StartRoutine(CheckLock());
        }
    }

    private IEnumerator CheckLock()
    {
        // The screen can start before the player's data is there, and the check waits for it.
        yield return Wait.Until(() => PlayerInfo._PlayerInfo != null);
        // An answer the server refused keeps the queued fetches for the next check; a check that never reached the
        // server drops them, and the screen queues them again when it next starts.
        pServer.CheckForSocial(OnLockChecked, OnLockCheckFailed);
    }

    /// <summary>
    /// Leaves mWasUnlocked alone, so the next check that succeeds still compares with the last
    /// state the server confirmed.
    /// </summary>
    private static void OnLockCheckFailed(WildQuarters.Protocol.BackendError error)
    {
        SocialAPIHandler.ClearInitialActions();
        ErrorHandler.DisplayErrorWarning(error);
    }

    private void OnLockChecked(SocialLockResponse answer)
    {
        // A refused or empty answer leaves the button, the rank, the remembered state and the
        // queue untouched.
        if (this.Accepts(answer) && answer.responseData is { } info)
        {
            // Must be worked out before the next line overwrites the old state. Null then true
            // gives false, because null == false is false: the first answer is no news. False then
            // true gives true, and true then true gives false.
            bool isNewlyUnlocked = mWasUnlocked == false && info.isUnlocked;
            mWasUnlocked = info.isUnlocked;
            ToggleSocialButton(info.isUnlocked, info.SocialFeatureUnlockRank);
            pSocialUnlockRank = info.SocialFeatureUnlockRank;
            // Runs the queue whether or not the feature is open. Fetches made while it is locked
            // are the reason for the second round below.
            SocialAPIHandler.RunInitialActions();
            if (isNewlyUnlocked && !m_OnlyForWorldWatch)
            {
                FetchAfterUnlock();
            }
        }
    }

    /// <summary>What the start fetched while the rank was too low is empty; the server fills it on unlocking.</summary>
    private void FetchAfterUnlock()
    {
        // The same three fetches that OnStart queues; one added there most likely belongs here
        // too.
        CheckWorldWatchInfo();
        StartLoadingRewards();
        FetchFriendsAndFriendRequests();
    }

    private void OnNotificationReceived(Dictionary<string, string> data)
    {
        if (!data.TryGetValue(PushNotificationDataKeys.NOTIFICATION_TYPE, out string? type))
        {
            VTDebug.LogError("Notification data must contain key with notificationType");
        }
        else if (type == PushNotificationType.FRIEND_REQUEST)
        {
            // Only the type is read from the notification; the request itself comes with the new
            // lists.
            FetchFriendsAndFriendRequests();
        }
    }
}
