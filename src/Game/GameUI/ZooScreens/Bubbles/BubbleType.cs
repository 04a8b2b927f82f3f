/*
 * Tells apart the kinds of bubble, for BubbleInfo's templates and UIBubbleWidget.Show.
 */
namespace WQZoo;

/// <summary>What a bubble over a zoo object announces.</summary>
public enum BubbleType
{
    Habitat,
    CleanMode,
    AnimalArrive,
    FoodStorage,
    UpgradeComplete,
    AnimalLevelUp,
    CoinGenerationComplete,
    SegmentSpeedUp,
    SegmentUnlocked,
    StaffWorking,
    StaffWorkCompleted,
    Animal,
    GemAdRewards,
    ZooStorage,
    TemporaryHousing,
    StaffBuilding,
    ZooHospital,
    Commissary,
    /// <summary>
    /// Last, with value 18; an unset field reads as Habitat.
    /// </summary>
    None,
}
