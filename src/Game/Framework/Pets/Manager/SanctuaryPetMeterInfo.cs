namespace ZUVoriv.Pet;

/// <summary>One meter of a pet's settings: how fast it falls, and what slows or quickens that.</summary>
public sealed class SanctuaryPetMeterInfo
{
    public SanctuaryPetMeterType _Type = SanctuaryPetMeterType.HAPPINESS;

    /// <summary>Fall a second.</summary>
    public float _DecreaseRate = 0.01f;

    /// <summary>The fall at a stage, in place of the one above.</summary>
    public List<DecreaseRateAtAge>? DecreaseRateModifierAtAge;

    /// <summary>The fall is a percentage of the meter's maximum a second.</summary>
    public bool _DecreaseRateInPercent;

    /// <summary>Written by the pet from what it wears.</summary>
    public float _DecreaseRateAttributeMultiplier;

    /// <summary>Written by the pet while it plays.</summary>
    public float _DecreaseRateMultiplier;

    /// <summary>Other rates while another meter is low.</summary>
    public List<SanctuaryPetMeterDecreaseRate>? _RelatedMeters;
    public float _WarningVal = 0.1f;
    public string _WarningMessage = "OnHungry";

    /// <summary>A meter below 0 is not shown on the pet's panel.</summary>
    public int _MeterIdx;

    /// <summary>Stored without being kept under the maximum.</summary>
    public bool _LocalOnly;
}
