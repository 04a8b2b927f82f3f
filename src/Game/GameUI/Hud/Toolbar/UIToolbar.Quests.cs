/*
 * Runs the quest side of the toolbar: the story button, its folding panel, the dailies' countdown
 * and the payout of claimed tasks. Quest events enter through OnTasks and OnTaskSystem, and clicks
 * that match none of the toolbar's other buttons arrive at OnQuestClick. The story button has two
 * gestures: OnPress times the hold, StepLongPress draws it each frame, and the click that follows
 * reads mWasLongPress to choose between opening the quest screen and folding the panel. The
 * countdown runs in a loop, as its end asks for a refresh and the next OnTaskSystem for the
 * dailies starts it again.
 */
using System.Collections;
using WQZoo.Quest;
using WQZoo.Reward;
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using Task = WQZoo.Quest.Task;

namespace WQZoo;

// The story quests' button and panel, the dailies' count-down, and the crediting of claimed tasks.
public sealed partial class UIToolbar
{
    private const string QuestRewardSource = "Quest Reward Claimed";

    public UIQuestMenu? m_UIStoryQuestMenu;
    public UIQuest? m_UIQuest;
    public UIWidget m_DailiesTimer = null!;
    public string m_StorySystem = "";
    public string m_DailySystem = "";

    private UIWidget m_BtnStoryQuest = null!;
    private UIWidget m_BtnStoryQuestHighlight = null!;
    private UIProgressBar m_LongPressProgressBar = null!;
    private VerticalCollapsingGroup m_QuestPanel = null!;
    private UITimerWidget m_DailiesTimerWidget = null!;

    /// <summary>Shown while the day's new tasks are being fetched.</summary>
    private UIWidget m_DailyRefreshPanel = null!;

    private Sound? m_ClaimAvailableClip;
    private LocaleString m_LoadingText = new();

    /// <summary>Seconds that the folded panel's button shows that a task can be claimed.</summary>
    private float m_StoryQuestHighlightTime = 5;

    /// <summary>
    /// Time at which the story button went down, or null while it is up, which makes
    /// LongPressProgress 0.
    /// </summary>
    private float? mPressTime;
    private bool mWasLongPress;
    private Routine? mHighlightQuestBtn;

    /// <summary>The story's panel is unfolded.</summary>
    public bool pAreWidgetsVisible { get; private set; } = true;

    /// <summary>Records whether the story's panel is unfolded; while it is, finished tasks need no highlight.</summary>
    public void SetWidgetsVisibilityStatus(bool status) => pAreWidgetsVisible = status;

    /// <summary>1 once the story button has been held for a long press.</summary>
    private float LongPressProgress => mPressTime is { } start ? (Time.Now - start) / ZooConfig.pInstance._LongPressDuration : 0;

    public void PlayQuestClaimAvailableSFX() => m_ClaimAvailableClip?.Play();

    /// <summary>Draws the eye to the folded panel, once for each task.</summary>
    public void HighlightQuest(Task task)
    {
        // The key is saved by task name, so a task highlighted once stays quiet in later sessions
        // too. With the panel unfolded the method leaves before saving, and the task can still be
        // highlighted once the panel is folded.
        string shownKey = task.name + " Highlight";
        if (pAreWidgetsVisible || Preferences.Has(shownKey))
        {
            return;
        }

        // An older routine left running would hide the button on its own schedule: started 3
        // seconds earlier, with the default of 5, it would cut this highlight to 2 seconds.
        mHighlightQuestBtn?.Stop();
        mHighlightQuestBtn = StartRoutine(ShowHighlight());
        Preferences.SetInt(shownKey, 1);
        Preferences.Save();
    }

    /// <summary>The release comes before the click, and wherever the pointer has gone.</summary>
    protected override void OnPress(UIWidget widget, bool isPressed, PointerEvent eventData)
    {
        base.OnPress(widget, isPressed, eventData);
        if (widget == m_BtnStoryQuest)
        {
            // Must come before mPressTime changes. On the press the start is still null, giving
            // false; on the release the hold is measured, so 0.6 seconds against a duration of 0.5
            // gives 1.2, a long press.
            mWasLongPress = LongPressProgress >= 1;
            mPressTime = isPressed ? Time.Now : null;
            m_LongPressProgressBar.pProgress = 0;
        }
    }

