/*
 * Fills one row of the achievements list from the server's entry and sends the claim for its
 * rewards. SetValues takes the first of the entry's levels and derives from it what the row shows.
 * ClaimAchievement asks the server; on success the rewards are paid, the hub moves to the next
 * level and the page refreshes, which comes back through SetValues. mIsClaiming survives such a
 * refill, so a claim under way keeps its button locked.
 */
using WQZoo.ParticleSystemManager;
using WQZoo.Reward;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One achievement in the list: its level, progress and rewards, and the button that claims them.</summary>
public sealed class UIAchievementItemWidget : UIWidget
{
    private UIWidget m_ClaimBtn = null!;

    /// <summary>Shown once the last level has been claimed.</summary>
    private UIWidget m_DoneMark = null!;

    private UIProgressBar m_ProgressBar = null!;
    private List<UIAchievementRewardItem> m_RewardList = [];
    /// <summary>
    /// Markers in order of level: index 0 stands for level 1.
    /// </summary>
    private List<UIWidget> m_LevelList = [];
    private Sprite m_LevelCompleteSprite = null!;
    private Sprite m_DefaultSprite = null!;

    private UserAchievementLevel mEntry = new();
    private bool mIsClaiming;

    public int pAchievementId { get; private set; }

    /// <summary>The achievement that the row shows, as the server listed it.</summary>
    public UserAchievementItem? pUserAchievementItem { get; private set; }

    public int pProgressStatus => mEntry.progressStatus;

    /// <summary>The level that a claim would pay.</summary>
    public int pAchievementLevel => mEntry.level;

    public void SetValues(AchievementManager hub, UserAchievementItem achievement, bool isOwn)
    {
        (pAchievementId, mEntry) = (achievement.achievementId, achievement.achievementLevels[0]);
        pUserAchievementItem = achievement;
        pText = hub.GetAchievementNameById(pAchievementId);
        UIAchievementMain.SetImage(hub.GetAchievementById(pAchievementId)?.achIcon, this);

        bool isReached = mEntry.progress >= mEntry.maxProgress;
        // A level counts as completed only once its goal is reached: level 3 at 5/10 lights two
        // markers, at 10/10 three.
        UpdateLevelsCompleted(isReached ? mEntry.level : mEntry.level - 1, hub.GetLevels(pAchievementId).Count);
        m_ProgressBar.pText = $"{mEntry.progress}/{mEntry.maxProgress}";
        // Progress can pass the goal: 15/10 stays so in the text, while the bar stops at full.
        m_ProgressBar.pProgress = Math.Min(1, (float)mEntry.progress / mEntry.maxProgress);
        UpdateRewards(mEntry.achievementItemRewards);
        m_DoneMark.pVisible = isReached && mEntry.isClaimed;
        // A friend's row never offers a claim, and a claimed level shows the done mark instead.
        m_ClaimBtn.pVisible = isOwn && isReached && !mEntry.isClaimed;
        // Rows are reused on refresh, so the lock of a claim still waiting for its answer is put
        // back here.
        SetClaiming(mIsClaiming);
    }

    public void ClaimAchievement(AchievementManager hub)
    {
        // Taken now, because the row may show another achievement by the time the answer comes.
        int id = pAchievementId;
        SetClaiming(true);
        AchievementsAPIHandler.pInstance.ClaimAchievement(
            id, pAchievementLevel, answer => OnRewardClaimSuccess(hub, id, answer.responseData), () => SetClaiming(false));
    }

    private void OnRewardClaimSuccess(AchievementManager hub, int id, ClaimAchievementData data)
    {
        RewardManager.ApplyClaimedRewards(data.claimedRewardList, "Achievement Reward Claimed", false);
        // Must run before the refresh, which gives the row a new entry: the burst reads the
        // rewards of the level just claimed.
        BurstRewards();
        SetClaiming(false);
        hub.AdvanceLevel(id);
        if (UIAchievementMain.pInstance != null)
        {
            UIAchievementMain.pInstance.Refresh(reset: false);
        }
    }

    private void SetClaiming(bool isClaiming)
    {
        mIsClaiming = isClaiming;
        // The flag is stored even when the row is gone, but its button is touched only while the
        // row exists.
        if (this != null)
        {
            m_ClaimBtn.pState = isClaiming ? WidgetState.NOT_INTERACTIVE : WidgetState.INTERACTIVE;
        }
    }

    private void BurstRewards()
    {
        if (this == null || ParticleManager.pInstance == null)
        {
            return;
        }

        // Zip stops at the shorter list, so a reward without a slot, or a slot without a reward,
        // bursts nothing.
        foreach (var (reward, slot) in mEntry.achievementItemRewards.Zip(m_RewardList))
        {
            ParticleManager.pInstance.InitParticleWithCount(reward.rewardType, slot.pPosition, null, false, reward.rewardCount);
        }
    }

    private void UpdateLevelsCompleted(int completed, int levels)
    {
        foreach (var (index, marker) in m_LevelList.Index())
        {
            // With three levels and two completed, markers 0 and 1 are lit, 2 is plain and the
            // rest are hidden.
            marker.pVisible = index < levels;
            marker.pSprite = index < completed ? m_LevelCompleteSprite : m_DefaultSprite;
        }
    }

    private void UpdateRewards(List<AchievementItemReward> rewards)
    {
        foreach (var (index, slot) in m_RewardList.Index())
        {
            slot.pVisible = index < rewards.Count;
            if (slot.pVisible)
            {
                slot.InitReward(rewards[index]);
            }
        }
    }
}
