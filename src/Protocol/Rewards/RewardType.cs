namespace WildQuarters.Protocol;

/// <summary>What a reward consists of. The first three are named as their currency codes.</summary>
public enum RewardType
{
    CC = 1,
    FI = 2,
    ZC = 3,
    PassPoint = 4,
    ZuvER = 5,
    Item = 6,
    FunFactCard = 7,
}
