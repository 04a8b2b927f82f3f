namespace ZUVoriv.Pet;

/// <summary>What RaisedPetData keeps for one world, so that each world starts afresh.</summary>
internal sealed class RaisedPetDataState : WorldSystem
{
    public string DEFAULT_PET_MODEL { get; set; } = "RS_DATA/pets/PfEagleOwlBabyMale";
    public RaisedPetReleaseEventHandler? mReleaseCallback { get; set; }
    public RaisedPetSelectEventHandler? mSelectCallback { get; set; }
}
