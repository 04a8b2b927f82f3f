namespace ZUVoriv.Pet;

/// <summary>How much one meter changes when an action is done.</summary>
public sealed class PetMeterActionData
{
    public PetActions _ID = PetActions.CHEWTOY;
    public SanctuaryPetMeterType _MeterType = SanctuaryPetMeterType.HAPPINESS;
    public float _Delta;
}
