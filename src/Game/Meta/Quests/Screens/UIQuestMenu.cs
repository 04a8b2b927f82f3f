/*
 * Keeps a list of rows in step with one task system, named by m_System, for as long as the list is
 * visible. Becoming visible subscribes to the quest events and builds the rows from the tasks
 * already held; becoming hidden unsubscribes and clears them. After that, OnTaskSystem rebuilds
 * the whole list, while OnTasks adds, updates or removes single rows, matched by task name. Clicks
 * come in through OnClick, which claims a row's reward or moves the selection, and a selection is
 * passed on to the quest window when there is one.
 */
using System.Collections;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Quest;

/// <summary>The tasks of one system as rows, kept up to date while the list is visible.</summary>
public sealed class UIQuestMenu : UIMenu, IEnumerable<UIQuestWidget>
{
    /// <summary>A claimed row stays for a moment, whenever the server answers.</summary>
    public bool _DestoryAfterClaim;

    /// <summary>Rows that scroll out of the view are marked so, for the claim highlight.</summary>
    public bool _IsQuestPanel;

    /// <summary>
    /// Runs parallel to mWidgetYPositionList: index i in both means the same row, so rows must be
    /// added, removed and cleared in both together. Enumerating the menu walks this live list, so a
    /// loop that adds or removes rows on the way would throw.
    /// </summary>
    private readonly List<UIQuestWidget> mChildren = [];

    /// <summary>Each row's height in the world when it was made, beside it in the rows.</summary>
    private readonly List<float> mWidgetYPositionList = [];

    /// <summary>
    /// Serves both to look the system up and to filter events, so it must equal the system's name
    /// exactly.
    /// </summary>
    private string m_System = "";
    private UITimerWidget? m_TxtTitle;
    private LocaleString m_TitleText = new();

    /// <summary>The window that tells the selected task's story; none for the toolbar's list.</summary>
    private UIQuest? m_UIQuest;

    /// <summary>Shown while the day's new tasks are being fetched.</summary>
    private SceneObject? m_RefreshPanel;

    /// <summary>
    /// Seconds between the claim and the row's removal, used when _DestoryAfterClaim is set.
    /// </summary>
    private float m_DestoryTimeOnClaim = 1;
    /// <summary>
    /// Null when nothing is selected, which is what lets KeepSelection pick the first row.
    /// </summary>
    private UIQuestWidget? mSelected;

    /// <summary>Told when a row's reward is pressed.</summary>
    public event Action<UIQuestWidget>? OnQuestSelect;

    /// <summary>
    /// Rebuilds from nothing, so the old selection is lost and the rows must exist before
    /// selectedIndex is applied.
    /// </summary>
    public void Show(TaskSystem taskSystem, int selectedIndex)
    {
        ClearChildren();
        AddRows(taskSystem.tasks);
        SelectItem(selectedIndex);
        ShowTitle(taskSystem);
    }

    public UIQuestWidget? GetChild(int index) => mChildren.ElementAtOrDefault(index);

    public int IndexOf(UIQuestWidget row) => mChildren.IndexOf(row);

    /// <summary>The rows, from the top.</summary>
    public IEnumerator<UIQuestWidget> GetEnumerator() => mChildren.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Works like a radio group: the row at the index is checked and the others are unchecked. An
    /// index outside the list, negative or too large, selects nothing and leaves the quest window
    /// as it was.
    /// </summary>
    public void SelectItem(int index)
    {
        mSelected = GetChild(index);
        foreach (var row in mChildren.Where(row => row._BtnToggle != null))
        {
            row._BtnToggle!.pChecked = row == mSelected;
        }

        if (mSelected != null && m_UIQuest != null)
        {
            m_UIQuest.ShowTask(mSelected.pTask);
        }
    }

    public override void ClearChildren()
    {
        mChildren.Clear();
        mWidgetYPositionList.Clear();
        mSelected = null;
        base.ClearChildren();
    }

    /// <summary>A list that starts out visible is told of no change.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        if (pScrollRect != null)
        {
            pScrollRect.Scrolled.Raised += OnListScrolled;
        }

