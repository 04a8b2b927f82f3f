using System.Collections;
using WQZoo.ParticleSystemManager;
using WQZoo.RewardImage;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Quest;

/// <summary>One task's row: what to do, how far it has got, what it pays, and the button to claim it.</summary>
public sealed class UIQuestWidget : UIWidget
{
    public UIToggleButton? _BtnToggle;

    private readonly List<(Reward Reward, UIWidget Icon)> mRewards = [];

    /// <summary>Pairs of a reward kind and its icon; the rows take theirs from the reward pictures when this is empty.</summary>
    public RewardIcon[] _RewardIcons = [];

    private UIWidget m_TxtDescription = null!;

    /// <summary>The label over the rewards, hidden with them when the task pays nothing.</summary>
    private UIWidget? m_TxtReward;

    /// <summary>"progress/target" on its own, beside the bar.</summary>
    private UIWidget? m_TxtProgression;

    /// <summary>Where the reward icons go; beside their template when unset.</summary>
    private Transform? m_RewardsPanel;
    private UIWidget m_IcoThumb = null!;
    private UIWidget? m_WidgetNew;
    private UIProgressBar m_Progress = null!;
    private UIWidget m_BtnClaim = null!;
    private UIWidget? m_BtnOpen;
    private UIWidget? m_BtnReward;

    /// <summary>The template of one reward's icon. Its copies go beside it.</summary>
    private UIWidget? m_RewardWidget;

    /// <summary>Shown once, when the task can first be claimed.</summary>
    private SceneObject m_HighlightQuestBtn = null!;

    private float m_HighlightDuration = 2;

    /// <summary>The task that the row was made for, which alone has the description.</summary>
    public Task pTask => (Task)pData!;

    /// <summary>The row is inside its list's view.</summary>
    public bool pIsVisible { get; set; } = true;

    /// <summary>The designer's icon for a reward kind, when one is paired with it.</summary>
    public bool TryGetRewardIcon(RewardType type, out Texture? icon)
    {
        icon = Array.Find(_RewardIcons, each => each._Type == type)?._Icon;
        return icon != null;
    }

    public bool IsClaim(UIWidget button) => button == m_BtnClaim;

    public bool IsReward(UIWidget button) => button == m_BtnReward;

    public bool IsOpen(UIWidget button) => button == m_BtnOpen;

    public void UpdateView(Task task)
    {
        if (pData == null)
        {
            pData = task;
            m_TxtDescription.pText = task.description?.description ?? "";
            m_IcoThumb.pVisible = task.icon != "";
            m_IcoThumb.SetImage(task.icon);
            PopulateRewards(task.rewards);
        }

        float count = Math.Clamp(task.progressedUnit, 0, task.maxUnit);
        m_Progress.pProgress = count / task.maxUnit;
        m_Progress.pText = task.done ? ZooConfig.GetTextByID("TaskDone") : $"{count:0}/{task.maxUnit:0}";
        if (m_TxtProgression != null)
        {
            m_TxtProgression.pText = $"{count:0}/{task.maxUnit:0}";
        }

        m_BtnClaim.pVisible = task.pProgressionCompleted && !task.done;
        if (m_WidgetNew != null)
        {
            m_WidgetNew.pVisible = !task.viewed;
        }

        if (m_BtnClaim.pVisible)
        {
            HighlightOnce(task.name + " Highlight");
        }
    }

    /// <summary>Takes no second click, and sends the rewards flying to their counters.</summary>
    public void ShowClaimed()
    {
        m_BtnClaim.pState = WidgetState.NOT_INTERACTIVE;
        PlayParticleEffect();
    }

    public void PlayParticleEffect()
    {
        if (ParticleManager.pInstance == null)
        {
            return;
        }

        foreach (var (reward, icon) in mRewards)
        {
            ParticleManager.pInstance.InitParticleWithCount(reward.type, icon.Transform.Position, null, false, reward.quantity);
        }
    }

    private void PopulateRewards(Reward[] rewards)
    {
        ShowRewards(rewards.Length > 0);
        if (m_RewardWidget == null)
        {
            return;
        }

        foreach (var reward in rewards)
        {
            UIWidget icon = m_RewardWidget.Duplicate(autoAddToSameParent: m_RewardsPanel == null);
            if (m_RewardsPanel != null)
            {
                icon.Transform.SetParent(m_RewardsPanel, false);
            }

            icon.pText = reward.quantity.ToString();
            if (reward is { type: RewardType.Item, item: not "" })
            {
                icon.SetImage(CatalogManager.GetItem(reward.item)?.ItemImageUrl);
            }
            else if (RewardImages.GetSprite(reward.type) is { } sprite)
            {
                icon.pSprite = sprite;
            }

            mRewards.Add((reward, icon));
        }
    }

    private void ShowRewards(bool any)
    {
        if (m_TxtReward != null)
        {
            m_TxtReward.pVisible = any;
        }

        if (m_RewardsPanel != null)
        {
            m_RewardsPanel.SceneObject.SetActive(any);
        }
    }

    /// <summary>
    /// The glow is spent only where it can be seen: a row of the folded story panel is out of sight above its mask, and
    /// leaves the glow to the toolbar's button and the quest window.
    /// </summary>
    private void HighlightOnce(string shownKey)
    {
        if (Preferences.Has(shownKey) || !SceneObject.ActiveInHierarchy || GetComponentInParent<VerticalCollapsingGroup>() is { pCollapsed: true })
        {
            return;
        }

        Preferences.SetInt(shownKey, 1);
        Preferences.Save();
        StartRoutine(Highlight());
        if (UIToolbar.pInstance != null)
        {
            UIToolbar.pInstance.PlayQuestClaimAvailableSFX();
        }
    }

    private IEnumerator Highlight()
    {
        m_HighlightQuestBtn.SetActive(true);
        yield return Wait.Seconds(m_HighlightDuration);
        m_HighlightQuestBtn.SetActive(false);
    }
}
