namespace ZUVoriv.Pet;

/// <summary>How a pet's stage raises one of its maxima.</summary>
public sealed class SanctuaryPetMeterModifier
{
    public List<PetMeterMultiplierAtAge> _MeterMultiplierAtAge = [];
    public float _LevelMultiplier;

    /// <summary>The value plus the share of the pet's stage; unchanged at a stage without one.</summary>
    public float Modify(float currentVal, RaisedPetData inPetData) =>
        _MeterMultiplierAtAge.Find(entry => entry._PetStage == inPetData.pStage) is { } atAge
            ? currentVal + currentVal * atAge._Value
            : currentVal;
}