        // Does the subscribing and row building that a change to visible would have done.
        OnVisibleChanged(pVisible);
    }

    /// <summary>A row is in view from half the viewport below where it was made to a whole viewport above it.</summary>
    public void UpdateRowsInView()
    {
        if (pScrollRect == null)
        {
            return;
        }

        // The viewport's height in world units, to match the row positions. With a size of 600 and
        // a scale of 0.01 it is 6, so a row made at y = 2 counts as in view while its y lies
        // between -1 and 8, both ends excluded.
        float height = pScrollRect.ViewRect.Rect.Size.Y * pScrollRect.ViewRect.WorldScale.Y;
        for (int i = 0; i < mChildren.Count; i++)
        {
            float y = mChildren[i].Transform.Position.Y;
            mChildren[i].pIsVisible = y < mWidgetYPositionList[i] + height && y > mWidgetYPositionList[i] - height / 2;
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        // Comes first so that a second call with true, as OnStart may cause, does not leave the
        // handlers registered twice.
        StopListening();
        if (newVisible)
        {
            QuestEvent.AddTasksListener(OnTasks);
            QuestEvent.AddTaskSystemListener(OnTaskSystem);
            if (QuestManager.FindSystem(m_System) is { } held)
            {
                Show(held, 0);
            }
        }
        else
        {
            ClearChildren();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopListening();
        if (pScrollRect != null)
        {
            pScrollRect.Scrolled.Raised -= OnListScrolled;
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget.GetComponentInParent<UIQuestWidget>() is not { } row)
        {
            return;
        }

        // The claim button leaves the selection alone, whereas the reward button selects its row
        // before the event is raised, so listeners find it selected.
        if (row.IsClaim(widget))
        {
            Claim(row);
        }
        else if (widget == row._BtnToggle)
        {
            SelectItem(IndexOf(row));
        }
        else if (row.IsReward(widget))
        {
            SelectItem(IndexOf(row));
            OnQuestSelect?.Invoke(row);
        }
    }

    private void StopListening()
    {
        QuestEvent.RemoveTasksListener(OnTasks);
        QuestEvent.RemoveTaskSystemListener(OnTaskSystem);
    }

    private void OnTaskSystem(TaskSystem taskSystem)
    {
        if (taskSystem.name == m_System)
        {
            Show(taskSystem, 0);
        }
    }

    /// <summary>
    /// Applies a change to this system's rows. Initialize replaces them, Create appends, and Update
    /// passes over tasks that have no row. Remove drops rows at once, except those that RemoveLater
    /// is due to take away.
    /// </summary>
    private void OnTasks(List<Task> tasks, string system, QuestEventType type)
    {
        if (system != m_System)
        {
            return;
        }

        switch (type)
        {
            case QuestEventType.Initialize:
                ClearChildren();
                AddRows(tasks);
                break;
            case QuestEventType.Create:
                AddRows(tasks);
                break;
            case QuestEventType.Update:
                tasks.ForEach(task => FindRow(task)?.UpdateView(task));
                break;
            case QuestEventType.Remove:
                // A row that was claimed here leaves in its own time.
                tasks.Where(task => !(_DestoryAfterClaim && task.claimingInProgress)).Select(FindRow).ToList().ForEach(RemoveRow);
                break;
        }

        // Initialize and Remove can leave nothing selected; in the other cases a standing
        // selection is not moved.
        KeepSelection();
    }

    private UIQuestWidget? FindRow(Task task) => mChildren.Find(row => row.Name == task.name);

    private void KeepSelection()
    {
        if (mSelected == null)
        {
            SelectItem(0);
        }
    }

    /// <summary>
    /// Tasks being claimed are left out, so a rebuild during a claim does not bring the row back
    /// with its claim button.
    /// </summary>
    private void AddRows(List<Task> tasks)
    {
        foreach (var task in tasks.Where(task => !task.claimingInProgress))
        {
            var row = (UIQuestWidget)AddWidget(task.name);
            mChildren.Add(row);
            // Taken as the row is made, because UpdateRowsInView measures scrolling as the
            // distance from this position.
            mWidgetYPositionList.Add(row.Transform.Position.Y);
            row.UpdateView(task);
        }

        UpdateRowsInView();
    }

    private void OnListScrolled(Vector2 position)
    {
        if (_IsQuestPanel)
        {
            UpdateRowsInView();
        }
    }

    /// <summary>
    /// Accepts null and rows that are no longer listed, and does nothing for them. That matters for
    /// RemoveLater, whose row may have been cleared by a rebuild or by hiding the list during the
    /// wait.
    /// </summary>
    private void RemoveRow(UIQuestWidget? row)
    {
        int index = row == null ? -1 : mChildren.IndexOf(row);
        if (row == null || index < 0)
        {
            return;
        }

        mChildren.RemoveAt(index);
        mWidgetYPositionList.RemoveAt(index);
        if (m_UIQuest != null)
        {
            // Closes the speech if it belongs to this row's task, which has to be read before the
            // widget is removed.
            m_UIQuest.HideDescription(row.pTask);
        }

        mSelected = row == mSelected ? null : mSelected;
        RemoveWidget(row);
    }

    private void Claim(UIQuestWidget row)
    {
        row.ShowClaimed();
        // Set before the event is raised, so that whatever handles the event already finds the
        // task marked as being claimed.
        row.pTask.claimingInProgress = true;
        if (_DestoryAfterClaim)
        {
            StartRoutine(RemoveLater(row));
        }

        // The names travel as a JSON array inside a string, and the system goes without "Tasks": a
        // claim in "StoryTasks" is sent as "Story".
        string names = WireJson.Write(new[] { row.Name });
        QuestEvent.RaiseState(new { system = m_System.Replace("Tasks", ""), names, done = true });
    }

    private IEnumerator RemoveLater(UIQuestWidget row)
    {
        yield return Wait.Seconds(m_DestoryTimeOnClaim);
        VTDebug.Log("DestoryQuestWidget " + row.Name);
        RemoveRow(row);
        // If the claimed row was the selected one, the first remaining row takes over.
        KeepSelection();
    }

    private void ShowTitle(TaskSystem taskSystem)
    {
        // Stops the previous countdown and hides the refresh panel before a new countdown may
        // start.
        ShowPlainTitle(isRefreshing: false);
        // An empty date must not reach pRemainingSeconds, which would throw on parsing it.
        if (m_TxtTitle != null && taskSystem.refreshDate != "")
        {
            // Rounded up to whole seconds, so 59.2 counts down from 60. On completion the plain
            // title returns and the refresh panel shows until the next Show.
            m_TxtTitle.CheckTimerCompletion(
                Math.Ceiling(taskSystem.pRemainingSeconds), ServerTime.pCurrentTime, _ => ShowPlainTitle(isRefreshing: true),
                m_TitleText.GetLocalizedString() + " - ");
        }
    }

    private void ShowPlainTitle(bool isRefreshing)
    {
        if (m_TxtTitle != null)
        {
            m_TxtTitle.StopProgress();
            m_TxtTitle.pVisible = true;
            m_TxtTitle.pText = m_TitleText.GetLocalizedString();
        }

        if (m_RefreshPanel != null)
        {
            m_RefreshPanel.SetActive(isRefreshing);
        }
    }
}
