/*
 * Asks for mailbox updates at a fixed interval and spreads the news of the global chest. The
 * scheduler made in OnCreate calls UpdateMailBox; an accepted answer sets mIsRewardInMailBox, and
 * Announce passes it to WorldWatchRewardHandler and the dialogs. Polling ends in OnDestroy.
 */
using WQZoo.MailBox;
using WQZoo.Social;

namespace WQZoo.WorldWatch;

/// <summary>Polls for the global mission's chest in a level that has no mailbox screen to do so.</summary>
public sealed class WorldWatchGlobalRewardHandler : Component
{
    /// <summary>In seconds.</summary>
    public int m_MailBoxUpdateInterval = 60;

    private TaskScheduler? mLongPollingScheduler;
    private bool mAwaitingUpdate;

    public static WorldWatchGlobalRewardHandler? pInstance => OneInstance<WorldWatchGlobalRewardHandler>.Current;

    /// <summary>The global mission's chest waited in the mailbox at the latest poll.</summary>
    public bool mIsRewardInMailBox { get; private set; }

    public void UpdateMailBox()
    {
        // Lets out one request at a time: a poll that falls due while an answer is pending is
        // dropped, not queued.
        if (mAwaitingUpdate)
        {
            return;
        }

        mAwaitingUpdate = true;
        MailAPIHandler.pInstance.GetMailBoxUpdates(
            answer =>
            {
                // Cleared on success and on failure alike, before anything else; left set, it
                // would stop each later poll.
                mAwaitingUpdate = false;
                if (Answers.Accept(answer))
                {
                    // Reached only for an accepted answer, so a refused one keeps the last known
                    // value and announces nothing.
                    mIsRewardInMailBox = answer.responseData!.pGlobalMissionRewardInMailbox;
                    Announce(mIsRewardInMailBox);
                }
            },
            error =>
            {
                mAwaitingUpdate = false;
                Answers.ShowFailure(error);
            });
    }

    protected override void OnCreate()
    {
        OneInstance<WorldWatchGlobalRewardHandler>.TakeIfFree(this);
        // The interval is read once here, so changing the field later does not alter a running
        // scheduler.
        mLongPollingScheduler = new TaskScheduler(m_MailBoxUpdateInterval);
        // The immediate call makes the first poll at creation; without it, the default interval
        // would delay the first news by 60 seconds.
        mLongPollingScheduler.Subscribe(UpdateMailBox, callImmediatelyOnSubscription: true);
    }

    protected override void OnDestroy()
    {
        mLongPollingScheduler?.Dispose();
        mLongPollingScheduler = null;
        OneInstance<WorldWatchGlobalRewardHandler>.Release(this);
    }

    private static void Announce(bool globalRewardWaits)
    {
        WorldWatchRewardHandler? flags = WorldWatchRewardHandler.pInstance;
        // Without the reward handler there is no friends' flag to pair with this one, so the
        // dialogs are skipped too.
        if (flags == null)
        {
            return;
        }

        flags.SetGlobalRewardInfo(globalRewardWaits);
        if (UISocialGlobalDialogController._Instance != null)
        {
            // Joins two sources: the global flag is from this poll, the friends' flag from the
            // reward handler's own latest check.
            UISocialGlobalDialogController._Instance.ShowMissionRewardDialogs(flags.pIsFriendRewardInMailBox, globalRewardWaits);
        }
    }
}
