/*
 * Selects a PassBenefit within a PassDetail; 0 is no member.
 */
namespace WildQuarters.Protocol;

public enum PassBenefitType
{
    StoreDiscount = 1,
    PassPoints = 2,
    IncreasedRewards = 3,
    UpgradedBuildings = 4,
    DoublePassPoints = 5,
    Animal = 6,
}
