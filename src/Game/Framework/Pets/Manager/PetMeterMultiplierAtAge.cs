namespace ZUVoriv.Pet;

/// <summary>The share added to a maximum at one stage.</summary>
public sealed class PetMeterMultiplierAtAge
{
    public RaisedPetStage _PetStage;
    public float _Value;
}
