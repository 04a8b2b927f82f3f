namespace ZUVoriv.Pet;

/// <summary>A meter's fall at one stage.</summary>
public sealed class DecreaseRateAtAge
{
    public RaisedPetStage _PetStage;
    public float _Rate;
}
