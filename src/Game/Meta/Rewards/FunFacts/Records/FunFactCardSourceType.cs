namespace WQZoo;

/// <summary>Where a fun-fact card comes from.</summary>
public enum FunFactCardSourceType
{
    ARCare,
    LevelUp,
    DailyBonus,
    LootBox,
    Item,
}
