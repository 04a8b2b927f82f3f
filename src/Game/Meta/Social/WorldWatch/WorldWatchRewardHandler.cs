using WQZoo.Social;
using ZUVoriv.UI;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WQZoo.WorldWatch;

/// <summary>
/// Knows whether a mission's chest waits in the mailbox, and asks again shortly after each renewal of the missions.
/// </summary>
public sealed class WorldWatchRewardHandler : Component
{
    /// <summary>Seconds after the end of a period before asking, so that the server has posted its chests.</summary>
    public float mWaitTimeToCheckFriendRewards = 10;

    /// <summary>Counts down to the renewal; none where the level shows no count-down.</summary>
    public UITimerWidget? m_MissionTimerWidget;

    private Routine? mCountDown;

    public static WorldWatchRewardHandler? pInstance => OneInstance<WorldWatchRewardHandler>.Current;

    public bool pIsGlobalRewardInMailBox { get; private set; }

    public bool pIsFriendRewardInMailBox { get; private set; }

    /// <summary>Seconds to the next renewal, as last heard.</summary>
    public int mNextMissionUpdateTime { get; private set; }

    public void CheckWorldWatchInfo() => SocialAPIHandler.pInstance.CheckForWorldWatch(
        answer =>
        {
            if (Answers.Accept(answer) && this != null)
            {
                pIsFriendRewardInMailBox = answer.responseData!.friendMissionRewardInMailbox;
                mNextMissionUpdateTime = answer.responseData.nextMissionUpdateTime;
                StartCountDown();
            }
        },
        error => Answers.ShowFailure(error));

    public void CheckWorldWatchRewards() => CheckWorldWatchInfo();

    public void SetGlobalRewardInfo(bool val) => pIsGlobalRewardInMailBox = val;

    public void ResetRewardBools() => (pIsFriendRewardInMailBox, pIsGlobalRewardInMailBox) = (false, false);

    /// <summary>Told of the count-down's ticks; only its end matters here.</summary>
    public void TimerRunningFieldMission(float remainingTime)
    {
    }

    public void OnTimeOverFieldMission(UITimerWidget? widget)
    {
        VTDebug.Log("timer is Over");
        StopRoutine(mCountDown);
        mCountDown = StartRoutine(CheckAfterWait());
    }

    /// <summary>Each level that has the social screen brings its own, so that no flag outlives its player.</summary>
    protected override void OnCreate() => OneInstance<WorldWatchRewardHandler>.Take(this);

    protected override void OnStart() => CheckWorldWatchInfo();

    /// <summary>A count-down of no time ends at once, and the wait that follows keeps the asking slow.</summary>
    private void StartCountDown()
    {
        StopRoutine(mCountDown);
        if (m_MissionTimerWidget != null)
        {
            m_MissionTimerWidget.CheckTimerCompletion(mNextMissionUpdateTime, ServerTime.pCurrentTime, OnTimeOverFieldMission);
        }
        else
        {
            mCountDown = StartRoutine(CountDown(mNextMissionUpdateTime));
        }
    }

    /// <summary>Follows the server's clock, which is what the missions are renewed by.</summary>
    private System.Collections.IEnumerator CountDown(int seconds)
    {
        DateTime end = ServerTime.pCurrentTime.AddSeconds(seconds);
        while (ServerTime.pCurrentTime < end)
        {
            yield return null;
        }

        OnTimeOverFieldMission(null);
    }

    private System.Collections.IEnumerator CheckAfterWait()
    {
        yield return Wait.RealSeconds(mWaitTimeToCheckFriendRewards);
        CheckWorldWatchRewards();
    }
}
