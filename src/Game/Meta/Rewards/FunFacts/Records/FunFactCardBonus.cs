namespace WQZoo;

/// <summary>What owning a species' cards does for its animals.</summary>
public sealed class FunFactCardBonus
{
    /// <summary>The highest card level that this row serves.</summary>
    public int _CardLevelRange;

    /// <summary>Extra experience each minute.</summary>
    public float _XPRateAddition;

    /// <summary>The percentage taken off every loss of wellness.</summary>
    public float _WellnessDecreaseRateReduction;
}
