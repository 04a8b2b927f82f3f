/*
 * Holds the login's tasks back until a player has a display name and a team. Init asks for a
 * missing name, then CheckTeam either finishes at once or starts two fetches, the quest's task and
 * its descriptions, while TellQuest waits for both. The dialogue leads to the mentor selection and
 * back, and OnContinue stores the team, completes the quest on the backend and refreshes the
 * inventory, which finally sets mReady. Each backend step that fails is handed to RetryPrompt by
 * itself, so the steps before it are not repeated.
 */
using System.Collections;
using WQZoo;
using WQZoo.Quest;
using ZUVoriv.Analytics;
using ZUVoriv.Resource;
using ZUVoriv.Startup;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace ZUVoriv.PlayFabServices;

/// <summary>Leads a new player through their first quest: a name, a welcome, and the choice of a mentor.</summary>
[Requires(typeof(RetryPrompt))]
public sealed class CommonLevelFTUEQuest : CommonLevelTask
{
    private UIQuest m_UIQuest = null!;
    private UIMentorSelection m_MentorSelection = null!;
    private LocaleString m_TitleText = new();
    private LocaleString m_InfoText = new();

    /// <summary>The title of the dialog that says why a name was refused.</summary>
    private LocaleString m_ErrorText = new();

    /// <summary>Seconds between choosing a mentor and the quest screen's return.</summary>
    private float m_WaitSeconds = 3;

    /// <summary>The task system whose first task is this quest.</summary>
    private string m_StorySystem = "";

    /// <summary>
    /// The user data key under which the PlaceAnimal stage is saved along with the team.
    /// </summary>
    private string m_FTUEStageKey = "";

    /// <summary>The mentor selection opens at the dialogue whose usage starts with this.</summary>
    private string m_EndUsage = "";

    /// <summary>
    /// Leads to a text asset in a bundle, whose JSON is read into mDescriptions.
    /// </summary>
    private string m_DescriptionPath = "";

    /// <summary>Hidden while the quest runs, like the background objects, which come back at its end.</summary>
    private SceneObject? m_ScrollView;

    private List<SceneObject> m_BackgroundObjects = [];

    private bool mReady;
    /// <summary>
    /// The last name typed. After a refusal AskName offers it again and accepts it unchanged,
    /// whereas the empty first value is not accepted.
    /// </summary>
    private string mDisplayName = "";
    private string mSelectedTeam = "";
    private List<Description>? mDescriptions;
    private WQZoo.Quest.Task? mFTUETask;

    private RetryPrompt Retry => GetComponent<RetryPrompt>()!;

    public override bool IsReady() => mReady;

    public override void Init()
    {
        if (PlayerInfo.pDisplayName == "")
        {
            AskName();
        }
        else
        {
            CheckTeam();
        }
    }

    private void AskName()
    {
        string title = m_TitleText.GetLocalizedString();
        UINameSelection.Show(
            title, mDisplayName, "Type a name here", m_InfoText.GetLocalizedString(), acceptDefaultText: mDisplayName != "",
            showPlayerIcon: true, null, dialog => dialog.pBtnClose.pVisible = false, SaveName, () => Retry.Offer(AskName));
    }

    private void SaveName(string name) =>
        AuthService.Instance.UpdateTitleUserDisplayName(mDisplayName = name, OnNameSaved, name);

    private void OnNameSaved(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        // The login scene may have gone while the backend was answering.
        if (this == null)
        {
            return;
        }

        if (response is BackendError error)
        {
            UIUtil.DisplayGenericDB(
                "PfUIGenericDB", error.Message, m_ErrorText.GetLocalizedString(), SceneObject, nameof(OnNameUpdateErrorOk),
                null, null, null, true);
        }
        else
        {
            CheckTeam();
        }
    }

    private void OnNameUpdateErrorOk() => AskName();

    private void CheckTeam()
    {
        // A player who already has a team skips the quest, and nothing is fetched.
        mReady = PlayerInfo._Team != "";
        if (!mReady)
        {
            FetchTask();
            LoadDescriptions();
            StartRoutine(TellQuest());
        }
    }

    /// <summary>
    /// The answer is looked up by the system's name plus "Tasks", so a system "Story" is read from
    /// "StoryTasks". A failed call, a missing member and an empty list all reach OnTask as null.
    /// </summary>
    private void FetchTask() => QuestService.GetTask(
        new { systems = WireJson.Write(new[] { m_StorySystem }) },
        answer => OnTask(WireJson.Read<TaskSystem>(answer.Member(m_StorySystem + "Tasks"))?.tasks.FirstOrDefault()),
        _ => OnTask(null));

