/*
 * Handles the social screen's part in a visit to another player's zoo: the greeting, the tutorial
 * and the help bubbles. ToggleUIComponents begins it by hiding other screens and starting Greet. A
 * tapped bubble runs Help, which reports to the server and goes on to OnHelped when the answer is
 * accepted. The bubbles share the host's _HasHelped flag, which blocks further help unless the
 * request fails.
 */
using System.Collections;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;
using static WQZoo.SocialScreens;

namespace WQZoo.Social;

public sealed partial class UISocialManager
{
    private const float SecondsBeforeGreeting = 1;

    private UISocialZooVisitDialogController m_ZooVisitDialogController = null!;
    [Designer]
    private UIHelpBubbleGenerator mHelpBubbleGenerator = null!;
    private string m_VisitZooTutorialName = "Visiting Friends";

    /// <summary>In another player's zoo, hides the screens beside this one. Going home loads the level anew.</summary>
    public void ToggleUIComponents()
    {
        if (VisitManager._VisitedPlayer is not { } host)
        {
            return;
        }

        StartRoutine(Greet(host._Id));
        // A screen without a parent is itself a root of the level, so its siblings are the other
        // roots.
        var siblings = Transform.Parent != null ? Transform.Parent.Children : Levels.Active.Roots.Select(root => root.Transform);
        // ToList ends the search before the first screen is hidden, so hiding cannot disturb the
        // walk.
        foreach (UI screen in siblings.Select(sibling => sibling.GetComponent<UI>()).OfType<UI>().ToList())
        {
            if (screen is not (UISocialManager or UISocialGlobalDialogController or UIZooObjectBubble))
            {
                screen.pVisible = false;
            }
        }
    }

    public void AddHelpingActions() => mHelpBubbleGenerator.GenerateRandomUIHelpBubble(
        () => Help(HelpAction.COLLECT_COIN_ACTION, "Error in Collecting Coins Callback"),
        () => Help(HelpAction.CLEAN_HABITAT_ACTION, "Error in Cleaning Habitat Callback"));

    private void ShowTutorial(string lastSceneName)
    {
        if (VisitManager.pIsVisiting && !m_OnlyForWorldWatch)
        {
            UITutorialWindow.ShowTutorial(m_VisitZooTutorialName, null, true);
        }
    }

    private IEnumerator Greet(string hostId)
    {
        yield return Wait.Seconds(SecondsBeforeGreeting);
        // The load screen stays up through the wait above and goes just before the dialog appears.
        ResourceManager.DestroyLoadScreen();
        m_ZooVisitDialogController.ShowVisitZooDialog(hostId);
    }

    private void Help(int action, string errorLog)
    {
        // One pattern covers two cases: no host, which means the player is at home, and a host who
        // has been helped already.
        if (VisitManager._VisitedPlayer is not { _HasHelped: false } host)
        {
            return;
        }

        // Set at once: the server would refuse a second bubble that is tapped before it has answered the first.
        host._HasHelped = true;
        pServer.HelpFriend(
            host._Id,
            action,
            answer =>
            {
                // A refused answer sets the flag back, so that another bubble can try again. The
                // lambda holds the host it was sent for, so a late answer cannot mark a different
                // one.
                host._HasHelped = Answers.Accept(answer);
                if (host._HasHelped)
                {
                    OnHelped(host._Id);
                }
                else
                {
                    VTDebug.LogError(errorLog);
                }
            },
            error =>
            {
                host._HasHelped = false;
                ShowFailure(error);
            });
    }

    private void OnHelped(string friendId)
    {
        if (AchievementManager._Instance != null)
        {
            AchievementManager._Instance.UpdateHelpFriendsAchievement(friendId);
        }

        LogFriendEvent(AnalyticEvent.FRIEND_HELPED, friendId);
        // The answer may find this screen gone. The achievement and the log entry above do not
        // need it, but the dialog does.
        if (this != null)
        {
            m_ZooVisitDialogController.ShowVisitZooDialog(friendId);
        }
    }
}
