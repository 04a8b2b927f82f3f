namespace ZUVoriv.Pet;

/// <summary>A kind of accessory that a pet type wears, and the store category that sells it.</summary>
public sealed class SanctuaryPetAccInfo
{
    public RaisedPetAccType _Type = RaisedPetAccType.Hat;
    public int _CatID = 280;
}
