namespace ZUVoriv.Pet;

/// <summary>The level of a growth stage.</summary>
public sealed class PetAgeLevel
{
    public RaisedPetStage _Age;
    public int _Level;
}
