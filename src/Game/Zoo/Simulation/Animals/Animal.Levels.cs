/*
 * Gains experience over time and raises the level when the player picks the level-up.
 * StepExperience stops at the requirement and leaves the level alone; OnLevelUpSelected raises it.
 * Experience is a running total that a new level does not reset, which is why progress is measured
 * from the current level's own threshold.
 */
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>An animal's experience and its levels.</summary>
public partial class Animal
{
    private AnimalLevels? mLevels;

    public event Action? OnXpUpdated;

    public int pCurrentLevel => pSimulationData.AnimalLevel;
    public int pRequiredXp => Levels.RequiredXp;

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
            // With 100 reached, 300 required and 150 held, this is 50 / 200 = 0.25. The comparison
            // also keeps the divisor above zero.
            return pRequiredXp > reached ? Math.Clamp((pCurrentXp - reached) / (pRequiredXp - reached), 0, 1) : 1;
        }
    }

    private AnimalLevels Levels => mLevels ??= new AnimalLevels(this);

    /// <summary>
    /// Levels count from 1, so with five entries level 5 is the last.
    /// </summary>
    public bool HasMaxLevel() => pCurrentLevel >= mAnimalConfig._LevelInfo.Count;

    public void OnLevelUpSelected()
    {
        // Coins and rank reward are settled before the level and its configuration change.
        CollectGeneratedCoin();
        if (Levels.RankReward > 0)
        {
            RankManager.UpdatePlayerXP(
                RankType.ZuvER, Levels.RankReward, AnalyticConstants.AnimalLevelUp, true, null, Transform.Position);
        }

        pSimulationData.AnimalLevel++;
        SaveSimulation(batchCall: false);
        Levels.SetLevelUpConfig();
        Levels.RemoveBubble();
        FunFactCardManager.AwardFunFactCard(
            FunFactCardSourceType.LevelUp, pItemID ?? "", pCurrentLevel, "", Levels.OnCardAwarded, _ => RefreshAnimalBubble(),
            this);
        Levels.Report();
    }

    private void StepExperience(Habitat habitat, float minutes)
    {
        if (Wellness.XpRate <= 0)
        {
            return;
        }

        // A bonus of 50 lifts a rate of 2 to 3; a negative bonus counts as 0.
        float rate = Wellness.XpRate + Wellness.XpRate * Math.Max(habitat.pMultiSpeciesXPBonus, 0) / 100;
        float gain = minutes * (rate + KeeperAmount(ZooAttributeModifierType.XP));
        gain += minutes * (gain * KeeperShare(ZooAttributeModifierType.XP)
            + FunFactCardManager.GetBonus(pSpecies, isXpRateBonus: true));
        pCurrentXp = Math.Clamp(pCurrentXp + gain, 0, pRequiredXp);
    }
}
