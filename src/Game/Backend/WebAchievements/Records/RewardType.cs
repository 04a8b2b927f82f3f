namespace ZUVoriv.Achievement;

/// <summary>The point types of the web services.</summary>
public enum RewardType
{
    Points = 1,
    Coins = 2,
    SocialPoints = 3,
    PetPoints = 4,
    VCash = 5,
    Item = 6,
    ContestPoints = 7,
    DragonPoints = 8,
    FarmingPoints = 9,
    FishingPoints = 10,
    Trophies = 11,
    MasteryPoints = 12,
    WorldEventPoints = 21,
}
