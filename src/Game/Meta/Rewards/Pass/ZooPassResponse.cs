using WQZoo.APIHandler;

namespace WQZoo.ZooPass;

public sealed class ZooPassResponse : BaseResponse
{
    public ZooPassData? responseData;

    public bool IsPassHeld() => responseData?.CurrentMonthZooPassPurchased() == true;

    /// <summary>The percentage by which this month's pass, if held, improves the building.</summary>
    public float GetCoinCapByType(BuildingBenefits buildingKind) =>
        IsPassHeld()
            ? responseData!.passDetails.FirstOrDefault()?.ValueOf(PassBenefitType.UpgradedBuildings, (int)buildingKind) ?? 0
            : 0;
}
