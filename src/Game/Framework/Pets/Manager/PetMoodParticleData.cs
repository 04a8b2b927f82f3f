namespace ZUVoriv.Pet;

/// <summary>A meter's mood particle: it plays while the meter's percentage reaches the threshold.</summary>
public sealed class PetMoodParticleData
{
    public SanctuaryPetMeterType _Type;
    public string _ParticleObject = "";
    public string _ParentBone = "";
    public Vector3 _ParticleOffset;
    public int _ThresholdPercentage;
    public bool _AllowInLowDevice;
}
