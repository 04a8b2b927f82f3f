/*
 * Registers three console commands when the component is created, each of which calls DebugAPI and
 * reports to the log. An answer that arrives is printed or goes to LogRefusal, and a failed call
 * goes to LogFailure.
 */
using WQZoo.APIHandler;
using WQZoo.CustomErrorHandler;

namespace WQZoo.MailBox.DebugAPIModels;

/// <summary>Adds the console commands that give rewards, reward mail and bulletins.</summary>
public sealed class DebugServices : Component
{
    private List<DebugRewardEntry> m_RewardsToAdd = [];

    protected override void OnCreate()
    {
        // The list is read when the command runs, not here; each entry is its own request, and an
        // empty list sends none.
        Offer("AddDebugRewards", () => m_RewardsToAdd.ForEach(AddReward));
        Offer("AddMailBoxReward", () => DebugAPI.pInstance.DebugAddRewardToMailBox(LogRefusal, LogFailure));
        Offer("AddRandomBulletin", () => DebugAPI.pInstance.DebugAddRandomBulletin(LogRefusal, LogFailure));
    }

    private static void Offer(string name, Action run) => CommandsList.pCommands.Add(new PlainCommand(name, run));

    private static void AddReward(DebugRewardEntry entry) => DebugAPI.pInstance.DebugAddReward(
        entry._RewardType, entry._Amount, answer => VTDebug.Log(WireJson.Write(answer?._ResponseData)), LogFailure);

    /// <summary>
    /// The success code is passed over in silence; a missing answer is logged too, because null
    /// differs from the code.
    /// </summary>
    private static void LogRefusal(BaseResponse? answer)
    {
        if (answer?.responseCode != ErrorHandler._SuccessCode)
        {
            VTDebug.LogError($"ErrorMessage: {answer?.responseMessage} ErrorCode:{answer?.responseCode}");
        }
    }

    private static void LogFailure(BackendError error) => VTDebug.LogError(error.Report());

    private sealed class PlainCommand(string name, Action run) : Command(name)
    {
        public override void Execute(string[] args) => run();
    }
}
