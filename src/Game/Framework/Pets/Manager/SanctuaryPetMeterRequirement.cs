namespace ZUVoriv.Pet;

/// <summary>A meter that must hold at least a value.</summary>
public sealed class SanctuaryPetMeterRequirement
{
    public SanctuaryPetMeterType _Type;
    public float _Value = 0.1f;
}
