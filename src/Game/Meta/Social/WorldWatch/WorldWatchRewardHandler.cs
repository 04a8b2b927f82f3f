using WQZoo.Social;

namespace WQZoo.WorldWatch;

/// <summary>
/// Knows whether a mission's chest waits in the mailbox, and asks again shortly after each renewal of the missions.
/// </summary>
public sealed class WorldWatchRewardHandler : Component
{
    private const float WaitTimeToCheckFriendRewards = 10;

    private Routine? mCountDown;

    public static WorldWatchRewardHandler? pInstance { get; private set; }

    public bool pIsGlobalRewardInMailBox { get; private set; }

    public bool pIsFriendRewardInMailBox { get; private set; }

    public void CheckWorldWatchInfo() => SocialAPIHandler.pInstance.CheckForWorldWatch(
        answer =>
        {
            if (Answers.Accept(answer) && this != null)
            {
                pIsFriendRewardInMailBox = answer.responseData!.friendMissionRewardInMailbox;
                StopRoutine(mCountDown);
                mCountDown = StartRoutine(CheckAfter(answer.responseData.nextMissionUpdateTime));
            }
        },
        error => Answers.ShowFailure(error));

    public void SetGlobalRewardInfo(bool val) => pIsGlobalRewardInMailBox = val;

    public void ResetRewardBools() => (pIsFriendRewardInMailBox, pIsGlobalRewardInMailBox) = (false, false);

    /// <summary>Each level that has the social screen brings its own, so that no flag outlives its player.</summary>
    protected override void OnCreate() => pInstance = this;

    protected override void OnStart() => CheckWorldWatchInfo();

    private System.Collections.IEnumerator CheckAfter(int seconds)
    {
        yield return Wait.RealSeconds(seconds);
        VTDebug.Log("timer is Over");
        yield return Wait.RealSeconds(WaitTimeToCheckFriendRewards);
        CheckWorldWatchInfo();
    }
}
