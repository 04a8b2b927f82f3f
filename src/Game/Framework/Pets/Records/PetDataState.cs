namespace ZUVoriv.Pet;

/// <summary>What PetData keeps for one world, so that each world starts afresh.</summary>
internal sealed class PetDataState : WorldSystem
{
    public PetData? mCurPetData { get; set; }
    public PetData? PetData { get; set; }
}
