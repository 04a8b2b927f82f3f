namespace WQZoo.ZooPass;

/// <summary>The pass screen's texts. Those of the benefits have the numbers of their <see cref="PassBenefitType"/>.</summary>
public enum LocalString
{
    PassLevel,
    StoreDiscount,
    PassPoints,
    IncreasedRewards,
    UpgradedBuildings,
    DoublePassPoints,
    ComingSoon,
    AnimalSoon,
}
