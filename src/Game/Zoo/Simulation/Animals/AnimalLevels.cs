using WQZoo.ParticleSystemManager;
using WQZoo.Quest;
using WQZoo.UpdateFieldMission;

namespace WQZoo;

/// <summary>An animal's next level: what it asks and gives, the bubble that offers it, and what reaching it tells.</summary>
internal sealed class AnimalLevels(Animal owner)
{
    private const int LevelMissionContent = 2;

    public int RequiredXp { get; private set; }

    /// <summary>How many coins the animal holds before it must be collected.</summary>
    public int CoinCap { get; private set; }

    /// <summary>The rank experience that the next level gives.</summary>
    public int RankReward { get; private set; }

    public UIBubbleWidget? Bubble { get; private set; }

    /// <summary>Reads the next level's row; at the last level, that level's own. Without such a row the values stay.</summary>
    public void SetLevelUpConfig()
    {
        int next = owner.HasMaxLevel() ? owner.pCurrentLevel : owner.pCurrentLevel + 1;
        if (owner.pAnimalConfig.GetLevelInfo(next) is { } row)
        {
            RequiredXp = row._RequiredXp;
            CoinCap = row._CoinGenerationLimit;
            RankReward = row._ZuvERReward;
        }
    }

    public void ShowLevelUpBubble()
    {
        if (Bubble == null && !owner.HasMaxLevel() && owner.pCurrentXp > 0 && owner.pCurrentXp >= RequiredXp)
        {
            Bubble = owner.CreateBubble(BubbleType.AnimalLevelUp, owner.OnLevelUpSelected);
            owner.RefreshAnimalBubble();
        }
    }

    public void RemoveBubble()
    {
        UIBubbleWidget? bubble = Bubble;
        Animal.RemoveBubble(ref bubble);
        Bubble = null;
    }

    /// <summary>A complete deck pays currency in place of a card.</summary>
    public void OnCardAwarded(bool isNewCard, List<CatalogItem>? rewards)
    {
        foreach (RewardedItem reward in RewardedItem.CurrenciesOf(rewards))
        {
            PlayRewardParticles(reward.rewardType, reward.rewardCount);
        }
    }

    public void PlayRewardParticles(RewardType type, int count)
    {
        if (owner != null && ParticleManager.pInstance != null)
        {
            ParticleManager.pInstance.InitParticleWithCount(type, owner.Transform.Position, null, true, count);
        }
    }

    public void Report()
    {
        string species = owner.pSpecies;
        int level = owner.pCurrentLevel;
        QuestEvent.RaiseObjective(
            new { type = (int)ObjectiveType.RaiseLevel, item = species, level, categories = owner.pCategories });
        if (owner.HasMaxLevel())
        {
            CelebrateLastLevel();
        }

        if (UpdateFieldMissionHandler.pInstance != null)
        {
            var details = new UserMissionDetails
            {
                contentType = LevelMissionContent,
                contentLevel = level,
                contentName = species,
                contentTags = owner.pCatalogItem?.Tags ?? [],
            };
            UpdateFieldMissionHandler.pInstance.UpdateFieldMission(1, WireJson.Write(details), null);
        }
    }

    private void CelebrateLastLevel()
    {
        UITutorialWindow.ShowTutorial(owner.m_ReleaseTutorialSlot, null, true);
        if (AchievementManager._Instance != null)
        {
            AchievementManager._Instance.IncrementAchievement(AchievementType.RAISE_ANIMALS_TO_MAX_LEVEL, null, 1);
        }
    }
}
