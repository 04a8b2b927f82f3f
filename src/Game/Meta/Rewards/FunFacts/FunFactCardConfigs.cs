namespace WQZoo;

/// <summary>The rules of the fun-fact cards, as the zoo's configuration gives them.</summary>
public static class FunFactCardConfigs
{
    public static List<FunFactCard> GetDeck(string animalId) => ZooConfig.pInstance.GetAnimalConfig(animalId)._FunFactCards;

    public static bool IsFFCAvailable(string animalId) => GetDeck(animalId).Count > 0;

    /// <summary>Draws lots for a card. A card item always wins.</summary>
    public static bool CanRewardFFC(int animalLevel, FunFactCardSourceType source)
    {
        FunFactCardProbability[] table = ZooConfig.pInstance._FunFactCardProbability;
        FunFactCardProbability? chances = table.ElementAtOrDefault(animalLevel) ?? table.LastOrDefault();
        return source switch
        {
            FunFactCardSourceType.Item => true,
            FunFactCardSourceType.ARCare => chances?._ARCare >= Rand.Range(0, 100),
            FunFactCardSourceType.LevelUp => chances?._ChanceFromLevelUp >= Rand.Range(0, 100),
            _ => false,
        };
    }

    /// <summary>The bonus rows are the same for every species, so the animal does not choose among them.</summary>
    public static FunFactCardBonus? GetFunFactCardBonus(int cardLevel, string animalId) => GetFunFactCardBonus(cardLevel);

    /// <summary>The first row whose range reaches the card level, or else the last.</summary>
    public static FunFactCardBonus? GetFunFactCardBonus(int cardLevel)
    {
        FunFactCardBonus? bonus = null;
        foreach (FunFactCardBonus row in ZooConfig.pInstance._FunFactCardBonuses)
        {
            bonus = row;
            if (row._CardLevelRange >= cardLevel)
            {
                break;
            }
        }

        return bonus;
    }
}
