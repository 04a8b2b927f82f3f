namespace ZUVoriv.Pet;

/// <summary>How a toy sits on a pet.</summary>
public sealed class SanctuaryPetToyOffset
{
    public PetToyType _PetToyType;
    public Vector3 _PositionOffset;
    public Vector3 _Rotation;
    public Vector3 _Scale = Vector3.One;
}