    private void OnTask(WQZoo.Quest.Task? task)
    {
        QuestService.mInProgress = false;
        mFTUETask = task;
        // TellQuest goes on waiting meanwhile, so a later success resumes the quest without
        // starting it anew.
        if (task == null && this != null)
        {
            Retry.Offer(FetchTask);
        }
    }

    private void LoadDescriptions() => ResourceManager.LoadAssetFromBundle(m_DescriptionPath, (_, loadEvent, _, asset, _) =>
    {
        bool ended = loadEvent is ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR;
        // Other load events are passed over. A load that ends without readable text is offered
        // again, and TellQuest waits until the list is set.
        if (ended && this != null && !WireJson.TryRead((asset as TextAsset)?.Text, out mDescriptions))
        {
            Retry.Offer(LoadDescriptions);
        }
    }, typeof(TextAsset));

    private IEnumerator TellQuest()
    {
        while (mFTUETask == null || mDescriptions == null)
        {
            yield return null;
        }

        m_BackgroundObjects.ForEach(each => each.SetActive(false));
        if (m_ScrollView != null)
        {
            m_ScrollView.SetActive(false);
        }

        // The task and its description come from different sources and are matched by name alone.
        mFTUETask.description = mDescriptions.Find(description => description.name == mFTUETask.name);
        // Subscribed before the description is shown, so that its first dialogue is heard too.
        m_UIQuest._OnDialogDisplay += OnDialogDisplay;
        m_UIQuest.ShowDescription(mFTUETask.description, OnContinue);
    }

    private void OnDialogDisplay(Dialogue dialogue)
    {
        if (dialogue.IsUsedFor(m_EndUsage))
        {
            m_UIQuest.Hide(storeDescription: false);
            m_MentorSelection.Show(mFTUETask!.rewards, team => StartRoutine(WelcomeToTeam(team)));
        }
    }

    private IEnumerator WelcomeToTeam(Team team)
    {
        mSelectedTeam = team.name;
        m_MentorSelection._SelectedWidget!.SetParticlesActive(true);
        // Keeps the button from being pressed during the wait that follows.
        m_MentorSelection.m_BtnContinue.pVisible = false;
        yield return Wait.Seconds(m_WaitSeconds);
        m_UIQuest.Show(null, restoreDescription: false);
        m_MentorSelection.Hide();
    }

    /// <summary>
    /// Runs once the player has finished the dialogue. A failed request is repeated from
    /// CompleteQuest, so the cached values and the analytics event are not written again.
    /// </summary>
    private void OnContinue()
    {
        PlayerInfo._Team = mSelectedTeam;
        foreach (var (key, value) in Attributes())
        {
            PlayerInfo.CacheUserData(key, value);
        }

        CompleteQuest();
        AnalyticAgent.LogEvent(AnalyticEvent.QUEST_COMPLETED, new() { [AnalyticConstants.QuestID] = mFTUETask!.name });
    }

    /// <summary>
    /// Feeds both the local cache and the backend request, which keeps the two in agreement.
    /// </summary>
    private Dictionary<string, string> Attributes() =>
        new() { [UserDataKeys.Team] = mSelectedTeam, [m_FTUEStageKey] = nameof(FTUEStage.PlaceAnimal) };

    /// <summary>
    /// Names and attributes are sent as JSON text inside the request. All of it is built from
    /// fields, so a retry sends the same content.
    /// </summary>
    private void CompleteQuest()
    {
        var state = new
        {
            system = m_StorySystem,
            names = WireJson.Write(new[] { mFTUETask!.name }),
            attributes = WireJson.Write(Attributes()),
            done = true,
        };
        QuestService.RaiseState(state, _ => OnQuestCompleted(true), _ => OnQuestCompleted(false));
    }

    private void OnQuestCompleted(bool succeeded)
    {
        // Cleared on success and failure alike, before the next step or a retry begins.
        QuestService.mInProgress = false;
        if (succeeded)
        {
            FetchRewards();
        }
        else if (this != null)
        {
            Retry.Offer(CompleteQuest);
        }
    }

    /// <summary>The zoo must not open before the first animal is in the inventory: the tutorial asks for it.</summary>
    private void FetchRewards() => PlayerInfo.Inventory.Refresh(succeeded =>
    {
        // Set here and not when the quest completes, because the login enters the game as soon as
        // its tasks are ready. A failed refresh leaves it false and repeats only the refresh.
        mReady = succeeded;
        if (this == null)
        {
            return;
        }

        if (succeeded)
        {
            m_BackgroundObjects.ForEach(each => each.SetActive(true));
        }
        else
        {
            Retry.Offer(FetchRewards);
        }
    });
}
