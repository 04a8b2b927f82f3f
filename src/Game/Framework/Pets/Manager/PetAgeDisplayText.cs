namespace ZUVoriv.Pet;

/// <summary>The name shown for a growth stage.</summary>
public sealed class PetAgeDisplayText
{
    public RaisedPetStage _Age;
    public LocaleString? _DisplayText;
}
