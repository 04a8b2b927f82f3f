namespace ZUVoriv.Pet;

/// <summary>What SanctuaryData keeps for one world, so that each world starts afresh.</summary>
internal sealed class SanctuaryDataState : WorldSystem
{
    public SanctuaryData? Instance { get; set; }
    public List<SanctuaryPetTypeInfo>? PetTypes { get; set; }
}
