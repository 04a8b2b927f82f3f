namespace ZUVoriv.Pet;

/// <summary>Named meter settings, which pet types share.</summary>
public sealed class SanctuaryPetTypeSettings
{
    public string _Name = "";
    public List<PetMeterActionData> _ActionMeterData = [];
    public List<SanctuaryPetMeterInfo> _Meters = [];

    /// <summary>Seconds between two falls of the meters.</summary>
    public float _UpdateFrequency = 6;
    public List<SanctuaryPetSpeedModifier> _SpeedModifers = [];
    public SanctuaryPetMeterModifier? _HealthModifier;
    public SanctuaryPetMeterModifier? _EnergyModifier;

    /// <summary>Shares of the maxima: fired up at or above, happy at or above (else angry), tired at or below.</summary>
    public float _FiredUpThreshold = 0.81f;
    public float _HappyThreshold = 0.2f;
    public float _TiredThreshold = 0.1f;
}
