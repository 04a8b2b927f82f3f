namespace ZUVoriv.Pet;

/// <summary>The kinds of thing a pet wears. An accessory's record names its kind by the enumerator's name.</summary>
public enum RaisedPetAccType
{
    None = 0,
    Hat = 1,
    Texture = 2,
    BumpMap = 3,
    Saddle = 4,
    Horn = 5,
    PatternTexture = 6,
    Materials = 7,
}
