using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo.Quest;

// The task lists and the speaker's model, which the login's window does without.
public sealed partial class UIQuest
{
    private TaskPanel[] m_TaskPanels = [];

    /// <summary>The window's two lists. A claimed story row leaves after a moment, whenever the server answers.</summary>
    private UIQuestMenu? m_DailiesMenu;

    private UIQuestMenu? m_StoriesMenu;

    /// <summary>Shown with a task list, and hidden while a description plays.</summary>
    private SceneObject[] m_ActivePanels = [];

    private UIChestRewards? m_ChestRewards;
    private Transform? m_NPCRoot;

    private string mSystem = "";
    private string mCurrentNPC = "";
    private SceneObject? mNPCObject;

    private bool IsListOpen => mSystem != "";

    private IEnumerable<UIQuestMenu> Lists => new[] { m_DailiesMenu, m_StoriesMenu }.OfType<UIQuestMenu>();

    /// <summary>Opens a system's list at one of its rows. A system without tasks opens nothing.</summary>
    public void Show(string system, int index)
    {
        if (QuestManager.FindSystem(system) is not { tasks.Count: > 0 } held
            || Array.Find(m_TaskPanels, each => each._System == system) is not { } panel)
        {
            return;
        }

        CloseTaskLists();
        mSystem = system;
        m_DialogueView.SetActive(false);
        Array.ForEach(m_ActivePanels, each => each.SetActive(true));
        pVisible = true;
        SetExclusive();

        // A list that comes into view builds its rows; built twice, a task's one-time glow would go with the first rows.
        panel._Menu.pVisible = true;
        panel._Menu.SelectItem(index);
    }

    /// <summary>Tells what is to be done, or, once it is, the dialogues from the end-marked one on.</summary>
    public void ShowTask(Task task)
    {
        mActiveDescription = task.description;
        int count = task.description?.dialogues.Count ?? 0;
        int end = task.description?.GetUsageIndex(m_EndUsage) ?? 0;
        (mStartIndex, mEndIndex) = task.pProgressionCompleted && end < count ? (end, count - 1) : (0, end - 1);
        m_DialogueView.SetActive(mStartIndex <= mEndIndex);
        if (mStartIndex <= mEndIndex)
        {
            ShowDialogue(mStartIndex, announce: false);
        }
    }

    public void HideDescription(Task task)
    {
        if (mActiveDescription == task.description)
        {
            m_DialogueView.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var menu in Lists)
        {
            menu.OnQuestSelect += OnQuestSelect;
        }

        if (m_StoriesMenu != null)
        {
            m_StoriesMenu._DestoryAfterClaim = true;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var menu in Lists)
        {
            menu.OnQuestSelect -= OnQuestSelect;
        }
    }

    /// <summary>A chest or a bundle shows what it may hold.</summary>
    private void OnQuestSelect(UIQuestWidget row)
    {
        if (m_ChestRewards != null && CatalogManager.GetItem(row.pTask.rewardItem) is { } item
            && (item.HasCategory(Category.Bundle) || item.HasCategory(Category.Chest)))
        {
            m_ChestRewards.Show(item);
        }
    }

    /// <summary>A description can only be left by its continue button.</summary>
    private void OnBack()
    {
        if (!IsListOpen)
        {
            return;
        }

        // Only what the list showed has been seen: a task being claimed has no row.
        if (QuestManager.FindSystem(mSystem) is { refreshDate: "" } && m_StoriesMenu != null
            && m_StoriesMenu.Where(row => !row.pTask.viewed).Select(row => row.pTask.name).ToList() is { Count: > 0 } names)
        {
            QuestEvent.RaiseState(new { system = mSystem.Replace("Tasks", ""), names, viewed = true });
        }

        Hide(storeDescription: false);
    }

    private void CloseTaskLists()
    {
        mSystem = "";
        Array.ForEach(m_TaskPanels, panel => panel._Menu.pVisible = false);
        Array.ForEach(m_ActivePanels, each => each.SetActive(false));
    }

    private void ShowSpeaker(Dialogue dialogue)
    {
        if (m_NPCRoot == null)
        {
            return;
        }

        if (dialogue.npc == mCurrentNPC)
        {
            Animate(dialogue);
            return;
        }

        mCurrentNPC = dialogue.npc;
        if (dialogue.npc == "")
        {
            ReplaceSpeaker(null);
            return;
        }

        ResourceManager.LoadAssetFromBundle(QuestManager.GetNPCPath(dialogue.npc), (_, loadEvent, _, asset, _) =>
        {
            if (loadEvent == ResourceLoadEvent.COMPLETE && this != null && dialogue.npc == mCurrentNPC)
            {
                ReplaceSpeaker(asset as SceneObject);
                Animate(dialogue);
            }
        }, typeof(SceneObject));
    }

    private void ReplaceSpeaker(SceneObject? model)
    {
        if (mNPCObject != null)
        {
            Destroy(mNPCObject);
        }

        mNPCObject = model != null ? Instantiate(model, m_NPCRoot) : null;
    }

    private void Animate(Dialogue dialogue)
    {
        if (dialogue.animation != "" && mNPCObject != null && mNPCObject.GetComponentInChildren<Animator>() is { } animator)
        {
            animator.Play(dialogue.animation);
        }
    }
}
