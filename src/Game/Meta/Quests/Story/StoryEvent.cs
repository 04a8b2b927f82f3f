/*
 * Runs a speech from request to continuation. Show starts it in the quest window, or queues it
 * while another is active, and OnDialogDisplay changes the stage objects with each announced
 * dialogue. When the window continues, Record saves the event's name in the player's data if it is
 * new, and End then clears the stage, calls the continuation and starts the next request.
 * mActiveDescription marks the component as busy throughout, including while the save is pending.
 */
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Plays named speeches in the quest window, one at a time, and remembers which the player has heard.</summary>
public sealed class StoryEvent : Component
{
    private const string Key_TriggeredEvents = "TriggeredStoryEvents";

    /// <summary>
    /// Copies made by this component, which ClearStage destroys; mHighlights holds the configured
    /// objects themselves, which are just switched off.
    /// </summary>
    private readonly List<SceneObject> mAnimations = [];
    private readonly List<SceneObject> mHighlights = [];
    private readonly Queue<Request> mRequests = [];

    /// <summary>Spawned while a dialogue of their usage shows.</summary>
    private List<GameObjectsUsage> m_AnimationObjects = [];

    /// <summary>Switched on while a dialogue of their usage shows.</summary>
    private List<GameObjectsUsage> m_HighlightObjects = [];

    private UIQuest m_UIQuest = null!;
    private Description? mActiveDescription;
    private Action? mOnContinue;

    public static StoryEvent? pInstance => OneInstance<StoryEvent>.Current;

    /// <summary>
    /// Parsed afresh on each access, so changing the returned list changes nothing that is stored.
    /// </summary>
    private static List<string> Triggered => WireJson.Read<List<string>>(PlayerInfo.GetUserData(Key_TriggeredEvents)) ?? [];

    public bool IsEventTriggered(string name) => Triggered.Contains(name);

    /// <summary>False when the event is skipped or unknown; its continuation is then never called.</summary>
    public bool Show(string descriptionName, Action? onContinue, bool checkIfAlreadyTriggered)
    {
        if (checkIfAlreadyTriggered && IsEventTriggered(descriptionName))
        {
            return false;
        }

        if (StoryEventsConfig.pInstance.GetDescription(descriptionName) is not { } description)
        {
            Log.Error(descriptionName + "Story Event Not Found");
            return false;
        }

        // Unknown names have been refused by now, so a queued request returns true although it may
        // still be skipped when its turn comes.
        if (mActiveDescription != null)
        {
            mRequests.Enqueue(new(descriptionName, onContinue, checkIfAlreadyTriggered));
            return true;
        }

        (mActiveDescription, mOnContinue) = (description, onContinue);
        // Subscribed before the window opens, because ShowDescription announces the first dialogue
        // before it returns.
        m_UIQuest._OnDialogDisplay += OnDialogDisplay;
        m_UIQuest.ShowDescription(description, Record);
        return true;
    }

    protected override void OnCreate() => OneInstance<StoryEvent>.Take(this);

    private static List<SceneObject> ObjectsFor(List<GameObjectsUsage> entries, Dialogue dialogue) =>
        entries.Find(entry => entry._Usage.Equals(dialogue.usage, StringComparison.OrdinalIgnoreCase))?._GameObjects ?? [];

    private void OnDialogDisplay(Dialogue dialogue)
    {
        ClearStage();
        mAnimations.AddRange(ObjectsFor(m_AnimationObjects, dialogue).Select(each => Instantiate(each)));
        mHighlights.AddRange(ObjectsFor(m_HighlightObjects, dialogue));
        mHighlights.ForEach(each => each.SetActive(true));
    }

    private void ClearStage()
    {
        mAnimations.ForEach(each => Destroy(each));
        mHighlights.ForEach(each => each.SetActive(false));
        mAnimations.Clear();
        mHighlights.Clear();
    }

    private void Record()
    {
        string name = mActiveDescription!.name;
        // A replayed speech is already on record, so it ends without another write.
        if (IsEventTriggered(name))
        {
            End();
            return;
        }

        UICursorManager.ShowExclusiveLoadingGear(true);
        // Writes the whole list back: with "A" stored, finishing "B" saves both names.
        PlayerInfo.UpdateUserData(
            new() { [Key_TriggeredEvents] = WireJson.Write(Triggered.Append(name)) }, null, DataPermission.Private,
            (_, _) => OnRecorded(name, true), (_, _) => OnRecorded(name, false));
    }

    private void OnRecorded(string name, bool succeeded)
    {
        if (succeeded)
        {
            Log.Info("Successfully saved story event trigger " + name);
        }
        else
        {
            Log.Error("Failed to save story event trigger " + name);
        }

        // Comes before the check below, so the loading gear goes away even if this component was
        // destroyed during the save.
        UICursorManager.ShowExclusiveLoadingGear(false);
        if (this != null)
        {
            // Reached after a failed save too, so the player is not held up by it.
            End();
        }
    }

    private void End()
    {
        ClearStage();
        m_UIQuest._OnDialogDisplay -= OnDialogDisplay;
        // Cleared before the continuation runs, so a Show called from there plays at once instead
        // of queuing behind a finished speech.
        mActiveDescription = null;
        mOnContinue?.Invoke();
        // Show can refuse a request that has been heard in the meantime, so the loop goes on until
        // one plays or the queue is empty. If the continuation started a speech, the queue waits
        // for that one to end.
        while (mActiveDescription == null && mRequests.TryDequeue(out var next))
        {
            Show(next._Description, next._OnContinue, next._CheckAlreadyTriggered);
        }
    }

    /// <summary>An event asked for while another was playing.</summary>
    private sealed record Request(string _Description, Action? _OnContinue, bool _CheckAlreadyTriggered);
}