    private static void Credit(Quest.Reward reward)
    {
        // An item reward adds no quantity here and only refreshes the inventory; other types are
        // added to the balance by their quantity.
        if (reward.type == RewardType.Item)
        {
            PlayerInfo.Inventory.Refresh();
        }
        else
        {
            RewardManager.AddRewards(new() { [reward.type] = reward.quantity }, QuestRewardSource, playParticles: false);
        }
    }

    private void StepLongPress()
    {
        if (mPressTime != null)
        {
            m_LongPressProgressBar.pProgress = MathF.Min(1, LongPressProgress);
        }
    }

    private IEnumerator ShowHighlight()
    {
        PlayQuestClaimAvailableSFX();
        m_BtnStoryQuestHighlight.pVisible = true;
        yield return Wait.Seconds(m_StoryQuestHighlightTime);
        m_BtnStoryQuestHighlight.pVisible = false;
    }

    private void OnQuestClick(UIWidget widget)
    {
        if (widget == m_BtnStoryQuest)
        {
            ToggleStoryQuestList();
        }
        else if (widget == m_DailiesTimer)
        {
            ShowQuests(m_DailySystem, 0);
        }
        else if (m_UIStoryQuestMenu != null && widget.GetComponentInParent<UIQuestWidget>() is { } row && row.IsOpen(widget))
        {
            // The row's place in the menu is passed on as the quest's index, so both must count
            // the quests in the same order.
            ShowQuests(m_StorySystem, m_UIStoryQuestMenu.IndexOf(row));
        }
    }

    private void ToggleStoryQuestList()
    {
        if (mWasLongPress)
        {
            ShowQuests(m_StorySystem, 0);
            return;
        }

        m_QuestPanel.pCollapsed = !m_QuestPanel.pCollapsed;
        // The flag follows the chosen state at once, not the end of the slide, so a task finished
        // while the panel is still folding is already highlighted.
        SetWidgetsVisibilityStatus(!m_QuestPanel.pCollapsed);
    }

    private void ShowQuests(string system, int index)
    {
        if (m_UIQuest != null)
        {
            m_UIQuest.Show(system, index);
        }
    }

    /// <summary>A task is removed as done exactly once, when its claim has been answered.</summary>
    private void OnTasks(List<Task> tasks, string system, QuestEventType type)
    {
        m_BtnStoryQuestHighlight.pVisible = false;
        // Find returns the first finished but unclaimed task, so one event highlights at most one.
        if (tasks.Find(task => task.pProgressionCompleted && !task.done) is { } claimable)
        {
            HighlightQuest(claimable);
        }

        // Both conditions are needed: an event of another type may carry the same done task, and
        // crediting it there would pay twice.
        foreach (var reward in tasks.Where(task => task.done && type == QuestEventType.Remove).SelectMany(task => task.rewards))
        {
            Credit(reward);
        }
    }

    private void OnTaskSystem(TaskSystem taskSystem)
    {
        if (taskSystem.name == m_DailySystem)
        {
            m_DailiesTimer.pState = WidgetState.INTERACTIVE;
            m_DailyRefreshPanel.pVisible = false;
            // Rounding up keeps the countdown from ending early: 59.2 seconds left are counted as
            // 60.
            m_DailiesTimerWidget.CheckTimerCompletion(
                Math.Ceiling(taskSystem.pRemainingSeconds), ServerTime.pCurrentTime, OnTimerOver);
        }
    }

    private void OnTimerOver(UITimerWidget timer)
    {
        // The timer cannot be clicked from here until OnTaskSystem reports the dailies again and
        // undoes these three settings.
        m_DailiesTimer.pText = m_LoadingText.GetLocalizedString();
        m_DailiesTimer.pState = WidgetState.NOT_INTERACTIVE;
        m_DailyRefreshPanel.pVisible = true;
        // The request names the system without the word "Tasks", so a system called "DailyTasks"
        // would be sent as "Daily".
        QuestEvent.RaiseSystemRefresh(new { systems = WireJson.Write(new[] { m_DailySystem.Replace("Tasks", "") }) });
    }
}
