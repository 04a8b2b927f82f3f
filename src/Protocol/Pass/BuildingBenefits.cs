namespace WildQuarters.Protocol;

/// <summary>The places in the values of <see cref="PassBenefitType.UpgradedBuildings"/>.</summary>
public enum BuildingBenefits
{
    MainGate,
    Commissary,
}
