using WQZoo.ParticleSystemManager;
using WQZoo.Quest;
using WQZoo.UpdateFieldMission;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>An animal's experience and its levels.</summary>
public partial class Animal
{
    private const int LevelMissionContent = 2;

    private int mNextLevel;
    private int mCoinGenerationCap;
    private int mZuvERReward;
    private UIBubbleWidget? mLevelUpBubble;

    public event Action? OnXpUpdated;

    public int pCurrentLevel => pSimulationData.AnimalLevel;
    public int pRequiredXp { get; private set; }

    public float pCurrentXp
    {
        get => pSimulationData.Xp;
        set
        {
            if (value != pCurrentXp)
            {
                pSimulationData.Xp = value;
                OnXpUpdated?.Invoke();
            }
        }
    }

    /// <summary>How far the animal has come towards its next level, from 0 to 1; 1 at the last level.</summary>
    public float pLevelProgress
    {
        get
        {
            int reached = mAnimalConfig.GetLevelInfo(pCurrentLevel)?._RequiredXp ?? 0;
            return pRequiredXp > reached ? Math.Clamp((pCurrentXp - reached) / (pRequiredXp - reached), 0, 1) : 1;
        }
    }

    public bool HasMaxLevel() => pCurrentLevel >= mAnimalConfig._LevelInfo.Count;

    public void OnLevelUpSelected()
    {
        CollectGeneratedCoin();
        if (mZuvERReward > 0)
        {
            RankManager.UpdatePlayerXP(
                RankType.ZuvER, mZuvERReward, AnalyticConstants.AnimalLevelUp, true, null, Transform.Position);
        }

        pSimulationData.AnimalLevel++;
        SaveSimulation(batchCall: false);
        SetLevelUpConfig();
        RemoveBubble(ref mLevelUpBubble);
        FunFactCardManager.AwardFunFactCard(
            FunFactCardSourceType.LevelUp, pItemID ?? "", pCurrentLevel, "", OnCardAwarded, _ => RefreshAnimalBubble(), this);
        ReportLevel();
    }

    private void SetLevelUpConfig()
    {
        mNextLevel = HasMaxLevel() ? pCurrentLevel : pCurrentLevel + 1;
        if (mAnimalConfig.GetLevelInfo(mNextLevel) is { } row)
        {
            pRequiredXp = row._RequiredXp;
            mCoinGenerationCap = row._CoinGenerationLimit;
            mZuvERReward = row._ZuvERReward;
        }
    }

    private void StepExperience(Habitat habitat, float minutes)
    {
        if (mXPRate <= 0)
        {
            return;
        }

        float rate = mXPRate + mXPRate * Math.Max(habitat.pMultiSpeciesXPBonus, 0) / 100;
        float gain = minutes * (rate + KeeperAmount(ZooAttributeModifierType.XP));
        gain += minutes * (gain * KeeperShare(ZooAttributeModifierType.XP)
            + FunFactCardManager.GetBonus(pSpecies, isXpRateBonus: true));
        pCurrentXp = Math.Clamp(pCurrentXp + gain, 0, pRequiredXp);
    }

    private void ShowLevelUpBubble()
    {
        if (mLevelUpBubble == null && !HasMaxLevel() && pCurrentXp > 0 && pCurrentXp >= pRequiredXp)
        {
            mLevelUpBubble = CreateBubble(BubbleType.AnimalLevelUp, OnLevelUpSelected);
            RefreshAnimalBubble();
        }
    }

    /// <summary>A complete deck pays currency in place of a card.</summary>
    private void OnCardAwarded(bool isNewCard, List<CatalogItem>? rewards)
    {
        foreach (RewardedItem reward in RewardedItem.CurrenciesOf(rewards))
        {
            PlayRewardParticles(reward.rewardType, reward.rewardCount);
        }
    }

    private void ReportLevel()
    {
        QuestEvent.RaiseObjective(
            new { type = (int)ObjectiveType.RaiseLevel, item = pSpecies, level = pCurrentLevel, categories = pCategories });
        if (HasMaxLevel())
        {
            CelebrateLastLevel();
        }

        if (UpdateFieldMissionHandler.pInstance != null)
        {
            var details = new UserMissionDetails
            {
                contentType = LevelMissionContent,
                contentLevel = pCurrentLevel,
                contentName = pSpecies,
                contentTags = pCatalogItem?.Tags ?? [],
            };
            UpdateFieldMissionHandler.pInstance.UpdateFieldMission(1, WireJson.Write(details), null);
        }
    }

    private void CelebrateLastLevel()
    {
        UITutorialWindow.ShowTutorial(m_ReleaseTutorialSlot, null, true);
        if (AchievementManager._Instance != null)
        {
            AchievementManager._Instance.IncrementAchievement(AchievementType.RAISE_ANIMALS_TO_MAX_LEVEL, null, 1);
        }
    }

    private void PlayRewardParticles(RewardType type, int count)
    {
        if (this != null && ParticleManager.pInstance != null)
        {
            ParticleManager.pInstance.InitParticleWithCount(type, Transform.Position, null, true, count);
        }
    }
}
