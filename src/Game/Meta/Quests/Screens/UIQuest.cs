using ZUVoriv.PlayFabServices;
using ZUVoriv.Tween;
using ZUVoriv.UI;

namespace WQZoo.Quest;

/// <summary>The quest window, in which a character tells a task's story.</summary>
public sealed partial class UIQuest : UI
{
    /// <summary>Told of each dialogue as it is shown.</summary>
    [Runtime]
    public Action<Dialogue>? _OnDialogDisplay;

    private SceneObject m_DialogueView = null!;
    private UIWidget m_TxtDialogueTitle = null!;
    private UIWidget m_TxtDialogueMessage = null!;
    private UIWidget m_BtnPreviousDialogue = null!;
    private UIWidget m_BtnNextDialogue = null!;
    private UIWidget m_BtnContinue = null!;
    private UsagePanel[] m_UsagePanels = [];

    /// <summary>Seconds that a usage panel's icon takes to pop in.</summary>
    private float m_TransitionTime = 0.5f;

    private float m_PulseScale = 1.1f;
    private float m_PulseTime = 0.35f;
    private EaseType m_TransitionEaseType = EaseType.EaseInOutBack;
    private EaseType m_PulseEaseType = EaseType.EaseInOutBounce;

    /// <summary>The usage prefix of the dialogue that ends a description.</summary>
    private string m_EndUsage = "End";

    private UsagePanel? mActiveUsagePanel;
    private Description? mActiveDescription;
    private int mDialogueIndex;
    private int mStartIndex;
    private int mEndIndex;
    private Action? mOnContinue;
    private Description? mStoredDescription;
    private int mStoredDialogueIndex = -1;

    /// <summary>Plays the dialogues up to the end-marked one. Without any, it continues at once.</summary>
    public void ShowDescription(Description? description, Action? onContinue)
    {
        if (description is not { dialogues.Count: > 0 })
        {
            onContinue?.Invoke();
            return;
        }

        CloseTaskLists();
        mActiveDescription = description;
        mStartIndex = 0;
        mEndIndex = description.GetUsageIndex(m_EndUsage);
        mOnContinue = onContinue;
        Show(null, restoreDescription: false);
        m_DialogueView.SetActive(true);
        ShowDialogue(0, announce: true);
    }

    /// <summary>Brings the window back, as it was or with the description that was put aside.</summary>
    public void Show(Action? callback, bool restoreDescription)
    {
        pVisible = true;
        UIManager.pInstance.AddToExclusiveListOnTop(this);
        mOnContinue = callback ?? mOnContinue;
        if (restoreDescription && mStoredDescription != null)
        {
            mActiveDescription = mStoredDescription;
            (mStartIndex, mEndIndex) = (0, mStoredDescription.GetUsageIndex(m_EndUsage));
            m_DialogueView.SetActive(true);
            ShowDialogue(mStoredDialogueIndex, announce: false);
        }
    }

    public void Hide(bool storeDescription)
    {
        pVisible = false;
        RemoveExclusive();
        CloseTaskLists();
        if (storeDescription)
        {
            (mStoredDescription, mStoredDialogueIndex) = (mActiveDescription, mDialogueIndex);
        }
    }

    /// <summary>
    /// Puts a description aside as though it had been played up to its end-marked dialogue, which is shown when the window
    /// is brought back with it: for a speech the player has heard already.
    /// </summary>
    public void StoreDescription(Description? description)
    {
        if (description is { dialogues.Count: > 0 })
        {
            (mStoredDescription, mStoredDialogueIndex) = (description, description.GetUsageIndex(m_EndUsage));
        }
    }

    /// <summary>Whether a description has been put aside with something left to show.</summary>
    public bool AnyDialog() => mStoredDialogueIndex < mStoredDescription?.dialogues.Count;

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            OnBack();
        }
        else if (widget == m_BtnPreviousDialogue)
        {
            ShowDialogue(mDialogueIndex - 1, announce: true);
        }
        else if (widget == m_BtnNextDialogue)
        {
            ShowDialogue(mDialogueIndex + 1, announce: true);
        }
        else if (widget == m_BtnContinue && IsListOpen)
        {
            // Over a task list the speech is put away and the list stays.
            m_DialogueView.SetActive(false);
        }
        else if (widget == m_BtnContinue)
        {
            Hide(storeDescription: false);
            (mActiveDescription, mStoredDescription) = (null, null);
            mOnContinue?.Invoke();
        }
    }

    private void ShowDialogue(int index, bool announce)
    {
        var dialogues = mActiveDescription!.dialogues;
        var dialogue = dialogues[mDialogueIndex = index];
        m_TxtDialogueTitle.pText = dialogue.npc;
        m_TxtDialogueMessage.pText = dialogue.text.Replace("{0}", PlayerInfo.pDisplayName);

        bool hasNext = index < mEndIndex && index < dialogues.Count - 1;
        m_BtnNextDialogue.pVisible = hasNext;
        m_BtnContinue.pVisible = !hasNext;
        m_BtnPreviousDialogue.pVisible = index > mStartIndex && (hasNext || IsListOpen || mEndIndex >= dialogues.Count);
        ShowSpeaker(dialogue);
        ShowUsagePanel(dialogue.usage);
        if (announce && !IsListOpen)
        {
            _OnDialogDisplay?.Invoke(dialogue);
        }
    }

    private void ShowUsagePanel(string usage)
    {
        if (mActiveUsagePanel is { } previous)
        {
            previous._Panel.SetActive(false);
            if (previous._Icon != null)
            {
                Tween.Stop(previous._Icon);
            }
        }

        mActiveUsagePanel = Array.Find(m_UsagePanels, panel => panel._Usage.Equals(usage, StringComparison.OrdinalIgnoreCase));
        mActiveUsagePanel?._Panel.SetActive(true);
        if (mActiveUsagePanel?._Icon is { } icon)
        {
            Tween.ScaleTo(
                icon, Vector3.Zero, Vector3.One, new TweenParam(m_TransitionTime, m_TransitionEaseType, _ => Pulse(icon)));
        }
    }

    private void Pulse(SceneObject icon) => Tween.ScaleTo(
        icon, Vector3.One, Vector3.One * m_PulseScale,
        new TweenParam(m_PulseTime, m_PulseEaseType, null) { _PingPong = true, _LoopCount = int.MaxValue });
}
