/*
 * Keeps the mailbox's badges and panels in step with the server's counters. The scheduler, a
 * purchase and the test buttons all go through UpdateMailBox, whose answer reaches OnUpdates; that
 * sets the panels' counts and refreshes the visible panels with something to show. The dialog
 * opens and closes through ToggleMainMailBoxDialog, and ShowPanel picks one of the three panels.
 * The scheduler and the store subscription last from OnCreate to OnDestroy.
 */
using WQZoo.APIHandler;
using WQZoo.Social;
using WQZoo.WorldWatch;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.MailBox;

/// <summary>The mailbox's button and dialog. It polls the server's counters for as long as the zoo is on screen.</summary>
public sealed class UIMailBoxManager : UI
{
    public UIButton m_MailBoxButton = null!;

    /// <summary>{0} is the player's name, and {1} the rank, the achievement or the number of animals.</summary>
    public Dictionary<BulletinType, LocaleString> m_BulletinMainLocalizedStrings = [];

    private UIMailBoxDialogController m_MailBoxDialogController = null!;
    private UIToggleButton m_NewsToggle = null!;
    private UIToggleButton m_RewardsToggle = null!;
    private UIToggleButton m_BulletinToggle = null!;
    private UINotificationBadgeWidget m_NotificationBadge = null!;
    private UIMailBoxNewsController m_NewsUIController = null!;
    private UIMailBoxRewardsController m_RewardsUIController = null!;
    private UIMailBoxBulletinController m_BulletinUIController = null!;
    private UIMailBoxClaimAllRewards m_MailBoxClaimAllRewards = null!;

    /// <summary>For a developer's layout only, like the next.</summary>
    private UIButton? m_AddBulletinButton;

    private UIButton? m_AddRewardButton;

    /// <summary>Seconds between two polls.</summary>
    private int m_MailBoxUpdateInterval = 60;

    /// <summary>
    /// The reward count of the last accepted poll, against which OnUpdates decides whether the
    /// visible reward list is out of date.
    /// </summary>
    private int mCountPreviousRewards;
    /// <summary>
    /// True from the sending of a poll until its answer or failure. Both paths must reset it, or
    /// UpdateMailBox would return early from then on.
    /// </summary>
    private bool mAwaitingUpdate;
    private TaskScheduler? mLongPollingScheduler;

    public static UIMailBoxManager? pInstance => OneInstance<UIMailBoxManager>.Current;

    public bool pIsOpen => m_MailBoxDialogController.pVisible;

    public void UpdateMailBox()
    {
        // A call made while a poll is under way is dropped, not queued; the next tick of the
        // scheduler asks again.
        if (mAwaitingUpdate)
        {
            return;
        }

        mAwaitingUpdate = true;
        MailAPIHandler.pInstance.GetMailBoxUpdates(OnUpdates, error =>
        {
            mAwaitingUpdate = false;
            Answers.ShowFailure(error);
        });
    }

    public void ToggleMainMailBoxDialog(bool enable)
    {
        // Set before the rest because pIsOpen reads it, and the badges consult pIsOpen whenever
        // their counts change.
        m_MailBoxDialogController.pVisible = enable;
        m_MailBoxButton.pState = enable ? WidgetState.DISABLED : WidgetState.INTERACTIVE;
        // The badge works out its visibility only when its count is set, so opening or closing
        // must do it here. With 4 unread it hides on opening and returns on closing; with 0 it
        // stays hidden.
        m_NotificationBadge.pVisible = !enable && m_NotificationBadge.pUnreadNewsCount > 0;
        if (enable)
        {
            SetExclusive();
            // Opening starts on the news, whichever tab was shown last.
            ShowPanel(MailBoxPanelType.News);
        }
        else
        {
            // A panel that stayed visible would be refreshed by every poll, and not marked as read when next opened.
            m_NewsUIController.pVisible = m_RewardsUIController.pVisible = m_BulletinUIController.pVisible = false;
            RemoveExclusive();
        }
    }

    public void ShowPanel(MailBoxPanelType mailBoxPanelType)
    {
        // All three panels are set on each call, so exactly one ends up visible; only that one
        // asks for its data.
        ToggleNewsPanel(mailBoxPanelType == MailBoxPanelType.News);
        ToggleRewardsPanel(mailBoxPanelType == MailBoxPanelType.Rewards);
        ToggleBulletinPanel(mailBoxPanelType == MailBoxPanelType.Bulletin);
        // The toggles are set here as well as the panels, since ShowPanel also runs without a
        // click on a tab, as when the dialog opens.
        m_NewsToggle.pChecked = mailBoxPanelType == MailBoxPanelType.News;
        m_RewardsToggle.pChecked = mailBoxPanelType == MailBoxPanelType.Rewards;
        m_BulletinToggle.pChecked = mailBoxPanelType == MailBoxPanelType.Bulletin;
    }

    public void ToggleNewsPanel(bool enable) => TogglePanel(m_NewsUIController, enable);

    /// <summary>The claim-all bar goes with the rewards.</summary>
    public void ToggleRewardsPanel(bool enable)
    {
        TogglePanel(m_RewardsUIController, enable);
        m_MailBoxClaimAllRewards.pVisible = enable;
    }

