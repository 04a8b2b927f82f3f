namespace WildQuarters.Protocol;

/// <summary>One month's pass. Its two ids are both catalogue items and products of the app store.</summary>
public sealed class PassDetail
{
    public int month;
    public string bundleId = "";
    public string discountedBundleId = "";
    public PassBenefit[]? passBenefits;

    public PassBenefit? GetPassBenefitByType(PassBenefitType type) => passBenefits?.FirstOrDefault(each => each.type == type);

    /// <summary>0 when the benefit or that number of it is missing.</summary>
    public int ValueOf(PassBenefitType type, int place = 0) => GetPassBenefitByType(type)?.value.ElementAtOrDefault(place) ?? 0;
}
