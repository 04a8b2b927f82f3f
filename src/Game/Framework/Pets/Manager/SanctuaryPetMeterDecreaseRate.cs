namespace ZUVoriv.Pet;

/// <summary>While another meter is below a value, this one falls at another rate.</summary>
public sealed class SanctuaryPetMeterDecreaseRate
{
    public SanctuaryPetMeterType _Type;
    public float _Value = 0.1f;
    public float _DecreaseRate = 0.01f;
}