    public void ToggleBulletinPanel(bool enable) => TogglePanel(m_BulletinUIController, enable);

    /// <summary>A purchase of which something went to the mailbox raises the badge at once.</summary>
    public void OnStoreItemsPurchased(List<ItemInstance>? purchasedItems)
    {
        if (purchasedItems?.Exists(item => item.GetAttribute(ItemKeys.MailBox, false)) == true)
        {
            UpdateMailBox();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIMailBoxManager>.TakeIfFree(this);

        mLongPollingScheduler = new TaskScheduler(m_MailBoxUpdateInterval);
        // The first poll goes out at once, so the badges need not wait a whole interval for their
        // first counts.
        mLongPollingScheduler.Subscribe(UpdateMailBox, callImmediatelyOnSubscription: true);
        StoreServices.OnItemsPurchased += OnStoreItemsPurchased;
    }

    protected override void OnDestroy()
    {
        mLongPollingScheduler?.Dispose();
        // Without this the store would go on calling a destroyed mailbox after each purchase.
        StoreServices.OnItemsPurchased -= OnStoreItemsPurchased;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        if (widget == _BackButton || widget.Name == "BtnMailBoxMain")
        {
            // One call serves both buttons: the main button passes true and opens the dialog, the
            // back button passes false and closes it.
            ToggleMainMailBoxDialog(widget != _BackButton);
        }
        else if (widget == m_AddBulletinButton)
        {
            RunTest(widget, "m_AddBulletin", MailAPIHandler.pInstance.AddBulletin);
        }
        else if (widget == m_AddRewardButton)
        {
            RunTest(widget, "AddReward", MailAPIHandler.pInstance.AddRewards);
        }
    }

    private static void TogglePanel(MailPanel panel, bool enable)
    {
        if (enable)
        {
            // Asked for before pVisible changes, so that the panel can still tell being opened
            // from being refreshed while on view. Swapping the two steps would lose that
            // difference.
            panel.UpdateData();
        }

        panel.pVisible = enable;
    }

    /// <summary>
    /// Hidden panels are left alone, because TogglePanel fetches their data when they are shown.
    /// </summary>
    private static void RefreshIf(bool hasNews, MailPanel panel)
    {
        if (hasNews && panel.pVisible)
        {
            panel.UpdateData();
        }
    }

    /// <summary>
    /// The flag is stored whenever the handler exists, but the dialogs are shown only when both
    /// social screens exist too.
    /// </summary>
    private static void AnnounceMissionRewards(bool globalRewardWaits)
    {
        WorldWatchRewardHandler? flags = WorldWatchRewardHandler.pInstance;
        if (flags == null)
        {
            return;
        }

        flags.SetGlobalRewardInfo(globalRewardWaits);
        if (UISocialManager._Instance != null && UISocialGlobalDialogController._Instance != null)
        {
            UISocialGlobalDialogController._Instance.ShowMissionRewardDialogs(flags.pIsFriendRewardInMailBox, globalRewardWaits);
        }
    }

    private void OnUpdates(GetMailBoxUpdatesResponse? answer)
    {
        // Cleared before the answer is checked, so that a refused or empty answer doesn't stop
        // later polls.
        mAwaitingUpdate = false;
        if (!this.Accepts(answer) || answer.responseData is not { } counts)
        {
            return;
        }

        VTDebug.Log("<color=green>MailResponse is loaded</color>");
        m_NewsUIController.UpdateNotificationWidget(counts.pNewsCount);
        m_BulletinUIController.UpdateNotificationWidget(counts.pBulletinCount);
        m_RewardsUIController.UpdateNotificationWidget(counts.pRewardCount);
        RefreshIf(counts.pNewsCount > 0, m_NewsUIController);
        RefreshIf(counts.pBulletinCount > 0, m_BulletinUIController);
        // Rewards are fetched again only when their number changes: going from 3 to 3 does
        // nothing, 3 to 4 refreshes the visible list. News and bulletins refresh on each poll that
        // counts any.
        RefreshIf(counts.pRewardCount > 0 && counts.pRewardCount != mCountPreviousRewards, m_RewardsUIController);
        // Recorded even when the panel is hidden or the count is 0, so after a drop from 3 to 0 a
        // later 3 counts as a change.
        mCountPreviousRewards = counts.pRewardCount;
        AnnounceMissionRewards(counts.pGlobalMissionRewardInMailbox);
    }

    /// <summary>
    /// Sends a developer's test call and shows its progress on the button: grey while it runs,
    /// green once accepted, red when the call fails.
    /// </summary>
    private void RunTest(UIWidget button, string label, Action<Action<BaseResponse?>, Action<BackendError>> send)
    {
        (button.pText, button.pColor) = ("Processing", Color.Grey);
        send(
            answer =>
            {
                if (this.Accepts(answer))
                {
                    VTDebug.Log("Test reward is added successfully ");
                    (button.pText, button.pColor) = (label, Color.Green);
                    // Polls now so that the added item shows up in the counts without waiting for
                    // the next tick.
                    UpdateMailBox();
                }
            },
            error =>
            {
                button.pColor = Color.Red;
                Answers.ShowFailure(error);
            });
    }
}
