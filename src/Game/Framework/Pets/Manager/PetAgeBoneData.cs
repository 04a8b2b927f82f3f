namespace ZUVoriv.Pet;

/// <summary>The scale of one bone at an age.</summary>
public sealed class PetAgeBoneData
{
    public string _BoneName = "";
    public Vector3 _Scale = Vector3.One;
}
